using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.LapRace;

/// <summary>The heavy-bike lap races' HUD; its figures sit a little differently on the end screens.</summary>
public sealed class graphicsStyle : LapHud
{
    private static HeavyHudState S => GameContext.Current.State<HeavyHudState>();

    protected override LapHudState State => S;
    protected override float ClearPurseY => 0.4f;
    protected override float LastPurseY => 0.55f;
    protected override float LastPlaceY => 0.4f;

    public static string gameMode { get => S.gameMode; set => S.gameMode = value; }
}
