/*
 * Covers the state that InputState gives a frame for keys, focus, axes and tilt. Values are fed
 * through the Set methods at any time, BeginFrame turns them into what the frame reads, and
 * EndFrame clears the one-frame edges; a test that calls Frame.Step instead leaves those steps to
 * the context. Some reads go through the static Input class, which answers for the context made
 * last. A pilot can be plugged in to feed input of its own as the frame begins.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;

namespace MotoBrawl.Engine.Tests.Input;

using InputApi = MotoBrawl.Engine.Input.Input;

public class KeyAndAxisTests
{
    // Feed per frame: D = key down, U = key up. Expected per frame: held, down edge, up edge.
    [Theory]
    [InlineData("D,,U,", "HD-,H--,--U,---")]
    [InlineData("DU,", "HD-,--U")]          // pressed and let go between two frames
    [InlineData("D,D,", "HD-,H--")]
    [InlineData("U,", "---")]
    public void KeyEdgesLastOneFrame(string feedPerFrame, string expectedPerFrame)
    {
        // The first and the last key; no other key reads anything meanwhile.
        foreach (var key in new[] { KeyCode.Escape, KeyCode.F12 })
        {
            // Each key gets a new context, so nothing held or pending from the previous key can
            // reach this one.
            var input = new GameContext().Input;
            var seen = new List<string>();
            // A trailing comma splits into an extra empty feed, and Take stops at the number of
            // expected frames. "D,D," gives three feeds but two are played.
            foreach (var feed in feedPerFrame.Split(',').Take(expectedPerFrame.Split(',').Length))
            {
                foreach (char action in feed) input.SetKey(key, action == 'D');
                input.BeginFrame();
                // For "DU," the key is already up when the frame begins, but the frame still
                // reports it held and going down; the up edge waits for the next frame. Without
                // that delay a quick tap would be lost.
                seen.Add($"{(input.GetKey(key) ? 'H' : '-')}{(input.GetKeyDown(key) ? 'D' : '-')}{(input.GetKeyUp(key) ? 'U' : '-')}");
                Assert.DoesNotContain(Enum.GetValues<KeyCode>(), k => k != key && (input.GetKey(k) || input.GetKeyDown(k) || input.GetKeyUp(k)));
                input.EndFrame();
                // Edges must be gone right after EndFrame and not linger until the next
                // BeginFrame. Whether the key is held is left out, as that outlasts the frame.
                Assert.False(input.GetKeyDown(key) || input.GetKeyUp(key));
            }
            Assert.Equal(expectedPerFrame.Split(','), seen);
        }
    }

    // Feed per frame: L = focus lost, G = focus got back. Expected per frame: F = focused, L = lost this frame.
    [Theory]
    [InlineData(",L,,G,", "F-,-L,--,F-")]
    [InlineData("LG,,", "FL,F-")]           // switched away and back between two frames
    [InlineData("L,L,", "-L,--")]
    public void ALostFocusShowsInOneFrame(string feedPerFrame, string expectedPerFrame)
    {
        var input = new GameContext().Input;
        var seen = new List<string>();
        foreach (var feed in feedPerFrame.Split(',').Take(expectedPerFrame.Split(',').Length))
        {
            foreach (char change in feed) input.SetFocused(change == 'G');
            input.BeginFrame();
            // Focus and its loss are separate facts. After "LG" the frame is focused again yet
            // still reports the loss, so a reader must not infer one from the other. A second L
            // while already unfocused reports nothing new.
            seen.Add($"{(input.Focused ? 'F' : '-')}{(input.FocusLost ? 'L' : '-')}");
            input.EndFrame();
        }
        Assert.Equal(expectedPerFrame.Split(','), seen);
    }

    [Fact]
    public void UnknownKeyCodesAreNeverDownAndLoggedOnce()
    {
        var context = new GameContext();
        // C# lets any number be cast to an enum, so a value without a named key can reach the
        // input state. It must be ignored rather than throw.
        var bogus = (KeyCode)999;
        context.Input.SetKey(bogus, true);
        context.Input.BeginFrame();
        Assert.False(context.Input.GetKey(bogus) || context.Input.GetKeyDown(bogus));
        Assert.Single(context.Log.Lines, line => line.Contains("999"));
    }

    [Theory]
    [InlineData("Horizontal", 0.5f, 0.5f)]
    [InlineData("Vertical", -0.25f, -0.25f)]
    [InlineData("Horizontal", 3f, 1f)]
    [InlineData("Vertical", -7f, -1f)]
    public void AxesReadTheFedValueWithinMinusOneToOne(string axis, float fed, float expected)
    {
        var context = new GameContext();
        context.Input.SetAxis(axis, fed);
        // The fed value is held back until a frame begins, so the axis does not change halfway
        // through one. Before the first frame it reads 0.
        Assert.Equal(0f, context.Input.GetAxis(axis));    // sampled with the frame, not mid-frame
        context.Frame.Step(1f / 60f);
        Assert.Equal(expected, InputApi.GetAxis(axis));
    }

    [Fact]
    public void AnUnknownAxisReadsZeroWithOneLogLine()
    {
        var context = new GameContext();
        context.Input.SetAxis("Sideways", 1f);
        context.Input.BeginFrame();
        Assert.Equal(0f, context.Input.GetAxis("Sideways"));
        // The second read is there for the log check: an unknown name is accepted by SetAxis and
        // read twice, and still leaves one line.
        Assert.Equal(0f, context.Input.GetAxis("Sideways"));
        Assert.Single(context.Log.Lines, line => line.Contains("Sideways"));
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(2f, 1f)]
    [InlineData(-2f, -1f)]
    public void TiltIsTheAccelerationXAndKeepsTheOtherAxes(float tilt, float expectedX)
    {
        var context = new GameContext();
        context.Input.SetAcceleration(new Vector3(0f, -0.5f, -0.8f));
        // Set after the full vector because it replaces just X, limited to -1 to 1: a tilt of 2
        // gives (1, -0.5, -0.8). In the other order SetAcceleration would overwrite the tilt.
        context.Input.SetTilt(tilt);
        context.Frame.Step(1f / 60f);
        Assert.Equal(new Vector3(expectedX, -0.5f, -0.8f), InputApi.Acceleration);
    }

    /// <summary>
    /// Feeds fixed values that differ from the host's, so a test can tell whose input won, and
    /// counts its calls to show how often a frame asks it.
    /// </summary>
    private sealed class LeanRight : IInputFeed
    {
        public int Calls;

        public void Feed(InputState input)
        {
            Calls++;
            input.SetTilt(0.5f);
            input.SetKey(KeyCode.Space, true);
        }
    }

    [Fact]
    public void APilotFeedsEachFrameAfterTheHostAndWhatItFeedsIsWhatTheFrameSees()
    {
        var input = new GameContext().Input;
        var pilot = new LeanRight();
        input.Pilot = pilot;
        // The host's value is fed first, and the pilot's 0.5 must replace it inside BeginFrame.
        // The pilot's key press shows as a down edge in that same frame, not one frame later.
        input.SetTilt(-1f);

        input.BeginFrame();

        Assert.Equal(1, pilot.Calls);
        Assert.Equal(0.5f, input.Acceleration.X);
        Assert.True(input.GetKeyDown(KeyCode.Space));
        input.EndFrame();
        // With the pilot removed, its count stays at 1 and the host's -1 reaches the frame
        // unchanged.
        input.Pilot = null;
        input.SetTilt(-1f);
        input.BeginFrame();
        Assert.Equal(1, pilot.Calls);
        Assert.Equal(-1f, input.Acceleration.X);
    }
}
