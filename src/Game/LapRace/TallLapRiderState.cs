namespace MotoBrawl.Game.LapRace;

/// <summary>Class-wide state of the heavy-bike lap-race rider; lives for the whole process.</summary>
public sealed class TallLapRiderState
{
    public bool startGame;
    public bool isdead;
    public int score;
    /// <summary>The per-attack gates of the blow's points and of the knock-down bonus.</summary>
    public bool playAnimationOnce;
    public bool scoreOnce;
}
