/*
 * Binds the lap HUD to the heavy bike's state, fetched from the current game context on every
 * access, never cached.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>The heavy-bike lap races' HUD.</summary>
public sealed class graphicsStyle : LapHud
{
    private static HeavyHudState S => GameContext.Current.State<HeavyHudState>();

    protected override LapHudState State => S;

    public static RaceMode gameMode { get => S.gameMode; set => S.gameMode = value; }
}
