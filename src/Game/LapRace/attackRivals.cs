namespace MotoBrawl.Game.LapRace;

/// <summary>The cruiser rider's rival-side probe.</summary>
public sealed class attackRivals : RivalSideProbe
{
    protected override float Height => 0.5f;
}
