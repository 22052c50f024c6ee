using MotoBrawl.Desktop.Rendering;
using MotoBrawl.Game.Scenes;

namespace MotoBrawl.Desktop;

/// <summary>
/// Builds every scene once on a worker thread at launch, each into a context of its own that is let go
/// afterwards. Art is made once per process, so the models, pictures and clips each scene needs are ready
/// before the player first rides into it, and that load only copies them; so are its meshes' coarse copies,
/// so they go to the card while the scene is built rather than after it shows.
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
            foreach (var mesh in SceneArt.Of(context.Objects.All).Meshes)
            {
                if (CoarseCopies.Worth(mesh)) CoarseCopies.Of(mesh);
            }
        }
        catch (Exception)
        {
            // The player's own load of that scene builds what is missing, and reports the fault there.
        }
    }
}
