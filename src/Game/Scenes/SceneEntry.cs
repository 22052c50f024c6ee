using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// One scene of the game: its name, how it is built, its row of the race table (race scenes only), whether
/// the advert banner may show over it, and whether the desktop smoke test starts it.
/// </summary>
public sealed record SceneEntry(string Name, Action<GameContext> Build, RaceScene? Row = null, bool Banner = true, bool Smoke = true)
{
    /// <summary>A race scene from its recipe, with the race table's row of that name.</summary>
    public static SceneEntry Race(RaceRecipe recipe, bool banner = false) => new(recipe.Scene, recipe.Build, RaceScenes.For(recipe.Scene), banner);

    public static SceneEntry Race(LapRaceRecipe recipe, bool banner = false) => new(recipe.Scene, recipe.Build, RaceScenes.For(recipe.Scene), banner);
}
