namespace MotoBrawl.Game.Race;

/// <summary>
/// The class-wide fields of the smaller race behaviours (countdown, cameras, traffic, road, counters, mode),
/// kept together; each behaviour exposes its own under its own name.
/// </summary>
public sealed class RaceWideState
{
    public bool countdownStart;
    public float countdownTime;
    public bool motorCameraReverse;
    public bool motorCameraFollowPlayer;
    public bool motorCameraAfterboost;
    public bool camFollowFollow = true;
    public bool camFollowReverse;
    public bool trafficGameStatus = true;
    public int checkPoints;
    public int boostCount;
    public int carCount;
    public bool opponentPlayerCrashed;
    public bool opponentSkip;
    public bool leftOpponentCrashed;
    public bool rightOpponentCrashed;
    public bool cruiserOpponentCrashedOnce;
    public bool heavyOpponentCrashedOnce;
    public RaceMode gameMode;
    public bool isClear;
    /// <summary>The next mission's briefing has replaced the level-complete screen.</summary>
    public bool briefingUp;
}
