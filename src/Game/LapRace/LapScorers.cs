using MotoBrawl.Game.Opponents;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>The lap races' hit scorers: the road's rules with the lap riders' gates and purse, and the lap rivals sampled.</summary>
public static class LapScorers
{
    public static readonly ScorerTuning Cruiser = ScorerTuning.Cruiser with
    {
        Attacking = static player => player.GetComponent<PlayerControl>()?.isAttacking ?? false,
        PayOpen = static () => PlayerControl.soundOnce,
        ClosePay = static () => PlayerControl.soundOnce = false,
        AddScore = static points => PlayerControl.score += points,
        BlowPoints = 100,
        PopsUp = false,
        SamplesEveryContact = true,
        Sample = static touched => touched.GetComponent<opponentControls>()?.crashed,
        SampleCall = RivalNames.LapSample,
        LogsSample = true,
        KnockDownBonus = LapBonus,
        BonusGate = static () => PlayerControl.scoreOnce,
        CloseBonusGate = static () => PlayerControl.scoreOnce = false,
    };

    public static readonly ScorerTuning HeavyBike = ScorerTuning.HeavyBike with
    {
        Attacking = static player => player.GetComponent<tallguyControls>()?.isAttacking ?? false,
        PayOpen = static () => tallguyControls.playAnimationOnce,
        ClosePay = static () => tallguyControls.playAnimationOnce = false,
        AddScore = static points => tallguyControls.score += points,
        BlowPoints = 100,
        PopsUp = false,
        Sample = static touched => touched.GetComponent<opponentControl>()?.crashed,
        SampleCall = RivalNames.LapSample,
        KnockDownBonus = LapBonus,
        BonusGate = static () => tallguyControls.scoreOnce,
        CloseBonusGate = static () => tallguyControls.scoreOnce = false,
    };

    /// <summary>The lap races pay 200 for a knock-down in the scenes whose row says so, nothing elsewhere.</summary>
    private static int LapBonus() => RaceScenes.Active.KnockDownBonus ? 200 : 0;
}
