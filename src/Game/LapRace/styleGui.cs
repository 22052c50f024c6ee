/*
 * Binds the lap HUD to the cruiser's state; static and inherited access both go through one lookup
 * per call.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>The cruiser lap races' HUD.</summary>
public sealed class styleGui : LapHud
{
    private static CruiserHudState S => GameContext.Current.State<CruiserHudState>();

    protected override LapHudState State => S;

    public static RaceMode gameMode { get => S.gameMode; set => S.gameMode = value; }
}
