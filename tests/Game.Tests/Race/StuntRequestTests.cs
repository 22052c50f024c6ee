using System.Numerics;

namespace MotoBrawl.Game.Tests.Race;

/// <summary>
/// A stunt asked for by the button waits for the next frame; a finger lifted meanwhile cancels it, whether or
/// not that frame runs a physics step.
/// </summary>
public class StuntRequestTests
{
    private static readonly Vector2 Road = new(640f, 200f);

    [Theory]
    [InlineData(60, false, true)]
    [InlineData(144, false, true)]
    [InlineData(60, true, false)]
    [InlineData(144, true, false)]
    [InlineData(240, true, false)]
    public void ALiftWhileTheRequestWaitsCancelsTheStunt(int fps, bool liftAnother, bool stunts)
    {
        var h = GameHarness.EndlessMode(framesPerSecond: fps).StartRun();
        h.Touch(5, Road).Step();
        h.HoldButton("stuntstyle").Step();
        h.ReleaseButton("stuntstyle").Step();
        if (liftAnother) h.Lift(5);
        h.Step(2);
        Assert.Equal(stunts, RaceSteps.Control.isStunting);
    }
}
