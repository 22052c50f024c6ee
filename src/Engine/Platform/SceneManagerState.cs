using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Platform;

/// <summary>
/// The scene list and scene changes. A requested load happens when the frame ends: every object not kept
/// across loads is removed, the scene's builder runs, and the new objects wake once all exist.
/// An unknown name is logged and ignored.
/// </summary>
public sealed class SceneManagerState
{
    private const float AsyncProgressPerFrame = 0.15f;
    private readonly GameContext _context;
    private readonly List<SceneDefinition> _scenes = new();
    private string? _pending;
    private SceneLoadOperation? _async;

    internal SceneManagerState(GameContext context) => _context = context;

    public Scene Active { get; private set; } = new("", -1);
    public IReadOnlyList<SceneDefinition> Scenes => _scenes;
    public int LoadCount { get; private set; }

    public void Register(string name, Action<GameContext> build)
    {
        if (Find(name) != null) throw new InvalidOperationException($"Scene '{name}' is registered twice.");
        _scenes.Add(new SceneDefinition(name, _scenes.Count, build));
    }

    public SceneDefinition? Find(string name) => _scenes.Find(s => s.Name == name);

    public bool Contains(string name) => Find(name) != null;

    /// <summary>Loads at the end of the current frame; false (with a log line) for an unknown name.</summary>
    public bool Load(string name)
    {
        if (!Known(name)) return false;
        _pending = name;
        return true;
    }

    public bool Load(int buildIndex)
    {
        if (buildIndex >= 0 && buildIndex < _scenes.Count) return Load(_scenes[buildIndex].Name);
        _context.Log.Write($"Scene {buildIndex} is not in the scene list");
        return false;
    }

    /// <summary>Starts a load that reports progress over a few frames and waits, at 0.9, for activation if held.</summary>
    public AsyncOperation LoadAsync(string name)
    {
        var operation = new SceneLoadOperation(name);
        if (!Known(name)) operation.Fail();
        else _async = operation;
        return operation;
    }

    /// <summary>
    /// Loads right now; the host uses this for the first scene. Asked for during a frame, the load waits
    /// for the frame's end like <see cref="Load(string)"/>, since the frame is still walking the old objects.
    /// </summary>
    public bool LoadNow(string name)
    {
        if (_context.Frame.Running) return Load(name);
        var scene = Known(name) ? Find(name) : null;
        if (scene == null) return false;
        Apply(scene);
        return true;
    }

    private void Apply(SceneDefinition scene)
    {
        _context.MakeCurrent();
        _pending = null;
        _context.Objects.DestroyAllExceptKept();
        _context.Render = new RenderSettings();
        _context.Clock.MarkLevelLoad();
        Active = new Scene(scene.Name, scene.BuildIndex);
        LoadCount++;
        _context.Objects.BeginDeferAwake();
        try
        {
            scene.Build(_context);
        }
        finally
        {
            _context.Objects.EndDeferAwake();
        }
    }

    internal void ApplyPendingLoad()
    {
        AdvanceAsync();
        if (_pending == null) return;
        var scene = Find(_pending);
        _pending = null;
        if (scene != null) Apply(scene);
    }

    private void AdvanceAsync()
    {
        if (_async == null) return;
        _async.Progress = Math.Min(0.9f, _async.Progress + AsyncProgressPerFrame);
        if (_async.Progress < 0.9f || !_async.AllowSceneActivation) return;
        var operation = _async;
        _async = null;
        _pending = operation.SceneName;
        operation.Complete();
    }

    private bool Known(string name)
    {
        if (Contains(name)) return true;
        _context.Log.Write($"Scene '{name}' is not in the scene list");
        return false;
    }
}
