namespace MotoBrawl.Game.LapRace;

/// <summary>The cruiser's boost meter: the first bar after 100 units, and it stops once the lap is won.</summary>
public sealed class boostControl : BoostMeter
{
    protected override float FirstStretch => 100f;
    protected override bool StopsAtWin => true;
    protected override bool RestsOnTouchElsewhere => false;
}
