namespace MotoBrawl.Game.Race;

/// <summary>
/// The lap riders' speed rules on the speed figure (1.5 × the body's speed), shared by the cruiser, which
/// pushes itself, and the heavy bike's mover.
/// </summary>
public static class LapPace
{
    /// <summary>The governor pushes up to the low mark and brakes above the high one.</summary>
    public const float GovernorLow = 120f, GovernorHigh = 125f;
    /// <summary>Boost pushes only below this, 1.6 times the governed pace: a burst, not a win.</summary>
    public const float BoostCeiling = 1.6f * GovernorLow;
    /// <summary>The fastest a bike backs up.</summary>
    public const float ReverseCap = 20f;
    /// <summary>Past the finish the bike sheds this much speed a second (units a second) until it stands.</summary>
    public const float FinishDeceleration = 60f;

    public static bool BoostPushes(float figure) => figure < BoostCeiling;

    /// <summary>The brake pushes back on a bike still rolling forward, then backs it up no faster than the cap.</summary>
    public static bool ReversePushes(float forwardSpeed, float figure) => forwardSpeed > -1f || figure < ReverseCap;
}
