using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Animation;

using MotoBrawl.Engine.Animation;

/// <summary>A model with a two-joint rig (hips, spine under it) and an Animation on the model, stepped in quarter seconds.</summary>
internal sealed class RigFixture
{
    public const float Frame = 0.25f;
    /// <summary>The fixture's own joint names: the engine poses whatever joints a rig names.</summary>
    public const string HipsJoint = "hips", SpineJoint = "spine", HandJoint = "hand_l";

    public RigFixture()
    {
        Model = new GameObject(Context, "rider");
        Hips = Joint(HipsJoint, Model.Transform);
        Spine = Joint(SpineJoint, Hips);
        Spine.LocalPosition = new Vector3(0f, 0.5f, 0f);
        Animation = Model.AddComponent<Animation>();
    }

    public GameContext Context { get; } = new();
    public GameObject Model { get; }
    public Transform Hips { get; }
    public Transform Spine { get; }
    public Animation Animation { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Context.Frame.Step(Frame);
    }

    /// <summary>A clip turning the hips from 0 to <paramref name="degrees"/> of yaw over its length.</summary>
    public static AnimationClip Turn(string name, float degrees, WrapMode wrapMode = WrapMode.Loop, float length = 1f) =>
        new(name, length, wrapMode,
            new PoseKey(0f, [new JointPose(HipsJoint, Vector3.Zero)]),
            new PoseKey(length, [new JointPose(HipsJoint, new Vector3(0f, degrees, 0f))]));

    /// <summary>A clip holding one joint at one yaw.</summary>
    public static AnimationClip Hold(string name, string joint, float yaw) =>
        new(name, 1f, WrapMode.Loop, new PoseKey(0f, [new JointPose(joint, new Vector3(0f, yaw, 0f))]));

    public AnimationClip Add(AnimationClip clip)
    {
        Animation.AddClip(clip);
        return clip;
    }

    public static void AssertYaw(float expected, Transform joint) =>
        Assert.True(Rotations.Angle(Euler.ToQuaternion(0f, expected, 0f), joint.LocalRotation) < 0.01f,
            $"{joint.Name} yaw {joint.LocalEulerAngles.Y}, expected {expected}");

    private Transform Joint(string name, Transform parent)
    {
        var joint = new GameObject(Context, name).Transform;
        joint.SetParent(parent, worldPositionStays: false);
        return joint;
    }
}
