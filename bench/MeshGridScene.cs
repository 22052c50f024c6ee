using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets;

namespace MotoBrawl.Bench;

/// <summary>
/// The draw-call check: exactly <see cref="Count"/> textured boxes, each its own object and renderer,
/// in rows before a camera, so the cost a mesh adds can be set against the bare library's.
/// </summary>
internal static class MeshGridScene
{
    public const string Name = "bench-300-meshes";
    public const int Count = 300;
    private const int Columns = 20;

    public static void Build(GameContext context)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FarClipPlane = 300f;
        camera.Transform.Position = new Vector3(0f, 6f, -6f);
        camera.Transform.Rotation = Euler.ToQuaternion(18f, 0f, 0f);

        var texture = new TexturePainter("bench_chequer", 64, 64)
            .Chequer(0, 0, 64, 64, 16, Color.FromHex("#E8641E"), Color.FromHex("#F2F2EA")).Finish();
        var material = new Material("bench_box", Color.White, texture);
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, new Vector3(0.8f, 0.8f, 0.8f), Color.White);
        var mesh = builder.ToMesh("bench_box");
        for (int i = 0; i < Count; i++)
        {
            var box = new GameObject($"box{i}");
            box.Transform.Position = new Vector3((i % Columns - (Columns - 1) / 2f) * 1.3f, 0.4f, 4f + i / Columns * 1.6f);
            box.Transform.Rotation = Euler.ToQuaternion(0f, i * 17 % 90, 0f);
            var renderer = box.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
        }
    }
}
