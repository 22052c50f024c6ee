using MotoBrawl.Engine.Storage;

namespace MotoBrawl.Game.Progress;

/// <summary>
/// Every key the game keeps between launches or hands from the garage to a race, with its type, default and
/// meaning. Integers read 0 and strings "" until written; no key is ever deleted. The integer and the string
/// named "FirstTime" are separate values.
/// </summary>
public static class StoredKeys
{
    /// <summary>1 = sound off, 0 = on.</summary>
    public static readonly IntKey SoundOff = new("SoundOff", "1 = sound off, 0 = sound on");
    /// <summary>The player's total cash.</summary>
    public static readonly IntKey Cash = new("cash", "the player's total cash");
    /// <summary>Best score reached.</summary>
    public static readonly IntKey High = new("high", "best score reached");
    /// <summary>Score carried out of the last cleared run.</summary>
    public static readonly IntKey Score = new("score", "score carried out of the last run");
    /// <summary>0 = endless run or mission, 1 = time run.</summary>
    public static readonly IntKey Levels = new("levels", "0 = endless run or mission, 1 = time run");
    /// <summary>Mission being played, 1..6; 7 after mission 6; 0 before any.</summary>
    public static readonly IntKey Mission = new("Mission", "mission being played, 1..6; 7 after mission 6");
    public static readonly FlagKey LevelaClear = new("LevelaClear", "mission 1 completed; unlocks mission level 2");
    public static readonly FlagKey LevelbClear = new("LevelbClear", "mission 2 completed; unlocks mission level 3");
    public static readonly FlagKey LevelcClear = new("LevelcClear", "mission 3 completed; unlocks mission level 4");
    public static readonly FlagKey LeveldClear = new("LeveldClear", "mission 4 completed; unlocks mission level 5");
    public static readonly FlagKey LeveleClear = new("LeveleClear", "mission 5 completed; unlocks mission level 6");
    public static readonly FlagKey EndlessUnlock = new("endlessunlock", "mission 6 completed; unlocks the endless run");
    public static readonly FlagKey KnockoutUnlock = new("knockoutunlock", "a time run was cleared; unlocks the missions");
    /// <summary>Cruiser paint code 1..5; 0 = none chosen.</summary>
    public static readonly IntKey CruiserBike = new("cruiserbike", "cruiser paint code 1..5; 0 = none chosen");
    /// <summary>Heavy-bike paint code 1..5; 0 = none chosen.</summary>
    public static readonly IntKey HeavyBike = new("heavybike", "heavy-bike paint code 1..5; 0 = none chosen");
    /// <summary>Cruiser rider outfit code 1..9; 0 = none chosen.</summary>
    public static readonly IntKey CruiserBikerFat = new("cruiserbikerfat", "cruiser rider outfit code 1..9; 0 = none chosen");
    /// <summary>Heavy-bike rider outfit code 1..9; 0 = none chosen.</summary>
    public static readonly IntKey HeavyBikerSlim = new("heavybikerslim", "heavy-bike rider outfit code 1..9; 0 = none chosen");
    /// <summary>Resource name of the paint the chosen bike wears.</summary>
    public static readonly StringKey BikeMesh = new("bikeMesh", "resource name of the chosen bike's paint texture");
    /// <summary>Resource name of the outfit the chosen rider wears.</summary>
    public static readonly StringKey BikerMesh = new("bikerMesh", "resource name of the chosen rider's outfit texture");
    /// <summary>Lap-race level 1..5; 0 before any was set.</summary>
    public static readonly IntKey KnockOutLevel = new("KnockOutLevel", "lap-race level 1..5; 0 before any was set");
    /// <summary>Always 0; written by the lap-race screens, read by nothing.</summary>
    public static readonly IntKey CashDifference = new("cashDifference", "always 0");
    /// <summary>Token upload done: 1 = done.</summary>
    public static readonly IntKey FirstTimeUpload = new("FirstTime", "token upload done: 1 = done, 0 = not yet");
    /// <summary>Garage defaults done: "False" = done, empty = not yet.</summary>
    public static readonly StringKey FirstTimeGarage = new("FirstTime", "garage defaults done: \"False\" = done, empty = not yet");

    /// <summary>The mission flags in mission order (mission 1 first).</summary>
    public static readonly FlagKey[] MissionFlags = [LevelaClear, LevelbClear, LevelcClear, LeveldClear, LeveleClear];

    public static readonly IReadOnlyList<object> All =
    [
        SoundOff, Cash, High, Score, Levels, Mission, LevelaClear, LevelbClear, LevelcClear, LeveldClear, LeveleClear,
        EndlessUnlock, KnockoutUnlock, CruiserBike, HeavyBike, CruiserBikerFat, HeavyBikerSlim, BikeMesh, BikerMesh,
        KnockOutLevel, CashDifference, FirstTimeUpload, FirstTimeGarage,
    ];

    /// <summary>Writes every pending change to disk.</summary>
    public static void Save() => Prefs.Save();

    /// <summary>True when sound is switched off; every behaviour checks this before playing or unmuting.</summary>
    public static bool Muted => SoundOff.Read() != 0;
}
