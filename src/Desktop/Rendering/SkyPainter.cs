using Raylib_cs;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// The sky behind everything: the top colour high up and a gradient down to the horizon colour at the
/// horizon, placed by where the camera looks so the horizon stays level with the world's. Below the
/// horizon the screen keeps the fog colour it was cleared with, so no pixel is filled twice there.
/// </summary>
public static class SkyPainter
{
    /// <summary>Elevation where the sky reaches its top colour.</summary>
    public const float TopElevationDegrees = 50f;

    public static void Draw(RenderSettings settings, in CameraView? view, int width, int height)
    {
        var top = settings.SkyTop.ToRaylib();
        var horizon = settings.Horizon.ToRaylib();
        Raylib.ClearBackground(settings.FogColor.ToRaylib());
        if (view is not { } v)
        {
            Raylib.DrawRectangleGradientV(0, 0, width, height, top, horizon);
            return;
        }
        int horizonRow = ClampRow(v.ScreenRowOfElevation(0f, height), height);
        int topRow = ClampRow(v.ScreenRowOfElevation(TopElevationDegrees, height), height);
        if (topRow > 0) Raylib.DrawRectangle(0, 0, width, topRow, top);
        if (horizonRow > topRow) Raylib.DrawRectangleGradientV(0, topRow, width, horizonRow - topRow, top, horizon);
    }

    private static int ClampRow(float row, int height) => (int)Math.Clamp(MathF.Round(row), 0f, height);
}
