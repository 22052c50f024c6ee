using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// The graphics options as the 3D view uses them: <see cref="Reach"/> shortens the camera's far distance,
/// <see cref="Detail"/> brings the coarse copies of meshes nearer, and shadows and particles can be left out.
/// </summary>
public readonly record struct RenderQuality(float Reach, float Detail, bool Shadows, bool Particles)
{
    public static readonly RenderQuality High = new(1f, 1f, true, true);

    public static RenderQuality Of(GameSettings settings) =>
        new(settings.DrawDistance / 100f, settings.DetailDistance / 100f, settings.Shadows, settings.Particles);
}
