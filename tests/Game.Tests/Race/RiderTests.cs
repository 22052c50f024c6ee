/*
 * Rides the real race scenes to pin down the player's side of a run: countdown, speed, steering,
 * lean, buttons, stored looks and engine sound. Most tests create a harness, call `StartRun` to
 * step through the countdown, feed tilt or touches, and read the rider through `RaceSteps`. Those
 * lookups find the cruiser only, so tests that also cover the heavy bike go by the player tag or
 * by `RiderTuning`. Frame rate matters here, because some rules count frames and others count
 * seconds.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.Race;

public class RiderTests
{
    /// <summary>
    /// Each boundary is pinned to one frame: step to the frame before, check that nothing has
    /// changed, then step once more. At 60 frames a second the second stretch is 214 - 60 - 1 = 153
    /// frames, plus the last one. The countdown is not tied to real time: 214 frames take about 3.6
    /// s at 60, and 151 take about 5 s at 30.
    /// </summary>
    [Theory]
    [InlineData(60, 60, 214)]
    [InlineData(30, 42, 151)]
    public void TheCountdownFallsFasterEachFrameAndReleasesTheRun(int fps, int framesToTwo, int framesToGo)
    {
        var h = GameHarness.EndlessMode(framesPerSecond: fps);
        h.Step(framesToTwo - 1);
        Assert.True(handleArrow.time >= 350f);
        h.Step();
        Assert.True(handleArrow.time < 350f);
        Assert.False(endlessmodeControl.startGame);
        h.Step(framesToGo - framesToTwo - 1);
        Assert.False(handleArrow.start);
        h.Step();
        Assert.True(handleArrow.start);
        Assert.True(endlessmodeControl.startGame);
        Assert.True(MotorCamera.followPlayer);
    }

    /// <summary>
    /// The distance is 0.9 a frame, or 2.4 with boost, at either frame rate: 60 * 0.9 = 54 and 30 *
    /// 0.9 = 27. Halving the frame rate therefore halves the speed.
    /// </summary>
    [Theory]
    [InlineData(60, false, 54f)]
    [InlineData(30, false, 27f)]
    [InlineData(60, true, 144f)]
    [InlineData(30, true, 72f)]
    public void TheRiderCoversAFixedDistancePerRenderedFrame(int fps, bool boost, float unitsPerSecond)
    {
        var h = GameHarness.EndlessMode(framesPerSecond: fps).StartRun();
        RaceSteps.Control.boostbool = boost;
        float z = RaceSteps.Carrier.Position.Z;
        h.Step(fps);
        Assert.Equal(unitsPerSecond, RaceSteps.Carrier.Position.Z - z, 0.01f);
    }

    [Fact]
    public void NothingMovesBeforeTheCountdownEnds()
    {
        var h = GameHarness.EndlessMode();
        var start = RaceSteps.Rider.Transform.Position;
        h.Tilt(1f).Step(60);
        Assert.Equal(start, RaceSteps.Rider.Transform.Position);
        Assert.True(RaceSteps.Rider.GetComponent<Engine.Animation.Animation>()!.IsPlaying(RaceNames.StartBikeClip));
    }

    /// <summary>Each bike steers at its own rate inside the road's band and only back into it from either edge.</summary>
    [Theory]
    [InlineData(RaceNames.EndlessMode, 5.6f, 1f, 0f)]
    [InlineData(RaceNames.EndlessMode, 5.6f, -1f, -20f)]
    [InlineData(RaceNames.EndlessMode, 0.2f, -1f, 0f)]
    [InlineData(RaceNames.EndlessMode, 0.2f, 1f, 20f)]
    [InlineData(RaceNames.EndlessMode, 3f, 0.5f, 10f)]
    [InlineData(RaceNames.EndlessMode, 3f, 2f, 20f)]
    [InlineData(RaceNames.HeavyBikeGame, 3f, 1f, 12f)]
    [InlineData(RaceNames.HeavyBikeGame, 3f, 0.5f, 6f)]
    [InlineData(RaceNames.HeavyBikeGame, 3f, -2f, -12f)]
    [InlineData(RaceNames.HeavyBikeGame, 5.6f, 1f, 0f)]
    [InlineData(RaceNames.HeavyBikeGame, 5.6f, -1f, -12f)]
    [InlineData(RaceNames.HeavyBikeGame, 0.2f, -1f, 0f)]
    [InlineData(RaceNames.HeavyBikeGame, 0.2f, 1f, 12f)]
    public void TiltSteersInsideTheBandAndBackIntoItFromTheEdges(string scene, float x, float tilt, float unitsPerSecond)
    {
        // At 50 frames a second every frame runs exactly one physics step of 0.02 s.
        var h = GameHarness.Race(scene, framesPerSecond: 50).StartRun();
        var rider = GameObject.FindWithTag(RaceNames.PlayerTag)!.Transform;
        rider.Position = rider.Position with { X = x };
        h.Tilt(tilt).Step(5);
        // Five steps of 0.02 s make 0.1 s, so a cruiser at 5.6 steering back at -20 ends at 3.6. A
        // tilt of 2 expects the same 20 as a tilt of 1, so steering is capped at full tilt, and
        // half tilt gives half the rate.
        Assert.Equal(x + unitsPerSecond * 0.1f, rider.Position.X, 0.01f);
    }

    [Fact]
    public void TheRiderLeansIntoTheTurnAndStraightensUp()
    {
        var h = GameHarness.EndlessMode().WithoutRivals().StartRun();
        h.Tilt(0.8f).StepSeconds(2f);
        Assert.Equal(6f, RaceSteps.Rider.Transform.LocalEulerAngles.Z, 0.3f);
        h.Tilt(-0.8f).StepSeconds(2f);
        // Angles are reported from 0 to 360, so a lean of -6 degrees reads as 354. For the same
        // reason an upright rider may read just above 0 or just below 360.
        Assert.Equal(354f, RaceSteps.Rider.Transform.LocalEulerAngles.Z, 0.3f);
        h.Tilt(0f).StepSeconds(2f);
        float z = RaceSteps.Rider.Transform.LocalEulerAngles.Z;
        Assert.True(z < 0.1f || z > 359.9f, $"still leaning at {z}");
    }

    [Fact]
    public void AFingerRestingOnPunchPunchesAgainEachTimeTheButtonRearms()
    {
        var h = GameHarness.EndlessMode().StartRun();
        var control = RaceSteps.Control;
        h.HoldButton("punchstyle").Step(2);
        Assert.True(control.isAttacking);
        Assert.False(control.buttons.Punch.Armed);
        // Both sides come from the width of the 1280 by 720 screen, so the button is a square of
        // 204.8 pixels whose top edge lies at 532.8.
        Assert.Equal(new Rect(0f, 0.74f * 720f, 0.16f * 1280f, 0.16f * 1280f), control.buttons.Punch.Rect);
        h.StepSeconds(2.2f);
        // The finger never lifts, so one punch comes from the press and two from the button
        // re-arming while it rests there.
        Assert.Equal(3, Punches(h));
        h.ReleaseButton("punchstyle").StepSeconds(2.2f);
        Assert.Equal(3, Punches(h));
    }

    [Fact]
    public void LiftingAnyFingerClearsRequestsNotYetTaken()
    {
        // A finger resting on kick asks again when the button re-arms; another finger lifted in that same
        // physics step (it is read after the first) cancels the request before the frame step takes it.
        var h = GameHarness.EndlessMode(framesPerSecond: 50).StartRun();
        var control = RaceSteps.Control;
        h.HoldButton("kickstyle").Touch(30, new Vector2(640f, 200f)).Step(2);
        Assert.True(control.isAttacking);
        Assert.True(h.StepUntil(() => control.buttons.Kick.Armed, maxSeconds: 2f));
        // The lift is queued before the step, so the same step sees both the re-armed kick button
        // and the lifted finger.
        h.Lift(30).Step();
        Assert.False(control.buttons.Kick.Asked);
        Assert.False(control.isAttacking);
        Assert.Equal(new Rect(0.84f * 1280f, 0.72f * 720f, 0.16f * 1280f, 0.16f * 1280f), control.buttons.Kick.Rect);
        // The first finger is still on kick, so the cancelled request is only delayed: a later
        // re-arm asks again.
        h.StepSeconds(1f);
        Assert.True(control.isAttacking);
    }

    /// <summary>
    /// Counts over the whole life of the harness, since `Played` is a running record. A test
    /// compares totals, not the punches since its last check.
    /// </summary>
    private static int Punches(MotoBrawl.TestSupport.Harness h) =>
        h.Context.Audio.Played.Count(p => p.Clip == RaceSteps.Control.sounds.punchAttack.Name && p.OneShot);

    [Fact]
    public void TheStuntButtonRequestsAStuntUnlessTheGunIsFiring()
    {
        var h = GameHarness.EndlessMode().StartRun();
        var control = RaceSteps.Control;
        h.PressButton("stuntstyle");
        Assert.True(control.buttons.Stunt.Asked);
        // The first request is cleared by hand; left set, it would hide whether the second press
        // was refused.
        control.buttons.Stunt.Asked = false;
        endlessmodeControl.isFire = true;
        h.PressButton("stuntstyle");
        Assert.False(control.buttons.Stunt.Asked);
    }

    [Fact]
    public void ButtonsAreDrawnOnlyWhileRiding()
    {
        var h = GameHarness.EndlessMode();
        h.Step(10);
        Assert.False(h.ButtonDrawn("punchstyle"));
        h.StartRun();
        foreach (var style in new[] { "firestyle", "kickstyle", "punchstyle", "stuntstyle" }) Assert.True(h.ButtonDrawn(style), style);
        RaceSteps.Control.crash = true;
        h.Step();
        Assert.False(h.ButtonDrawn("punchstyle"));
    }

    /// <summary>
    /// The stored names are used as texture names. "count3" is worn as it stands, while "nonsense"
    /// leaves the rider with no texture instead of falling back to the default.
    /// </summary>
    [Theory]
    [InlineData("bike_t3", "biker_t05", "bike_t3", "biker_t05")]
    [InlineData("", "nonsense", "bike_t1", null)]
    [InlineData("count3", "", "count3", "biker_t03")]
    public void TheRiderIsDressedFromTheStoredChoices(string bike, string biker, string? expectBike, string? expectBiker)
    {
        var h = GameHarness.Create();
        // Both choices are written before the load, so that they are in place when the scene
        // dresses the rider.
        StoredKeys.BikeMesh.Write(bike);
        StoredKeys.BikerMesh.Write(biker);
        h.Load(RaceNames.EndlessMode).Step();
        Assert.Equal(expectBike, Material(RaceNames.CruiserBikeMesh).MainTexture?.Name);
        Assert.Equal(expectBiker, Material(RaceNames.CruiserRiderMesh).MainTexture?.Name);
    }

    [Fact]
    public void WithNothingStoredTheFirstVisitLookIsWornForTheRunButNeverSaved()
    {
        var h = GameHarness.Create();
        h.Load(RaceNames.EndlessMode).StartRun().StepSeconds(1f);
        Assert.Equal("bike_t1", Material(RaceNames.CruiserBikeMesh).MainTexture?.Name);
        Assert.Equal("biker_t03", Material(RaceNames.CruiserRiderMesh).MainTexture?.Name);
        // The look on the bike cannot show whether the default was also saved, so the store is
        // asked for the key itself.
        Assert.False(h.Context.Store.HasKey(StoredKeys.BikeMesh.Name));
        Assert.False(h.Context.Store.HasKey(StoredKeys.BikerMesh.Name));
    }

    [Theory]
    [InlineData(true, "bike_t1", "biker_t03")]
    [InlineData(false, "crb97-t2", "biker_t03")]
    public void EachBikeHasItsOwnFirstVisitLook(bool cruiser, string paint, string outfit)
    {
        // The harness is not kept, but creating it gives the static keys and tunings a fresh store
        // to work with.
        GameHarness.Create();
        var tuning = cruiser ? RiderTuning.Cruiser : RiderTuning.HeavyBike;
        Assert.Equal((paint, outfit), (tuning.Paint, tuning.Outfit));
        // `tuning` was fetched before this write and still shows the new paint, so `Paint` follows
        // the store and is not fixed when the tuning is picked. A stored paint replaces the
        // default of either bike.
        StoredKeys.BikeMesh.Write("hcbr-4");
        Assert.Equal("hcbr-4", tuning.Paint);
    }

    [Fact]
    public void WithSoundOffTheStarterStaysSilentButTheRaceSoundStillTakesOver()
    {
        var h = GameHarness.Create();
        StoredKeys.SoundOff.Write(1);
        // The extra 3.2 s gives the race sound time to become active after the start. It has to do
        // so even though the starter clip is never played.
        h.Load(RaceNames.EndlessMode).StartRun().StepSeconds(3.2f);
        Assert.DoesNotContain(h.Context.Audio.Played, p => p.Clip == "engineStart");
        Assert.True(RaceSteps.Control.raceSound.ActiveSelf);
    }

    /// <summary>
    /// Reads the material from a child directly under the cruiser. A wrong child name fails with a
    /// null reference here and not with an assertion.
    /// </summary>
    private static Material Material(string child) =>
        RaceSteps.Rider.Transform.Find(child)!.GameObject.GetComponent<MeshRenderer>()!.Material;
}
