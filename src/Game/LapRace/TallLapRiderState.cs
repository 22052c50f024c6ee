namespace MotoBrawl.Game.LapRace;

/// <summary>Class-wide state of the heavy-bike lap-race rider; lives for the whole process.</summary>
public sealed class TallLapRiderState
{
    public bool startGame;
    public bool isdead;
    /// <summary>The brake area is held: the bike brakes, then reverses.</summary>
    public bool isReversing;
    /// <summary>The lap is over and won.</summary>
    public bool lapCompletebool;
    public bool boostbool;
    /// <summary>Drive impulse per second.</summary>
    public float speed;
    public int score;
    /// <summary>The per-attack gates of the blow's points and of the knock-down bonus.</summary>
    public bool playAnimationOnce;
    public bool scoreOnce;
}
