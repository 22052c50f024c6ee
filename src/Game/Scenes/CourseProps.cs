namespace MotoBrawl.Game.Scenes;

/// <summary>The moving scenery a lap-race course has besides the spinning sign and the riders at the grid.</summary>
[Flags]
public enum CourseProps
{
    None = 0,
    /// <summary>A television camera on a dolly creeping along the verge beside the grid.</summary>
    CameraDolly = 1,
    /// <summary>Boulders sliding down the slope beside the road.</summary>
    Rockslide = 2,
    /// <summary>A freight wagon rolling past beside the road, and a bike revving on its stand at the grid.</summary>
    Yard = 4,
    /// <summary>A boat crossing the bay and sails drifting on the horizon.</summary>
    Bay = 8,
}
