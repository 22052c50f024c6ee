/*
 * Supplies LapHud with the cruiser's state and Y values; the static gameMode reads and writes that
 * same state.
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.LapRace;

/// <summary>The cruiser lap races' HUD.</summary>
public sealed class styleGui : LapHud
{
    /// <summary>
    /// Looked up on every access, so it follows whatever GameContext.Current is.
    /// </summary>
    private static CruiserHudState S => GameContext.Current.State<CruiserHudState>();

    protected override LapHudState State => S;
    protected override float ClearPurseY => 0.408f;
    protected override float LastPurseY => 0.5505f;
    protected override float LastPlaceY => 0.55f;

    public static string gameMode { get => S.gameMode; set => S.gameMode = value; }
}
