using System.Collections;

namespace MotoBrawl.Engine.Core;

/// <summary>
/// Resumable routines. A routine runs at once up to its first yield; then <c>null</c> resumes it next frame,
/// <see cref="WaitForSeconds"/> after scaled seconds, <see cref="WaitForEndOfFrame"/> after the GUI passes,
/// a nested enumerator runs to its end first, an <see cref="AsyncOperation"/> or another routine once done.
/// Routines stop when their behaviour is destroyed or its object deactivated; disabling the behaviour
/// alone leaves them running.
/// </summary>
public sealed class RoutineRunner
{
    private readonly GameContext _context;
    private readonly List<Coroutine> _running = new();

    internal RoutineRunner(GameContext context) => _context = context;

    public int Count => _running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        Advance(coroutine);
        if (!coroutine.IsDone) _running.Add(coroutine);
        return coroutine;
    }

    internal void Stop(Coroutine coroutine) => coroutine.IsDone = true;

    internal void StopAll(Behaviour owner)
    {
        foreach (var c in _running) if (c.Owner == owner) c.IsDone = true;
    }

    internal void ResumeAfterUpdate() => Resume(endOfFrame: false);

    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        double now = _context.Clock.Now;
        for (int i = 0, n = _running.Count; i < n; i++)
        {
            var c = _running[i];
            if (c.IsDone) continue;
            if (c.Owner.IsDestroyed || !c.Owner.GameObject.ActiveInHierarchy) { c.IsDone = true; continue; }
            if (c.WaitsForEndOfFrame != endOfFrame || !Ready(c, now)) continue;
            Advance(c);
        }
        if (!endOfFrame) return;
        _running.RemoveAll(static c => c.IsDone);
    }

    private bool Ready(Coroutine c, double now)
    {
        if (c.WaitsForOperation != null) return c.WaitsForOperation.IsDone;
        if (c.WaitsForRoutine != null) return c.WaitsForRoutine.IsDone;
        if (c.ResumeFrame > 0) return _context.Clock.FrameCount >= c.ResumeFrame;
        return now >= c.WaitUntil;
    }

    /// <summary>Runs the routine to its next yield; one that throws is reported and ends there.</summary>
    private void Advance(Coroutine c)
    {
        try
        {
            RunToYield(c);
        }
        catch (Exception fault)
        {
            c.IsDone = true;
            _context.Faults.Report(c.Owner, CallbackKind.Routine, fault);
        }
    }

    private void RunToYield(Coroutine c)
    {
        c.WaitsForEndOfFrame = false;
        c.WaitsForOperation = null;
        c.WaitsForRoutine = null;
        c.WaitUntil = 0;
        c.ResumeFrame = 0;
        while (c.Stack.Count > 0)
        {
            var top = c.Stack.Peek();
            if (!top.MoveNext())
            {
                c.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    c.Stack.Push(nested);
                    continue;
                case WaitForSeconds wait:
                    c.WaitUntil = _context.Clock.Now + wait.Seconds;
                    return;
                case WaitForEndOfFrame:
                    c.WaitsForEndOfFrame = true;
                    return;
                case AsyncOperation operation:
                    c.WaitsForOperation = operation;
                    return;
                case Coroutine other:
                    c.WaitsForRoutine = other;
                    return;
                default:
                    c.ResumeFrame = _context.Clock.FrameCount + 1;
                    return;
            }
        }
        c.IsDone = true;
    }
}
