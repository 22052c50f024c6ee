namespace MotoBrawl.Game.LapRace;

/// <summary>Class-wide state of a lap-race rider family; lives for the whole process.</summary>
public sealed class LapRiderState
{
    public bool startGame;
    public bool isdead;
}
