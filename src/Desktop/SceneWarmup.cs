using MotoBrawl.Desktop.Rendering;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Scenes;

namespace MotoBrawl.Desktop;

/// <summary>
/// Builds every scene once on a worker thread at launch, each into a context of its own that is let go
/// afterwards. Art is made once per process, so the models, pictures and clips each scene needs are ready
/// before the player first rides into it, and that load only copies them; so are its meshes' coarse copies,
/// so they go to the card while the scene is built rather than after it shows. What it made leaves memory
/// where it can be read back (meshes, pictures and sounds kept on disk) until a load needs it.
/// </summary>
public static class SceneWarmup
{
    /// <summary>Starts building every scene but <paramref name="first"/> (built by the program itself) and the renderer's testbed.</summary>
    public static void Start(string first)
    {
        new Thread(() => BuildAllBut(first)) { IsBackground = true, Name = "scene warm-up", Priority = ThreadPriority.BelowNormal }.Start();
    }

    private static void BuildAllBut(string first)
    {
        foreach (var scene in SceneList.Scenes)
        {
            if (scene.Name == first || scene.Name == TestbedScene.Name) continue;
            Build(scene.Name);
        }
    }

    private static void Build(string scene)
    {
        var context = GameBoot.CreateContext();
        try
        {
            context.Scenes.LoadNow(scene);
            var art = SceneArt.Of(context.Objects.All);
            foreach (var mesh in art.Meshes) LetGo(mesh);
            foreach (var texture in art.Textures) texture.ReleasePixels();
            foreach (var clip in art.Clips) clip.ReleaseSamples();
        }
        catch (Exception)
        {
            // The player's own load of that scene builds what is missing, and reports the fault there.
        }
    }

    /// <summary>Works out the mesh's coarse copies, then lets its vertices and theirs go: a load reads them back from disk.</summary>
    private static void LetGo(Mesh mesh)
    {
        if (CoarseCopies.Worth(mesh))
        {
            foreach (var (coarse, _) in CoarseCopies.Of(mesh)) coarse.ReleaseVertices();
        }
        mesh.ReleaseVertices();
    }
}
