/*
 * Follows boost and health pickups from spawning to removal. Tests that ask TrafficFixture for
 * pickups let its two spawners run and check timing, distance, lane choice and the states that
 * hold them back. The others place copies by hand, then move the rider or a visitor onto them and
 * read the flags, the boost count and the sounds. Removal is checked for copies left behind, for
 * cleared levels and for cars driving up to them.
 */
using System.Numerics;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.Race;

public class PickupTests
{
    /// <summary>
    /// One frame at 60 a second, the most by which a spawn can come after its due time.
    /// </summary>
    private const float Frame = 1f / 60f;
    private const string BoostCopy = "nitro(Clone)";
    private const string HealthCopy = "firstAid(Clone)";

    [Theory]
    [InlineData(true, 7f, 200f)]
    [InlineData(false, 5f, 150f)]
    public void TheFirstPickupComesAfterItsIntervalFromTheSceneLoadFarAheadInALane(bool boost, float interval, float ahead)
    {
        var f = new TrafficFixture(pickups: true);
        f.PlaceRider(30f);
        PickupSpawner spawner = boost ? f.BoostSpawner : f.HealthSpawner;
        string copyName = boost ? BoostCopy : HealthCopy;
        // The two waits straddle the due time: for a boost, nothing at 6.95 seconds and one copy
        // at 7.05.
        f.Harness.StepSeconds(interval - 0.05f);
        Assert.Equal(0, f.Live(copyName));
        f.Harness.StepSeconds(0.1f);
        Assert.InRange(spawner.LastNotedTime, interval, interval + Frame + 1e-3f);
        var copy = GameObject.Find(copyName)!;
        // The distance is counted from the rider, so a boost lands at 30 + 200 = 230 and a health
        // pickup at 30 + 150 = 180.
        Assert.Equal(new Vector3(TrafficFixture.Lane, PickupSpawner.PickupHeight, 30f + ahead), copy.Transform.Position);
        Assert.Equal(interval, spawner.range);
    }

    [Fact]
    public void APickupTakesALaneWithoutTrafficAndWaitsWhileEveryLaneHasSome()
    {
        var f = new TrafficFixture(pickups: true);
        const float otherLane = 5f;
        // With two lanes and a car in one of them, just one choice is left, which makes the result
        // certain.
        f.HealthSpawner.xAxisLanes = [TrafficFixture.Lane, otherLane];
        var blocked = f.Place(f.Car, TrafficFixture.Lane, 150f);
        f.Harness.StepSeconds(5.05f);
        Assert.Equal(otherLane, GameObject.Find(HealthCopy)!.Transform.Position.X);

        // The first copy is removed so that the count and the lookup below can see nothing but a
        // new one.
        GameObject.Destroy(GameObject.Find(HealthCopy)!);
        // This car stands 5 short of the first one's distance and still blocks its lane.
        f.Place(f.Car, otherLane, 145f);
        f.Harness.StepSeconds(5.05f);
        Assert.Equal(0, f.Live(HealthCopy));
        GameObject.Destroy(blocked);
        // Two frames are enough once a lane is free, so a blocked pickup stays due and does not
        // wait for another full interval.
        f.Harness.Step(2);
        Assert.Equal(TrafficFixture.Lane, GameObject.Find(HealthCopy)!.Transform.Position.X);
    }

    /// <summary>
    /// Two checkpoints make the car roll 0.4 a frame. It starts 25 behind the pickup and would
    /// cover that in about 63 frames, well within the five seconds allowed.
    /// </summary>
    [Fact]
    public void AMovingCarTakesAPickupOffTheRoadBeforeDrivingThroughIt()
    {
        var f = new TrafficFixture(pickups: true);
        trackEndless.checkPoints = 2;
        TrafficManager.gameStatus = true;
        f.Place(f.Car, TrafficFixture.Lane, 100f);
        var pickup = Behaviour.Instantiate(f.Health, new Vector3(TrafficFixture.Lane, PickupSpawner.PickupHeight, 125f), Quaternion.Identity);
        Assert.True(f.Harness.StepUntil(() => pickup.IsDestroyed, 5f), "the car drove into the pickup");
    }

    /// <summary>
    /// In 11 seconds health comes at 5 and 10, giving two copies, while the boost due at 7 is held
    /// back. Either flag alone is enough to hold it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BoostsWaitWhileTheRivalsHoldThePlayerDownButHealthKeepsComing(bool skipped)
    {
        var f = new TrafficFixture(pickups: true);
        var rivals = f.Harness.Context.State<RaceWideState>();
        if (skipped) rivals.opponentSkip = true;
        else rivals.opponentPlayerCrashed = true;
        f.Harness.StepSeconds(11f);
        Assert.Equal(0, f.Live(BoostCopy));
        Assert.Equal(2, f.Live(HealthCopy));
        rivals.opponentSkip = rivals.opponentPlayerCrashed = false;
        f.Harness.Step();
        // The boost appears on the very next step, so the wait delays it and does not restart its
        // interval.
        Assert.Equal(1, f.Live(BoostCopy));
    }

    /// <summary>
    /// Fifteen seconds would otherwise bring pickups of both kinds. Both spawners must also have
    /// taken over the cleared state themselves.
    /// </summary>
    [Fact]
    public void NoPickupsOnceTheLevelIsCleared()
    {
        var f = new TrafficFixture(pickups: true);
        f.LapCompleted = true;
        f.Harness.StepSeconds(15f);
        Assert.Equal((0, 0), (f.Live(BoostCopy), f.Live(HealthCopy)));
        Assert.True(f.BoostSpawner.lapclear && f.HealthSpawner.lapclear);
    }

    [Theory]
    [InlineData(true, RaceNames.EndlessMode)]
    [InlineData(true, RaceNames.HeavyBikeGame)]
    [InlineData(false, RaceNames.Knockout)]
    [InlineData(false, RaceNames.HeavyBikeGameNew)]
    public void RidingThroughAPickupTakesItWithItsSoundAndLeavesItInPlace(bool boost, string scene)
    {
        var f = new TrafficFixture(scene);
        var copy = f.Place(boost ? f.Boost : f.Health, TrafficFixture.Lane, 40f);
        copy.Transform.Position = copy.Transform.Position with { Y = PickupSpawner.PickupHeight };
        f.Harness.Step();
        f.PlaceRider(40f);
        f.Harness.Step(2);
        // Comparing both flags at once shows that a pickup sets its own effect and leaves the
        // other one alone.
        Assert.Equal((boost, !boost), (f.Boosting, f.PickedUp));
        Assert.Equal(boost ? 1 : 0, boostercollision.boostCount);
        Assert.Equal(1, f.SoundsPlayed(boost ? f.BoostSound : f.HealthSound));
        // The sound plays from a separate one-shot object placed where the rider is, so it does
        // not depend on the pickup.
        Assert.Equal(f.Rider.Transform.Position, GameObject.Find(AudioSource.OneShotObjectName)!.Transform.Position);
        Assert.False(copy.IsDestroyed);
    }

    /// <summary>
    /// The visitor differs between rows in nothing but its tag. Its body has gravity off so that it
    /// stays inside the copy while the trigger is tested.
    /// </summary>
    [Theory]
    [InlineData(RaceNames.PlayerTag, true)]
    [InlineData(RaceNames.OpponentTag, false)]
    [InlineData(GameObject.Untagged, false)]
    public void OnlyTheRiderTakesAPickup(string tag, bool taken)
    {
        var f = new TrafficFixture();
        var copy = f.Place(f.Boost, TrafficFixture.Lane, 40f);
        var other = new GameObject(f.Harness.Context, "visitor") { Tag = tag };
        other.AddComponent<Rigidbody>().UseGravity = false;
        other.AddComponent<BoxCollider>();
        other.Transform.Position = copy.Transform.Position;
        f.Harness.Step(2);
        Assert.Equal(taken ? 1 : 0, boostercollision.boostCount);
        Assert.Equal(taken ? 1 : 0, f.SoundsPlayed(f.BoostSound));
    }

    /// <summary>
    /// A copy 4.9 behind stays and one 5 behind goes. A copy 20 ahead goes at a cleared level in
    /// Knockout and HeavyBikeGameNew, but stays in EndlessMode and HeavyBikeGame.
    /// </summary>
    [Theory]
    [InlineData(true, RaceNames.EndlessMode, -4.9f, false, false)]
    [InlineData(false, RaceNames.EndlessMode, -5f, false, true)]
    [InlineData(true, RaceNames.Knockout, 20f, true, true)]
    [InlineData(false, RaceNames.HeavyBikeGameNew, 20f, true, true)]
    [InlineData(true, RaceNames.EndlessMode, 20f, true, false)]
    [InlineData(false, RaceNames.HeavyBikeGame, 20f, true, false)]
    public void CopiesGoFiveBehindTheRiderAndAtTheEndOfAMissionLevel(bool boost, string scene, float ahead, bool cleared, bool removed)
    {
        var f = new TrafficFixture(scene);
        f.PlaceRider(100f);
        var copy = f.Place(boost ? f.Boost : f.Health, TrafficFixture.Lane, 100f + ahead);
        f.LapCompleted = cleared;
        f.Harness.Step(2);
        Assert.Equal(removed, copy.IsDestroyed);
    }

    [Fact]
    public void PickupTemplatesAreTriggersOutOfRayCastsWithASpinningModel()
    {
        var f = new TrafficFixture();
        foreach (var template in new[] { f.Boost, f.Health })
        {
            Assert.True(template.GetComponent<BoxCollider>()!.IsTrigger);
            Assert.Equal(Layers.IgnoreRaycast, template.Layer);
        }
        var copy = f.Place(f.Boost, TrafficFixture.Lane, 40f);
        var model = copy.Transform.GetChild(0);
        // The resting height is read before any time passes, as the model starts to bob once the
        // scene steps.
        float restY = model.LocalPosition.Y;
        f.Harness.StepSeconds(0.5f);
        // About 45 degrees in half a second means a spin near 90 degrees a second. The height has
        // to differ from rest but stay within 0.2 of it.
        Assert.InRange(model.EulerAngles.Y, 40f, 50f);
        Assert.NotEqual(restY, model.LocalPosition.Y);
        Assert.InRange(model.LocalPosition.Y, restY - 0.2f, restY + 0.2f);
    }
}
