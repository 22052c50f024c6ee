/*
 * Supplies the text names and ladder figures that the lap-race classes share. LapHud hands
 * GameOverStatus to Invoke and MainMenu to LoadScene, while DelayedCalls pairs each scheduled
 * method name with its owner class. LapLadder takes its top rung and one-time bonus from LastLevel
 * and LastLevelBonus.
 */
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>The lap-race HUD's modes and the scene contract's names the lap races add.</summary>
public static class LapModes
{
    public const string LapComplete = "lapComplete";
    public const string FinalLap = "finalLap";
    public const string SnowEntrance = "snowEnterance";
    public const string FlyoverStart = "flyoverStart";
    /// <summary>
    /// Lower-case "end", unlike "flyoverStart", so use the constant instead of guessing the text.
    /// </summary>
    public const string FlyoverEnd = "flyoverend";
    public const string Graphics = "graphics";
    public const string BackPoint = "backPoint";
    public const string RightRoadside = "road right side collider";
    public const string LeftRoadside = "left roadside collider";
    public const string MainMenu = RaceNames.MainMenu;

    public const string WrongWayOn = "wrongwayOn";
    public const string FlyoverOn = "flyoverOn";
    /// <summary>
    /// Must match the name of LapHud's public method exactly: Dying passes it to IsInvoking and
    /// then Invoke, and the compiler doesn't check the text if the method is renamed.
    /// </summary>
    public const string GameOverStatus = "gameoverstatus";
    public const string RigidbodyOff = "rigidbodyOff";
    public const string Empty = "empty";
    public const string Starting = "starting";
    public const string Complete = "complete";
    public const string LandBlow = "landBlow";
    /// <summary>
    /// Names a method on attackedScript, not the class attacked, whose entry is HeavyGetUp.
    /// </summary>
    public const string CruiserGetUp = "attacked";
    public const string HeavyGetUp = "attackedOn";
    public const string Flash = "flash";

    /// <summary>Every method the lap races schedule by name, with the class that has it.</summary>
    public static readonly IReadOnlyList<DelayedCall> DelayedCalls =
    [
        .. Calls(typeof(LapRider), RaceNames.SoundOn, RaceNames.Setter, RaceNames.PunchOn, RaceNames.AttackOn, RaceNames.StuntOn,
            RaceNames.UnstableBike, RaceNames.CrashOn, RaceNames.LevelClear, WrongWayOn, FlyoverOn),
        .. Calls(typeof(LapHud), GameOverStatus),
        .. Calls(typeof(RiderCompanion), RigidbodyOff),
        .. Calls(typeof(BoostMeter), Empty),
        .. Calls(typeof(LapRival), RaceNames.PunchOn, RaceNames.AttackOn, LandBlow, Complete),
        .. Calls(typeof(opponentControls), Starting),
        .. Calls(typeof(opponentControl), FlyoverOn),
        .. Calls(typeof(attackedScript), CruiserGetUp),
        .. Calls(typeof(attacked), HeavyGetUp),
        new DelayedCall(Flash, typeof(RivalHits), Routine: true),
    ];

    /// <summary>
    /// Yields one entry per name, so Calls(typeof(LapHud), GameOverStatus) gives a single
    /// DelayedCall. Routine keeps its default here, which is why Flash is built directly. FlyoverOn
    /// is listed under two owners, so a name alone doesn't identify an entry.
    /// </summary>
    private static IEnumerable<DelayedCall> Calls(Type owner, params string[] methods) => methods.Select(m => new DelayedCall(m, owner));

    /// <summary>Levels of the knockout ladder.</summary>
    public const int LastLevel = 5;
    /// <summary>The last level's bonus.</summary>
    public const int LastLevelBonus = 1000;
}
