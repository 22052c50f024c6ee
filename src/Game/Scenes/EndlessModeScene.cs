using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>The cruiser's endless-road scene: the endless run and the time run, with the run's statistics.</summary>
public static class EndlessModeScene
{
    public static readonly RaceRecipe Recipe = new(RaceNames.EndlessMode, CruiserRiderBuilder.Build, [HudBuilder.BuildStats]) { Rivals = RivalsBuilder.Build };
}
