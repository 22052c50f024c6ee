using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Opponents;

/// <summary>What differs between the cruiser's and the heavy bike's hit scorers: whose gates they use and what a knock-down pays.</summary>
public sealed record ScorerTuning
{
    public required RiderTuning Rider { get; init; }
    /// <summary>The per-attack gate of the 50 points, and closing it.</summary>
    public required Func<bool> PayOpen { get; init; }
    public required Action ClosePay { get; init; }
    /// <summary>Every candidate contact takes the sample, not only the paid one.</summary>
    public required bool SamplesEveryContact { get; init; }
    public required int KnockDownBonus { get; init; }
    /// <summary>The class-wide "bonus may be paid" flag of the scorer's family.</summary>
    public required Func<bool> BonusArmed { get; init; }
    public required Action<bool> ArmBonus { get; init; }

    private static RaceWideState Wide => GameContext.Current.State<RaceWideState>();

    public static readonly ScorerTuning Cruiser = new()
    {
        Rider = RiderTuning.Cruiser,
        PayOpen = static () => endlessmodeControl.soundOnce,
        ClosePay = static () => endlessmodeControl.soundOnce = false,
        SamplesEveryContact = false,
        KnockDownBonus = 200,
        BonusArmed = static () => Wide.cruiserOpponentCrashedOnce,
        ArmBonus = static on => Wide.cruiserOpponentCrashedOnce = on,
    };

    public static readonly ScorerTuning HeavyBike = new()
    {
        Rider = RiderTuning.HeavyBike,
        PayOpen = static () => endlessTallguyControl.playAnimationOnce,
        ClosePay = static () => endlessTallguyControl.playAnimationOnce = false,
        SamplesEveryContact = true,
        KnockDownBonus = 100,
        BonusArmed = static () => Wide.heavyOpponentCrashedOnce,
        ArmBonus = static on => Wide.heavyOpponentCrashedOnce = on,
    };
}
