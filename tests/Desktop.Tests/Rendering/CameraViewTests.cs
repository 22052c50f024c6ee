using System.Numerics;
using MotoBrawl.Desktop.Rendering;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Desktop.Tests.Rendering;

public class CameraViewTests
{
    private static CameraView Level(float yawDegrees = 0f) =>
        new(Vector3.Zero, Euler.ToQuaternion(0f, yawDegrees, 0f), 60f, 0.3f, 100f, 16f / 9f);

    /// <summary>Clip-space position after the view and projection matrices, divided by w.</summary>
    private static Vector3 Ndc(in CameraView view, Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), view.View * view.Projection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    [Fact]
    public void ShowsPlusXOnTheRightAndPlusYAtTheTopOfACameraLookingDownPlusZ()
    {
        var view = Level();

        var right = Ndc(view, new Vector3(1f, 0f, 5f));
        var up = Ndc(view, new Vector3(0f, 1f, 5f));

        Assert.True(right.X > 0f);
        Assert.True(up.Y > 0f);
    }

    [Fact]
    public void MapsTheNearAndFarDistancesToTheEndsOfTheDepthRange()
    {
        var view = Level(yawDegrees: 90f);

        Assert.Equal(-1f, Ndc(view, new Vector3(0.3f, 0f, 0f)).Z, 3);
        Assert.Equal(1f, Ndc(view, new Vector3(100f, 0f, 0f)).Z, 3);
        Assert.True(Ndc(view, new Vector3(10f, 0f, 0f)).Z < Ndc(view, new Vector3(20f, 0f, 0f)).Z);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)] // straight ahead
    [InlineData(0f, 0f, -10f, 1f, false)] // behind
    [InlineData(0f, 0f, -10f, 10.5f, true)] // behind but big enough to reach the near plane
    [InlineData(0f, 0f, 130f, 20f, false)] // beyond the far distance
    [InlineData(0f, 0f, 110f, 20f, true)] // straddles the far distance
    [InlineData(30f, 0f, 10f, 1f, false)] // far off to the right
    [InlineData(11f, 0f, 10f, 1f, true)] // just in at the right edge
    [InlineData(0f, 8f, 10f, 1f, false)] // above the top edge
    [InlineData(0f, 6f, 10f, 1f, true)] // touching the top edge
    public void CullsSpheresThatLieWhollyOutsideTheView(float x, float y, float z, float radius, bool visible)
    {
        Assert.Equal(visible, Level().SphereVisible(new Vector3(x, y, z), radius));
    }

    [Theory]
    [InlineData(0f, 360f)] // level: the horizon halves the screen
    [InlineData(12f, 227.46f)] // looking down: the horizon rises
    [InlineData(-12f, 492.54f)] // looking up: it sinks
    public void PutsTheHorizonWhereThePitchSays(float pitchDegrees, float expectedRow)
    {
        var view = new CameraView(new Vector3(0f, 3f, 0f), Euler.ToQuaternion(pitchDegrees, 40f, 0f), 60f, 0.3f, 100f, 16f / 9f);

        Assert.Equal(expectedRow, view.ScreenRowOfElevation(0f, 720f), 1);
    }
}
