/*
 * Checks the riders' animation clips as data: length, wrap mode, which joints the keys pose, and
 * how the clips join up. No clip is played; where a pose matters, one key's joints are written
 * onto a freshly built rider and the resulting world positions are read. The heavy build's clips
 * are made once and shared by the tests, which must therefore leave them unchanged.
 */
using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets;

namespace MotoBrawl.Game.Tests.Assets;

public class RiderClipsTests
{
    /// <summary>
    /// ToDictionary throws on a repeated name, so two clips with the same name would fail the whole
    /// class.
    /// </summary>
    private static readonly Dictionary<string, AnimationClip> Clips = RiderClips.All(RiderShape.Heavy).ToDictionary(c => c.Name);

    [Theory]
    [InlineData("idle", WrapMode.Loop)]
    [InlineData("race", WrapMode.Loop)]
    [InlineData("startBike", WrapMode.Once)]
    [InlineData("oneWheeling", WrapMode.Once)]
    [InlineData("death", WrapMode.ClampForever)]
    [InlineData("survive", WrapMode.Once)]
    [InlineData("punch", WrapMode.Once)]
    [InlineData("attack", WrapMode.Once)]
    [InlineData("boost1", WrapMode.Loop)]
    [InlineData("stunt1", WrapMode.Once)]
    [InlineData("stunt2", WrapMode.Once)]
    [InlineData("stunt3", WrapMode.Once)]
    [InlineData("unstable", WrapMode.Loop)]
    [InlineData("brake", WrapMode.Once)]
    [InlineData("reverse", WrapMode.Loop)]
    public void ClipRunsItsListedLengthAndPosesTheWholeRigAtEveryKey(string name, WrapMode wrap)
    {
        var clip = Clips[name];
        Assert.Equal(ClipLengths.ByName[name], clip.Length);
        Assert.Equal(wrap, clip.WrapMode);
        // The first key sits at zero and the last at the clip's end, so no stretch of the clip
        // lies outside its keys.
        Assert.Equal(0f, clip.Keys[0].Time);
        Assert.Equal(clip.Length, clip.Keys[^1].Time);

        _ = new GameContext();
        var rider = RiderModel.BuildHeavy(OutfitFactory.Build(OutfitFactory.Designs[0]));
        // Sets are compared, so joint order within a key is free, but a key that leaves out a
        // joint or names an extra one fails.
        var joints = RigJoints.Rider.Append(RiderModel.RootJoint).ToHashSet();
        foreach (var key in clip.Keys)
        {
            Assert.Equal(joints, key.Joints.Select(j => j.Joint).ToHashSet());
            Assert.All(key.Joints, j => Assert.NotNull(rider.Transform.Find(j.Joint)));
        }
        // A looping clip jumps from its last key to its first, so both must hold the same pose or
        // the rider would jerk at each wrap.
        if (wrap == WrapMode.Loop) Assert.Equal(clip.Keys[0].Joints, clip.Keys[^1].Joints);
    }

    [Fact]
    public void EachBuildGetsClipsPlacedAtItsOwnRest()
    {
        _ = new GameContext();
        var rider = RiderModel.BuildTall(OutfitFactory.Build(OutfitFactory.Designs[0]));
        var tall = RiderClips.All(RiderShape.Tall);
        Assert.Equal(Clips.Keys, tall.Select(c => c.Name));
        // The first key of "race" serves as the riding pose. Its positions for rig_root and hips
        // must equal the tall model's own, since clips placed for the heavy build would shift the
        // tall rider off its rest.
        var rest = tall.Single(c => c.Name == "race").Keys[0].Joints;
        foreach (var name in new[] { "rig_root", "hips" })
            Assert.Equal(rider.Transform.Find(name)!.LocalPosition, rest.Single(j => j.Joint == name).Position);
    }

    /// <summary>
    /// These clips must end exactly on the first key of "race", so that riding can resume without a
    /// jump. The "death" and "brake" clips are not held to this.
    /// </summary>
    [Fact]
    public void ActionsHandBackToTheRidingPose()
    {
        var riding = Clips["race"].Keys[0].Joints;
        foreach (var name in new[] { "startBike", "oneWheeling", "survive", "punch", "attack", "stunt1", "stunt2", "stunt3" })
            Assert.Equal(riding, Clips[name].Keys[^1].Joints);
    }

    /// <summary>
    /// Key indices count from zero. The text is both the failure message and the switch key in the
    /// test below, so the two must match letter for letter; an unknown text counts as a failed
    /// pose.
    /// </summary>
    public static TheoryData<string, int, string> PoseChecks => new()
    {
        { "punch", 2, "left hand out sideways" },
        { "attack", 2, "right foot out sideways" },
        { "oneWheeling", 1, "rig up 30 degrees" },
        { "stunt1", 1, "standing on the pegs" },
        { "stunt2", 1, "hands up" },
        { "death", 5, "lying behind the bike" },
        { "survive", 2, "lying on its left side" },
    };

    [Theory]
    [MemberData(nameof(PoseChecks))]
    public void KeyPoseReadsAsIntended(string clipName, int keyIndex, string pose)
    {
        _ = new GameContext();
        var rider = RiderModel.BuildHeavy(OutfitFactory.Build(OutfitFactory.Designs[0]));
        // Every joint of the key is applied before any position is read, because a joint's world
        // position depends on its parents. Joints without a position keep their rest offset.
        foreach (var j in Clips[clipName].Keys[keyIndex].Joints)
        {
            var t = rider.Transform.Find(j.Joint)!;
            t.LocalRotation = Euler.ToQuaternion(j.Euler);
            if (j.Position is Vector3 p) t.LocalPosition = p;
        }
        Vector3 At(string joint) => rider.Transform.Find(joint)!.Position;
        var root = rider.Transform.Find(RiderModel.RootJoint)!;
        // Left is -X and right is +X. For the 30-degree rig, the turned forward axis must have a
        // height of sin 30° = 0.5, within 0.01, which allows well under one degree of error.
        bool ok = pose switch
        {
            "left hand out sideways" => At("hand_l").X < -0.8f && MathF.Abs(At("hand_l").Y - At("upperarm_l").Y) < 0.25f && MathF.Abs(At("hand_l").Z - At("upperarm_l").Z) < 0.3f,
            "right foot out sideways" => At("foot_r").X > 0.7f,
            "rig up 30 degrees" => MathF.Abs(Vector3.Transform(Vector3.UnitZ, root.LocalRotation).Y - MathF.Sin(30f * Mathf.Deg2Rad)) < 0.01f,
            "standing on the pegs" => At("hips").Y > CruiserModel.SeatPoint.Y + 0.25f && Vector3.Distance(At("foot_l"), CruiserModel.LeftPeg) < 0.25f,
            "hands up" => At("hand_l").Y > At("head").Y && At("hand_r").Y > At("head").Y,
            "lying behind the bike" => At("head").Y < 0.45f && At("chest").Y < 0.5f && At("hips").Z < CruiserModel.RearAxle.Z - 0.5f,
            "lying on its left side" => At("head").X < -1.2f && At("hips").Y < 0.4f,
            _ => false,
        };
        Assert.True(ok, $"{clipName} key {keyIndex} is not {pose}: hips {At("hips")}, head {At("head")}, hand_l {At("hand_l")}, foot_r {At("foot_r")}");
    }
}
