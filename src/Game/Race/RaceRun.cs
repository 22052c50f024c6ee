using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>The road race's mode, owned by the race: the road's behaviours act while it is riding, the HUD draws its screens from it.</summary>
public static class RaceRun
{
    private static RaceWideState S => GameContext.Current.State<RaceWideState>();

    public static RaceMode Mode { get => S.gameMode; set => S.gameMode = value; }

    /// <summary>The level-complete screen is up: the road race's chase camera holds still.</summary>
    public static bool IsClear { get => S.isClear; set => S.isClear = value; }

    /// <summary>Neither paused nor ended: the road's movers and buttons are live.</summary>
    public static bool Riding => Mode == RaceMode.Idle;
}
