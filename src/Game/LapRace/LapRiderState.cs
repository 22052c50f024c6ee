using MotoBrawl.Engine.Audio;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// Class-wide state of one lap-race rider family; lives for the whole process. Each controller class shows
/// these under its own names. The cruiser keeps its won-lap, boost and hit count per rider instead.
/// </summary>
public class LapRiderState
{
    public bool startGame;
    public bool isdead;
    /// <summary>The brake area is held: the bike brakes, then reverses.</summary>
    public bool isReversing;
    /// <summary>The purse shown during the race.</summary>
    public int score;
    public int cash;
    public int high;
    /// <summary>Metres to the finish; 0 after it.</summary>
    public float distance;
    public bool scoreOnce;
    public bool soundOnce;
    /// <summary>One hit may land, and be scored, per swing.</summary>
    public bool hitOnce;
    public bool playAnimationOnce;
    public bool rivalOnLeft;
    public bool rivalOnRight;
    /// <summary>The rider's own audio source once the engine sound was started.</summary>
    public AudioSource? audioSource;
    /// <summary>Drive impulse per second.</summary>
    public float speed;
    /// <summary>The lap is over and won (class-wide in the tall families).</summary>
    public bool lapCompletebool;
    public bool boostbool;
    /// <summary>Hits taken since the last recovery (class-wide in the tall families).</summary>
    public int attackCount;
    /// <summary>Rivals the rider has knocked down since the game started (the records count a run's share).</summary>
    public int knockDowns;
}
