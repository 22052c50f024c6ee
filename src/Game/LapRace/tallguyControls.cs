using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// The heavy-bike rider of the lap races. The countdown releases it through its run-started flag; the
/// heavy bike's mover drives and steers it from its class-wide state and its own down flag.
/// </summary>
public sealed class tallguyControls : Behaviour
{
    /// <summary>The rider is down.</summary>
    public bool crash;
    public bool isAttacking;

    private static TallLapRiderState S => GameContext.Current.State<TallLapRiderState>();

    public static bool startGame { get => S.startGame; set => S.startGame = value; }
    public static bool isdead { get => S.isdead; set => S.isdead = value; }
    public static bool isReversing { get => S.isReversing; set => S.isReversing = value; }
    public static bool lapCompletebool { get => S.lapCompletebool; set => S.lapCompletebool = value; }
    public static bool boostbool { get => S.boostbool; set => S.boostbool = value; }
    public static float speed { get => S.speed; set => S.speed = value; }
    public static int score { get => S.score; set => S.score = value; }
    public static bool playAnimationOnce { get => S.playAnimationOnce; set => S.playAnimationOnce = value; }
    public static bool scoreOnce { get => S.scoreOnce; set => S.scoreOnce = value; }
}
