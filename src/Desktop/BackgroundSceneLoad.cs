using System.Runtime.ExceptionServices;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Desktop;

/// <summary>
/// Builds the first scene on a worker thread while the main thread opens the window and its graphics, so
/// the two waits overlap at launch. Nothing else touches the context until <see cref="Finish"/>.
/// </summary>
public sealed class BackgroundSceneLoad
{
    private readonly Thread _thread;
    private ExceptionDispatchInfo? _fault;

    private BackgroundSceneLoad(GameContext context, string scene)
    {
        _thread = new Thread(() => Build(context, scene)) { Name = "scene load", IsBackground = true };
    }

    public static BackgroundSceneLoad Start(GameContext context, string scene)
    {
        var load = new BackgroundSceneLoad(context, scene);
        load._thread.Start();
        return load;
    }

    /// <summary>Waits for the scene; a fault in its building is thrown here, on the caller's thread.</summary>
    public void Finish()
    {
        _thread.Join();
        _fault?.Throw();
    }

    private void Build(GameContext context, string scene)
    {
        try
        {
            context.MakeCurrent();
            context.Scenes.LoadNow(scene);
        }
        catch (Exception e)
        {
            _fault = ExceptionDispatchInfo.Capture(e);
        }
    }
}
