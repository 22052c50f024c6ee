namespace MotoBrawl.Game.LapRace;

/// <summary>The heavy-bike rider's rival-side probe.</summary>
public sealed class attackingRival : RivalSideProbe
{
    protected override float Height => 1f;
}
