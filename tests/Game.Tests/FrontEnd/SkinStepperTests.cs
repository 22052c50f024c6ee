/*
 * Checks stepping along a ring that has one more position than there are skin codes, the extra
 * position showing code 1 again.
 */
using MotoBrawl.Game.FrontEnd;

namespace MotoBrawl.Game.Tests.FrontEnd;

public class SkinStepperTests
{
    // Positions and the code each step shows: 9 outfits on 10 positions, 5 paints on 6.
    [Theory]
    [InlineData(9, 1, 1, 2, 2)]
    [InlineData(9, 5, 1, 6, 6)]
    [InlineData(9, 9, 1, 10, 1)]
    [InlineData(9, 10, 1, 1, 1)]
    [InlineData(9, 1, -1, 9, 9)]
    [InlineData(9, 9, -1, 8, 8)]
    [InlineData(9, 10, -1, 9, 9)]
    [InlineData(5, 4, 1, 5, 5)]
    [InlineData(5, 5, 1, 6, 1)]
    [InlineData(5, 6, 1, 1, 1)]
    [InlineData(5, 1, -1, 5, 5)]
    [InlineData(5, 6, -1, 5, 5)]
    [InlineData(5, 2, -1, 1, 1)]
    public void StepsWrapPastBothEndsWithCodeOneShownTwice(int codes, int from, int direction, int position, int code)
    {
        // From position 9 of 9 codes a step up gives 10, shown as code 1; another wraps to 1.
        int next = SkinStepper.Step(from, codes, direction);
        Assert.Equal(position, next);
        Assert.Equal(code, SkinStepper.Code(next, codes));
    }
}
