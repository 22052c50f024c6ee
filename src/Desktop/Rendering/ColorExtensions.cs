using EngineColor = MotoBrawl.Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>The game's colours handed to the graphics library (both are 8-bit sRGB with alpha).</summary>
public static class ColorExtensions
{
    public static RlColor ToRaylib(this EngineColor c) => new(c.R, c.G, c.B, c.A);
}
