using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Core;

/// <summary>A blob shadow lies flat under its object wherever the object goes, turns with its heading, and hides with it.</summary>
public class BlobShadowTests
{
    private readonly GameContext _context = new();
    private readonly BlobShadow _shadow;

    public BlobShadowTests()
    {
        var car = new GameObject("Car");
        _shadow = car.AddComponent<BlobShadow>();
        _shadow.Width = 2f;
        _shadow.Length = 4f;
        _shadow.Offset = new Vector3(0f, 0f, 1f);
    }

    [Fact]
    public void TheShadowFollowsTheObjectAndTurnsWithItsHeading()
    {
        _shadow.Transform.SetPositionAndRotation(new Vector3(3f, 0.5f, 100f), Euler.ToQuaternion(0f, 90f, 0f));
        Assert.True(_shadow.Place(out var center, out var across, out var along, out float alpha));
        // The footprint's middle sits one metre ahead of the pivot, which now points down +x.
        Near.Equal(new Vector3(4f, 0.5f, 100f), center);
        Near.Equal(new Vector3(2f, 0f, 0f), along);
        Near.Equal(1f, across.Length());
        Near.Equal(0f, Vector3.Dot(across, along));
        Near.Equal(0f, across.Y);
        Near.Equal(_shadow.Darkness, alpha);
    }

    [Fact]
    public void AnObjectPitchedUpStillCastsAFlatShadowAlongTheRoad()
    {
        _shadow.Offset = Vector3.Zero;
        _shadow.Transform.SetPositionAndRotation(new Vector3(0f, 0f, 5f), Euler.ToQuaternion(-30f, 0f, 0f));
        Assert.True(_shadow.Place(out _, out var across, out var along, out _));
        Near.Equal(new Vector3(0f, 0f, 2f), along);
        Near.Equal(0f, across.Y);
    }

    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(3f, 0.5f, 1.5f)]
    [InlineData(9f, 0.25f, 1.5f)]
    public void AShadowHeldOnTheGroundStaysThereAsItsObjectRisesFadingAndSpreading(float height, float fade, float spread)
    {
        _shadow.GroundHeight = 0.1f;
        _shadow.Transform.Position = new Vector3(2f, 0.1f + height, 50f);
        Assert.True(_shadow.Place(out var center, out var across, out var along, out float alpha));
        Near.Equal(new Vector3(2f, 0.1f, 51f), center);
        Near.Equal(_shadow.Darkness * fade, alpha);
        Near.Equal(2f * spread, along.Length());
        Near.Equal(1f * spread, across.Length());
    }

    [Fact]
    public void AHiddenObjectCastsNoShadow()
    {
        _shadow.GameObject.SetActive(false);
        Assert.False(_shadow.Place(out _, out _, out _, out _));
    }
}
