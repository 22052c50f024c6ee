/*
 * Builds each kind of car and its wreck, and judges them by measurement: bounds, vertex colours
 * and material flags. The builders are not handed a game context, so each test creates one first,
 * even where it has no further use for it. Wrecks are compared with the intact car of the same
 * kind, so their limits follow the car's size and paint.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets.Traffic;

namespace MotoBrawl.Game.Tests.Assets.Traffic;

public class CarModelsTests
{
    public static TheoryData<CarKind> Kinds => new(Enum.GetValues<CarKind>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ACarHasTheSizeOfACarWithHeadlampsAtTheNoseAndTailLampsAtTheBack(CarKind kind)
    {
        _ = new GameContext();
        var car = CarModels.Build(kind);

        var (min, max) = ModelProbe.Bounds(car);
        Assert.Equal(0f, min.Y, 2);
        Assert.InRange(max.Z - min.Z, 3.7f, 4.6f);
        Assert.InRange(max.X - min.X, 1.7f, 2.0f);
        Assert.InRange(max.Y, 1.35f, 1.65f);

        // The lamps are a child with a renderer of its own because they need an unlit material
        // while the body stays lit.
        var lamps = car.Transform.Find(CarModels.LampsChild)!.GameObject.GetComponent<MeshRenderer>()!;
        Assert.True(lamps.Material.Unlit);
        Assert.False(car.GetComponent<MeshRenderer>()!.Material.Unlit);
        var mesh = lamps.Mesh!;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            var c = mesh.Colors[i];
            // Colour sorts the lamp vertices: red and green both above 200 make a headlamp, which
            // must lie within 0.4 of the nose. Whatever is left has to be a red tail lamp within
            // 0.4 of the back, so a lamp of a third colour fails.
            if (c.R > 200 && c.G > 200) Assert.True(mesh.Vertices[i].Z > max.Z - 0.4f, "headlamps face +z");
            else Assert.True(mesh.Vertices[i].Z < min.Z + 0.4f && c.R > 150 && c.G < 60, "red tail lamps at the back");
        }
    }

    [Fact]
    public void TheFiveCarsWearFiveDifferentColours()
    {
        _ = new GameContext();
        // The list follows the order of the enum values. The failure message casts an index back
        // to CarKind, which names the right car only while the values run from 0 without gaps.
        var colours = Enum.GetValues<CarKind>().Select(k => ModelProbe.DominantColor(CarModels.Build(k).GetComponent<MeshRenderer>()!.Mesh!)).ToList();

        Assert.Equal(colours.Count, colours.Distinct().Count());
        for (int i = 0; i < colours.Count; i++)
        {
            for (int j = i + 1; j < colours.Count; j++)
            {
                var (a, b) = (colours[i], colours[j]);
                // Sums the differences of the three channels. (200, 40, 40) against (180, 60, 20)
                // gives 60, which is still too alike, as the sum must exceed 60.
                int difference = Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
                Assert.True(difference > 60, $"{(CarKind)i} and {(CarKind)j} look alike: {a} and {b}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AWreckKeepsTheCarsFootprintButIsBlackenedCrumpledAndDark(CarKind kind)
    {
        _ = new GameContext();
        var car = CarModels.Build(kind);
        var wreck = CarModels.BuildWreck(kind);

        var (carMin, carMax) = ModelProbe.Bounds(car);
        var (wreckMin, wreckMax) = ModelProbe.Bounds(wreck);
        Assert.Equal(0f, wreckMin.Y, 2);
        Assert.InRange(wreckMax.X - wreckMin.X, carMax.X - carMin.X - 0.3f, carMax.X - carMin.X + 0.3f);
        // The length may shrink by up to 0.5 but grow by no more than 0.1, while the width may
        // change by 0.3 either way.
        Assert.InRange(wreckMax.Z - wreckMin.Z, carMax.Z - carMin.Z - 0.5f, carMax.Z - carMin.Z + 0.1f);
        Assert.True(wreckMax.Y < carMax.Y - 0.02f, "the roof caves in");

        var body = car.GetComponent<MeshRenderer>()!.Mesh!;
        var burnt = wreck.GetComponent<MeshRenderer>()!.Mesh!;
        Assert.True(ModelProbe.MeanBrightness(burnt) < 0.5f * ModelProbe.MeanBrightness(body), "the paint is charred");
        // Covers the renderers that the probe collects from the whole wreck, so a glowing lamp
        // left on a child would be caught too.
        Assert.All(ModelProbe.Renderers(wreck), r => Assert.False(r.Material.Unlit, "a wreck's lamps are out"));
        Assert.NotNull(wreck.Transform.Find(CarModels.FireChild));
        Assert.NotEqual(car.Name, wreck.Name);
    }

    [Fact]
    public void AnUnknownKindIsLoggedAndStillGivesACar()
    {
        var context = new GameContext();
        // C# lets any integer be cast to an enum, so 42 does reach Build, which has to log it and
        // fall back to a car instead of throwing.
        var car = CarModels.Build((CarKind)42);

        Assert.True(context.Log.Contains("Unknown car kind 42"));
        Assert.NotNull(car.GetComponent<MeshRenderer>()!.Mesh);
    }
}
