using System.Numerics;
using Raylib_cs;
using MotoBrawl.Desktop;
using MotoBrawl.Desktop.Rendering;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Bench;

/// <summary>
/// The library on its own drawing exactly what the game's last frame drew: the same sky, the same mesh chunks
/// with the same textures, colours, light and fog through the same shader, at the same places from the same
/// camera, the same shadows, ribbons, particles and world text, then the same GUI pictures and text, handed to
/// the driver in the same parts. No walk over objects, no culling, no sorting, no simulation:
/// its frame time is what this machine needs for that picture.
/// </summary>
internal sealed class BareLoop : IDisposable
{
    private const int CullFront = 0, CullBack = 1;

    private readonly LitShader _shader = new();
    private readonly List<RecordedDraw> _draws = new();
    private readonly DriverHandoff _handoff = new();
    private Camera3D _placeholderCamera = new() { Up = Vector3.UnitY, Target = Vector3.UnitZ, FovY = 60f };
    private CameraView? _view;

    /// <summary>Takes over what a frame drew: its mesh chunks and its camera.</summary>
    public void Copy(IReadOnlyList<RecordedDraw> draws, CameraView? view)
    {
        _draws.Clear();
        for (int i = 0, n = draws.Count; i < n; i++) _draws.Add(draws[i]);
        _view = view;
    }

    /// <summary>One frame of the copied picture, with the effects and GUI of <paramref name="game"/>'s last frame when given.</summary>
    public void Frame(RenderSettings settings, DesktopHost? game)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        SkyPainter.Draw(settings, _view, width, height);
        if (_view is { } view)
        {
            Raylib.BeginMode3D(_placeholderCamera);
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
            _shader.SetScene(settings, view.Position);
            _handoff.HandOver();
            foreach (var draw in _draws)
            {
                Rlgl.SetCullFace(draw.Mirrored ? CullBack : CullFront);
                Raylib.DrawMesh(draw.Mesh, _shader.Use(draw.Color, draw.Texture, draw.Unlit, draw.Fogged), draw.Transform);
                _handoff.Sent(draw.Mesh.TriangleCount);
            }
            Rlgl.SetCullFace(CullBack);
            game?.Renderer.RedrawEffects(settings);
            Raylib.EndMode3D();
        }
        game?.PaintGui();
        Raylib.EndDrawing();
    }

    public void Dispose() => _shader.Dispose();
}
