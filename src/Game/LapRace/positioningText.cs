/*
 * Gives a heavy rival's place label its three orientations; the unmirrored one repeats the
 * starting one.
 */
using System.Numerics;

namespace MotoBrawl.Game.LapRace;

/// <summary>A heavy-bike rival's floating place.</summary>
public sealed class positioningText : FloatingPlace
{
    protected override Vector3 AtStart => new(270f, 180f, 0f);
    protected override Vector3 Mirrored => new(90f, 360f, 0f);
    protected override Vector3 Unmirrored => new(270f, 180f, 0f);
}
