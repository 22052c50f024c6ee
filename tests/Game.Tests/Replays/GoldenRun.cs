using MotoBrawl.Game.Autopilot;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.Replays;

/// <summary>
/// One run kept as test data: where it starts, what the store holds first, how long it lasts at a fixed
/// frame length, and whether the autopilot plays it (else nobody touches anything). Its files are named after it.
/// </summary>
internal sealed record GoldenRun(string Name, string Scene, float Seconds, Action Setup, bool Autopilot = true)
{
    public const int FramesPerSecond = 30;
    /// <summary>Frames between two fingerprints.</summary>
    public const int PrintEvery = 15;

    /// <summary>Every race scene and the front end; a time run to its clearing, and one left alone to its end.</summary>
    public static readonly GoldenRun[] All =
    [
        new("front-end", FrontEndNames.Boot, 40f, NoSetup),
        new("main-menu-left-alone", FrontEndNames.MainMenu, 20f, NoSetup, Autopilot: false),
        new("garage-left-alone", FrontEndNames.Garage, 20f, NoSetup, Autopilot: false),
        new("time-run-cleared", RaceNames.EndlessMode, 192f, () => StoredKeys.Levels.Write(1)),
        new("time-run-left-alone", RaceNames.EndlessMode, 30f, () => StoredKeys.Levels.Write(1), Autopilot: false),
        new("mission-2", RaceNames.Knockout, 40f, () => Mission(2)),
        new("heavy-endless-run", RaceNames.HeavyBikeGame, 40f, () => StoredKeys.Levels.Write(0)),
        new("heavy-mission-4", RaceNames.HeavyBikeGameNew, 40f, () => Mission(4)),
        new("lap-level-1", RaceNames.LapScene, 70f, () => StoredKeys.KnockOutLevel.Write(1)),
        new("lap-level-2", RaceNames.LapSceneNewEnv, 90f, () => StoredKeys.KnockOutLevel.Write(2)),
        new("heavy-lap-level-3", RaceNames.LapHeavyBike, 115f, () => StoredKeys.KnockOutLevel.Write(3)),
        new("lap-level-4-left-alone", RaceNames.LapSceneNewEnv, 140f, () => StoredKeys.KnockOutLevel.Write(4), Autopilot: false),
        new("heavy-lap-level-5", RaceNames.LapHeavyBikeEnv, 50f, () => StoredKeys.KnockOutLevel.Write(5)),
    ];

    public int Frames => (int)(Seconds * FramesPerSecond);

    /// <summary>Who plays: the autopilot, on through end screens, or nobody.</summary>
    public AutoPlayer? Pilot() => Autopilot ? new AutoPlayer() : null;

    public override string ToString() => Name;

    private static void NoSetup() { }

    private static void Mission(int number)
    {
        StoredKeys.Levels.Write(0);
        StoredKeys.Mission.Write(number);
    }
}
