using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>The race-wide mode of one lap-race HUD class; each HUD class has its own.</summary>
public class LapHudState
{
    public RaceMode gameMode = RaceMode.Idle;
    public bool ispaused;
    public float deltaTime, _lastframetime;
}
