namespace MotoBrawl.Game.Race;

/// <summary>How a scene's traffic spawner rests the obstacle copies on the road.</summary>
public enum ObstacleFixUp
{
    /// <summary>Every copy stays unrotated at the spawn height.</summary>
    None,
    /// <summary>Barriers, cones and blocks are turned upright and lowered.</summary>
    LaidDown,
    /// <summary>As <see cref="LaidDown"/>, and barrels are lowered too.</summary>
    LaidDownAndBarrelsLowered,
}
