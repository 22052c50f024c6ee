using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// The cruiser rider of the lap races. The race scenes' steering and countdown already read and write
/// its flags; its riding belongs to the lap-race scenes.
/// </summary>
public sealed class PlayerControl : Behaviour
{
    public bool crash, lapCompletebool, isAttacking;

    private static LapRiderState S => GameContext.Current.State<LapRiderState>();

    public static bool startGame { get => S.startGame; set => S.startGame = value; }
    public static bool isdead { get => S.isdead; set => S.isdead = value; }
    public static int score { get => S.score; set => S.score = value; }
    public static bool soundOnce { get => S.soundOnce; set => S.soundOnce = value; }
    public static bool scoreOnce { get => S.scoreOnce; set => S.scoreOnce = value; }
}
