using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.LapRace;

/// <summary>The heavy-bike rider of the lap races; the countdown releases it through its run-started flag.</summary>
public sealed class tallguyControls : Behaviour
{
    private static TallLapRiderState S => GameContext.Current.State<TallLapRiderState>();

    public static bool startGame { get => S.startGame; set => S.startGame = value; }
    public static bool isdead { get => S.isdead; set => S.isdead = value; }
}
