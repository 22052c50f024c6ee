namespace MotoBrawl.Game.Race;

/// <summary>
/// The names the race behaviours agree on: scenes, objects looked up by exact name, tags, name fragments,
/// delayed calls and animation clips. Scene builders and behaviours both use these, so a typo is a build
/// error rather than a silent miss.
/// </summary>
public static class RaceNames
{
    // Race scenes reachable from the garage.
    public const string EndlessMode = "endlessMode";
    public const string Knockout = "knockout";
    public const string HeavyBikeGame = "heavybikeGame";
    public const string HeavyBikeGameNew = "heavybikeGameNew";

    /// <summary>The garage, where the end screens' menu buttons lead.</summary>
    public const string Garage = "bikeSelectLevel 2";
    /// <summary>The main menu, where the lap races' menu buttons lead.</summary>
    public const string MainMenu = "mainMenu3";
    /// <summary>The records screen, where a watched best goes back to.</summary>
    public const string Records = "records";

    // Lap-race scenes.
    public const string LapScene = "scene";
    public const string LapSceneNewEnv = "sceneNewEnv";
    public const string LapHeavyBike = "heavyBike";
    public const string LapHeavyBikeEnv = "heavyBikeEnvoirment";

    // Objects found by exact name.
    public const string FinishMarkerTemplate = "TimeFinishTimeMode";
    public const string FinishMarker = "TimeFinishTimeMode(Clone)";
    public const string CruiserRider = "Fatguy-on-cruiser_animated-FBX 1";
    public const string HeavyRider = "Player";
    public const string CruiserRiderMesh = "biker_fat-01";
    public const string CruiserBikeMesh = "bike_body";
    public const string HeavyRiderMesh = "biker-v3";
    public const string HeavyBikeMesh = "bike_crb";
    public const string RivalFatguy = "opponentFatguy";
    public const string RivalTallguy = "opponentTallguys";

    // Tags.
    public const string PlayerTag = "Player";
    public const string HurdleTag = "hurdle";
    public const string OpponentTag = "Opponent";
    public const string AttackTag = "attack";
    public const string PlayerAttackTag = "PlayerAttack";
    public const string OpponentBodyTag = "OpponentBody";
    public const string OpponentPartTag = "opponent";
    public const string EventPointTag = "eventPoint";

    // Fragments of object names.
    public const string FatguyFragment = "Fatguy";
    public const string TallguysFragment = "Tallguys";
    public const string PlayerTargetFragment = "playerTarget";
    public const string LapCompleteFragment = "lapComplete";
    public const string TimeFinishFragment = "TimeFinish";

    // Delayed calls.
    public const string SoundOn = "soundOn";
    public const string DriveSound = "driveSound";
    public const string Setter = "setter";
    public const string PunchOn = "punchOn";
    public const string AttackOn = "attackOn";
    public const string StuntOn = "stuntOn";
    public const string BoolFalse = "boolFalse";
    public const string GunOn = "gunOn";
    public const string Gun2On = "gun2On";
    public const string Back = "back";
    public const string UnstableBike = "unstablebike";
    public const string ShadowOn = "shadowOn";
    public const string ShadowOff = "shadowOff";
    public const string CrashOn = "crashOn";
    public const string GameOver = "gameover";
    public const string LevelClear = "levelclear";
    public const string Setting = "setting";
    public const string PlaySound = "playSound";
    public const string FlashPlayer = "flashPlayer";

    /// <summary>Every delayed call and routine above with the behaviour that schedules it; the scene lint checks each names a method.</summary>
    public static readonly IReadOnlyList<DelayedCall> DelayedCalls =
    [
        .. Rider(SoundOn, DriveSound, Setter, PunchOn, AttackOn, StuntOn, BoolFalse, GunOn, Gun2On, Back, UnstableBike,
            ShadowOn, ShadowOff, CrashOn, GameOver, LevelClear),
        new(FlashPlayer, typeof(RaceRider), Routine: true),
        new(Setting, typeof(trackEndless)),
        new(PlaySound, typeof(handleArrow)),
    ];

    private static IEnumerable<DelayedCall> Rider(params string[] methods) => methods.Select(m => new DelayedCall(m, typeof(RaceRider)));

    // Clips addressed by literal name.
    public const string StartBikeClip = "startBike";
    public const string AttackClip = "attack";
    public const string PunchClip = "punch";
    public const string BoostClip = "boost1";
    public const string DeathClip = "death";
}
