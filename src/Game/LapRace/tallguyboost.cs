namespace MotoBrawl.Game.LapRace;

/// <summary>The heavy bike's boost meter: the first bar after 150 units.</summary>
public sealed class tallguyboost : BoostMeter
{
    protected override float FirstStretch => 150f;
    protected override bool StopsAtWin => false;
    protected override bool RestsOnTouchElsewhere => true;
}
