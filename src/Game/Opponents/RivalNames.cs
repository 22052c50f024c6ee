/*
 * Holds the strings that RivalRider, HitReceiver and HitScorer pass to Invoke or StartCoroutine,
 * and pairs them with the types they run on; each string must match its method's name exactly,
 * including case.
 */
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Opponents;

/// <summary>The delayed calls and routines of the rivals and their hit scoring, for the scene lint's table.</summary>
public static class RivalNames
{
    public const string PunchOn = "punchOn";
    public const string AttackOn = "attackOn";
    public const string LandBlow = "landBlow";
    public const string UnstableBike = "unstableBike";
    public const string BoolTrue = "boolTrue";
    public const string TallRecovery = "attackedOn";
    public const string HeavySetRecovery = "attacked";
    public const string Flash = "flash";
    public const string Crashed1 = "crashed1";
    /// <summary>
    /// HitScorer.crashed only forwards to crashed1, so both names take the same sample.
    /// </summary>
    public const string LapSample = "crashed";

    /// <summary>
    /// Flash alone is marked Routine, since HitReceiver starts it with StartCoroutine instead of
    /// Invoke.
    /// </summary>
    public static readonly IReadOnlyList<DelayedCall> DelayedCalls =
    [
        new(PunchOn, typeof(RivalRider)),
        new(AttackOn, typeof(RivalRider)),
        new(LandBlow, typeof(RivalRider)),
        new(UnstableBike, typeof(HitReceiver)),
        new(BoolTrue, typeof(HitReceiver)),
        new(TallRecovery, typeof(endlessAttack)),
        new(HeavySetRecovery, typeof(attackedByOthers)),
        new(Flash, typeof(HitReceiver), Routine: true),
        new(Crashed1, typeof(HitScorer)),
        new(LapSample, typeof(HitScorer)),
    ];
}
