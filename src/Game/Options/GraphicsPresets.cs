using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Options;

/// <summary>The graphics quality presets and the parts each sets: draw distance, detail distance, shadows and particles.</summary>
public static class GraphicsPresets
{
    public const string Custom = "Custom";

    public static readonly IReadOnlyList<(string Name, int DrawDistance, int DetailDistance, bool Shadows, bool Particles)> All =
    [
        ("Low", 50, 40, false, false),
        ("Medium", 75, 70, true, false),
        ("High", 100, 100, true, true),
    ];

    /// <summary>The settings with the preset's parts; an unknown name leaves them as they are.</summary>
    public static GameSettings Apply(GameSettings settings, string name)
    {
        foreach (var p in All)
        {
            if (p.Name == name)
                return settings with { GraphicsPreset = name, DrawDistance = p.DrawDistance, DetailDistance = p.DetailDistance, Shadows = p.Shadows, Particles = p.Particles };
        }
        return settings;
    }

    /// <summary>After a part was changed on its own: the preset it now matches, or custom.</summary>
    public static GameSettings Named(GameSettings settings)
    {
        foreach (var p in All)
        {
            if ((p.DrawDistance, p.DetailDistance, p.Shadows, p.Particles) == (settings.DrawDistance, settings.DetailDistance, settings.Shadows, settings.Particles))
                return settings with { GraphicsPreset = p.Name };
        }
        return settings with { GraphicsPreset = Custom };
    }
}
