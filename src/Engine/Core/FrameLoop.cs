namespace MotoBrawl.Engine.Core;

/// <summary>
/// One frame, in a fixed order: input, physics steps, Update, delayed calls and routines, animation,
/// LateUpdate, the host's scene drawing, GUI passes, end-of-frame routines, removals and scene change.
/// </summary>
public sealed class FrameLoop
{
    private readonly GameContext _context;
    private readonly List<Behaviour> _holder = new(1);

    internal FrameLoop(GameContext context) => _context = context;

    /// <summary>True while a frame runs: its callback lists are being walked and must not shrink.</summary>
    internal bool Running { get; private set; }

    /// <summary>
    /// While set, a frame runs this behaviour alone (a viewer holding a replayed run still): the game clock,
    /// physics and the rest of the scene stand as they are. A pilot is still asked for the frame's input.
    /// </summary>
    public Behaviour? HeldBy { get; set; }

    /// <summary>Runs one frame that lasted <paramref name="realDeltaTime"/> seconds of real time.</summary>
    public void Step(float realDeltaTime)
    {
        Running = true;
        try
        {
            RunFrame(realDeltaTime);
        }
        finally
        {
            Running = false;
        }
    }

    private void RunFrame(float realDeltaTime)
    {
        _context.MakeCurrent();
        var clock = _context.Clock;
        if (HeldBy is { IsLive: true } holder)
        {
            RunHeldFrame(holder);
            return;
        }
        clock.RealTime += realDeltaTime;
        clock.UnscaledDeltaTime = Math.Clamp(realDeltaTime, 0f, Clock.MaxDeltaTime);
        clock.DeltaTime = clock.UnscaledDeltaTime * clock.TimeScale;
        clock.FrameCount++;

        _context.Input.BeginFrame();
        RunPhysics(clock);

        clock.FrameTime += clock.DeltaTime;
        _context.Objects.RunPendingStarts();
        Call(_context.Objects.Updates, static b => b.Update(), CallbackKind.Update);
        _context.Invoker.FireDue(clock.FrameTime);
        _context.Routines.ResumeAfterUpdate();
        _context.Animations.Step(clock.DeltaTime);
        Call(_context.Objects.LateUpdates, static b => b.LateUpdate(), CallbackKind.LateUpdate);
        _context.Audio.Step();

        _context.RenderScene?.Invoke();
        _context.Gui.RunPasses(_context.Objects.GuiBehaviours);

        _context.Routines.ResumeEndOfFrame();
        _context.Objects.ProcessDestroys();
        _context.Scenes.ApplyPendingLoad();
        _context.Input.EndFrame();
    }

    private void RunHeldFrame(Behaviour holder)
    {
        _holder.Clear();
        _holder.Add(holder);
        _context.Input.BeginFrame();
        Call(_holder, static b => b.Update(), CallbackKind.Update);
        Call(_holder, static b => b.LateUpdate(), CallbackKind.LateUpdate);
        _context.RenderScene?.Invoke();
        _context.Gui.RunPasses(_holder);
        _context.Objects.ProcessDestroys();
        _context.Scenes.ApplyPendingLoad();
        _context.Input.EndFrame();
    }

    private void RunPhysics(Clock clock)
    {
        // A zero step is how a pause is often written (fixed step × time scale); it must not spin forever.
        if (clock.TimeScale <= 0f || !(clock.FixedDeltaTime > 0f))
        {
            _context.Input.StepsHalted();
            return;
        }
        clock.Accumulator += clock.DeltaTime;
        while (clock.Accumulator >= clock.FixedDeltaTime - 1e-6f)
        {
            clock.Accumulator -= clock.FixedDeltaTime;
            clock.FixedTime += clock.FixedDeltaTime;
            clock.InFixedStep = true;
            _context.Input.BeginStep();
            _context.Objects.RunPendingStarts();
            Call(_context.Objects.FixedUpdates, static b => b.FixedUpdate(), CallbackKind.FixedUpdate);
            _context.Physics.Step(clock.FixedDeltaTime);
            _context.Input.EndStep();
            clock.InFixedStep = false;
        }
    }

    /// <summary>
    /// Calls a callback on the behaviours that existed when the pass began, skipping any not live. A callback
    /// that throws is reported as a fault and the pass goes on with the next behaviour.
    /// </summary>
    internal void Call(List<Behaviour> behaviours, Action<Behaviour> callback, CallbackKind kind)
    {
        for (int i = 0, n = behaviours.Count; i < n; i++)
        {
            var b = behaviours[i];
            if (!b.Started || !b.IsLive) continue;
            try
            {
                callback(b);
            }
            catch (Exception fault)
            {
                _context.Faults.Report(b, kind, fault);
            }
        }
    }
}
