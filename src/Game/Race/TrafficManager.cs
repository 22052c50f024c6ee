using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>Spawns the traffic; the rider stops and restarts it through <see cref="gameStatus"/>.</summary>
public sealed class TrafficManager : Behaviour
{
    private static RaceWideState S => GameContext.Current.State<RaceWideState>();

    public static bool gameStatus { get => S.trafficGameStatus; set => S.trafficGameStatus = value; }
}
