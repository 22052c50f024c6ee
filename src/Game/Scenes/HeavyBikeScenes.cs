using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// The heavy bike's two endless-road scenes: the time run and endless run with the run's statistics, and
/// the missions. Everything else that differs between them is their rows in the scene table.
/// </summary>
public static class HeavyBikeScenes
{
    public static readonly RaceRecipe Runs = new(RaceNames.HeavyBikeGame, HeavyRiderBuilder.Build, [HudBuilder.BuildStats]) { Rivals = RivalsBuilder.Build };
    public static readonly RaceRecipe Missions = new(RaceNames.HeavyBikeGameNew, HeavyRiderBuilder.Build, [MissionBuilder.Build]) { Rivals = RivalsBuilder.Build };
}
