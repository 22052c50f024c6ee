/*
 * Sets the cruiser's endless mode scene against the heavy bike's and pins where their riders
 * differ in timing, reach, layout, clip layers and what a hit clears. A theory gives one or more
 * rows to each bike, with the expected values in the row, and rides the real scene through Ride.
 * Both riders are handled as RaceRider, and Family leads to the state that the scene's own mode
 * keeps. Hits come from RivalStub, where the third touch knocks the rider down and the twelfth
 * kills it, so tests preset the count to reach either quickly.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Storage;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Race;

/// <summary>What the heavy bike's rider does differently from the cruiser's, each row riding its real scene.</summary>
public class BikeDifferenceTests
{
    private const string Cruiser = RaceNames.EndlessMode;
    private const string Heavy = RaceNames.HeavyBikeGame;

    /// <summary>
    /// Starts the run and finds the rider by its tag, so the same test body serves either bike;
    /// levels is passed on to the scene's setup.
    /// </summary>
    private static (Harness H, RaceRider Rider) Ride(string scene, int levels = 0)
    {
        var h = GameHarness.Race(scene, levels).StartRun();
        return (h, GameObject.FindWithTag(RaceNames.PlayerTag)!.GetComponent<RaceRider>()!);
    }

    [Theory]
    [InlineData(Cruiser, 1f, 4.1f, 17.5f)]
    [InlineData(Heavy, 1.1f, 4.5f, 4f)]
    public void AKnockDownShowsTheShadowAndRecoversOnTheBikesOwnClock(string scene, float shadowOn, float shadowOff, float recovery)
    {
        var (h, rider) = Ride(scene);
        new RivalStub().Hit(h, 3);
        // The third touch knocked the rider down two frames before the stub backed off.
        float since = 2f / 60f;
        // Turns a time counted from the knock-down into one counted from now, as two frames have
        // already gone by.
        float At(float t) => t - since;
        h.StepSeconds(At(shadowOn) - 0.05f);
        Assert.False(rider.bikerShadow.ActiveSelf);
        h.StepSeconds(0.1f);
        Assert.True(rider.bikerShadow.ActiveSelf);
        // Stops 0.05 s before the earlier of recovery and shadow end: 4.05 s on the cruiser, where
        // the shadow goes first, and 3.95 s on the heavy bike, where recovery does.
        h.StepSeconds(MathF.Min(recovery, shadowOff) - shadowOn - 0.1f);
        Assert.True(rider.crash);
        // Goes on to 0.05 s past the later of the two, 17.55 s on the cruiser and 4.55 s on the
        // heavy bike, when both must be over.
        h.StepSeconds(MathF.Abs(recovery - shadowOff) + 0.1f);
        Assert.False(rider.crash);
        Assert.False(rider.bikerShadow.ActiveSelf);
    }

    [Theory]
    [InlineData(Cruiser, 0.9165f, 1f, 7f)]
    [InlineData(Heavy, 1f, 3f, 9f)]
    public void TheKickEndsAndTheStuntPaysWhereTheBikeSays(string scene, float kickEnd, float popUp, float popAhead)
    {
        var (h, rider) = Ride(scene);
        h.PressButton("kickstyle");
        Assert.True(rider.isAttacking);
        // Allows two frames for the press, then checks 0.05 s either side of the kick's end; for
        // the cruiser's 0.9165 s that is 0.8665 s and 0.9665 s.
        h.StepSeconds(kickEnd - 2f / 60f - 0.05f);
        Assert.True(rider.isAttacking);
        h.StepSeconds(0.1f);
        Assert.False(rider.isAttacking);

        h.PressButton("stuntstyle");
        Assert.True(h.StepUntil(() => GameObject.Find("ScorePop(Clone)") != null, 5f), "the stunt paid nothing");
        var offset = GameObject.Find("ScorePop(Clone)")!.Transform.Position - rider.player.Transform.Position;
        Assert.Equal(popUp, offset.Y, 0.3f);
        // The rider rides on while the pop-up shows, so the distance ahead has a wider tolerance
        // than the height.
        Assert.Equal(popAhead, offset.Z, 1f);
    }

    /// <summary>
    /// The rows bracket the reach: between 45 and 55 on the cruiser, between 55 and 65 on the heavy
    /// bike.
    /// </summary>
    [Theory]
    [InlineData(Cruiser, 45f, true)]
    [InlineData(Cruiser, 55f, false)]
    [InlineData(Heavy, 55f, true)]
    [InlineData(Heavy, 65f, false)]
    public void TheGunReachesAsFarAsTheBikeSays(string scene, float ahead, bool wrecked)
    {
        var (h, rider) = Ride(scene);
        var template = GameObject.Find("TrafficManager")!.GetComponent<TrafficManager>()!.bike[0];
        // The distance is measured from the gun's muzzle point, not from the rider, since the two
        // need not share a z.
        var at = rider.gun.bullet_point.Transform.Position;
        var car = Behaviour.Instantiate(template, at with { Z = at.Z + ahead, Y = TrafficManager.SpawnHeight }, System.Numerics.Quaternion.Identity);
        h.HoldButton("firestyle").Step();
        h.ReleaseButton("firestyle").Step(2);
        Assert.Equal(wrecked, car.IsDestroyed);
    }

    [Theory]
    [InlineData(Cruiser, 1018f, 90f, 0.74f, 0.84f, 0)]
    [InlineData(Heavy, 1016f, 59f, 0.71f, 0.83f, 1)]
    public void DistanceButtonsAndDepthFollowTheBike(string scene, float startOffset, float skipPicture, float pressedTop, float kickLeft, int depth)
    {
        var (h, rider) = Ride(scene);
        h.Step();
        // The physics step counts the distance before the frame's move.
        Assert.Equal(rider.player.Transform.Position.Z - translate.BaseStep + startOffset, rider.Family.distance, 0.01f);
        // On the 1280 wide screen this makes 384 * 90 / 365, about 94.7, for the cruiser and about
        // 62.1 for the heavy bike.
        Assert.Equal(0.3f * 1280f * skipPicture / 365f, rider.buttons.Skip.Rect.Height, 0.01f);
        Assert.Equal(depth, h.DrawList.First(c => c.Style?.Name == "punchstyle").Depth);
        // One finger at a time (the last finger read decides every button's look), for two frames so a physics step sees it.
        h.HoldButton("punchstyle").Step(2);
        Assert.Equal(pressedTop * 720f, rider.buttons.Punch.Rect.Y, 0.01f);
        h.ReleaseButton("punchstyle").Step(2).HoldButton("kickstyle").Step(2);
        // Width and height both come from the screen's width, so the button is a square of 204.8;
        // its left edge is 1075.2 on the cruiser and 1062.4 on the heavy bike.
        Assert.Equal(new Engine.Gui.Rect(kickLeft * 1280f, pressedTop * 720f, 0.16f * 1280f, 0.16f * 1280f), rider.buttons.Kick.Rect);
    }

    /// <summary>
    /// The cruiser rows each have a layer of their own, while the heavy bike puts its blows and
    /// falls together on 3, far from the boost on 21.
    /// </summary>
    [Theory]
    [InlineData(Cruiser, "punch", 7)]
    [InlineData(Cruiser, "attack", 8)]
    [InlineData(Cruiser, "death", 5)]
    [InlineData(Cruiser, "survive", 9)]
    [InlineData(Heavy, "punch", 3)]
    [InlineData(Heavy, "kick", 3)]
    [InlineData(Heavy, "death", 3)]
    [InlineData(Heavy, "survive", 3)]
    [InlineData(Heavy, "boost1", 21)]
    public void ClipsSitOnTheBikesLayers(string scene, string clip, int layer)
    {
        var (_, rider) = Ride(scene);
        Assert.Equal(layer, rider.player.GetComponent<Engine.Animation.Animation>()![clip]!.Layer);
    }

    [Theory]
    [InlineData(Cruiser, false, true)]
    [InlineData(Heavy, true, false)]
    public void TheTwelfthHitLeavesTheHeavyRidersBoostAndGunAlone(string scene, bool kept, bool logged)
    {
        var (h, rider) = Ride(scene);
        rider.boostbool = true;
        rider.Family.isFire = true;
        // With 11 hits preset, the stub's single touch is the twelfth. The boost and gun flags
        // were raised by hand, so the asserts show whether the death cleared them.
        SetHits(rider, 11);
        new RivalStub().Hit(h);
        Assert.True(rider.Family.isdead);
        Assert.Equal(kept, rider.boostbool);
        Assert.Equal(kept, rider.Family.isFire);
        Assert.Equal(logged, h.Logged("Out Playerrrrrrrrrrrrrrrrrrrrrrrrrrrrr"));
        var carrier = rider.player.Transform.Parent!.Position;
        h.Step(30);
        // A dead rider must stand still: the carrier's position has to be equal after 30 frames,
        // on either bike.
        Assert.Equal(carrier, rider.player.Transform.Parent!.Position);
    }

    /// <summary>Puts the hit count where the bike keeps it: class-wide on the heavy bike, on the rider on the cruiser.</summary>
    private static void SetHits(RaceRider rider, int hits)
    {
        if (rider is endlessTallguyControl) endlessTallguyControl.attackCount = hits;
        else rider.attackCount = hits;
    }

    [Theory]
    [InlineData(Cruiser, false)]
    [InlineData(Heavy, true)]
    public void AKnockDownOnTheHeavyBikeKeepsTheGunOut(string scene, bool kept)
    {
        var (h, rider) = Ride(scene);
        rider.Family.isFire = true;
        // Three touches make a knock-down, not a death, so this covers a different path from the
        // twelfth hit.
        new RivalStub().Hit(h, 3);
        Assert.True(rider.crash);
        Assert.Equal(kept, rider.Family.isFire);
    }

    [Theory]
    [InlineData(Cruiser, false, true)]
    [InlineData(Heavy, true, false)]
    public void TheHeavyBikesButtonsStayThroughTheLevelClearAndItsGameOverShowsNoAdvert(string scene, bool buttons, bool advertLogged)
    {
        var (h, rider) = Ride(scene);
        rider.mylapClear();
        h.Step();
        Assert.Equal(buttons, h.ButtonDrawn("punchstyle"));
        // Pressed in the celebration, the buttons start nothing.
        if (buttons) h.PressButton("punchstyle");
        Assert.False(rider.isAttacking);
        rider.gameover();
        Assert.Equal(RaceMode.GameOver, endlessmodeGraphics.gameMode);
        Assert.Equal(advertLogged, h.Logged("2 Out Playerrrrrrrrrrrrrrrrrrrrr"));
    }

    [Theory]
    [InlineData(Cruiser)]
    [InlineData(Heavy)]
    public void EitherTimeRunStoresItsUnlockOnce(string scene)
    {
        var (h, _) = Ride(scene, levels: 1);
        // Five checkpoints complete the time run, and the next frame stores the unlock.
        trackEndless.checkPoints = 5;
        h.Step();
        Assert.True(StoredKeys.KnockoutUnlock.IsSet());
        // Blanks the flag while the checkpoints still read 5; code that stored it on each frame
        // would set it again within the ten steps.
        Prefs.SetString(StoredKeys.KnockoutUnlock.Name, "");
        h.Step(10);
        Assert.False(StoredKeys.KnockoutUnlock.IsSet());
    }

    /// <summary>
    /// Two earlier hits make the next one the third, a knock-down that plays survive; eleven make
    /// it the twelfth, which plays death.
    /// </summary>
    [Theory]
    [InlineData(Cruiser, 2, "survive")]
    [InlineData(Cruiser, 11, "death")]
    [InlineData(Heavy, 2, "survive")]
    [InlineData(Heavy, 11, "death")]
    public void ARiderDownedWhileBoostingShowsItsFall(string scene, int hitsBefore, string fall)
    {
        var (h, rider) = Ride(scene);
        SetHits(rider, hitsBefore);
        new RivalStub().Hit(h);
        // The boost flag outlives the fall, as when a boosting rider is struck.
        rider.boostbool = true;
        h.Step(5);
        var clips = rider.player.GetComponent<Engine.Animation.Animation>()!;
        Assert.True(clips.IsPlaying(fall), $"{fall} is not playing");
        // The raised boost flag must not bring the boost clip back over the fall.
        Assert.False(clips.IsPlaying(RaceNames.BoostClip));
    }

    [Theory]
    [InlineData(Cruiser, false)]
    [InlineData(Heavy, true)]
    public void TheHeavyBikeKeepsItsRaceSoundOnWhileRidingInsteadOfSchedulingIt(string scene, bool atOnce)
    {
        var (h, rider) = Ride(scene);
        Assert.Equal(atOnce, rider.raceSound.ActiveSelf);
        // The cruiser has its sound pending as a delayed call and the heavy bike has none; by 3.1
        // s it is on for both.
        Assert.Equal(!atOnce, rider.IsInvoking(RaceNames.DriveSound));
        h.StepSeconds(3.1f);
        Assert.True(rider.raceSound.ActiveSelf);
    }

    [Fact]
    public void TheHeavyBikesFootShowsOnceItRides()
    {
        var h = GameHarness.Race(Heavy);
        h.Step();
        Assert.False(HeavySteps.Control.foot!.ActiveSelf);
        h.StartRun();
        Assert.True(HeavySteps.Control.foot!.ActiveSelf);
    }

    [Theory]
    [InlineData(Cruiser, false)]
    [InlineData(Heavy, true)]
    public void AHurdleAfterTheTwelfthHitShowsTheRagdollOnlyOnTheHeavyBike(string scene, bool shown)
    {
        var (h, rider) = Ride(scene);
        SetHits(rider, 11);
        new RivalStub().Hit(h);
        // The rider is already dead when it meets the hurdle. The game over is pending on both
        // bikes, and only the ragdoll differs.
        rider.HurdleCrash();
        Assert.Equal(shown, rider.doll.ragdoll.ActiveSelf);
        Assert.True(rider.IsInvoking(RaceNames.GameOver));
    }

    [Theory]
    [InlineData(Cruiser, false, true)]
    [InlineData(Heavy, true, false)]
    public void TheEndOfABlowReArmsTheBikesOwnScorer(string scene, bool animationFlag, bool soundFlag)
    {
        var (h, rider) = Ride(scene);
        // Both flags are static, so they are lowered first; whichever is up after the punch was
        // raised by its ending. The heavy bike raises the animation flag and the cruiser the sound
        // flag.
        endlessTallguyControl.playAnimationOnce = false;
        endlessmodeControl.soundOnce = false;
        h.PressButton("punchstyle");
        Assert.True(h.StepUntil(() => !rider.isAttacking, 2f), "the punch never ended");
        Assert.Equal(animationFlag, endlessTallguyControl.playAnimationOnce);
        Assert.Equal(soundFlag, endlessmodeControl.soundOnce);
    }

    [Theory]
    [InlineData(Cruiser, 177.5f)]
    [InlineData(Heavy, 180f)]
    public void AfterTheLevelClearTheCameraTurnsToFaceTheRider(string scene, float heading)
    {
        var (h, rider) = Ride(scene);
        rider.mylapClear();
        h.StepSeconds(2f);
        var camera = rider.cam.Transform;
        // The headings differ by 2.5 degrees and the tolerance is 1, so neither bike could pass
        // with the other's value. A heading near 180 looks back down the road, which faces the
        // rider only from ahead, as the next check requires.
        Assert.Equal(heading, camera.EulerAngles.Y, 1f);
        Assert.True(camera.Position.Z > rider.player.Transform.Position.Z, "the camera is still behind the rider");
    }
}
