using System.Numerics;

namespace MotoBrawl.Game.LapRace;

/// <summary>Rocks creeping back along their own z.</summary>
public sealed class RocksMove : SceneryDrift
{
    public override Vector3 PerSecond => new(0f, 0f, -4f);
}
