using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>The main menu's way into the lap races: a bike on a course, from the ladder's first rung.</summary>
public static class KnockoutCup
{
    public static readonly IReadOnlyList<(string Label, string Scene)> Courses =
    [
        ("CRUISER · CITY", RaceNames.LapScene),
        ("CRUISER · PASS", RaceNames.LapSceneNewEnv),
        ("HEAVY · WORKS", RaceNames.LapHeavyBike),
        ("HEAVY · COAST", RaceNames.LapHeavyBikeEnv),
    ];

    public static void Start(string scene)
    {
        StoredKeys.KnockOutLevel.Write(1);
        StoredKeys.Save();
        SceneManager.LoadScene(scene);
    }
}
