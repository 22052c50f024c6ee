/*
 * Tests when clips start, advance, wrap, fade and end, seen through IsPlaying, the state's Time
 * and Weight, and the yaw of the hips. Each test builds its own RigFixture, adds clips, starts
 * them and then steps the whole frame loop in quarter seconds. A one-second Turn of 90° therefore
 * moves the hips 22.5° a step, which is where most expected angles come from. Puncher, at the end,
 * starts a clip from inside Update rather than from the test body.
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Animation;

using MotoBrawl.Engine.Animation;

public class AnimationPlaybackTests
{
    [Fact]
    public void Play_stops_every_other_clip_and_unknown_names_are_logged()
    {
        var rig = new RigFixture();
        rig.Add(RigFixture.Turn("ride", 90f));
        rig.Add(RigFixture.Turn("lean", 30f));
        rig.Add(RigFixture.Turn("wave", 10f));
        // The two clips are started in different ways, a fade and a plain Play, so that
        // Play("ride") has both kinds to stop.
        rig.Animation.CrossFade("lean");
        rig.Animation.Play("wave");
        rig.Step();

        Assert.True(rig.Animation.Play("ride"));
        rig.Step();

        Assert.True(rig.Animation.IsPlaying("ride"));
        Assert.False(rig.Animation.IsPlaying("lean"));
        Assert.False(rig.Animation.IsPlaying("wave"));
        // An unknown name returns false and logs, and it must not stop the clip that is playing,
        // as the check on "ride" below shows.
        Assert.False(rig.Animation.Play("jump"));
        Assert.Null(rig.Animation["jump"]);
        Assert.True(rig.Animation.IsPlaying("ride"));
        Assert.True(rig.Context.Log.Contains("no clip named 'jump'"));
    }

    /// <summary>
    /// The clip lasts 1 s, so it ends after 1 / (0.25 × speed) steps: 4 at normal speed, 2 at
    /// double and 8 at half. Each case gives one step fewer, the last one at which the clip still
    /// plays.
    /// </summary>
    [Theory]
    [InlineData(1f, 3)]
    [InlineData(2f, 1)]
    [InlineData(0.5f, 7)]
    public void A_once_clip_plays_until_its_length_has_passed_at_its_speed(float speed, int framesStillPlaying)
    {
        var rig = new RigFixture();
        rig.Add(new AnimationClip("punch", 1f, WrapMode.Once));
        rig.Animation["punch"]!.Speed = speed;
        rig.Animation.Play("punch");

        rig.Step(framesStillPlaying);
        Assert.True(rig.Animation.IsPlaying("punch"));
        Assert.True(rig.Animation.IsPlaying());

        rig.Step();
        Assert.False(rig.Animation.IsPlaying("punch"));
        Assert.False(rig.Animation.IsPlaying());
    }

    /// <summary>
    /// The first step runs Update, which starts the clip and the delayed call together. That step
    /// adds no time to either, so the 0.5 s are up only after two more steps, and both must end in
    /// the same one.
    /// </summary>
    [Fact]
    public void A_clip_started_in_update_ends_in_the_frame_a_delayed_call_for_its_length_comes_due()
    {
        var rig = new RigFixture();
        rig.Add(new AnimationClip("punch", 0.5f, WrapMode.Once));
        var puncher = rig.Model.AddComponent<Puncher>();
        rig.Step();
        Assert.True(puncher.Punched);

        rig.Step();
        Assert.True(rig.Animation.IsPlaying("punch"));
        Assert.True(puncher.IsInvoking(nameof(Puncher.Done)));

        rig.Step();
        Assert.False(rig.Animation.IsPlaying("punch"));
        Assert.False(puncher.IsInvoking(nameof(Puncher.Done)));
    }

    /// <summary>
    /// Five steps are 1.25 s into a 1 s clip. Loop wraps to 0.25 s and 22.5°, PingPong runs back to
    /// 0.75 s and 67.5°, and after nine steps (2.25 s) it is on its way forward again at 0.25 s.
    /// Once stops playing but must still leave the joint at the final 90°.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 5, 90f, false)]
    [InlineData(WrapMode.ClampForever, 5, 90f, true)]
    [InlineData(WrapMode.ClampForever, 40, 90f, true)]
    [InlineData(WrapMode.Loop, 5, 22.5f, true)]
    [InlineData(WrapMode.PingPong, 5, 67.5f, true)]
    [InlineData(WrapMode.PingPong, 9, 22.5f, true)]
    public void Wrap_modes_decide_the_pose_and_playing_past_the_end(WrapMode wrapMode, int frames, float yaw, bool playing)
    {
        var rig = new RigFixture();
        rig.Add(RigFixture.Turn("turn", 90f, wrapMode));
        rig.Animation.Play("turn");

        rig.Step(frames);

        RigFixture.AssertYaw(yaw, rig.Hips);
        Assert.Equal(playing, rig.Animation.IsPlaying("turn"));
    }

    [Fact]
    public void Rewind_restarts_the_time_and_keeps_the_clip_playing()
    {
        var rig = new RigFixture();
        rig.Add(RigFixture.Turn("turn", 90f));
        rig.Animation.Play("turn");
        rig.Step(2);

        // Rewind sets the time to 0 at once, without a step, and the next step counts on from
        // there to 0.25 s.
        rig.Animation.Rewind("turn");
        Assert.Equal(0f, rig.Animation["turn"]!.Time);
        rig.Step();

        Assert.True(rig.Animation.IsPlaying("turn"));
        Assert.Equal(RigFixture.Frame, rig.Animation["turn"]!.Time);
        RigFixture.AssertYaw(22.5f, rig.Hips);
    }

    [Fact]
    public void Stop_rewinds_and_leaves_the_pose_where_it_was()
    {
        var rig = new RigFixture();
        rig.Add(RigFixture.Turn("turn", 90f));
        rig.Animation.Play("turn");
        rig.Step(2);

        // Two steps brought the hips to 45°. Stop resets the time but writes no pose, so the hips
        // must not snap back to 0°.
        rig.Animation.Stop();
        rig.Step();

        Assert.False(rig.Animation.IsPlaying());
        Assert.Equal(0f, rig.Animation["turn"]!.Time);
        RigFixture.AssertYaw(45f, rig.Hips);
    }

    [Fact]
    public void Playing_a_clip_that_already_plays_does_not_rewind_it()
    {
        var rig = new RigFixture();
        rig.Add(RigFixture.Turn("ride", 90f));
        rig.Animation.Play("ride");
        rig.Step(2);

        // Three steps are counted in all, two before the second Play and one after; a rewind would
        // leave only one.
        rig.Animation.Play("ride");
        rig.Step();

        Assert.Equal(3 * RigFixture.Frame, rig.Animation["ride"]!.Time);
    }

    [Fact]
    public void Time_scale_zero_freezes_time_and_pose()
    {
        var rig = new RigFixture();
        rig.Add(RigFixture.Turn("turn", 90f));
        rig.Animation.Play("turn");
        rig.Step();
        // With the time scale at 0 the frames still run, so four steps must add nothing to the
        // single one taken before.
        rig.Context.Clock.TimeScale = 0f;

        rig.Step(4);

        Assert.Equal(RigFixture.Frame, rig.Animation["turn"]!.Time);
        RigFixture.AssertYaw(22.5f, rig.Hips);
        Assert.True(rig.Animation.IsPlaying("turn"));
    }

    [Fact]
    public void CrossFade_blends_over_its_length_and_ends_with_only_the_new_clip()
    {
        var rig = new RigFixture();
        rig.Add(RigFixture.Hold("ride", RigJoints.Hips, 20f));
        rig.Add(RigFixture.Hold("lean", RigJoints.Hips, 60f));
        rig.Animation.Play("ride");
        rig.Step();

        // One step is half of the 0.5 s fade, so both clips weigh 0.5 and the hips stand at 0.5 ×
        // 20 + 0.5 × 60 = 40°. The second step completes the fade and stops "ride".
        rig.Animation.CrossFade("lean", 0.5f);
        rig.Step();

        Assert.True(rig.Animation.IsPlaying("ride"));
        Assert.Equal(0.5f, rig.Animation["lean"]!.Weight, 0.001f);
        RigFixture.AssertYaw(40f, rig.Hips);

        rig.Step();

        Assert.False(rig.Animation.IsPlaying("ride"));
        Assert.True(rig.Animation.IsPlaying("lean"));
        Assert.Equal(1f, rig.Animation["lean"]!.Weight);
        RigFixture.AssertYaw(60f, rig.Hips);
    }

    [Fact]
    public void A_clip_woken_with_play_automatically_starts_by_itself()
    {
        var rig = new RigFixture();
        // The clip is only assigned, not passed to AddClip, yet it must be found by name and
        // counted once.
        rig.Animation.Clip = RigFixture.Turn("idle", 90f);
        rig.Animation.PlayAutomatically = true;

        rig.Step();

        Assert.True(rig.Animation.IsPlaying("idle"));
        Assert.Equal(1, rig.Animation.GetClipCount());
    }

    [Fact]
    public void A_clip_without_keys_keeps_time_and_leaves_the_rig_alone()
    {
        var rig = new RigFixture();
        // The hips get a yaw of their own first, so that a clip wrongly writing a zero pose would
        // show.
        rig.Hips.LocalEulerAngles = new System.Numerics.Vector3(0f, 15f, 0f);
        rig.Add(new AnimationClip("wait", 0.5f, WrapMode.Once));
        rig.Animation.Play("wait");

        rig.Step();
        Assert.True(rig.Animation.IsPlaying("wait"));
        rig.Step();

        Assert.False(rig.Animation.IsPlaying("wait"));
        RigFixture.AssertYaw(15f, rig.Hips);
    }

    /// <summary>
    /// Starts "punch" and a delayed call of the clip's length in the same Update, so the test can
    /// compare when the two end.
    /// </summary>
    private sealed class Puncher : Behaviour
    {
        public bool Punched { get; private set; }

        protected internal override void Update()
        {
            // Without this guard each later Update would queue another Done, and IsInvoking would
            // never turn false.
            if (Punched) return;
            Punched = true;
            var animation = GetComponent<Animation>()!;
            animation.Play("punch");
            Invoke(nameof(Done), animation["punch"]!.Length);
        }

        /// <summary>
        /// Empty because only whether the call is still pending is tested, through IsInvoking.
        /// </summary>
        public void Done() { }
    }
}
