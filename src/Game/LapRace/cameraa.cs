using System.Numerics;

namespace MotoBrawl.Game.LapRace;

/// <summary>Creeps forward along its own z.</summary>
public sealed class cameraa : SceneryDrift
{
    public override Vector3 PerSecond => new(0f, 0f, 1f);
}
