/*
 * Tests delayed calls by method name: when they fire, in which order, and what cancels or drops
 * them. A test schedules calls on a Caller, moves time on by stepping frames, and then compares
 * the log the Caller wrote with the calls expected. PendingCount shows whether the queue was
 * really emptied and not merely silent. xUnit builds a new instance for each test, so no queue or
 * log carries over.
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Core;

public class InvokeTests
{
    /// <summary>
    /// Has to exist before the constructor body creates the Caller: new GameObject takes no context
    /// argument, yet the log is read back from this one.
    /// </summary>
    private readonly GameContext _context = new();
    private readonly Caller _caller;

    public InvokeTests() => _caller = new GameObject("Caller").AddComponent<Caller>();

    private List<string> Log => CallLog.Of(_context);

    [Fact]
    public void EverySchedulingAddsOneCall()
    {
        for (int i = 0; i < 3; i++) _caller.Invoke(nameof(Caller.Spawn), 0.1f);
        Frames.RunFor(_context, 0.2f);
        Assert.Equal(3, Log.Count(l => l == "Spawn"));
        Assert.False(_caller.IsInvoking(nameof(Caller.Spawn)));
    }

    [Fact]
    public void ADeadlineFarIntoPlayKeepsTheClocksPrecision()
    {
        // A float counts this far only in steps of 1/16 s: it would call after two frames instead of three.
        _context.Clock.FrameTime = 1_000_000;
        // At 60 frames a second two frames make 0.033 s and three make 0.05 s, so a delay of 0.04
        // s is due in the third.
        _caller.Invoke(nameof(Caller.Spawn), 0.04f);
        Frames.Run(_context, 2);
        Assert.Empty(Log);
        Frames.Run(_context, 1);
        Assert.Equal(["Spawn"], Log);
    }

    [Fact]
    public void CancelRemovesEveryCallOfThatNameOnly()
    {
        _caller.Invoke(nameof(Caller.Spawn), 0.1f);
        _caller.Invoke(nameof(Caller.Spawn), 0.5f);
        _caller.Invoke(nameof(Caller.Finish), 0.1f);
        var other = new GameObject("Other").AddComponent<Caller>();
        // Same name and delay on another behaviour: cancelling must match the target as well as
        // the name.
        other.Invoke(nameof(Caller.Spawn), 0.1f);
        Assert.True(_caller.IsInvoking(nameof(Caller.Spawn)));

        _caller.CancelInvoke(nameof(Caller.Spawn));
        Assert.False(_caller.IsInvoking(nameof(Caller.Spawn)));
        Assert.True(_caller.IsInvoking(nameof(Caller.Finish)));
        Assert.True(other.IsInvoking(nameof(Caller.Spawn)));
        Frames.RunFor(_context, 1f);
        // Both calls are due at 0.1 s; Finish comes first because it was scheduled before the
        // other object's Spawn.
        Assert.Equal(["Finish", "Spawn"], Log);
    }

    [Fact]
    public void ALongQueueRefilledEveryFrameFiresInTurnAndCountsOnlyWhatIsLeft()
    {
        const int frames = 150;
        for (int i = 0; i < frames; i++)
        {
            _caller.Invoke(nameof(Caller.Spawn), 1f);
            Frames.Run(_context, 1);
            // After i + 1 schedulings, whatever has not been logged must still be pending, which
            // also holds while calls leave the front as new ones join the back.
            Assert.Equal(i + 1 - Log.Count, _context.Invoker.PendingCount);
        }
        // A one-second delay is about 60 frames, so roughly 90 of the 150 calls have fired; the
        // wide range leaves room for rounding of the deadline.
        Assert.InRange(Log.Count, frames / 2, frames - 1);

        _caller.CancelInvoke(nameof(Caller.Spawn));
        Assert.Equal(0, _context.Invoker.PendingCount);
        int fired = Log.Count;
        Frames.RunFor(_context, 2f);
        Assert.Equal(fired, Log.Count);

        // The emptied queue must still take and fire a new call.
        _caller.Invoke(nameof(Caller.Finish), 0.1f);
        Frames.RunFor(_context, 0.2f);
        Assert.Equal("Finish", Log[^1]);
    }

    [Fact]
    public void CancelFromInsideACallStopsTheRestOfThatFrame()
    {
        // All three calls are due in the same frame, and this one runs first because it was
        // scheduled first. The two Spawn calls are already due when it removes them.
        _caller.Invoke(nameof(Caller.CancelSpawns), 0.1f);
        _caller.Invoke(nameof(Caller.Spawn), 0.1f);
        _caller.Invoke(nameof(Caller.Spawn), 0.1f);
        Frames.RunFor(_context, 0.2f);
        Assert.DoesNotContain("Spawn", Log);
        Assert.Equal(0, _context.Invoker.PendingCount);
    }

    /// <summary>
    /// The last two numbers are real seconds. At a time scale of 0.5, for example, 1.75 s give
    /// 0.875 scaled seconds, short of the delay of 1, and 2 s reach it exactly. Steps of 0.25 s are
    /// exact in binary, so no rounding blurs the boundary.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.75f, 1f)]
    [InlineData(0.5f, 1f, 1.75f, 2f)]
    [InlineData(2f, 1f, 0.25f, 0.5f)]
    public void CallsWaitScaledSeconds(float timeScale, float delay, float notYetAt, float firedAt)
    {
        Time.TimeScale = timeScale;
        _caller.Invoke(nameof(Caller.Spawn), delay);
        Frames.RunFor(_context, notYetAt, 0.25f);
        Assert.Empty(Log);
        Frames.RunFor(_context, firedAt - notYetAt, 0.25f);
        Assert.Equal(["Spawn"], Log);
    }

    [Fact]
    public void CallsNeverFireWhileTimeStands()
    {
        Time.TimeScale = 0f;
        _caller.Invoke(nameof(Caller.Spawn), 1f);
        Frames.Run(_context, 200);
        Assert.Empty(Log);
        Assert.True(_caller.IsInvoking(nameof(Caller.Spawn)));
    }

    [Fact]
    public void CallsOfADestroyedBehaviourAreDropped()
    {
        _caller.Invoke(nameof(Caller.Spawn), 0.5f);
        GameObject.Destroy(_caller.GameObject);
        Frames.RunFor(_context, 1f);
        Assert.Empty(Log);
        Assert.Equal(0, _context.Invoker.PendingCount);
    }

    [Fact]
    public void CallsDueWhileTheObjectIsInactiveAreDropped()
    {
        _caller.Invoke(nameof(Caller.Spawn), 0.2f);
        _caller.Invoke(nameof(Caller.Finish), 0.6f);
        // Spawn falls due at 0.2 s while the object is inactive and is lost, not held back until
        // it is active again. Finish is due at 0.6 s, after the object returns at 0.4 s, so it
        // still fires.
        _caller.GameObject.SetActive(false);
        Frames.RunFor(_context, 0.4f);
        _caller.GameObject.SetActive(true);
        Frames.RunFor(_context, 0.4f);
        Assert.Equal(["Finish"], Log);
    }

    [Fact]
    public void ACallScheduledFromAFiringCallWaitsForTheNextFrame()
    {
        // Again schedules itself with no delay. If the new call could fire in the same frame, that
        // frame would never end; instead three frames give three calls.
        _caller.Invoke(nameof(Caller.Again), 0f);
        Frames.Run(_context, 3);
        Assert.Equal(["Again", "Again", "Again"], Log);
    }

    [Fact]
    public void CallsDueInOneFrameFireInDueOrderThenSchedulingOrder()
    {
        _caller.Invoke(nameof(Caller.Finish), 0.3f);
        _caller.Invoke(nameof(Caller.Spawn), 0.1f);
        _caller.Invoke(nameof(Caller.Middle), 0.2f);
        _caller.Invoke(nameof(Caller.Finish), 0.1f);
        // One long frame makes all four calls due together. Spawn and Finish tie at 0.1 s and keep
        // their scheduling order, then come Middle at 0.2 s and the first scheduled Finish at 0.3
        // s.
        Frames.Run(_context, 1, 0.33f);
        Assert.Equal(["Spawn", "Finish", "Middle", "Finish"], Log);
    }

    [Fact]
    public void AnUnknownNameIsReportedWithTheName()
    {
        // The misspelt name fails at the Invoke itself, not a second later when the call would be
        // due.
        var e = Assert.Throws<MissingMethodException>(() => _caller.Invoke("Spwan", 1f));
        Assert.Contains("Spwan", e.Message);
    }

    [Fact]
    public void APrivateMethodOfABaseTypeCanBeCalled()
    {
        var derived = new GameObject("Derived").AddComponent<DerivedCaller>();
        // Reflection on a derived type does not return private methods of its base, so the lookup
        // has to cover the base types too. The name is a literal because Hidden is not accessible
        // here, even to nameof.
        derived.Invoke("Hidden", 0f);
        Frames.Run(_context, 1);
        Assert.Equal(["Hidden"], Log);
    }

    private class Caller : Behaviour
    {
        private void Write(string line) => CallLog.Write(GameObject.Context, line);

        public void Spawn() => Write(nameof(Spawn));
        public void Middle() => Write(nameof(Middle));
        public void Finish() => Write(nameof(Finish));
        public void CancelSpawns() => CancelInvoke(nameof(Spawn));

        public void Again()
        {
            Write(nameof(Again));
            Invoke(nameof(Again), 0f);
        }

        private void Hidden() => Write(nameof(Hidden));
    }

    private sealed class DerivedCaller : Caller;
}
