using System.Numerics;
using Raylib_cs;
using EngineCamera = MotoBrawl.Engine.Core.Camera;

namespace MotoBrawl.Bench;

/// <summary>
/// The library on its own: the same uploaded meshes with the same textures at the same places, drawn with
/// its default material and shader from the same viewpoint, and nothing else. Its frame time is what this
/// machine can do.
/// </summary>
internal sealed unsafe class BareLoop : IDisposable
{
    private readonly (Mesh Mesh, Texture2D? Texture, Matrix4x4 Transform)[] _draws;
    private readonly Material _material = Raylib.LoadMaterialDefault();
    private readonly Camera3D _view;
    private readonly Texture2D _white;

    public BareLoop((Mesh Mesh, Texture2D? Texture, Matrix4x4 Transform)[] draws, EngineCamera camera)
    {
        _draws = draws;
        _view = MirroredCamera(camera);
        _white = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.BeginMode3D(_view);
        // The game's world is left-handed: mirrored, the library's right-handed camera sees the same
        // picture, whose front faces wind clockwise on screen as in the game's own view, so the library's
        // front side is the one culled, exactly as the game's renderer does; the same pixels get filled.
        Rlgl.Scalef(-1f, 1f, 1f);
        Rlgl.SetCullFace(0);
        foreach (var (mesh, texture, transform) in _draws)
        {
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? _white;
            Raylib.DrawMesh(mesh, _material, transform);
        }
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    /// <summary>The default material's maps are the library's own; only the array is freed.</summary>
    public void Dispose() => Raylib.MemFree(_material.Maps);

    private static Camera3D MirroredCamera(EngineCamera camera)
    {
        var t = camera.Transform;
        static Vector3 Mirror(Vector3 v) => v with { X = -v.X };
        return new Camera3D
        {
            Position = Mirror(t.Position),
            Target = Mirror(t.Position + t.Forward),
            Up = Mirror(t.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }
}
