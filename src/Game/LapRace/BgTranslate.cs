using System.Numerics;

namespace MotoBrawl.Game.LapRace;

/// <summary>The background drifting back along its own z.</summary>
public sealed class BgTranslate : SceneryDrift
{
    public override Vector3 PerSecond => new(0f, 0f, -8f);
}
