/*
 * Turns fingers fed by the host into touches and checks their phases, positions, ids and mouse
 * view frame by frame. Most tests feed an InputState through SetFinger, ReleaseFinger or
 * CancelFinger, call NextFrame, and only then read the result, because a feed shows in the frame
 * that begins after it. The phase test spells its feeds and results as letters, which Feed and
 * PhaseLetter translate. The last test runs a whole frame through GameContext instead and compares
 * the static input class with the context's own state.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;

namespace MotoBrawl.Engine.Tests.Input;

using InputApi = MotoBrawl.Engine.Input.Input;

public class TouchTests
{
    /// <summary>
    /// Host coordinates, with y counted down from the top. The two spots differ, so feeding
    /// Elsewhere after Rest counts as a move.
    /// </summary>
    private static readonly Vector2 Rest = new(100f, 100f);
    private static readonly Vector2 Elsewhere = new(120f, 90f);

    /// <summary>
    /// Commas part the frames and "-" stands for no touch. In "d,ud,," the second frame gets a lift
    /// and a new press but reports only the lift (E); the press waits for the third frame (B) and
    /// rests in the fourth (S).
    /// </summary>
    [Theory]
    [InlineData("d,,m,u,", "B,S,M,E,-")]
    [InlineData("d,c,", "B,C,-")]
    [InlineData("du,,", "B,E,-")]          // a tap between two frames still shows both ends
    [InlineData("dc,", "B,C")]
    [InlineData("d,ud,,", "B,E,B,S")]      // down again before the lift was reported: a fresh touch after it
    [InlineData("d,udu,,", "B,E,B,E")]
    [InlineData("d,u,d,", "B,E,B,S")]
    public void PhasesFollowWhatTheHostFed(string feedPerFrame, string expectedPerFrame)
    {
        var input = new GameContext().Input;
        var feeds = feedPerFrame.Split(',');
        var expected = expectedPerFrame.Split(',');
        var seen = new List<string>();
        foreach (var feed in feeds.Take(expected.Length))
        {
            foreach (char action in feed) Feed(input, 7, action);
            NextFrame(input);
            // An empty list is noted as "-", so a touch that lingers after its Ended or Canceled
            // frame fails the row.
            seen.Add(input.TouchCount == 0 ? "-" : PhaseLetter(input.GetTouch(0).Phase));
        }
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void PositionsHaveTheOriginBottomLeftAndDeltasFollowTheFinger()
    {
        var input = new GameContext().Input;
        input.SetFinger(3, new Vector2(100f, 200f));
        NextFrame(input);
        // At the default height of 720 the host's y of 200 becomes 720 - 200 = 520.
        Assert.Equal(new Touch(3, new Vector2(100f, 520f), Vector2.Zero, TouchPhase.Began), input.GetTouch(0));

        input.SetFinger(3, new Vector2(110f, 150f));
        NextFrame(input);
        // The host's y fell from 200 to 150, which is upwards: 570 - 520 gives a delta of +50.
        Assert.Equal(new Touch(3, new Vector2(110f, 570f), new Vector2(10f, 50f), TouchPhase.Moved), input.GetTouch(0));

        input.ReleaseFinger(3);
        NextFrame(input);
        // A lift brings no position of its own, so the touch ends where it last was, with no
        // delta.
        Assert.Equal(new Touch(3, new Vector2(110f, 570f), Vector2.Zero, TouchPhase.Ended), input.GetTouch(0));
    }

    /// <summary>
    /// The result is height minus y: 480 - 100 = 380. The 720 rows take both edges of the screen.
    /// </summary>
    [Theory]
    [InlineData(720, 0f, 720f)]
    [InlineData(720, 720f, 0f)]
    [InlineData(480, 100f, 380f)]
    public void BottomLeftConversionUsesTheScreenHeight(int height, float yTopLeft, float yBottomLeft)
    {
        var context = new GameContext();
        context.Screen.Height = height;
        context.Input.SetFinger(0, new Vector2(5f, yTopLeft));
        NextFrame(context.Input);
        Assert.Equal(new Vector2(5f, yBottomLeft), context.Input.GetTouch(0).Position);
    }

    [Fact]
    public void FingersKeepTheirIdsAndTheOrderTheyWentDown()
    {
        var input = new GameContext().Input;
        input.SetFinger(5, Rest);
        NextFrame(input);
        input.SetFinger(2, Elsewhere);
        NextFrame(input);
        // Finger 5 stays ahead of finger 2 because it went down first; the ids do not sort the
        // list.
        Assert.Equal([5, 2], input.Touches.Select(t => t.FingerId));
        Assert.Equal([TouchPhase.Stationary, TouchPhase.Began], input.Touches.Select(t => t.Phase));

        input.ReleaseFinger(5);
        // The first frame still lists finger 5 as Ended; the second drops it and leaves finger 2
        // alone.
        NextFrame(input);
        NextFrame(input);
        Assert.Equal(2, Assert.Single(input.Touches).FingerId);
    }

    [Fact]
    public void LiftingAFingerThatIsNotDownIsLoggedAndHarmless()
    {
        var context = new GameContext();
        context.Input.ReleaseFinger(4);
        context.Input.CancelFinger(4);
        NextFrame(context.Input);
        Assert.Equal(0, context.Input.TouchCount);
        Assert.True(context.Log.Contains("finger 4 was released"));
        Assert.True(context.Log.Contains("finger 4 was canceled"));
    }

    [Fact]
    public void FingerZeroIsTheMouse()
    {
        var input = new GameContext().Input;
        // With only finger 1 down there is a touch but no mouse button, so the mouse follows id 0
        // and not the first touch in the list.
        input.SetFinger(1, Elsewhere);
        NextFrame(input);
        Assert.False(input.GetMouseButton(0));

        input.SetFinger(0, Rest);
        NextFrame(input);
        // The tuples read held, pressed this frame, lifted this frame.
        Assert.Equal((true, true, false), (input.GetMouseButton(0), input.GetMouseButtonDown(0), input.GetMouseButtonUp(0)));
        Assert.Equal(new Vector2(100f, 620f), input.MousePosition);
        Assert.False(input.GetMouseButton(1));

        input.ReleaseFinger(0);
        NextFrame(input);
        Assert.Equal((false, false, true), (input.GetMouseButton(0), input.GetMouseButtonDown(0), input.GetMouseButtonUp(0)));

        NextFrame(input);
        Assert.Equal((false, false, false), (input.GetMouseButton(0), input.GetMouseButtonDown(0), input.GetMouseButtonUp(0)));
        // The mouse position outlives the finger and stays at its last place.
        Assert.Equal(new Vector2(100f, 620f), input.MousePosition);
    }

    [Fact]
    public void TheStaticTouchesAreTheCurrentFramesListItself()
    {
        var context = new GameContext();
        context.Input.SetFinger(0, Rest);
        context.Frame.Step(1f / 60f);
        // The same list instance, not an equal copy, must come back.
        Assert.Same(context.Input.Touches, InputApi.Touches);
        Assert.Equal(1, InputApi.TouchCount);
        Assert.Equal(TouchPhase.Began, InputApi.GetTouch(0).Phase);
    }

    private static void Feed(InputState input, int finger, char action)
    {
        switch (action)
        {
            case 'd': input.SetFinger(finger, Rest); break;
            case 'm': input.SetFinger(finger, Elsewhere); break;
            case 'u': input.ReleaseFinger(finger); break;
            case 'c': input.CancelFinger(finger); break;
            default: throw new ArgumentException($"Unknown action {action}");
        }
    }

    private static string PhaseLetter(TouchPhase phase) => phase.ToString()[..1];

    /// <summary>
    /// A call with nothing fed before it also matters: it turns Began into Stationary and removes a
    /// touch that has Ended.
    /// </summary>
    internal static void NextFrame(InputState input)
    {
        input.EndFrame();
        input.BeginFrame();
    }
}
