namespace MotoBrawl.Game.Race;

/// <summary>Class-wide state of the heavy-bike rider; lives for the whole process and survives scene loads.</summary>
public sealed class TallRiderState
{
    public bool startGame;
    public bool isdead;
    public int score;
    public int newscore;
    public int cash;
    public int high;
    public float distance;
    public float triggerDistance;
    public bool scoreOnce;
    public int stuntcounter;
    public int carHitCount;
    public int Playerattackcount;
    public int crashCount;
    public int counter;
    public int attackCount;
    public bool playAnimationOnce;
    public bool isFire;
    public bool camOn;
    public bool moveBackwords;
}
