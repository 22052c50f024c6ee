/*
 * Runs one test over the scene names supplied by SceneContractTests. It steps each loaded scene
 * once, picks out the objects that stand on the road by tag or pickup behaviour, and compares each
 * BlobShadow with the object's box.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.Scenes;

/// <summary>Everything that stands on the road casts a blob shadow at least as large as its footprint.</summary>
public class ShadowTests
{
    [Theory]
    [MemberData(nameof(SceneContractTests.SceneNames), MemberType = typeof(SceneContractTests))]
    public void TheRiderTrafficAndPickupsCastShadowsCoveringTheirFootprint(string scene)
    {
        var harness = GameHarness.Create().Load(scene);
        harness.Step();
        var standing = harness.Context.Objects.All.Where(o => o.Tag is RaceNames.HurdleTag or RaceNames.PlayerTag
            || o.GetComponent<pickupcollision>() != null || o.GetComponent<boostercollision>() != null).ToList();
        // Guards against a selection that finds next to nothing, which would let the loop below
        // pass without testing much.
        if (scene == RaceNames.EndlessMode) Assert.True(standing.Count > 10, $"only {standing.Count} objects stand on the road");
        foreach (var obj in standing)
        {
            var shadow = obj.GetComponent<BlobShadow>();
            Assert.True(shadow != null, $"{obj.Name} in {scene} casts no shadow");
            // A trigger box or a missing box gives no solid footprint to compare, so such objects
            // need only have a shadow.
            if (obj.GetComponent<BoxCollider>() is not { IsTrigger: false } box) continue;
            Assert.True(shadow.Width >= box.Size.X && shadow.Length >= box.Size.Z, $"{obj.Name}'s shadow is smaller than its box");
        }
    }
}
