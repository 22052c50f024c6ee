using System.Collections;

namespace MotoBrawl.Engine.Core;

/// <summary>A running routine: a stack of enumerators (nested routines) and what it waits for.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal Behaviour Owner { get; }
    internal Stack<IEnumerator> Stack { get; } = new();
    internal double WaitUntil { get; set; }
    internal int ResumeFrame { get; set; }
    internal bool WaitsForEndOfFrame { get; set; }
    internal AsyncOperation? WaitsForOperation { get; set; }
    internal Coroutine? WaitsForRoutine { get; set; }
    public bool IsDone { get; internal set; }
}
