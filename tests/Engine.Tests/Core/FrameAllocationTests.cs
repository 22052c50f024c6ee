/*
 * Checks that 120 frames with twenty busy behaviours allocate no bytes once a warm-up has run.
 * Each Busy keeps a coroutine going and schedules, cancels and queries delayed calls in every
 * Update, so the measured frames pass through those engine paths.
 */
using System.Collections;
using MotoBrawl.Engine.Core;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Engine.Tests.Core;

/// <summary>Steady frames must not feed the garbage collector: no closures, boxing or lists per frame.</summary>
public class FrameAllocationTests
{
    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        var context = new GameContext();
        for (int i = 0; i < 20; i++) new GameObject("Busy" + i).AddComponent<Busy>();
        // Runs the same 120 frames once unmeasured, so that work done only the first time does not
        // count against a steady frame.
        Frames.Run(context, 120, 1f / 30f);

        long allocated = Allocations.Fewest(() => Frames.Run(context, 120, 1f / 30f));
        Assert.Equal(0, allocated);
    }

    private sealed class Busy : Behaviour
    {
        private IEnumerator? _loop;
        private int _ticks;

        protected internal override void Awake()
        {
            _loop = Loop();
            StartCoroutine(_loop);
        }

        protected internal override void FixedUpdate() => _ticks++;

        protected internal override void Update()
        {
            Invoke(nameof(Tick), 0f);
            Invoke(nameof(Later), 5f);
            // Cancelled in the Update that scheduled it, so the five-second calls cannot pile up
            // from frame to frame.
            CancelInvoke(nameof(Later));
            _ = IsInvoking(nameof(Later));
        }

        protected internal override void LateUpdate() => _ticks--;

        private void Tick() => _ticks++;

        private void Later() => _ticks--;

        private IEnumerator Loop()
        {
            while (true)
            {
                // Null and the shared Instance need no new object, so the loop adds no garbage
                // itself.
                yield return null;
                yield return WaitForEndOfFrame.Instance;
            }
        }
    }
}
