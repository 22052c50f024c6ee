using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Hud;

/// <summary>The HUDs' speed read-outs in the unit the options chose: kilometres or miles an hour.</summary>
public static class SpeedUnits
{
    public const float MilesPerKilometre = 0.621371f;

    private static bool Miles => GameContext.Current.Settings.Miles;

    /// <summary>The figure to show for a speed in km/h.</summary>
    public static int Shown(int kmh) => Miles ? (int)MathF.Round(kmh * MilesPerKilometre) : kmh;

    /// <summary>The words after the figure.</summary>
    public static string Unit => Miles ? " mph" : " km/h";
}
