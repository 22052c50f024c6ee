using MotoBrawl.Game.Assets;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>The four lap races of the knockout cup, each on a course of its own; the coast road is one fixed short course.</summary>
public static class LapRaceScenes
{
    public static readonly LapRaceRecipe CityRing = new(RaceNames.LapScene, CourseLook.CityNight, Props: CourseProps.CameraDolly);
    public static readonly LapRaceRecipe MountainPass = new(RaceNames.LapSceneNewEnv, CourseLook.MountainPass, SnowLine: true, Props: CourseProps.Rockslide);
    public static readonly LapRaceRecipe Works = new(RaceNames.LapHeavyBike, CourseLook.Industrial, Ramps: true, Props: CourseProps.Yard);
    public static readonly LapRaceRecipe Coast = new(RaceNames.LapHeavyBikeEnv, CourseLook.Coast, FixedCourse: true, Props: CourseProps.Bay);

    public static readonly IReadOnlyList<LapRaceRecipe> All = [CityRing, MountainPass, Works, Coast];
}
