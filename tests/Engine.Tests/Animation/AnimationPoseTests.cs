/*
 * Checks how playing clips become joint poses: interpolation between keys, blending by weight and
 * layer, copies made by Instantiate, and models that are destroyed. Each test builds its own rig,
 * adds clips and starts them through Play, CrossFade or the clip state's own fields, then advances
 * in frames of 0.25 s before it reads the joints. Expected angles therefore follow from frame
 * count, clip length and weight. Rotations are compared by the angle between quaternions, so
 * different Euler forms of one turn count as equal.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Engine.Tests.Animation;

using MotoBrawl.Engine.Animation;

public class AnimationPoseTests
{
    /// <summary>Hips turn 0→90° yaw; the spine bends 0→40° pitch and rises 1→2, with a middle key at 0.5 s.</summary>
    private static AnimationClip Bend() => new("bend", 1f, WrapMode.ClampForever,
        new PoseKey(0f, [
            new JointPose(RigFixture.HipsJoint, Vector3.Zero),
            new JointPose(RigFixture.SpineJoint, Vector3.Zero, new Vector3(0f, 1f, 0f))]),
        new PoseKey(1f, [
            new JointPose(RigFixture.HipsJoint, new Vector3(0f, 90f, 0f)),
            new JointPose(RigFixture.SpineJoint, new Vector3(40f, 0f, 0f), new Vector3(0f, 2f, 0f))]),
        new PoseKey(0.5f, [new JointPose(RigFixture.SpineJoint, new Vector3(30f, 0f, 0f))]));

    /// <summary>
    /// Bend passes its keys out of time order, and its 0.5 s key holds a spine rotation alone, so
    /// each joint's rotation and position must find their own neighbouring keys. After one frame
    /// (0.25 s) the spine is halfway from 0 to 30°, at 15°, while the hips are a quarter of the way
    /// to 90°, at 22.5°, and the height is 1.25. Six frames reach 1.5 s, past the end, where
    /// ClampForever holds the last pose.
    /// </summary>
    [Theory]
    [InlineData(1, 22.5f, 15f, 1.25f)]
    [InlineData(2, 45f, 30f, 1.5f)]
    [InlineData(3, 67.5f, 35f, 1.75f)]
    [InlineData(4, 90f, 40f, 2f)]
    [InlineData(6, 90f, 40f, 2f)]
    public void JointsTakeTheKeyedPoseAtAKeyAndInterpolateBetweenKeys(int frames, float hipsYaw, float spinePitch, float spineHeight)
    {
        var rig = new RigFixture();
        rig.Add(Bend());
        rig.Animation.Play("bend");

        rig.Step(frames);

        RigFixture.AssertYaw(hipsYaw, rig.Hips);
        Assert.True(Rotations.Angle(Euler.ToQuaternion(spinePitch, 0f, 0f), rig.Spine.LocalRotation) < 0.01f);
        Assert.Equal(spineHeight, rig.Spine.LocalPosition.Y, 0.0001f);
    }

    [Fact]
    public void KeysWithoutAPositionLeaveTheJointWhereItStands()
    {
        var rig = new RigFixture();
        rig.Hips.LocalPosition = new Vector3(0f, 0.9f, 0f);
        rig.Add(RigFixture.Turn("turn", 90f));
        rig.Animation.Play("turn");

        rig.Step(2);

        Assert.Equal(new Vector3(0f, 0.9f, 0f), rig.Hips.LocalPosition);
    }

    /// <summary>
    /// With equal weights in one layer the hips get the mean, (20 + 60) / 2 = 40°; in different
    /// layers the higher one at full weight wins outright.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 60f)]
    [InlineData(1, 0, 20f)]
    [InlineData(0, 0, 40f)]
    public void HigherLayersOverrideLowerOnesAndOneLayerBlendsByWeight(int rideLayer, int leanLayer, float hipsYaw)
    {
        var rig = new RigFixture();
        rig.Add(new AnimationClip("ride", 1f, WrapMode.Loop, new PoseKey(0f, [
            new JointPose(RigFixture.HipsJoint, new Vector3(0f, 20f, 0f)),
            new JointPose(RigFixture.SpineJoint, new Vector3(0f, 10f, 0f))])));
        rig.Add(RigFixture.Hold("lean", RigFixture.HipsJoint, 60f));
        foreach (var (name, layer) in new[] { ("ride", rideLayer), ("lean", leanLayer) })
        {
            var state = rig.Animation[name]!;
            state.Layer = layer;
            state.Weight = 1f;
            state.Enabled = true;
        }

        rig.Step();

        RigFixture.AssertYaw(hipsYaw, rig.Hips);
        // Only "ride" keys the spine, so it gets its 10° whole in all three cases: weights are
        // shared out per joint, not per clip.
        RigFixture.AssertYaw(10f, rig.Spine);
    }

    /// <summary>
    /// A weight of 3 must not overshoot: scaling the turn from 10° to 50° by it would give 130°.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void AClipAloneAtFullWeightOrMoreTakesItsKeyedPoseWhole(float weight)
    {
        var rig = new RigFixture();
        rig.Hips.LocalEulerAngles = new Vector3(0f, 10f, 0f);
        rig.Add(RigFixture.Hold("lean", RigFixture.HipsJoint, 50f));
        var state = rig.Animation["lean"]!;
        state.Weight = weight;
        state.Enabled = true;

        rig.Step();

        RigFixture.AssertYaw(50f, rig.Hips);
    }

    [Fact]
    public void WeightNoClipTakesStaysWithTheRestPose()
    {
        var rig = new RigFixture();
        rig.Hips.LocalEulerAngles = new Vector3(0f, 10f, 0f);
        rig.Add(RigFixture.Hold("lean", RigFixture.HipsJoint, 50f));

        // One frame of a one-second fade gives weight 0.25; the other 0.75 stays with the 10° the
        // hips had before, so the yaw is 10 + 0.25 * 40 = 20°.
        rig.Animation.CrossFade("lean", 1f);
        rig.Step();

        Assert.Equal(0.25f, rig.Animation["lean"]!.Weight, 0.001f);
        RigFixture.AssertYaw(20f, rig.Hips);
    }

    [Fact]
    public void AJointMissingFromTheModelIsLoggedOnceAndTheRestIsPosed()
    {
        var rig = new RigFixture();
        rig.Add(new AnimationClip("wave", 1f, WrapMode.Loop, new PoseKey(0f, [
            new JointPose(RigFixture.HandJoint, new Vector3(0f, 90f, 0f)),
            new JointPose(RigFixture.HipsJoint, new Vector3(0f, 30f, 0f))])));
        rig.Animation.Play("wave");

        // Three frames, so that a warning written on every pass would show up as more than one
        // line.
        rig.Step(3);

        RigFixture.AssertYaw(30f, rig.Hips);
        Assert.Single(rig.Context.Log.Lines, l => l.Contains("no joint named 'hand_l'"));
    }

    [Fact]
    public void CopiesMadeByInstantiatePlayAndPoseOnTheirOwn()
    {
        var rig = new RigFixture();
        rig.Add(RigFixture.Turn("turn", 90f));
        rig.Animation.Clip = rig.Animation["turn"]!.Clip;
        rig.Animation.PlayAutomatically = true;
        // The inactive model serves as a template: it never plays itself, while its copies come
        // out active and start their clip on their own.
        rig.Model.SetActive(false);

        var first = GameObject.Instantiate(rig.Model);
        var firstAnimation = first.GetComponent<Animation>()!;
        rig.Step();
        var second = GameObject.Instantiate(rig.Model);
        var secondAnimation = second.GetComponent<Animation>()!;
        secondAnimation["turn"]!.Speed = 2f;
        // A copy's first step only starts its clip at time 0. Here the first copy moves on to 0.25
        // s, 22.5°, and keeps that pose after Stop; the second starts now and gains 0.25 * 2 = 0.5
        // s in the next step, 45°.
        rig.Step();
        firstAnimation.Stop("turn");
        rig.Step();

        Assert.False(firstAnimation.IsPlaying("turn"));
        Assert.True(secondAnimation.IsPlaying("turn"));
        Assert.False(rig.Animation.IsPlaying("turn"));
        Assert.Equal(0.5f, secondAnimation["turn"]!.Time);
        Assert.Equal(1f, rig.Animation["turn"]!.Speed);
        RigFixture.AssertYaw(22.5f, first.Transform.Find(RigFixture.HipsJoint)!);
        RigFixture.AssertYaw(45f, second.Transform.Find(RigFixture.HipsJoint)!);
        RigFixture.AssertYaw(0f, rig.Hips);
    }

    [Fact]
    public void PosingDuringACrossFadeAllocatesNothingOnceTheJointsAreBound()
    {
        var rig = new RigFixture();
        rig.Add(Bend());
        rig.Add(RigFixture.Hold("lean", RigFixture.HipsJoint, 60f));
        rig.Animation["lean"]!.Layer = 1;
        rig.Animation.Play("bend");
        rig.Animation.CrossFade("lean", 10f);
        // This step binds the joints, which may allocate, before the measuring begins. The
        // measured loop then steps the animation system alone, so the rest of the frame does not
        // count.
        rig.Step();

        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 20; i++) rig.Context.Animations.Step(RigFixture.Frame);
        });

        Assert.Equal(0, allocated);
        Assert.True(rig.Animation.IsPlaying("bend"));
    }

    [Fact]
    public void DestroyedModelsAreNoLongerAnimated()
    {
        var rig = new RigFixture();
        rig.Add(RigFixture.Turn("turn", 90f));
        rig.Animation.Play("turn");
        rig.Step();

        GameObject.Destroy(rig.Model);
        // Destroy takes effect in the course of this step, which still advances the clip to 0.5 s;
        // the two steps after it must add nothing.
        rig.Step();
        Assert.True(rig.Animation.IsDestroyed);
        rig.Step(2);

        Assert.Equal(2 * RigFixture.Frame, rig.Animation["turn"]!.Time);
    }
}
