using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Platform;

/// <summary>
/// The scene list and scene changes. A requested load happens when the frame ends: every object not kept
/// across loads is removed, the scene's builder runs, and the new objects wake once all exist.
/// An unknown name is logged and ignored. An asynchronous load of a scene built in stages clears the old
/// scene (all but the objects kept across loads, such as the loading screen) when it starts, then builds
/// one stage a frame with the new objects asleep, and wakes them all when activation is allowed and the
/// host has its art on the graphics card (see <see cref="ArtOnCard"/>).
/// </summary>
public sealed class SceneManagerState
{
    private const float AsyncProgressPerFrame = 0.15f;
    /// <summary>Share of a staged load's bar that building stands for when a host puts its art on the card; the card the rest.</summary>
    private const float BuildingShare = 0.5f;
    /// <summary>Most frames a built scene waits for its art to reach the card, so a host that never gets there cannot hold the load.</summary>
    public const int MaxArtFrames = 90;
    private readonly GameContext _context;
    private readonly List<SceneDefinition> _scenes = new();
    private string? _pending;
    private SceneLoadOperation? _async;
    private IEnumerator<float>? _stages;
    private bool _stagesBuilt;
    private int _artFrames;

    internal SceneManagerState(GameContext context) => _context = context;

    public Scene Active { get; private set; } = new("", -1);
    public IReadOnlyList<SceneDefinition> Scenes => _scenes;
    public int LoadCount { get; private set; }
    /// <summary>Whether a scene is being built in stages, a part a frame, and is not yet awake.</summary>
    public bool Building => _stages != null;

    /// <summary>
    /// Set by a host that draws: the share (0..1) of the scene being built whose meshes and pictures are on its
    /// graphics card. A staged load then waits for it to reach 1 before waking the scene, and its progress tells
    /// both the parts built and the art on the card. Null (headless): the art needs no card.
    /// </summary>
    public Func<float>? ArtOnCard { get; set; }

    /// <summary>Where the context stood as the last scene's objects woke: a run of that scene is repeated from there.</summary>
    public WakeState Woke { get; private set; }

    /// <summary>Where the context is put back to as the next scene's objects wake, to repeat a run; used once.</summary>
    public WakeState? WakeFrom { get; set; }

    public void Register(string name, Action<GameContext> build)
    {
        if (Find(name) != null) throw new InvalidOperationException($"Scene '{name}' is registered twice.");
        _scenes.Add(new SceneDefinition(name, _scenes.Count, build));
    }

    /// <summary>Registers a scene whose builder yields the fraction built after each of its parts.</summary>
    public void RegisterStaged(string name, Func<GameContext, IEnumerable<float>> stages)
    {
        if (Find(name) != null) throw new InvalidOperationException($"Scene '{name}' is registered twice.");
        _scenes.Add(new SceneDefinition(name, _scenes.Count, SceneDefinition.AllAtOnce(stages), stages));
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
        else
        {
            AbandonStages();
            _async = operation;
        }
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
        AbandonStages();
        Clear(scene);
        _context.Clock.MarkLevelLoad();
        _context.Objects.BeginDeferAwake();
        try
        {
            scene.Build(_context);
            BeforeWake();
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

    private void Clear(SceneDefinition scene)
    {
        _context.MakeCurrent();
        _pending = null;
        _context.Objects.DestroyAllExceptKept();
        _context.Render = new RenderSettings();
        Active = new Scene(scene.Name, scene.BuildIndex);
        LoadCount++;
    }

    private void AdvanceAsync()
    {
        if (_async == null) return;
        var stages = Find(_async.SceneName)?.Stages;
        if (stages != null) AdvanceStages(stages);
        else AdvanceTicks();
    }

    // The first call clears the old scene and starts the builder; each later one builds one more part.
    private void AdvanceStages(Func<GameContext, IEnumerable<float>> stages)
    {
        var operation = _async!;
        if (_stages == null)
        {
            Clear(Find(operation.SceneName)!);
            _context.Objects.BeginDeferAwake();
            _stages = stages(_context).GetEnumerator();
            _stagesBuilt = false;
            _artFrames = 0;
        }
        bool more = BuildNextStage();
        if (more || operation.IsDone || !operation.AllowSceneActivation || !ArtReady()) return;
        _async = null;
        BeforeWake();
        FinishStages();
        _context.Clock.MarkLevelLoad();
        operation.Complete();
    }

    private bool BuildNextStage()
    {
        if (_stagesBuilt)
        {
            ShowProgress(1f);
            return false;
        }
        _context.MakeCurrent();
        try
        {
            _stagesBuilt = !_stages!.MoveNext();
        }
        catch (Exception fault)
        {
            // A broken builder fails the load (its caller sees Failed) instead of taking the game down.
            _context.Log.Write($"Building scene '{_async!.SceneName}' failed: {fault.Message}");
            AbandonStages();
            return false;
        }
        ShowProgress(_stagesBuilt ? 1f : Math.Clamp(_stages.Current, 0f, 0.99f));
        return !_stagesBuilt;
    }

    /// <summary>The bar: the share built, and with a drawing host the share of art on its card too; it never moves back.</summary>
    private void ShowProgress(float built)
    {
        float share = ArtOnCard is { } art ? BuildingShare * built + (1f - BuildingShare) * Math.Clamp(art(), 0f, 1f) : built;
        _async!.Progress = Math.Max(_async.Progress, share * 0.9f);
    }

    /// <summary>
    /// Whether the built scene may wake: with a drawing host, not before it has drawn a frame of the whole
    /// scene (and so found all its art) and has it all on the card, or has been waited for long enough.
    /// </summary>
    private bool ArtReady()
    {
        if (ArtOnCard is not { } art) return true;
        return (_artFrames++ > 0 && art() >= 1f) || _artFrames > MaxArtFrames;
    }

    private void BeforeWake()
    {
        if (WakeFrom is { } from)
        {
            _context.Random.Restore(from.Random);
            _context.Clock.Restore(from);
        }
        WakeFrom = null;
        Woke = _context.Clock.Wake(_context.Random.State);
    }

    private void FinishStages()
    {
        _stages?.Dispose();
        _stages = null;
        _context.Objects.EndDeferAwake();
    }

    // Another load asked for while a staged one is half built: the half-built objects go without waking.
    private void AbandonStages()
    {
        if (_stages == null) return;
        _async?.Fail();
        _async = null;
        _context.Objects.DestroyAllExceptKept();
        FinishStages();
    }

    private void AdvanceTicks()
    {
        _async!.Progress = Math.Min(0.9f, _async.Progress + AsyncProgressPerFrame);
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
