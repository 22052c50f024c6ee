using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>The cruiser's mission scene: the endless road with the mission ladder's targets and finish.</summary>
public static class KnockoutScene
{
    public static readonly RaceRecipe Recipe = new(RaceNames.Knockout, CruiserRiderBuilder.Build, [MissionBuilder.Build]) { Rivals = RivalsBuilder.Build };
}
