using System.Numerics;

namespace MotoBrawl.Engine.Core;

/// <summary>The scene's light, sky and fog, set by each scene's builder.</summary>
public sealed class RenderSettings
{
    public Color SkyTop { get; set; } = Color.FromHex("#3E7CC9");
    public Color Horizon { get; set; } = Color.FromHex("#CFE3F2");
    public Color FogColor { get; set; } = Color.FromHex("#CFE3F2");
    /// <summary>Distance where fog starts and where it hides everything.</summary>
    public float FogStart { get; set; } = 120f;
    public float FogEnd { get; set; } = 600f;
    /// <summary>Direction the sunlight travels (from the sun toward the ground).</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.6f, -0.55f, 0.4f));
    public Color SunColor { get; set; } = Color.FromHex("#FFF1D6");
    public Color Ambient { get; set; } = Color.FromHex("#8A93A6");
}
