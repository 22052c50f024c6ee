using MotoBrawl.Engine.Core;

namespace MotoBrawl.Desktop;

/// <summary>
/// Builds the first scene on a worker thread while the main thread opens the window and its graphics, so
/// the two waits overlap at launch. Nothing else touches the context until <see cref="Finish"/>.
/// </summary>
public sealed class BackgroundSceneLoad
{
    private readonly BackgroundWork<GameContext> _work;

    private BackgroundSceneLoad(BackgroundWork<GameContext> work) => _work = work;

    public static BackgroundSceneLoad Start(GameContext context, string scene) =>
        new(BackgroundWork<GameContext>.Start("scene load", () => Build(context, scene)));

    /// <summary>Waits for the scene; a fault in its building is thrown here, on the caller's thread.</summary>
    public void Finish() => _work.Finish();

    private static GameContext Build(GameContext context, string scene)
    {
        context.MakeCurrent();
        context.Scenes.LoadNow(scene);
        return context;
    }
}
