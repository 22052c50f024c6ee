using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Opponents;

/// <summary>
/// What differs between the hit scorers of the cruiser and the heavy bike, on the endless road and in the lap
/// races: whose attack and gates they use, what a blow and a knock-down pay, and how the touched rival is sampled.
/// </summary>
[SharedAsset]
public sealed record ScorerTuning
{
    /// <summary>The rider on the scorer's player object is in a punch or kick.</summary>
    public required Func<GameObject, bool> Attacking { get; init; }
    /// <summary>The per-attack gate of the blow's points, and closing it.</summary>
    public required Func<bool> PayOpen { get; init; }
    public required Action ClosePay { get; init; }
    public required Action<int> AddScore { get; init; }
    public required int BlowPoints { get; init; }
    /// <summary>A floating "+50" goes up when a blow is paid.</summary>
    public required bool PopsUp { get; init; }
    /// <summary>Every candidate contact takes the sample, not only the paid one.</summary>
    public required bool SamplesEveryContact { get; init; }
    /// <summary>Whether the touched object's rival is down; null when it carries none.</summary>
    public required Func<GameObject, bool?> Sample { get; init; }
    /// <summary>The sample's delayed-call name.</summary>
    public required string SampleCall { get; init; }
    /// <summary>The sample is written to the log.</summary>
    public required bool LogsSample { get; init; }
    /// <summary>What a knock-down pays in the loaded scene; 0: nothing, and no gate is used.</summary>
    public required Func<int> KnockDownBonus { get; init; }
    /// <summary>The per-attack gate of the bonus (stunts share it), and closing it.</summary>
    public required Func<bool> BonusGate { get; init; }
    public required Action CloseBonusGate { get; init; }
    /// <summary>The scorer class's "bonus may be paid" flag.</summary>
    public required Func<bool> BonusArmed { get; init; }
    public required Action<bool> ArmBonus { get; init; }

    private static RaceWideState Wide => GameContext.Current.State<RaceWideState>();

    private static bool? RaceRival(GameObject touched)
    {
        var rival = touched.GetComponent<RivalRider>();
        return rival != null && rival.Tuning.FighterName == touched.Name ? rival.crashed : null;
    }

    public static readonly ScorerTuning Cruiser = new()
    {
        Attacking = static player => SceneRider.Of(player, RiderTuning.Cruiser)?.isAttacking ?? false,
        PayOpen = static () => endlessmodeControl.soundOnce,
        ClosePay = static () => endlessmodeControl.soundOnce = false,
        AddScore = static points => endlessmodeControl.score += points,
        BlowPoints = 50,
        PopsUp = true,
        SamplesEveryContact = false,
        Sample = RaceRival,
        SampleCall = RivalNames.Crashed1,
        LogsSample = false,
        KnockDownBonus = static () => 200,
        BonusGate = static () => endlessmodeControl.scoreOnce,
        CloseBonusGate = static () => endlessmodeControl.scoreOnce = false,
        BonusArmed = static () => Wide.cruiserOpponentCrashedOnce,
        ArmBonus = static on => Wide.cruiserOpponentCrashedOnce = on,
    };

    public static readonly ScorerTuning HeavyBike = Cruiser with
    {
        Attacking = static player => SceneRider.Of(player, RiderTuning.HeavyBike)?.isAttacking ?? false,
        PayOpen = static () => endlessTallguyControl.playAnimationOnce,
        ClosePay = static () => endlessTallguyControl.playAnimationOnce = false,
        AddScore = static points => endlessTallguyControl.score += points,
        SamplesEveryContact = true,
        KnockDownBonus = static () => 100,
        BonusGate = static () => endlessTallguyControl.scoreOnce,
        CloseBonusGate = static () => endlessTallguyControl.scoreOnce = false,
        BonusArmed = static () => Wide.heavyOpponentCrashedOnce,
        ArmBonus = static on => Wide.heavyOpponentCrashedOnce = on,
    };
}
