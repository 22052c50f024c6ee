using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Opponents;

namespace MotoBrawl.Game.Race;

/// <summary>
/// Everything that differs between the bikes of one rider family: timings, heights, ranges, offsets, clips
/// and their layers, the stunt cycle, the knock-down pull, the camera, the class-wide state and the look a
/// rider gets when the garage never handed one over. One immutable record per bike.
/// </summary>
public sealed record RiderTuning
{
    /// <summary>The bike's name for log lines.</summary>
    public required string Bike { get; init; }
    /// <summary>The family's class-wide state record of the current context.</summary>
    public required Func<RaceRiderState> State { get; init; }
    /// <summary>The rider object's exact name (the HUD finds the road on it).</summary>
    public required string RiderObject { get; init; }
    /// <summary>The model children that take the stored outfit and paint.</summary>
    public required string RiderMesh { get; init; }
    public required string BikeMesh { get; init; }
    /// <summary>Worn for the run when nothing is stored; never written to the store.</summary>
    public required string FirstVisitPaint { get; init; }
    public required string FirstVisitOutfit { get; init; }
    /// <summary>Endless run: units ridden = rider z + this.</summary>
    public required float StartOffset { get; init; }
    public required float SoundOnDelay { get; init; }
    /// <summary>Kick press to the buttons' re-arm, and kick start to its end.</summary>
    public required float KickSetterDelay { get; init; }
    public required float KickEndDelay { get; init; }
    public required float ShadowOnDelay { get; init; }
    public required float ShadowOffDelay { get; init; }
    /// <summary>Knock-down to recovery; null: the length of the survive clip.</summary>
    public required float? RecoveryDelay { get; init; }
    /// <summary>The clip of the level-clear celebration.</summary>
    public required string ClearClip { get; init; }
    /// <summary>Level clear to the level-complete screen; null: the celebration clip's length less 2 s.</summary>
    public required float? LevelClearDelay { get; init; }
    /// <summary>How far the gun reaches.</summary>
    public required float MaxRange { get; init; }
    public required Vector3 StuntPopOffset { get; init; }
    /// <summary>Where the rider is put back when it sinks below the road while riding; null: no correction.</summary>
    public required float? RoadHeight { get; init; }
    /// <summary>The heading the rider is turned back to while riding normally; null: left alone.</summary>
    public required float? RideHeading { get; init; }
    /// <summary>The race sound's pitch while boosting.</summary>
    public required float BoostPitch { get; init; }
    /// <summary>The stunt clips in the order the stunt button plays them, round and round.</summary>
    public required IReadOnlyList<string> StuntCycle { get; init; }
    /// <summary>Animation layer of each clip, set at creation.</summary>
    public required IReadOnlyList<(string Clip, int Layer)> ClipLayers { get; init; }
    public required EdgePull KnockDownPull { get; init; }
    /// <summary>Height of the skip button's 365-pixel-wide picture.</summary>
    public required float SkipPictureHeight { get; init; }
    /// <summary>Both pistols are hidden at creation (the heavy bike has one).</summary>
    public required bool HasSecondPistol { get; init; }
    /// <summary>Turns the family's chase camera to face the rider, or back.</summary>
    public required Action<bool> ReverseCamera { get; init; }
    /// <summary>Re-arms the one-shot knock-down bonus of the family's hit scorer when a blow ends.</summary>
    public required Action ReArmKnockDownBonus { get; init; }

    /// <summary>The stored outfit, or the first-visit one when none was ever chosen.</summary>
    public string Outfit => Stored(StoredKeys.BikerMesh.Read(), FirstVisitOutfit);

    /// <summary>The stored paint, or the first-visit one when none was ever chosen.</summary>
    public string Paint => Stored(StoredKeys.BikeMesh.Read(), FirstVisitPaint);

    private static string Stored(string value, string standIn) => value.Length == 0 ? standIn : value;

    /// <summary>The long, low chrome cruiser and its heavy-set rider.</summary>
    public static readonly RiderTuning Cruiser = new()
    {
        Bike = "cruiser",
        State = static () => GameContext.Current.State<CruiserRiderState>(),
        RiderObject = RaceNames.CruiserRider,
        RiderMesh = RaceNames.CruiserRiderMesh,
        BikeMesh = RaceNames.CruiserBikeMesh,
        FirstVisitPaint = Skins.CruiserPaints[0],
        FirstVisitOutfit = Skins.CruiserOutfits[0],
        StartOffset = 1018f,
        SoundOnDelay = 0.8f,
        KickSetterDelay = 0.9165f,
        KickEndDelay = 0.9165f,
        ShadowOnDelay = 1f,
        ShadowOffDelay = 3.1f,
        RecoveryDelay = 17.5f,
        ClearClip = "stunt1",
        LevelClearDelay = null,
        MaxRange = 50f,
        StuntPopOffset = new Vector3(0f, 1f, 7f),
        RoadHeight = 0.0294692f,
        RideHeading = 177.5f,
        BoostPitch = 2f,
        StuntCycle = ["oneWheeling"],
        ClipLayers =
        [
            ("idle", 0), ("race", 1), ("oneWheeling", 4), ("death", 5), (RaceNames.PunchClip, 7), (RaceNames.AttackClip, 8),
            ("survive", 9), ("stunt1", 17), ("unstable", 20), (RaceNames.BoostClip, 21),
        ],
        KnockDownPull = new EdgePull(0.6f, 5.3f, LeftInclusive: true, RightInclusive: true, TurnsModel: false),
        SkipPictureHeight = 90f,
        HasSecondPistol = true,
        ReverseCamera = static on => MotorCamera.reverse = on,
        ReArmKnockDownBonus = static () => scoreOnAttack.opponentCrashedonce = true,
    };

    /// <summary>The heavy sports bike and its tall rider.</summary>
    public static readonly RiderTuning HeavyBike = Cruiser with
    {
        Bike = "heavy bike",
        State = static () => GameContext.Current.State<TallRiderState>(),
        RiderObject = RaceNames.HeavyRider,
        RiderMesh = RaceNames.HeavyRiderMesh,
        BikeMesh = RaceNames.HeavyBikeMesh,
        FirstVisitPaint = Skins.HeavyPaints[0],
        FirstVisitOutfit = Skins.HeavyOutfits[0],
        StartOffset = 1016f,
        SoundOnDelay = 0.3f,
        KickSetterDelay = 1f,
        KickEndDelay = 1f,
        ShadowOnDelay = 1.1f,
        ShadowOffDelay = 3.4f,
        RecoveryDelay = null,
        ClearClip = "stunt2",
        LevelClearDelay = 2f,
        MaxRange = 60f,
        StuntPopOffset = new Vector3(0f, 3f, 9f),
        RoadHeight = null,
        RideHeading = null,
        BoostPitch = 1.45f,
        StuntCycle = ["oneWheeling", "stunt1", "stunt2", "stunt3"],
        ClipLayers =
        [
            ("idle", 0), ("race", 1), ("kick", 3), (RaceNames.PunchClip, 3), ("death", 3), ("survive", 3), (RaceNames.BoostClip, 21),
        ],
        KnockDownPull = new EdgePull(-2.8f, 7f, LeftInclusive: true, RightInclusive: false, TurnsModel: true),
        SkipPictureHeight = 59f,
        HasSecondPistol = false,
        ReverseCamera = static on => camFollow.reverse = on,
        ReArmKnockDownBonus = static () => GameContext.Current.State<RaceWideState>().heavyOpponentCrashedOnce = true,
    };
}
