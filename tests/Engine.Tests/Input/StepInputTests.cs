using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Tests.Core;

namespace MotoBrawl.Engine.Tests.Input;

using InputApi = MotoBrawl.Engine.Input.Input;

/// <summary>
/// The physics step's view of the input: at 200 frames/s only every fourth frame runs a step, yet every press
/// and lift since the last step reaches the next one, while the frame's own view stays as it was.
/// </summary>
public class StepInputTests
{
    private const float Fast = 1f / 200f;
    private const int Finger = 7;

    /// <summary>Notes the touch phases (but Stationary) that the steps and the frames see, and the Escape key's step edges.</summary>
    private sealed class Reader : Behaviour
    {
        public readonly List<string> StepTouches = [], FrameTouches = [], StepKeys = [];

        protected internal override void FixedUpdate()
        {
            Note(StepTouches);
            if (InputApi.GetKeyDown(KeyCode.Escape)) StepKeys.Add(InputApi.GetKey(KeyCode.Escape) ? "D" : "D unheld");
            if (InputApi.GetKeyUp(KeyCode.Escape)) StepKeys.Add(InputApi.GetKey(KeyCode.Escape) ? "U held" : "U");
        }

        protected internal override void Update() => Note(FrameTouches);

        private static void Note(List<string> seen)
        {
            foreach (var touch in InputApi.Touches)
            {
                if (touch.Phase != TouchPhase.Stationary) seen.Add($"{touch.FingerId}{touch.Phase.ToString()[..1]}");
            }
        }
    }

    private static Reader Load(GameContext context)
    {
        Reader? reader = null;
        context.Scenes.Register("Pad", _ => reader = new GameObject("Reader").AddComponent<Reader>());
        context.Scenes.LoadNow("Pad");
        return reader!;
    }

    // One feed per frame: d finger down, u lifted; D key down, U key up. Every case leaves steps to follow.
    [Theory]
    [InlineData("d,,,,,,,,u", "7B,7E")]
    [InlineData("du", "7B,7E")]                   // a tap between two steps: the step sees both ends
    [InlineData(",d,,,,,u", "7B,7E")]
    [InlineData(",,,d,u,d,u", "7B,7E,7B,7E")]     // two taps before a step: both, in order
    [InlineData("d,,,,,u,d", "7B,7E,7B")]
    public void EveryPressAndLiftReachesAStepOnceAndTheFramesSeeTheirsAsBefore(string feed, string expected)
    {
        var context = new GameContext();
        var reader = Load(context);
        foreach (var frame in (feed + ",,,,,,,,,,,,").Split(','))
        {
            foreach (char action in frame)
            {
                if (action == 'd') context.Input.SetFinger(Finger, new Vector2(10f, 10f));
                else context.Input.ReleaseFinger(Finger);
            }
            context.Frame.Step(Fast);
        }
        Assert.Equal(expected.Split(','), reader.StepTouches);
        Assert.Equal(expected.Split(','), reader.FrameTouches);
    }

    [Fact]
    public void ATapThatALongFrameFindsWholeShowsItsLiftOnlyAfterThatFramesUpdate()
    {
        var context = new GameContext();
        var reader = Load(context);
        context.Input.SetFinger(Finger, Vector2.One);
        context.Input.SetKey(KeyCode.Escape, true);
        context.Input.SetKey(KeyCode.Escape, false);
        context.Frame.Step(Fast);
        context.Input.ReleaseFinger(Finger);
        // Two steps: the first sees the presses; the lifts wait so that Update can act on the presses first.
        context.Frame.Step(0.045f);
        Assert.Equal(["7B"], reader.StepTouches);
        Assert.Equal(["D"], reader.StepKeys);
        context.Frame.Step(0.02f);
        Assert.Equal(["7B", "7E"], reader.StepTouches);
        Assert.Equal(["D", "U"], reader.StepKeys);
    }

    [Theory]
    [InlineData("D,,,,,,,,U", "D,U")]
    [InlineData("DU", "D,U")]       // pressed and let go between two steps: down for one step, up at the next
    [InlineData(",D,U", "D,U")]
    [InlineData("D", "D")]
    public void KeyEdgesReachAStepWithTheHeldStateThatGoesWithThem(string feed, string expected)
    {
        var context = new GameContext();
        var reader = Load(context);
        foreach (var frame in (feed + ",,,,,,,,,,,,").Split(','))
        {
            foreach (char action in frame) context.Input.SetKey(KeyCode.Escape, action == 'D');
            context.Frame.Step(Fast);
        }
        Assert.Equal(expected.Split(','), reader.StepKeys);
    }

    [Fact]
    public void WhileTimeStandsStillTapsNeverReachAStepButTheLiftOfAHeldFingerDoes()
    {
        var context = new GameContext();
        var reader = Load(context);
        context.Input.SetFinger(Finger, Vector2.One);
        Frames.Run(context, 2);
        context.Clock.TimeScale = 0f;
        context.Input.ReleaseFinger(Finger);
        Frames.Run(context, 2);
        context.Input.SetFinger(3, Vector2.One);
        context.Input.ReleaseFinger(3);
        context.Input.SetKey(KeyCode.Escape, true);
        context.Input.SetKey(KeyCode.Escape, false);
        Frames.Run(context, 3);
        context.Clock.TimeScale = 1f;
        Frames.Run(context, 3);
        Assert.Equal(["7B", "7E"], reader.StepTouches);
        Assert.Empty(reader.StepKeys);
    }
}
