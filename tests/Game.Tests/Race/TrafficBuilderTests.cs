/*
 * Checks the templates TrafficBuilder makes from plain box models, and the copies TrafficManager
 * puts on the road from them. TrafficFixture supplies both without art. The template tests look at
 * components directly, while the spawn test swaps in one template, forces a spawn and measures the
 * copy in world space.
 */
using System.Numerics;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Scenes;

namespace MotoBrawl.Game.Tests.Race;

public class TrafficBuilderTests
{
    private const float Tolerance = 1e-3f;

    [Fact]
    public void ACarTemplateIsABoxedHurdleThatDrivesLooksAheadAndScoresWhenPassed()
    {
        var f = new TrafficFixture();
        var car = f.Car;
        Assert.False(car.ActiveSelf);
        Assert.Equal(RaceNames.HurdleTag, car.Tag);
        var box = car.GetComponent<BoxCollider>()!;
        Assert.False(box.IsTrigger);
        Assert.True(Vector3.Distance(TrafficFixture.CarSize, box.Size) < Tolerance, $"size {box.Size}");
        var cube = car.GetComponent<move>()!.cube!;
        Assert.Equal(TrafficBuilder.LookAheadName, cube.Name);
        Assert.Same(car.Transform, cube.Transform.Parent);
        float front = box.Center.Z + box.Size.Z / 2f;
        // The look-ahead object sits just inside the front face of the box, between 1 mm and 10 cm
        // behind it.
        Assert.InRange(cube.Transform.LocalPosition.Z, front - 0.1f, front - 0.001f);
        var passing = car.GetComponent<hideit>()!;
        Assert.Equal(("ScorePop", f.CarSound), (passing.scorePop.Name, passing.carSound));
        Assert.Same(f.CarSound, car.GetComponent<AudioSource>()!.Clip);
    }

    [Theory]
    [InlineData(RaceNames.EndlessMode, TrafficNames.WhiteCar)]
    [InlineData(RaceNames.EndlessMode, TrafficNames.Barrier)]
    [InlineData(RaceNames.HeavyBikeGame, TrafficNames.Barrier)]
    [InlineData(RaceNames.Knockout, TrafficNames.Barrier)]
    [InlineData(RaceNames.HeavyBikeGame, TrafficNames.Barrel)]
    [InlineData(RaceNames.HeavyBikeGameNew, TrafficNames.Barrel)]
    public void SpawnedTrafficStandsUprightOnTheRoadInEveryScene(string scene, string template)
    {
        var f = new TrafficFixture(scene, traffic: true);
        var (source, size) = template switch
        {
            TrafficNames.Barrier => (f.Barrier, TrafficFixture.BarrierSize),
            TrafficNames.Barrel => (f.Barrel, TrafficFixture.BarrelSize),
            _ => (f.Car, TrafficFixture.CarSize),
        };
        // With a single entry, the spawn has to be a copy of the template under test.
        f.Traffic.bike = [source];
        // Puts the last spawn far in the past, so the very next step is due to make one.
        f.Traffic.LastNotedTime = -100f;
        f.Harness.Step();
        var copy = f.Traffic.car!;
        var bounds = copy.GetComponent<BoxCollider>()!.Bounds;
        // World bounds are compared with the model's own size. As the sides differ, a model lying
        // on its side or scaled twice would show up here.
        Assert.True(Vector3.Distance(size, bounds.Size) < Tolerance, $"collider {bounds.Size}, model {size}");
        Assert.Equal(0f, bounds.Min.Y, Tolerance);
        var model = copy.Transform.GetChild(0);
        Assert.True(Rotations.Angle(Quaternion.Identity, model.Rotation) < 0.01f, $"model turned {model.EulerAngles}");
        // The box and the visible model are checked apart, since either could stand on the road
        // while the other floats or sinks.
        Assert.Equal(0f, model.Position.Y, Tolerance);
    }

    [Fact]
    public void ObstaclesAreStaticTraffic()
    {
        var f = new TrafficFixture();
        // Without a move component the obstacle stays put, but it keeps hideit and the hurdle tag
        // like a car.
        Assert.Null(f.Barrier.GetComponent<move>());
        Assert.NotNull(f.Barrier.GetComponent<hideit>());
        Assert.Equal(RaceNames.HurdleTag, f.Barrier.Tag);
    }

    [Fact]
    public void AModelWithoutMeshesGetsAUnitBox()
    {
        var f = new TrafficFixture();
        var kit = new SceneKit(f.Harness.Context);
        var pop = f.Car.GetComponent<hideit>()!.scorePop;
        // The model has no renderer to measure, so the box falls back to one unit a side and the
        // obstacle can still be hit.
        var template = TrafficBuilder.Obstacle(kit, RaceNames.Knockout, TrafficNames.Block, kit.Object("empty"), pop, f.CarSound);
        Assert.Equal(Vector3.One, template.GetComponent<BoxCollider>()!.Size);
    }
}
