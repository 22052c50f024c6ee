/*
 * Gives a cruiser rival's place label its three orientations, with no turn at all when mirrored.
 */
using System.Numerics;

namespace MotoBrawl.Game.LapRace;

/// <summary>A cruiser rival's floating place.</summary>
public sealed class positionss : FloatingPlace
{
    protected override Vector3 AtStart => new(0f, 180f, 360f);
    protected override Vector3 Mirrored => Vector3.Zero;
    protected override Vector3 Unmirrored => new(0f, 180f, 0f);
}
