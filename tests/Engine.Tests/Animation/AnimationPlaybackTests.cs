/*
 * Checks how the Animation component starts, times, blends and ends clips. Each test builds a
 * RigFixture, adds clips, and moves time on with Step, a quarter of a second a frame. Turn clips
 * swing the hips evenly over one second, so each frame is worth a quarter of the angle and the yaw
 * shows which time was sampled. Results are read after a step, because that is when time and pose
 * move on.
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Animation;

using MotoBrawl.Engine.Animation;

public class AnimationPlaybackTests
{
    [Fact]
    public void PlayStopsEveryOtherClipAndUnknownNamesAreLogged()
    {
        var rig = new RigFixture();
        rig.Add(RigFixture.Turn("ride", 90f));
        rig.Add(RigFixture.Turn("lean", 30f));
        rig.Add(RigFixture.Turn("wave", 10f));
        rig.Animation.CrossFade("lean");
        rig.Animation.Play("wave");
        rig.Step();

        Assert.True(rig.Animation.Play("ride"));
        rig.Step();

        Assert.True(rig.Animation.IsPlaying("ride"));
        Assert.False(rig.Animation.IsPlaying("lean"));
        Assert.False(rig.Animation.IsPlaying("wave"));
        // A name that is not found returns false and leaves the playing clip alone, as the check
        // on "ride" below shows.
        Assert.False(rig.Animation.Play("jump"));
        Assert.Null(rig.Animation["jump"]);
        Assert.True(rig.Animation.IsPlaying("ride"));
        Assert.True(rig.Context.Log.Contains("no clip named 'jump'"));
    }

    /// <summary>
    /// The clip lasts one second. At speed 1 it has played 0.75 s after three frames and ends on
    /// the fourth; at speed 2 it ends on the second, and at half speed on the eighth. Reaching the
    /// length exactly already counts as the end.
    /// </summary>
    [Theory]
    [InlineData(1f, 3)]
    [InlineData(2f, 1)]
    [InlineData(0.5f, 7)]
    public void AOnceClipPlaysUntilItsLengthHasPassedAtItsSpeed(float speed, int framesStillPlaying)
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
    /// A clip started inside Update gains no time from that same frame: it stands at 0.25 s after
    /// the second step and reaches 0.5 s on the third, just when the delayed call is due. Counting
    /// the starting frame would end the clip one step before the call.
    /// </summary>
    [Fact]
    public void AClipStartedInUpdateEndsInTheFrameADelayedCallForItsLengthComesDue()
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
    /// Five frames are 1.25 s of a one-second clip. Loop starts over and shows 0.25 s, or 22.5
    /// degrees; PingPong is on its way back at 0.75 s, or 67.5; nine frames bring it to 0.25 s on
    /// the next way out. Once and ClampForever both hold the last pose, but only ClampForever still
    /// counts as playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 5, 90f, false)]
    [InlineData(WrapMode.ClampForever, 5, 90f, true)]
    [InlineData(WrapMode.ClampForever, 40, 90f, true)]
    [InlineData(WrapMode.Loop, 5, 22.5f, true)]
    [InlineData(WrapMode.PingPong, 5, 67.5f, true)]
    [InlineData(WrapMode.PingPong, 9, 22.5f, true)]
    public void WrapModesDecideThePoseAndPlayingPastTheEnd(WrapMode wrapMode, int frames, float yaw, bool playing)
    {
        var rig = new RigFixture();
        rig.Add(RigFixture.Turn("turn", 90f, wrapMode));
        rig.Animation.Play("turn");

        rig.Step(frames);

        RigFixture.AssertYaw(yaw, rig.Hips);
        Assert.Equal(playing, rig.Animation.IsPlaying("turn"));
    }

    [Fact]
    public void RewindRestartsTheTimeAndKeepsTheClipPlaying()
    {
        var rig = new RigFixture();
        rig.Add(RigFixture.Turn("turn", 90f));
        rig.Animation.Play("turn");
        rig.Step(2);

        rig.Animation.Rewind("turn");
        Assert.Equal(0f, rig.Animation["turn"]!.Time);
        rig.Step();

        Assert.True(rig.Animation.IsPlaying("turn"));
        Assert.Equal(RigFixture.Frame, rig.Animation["turn"]!.Time);
        // One frame from the start; without the rewind the third frame would show 67.5.
        RigFixture.AssertYaw(22.5f, rig.Hips);
    }

    [Fact]
    public void StopRewindsAndLeavesThePoseWhereItWas()
    {
        var rig = new RigFixture();
        rig.Add(RigFixture.Turn("turn", 90f));
        rig.Animation.Play("turn");
        rig.Step(2);

        rig.Animation.Stop();
        rig.Step();

        Assert.False(rig.Animation.IsPlaying());
        Assert.Equal(0f, rig.Animation["turn"]!.Time);
        // Two frames of 22.5 degrees. Time goes back to 0, but a stopped clip no longer poses the
        // rig, so the extra step does not turn the hips back.
        RigFixture.AssertYaw(45f, rig.Hips);
    }

    [Fact]
    public void PlayingAClipThatAlreadyPlaysDoesNotRewindIt()
    {
        var rig = new RigFixture();
        rig.Add(RigFixture.Turn("ride", 90f));
        rig.Animation.Play("ride");
        rig.Step(2);

        rig.Animation.Play("ride");
        rig.Step();

        // Three frames in all; a second Play that rewound the clip would leave just one.
        Assert.Equal(3 * RigFixture.Frame, rig.Animation["ride"]!.Time);
    }

    [Fact]
    public void TimeScaleZeroFreezesTimeAndPose()
    {
        var rig = new RigFixture();
        rig.Add(RigFixture.Turn("turn", 90f));
        rig.Animation.Play("turn");
        rig.Step();
        rig.Context.Clock.TimeScale = 0f;

        // Frames still run here, but each adds no time, so the clip stays where the first step
        // left it.
        rig.Step(4);

        Assert.Equal(RigFixture.Frame, rig.Animation["turn"]!.Time);
        RigFixture.AssertYaw(22.5f, rig.Hips);
        Assert.True(rig.Animation.IsPlaying("turn"));
    }

    /// <summary>
    /// Both clips hold a fixed yaw, so the result depends on the weights alone. One frame is half
    /// of the 0.5 s fade: 20 * 0.5 + 60 * 0.5 = 40. The next frame completes it, and the old clip
    /// stops.
    /// </summary>
    [Fact]
    public void CrossFadeBlendsOverItsLengthAndEndsWithOnlyTheNewClip()
    {
        var rig = new RigFixture();
        rig.Add(RigFixture.Hold("ride", RigFixture.HipsJoint, 20f));
        rig.Add(RigFixture.Hold("lean", RigFixture.HipsJoint, 60f));
        rig.Animation.Play("ride");
        rig.Step();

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
    public void AClipWokenWithPlayAutomaticallyStartsByItself()
    {
        var rig = new RigFixture();
        rig.Animation.Clip = RigFixture.Turn("idle", 90f);
        rig.Animation.PlayAutomatically = true;

        rig.Step();

        Assert.True(rig.Animation.IsPlaying("idle"));
        // Setting Clip also adds it to the component's clips, without a separate Add.
        Assert.Equal(1, rig.Animation.GetClipCount());
    }

    [Fact]
    public void AClipWithoutKeysKeepsTimeAndLeavesTheRigAlone()
    {
        var rig = new RigFixture();
        // A yaw no clip asks for, so any pose written by the empty clip would show.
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
    /// Starts its clip and a delayed call of the same length from one Update, so the two timers can
    /// be compared.
    /// </summary>
    private sealed class Puncher : Behaviour
    {
        public bool Punched { get; private set; }

        protected internal override void Update()
        {
            // Without this, a new delayed call would be made each frame and one would always be
            // pending.
            if (Punched) return;
            Punched = true;
            // The using for this type stands inside the namespace on purpose: from the top of the
            // file, the name would be taken for the enclosing Animation namespace.
            var animation = GetComponent<Animation>()!;
            animation.Play("punch");
            Invoke(nameof(Done), animation["punch"]!.Length);
        }

        /// <summary>
        /// Empty because only whether the call is still pending matters; Invoke finds it by name.
        /// </summary>
        public void Done() { }
    }
}
