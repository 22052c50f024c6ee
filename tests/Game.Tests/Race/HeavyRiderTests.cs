/*
 * Plays the heavy bike's real scenes through the harness and checks stunts, garage skins, hits,
 * traffic and the first marker. HeavySteps gives access to the rider, its controller and its
 * clips, while score, stunt and hit counts are statics on endlessTallguyControl. Tests that need
 * an undisturbed ride call EmptyRoad after StartRun and before they act. The mirroring rule is the
 * exception: it is checked directly on RiderTuning, with no scene.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Scenes;

namespace MotoBrawl.Game.Tests.Race;

/// <summary>The heavy rider in its real scene: the stunt cycle, its mirroring rule, its hit count, and a ride past a marker.</summary>
public class HeavyRiderTests
{
    [Fact]
    public void TheStuntButtonPlaysTheCycleInOrderAndRestartsAfterTheFourth()
    {
        var h = GameHarness.Race(RaceNames.HeavyBikeGame).StartRun();
        EmptyRoad();
        var played = new List<string>();
        string[] cycle = ["oneWheeling", "stunt1", "stunt2", "stunt3"];
        for (int stunt = 0; stunt < 6; stunt++)
        {
            h.PressButton("stuntstyle").Step();
            // First throws when none of the four clips is playing, so a press that starts nothing
            // fails the test here.
            played.Add(cycle.First(HeavySteps.Clips.IsPlaying));
            // A second press during the stunt is not taken: the button waits for the stunt's end.
            h.PressButton("stuntstyle").Step();
            Assert.Equal(played[^1], cycle.First(HeavySteps.Clips.IsPlaying));
            Assert.True(h.StepUntil(() => !HeavySteps.Control.isStunting, 5f), "the stunt never ended");
        }
        Assert.Equal(["oneWheeling", "stunt1", "stunt2", "stunt3", "oneWheeling", "stunt1"], played);
        Assert.Equal(6, endlessTallguyControl.stuntcounter);
        // Six finished stunts at 50 points each; the ignored second presses add neither points nor
        // counts.
        Assert.Equal(300, endlessTallguyControl.score);
    }

    public static TheoryData<string, string> GarageSkins()
    {
        var rows = new TheoryData<string, string>();
        for (int i = 0; i < Game.Progress.Skins.HeavyOutfits.Length; i++)
            rows.Add(Game.Progress.Skins.HeavyPaints[i % Game.Progress.Skins.HeavyPaints.Length], Game.Progress.Skins.HeavyOutfits[i]);
        return rows;
    }

    [Theory]
    [MemberData(nameof(GarageSkins))]
    public void EveryGaragePaintAndOutfitDressesTheHeavyBikeAndRider(string paint, string outfit)
    {
        var h = GameHarness.Create();
        // The chosen skins go into the store before the load because the scene dresses the bike
        // and rider from it.
        Game.Progress.StoredKeys.BikeMesh.Write(paint);
        Game.Progress.StoredKeys.BikerMesh.Write(outfit);
        h.Load(RaceNames.HeavyBikeGame).Step();
        Texture? Worn(string child) => HeavySteps.Rider.Transform.Find(child)!.GameObject.GetComponent<MeshRenderer>()!.Material.MainTexture;
        Assert.Equal(paint, Worn(RaceNames.HeavyBikeMesh)?.Name);
        Assert.Equal(outfit, Worn(RaceNames.HeavyRiderMesh)?.Name);
    }

    [Fact]
    public void TheSecondStuntPutsAMirroredRiderRight()
    {
        var h = GameHarness.Race(RaceNames.HeavyBikeGame).StartRun();
        var rider = HeavySteps.Rider.Transform;
        // The first stunt is played out to bring the cycle to stunt1. The mirroring is applied
        // only afterwards, so the second press is what has to undo it.
        h.PressButton("stuntstyle").Step();
        h.StepUntil(() => !HeavySteps.Control.isStunting, 5f);
        rider.LocalScale = rider.LocalScale with { X = -1.5f };
        h.PressButton("stuntstyle").Step();
        Assert.True(HeavySteps.Clips.IsPlaying("stunt1"));
        Assert.Equal(1.5f, rider.LocalScale.X);
    }

    /// <summary>
    /// At heights 0 and 14.03454 the sign comes out the same whichever way it went in, positive at
    /// the first and negative at the second. At 3 a scale of -1 passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f, -1.5f, 1.5f)]
    [InlineData(0f, 1.5f, 1.5f)]
    [InlineData(-5.495418f, -1.5f, -1.5f)]
    [InlineData(14.03454f, 1.5f, -1.5f)]
    [InlineData(14.03454f, -1.5f, -1.5f)]
    [InlineData(17.64518f, 1.5f, 1.5f)]
    [InlineData(3f, -1f, -1f)]
    public void TheMirroringRuleGoesByTheRidersHeight(float y, float scaleX, float after) =>
        Assert.Equal(after, RiderTuning.HeavyBike.StuntMirror!.Apply(y, scaleX));

    [Fact]
    public void HitsAreCountedClassWideAndAHealthPickupRollsThemBack()
    {
        var h = GameHarness.Race(RaceNames.HeavyBikeGame).StartRun();
        new RivalStub().Hit(h, 2);
        Assert.Equal(2, endlessTallguyControl.attackCount);
        // The cast reaches the attackCount declared on RaceRider, which stays 0 here because the
        // heavy rider counts in its own static. Code that reads the base field sees no hits.
        Assert.Equal(0, ((RaceRider)HeavySteps.Control).attackCount);
        HeavySteps.Control.isPickup = true;
        h.Step();
        // Two hits are short of the first knock-down at three, so the pickup rolls back to 0.
        Assert.Equal(0, endlessTallguyControl.attackCount);
    }

    [Fact]
    public void AKnockDownMovesTheBoxAsideUntilTheRiderIsUp()
    {
        var h = GameHarness.Race(RaceNames.HeavyBikeGame).StartRun();
        var box = HeavySteps.Rider.GetComponent<BoxCollider>()!;
        // The box centre is checked before, during and after the fall: it goes from 0.02 to 0.46
        // and must return, or the collider would stay beside a rider that is up again.
        Assert.Equal(0.02f, box.Center.X);
        new RivalStub().Hit(h, 3);
        Assert.Equal(0.46f, box.Center.X);
        Assert.True(h.StepUntil(() => !HeavySteps.Control.crash, 6f), "the rider never got up");
        Assert.Equal(0.02f, box.Center.X);
    }

    [Theory]
    [InlineData(RaceNames.HeavyBikeGame)]
    [InlineData(RaceNames.HeavyBikeGameNew)]
    public void TrafficAppearsHalfTheCamerasFarClipAhead(string scene)
    {
        var h = GameHarness.Race(scene);
        var traffic = GameObject.Find("TrafficManager")!.GetComponent<TrafficManager>()!;
        // Waiting ends on the step the car first shows, so the lead is measured before car and
        // rider have moved much against each other.
        Assert.True(h.StepUntil(() => traffic.car != null, 10f), "no traffic in the first ten seconds");
        float lead = traffic.car!.Transform.Position.Z - HeavySteps.Rider.Transform.Position.Z;
        Assert.Equal(RaceCameraBuilder.FarClip / 2f, lead, 2f);
    }

    /// <summary>
    /// From GO over the first marker (the time run's finish line, the endless run's hidden one): the road is
    /// under the rider on every step and the rider goes through the marker's own trigger.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheRunRidesFromGoOverTheFirstMarkerOnTheRoad(int levels, bool chime)
    {
        var h = GameHarness.Race(RaceNames.HeavyBikeGame, levels).StartRun();
        EmptyRoad();
        var rider = HeavySteps.Rider.Transform;
        float startY = rider.Position.Y;
        // The marker's place is read before the ride because taking it moves it far ahead; a live
        // reading would turn the goal below into one that runs away.
        float markerZ = GameObject.Find(RaceNames.FinishMarker)!.Transform.Position.Z;
        string? fault = null;

        bool passed = h.StepUntil(() =>
        {
            var p = rider.Position;
            // The ray starts 2 above the rider and is 5 long, so it finds road down to 3 below the
            // rider's origin, and the mask lets nothing but the road layer count. Only the first
            // fault is kept, since later ones may just follow from it.
            if (fault == null && !Physics.Raycast(p + new Vector3(0f, 2f, 0f), -Vector3.UnitY, out _, 5f, Layers.Mask(Layers.Road)))
                fault = $"no road under the rider at z {p.Z:0}";
            if (fault == null && (MathF.Abs(p.Y - startY) > 0.01f || p.X is < translate.BandLeft - 0.5f or > translate.BandRight + 0.5f))
                fault = $"the rider left its line at {p}";
            return p.Z > markerZ + 20f;
        }, maxSeconds: 45f);

        // The fault is checked first, as it explains more than a marker that was not reached.
        Assert.Null(fault);
        Assert.True(passed, $"the rider never passed the marker at z {markerZ:0} (it reached z {rider.Position.Z:0})");
        Assert.Equal(1, trackEndless.checkPoints);
        // Only the road's trigger path chimes on the rider, and only in the time run; either trigger puts the next marker far on.
        Assert.Equal(chime, h.Context.Audio.Played.Any(p => p.Clip == "checkpointChime" && p.Source == RaceNames.HeavyRider));
        Assert.True(GameObject.Find(RaceNames.FinishMarker)!.Transform.Position.Z > rider.Position.Z + 300f);
        Assert.False(endlessTallguyControl.isdead);
    }

    /// <summary>No traffic and no boost pickups: a boost plays its clip over everything on the heavy bike.</summary>
    private static void EmptyRoad()
    {
        // With an empty bike list the traffic manager has nothing to place on the road.
        GameObject.Find("TrafficManager")!.GetComponent<TrafficManager>()!.bike = [];
        GameObject.Find("BoostSpawner")!.SetActive(false);
    }
}
