using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Core;

public class MeshRendererTests
{
    [Theory]
    // Four times as far as it grows from: drawn twice as large, so it looks half as far off as it is.
    [InlineData(30f, 120f, 2f)]
    [InlineData(30f, 270f, 3f)]
    // Up to the distance, and for a mesh that never grows, its own size; behind the camera too.
    [InlineData(30f, 30f, 1f)]
    [InlineData(30f, 12f, 1f)]
    [InlineData(0f, 500f, 1f)]
    [InlineData(30f, -40f, 1f)]
    public void AMeshFarOffGrowsByTheSquareRootOfHowManyTimesFartherItIs(float beyond, float depth, float growth)
    {
        Assert.Equal(growth, MeshRenderer.Growth(beyond, depth), 4);
    }
}
