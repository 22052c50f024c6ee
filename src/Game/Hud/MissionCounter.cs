namespace MotoBrawl.Game.Hud;

/// <summary>The run counters a mission can set targets on, in the order of the mission latches.</summary>
public enum MissionCounter
{
    Score,
    CarsShot,
    KnockDowns,
    CarsPassed,
    Stunts,
    Boosts,
    /// <summary>The distance meter: 5 × kilometres, so a tile is full at 2 km.</summary>
    Distance,
}
