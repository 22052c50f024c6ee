using System.Numerics;
using Raylib_cs;
using MotoBrawl.Desktop;
using MotoBrawl.Desktop.Rendering;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using EngineCamera = MotoBrawl.Engine.Core.Camera;

namespace MotoBrawl.Bench;

/// <summary>The runs the benchmark starts as child processes of itself.</summary>
internal static class ChildModes
{
    private const int Width = 1280, Height = 720;

    public static int Run(BenchOptions options)
    {
        switch (options.Child)
        {
            case BenchOptions.BareWindow:
                BareWindow();
                break;
            case BenchOptions.PeakGame:
                PeakGame(options);
                break;
            default:
                PeakBare(options);
                break;
        }
        return 0;
    }

    /// <summary>The library's own launch: a window, one cleared frame, closed.</summary>
    private static void BareWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
    }

    /// <summary>The game playing the scene for the given frames, then its peak memory.</summary>
    private static void PeakGame(BenchOptions options)
    {
        var context = Program.Context();
        var player = new ScriptedPlayer();
        var settings = new CommandLineOptions { Width = Width, Height = Height, Mute = true };
        using (var host = DesktopHost.Open(context, settings, Console.Error, out _, player))
        {
            if (host == null) return;
            context.Scenes.LoadNow(options.Scene);
            FullTraffic.Untouchable();
            for (int i = 0; i < options.Frames; i++)
            {
                host.RunFrame(Program.Step);
                player.Advance();
            }
        }
        ChildRuns.ReportPeak();
    }

    /// <summary>
    /// The bare library with the same meshes: the scene is built and run headless as long, every live mesh and
    /// every picture the scene can show is uploaded with the font the GUI writes in, the game is let go, and the
    /// library draws the meshes with the same shader and sky.
    /// </summary>
    private static void PeakBare(BenchOptions options)
    {
        var context = Program.Context();
        context.Scenes.LoadNow(options.Scene);
        FullTraffic.Untouchable();
        for (int i = 0; i < options.Frames; i++) context.Frame.Step(Program.Step);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "bare");
        var meshes = new GpuMeshCache(new Log(), keepCopies: true);
        var textures = new GpuTextureCache();
        var draws = Upload(context.Objects.All, meshes, textures);
        meshes.UploadAllCoarse();
        foreach (var picture in SceneArt.Of(context.Objects.All).Textures) textures.Get(picture);
        var fonts = new FontSet(Path.Combine(AppContext.BaseDirectory, "Fonts", FontSet.FileName), new Log());
        var view = View(EngineCamera.Main);
        var settings = context.Render;
        // A fresh context takes the current one's place, so the game's objects can be collected.
        context = new GameContext();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        using (var bare = new BareLoop())
        {
            bare.Copy(draws, view);
            for (int i = 0; i < options.Frames; i++) bare.Frame(settings, null);
        }
        meshes.Dispose();
        textures.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
        ChildRuns.ReportPeak();
    }

    private static List<RecordedDraw> Upload(IReadOnlyList<GameObject> objects, GpuMeshCache meshes, GpuTextureCache textures)
    {
        var draws = new List<RecordedDraw>();
        foreach (var obj in objects)
        {
            if (!obj.ActiveInHierarchy) continue;
            foreach (var component in obj.Components)
            {
                if (component is not MeshRenderer { Enabled: true, Mesh: { } mesh } renderer) continue;
                var material = renderer.Material;
                Texture2D? texture = material.MainTexture != null ? textures.Get(material.MainTexture) : null;
                var world = renderer.Transform.LocalToWorld;
                foreach (var chunk in meshes.Get(mesh))
                    draws.Add(new RecordedDraw(chunk, texture, Matrix4x4.Transpose(world), material.Color, material.Unlit, !material.NoFog, world.GetDeterminant() < 0f));
            }
        }
        return draws;
    }

    private static CameraView? View(EngineCamera? camera)
    {
        if (camera == null) return null;
        var t = camera.Transform;
        return new CameraView(t.Position, t.Rotation, camera.FieldOfView, camera.NearClipPlane, camera.FarClipPlane, (float)Width / Height);
    }
}
