using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Progress;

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

    // Riding, each physics step.
    /// <summary>The riding clip is refreshed before the distance bookkeeping.</summary>
    public required bool RidingClipFirst { get; init; }
    /// <summary>A playing boost clip blocks the riding clip.</summary>
    public required bool BoostClipBlocksRiding { get; init; }
    /// <summary>Riding normally turns the chase camera back round.</summary>
    public required bool RideResetsCamera { get; init; }
    /// <summary>Riding normally schedules the race sound this long ahead; null: the race sound is simply kept on.</summary>
    public required float? DriveSoundDelay { get; init; }
    /// <summary>The boost clip also needs the run under way and the rider not clearing, swinging or stunting; a downed rider never plays it.</summary>
    public required bool BoostClipNeedsRiding { get; init; }
    /// <summary>A downed rider's body is frozen in every axis by the physics step (otherwise only stopped there).</summary>
    public required bool DownFreezesBody { get; init; }
    /// <summary>Touches and buttons stay live through the level-clear celebration.</summary>
    public required bool ButtonsThroughClear { get; init; }
    /// <summary>The pressed punch and kick looks: their top as a fraction of the height, the kick's left of the width.</summary>
    public required float PressedTop { get; init; }
    public required float PressedKickLeft { get; init; }
    /// <summary>The buttons' GUI depth.</summary>
    public required int GuiDepth { get; init; }

    // Actions.
    /// <summary>The stunt button takes one press per stunt (re-armed by the re-arm call or the stunt's end).</summary>
    public required bool StuntButtonOnce { get; init; }
    /// <summary>A stunt waits until the gun is away.</summary>
    public required bool StuntNeedsGunAway { get; init; }
    /// <summary>The mirroring put right before one stunt of the cycle; null: none.</summary>
    public required StuntMirror? StuntMirror { get; init; }
    /// <summary>The fire button cancels a pending stunt end.</summary>
    public required bool FireCancelsStunt { get; init; }

    // Hits and crashes.
    /// <summary>The twelfth hit is tested before the ladder and only plays the death (boost, gun, ragdoll and engine left alone).</summary>
    public required bool PlainDeath { get; init; }
    /// <summary>A knock-down puts the gun away.</summary>
    public required bool KnockDownDisarms { get; init; }
    /// <summary>Going down pauses the rider's own engine sound and stops the race sound's schedule.</summary>
    public required bool DownPausesEngine { get; init; }
    /// <summary>The knock-down sound plays at the camera (otherwise on the rider).</summary>
    public required bool SurviveSoundAtCamera { get; init; }
    /// <summary>The box collider's centre x while knocked down and back up; null: the collider stays.</summary>
    public required (float Down, float Up)? DownColliderX { get; init; }
    /// <summary>The wobble's grunt plays only once until the next recovery.</summary>
    public required bool GruntOnce { get; init; }
    /// <summary>A hurdle crash always shows the ragdoll, even after the twelfth hit.</summary>
    public required bool RagdollAlways { get; init; }
    /// <summary>The game-over call asks for a video advert and logs.</summary>
    public required bool GameOverAdvert { get; init; }

    // Level clear.
    /// <summary>The level-clear trigger sets the distance to 0.</summary>
    public required bool ClearTriggerResetsDistance { get; init; }
    /// <summary>The level-clear trigger ends a boost and stops the traffic.</summary>
    public required bool ClearTriggerStopsTraffic { get; init; }
    /// <summary>The celebration is cross-faded in over this long; null: played at once.</summary>
    public required float? ClearFade { get; init; }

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
        RoadHeight = RiderMeasures.RideHeight,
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
        RidingClipFirst = false,
        BoostClipBlocksRiding = true,
        RideResetsCamera = true,
        DriveSoundDelay = 3f,
        BoostClipNeedsRiding = true,
        DownFreezesBody = true,
        ButtonsThroughClear = false,
        PressedTop = 0.74f,
        PressedKickLeft = 0.84f,
        GuiDepth = 0,
        StuntButtonOnce = false,
        StuntNeedsGunAway = false,
        StuntMirror = null,
        FireCancelsStunt = true,
        PlainDeath = false,
        KnockDownDisarms = true,
        DownPausesEngine = true,
        SurviveSoundAtCamera = false,
        DownColliderX = null,
        GruntOnce = false,
        RagdollAlways = false,
        GameOverAdvert = true,
        ClearTriggerResetsDistance = true,
        ClearTriggerStopsTraffic = false,
        ClearFade = null,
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
        RidingClipFirst = true,
        BoostClipBlocksRiding = false,
        RideResetsCamera = false,
        DriveSoundDelay = null,
        BoostClipNeedsRiding = false,
        DownFreezesBody = false,
        ButtonsThroughClear = true,
        PressedTop = 0.71f,
        PressedKickLeft = 0.83f,
        GuiDepth = 1,
        StuntButtonOnce = true,
        StuntNeedsGunAway = true,
        StuntMirror = new StuntMirror(2, -5.495418f, 14.03454f, 17.64518f),
        FireCancelsStunt = false,
        PlainDeath = true,
        KnockDownDisarms = false,
        DownPausesEngine = false,
        SurviveSoundAtCamera = true,
        DownColliderX = (0.46f, 0.02f),
        GruntOnce = true,
        RagdollAlways = true,
        GameOverAdvert = false,
        ClearTriggerResetsDistance = false,
        ClearTriggerStopsTraffic = true,
        ClearFade = 0.2f,
    };
}
