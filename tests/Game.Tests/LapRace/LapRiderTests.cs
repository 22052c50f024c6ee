/*
 * Checks the player's bike on loaded lap courses by forcing one piece of state, such as a
 * velocity, a yaw, a purse or a hit, and stepping the harness just far enough for the rule to act.
 * LapSteps.LapRace loads the scene and StartRace sets the riders going, so state is set between or
 * after those calls as the rule requires. LapSteps.Rider then gives the bike under test, whichever
 * scene is loaded. Several flags read here, such as PlayerControl.isReversing, MotorCamera.reverse
 * and tallguyControls.startGame, are static and belong to no single rider. The exact yaw bounds
 * are checked on LapTuning directly, with no scene.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.LapRace;

/// <summary>The lap rider's governor, brake, hits, crash skip and wrong-way turn-back, on the real courses.</summary>
public sealed class LapRiderTests
{
    /// <summary>
    /// The governor leaves a band alone: 120 is still pushed, 122 and 125 coast, 130 is braked.
    /// With boost on, the same 130 is pushed further.
    /// </summary>
    [Theory]
    [InlineData(120f, false, 1)]
    [InlineData(122f, false, 0)]
    [InlineData(125f, false, 0)]
    [InlineData(130f, false, -1)]
    [InlineData(130f, true, 1)]
    public void TheCruisersGovernorPushesUpTo120AndBrakesAbove125UnlessBoosting(float figure, bool boost, int push)
    {
        var harness = LapSteps.LapRace(RaceNames.LapScene).StartRace();
        var rider = (PlayerControl)LapSteps.Rider;
        LapSteps.SwitchOffMeter();
        rider.boostbool = boost;
        // The figure is taken as 1.5 times the forward velocity, so 120 becomes 80 and 130 about
        // 86.7.
        rider.Body.Velocity = new Vector3(0f, 0f, figure / 1.5f);
        // A frame's boost push reaches the body at the next physics step.
        harness.Step(3);
        float change = rider.Body.Velocity.Z - figure / 1.5f;
        // A change under 0.001 reads as no push, so rounding cannot fail the coasting cases.
        Assert.Equal(push, MathF.Abs(change) < 1e-3f ? 0 : MathF.Sign(change));
    }

    [Theory]
    [InlineData(RaceNames.LapScene, "wheel_front")]
    [InlineData(RaceNames.LapScene, "wheel_rear")]
    [InlineData(RaceNames.LapHeavyBike, "wheel_front")]
    [InlineData(RaceNames.LapHeavyBikeEnv, "wheel_rear")]
    public void BothBikesWheelsRollAboutTheirAxles(string scene, string wheelName)
    {
        var harness = LapSteps.LapRace(scene).StartRace();
        var wheel = LapSteps.Rider.Transform.Find(wheelName)!;
        // The axle is measured in the space two levels above the wheel, so the bike's own travel
        // and lean do not count as wobble.
        var frame = wheel.Parent!.Parent!;
        var axle = frame.InverseTransformDirection(wheel.Right);
        var turn = wheel.Rotation;
        harness.StepSeconds(0.3f);
        // The dot product of two equal rotations is 1, and 0.9999 is a turn of about 1.6 degrees.
        // The axle may drift by about 2.6 degrees, where the cosine falls to 0.999.
        Assert.True(Quaternion.Dot(turn, wheel.Rotation) < 0.9999f, "the wheel does not turn");
        Assert.True(Vector3.Dot(axle, frame.InverseTransformDirection(wheel.Right)) > 0.999f, "the wheel wobbles off its axle");
    }

    [Fact]
    public void HoldingTheBrakeBracesThenReversesAndLiftingTheFingerEndsIt()
    {
        var harness = LapSteps.LapRace(RaceNames.LapScene).StartRace().StepSeconds(2f);
        var animation = LapSteps.Rider.player.GetComponent<MotoBrawl.Engine.Animation.Animation>()!;
        // Three steps are too few to stop a bike that has ridden for two seconds, so the brake
        // pose must show before the reverse one.
        harness.HoldButton("brakestyle").Step(3);
        Assert.True(animation.IsPlaying("brake"), "no brake pose while still rolling forward");
        harness.StepSeconds(4f);
        Assert.True(animation.IsPlaying("reverse"), "no reverse pose while rolling back");
        Assert.True(PlayerControl.isReversing);
        Assert.True(LapSteps.Rider.Body.Velocity.Z < 0f);
        // Once the camera has turned, the reverse stops pushing at a speed figure of 20 (one push may pass it).
        Assert.True(MotorCamera.reverse);
        // The allowance of 3 above the limit of 20 covers the last push, which starts below the
        // limit and may end above it.
        Assert.InRange(LapSteps.Rider.SpeedFigure, 0f, 23f);
        harness.ReleaseButton("brakestyle").Step(2);
        Assert.False(PlayerControl.isReversing);
    }

    [Theory]
    [InlineData(RaceNames.LapScene)]
    [InlineData(RaceNames.LapHeavyBike)]
    public void ABlowTheRiderTakesFlashesAStarWhereItLands(string scene)
    {
        var harness = LapSteps.LapRace(scene).StartRace();
        var rider = LapSteps.Rider;
        Assert.False(rider.hitSpark!.Showing);
        // A rival's swing: its attack volume, swinging, reaches the rider's side.
        var rival = GameObject.Find("bike1")!.GetComponent<LapRival>()!;
        rival.isAttacking = true;
        // The blow hangs from bike1, whose isAttacking was just set. Its world position is set
        // after parenting, so it sits at the rider's side wherever bike1 is.
        var blow = new GameObject(harness.Context, "raycastpunch") { Tag = RaceNames.AttackTag, Layer = Layers.IgnoreRaycast };
        blow.Transform.SetParent(rival.Transform);
        blow.Transform.Position = rider.Transform.Position + new Vector3(0f, 0.8f, 0f);
        blow.AddComponent<Rigidbody>().IsKinematic = true;
        blow.AddComponent<BoxCollider>().Size = new Vector3(0.4f);
        harness.Step(2);
        Assert.Equal(1, rider.HitCount);
        Assert.True(rider.hitSpark.Showing);
        Assert.True(Vector3.Distance(rider.hitSpark.Transform.Position, blow.Transform.Position) < 2f, "the star is not at the blow");
    }

    [Theory]
    [InlineData(RaceNames.LapScene)]
    [InlineData(RaceNames.LapHeavyBikeEnv)]
    public void TwoHitsWobbleTheRiderAndTheThirdDownsItUntilItRecovers(string scene)
    {
        var harness = LapSteps.LapRace(scene).StartRace();
        var rider = LapSteps.Rider;
        // No frame is stepped between the hits, so the wobble, the crash and the zeroed velocity
        // must all come from TakeHit itself.
        rider.TakeHit();
        Assert.True(rider.unstability);
        rider.TakeHit();
        Assert.False(rider.crash);
        rider.TakeHit();
        Assert.True(rider.crash);
        Assert.Equal(Vector3.Zero, rider.Body.Velocity);
        // The wait is taken from the survive clip's own length, with 0.2 seconds to spare, so a
        // longer clip does not break the test.
        harness.StepSeconds(rider.survive.Length + 0.2f);
        Assert.False(rider.crash);
        Assert.Equal(0, rider.HitCount);
    }

    /// <summary>
    /// A purse of exactly 100 is enough and is emptied by the skip, while 99 does not even get the
    /// button drawn.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(99, false)]
    public void ADownedRiderCanSkipTheWaitFor100(int purse, bool offered)
    {
        var harness = LapSteps.LapRace(RaceNames.LapScene).StartRace();
        var rider = LapSteps.Rider;
        rider.Family.score = purse;
        for (int i = 0; i < 3; i++) rider.TakeHit();
        harness.Step();
        Assert.Equal(offered, harness.ButtonDrawn("skipstyle"));
        if (!offered) return;
        harness.PressButton("skipstyle");
        Assert.False(rider.crash);
        Assert.Equal(0, rider.Family.score);
    }

    /// <summary>
    /// The rider is turned back to a yaw near 180, so that is forwards here. Backwards is the arc
    /// from 310 up through 0 to 45: 310.5 and 44.5 are inside it, 309.5 and 45.5 outside.
    /// </summary>
    [Theory]
    [InlineData(44.5f, true)]
    [InlineData(310f, true)]
    [InlineData(310.5f, true)]
    [InlineData(45.5f, false)]
    [InlineData(309.5f, false)]
    public void FacingBackwardsIsTurnedRoundAfterASecondAndAHalf(float yaw, bool backwards)
    {
        var harness = LapSteps.LapRace(RaceNames.LapScene).StartRace();
        var rider = LapSteps.Rider;
        // The yaw goes on the rider's player object, not on the bike's own transform, because that
        // is where the turn-back is read afterwards.
        rider.player.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        harness.Step();
        Assert.Equal(backwards, rider.wrongWay.wrongway);
        Assert.Equal(backwards, harness.DrawList.Any(c => c.TextString == "WRONG WAY"));
        if (!backwards) return;
        harness.StepSeconds(1.6f);
        Assert.False(rider.wrongWay.wrongway);
        Assert.InRange(rider.player.Transform.LocalEulerAngles.Y, 170f, 190f);
    }

    /// <summary>The bounds themselves face backwards; a turn set on a transform never reads exactly 45, so the rule is read on its own.</summary>
    [Theory]
    [InlineData(false, 45f, 0f, true)]
    [InlineData(false, 45.00001f, 0f, false)]
    [InlineData(false, 310f, 0f, true)]
    [InlineData(false, 309.9999f, 0f, false)]
    [InlineData(true, 180f, 270f, true)]
    [InlineData(true, 0f, 269.9999f, false)]
    public void AYawOfExactly45Or310FacesBackwardsAndTheHeavyBikeReadsItsRoll(bool byRoll, float yaw, float roll, bool backwards)
    {
        // The heavy bike's cases put the deciding angle in Z: a roll of 270 faces backwards even
        // at yaw 180, and 269.9999 does not even at yaw 0.
        var tuning = byRoll ? LapTuning.HeavyBike : LapTuning.Cruiser;
        Assert.Equal(backwards, tuning.FacesBackwards(new Vector3(0f, yaw, roll)));
    }

    [Fact]
    public void TheHeavyBikesFifthStuntIsTheOneWheelStuntAgain()
    {
        var harness = LapSteps.LapRace(RaceNames.LapHeavyBike).StartRace();
        var rider = LapSteps.Rider;
        var played = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            // Both flags are set afresh in each round, and stuntOn is called after the count is
            // read, before the next request.
            rider.buttons.Stunt.Armed = true;
            rider.buttons.Stunt.Asked = true;
            harness.Step();
            played.Add(rider.stunts.stuntCount);
            rider.stuntOn();
        }
        Assert.Equal([1, 2, 3, 4, 1], played);
    }

    [Fact]
    public void TheCameraFollowsALapRaceAfterAClearedTimeRun()
    {
        var harness = LapSteps.LapRace(RaceNames.LapScene);
        // The flag is raised before the race starts, as if left over from a cleared time run, so
        // the camera has to follow in spite of it.
        Game.Hud.endlessmodeGraphics.isClear = true;
        harness.StartRace().StepSeconds(2f);
        var camera = GameObject.Find("Main Camera")!.Transform.Position.Z;
        // The camera must be behind the rider by at most 12 units. After two seconds of riding,
        // one left at the start would be farther back.
        Assert.InRange(LapSteps.Rider.Transform.Position.Z - camera, 0f, 12f);
    }

    [Fact]
    public void TheLapScenesStartTheirRiderWithTheCountdown()
    {
        var harness = LapSteps.LapRace(RaceNames.LapHeavyBike);
        // Loading the scene must leave the flag down; only StartRace may raise it.
        Assert.False(tallguyControls.startGame);
        harness.StartRace();
        Assert.True(tallguyControls.startGame);
        Assert.True(harness.StepUntil(() => LapSteps.Rider.SpeedFigure > 100f, 6f), "the heavy bike never got going");
    }
}
