using System.Numerics;

namespace MotoBrawl.Game.LapRace;

/// <summary>Runs back along its own z.</summary>
public sealed class tracktranslate : SceneryDrift
{
    public override Vector3 PerSecond => new(0f, 0f, -15f);
}
