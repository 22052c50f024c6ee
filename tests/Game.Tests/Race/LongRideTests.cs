/*
 * Runs a small scene holding just a rider, the road and its markers through many combinations of
 * mode, trigger, boost and frame rate. Build wires the scene, RoadProbe moves the rider and
 * records the distance, the markers taken and any fault, and the test steps until the ride is long
 * enough or a fault turns up.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Scenes;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Race;

/// <summary>
/// Rides the real road and its real marker for 20 km with a rider that moves as the cruiser does (a fixed
/// step per frame, more under boost), and checks on every physics step that the road is under the rider
/// and reaches past the camera's far clip, and that no marker is missed or taken twice.
/// </summary>
public class LongRideTests
{
    private const float RideLength = 20_000f;

    public static TheoryData<int, bool, bool, int> Rides()
    {
        // Two modes, two trigger settings, boost on or off and three frame rates make 24 rides.
        // Frame rate matters because the rider's step is per frame, so it changes how far the
        // rider gets between physics steps.
        var rides = new TheoryData<int, bool, bool, int>();
        foreach (int levels in new[] { 0, 1 })
        foreach (bool byTrigger in new[] { true, false })
        foreach (bool boost in new[] { false, true })
        foreach (int fps in new[] { 30, 60, 144 })
            rides.Add(levels, byTrigger, boost, fps);
        return rides;
    }

    [Theory]
    [MemberData(nameof(Rides))]
    public void TheRoadIsAlwaysUnderAndAheadOfTheRider(int levels, bool byTrigger, bool boost, int fps)
    {
        var harness = new Harness(fps);
        GameAssets.RegisterAll(harness.Context.Assets);
        harness.Context.Scenes.Register("longRide", context => Build(context, byTrigger, boost));
        // The mode is stored before the load, so the road starts with it.
        StoredKeys.Levels.Write(levels);
        harness.Load("longRide").Step();
        var probe = GameObject.Find(RaceNames.CruiserRider)!.GetComponent<RoadProbe>()!;

        Assert.True(harness.StepUntil(() => probe.Ridden > RideLength || probe.Fault != null, 3600f), "the ride did not finish");

        Assert.Null(probe.Fault);
        // Without this floor, a ride that met no markers would pass with no fault.
        Assert.True(probe.MarkersTaken > 10, $"only {probe.MarkersTaken} markers taken");
        // The chime belongs to the timed run's trigger path, so this is where one chime per
        // checkpoint can be expected.
        if (byTrigger && levels == 1) Assert.Equal(trackEndless.checkPoints, harness.Context.Audio.Played.Count(p => p.Clip == "checkpointChime"));
    }

    private static void Build(GameContext context, bool byTrigger, bool boost)
    {
        endlessmodeGraphics.gameMode = RaceMode.Idle;
        var kit = new SceneKit(context);
        var rider = kit.Object(RaceNames.CruiserRider, localPosition: new Vector3(2.9f, 0f, -1018f));
        rider.Tag = RaceNames.PlayerTag;
        var body = rider.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // With gravity off and the body frozen, physics cannot push the rider, and its path comes
        // from the probe's step alone.
        body.Constraints = RigidbodyConstraints.FreezeAll;
        var box = rider.AddComponent<BoxCollider>();
        // Centred 0.8 up and 1.6 tall, the box stands exactly on the rider's origin.
        box.Center = new Vector3(0f, 0.8f, 0f);
        box.Size = new Vector3(0.9f, 1.6f, 2.4f);
        kit.Audio(rider, null);
        var road = rider.AddComponent<trackEndless>();
        road.player = rider;
        road.scorePop = ScorePopBuilder.Build(kit);
        road.lapclear = kit.Sound("checkpointChime");
        road.timeupSound = kit.Sound("warningBeep");
        RoadBuilder.Build(kit, road);
        // This must come after RoadBuilder.Build, which supplies the finish line. With its
        // collider off, markers have to be taken without the trigger, and the same checks still
        // apply.
        if (!byTrigger) road.TimeFinishLine.GetComponent<BoxCollider>()!.Enabled = false;
        var probe = rider.AddComponent<RoadProbe>();
        probe.road = road;
        probe.step = playerTranslate.BaseStep + (boost ? playerTranslate.BoostExtra : 0f);
    }
}
