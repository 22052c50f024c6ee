namespace MotoBrawl.Game.LapRace;

/// <summary>Class-wide state of the heavy-bike lap-race rider; lives for the whole process.</summary>
public sealed class TallLapRiderState
{
    public bool startGame;
    public bool isdead;
}
