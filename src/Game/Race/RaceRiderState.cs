namespace MotoBrawl.Game.Race;

/// <summary>
/// Class-wide state of one rider family (lives for the whole process and survives scene loads). Each
/// family's controller class shows these under its own names; behaviours that serve every race scene read
/// the loaded scene's family through <see cref="SceneRider"/>.
/// </summary>
public abstract class RaceRiderState
{
    public bool startGame;
    public bool isdead;
    public int score;
    /// <summary>The part of the score already paid out as cash.</summary>
    public int newScore;
    public int cash;
    public int high;
    public float distance;
    public float triggerDistance;
    public bool scoreOnce;
    public bool soundOnce;
    /// <summary>Stunts completed this run.</summary>
    public int stuntCount;
    public int carHitCount;
    public int Playerattackcount;
    public int crashCount;
    public int counter;
    public bool isFire;
    public bool camOn;
    public bool moveBackwords;
}
