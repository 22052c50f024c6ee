using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Assets;

/// <summary>Models are built once per process and copied afterwards; nothing a race does to a copy reaches the next load.</summary>
public class ModelCacheTests
{
    [Theory]
    [InlineData(RaceNames.EndlessMode)]
    [InlineData(RaceNames.HeavyBikeGameNew)]
    [InlineData(RaceNames.LapSceneNewEnv)]
    [InlineData(RaceNames.LapHeavyBikeEnv)]
    [InlineData(FrontEndNames.MainMenu)]
    [InlineData(FrontEndNames.Garage)]
    public void WhatARaceChangesInItsArtIsGoneAtTheNextLoad(string scene)
    {
        var h = GameHarness.Create();
        StoredKeys.BikeMesh.Write("bike_t3");
        StoredKeys.BikerMesh.Write("biker_t05");
        var fresh = Look(h.Load(scene).Step());
        Spoil(h.Context);
        // The same draws as the first load: lap courses pick their tiles with the context's random.
        h.Context.Random.Reseed(1);
        var again = Look(h.Load(scene).Step());
        Assert.Equal(fresh, again);
    }

    [Fact]
    public void ThePlayersNewPaintShowsAfterARestartAndTheFirstPaintIsNotLeftOnAnyOtherBike()
    {
        var h = GameHarness.Create();
        StoredKeys.BikeMesh.Write("bike_t3");
        h.Load(RaceNames.EndlessMode).Step();
        StoredKeys.BikeMesh.Write("bike_t5");
        h.Load(RaceNames.EndlessMode).Step();
        var other = GameHarness.Create().Load(RaceNames.EndlessMode).Step();

        Assert.Equal("bike_t1", Paint(other.Context));
        Assert.Equal("bike_t5", Paint(h.Context));
    }

    [Fact]
    public void ACopyKeepsTheModelsSharingOfMaterialsButSharesNothingWithOtherCopies()
    {
        _ = new Harness();
        const string key = "test/fixture";
        var kit = new Material("kit", Color.White);
        var dress = new Texture("dress", 1, 1);
        ModelCache.Build(key, Fixture(kit, dress), dress, kit);
        var otherKit = new Material("kit", Color.White);
        var otherDress = new Texture("dress", 1, 1);
        GameObject Copy() => ModelCache.Build(key, () => throw new InvalidOperationException("built twice"), otherDress, otherKit);
        var a = Copy();
        var b = Copy();

        var (root, arm, scenery) = Parts(a);
        Assert.Same(root.Material, arm.Material);
        Assert.Same(otherDress, root.Material.MainTexture);
        Assert.Same(otherKit, scenery.Material);
        Assert.NotSame(root.Material, Parts(b).Root.Material);
        Assert.Equal(new Vector3(0f, 1f, 2f), arm.Transform.LocalPosition);
        Assert.False(scenery.GameObject.ActiveSelf);
        Assert.Equal("Player", arm.GameObject.Tag);
    }

    private static Func<GameObject> Fixture(Material kit, Texture dress) => () =>
    {
        var own = new Material("own", Color.Black, dress);
        var root = new GameObject("root");
        root.AddComponent<MeshRenderer>().Material = own;
        var arm = ModelParts.Joint("arm", root.Transform, new Vector3(0f, 1f, 2f));
        arm.Tag = "Player";
        arm.AddComponent<MeshRenderer>().Material = own;
        var scenery = ModelParts.Joint("scenery", arm.Transform, Vector3.Zero);
        scenery.AddComponent<MeshRenderer>().Material = kit;
        scenery.SetActive(false);
        return root;
    };

    private static (MeshRenderer Root, MeshRenderer Arm, MeshRenderer Scenery) Parts(GameObject model)
    {
        var arm = model.Transform.GetChild(0);
        return (model.GetComponent<MeshRenderer>()!, arm.GameObject.GetComponent<MeshRenderer>()!, arm.GetChild(0).GameObject.GetComponent<MeshRenderer>()!);
    }

    /// <summary>
    /// The lap courses' few materials are one per process on purpose (no behaviour touches them, and their tiles
    /// batch); changing them here would reach the tests running beside this one.
    /// </summary>
    /// <summary>Does to every material, texture slot and renderer of the scene what behaviours may do to them.</summary>
    private static void Spoil(GameContext context)
    {
        foreach (var obj in context.Objects.All)
        {
            var renderer = obj.GetComponent<MeshRenderer>();
            if (renderer == null) continue;
            renderer.Material.Color = Color.FromHex("#FF00FF");
            renderer.Material.MainTexture = null;
            renderer.Material.Unlit = !renderer.Material.Unlit;
            renderer.Enabled = false;
            obj.Transform.LocalScale *= 3f;
        }
    }

    /// <summary>Every renderer of the scene: where it hangs, what it draws and how.</summary>
    private static List<string> Look(Harness h)
    {
        var look = new List<string>();
        foreach (var obj in h.Context.Objects.All)
        {
            var renderer = obj.GetComponent<MeshRenderer>();
            if (renderer == null) continue;
            var m = renderer.Material;
            look.Add($"{obj.Name} {obj.Transform.LocalScale} {obj.ActiveSelf} {renderer.Enabled} {renderer.Mesh?.Vertices.Length} {m.Name} {m.Color} {m.MainTexture?.Name} {m.Unlit} {m.Transparent} {m.NoFog}");
        }
        return look;
    }

    private static string? Paint(GameContext context)
    {
        context.MakeCurrent();
        return GameObject.Find(RaceNames.CruiserBikeMesh)!.GetComponent<MeshRenderer>()!.Material.MainTexture?.Name;
    }
}
