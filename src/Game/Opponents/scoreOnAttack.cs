using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Opponents;

/// <summary>Scores the cruiser's blows on rivals; its knock-down bonus is paid once per blow.</summary>
public sealed class scoreOnAttack : Behaviour
{
    private static RaceWideState S => GameContext.Current.State<RaceWideState>();

    public static bool opponentCrashedonce { get => S.cruiserOpponentCrashedOnce; set => S.cruiserOpponentCrashedOnce = value; }
}
