using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Opponents;

/// <summary>The rivals' lane manager; the rider tells it about knock-downs and skips.</summary>
public sealed class opponentMovement : Behaviour
{
    private static RaceWideState S => GameContext.Current.State<RaceWideState>();

    public static bool playerCrashed { get => S.opponentPlayerCrashed; set => S.opponentPlayerCrashed = value; }
    public static bool skip { get => S.opponentSkip; set => S.opponentSkip = value; }
}
