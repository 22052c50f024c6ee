using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.LapRace;

/// <summary>The heavy-bike rider of the lap races; the countdown releases it through its run-started flag.</summary>
public sealed class tallguyControls : Behaviour
{
    public bool isAttacking;

    private static TallLapRiderState S => GameContext.Current.State<TallLapRiderState>();

    public static bool startGame { get => S.startGame; set => S.startGame = value; }
    public static bool isdead { get => S.isdead; set => S.isdead = value; }
    public static int score { get => S.score; set => S.score = value; }
    public static bool playAnimationOnce { get => S.playAnimationOnce; set => S.playAnimationOnce = value; }
    public static bool scoreOnce { get => S.scoreOnce; set => S.scoreOnce = value; }
}
