/*
 * Measures the pistol and its muzzle flash instead of comparing pictures. The pistol is checked
 * for its size, for a marker child at the front end and for the contrast between slide and body.
 * The flash has to be a single renderer that reaches forward along z and has faces turned both
 * ways.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets.Traffic;

namespace MotoBrawl.Game.Tests.Assets.Traffic;

public class WeaponModelsTests
{
    [Fact]
    public void ThePistolIsASmallDarkGunWithALighterSlideAndItsMuzzleAtTheFront()
    {
        _ = new GameContext();
        var pistol = WeaponModels.Pistol();
        var mesh = pistol.GetComponent<MeshRenderer>()!.Mesh!;

        var (min, max) = ModelProbe.Bounds(pistol);
        Assert.InRange(max.Z - min.Z, 0.22f, 0.28f);
        Assert.InRange(max.Y - min.Y, 0.12f, 0.18f);

        var muzzle = pistol.Transform.Find(WeaponModels.MuzzleChild)!;
        // The muzzle only marks a position, so it must draw nothing.
        Assert.Null(muzzle.GameObject.GetComponent<MeshRenderer>());
        Assert.Equal(max.Z, muzzle.Position.Z, 3);
        Assert.InRange(muzzle.Position.Y, min.Y, max.Y);
        Assert.Equal(0f, muzzle.Position.X, 3);

        // The lightest colour is the slide's, along the top; the rest is darker.
        float Brightness(Color c) => c.R + c.G + c.B;
        // Picks the colour with the largest channel sum. Each vertex of exactly that colour must
        // then lie above y = 0.015, which keeps the slide's colour off the grip.
        var lightest = mesh.Colors.MaxBy(Brightness);
        Assert.All(Enumerable.Range(0, mesh.Vertices.Length).Where(i => mesh.Colors[i] == lightest), i => Assert.True(mesh.Vertices[i].Y > 0.015f));
        var dominant = ModelProbe.DominantColor(mesh);
        // Brightness is a sum of three channels, so 60 means 20 a channel if spread evenly, and
        // the limit of 300 below means an average under 100.
        Assert.True(Brightness(lightest) > Brightness(dominant) + 60, "a lighter slide");
        Assert.True(Brightness(dominant) < 3 * 100, "a dark gun");
    }

    [Fact]
    public void TheMuzzleFlashIsOneChildlessSeeThroughRendererFlaringAlongZAndSeenFromBothSides()
    {
        _ = new GameContext();
        var flash = WeaponModels.MuzzleFlash();

        // With no children and exactly one renderer, the whole flash can be shown or hidden
        // through that one renderer.
        Assert.Equal(0, flash.Transform.ChildCount);
        var renderer = Assert.Single(flash.Components.OfType<MeshRenderer>());
        Assert.True(renderer.Material.Transparent && renderer.Material.Unlit);
        Assert.NotNull(renderer.Material.MainTexture);
        var (min, max) = ModelProbe.Bounds(flash);
        Assert.True(min.Z > -0.01f && max.Z > 0.15f, "it flares forward from the muzzle");
        var mesh = renderer.Mesh!;
        // Normals along +z and -z must both occur, so the flash turns a face to a viewer in front
        // and to one behind.
        Assert.Contains(mesh.Normals, n => n.Z > 0.99f);
        Assert.Contains(mesh.Normals, n => n.Z < -0.99f);
        Assert.All(mesh.Colors, c => Assert.True(c.R > 240 && c.G > 230, $"{c} is not yellow-white"));
    }
}
