/*
 * Pins down how computer rivals pace, attack, dodge, stop and take blows, for both the cruiser and
 * the heavy bike. Race starts a scene, makes the player's body kinematic at a chosen speed and
 * parks bike2 to bike5 far back; Setup.Put then places bikes relative to the player, so it can
 * only follow Race. A test sets flags on the rider or rival, steps a few frames and reads the
 * result from LapRival, RivalHits or the body. The release, drive and place-number tests load
 * their scene without Race, because they need the normal grid. The side-step tables call SideSteps
 * directly and need no scene.
 */
using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.LapRace;

/// <summary>
/// The lap rivals' rules, each on bike1 of a real lap race with the player held where the test puts him and
/// the other rivals parked far behind, out of every probe.
/// </summary>
public sealed class LapRivalTests
{
    private const string Cruiser = RaceNames.LapScene, Heavy = RaceNames.LapHeavyBike;

    /// <summary>
    /// Carries what a rival test needs from one race. Player is read anew at each use, so an offset
    /// is always from where the rider is now.
    /// </summary>
    private sealed record Setup(Harness Harness, LapRider Rider, LapRival Rival, RivalHits Hits)
    {
        public Vector3 Player => Rider.Transform.Position;

        /// <summary>Puts a rival at an offset from the player, held there by its body unless it may move.</summary>
        public LapRival Put(string bike, Vector3 offset, bool held = true)
        {
            var rival = GameObject.Find(bike)!.GetComponent<LapRival>()!;
            rival.Transform.Position = Player + offset;
            var body = rival.GetComponent<Rigidbody>()!;
            // Freezing the body stops physics from moving the rival, but code that writes its
            // transform still can, which the swerve tests rely on.
            if (held) body.Constraints = RigidbodyConstraints.FreezeAll;
            // Taking on the player's velocity leaves no difference in speed between the two at the
            // start.
            body.Velocity = Rider.Body.Velocity;
            return rival;
        }
    }

    private static Setup Race(string scene, float playerSpeed = 50f)
    {
        var harness = LapSteps.LapRace(scene).StartRace();
        var rider = LapSteps.Rider;
        // Forces do not act on a kinematic body, so the governor and brake cannot change the speed
        // the test picks.
        rider.Body.IsKinematic = true;
        rider.Body.Velocity = new Vector3(0f, 0f, playerSpeed);
        // The rival and hits are null for now because the loop only calls Put, which reads nothing
        // but the rider. They are filled in by the copy returned at the end.
        var setup = new Setup(harness, rider, null!, null!);
        // This gives bike2 an offset of -700 and bike5 one of -850, 50 apart, so the parked bikes
        // do not overlap.
        for (int i = 2; i <= 5; i++) setup.Put("bike" + i, new Vector3(0f, 0f, -600f - 50f * i));
        var rival = GameObject.Find("bike1")!.GetComponent<LapRival>()!;
        return setup with { Rival = rival, Hits = rival.GetComponent<RivalHits>()! };
    }

    public enum Player { Riding, Boosting, Reversing }

    /// <summary>
    /// The cruiser's window runs from 4 behind the player to 2 ahead, ends included; the heavy
    /// rival already drops out at 2.01 behind. Leaving the window or a reversing player wipes the
    /// hit count. A boosting player, or one at only 20, stops the pacing but keeps the count, so
    /// the two results are checked separately.
    /// </summary>
    [Theory]
    [InlineData(Cruiser, -4f, 50f, Player.Riding, true, true)]
    [InlineData(Cruiser, 2f, 50f, Player.Riding, true, true)]
    [InlineData(Cruiser, -4.01f, 50f, Player.Riding, false, false)]
    [InlineData(Cruiser, 2.01f, 50f, Player.Riding, false, false)]
    [InlineData(Cruiser, 0f, 50f, Player.Boosting, false, true)]
    [InlineData(Cruiser, 0f, 50f, Player.Reversing, false, false)]
    [InlineData(Heavy, 2f, 50f, Player.Riding, true, true)]
    [InlineData(Heavy, -2f, 50f, Player.Riding, true, true)]
    [InlineData(Heavy, -2.01f, 50f, Player.Riding, false, false)]
    [InlineData(Heavy, 0f, 20f, Player.Riding, false, true)]
    [InlineData(Heavy, 0f, 50f, Player.Reversing, false, false)]
    public void ARivalPacesThePlayerOnlyInsideItsWindow(string scene, float dz, float speed, Player state, bool paces, bool keepsCount)
    {
        var s = Race(scene, speed);
        if (state == Player.Boosting)
        {
            LapSteps.SwitchOffMeter();
            // The boost is faked through oneWheel, with the meter switched off first.
            s.Rider.oneWheel = true;
        }
        if (state == Player.Reversing) s.Rider.vertMovement = -0.75f;
        s.Put("bike1", new Vector3(-6f, 0f, dz));
        // Starting from two hits makes a wiped count (0) differ from a kept one (2).
        s.Hits.count = 2;
        s.Harness.Step(4);
        Assert.Equal(paces, s.Rival.playerInRange);
        Assert.Equal(keepsCount ? 2 : 0, s.Hits.count);
    }

    [Fact]
    public void ACruiserRivalNotSetToRideAtOnceIsReleasedThreeSecondsAfterTheCountdown()
    {
        var harness = LapSteps.LapRace(Cruiser);
        // The countdown is stepped by hand instead of through StartRace, so that the three seconds
        // are measured from the frame it ends.
        Assert.True(harness.StepUntil(() => handleArrow.start, 8f), "the countdown never ended");
        var atOnce = (opponentControls)GameObject.Find("bike1")!.GetComponent<LapRival>()!;
        var waits = (opponentControls)GameObject.Find("bike2")!.GetComponent<LapRival>()!;
        // The test needs one rival of each kind. If the scene's grid changes, this fails with a
        // clear message instead of a puzzling timing error.
        Assert.True(atOnce.ischecked && !waits.ischecked, "the grid no longer has one rival of each kind here");
        harness.Step();
        Assert.True(atOnce.startBike);
        // One step and 2.9 seconds stay just under three seconds; the 0.2 added below goes just
        // past them.
        harness.StepSeconds(2.9f);
        Assert.False(waits.startBike, "released before 3 s");
        harness.StepSeconds(0.2f);
        Assert.True(waits.startBike, "not released by 3.1 s");
    }

    /// <summary>What the rung of the ladder adds to bike1's drive, against the same rival at level 1.</summary>
    [Theory]
    [InlineData(Cruiser, 2, 200f)]
    [InlineData(Cruiser, 3, 300f)]
    [InlineData(Cruiser, 4, 400f)]
    [InlineData(Cruiser, 5, 500f)]
    [InlineData(Heavy, 2, 200f)]
    [InlineData(Heavy, 3, 300f)]
    [InlineData(Heavy, 4, 400f)]
    [InlineData(Heavy, 5, 500f)]
    public void EachRungOfTheLadderRaisesEveryRivalsDriveByItsStep(string scene, int level, float extra)
    {
        // Each call to Drive loads its own race, and subtracting level 1 removes the rival's base
        // drive. Level 3 must therefore come out exactly 300 above level 1, whatever that base is.
        Assert.Equal(extra, Drive(scene, level) - Drive(scene, 1));
    }

    private static float Drive(string scene, int level)
    {
        // One step is run before the drive is read. The cruiser rival holds its drive itself,
        // while the heavy one's sits on a separate carrier object.
        LapSteps.LapRace(scene, level).Step();
        return scene == Cruiser
            ? ((opponentControls)GameObject.Find("bike1")!.GetComponent<LapRival>()!).translatespeed
            : GameObject.Find("bike1Carrier")!.GetComponent<opponentTranslate>()!.translatespeed;
    }

    [Fact]
    public void ACruiserRivalNeverRollsBackwards()
    {
        var s = Race(Cruiser);
        var rival = (opponentControls)s.Put("bike1", new Vector3(0f, 0f, -100f), held: false);
        // With both flags down the rival is in its not yet released state, so the rule must hold
        // even before it is let go.
        rival.ischecked = rival.startBike = false;
        var body = rival.GetComponent<Rigidbody>()!;
        body.Velocity = new Vector3(0f, 0f, -30f);
        Assert.True(s.Harness.StepUntil(() => body.Velocity.Z > 0f, 1f), "the rival kept rolling backwards");
    }

    /// <summary>
    /// The rival is put at minus side, so a positive side has the player on its +X side. The
    /// cruiser punches at 2.9 and plays its attack clip at 4, while the heavy rival kicks at both
    /// distances. The cruiser's two clips are mirrored opposite ways: with the player on +X, the
    /// punch flips the X scale to -1 and the attack leaves it at 1.
    /// </summary>
    [Theory]
    [InlineData(Cruiser, 2.9f, false, "punch", -1f)]
    [InlineData(Cruiser, 4f, false, "attack", 1f)]
    [InlineData(Cruiser, -2.9f, false, "punch", 1f)]
    [InlineData(Cruiser, -4f, false, "attack", -1f)]
    [InlineData(Cruiser, 2.9f, true, null, 1f)]
    [InlineData(Heavy, 2.9f, false, "kick", 1f)]
    [InlineData(Heavy, -4f, false, "kick", -1f)]
    public void ARivalPunchesAClosePlayerKicksAFartherOneAndIsBlockedByAnythingNearer(
        string scene, float side, bool blocked, string? clip, float facing)
    {
        var s = Race(scene);
        s.Put("bike1", new Vector3(-side, 0f, 0f));
        // The blocker stands halfway, at 1.45 for a side of 2.9, so it is the nearer of the two
        // bikes on that side.
        if (blocked) s.Put("bike2", new Vector3(-side / 2f, 0f, 0f));
        s.Harness.Step(2);
        var animation = s.Rival.GetComponent<Animation>()!;
        Assert.Equal(clip != null, s.Rival.isAttacking);
        // Each flag drops when its own kind of swing is used: punchOnce for a punch, attackOnce
        // for a kick or attack. A blocked rival keeps both.
        Assert.Equal(clip == null || clip == "kick" || clip == "attack", s.Rival.punchOnce);
        Assert.Equal(clip is not ("kick" or "attack"), s.Rival.attackOnce);
        if (clip != null) Assert.True(animation.IsPlaying(clip), $"{clip} is not playing");
        Assert.Equal(facing, MathF.Sign(s.Rival.Transform.LocalScale.X));
    }

    /// <summary>A rival beside the player swings, rests a while (open to his blows), then swings again.</summary>
    [Theory]
    [InlineData(Cruiser, 2.9f)]
    [InlineData(Heavy, 4f)]
    public void ARivalRestsBetweenSwingsSoItCanBeHit(string scene, float side)
    {
        var s = Race(scene);
        s.Put("bike1", new Vector3(-side, 0f, 0f));
        s.Harness.Step(2);
        Assert.True(s.Rival.isAttacking, "no swing started");
        Assert.True(s.Harness.StepUntil(() => !s.Rival.isAttacking, 3f), "the swing never ended");
        // Waiting 0.8 of the breather must see no swing. The second wait adds a full breather, so
        // the next swing has to start between 0.8 and 1.8 breathers after the last one ended.
        Assert.False(s.Harness.StepUntil(() => s.Rival.isAttacking, LapRival.Breather * 0.8f), "it swung again at once");
        Assert.True(s.Harness.StepUntil(() => s.Rival.isAttacking, LapRival.Breather), "it never swung again");
    }

    /// <summary>
    /// From about -2.68 up to 2.019657 the step is +2, and from that value up to 7.2 it is -2, so
    /// the dividing value belongs to the upper side. At 7.2 and at -2.69 the rider is outside the
    /// zones and does not step.
    /// </summary>
    [Theory]
    [InlineData(-2.681872f, 2f)]
    [InlineData(-2.69f, 0f)]
    [InlineData(2.019657f, -2f)]
    [InlineData(2.01965f, 2f)]
    [InlineData(7.19f, -2f)]
    [InlineData(7.2f, 0f)]
    public void TheXZoneStepMovesTowardTheMiddle(float x, float step) => Assert.Equal(step, SideSteps.XZone(x));

    /// <summary>
    /// Lanes are measured on Y. From -7 the step is +2, it turns to -2 between 11.57297 and
    /// 11.57298, and beyond either end (-7.01 or 15.4688) it is 0.
    /// </summary>
    [Theory]
    [InlineData(-7.01f, 0f)]
    [InlineData(-7f, 2f)]
    [InlineData(-3.670359f, 2f)]
    [InlineData(11.57297f, 2f)]
    [InlineData(11.57298f, -2f)]
    [InlineData(15.4688f, 0f)]
    public void TheHeavyRivalsLaneStepFollowsTheirLanes(float y, float step) => Assert.Equal(step, SideSteps.Lane(y));

    /// <summary>
    /// The results match the X zone steps: 2.019657 moves by -2 to 0.019657, -2.68 moves by +2 to
    /// -0.68, and 7.2 lies outside and stays.
    /// </summary>
    [Theory]
    [InlineData(2.019657f, 0.019657f)]
    [InlineData(7.2f, 7.2f)]
    [InlineData(-2.68f, -0.68f)]
    public void ACruiserRivalSwervesPastADownedRivalAhead(float x, float after)
    {
        var s = Race(Cruiser);
        var ahead = s.Put("bike2", new Vector3(0f, 0f, -40f));
        ahead.Transform.Position = ahead.Transform.Position with { X = x };
        ahead.crashed = true;
        // Put freezes the body and matches its speed; the position is then overwritten to stand
        // nine units behind the downed bike at the same X, which Put's offset from the player
        // would not give.
        s.Put("bike1", new Vector3(0f, 0f, -49f)).Transform.Position = ahead.Transform.Position - new Vector3(0f, 0f, 9f);
        s.Harness.Step();
        Assert.Equal(after, s.Rival.Transform.Position.X, 4);
    }

    [Fact]
    public void AHeavyRivalStepsALaneOverPastADownedRivalRightAhead()
    {
        var s = Race(Heavy);
        var ahead = s.Put("bike2", new Vector3(0f, 0f, -40f));
        ahead.crashed = true;
        s.Put("bike1", new Vector3(0f, 0f, -42.7f));
        float lane = s.Rival.Transform.LocalPosition.Y;
        s.Harness.Step();
        // The heavy rival's lane is its local Y, not world X. The expected step comes from
        // SideSteps.Lane, so this checks that the step is applied, while the lane table above
        // checks its size.
        Assert.Equal(lane + SideSteps.Lane(lane), s.Rival.Transform.LocalPosition.Y, 4);
    }

    /// <summary>
    /// The player is the rider ahead. The case with the lap not won is the control: the same
    /// cruiser rival at the same distance must keep some speed.
    /// </summary>
    [Theory]
    [InlineData(Cruiser, 10f, true)]
    [InlineData(Cruiser, 10f, false)]
    [InlineData(Heavy, 8f, true)]
    public void OnceTheLapIsWonARivalThatSeesARiderAheadStops(string scene, float behind, bool won)
    {
        var s = Race(scene);
        s.Rider.LapWon = won;
        // Left free, since a frozen body could stand still for reasons other than the rule under
        // test.
        var body = s.Put("bike1", new Vector3(0f, 0f, -behind), held: false).GetComponent<Rigidbody>()!;
        s.Harness.Step();
        Assert.Equal(won, body.Velocity == Vector3.Zero);
    }

    /// <summary>
    /// The extra drag grows with the speed at the ramp: 0.25 at 40, 0.5 at 90, 1.25 at 150 and 1.5
    /// at 200.
    /// </summary>
    [Theory]
    [InlineData(200f, 1.5f)]
    [InlineData(150f, 1.25f)]
    [InlineData(90f, 0.5f)]
    [InlineData(40f, 0.25f)]
    public void AHeavyRivalOnARampIsHeldBackByItsSpeedAndLandsWithItsRidingDrag(float speed, float extra)
    {
        var s = Race(Heavy);
        var rival = (opponentControl)s.Rival;
        var ramp = GameObject.Find(LapModes.FlyoverStart)!.Transform.Position.Z;
        // The start is 2.5 units short of the ramp. Even the slowest case, at 40, covers that in
        // about 0.06 seconds, well inside the half second allowed.
        s.Put("bike1", Vector3.Zero, held: false).Transform.Position = new Vector3(2f, rival.Transform.Position.Y, ramp - 2.5f);
        var body = rival.GetComponent<Rigidbody>()!;
        body.Velocity = new Vector3(0f, 0f, speed);
        Assert.True(s.Harness.StepUntil(() => rival.flyoverstarted, 0.5f), "the rival never reached the ramp");
        Assert.Equal(rival.rideDrag + extra, body.Drag, 4);
        // The comparison is exact: landing must put back the riding drag itself, not a value that
        // merely comes near it.
        Assert.True(s.Harness.StepUntil(() => body.Drag == rival.rideDrag, 2.5f), "the ramp's drag never went");
    }

    /// <summary>
    /// Each case but Counted changes one condition of a good hit. Two of them split the bikes: a
    /// touch tagged as the player's body counts only on the cruiser rival, and a rival in mid-swing
    /// can be hit only on the heavy bike.
    /// </summary>
    public enum Touch { Counted, OnBack, NotSwinging, RivalSwinging, RivalDown, NamedOpponent, BodyTag, SwingSpent }

    /// <summary>Something of the player's touches bike1 far behind him, with the player's swing as the case says.</summary>
    [Theory]
    [InlineData(Cruiser, Touch.Counted, true)]
    [InlineData(Cruiser, Touch.BodyTag, true)]
    [InlineData(Cruiser, Touch.OnBack, false)]
    [InlineData(Cruiser, Touch.NotSwinging, false)]
    [InlineData(Cruiser, Touch.RivalSwinging, false)]
    [InlineData(Cruiser, Touch.RivalDown, false)]
    [InlineData(Cruiser, Touch.NamedOpponent, false)]
    [InlineData(Heavy, Touch.Counted, true)]
    [InlineData(Heavy, Touch.RivalSwinging, true)]
    [InlineData(Heavy, Touch.BodyTag, false)]
    [InlineData(Heavy, Touch.OnBack, false)]
    [InlineData(Heavy, Touch.NotSwinging, false)]
    [InlineData(Heavy, Touch.RivalDown, false)]
    [InlineData(Heavy, Touch.SwingSpent, false)]
    public void OnlyThePlayersSwingCountsOnARival(string scene, Touch touch, bool counted)
    {
        var s = Race(scene);
        // Sixty units back, the rival is away from the player's own bike, so the object made below
        // is what touches it.
        s.Put("bike1", new Vector3(0f, 0f, -60f));
        s.Rider.isAttacking = touch != Touch.NotSwinging;
        s.Rival.isAttacking = touch == Touch.RivalSwinging;
        s.Rival.crashed = touch == Touch.RivalDown;
        // A true hitOnce means the swing still has its hit to give; SwingSpent clears it.
        s.Rider.Family.hitOnce = touch != Touch.SwingSpent;
        string name = touch switch { Touch.OnBack => LapModes.BackPoint, Touch.NamedOpponent => RaceNames.OpponentPartTag, _ => "raycastpunch" };
        string tag = touch == Touch.BodyTag ? RaceNames.PlayerTag : RaceNames.PlayerAttackTag;
        Toucher(s.Harness, name, tag, s.Rival.Transform.Position + new Vector3(0f, 0.8f, 0f));
        s.Harness.Step(2);
        Assert.Equal(counted ? 1 : 0, s.Hits.count);
        // The spark must agree with the count, so a refused touch shows nothing.
        Assert.Equal(counted, s.Hits.spark!.Showing);
    }

    /// <summary>
    /// Makes a small kinematic box that stays where it is put. Its name and tag are what the cases
    /// vary.
    /// </summary>
    private static void Toucher(Harness harness, string name, string tag, Vector3 at)
    {
        var toucher = new GameObject(harness.Context, name) { Tag = tag, Layer = Layers.IgnoreRaycast };
        toucher.Transform.Position = at;
        toucher.AddComponent<Rigidbody>().IsKinematic = true;
        toucher.AddComponent<BoxCollider>().Size = new Vector3(0.4f);
    }

    [Theory]
    [InlineData(RaceNames.LapScene)]
    [InlineData(RaceNames.LapHeavyBike)]
    public void AtLevelOneTheFloatingPlacesAndThePlayersOwnPlaceNumberTheSixRidersOnceEach(string scene)
    {
        string[] written = ["1st", "2nd", "3rd", "4th", "5th", "6th"];
        var harness = LapSteps.LapRace(scene).StartRace();
        for (int second = 0; second < 30; second++)
        {
            harness.StepSeconds(1f);
            var floats = LapSteps.Field().Select(r => r.GetComponent<FloatingPlace>()!).ToList();
            // Five floating places and the player's own are sorted together, so a shared or
            // missing number fails. Rivals at 1, 3, 4, 5 and 6 need the player at 2.
            Assert.Equal([1, 2, 3, 4, 5, 6], floats.Select(f => f.place).Append(LapSteps.Place).Order());
            // Each rival's label writes its place as the HUD does.
            Assert.All(floats, f => Assert.Equal(written[f.place - 1], f.positionNo.Text));
        }
        // Places a nearer one's would cover are left out; the nearest is always drawn.
        Assert.Contains(LapSteps.Field(), r => r.GetComponent<FloatingPlace>()!.positionNo.Enabled);
        LapSteps.Hud.Mode = RaceMode.Pause;
        harness.Step(2);
        // Under the pause screen's card the labels are not drawn.
        Assert.All(LapSteps.Field(), r => Assert.False(r.GetComponent<FloatingPlace>()!.positionNo.Enabled));
    }

    // Rivals bunched far ahead: the farther one's place would be drawn over the nearer one's, so only the nearer shows.
    [Theory]
    [InlineData(Heavy, 0.4f, false)]
    [InlineData(Cruiser, 0.4f, false)]
    [InlineData(Heavy, 9f, true)]
    public void APlaceANearerRivalsPlaceWouldCoverIsNotDrawn(string scene, float apart, bool bothShown)
    {
        var s = Race(scene);
        // Both rivals are far ahead and only 3 units apart in depth. At 0.4 to the side the
        // farther label falls behind the nearer one and is hidden; at 9 there is room for both.
        s.Put("bike1", new Vector3(0f, 0f, 60f));
        s.Put("bike2", new Vector3(apart, 0f, 63f));
        s.Harness.Step(3);
        Assert.True(GameObject.Find("bike1")!.GetComponent<FloatingPlace>()!.positionNo.Enabled, "the nearer place is hidden");
        Assert.Equal(bothShown, GameObject.Find("bike2")!.GetComponent<FloatingPlace>()!.positionNo.Enabled);
    }
}
