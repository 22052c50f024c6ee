namespace MotoBrawl.Game.Race;

/// <summary>Which HUD a scene draws.</summary>
public enum HudKind
{
    None,
    /// <summary>The race HUD with score, distance and, in a time run, the clock and checkpoints.</summary>
    Run,
    /// <summary>The race HUD of the missions: lamps and pause only.</summary>
    Mission,
    /// <summary>The cruiser lap race's HUD.</summary>
    LapCruiser,
    /// <summary>The heavy-bike lap race's HUD.</summary>
    LapHeavyBike,
}
