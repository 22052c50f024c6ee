namespace MotoBrawl.Game.Race;

/// <summary>Which lap-race rider family rides a lap-race scene.</summary>
public enum LapRiderKind
{
    None,
    /// <summary><c>PlayerControl</c> on the cruiser.</summary>
    Cruiser,
    /// <summary><c>tallguyControls</c> on the heavy bike.</summary>
    HeavyBike,
}
