/*
 * Checks when a coroutine resumes and what ends it. A test starts an iterator on the shared _host,
 * steps the context with Frames and compares the lines in the context's call log, so order and
 * timing are read from one list. StartCoroutine runs a routine up to its first yield at once,
 * which is why "step 1" is logged before a frame has run.
 */
using System.Collections;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// Field initializers run before the constructor body, so the context exists by the time the
    /// Host object is made, which is given no context.
    /// </summary>
    private readonly GameContext _context = new();
    private readonly Host _host;

    public RoutineTests() => _host = new GameObject("Host").AddComponent<Host>();

    private List<string> Log => CallLog.Of(_context);

    private void Write(string line) => CallLog.Write(_context, line);

    private IEnumerator Steps(int count)
    {
        // Steps(2) needs two resumptions: step 1 is written at the start, step 2 in the first
        // frame and "done" in the second.
        for (int i = 1; i <= count; i++)
        {
            Write("step " + i);
            yield return null;
        }
        Write("done");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void NullResumesNextFrameWhateverTheTimeScale(float timeScale)
    {
        Time.TimeScale = timeScale;
        _host.StartCoroutine(Steps(2));
        Assert.Equal(["step 1"], Log);
        Frames.Run(_context, 1);
        Assert.Equal(["step 1", "step 2"], Log);
        Frames.Run(_context, 1);
        Assert.Equal(["step 1", "step 2", "done"], Log);
    }

    private IEnumerator Wait(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Write("waited");
    }

    [Theory]
    [InlineData(1f, 0.75f, 1f)]
    [InlineData(0.5f, 1.75f, 2f)]
    public void WaitForSecondsCountsScaledTime(float timeScale, float notYetAt, float doneAt)
    {
        Time.TimeScale = timeScale;
        _host.StartCoroutine(Wait(1f));
        // At scale 0.5, 1.75 s of frames count as 0.875 s and 2 s as exactly 1 s. Quarter seconds
        // are exact in binary, so the sum reaches 1 without rounding.
        Frames.RunFor(_context, notYetAt, 0.25f);
        Assert.Empty(Log);
        Frames.RunFor(_context, doneAt - notYetAt, 0.25f);
        Assert.Equal(["waited"], Log);
    }

    [Fact]
    public void AWaitFarIntoPlayKeepsTheClocksPrecision()
    {
        // A float counts this far only in steps of 1/16 s: it would resume after two frames instead of three.
        _context.Clock.FrameTime = 1_000_000;
        _host.StartCoroutine(Wait(0.04f));
        // Two frames stay short of 0.04 s and the third passes it.
        Frames.Run(_context, 2);
        Assert.Empty(Log);
        Frames.Run(_context, 1);
        Assert.Equal(["waited"], Log);
    }

    [Fact]
    public void WaitForSecondsNeverEndsWhileTimeStands()
    {
        Time.TimeScale = 0f;
        _host.StartCoroutine(Wait(0.1f));
        Frames.Run(_context, 100);
        Assert.Empty(Log);
    }

    private IEnumerator EndOfFrames()
    {
        Write("begin");
        yield return WaitForEndOfFrame.Instance;
        Write("end of frame");
        yield return WaitForEndOfFrame.Instance;
        Write("end of next frame");
    }

    [Fact]
    public void WaitForEndOfFrameResumesAfterTheFramesDrawing()
    {
        // The "render" line marks the drawing, so the log shows each resumption falling after it,
        // one per frame.
        _context.RenderScene = () => Write("render");
        _host.StartCoroutine(EndOfFrames());
        Frames.Run(_context, 2);
        Assert.Equal(["begin", "render", "end of frame", "render", "end of next frame"], Log);
    }

    private IEnumerator Outer()
    {
        Write("outer before");
        // A yielded enumerator runs as part of this routine, without a StartCoroutine of its own.
        yield return Steps(2);
        Write("outer after");
    }

    [Fact]
    public void ANestedRoutineRunsToItsEndFirst()
    {
        _host.StartCoroutine(Outer());
        Frames.Run(_context, 3);
        Assert.Equal(["outer before", "step 1", "step 2", "done", "outer after"], Log);
    }

    private IEnumerator WaitFor(object awaited)
    {
        yield return awaited;
        Write("resumed");
    }

    [Fact]
    public void WaitingOnAnOperationEndsWhenItIsDone()
    {
        var operation = new AsyncOperation();
        _host.StartCoroutine(WaitFor(operation));
        Frames.Run(_context, 5);
        Assert.Empty(Log);
        // Set between frames; the waiting routine notices it in the next one.
        operation.IsDone = true;
        Frames.Run(_context, 1);
        Assert.Equal(["resumed"], Log);
    }

    [Fact]
    public void WaitingOnAnotherRoutineEndsWhenItEnds()
    {
        var inner = _host.StartCoroutine(Steps(2));
        _host.StartCoroutine(WaitFor(inner));
        Frames.Run(_context, 3);
        Assert.Equal(["step 1", "step 2", "done", "resumed"], Log);
        Assert.True(inner.IsDone);
    }

    [Fact]
    public void StopCoroutineEndsOnlyThatRoutine()
    {
        var stopped = _host.StartCoroutine(Steps(5));
        var other = _host.StartCoroutine(Wait(0.05f));
        // StartCoroutine has already written step 1, so the stop can only hold back step 2 and
        // later.
        _host.StopCoroutine(stopped);
        Frames.Run(_context, 10);
        Assert.Equal(["step 1", "waited"], Log);
        Assert.True(stopped.IsDone);
        Assert.True(other.IsDone);
        Assert.Equal(0, _context.Routines.Count);
    }

    [Fact]
    public void DestroyingTheOwnerEndsItsRoutines()
    {
        var routine = _host.StartCoroutine(Steps(5));
        GameObject.Destroy(_host.GameObject);
        Frames.Run(_context, 3);
        // Destroy takes effect after routines have resumed in that frame, so step 2 still appears.
        Assert.Equal(["step 1", "step 2"], Log);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void DeactivatingTheOwnersObjectEndsItsRoutines()
    {
        var routine = _host.StartCoroutine(Steps(5));
        // Deactivating ends the routine on the spot; activating again before a frame runs does not
        // bring it back.
        _host.GameObject.SetActive(false);
        _host.GameObject.SetActive(true);
        Frames.Run(_context, 3);
        Assert.Equal(["step 1"], Log);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void DisablingTheOwnerLetsItsRoutinesRunOn()
    {
        _host.StartCoroutine(Steps(2));
        // Unlike deactivating the object, clearing Enabled leaves the routine running.
        _host.Enabled = false;
        Frames.Run(_context, 2);
        Assert.Equal(["step 1", "step 2", "done"], Log);
    }

    [Fact]
    public void ARoutineStartedByNameRuns()
    {
        // The text is resolved to Host.Blink at run time; nameof keeps it in step with a rename.
        _host.StartCoroutine(nameof(Host.Blink));
        Frames.Run(_context, 1);
        Assert.Equal(["on", "off"], Log);
    }

    private sealed class Host : Behaviour
    {
        public IEnumerator Blink()
        {
            CallLog.Write(GameObject.Context, "on");
            yield return null;
            CallLog.Write(GameObject.Context, "off");
        }
    }
}
