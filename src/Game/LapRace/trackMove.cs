using System.Numerics;

namespace MotoBrawl.Game.LapRace;

/// <summary>Slides sideways along its own x.</summary>
public sealed class trackMove : SceneryDrift
{
    public override Vector3 PerSecond => new(15f, 0f, 0f);
}
