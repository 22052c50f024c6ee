/*
 * Puts the listed model factories through one common check: the model joins the current context,
 * has a renderer at its root and well-formed meshes throughout, and rests on the ground where it
 * should. The table pairs each name with a build function and a grounded flag, so a new factory is
 * covered by adding one entry.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets.Traffic;

namespace MotoBrawl.Game.Tests.Assets.Traffic;

public class ModelFactoryTests
{
    // Every factory of the folder, and whether the model stands on the ground.
    private static readonly Dictionary<string, (Func<GameObject> Build, bool Grounded)> Factories = new()
    {
        ["car"] = (() => CarModels.Build(CarKind.MaroonPickup), true),
        ["wreck"] = (() => CarModels.BuildWreck(CarKind.BlueEstate), true),
        ["cone"] = (ObstacleModels.Cone, true),
        ["cones"] = (ObstacleModels.Cones, true),
        ["barrier"] = (ObstacleModels.Barrier, true),
        ["block"] = (ObstacleModels.Block, true),
        ["barrel"] = (ObstacleModels.Barrel, true),
        // Pickups float over a glow quad that lies just above the road.
        ["boost"] = (PickupModels.Boost, false),
        ["health"] = (PickupModels.Health, false),
        ["pistol"] = (WeaponModels.Pistol, false),
        ["muzzle flash"] = (WeaponModels.MuzzleFlash, false),
    };

    /// <summary>
    /// Only the names travel as theory data; the test looks the build function up again by name.
    /// </summary>
    public static TheoryData<string> Names => new(Factories.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryModelBuildsIntoAFreshContextWithWellFormedMeshesOnTheGround(string name)
    {
        var context = new GameContext();
        var (build, grounded) = Factories[name];
        var model = build();

        // The build function receives no context, yet its model has to turn up in the one just
        // created, so the context must come first.
        Assert.Contains(model, context.Objects.All);
        Assert.NotNull(model.GetComponent<MeshRenderer>());
        var renderers = ModelProbe.Renderers(model);
        Assert.All(renderers, r => ModelProbe.AssertWellFormed(r.Mesh!));
        Assert.All(renderers, r => Assert.Equal(Color.White, r.Material.Color));
        // Floating models have no fixed lowest point here, so only grounded ones must touch y = 0,
        // to two decimals.
        if (grounded) Assert.Equal(0f, ModelProbe.Bounds(model).Min.Y, 2);
    }
}
