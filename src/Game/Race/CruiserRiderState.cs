namespace MotoBrawl.Game.Race;

/// <summary>Class-wide state of the cruiser rider; lives for the whole process and survives scene loads.</summary>
public sealed class CruiserRiderState
{
    public bool startGame;
    public bool isdead;
    public int score;
    public int newScore;
    public int cash;
    public int high;
    public float distance;
    public float triggerDistance;
    public bool scoreOnce;
    public bool soundOnce;
    public int stuntCount;
    public int carHitCount;
    public int Playerattackcount;
    public int crashCount;
    public int counter;
    public bool isFire;
    public bool camOn;
    public bool moveBackwords;
}
