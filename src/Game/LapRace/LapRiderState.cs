namespace MotoBrawl.Game.LapRace;

/// <summary>Class-wide state of a lap-race rider family; lives for the whole process.</summary>
public sealed class LapRiderState
{
    public bool startGame;
    public bool isdead;
    public int score;
    /// <summary>The per-attack gates of the blow's points and of the knock-down bonus.</summary>
    public bool soundOnce;
    public bool scoreOnce;
}
