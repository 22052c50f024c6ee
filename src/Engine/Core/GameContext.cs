using System.Runtime.CompilerServices;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Engine.Storage;

namespace MotoBrawl.Engine.Core;

/// <summary>
/// Everything one running game owns: objects, clocks, subsystems and the class-wide state of the game.
/// The program has one per process; each test makes its own, so tests stay isolated and can run in parallel.
/// The static facades (<see cref="Time"/>, <see cref="GameObject.Find"/>, ...) reach the context that is
/// current on the calling thread.
/// </summary>
public sealed class GameContext
{
    [ThreadStatic] private static GameContext? _current;

    private object?[] _states = new object?[8];

    public GameContext(int seed = 1)
    {
        Random = new GameRandom(seed);
        Objects = new SceneObjects(this);
        Frame = new FrameLoop(this);
        Invoker = new Invoker(this);
        Routines = new RoutineRunner(this);
        Log = new Log(Clock);
        Faults = new Faults(this);
        Store = new KeyValueStore(new MemoryStoreBackend(), Log);
        Physics = new PhysicsWorld(this);
        Gui = new GuiSystem(this);
        Input = new InputState(this);
        Audio = new AudioSystem(this);
        Screen = new ScreenState();
        App = new ApplicationState(this);
        Assets = new AssetRegistry();
        Scenes = new SceneManagerState(this);
        Animations = new AnimationSystem(this);
        MakeCurrent();
    }

    /// <summary>The context of the calling thread; set by whoever steps it.</summary>
    public static GameContext Current => _current ?? NoCurrent();

    public static bool HasCurrent => _current != null;

    public GameRandom Random { get; }
    public Clock Clock { get; } = new();
    public SceneObjects Objects { get; }
    public FrameLoop Frame { get; }
    public Invoker Invoker { get; }
    public RoutineRunner Routines { get; }
    public Log Log { get; }
    /// <summary>Exceptions thrown out of behaviour callbacks, caught and counted.</summary>
    public Faults Faults { get; }
    public KeyValueStore Store { get; set; }
    public PhysicsWorld Physics { get; }
    public GuiSystem Gui { get; }
    public InputState Input { get; }
    public AudioSystem Audio { get; }
    public ScreenState Screen { get; }
    public ApplicationState App { get; }
    public AssetRegistry Assets { get; }
    public SceneManagerState Scenes { get; }
    public AnimationSystem Animations { get; }
    public RenderSettings Render { get; set; } = new();
    public GameSettings Settings { get; set; } = new();

    /// <summary>Where the player's changes to the settings are written; null keeps them in memory (tests, replays).</summary>
    public string? SettingsPath { get; set; }

    /// <summary>The player changed the settings: they apply from the next frame on and are written at once.</summary>
    public void ChangeSettings(GameSettings next)
    {
        Settings = next;
        if (SettingsPath != null) SettingsFile.Save(SettingsPath, next, Log);
    }

    /// <summary>Hook called between the frame's logic and its GUI passes; the program draws the 3D view there.</summary>
    public Action? RenderScene { get; set; }

    public void MakeCurrent() => _current = this;

    /// <summary>
    /// The game's class-wide state object of type <typeparamref name="T"/>; created on first use and kept
    /// for the life of the context (it survives scene loads).
    /// </summary>
    public T State<T>() where T : class, new()
    {
        int slot = StateSlot<T>.Index;
        if (slot >= _states.Length)
            Array.Resize(ref _states, Math.Max(slot + 1, _states.Length * 2));
        return (T)(_states[slot] ??= new T());
    }

    // Thrown from a method of its own, so the getter stays small enough to inline at its many callers.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static GameContext NoCurrent() => throw new InvalidOperationException("No game context is current on this thread.");

    private static class StateSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref StateSlotCounter.Next) - 1;
    }
}
