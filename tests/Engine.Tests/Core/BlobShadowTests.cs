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

    [Theory]
    // On the road and up a ramp no higher than the step, the shadow stays under the object, whole and dark.
    [InlineData(0f, 0f, 0.5f, 1f)]
    [InlineData(1.2f, 1.2f, 0.5f, 1f)]
    // In the air above the step it is left on the floor, fainter and wider the higher the object:
    // 3 m up is half as dark and half as wide again; 9 m up a quarter as dark, and no wider.
    [InlineData(3f, 0f, 0.25f, 1.5f)]
    [InlineData(9f, 0f, 0.125f, 1.5f)]
    public void AnObjectThatLeavesTheFloorLeavesItsShadowOnIt(float height, float shadowHeight, float darkness, float spread)
    {
        _shadow.Darkness = 0.5f;
        _shadow.Offset = Vector3.Zero;
        _shadow.Floor = 0f;
        _shadow.FloorStep = 1.3f;
        _shadow.Transform.Position = new Vector3(0f, height, 10f);
        Assert.True(_shadow.Place(out var center, out var across, out var along, out float alpha));
        Near.Equal(shadowHeight, center.Y);
        Near.Equal(darkness, alpha);
        Near.Equal(2f * spread, along.Length());
        Near.Equal(1f * spread, across.Length());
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

    [Fact]
    public void AHiddenObjectCastsNoShadow()
    {
        _shadow.GameObject.SetActive(false);
        Assert.False(_shadow.Place(out _, out _, out _, out _));
    }
}
