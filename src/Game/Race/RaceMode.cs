namespace MotoBrawl.Game.Race;

/// <summary>
/// The race-wide mode: riding, paused, or one of the two end screens. A race's HUD sets it to
/// <see cref="Idle"/> when it starts; until then it is <see cref="None"/>, which no rule treats as riding.
/// </summary>
public enum RaceMode
{
    None,
    Idle,
    Pause,
    GameOver,
    LevelComplete,
}
