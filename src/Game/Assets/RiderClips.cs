using System.Collections.Concurrent;
using System.Numerics;
using MotoBrawl.Engine.Animation;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// The riders' animation clips, keyed as turns away from the seated rest pose of <see cref="RiderModel"/>
/// (x pitches a part forward and down, y turns it to the right, z rolls it toward the rider's left; degrees).
/// Every key poses every joint, so a clip never inherits a limb left over by the one before, and poses are
/// broad enough to read from the chase camera. Lengths come from <see cref="ClipLengths"/>.
/// </summary>
public sealed class RiderClips
{
    private const string Root = RiderModel.RootJoint;

    private static readonly (string Joint, Vector3 Turn)[] Riding =
    [
        (RigJoints.Spine, new(14f, 0f, 0f)), (RigJoints.Chest, new(6f, 0f, 0f)), (RigJoints.Neck, new(-10f, 0f, 0f)), (RigJoints.Head, new(-6f, 0f, 0f)),
        (RigJoints.UpperArmLeft, new(-16f, 0f, -16f)), (RigJoints.ForearmLeft, new(4f, 0f, 20f)),
        (RigJoints.UpperArmRight, new(-16f, 0f, 16f)), (RigJoints.ForearmRight, new(4f, 0f, -20f)),
    ];

    private readonly RiderShape _shape;

    private RiderClips(RiderShape shape) => _shape = shape;

    /// <summary>The clips of each build, made once per process (clips are never changed once made).</summary>
    private static readonly ConcurrentDictionary<string, IReadOnlyList<AnimationClip>> Made = new(StringComparer.Ordinal);

    /// <summary>Every clip for the heavy rider on the cruiser.</summary>
    public static IReadOnlyList<AnimationClip> All() => All(RiderShape.Heavy);

    /// <summary>Every clip for a rider of this build (the rig root and hips are placed where that build rests), named as the game plays it.</summary>
    public static IReadOnlyList<AnimationClip> All(RiderShape shape) => Made.GetOrAdd(shape.Name, _ => Make(shape));

    private static IReadOnlyList<AnimationClip> Make(RiderShape shape)
    {
        var c = new RiderClips(shape);
        return
        [
            c.Idle(), c.Race(), c.StartBike(), c.OneWheeling(), c.Death(), c.Survive(), c.Punch(), c.Attack("attack"), c.Attack("kick"), c.Boost(), c.Stunt1(), c.Stunt2(), c.Stunt3(), c.Unstable(),
            c.Brake(), c.Reverse(),
        ];
    }

    private AnimationClip Idle() => Clip("idle", ClipLengths.Idle, WrapMode.Loop,
        Key(0f),
        Key(0.7f, (RigJoints.Spine, new(2f, 0f, 0f)), (RigJoints.Head, new(0f, 12f, 0f))),
        Key(1.4f, (RigJoints.Spine, new(1f, 0f, 0f)), (RigJoints.Head, new(-4f, -10f, 0f))),
        Key(ClipLengths.Idle));

    private AnimationClip Race() => Clip("race", ClipLengths.Race, WrapMode.Loop,
        Key(0f, Riding),
        Key(ClipLengths.Race / 2f, With(Riding, (RigJoints.Spine, new(18f, 0f, 0f)), (RigJoints.Neck, new(-13f, 0f, 0f)))),
        Key(ClipLengths.Race, Riding));

    private AnimationClip StartBike()
    {
        var up = new[] { (RigJoints.ThighRight, new Vector3(-40f, 10f, 0f)), (RigJoints.ShinRight, new Vector3(-25f, 0f, 0f)), (RigJoints.Spine, new Vector3(-4f, 0f, 6f)) };
        var down = new[] { (RigJoints.ThighRight, new Vector3(30f, 4f, 0f)), (RigJoints.ShinRight, new Vector3(8f, 0f, 0f)), (RigJoints.Spine, new Vector3(12f, 0f, 0f)), (RigJoints.Chest, new Vector3(8f, 0f, 0f)) };
        var rise = new Vector3(0f, 0.12f, 0f);
        return Clip("startBike", ClipLengths.StartBike, WrapMode.Once,
            Key(0f), Key(0.45f, rise, up), Key(0.75f, Vector3.Zero, down), Key(1.15f, rise, up), Key(1.45f, Vector3.Zero, down),
            Key(1.9f, (RigJoints.Spine, new(6f, 0f, 0f))), Key(ClipLengths.StartBike, Riding));
    }

    /// <summary>Up on the back wheel: the rig pitches 30° nose-up about the rear tyre's contact point, the rider leaning back, arms stretched to the bars.</summary>
    private AnimationClip OneWheeling()
    {
        var lean = With(Riding, (RigJoints.Spine, new(6f, 0f, 0f)), (RigJoints.Chest, new(0f, 0f, 0f)), (RigJoints.Neck, new(14f, 0f, 0f)), (RigJoints.Head, new(6f, 0f, 0f)),
            (RigJoints.UpperArmLeft, new(-4f, 0f, -16f)), (RigJoints.ForearmLeft, new(0f, 0f, 8f)), (RigJoints.UpperArmRight, new(-4f, 0f, 16f)), (RigJoints.ForearmRight, new(0f, 0f, -8f)));
        var up = new Vector3(-30f, 0f, 0f);
        return Clip("oneWheeling", ClipLengths.OneWheeling, WrapMode.Once,
            Key(0f, Riding), Tilted(0.45f, up, lean), Tilted(1.55f, up, lean), Key(ClipLengths.OneWheeling, Riding));
    }

    /// <summary>Thrown backwards off the seat: the hips (not the rig, so the bike rides on) tip over and drop onto the road behind.</summary>
    private AnimationClip Death()
    {
        var flung = new[]
        {
            (RigJoints.Hips, new Vector3(-35f, 0f, 0f)),
            (RigJoints.UpperArmLeft, new Vector3(-110f, 0f, -30f)), (RigJoints.UpperArmRight, new Vector3(-110f, 0f, 30f)),
            (RigJoints.ThighLeft, new Vector3(-20f, 0f, 0f)), (RigJoints.ThighRight, new Vector3(-30f, 0f, 0f)), (RigJoints.Head, new Vector3(20f, 0f, 0f)),
        };
        var lying = new[]
        {
            (RigJoints.Hips, new Vector3(-90f, 0f, 8f)),
            (RigJoints.UpperArmLeft, new Vector3(-40f, 0f, -75f)), (RigJoints.UpperArmRight, new Vector3(-40f, 0f, 75f)),
            (RigJoints.ForearmLeft, new Vector3(-20f, 0f, 0f)), (RigJoints.ForearmRight, new Vector3(-20f, 0f, 0f)),
            (RigJoints.ThighLeft, new Vector3(75f, -12f, 0f)), (RigJoints.ThighRight, new Vector3(70f, 15f, 0f)),
            (RigJoints.ShinLeft, new Vector3(-30f, 0f, 0f)), (RigJoints.ShinRight, new Vector3(-20f, 0f, 0f)), (RigJoints.Head, new Vector3(-15f, 20f, 0f)),
        };
        return Clip("death", ClipLengths.Death, WrapMode.ClampForever,
            Key(0f, Riding),
            Fallen(0.35f, new Vector3(0f, 0.2f, -0.3f), flung),
            Fallen(0.9f, new Vector3(0f, 0.05f, -1.3f), With(flung, (RigJoints.Hips, new Vector3(-70f, 0f, 5f)))),
            Fallen(1.4f, new Vector3(0f, -0.78f, -2.2f), lying),
            Fallen(1.7f, new Vector3(0f, -0.7f, -2.45f), With(lying, (RigJoints.Hips, new Vector3(-84f, 0f, 8f)))),
            Fallen(ClipLengths.Death, new Vector3(0f, -0.78f, -2.6f), lying));
    }

    /// <summary>The rig tips onto its left side, lies a moment, and rights itself.</summary>
    private AnimationClip Survive()
    {
        var brace = new[]
        {
            (RigJoints.UpperArmLeft, new Vector3(-10f, 0f, -70f)), (RigJoints.ForearmLeft, new Vector3(0f, 0f, 30f)),
            (RigJoints.ThighLeft, new Vector3(10f, 0f, -20f)), (RigJoints.Spine, new Vector3(0f, 0f, -20f)), (RigJoints.Neck, new Vector3(0f, 0f, -25f)),
        };
        var down = new Vector3(0f, 0f, 72f);
        return Clip("survive", ClipLengths.Survive, WrapMode.Once,
            Key(0f, Riding),
            Tilted(0.5f, new Vector3(0f, 0f, 30f), brace),
            Tilted(1.0f, down, brace),
            Tilted(2.2f, down, brace),
            Tilted(3.1f, new Vector3(0f, 0f, 20f), With(brace, (RigJoints.ThighLeft, new Vector3(-20f, 0f, -10f)))),
            Key(ClipLengths.Survive, Riding));
    }

    /// <summary>The left arm swung out sideways at shoulder height, the chest turning into it.</summary>
    private AnimationClip Punch()
    {
        var windUp = With(Riding, (RigJoints.Chest, new(6f, 20f, 0f)), (RigJoints.UpperArmLeft, new(-35f, 45f, 0f)), (RigJoints.ForearmLeft, new(0f, 60f, 0f)));
        var thrown = With(Riding, (RigJoints.Chest, new(4f, -22f, -6f)), (RigJoints.Spine, new(10f, 0f, 8f)),
            (RigJoints.UpperArmLeft, new(-38f, -62f, 0f)), (RigJoints.ForearmLeft, new(20f, -30f, 0f)), (RigJoints.Head, new(-6f, -25f, 0f)));
        return Clip("punch", ClipLengths.Punch, WrapMode.Once,
            Key(0f, Riding), Key(0.45f, windUp), Key(0.8f, thrown), Key(1.2f, thrown), Key(ClipLengths.Punch, Riding));
    }

    /// <summary>The right leg swung out to the side and kicked straight, the body leaning away; each controller names its kick.</summary>
    private AnimationClip Attack(string name)
    {
        var chamber = With(Riding, (RigJoints.ThighRight, new(-30f, 35f, 0f)), (RigJoints.ShinRight, new(10f, 0f, 0f)), (RigJoints.Spine, new(10f, 0f, 10f)));
        var kick = With(Riding, (RigJoints.ThighRight, new(-25f, 80f, 0f)), (RigJoints.ShinRight, new(-65f, 0f, 0f)), (RigJoints.FootRight, new(-20f, 0f, 0f)),
            (RigJoints.Spine, new(8f, 0f, 16f)), (RigJoints.Head, new(0f, 25f, 0f)));
        return Clip(name, ClipLengths.Attack, WrapMode.Once,
            Key(0f, Riding), Key(0.4f, chamber), Key(0.75f, kick), Key(1.1f, kick), Key(ClipLengths.Attack, Riding));
    }

    private AnimationClip Boost()
    {
        var tuck = With(Riding, (RigJoints.Spine, new(30f, 0f, 0f)), (RigJoints.Chest, new(16f, 0f, 0f)), (RigJoints.Neck, new(-28f, 0f, 0f)), (RigJoints.Head, new(-12f, 0f, 0f)),
            (RigJoints.UpperArmLeft, new(-38f, 0f, 4f)), (RigJoints.ForearmLeft, new(12f, 0f, 0f)), (RigJoints.UpperArmRight, new(-38f, 0f, -4f)), (RigJoints.ForearmRight, new(12f, 0f, 0f)),
            (RigJoints.ThighLeft, new(0f, 0f, -6f)), (RigJoints.ThighRight, new(0f, 0f, 6f)));
        return Clip("boost1", ClipLengths.Boost, WrapMode.Loop,
            Key(0f, tuck), Key(ClipLengths.Boost / 2f, With(tuck, (RigJoints.Spine, new(32f, 0f, 0f)))), Key(ClipLengths.Boost, tuck));
    }

    /// <summary>Standing on the pegs: hips up off the seat, legs straightened under them.</summary>
    private AnimationClip Stunt1()
    {
        var standing = With(Riding, (RigJoints.ThighLeft, new(62f, 0f, 0f)), (RigJoints.ThighRight, new(62f, 0f, 0f)),
            (RigJoints.ShinLeft, new(-62f, 0f, 0f)), (RigJoints.ShinRight, new(-62f, 0f, 0f)), (RigJoints.Spine, new(12f, 0f, 0f)),
            (RigJoints.UpperArmLeft, new(22f, 0f, -16f)), (RigJoints.UpperArmRight, new(22f, 0f, 16f)));
        var rise = new Vector3(0f, 0.22f, 0.22f);
        return Clip("stunt1", ClipLengths.Stunt1, WrapMode.Once,
            Key(0f, Riding), Key(0.6f, rise, standing), Key(2.2f, rise, With(standing, (RigJoints.Head, new(0f, 15f, 0f)))),
            Key(3.2f, rise, standing), Key(ClipLengths.Stunt1, Riding));
    }

    /// <summary>No hands: both arms up and out, the body sitting tall.</summary>
    private AnimationClip Stunt2()
    {
        var hands = new[]
        {
            (RigJoints.UpperArmLeft, new Vector3(-130f, 0f, -50f)), (RigJoints.UpperArmRight, new Vector3(-130f, 0f, 50f)),
            (RigJoints.ForearmLeft, new Vector3(-10f, 0f, 0f)), (RigJoints.ForearmRight, new Vector3(-10f, 0f, 0f)),
            (RigJoints.Spine, new Vector3(-6f, 0f, 0f)), (RigJoints.Head, new Vector3(-12f, 0f, 0f)),
        };
        return Clip("stunt2", ClipLengths.Stunt2, WrapMode.Once,
            Key(0f, Riding), Key(0.5f, hands), Key(1.5f, With(hands, (RigJoints.Spine, new(-6f, 0f, 8f)))), Key(2.4f, hands), Key(ClipLengths.Stunt2, Riding));
    }

    /// <summary>Side-saddle: both legs swung over to the left, the body turned and leaning out.</summary>
    private AnimationClip Stunt3()
    {
        var side = With(Riding, (RigJoints.Hips, new(0f, -70f, 0f)), (RigJoints.Spine, new(6f, 55f, -14f)), (RigJoints.Chest, new(0f, 10f, 0f)),
            (RigJoints.ThighLeft, new(10f, 0f, 0f)), (RigJoints.ThighRight, new(10f, 0f, 0f)), (RigJoints.ShinLeft, new(30f, 0f, 0f)), (RigJoints.ShinRight, new(30f, 0f, 0f)),
            (RigJoints.UpperArmLeft, new(-30f, 0f, -60f)), (RigJoints.Head, new(0f, 10f, 0f)));
        return Clip("stunt3", ClipLengths.Stunt3, WrapMode.Once,
            Key(0f, Riding), Key(0.7f, side), Key(2.6f, side), Key(ClipLengths.Stunt3, Riding));
    }

    /// <summary>The rig rocks from side to side about the contact point, the rider fighting it.</summary>
    private AnimationClip Unstable()
    {
        var fight = With(Riding, (RigJoints.Spine, new(16f, 0f, 0f)));
        const float q = ClipLengths.Unstable / 4f;
        return Clip("unstable", ClipLengths.Unstable, WrapMode.Loop,
            Key(0f, fight),
            Tilted(q, new Vector3(0f, 0f, 12f), With(fight, (RigJoints.Spine, new(16f, 0f, -10f)), (RigJoints.Head, new(0f, 0f, -8f)))),
            Key(2f * q, fight),
            Tilted(3f * q, new Vector3(0f, 0f, -12f), With(fight, (RigJoints.Spine, new(16f, 0f, 10f)), (RigJoints.Head, new(0f, 0f, 8f)))),
            Key(ClipLengths.Unstable, fight));
    }

    /// <summary>Braced against the stop: sitting up and back, arms locked straight to the bars, legs pushed forward.</summary>
    private AnimationClip Brake()
    {
        var braced = new[]
        {
            (RigJoints.Spine, new Vector3(-10f, 0f, 0f)), (RigJoints.Chest, new Vector3(-4f, 0f, 0f)), (RigJoints.Neck, new Vector3(4f, 0f, 0f)),
            (RigJoints.UpperArmLeft, new Vector3(-34f, 0f, -8f)), (RigJoints.ForearmLeft, new Vector3(-4f, 0f, 4f)),
            (RigJoints.UpperArmRight, new Vector3(-34f, 0f, 8f)), (RigJoints.ForearmRight, new Vector3(-4f, 0f, -4f)),
            (RigJoints.ThighLeft, new Vector3(-14f, 0f, -6f)), (RigJoints.ThighRight, new Vector3(-14f, 0f, 6f)),
            (RigJoints.ShinLeft, new Vector3(-10f, 0f, 0f)), (RigJoints.ShinRight, new Vector3(-10f, 0f, 0f)),
        };
        return Clip("brake", ClipLengths.Brake, WrapMode.Once, Key(0f, Riding), Key(0.25f, braced), Key(ClipLengths.Brake, braced));
    }

    /// <summary>Backing up: looking back over the right shoulder, the feet down and paddling the bike backwards in turn.</summary>
    private AnimationClip Reverse()
    {
        var look = new[]
        {
            (RigJoints.Spine, new Vector3(-4f, 0f, 0f)), (RigJoints.Chest, new Vector3(0f, 18f, 0f)), (RigJoints.Neck, new Vector3(0f, 25f, 0f)), (RigJoints.Head, new Vector3(-8f, 45f, 0f)),
            (RigJoints.UpperArmLeft, new Vector3(-24f, 0f, -12f)), (RigJoints.UpperArmRight, new Vector3(-20f, 0f, 12f)),
        };
        (string, Vector3)[] Paddle(string thighDown, string shinDown, string thighUp) =>
            With(look, (thighDown, new Vector3(42f, 0f, 0f)), (shinDown, new Vector3(-20f, 0f, 0f)), (thighUp, new Vector3(20f, 0f, 0f)));
        var left = Paddle(RigJoints.ThighLeft, RigJoints.ShinLeft, RigJoints.ThighRight);
        var right = Paddle(RigJoints.ThighRight, RigJoints.ShinRight, RigJoints.ThighLeft);
        return Clip("reverse", ClipLengths.Reverse, WrapMode.Loop,
            Key(0f, left), Key(ClipLengths.Reverse / 2f, right), Key(ClipLengths.Reverse, left));
    }

    private static AnimationClip Clip(string name, float length, WrapMode wrap, params PoseKey[] keys) => new(name, length, wrap, keys);

    private PoseKey Key(float time, params (string Joint, Vector3 Turn)[] turns) => Key(time, Vector3.Zero, Vector3.Zero, Vector3.Zero, turns);

    /// <summary>A pose with the rig root lifted or moved from its rest.</summary>
    private PoseKey Key(float time, Vector3 rootOffset, params (string Joint, Vector3 Turn)[] turns) => Key(time, Vector3.Zero, rootOffset, Vector3.Zero, turns);

    /// <summary>A pose with the whole rig (and a mounted bike) turned about the rear tyre's contact point.</summary>
    private PoseKey Tilted(float time, Vector3 rootTurn, params (string Joint, Vector3 Turn)[] turns) => Key(time, rootTurn, Vector3.Zero, Vector3.Zero, turns);

    /// <summary>A pose with the hips moved off the seat, leaving the rig root and bike where they are.</summary>
    private PoseKey Fallen(float time, Vector3 hipsOffset, params (string Joint, Vector3 Turn)[] turns) => Key(time, Vector3.Zero, Vector3.Zero, hipsOffset, turns);

    // A full pose: the rig root and the hips placed, every rider joint at rest unless turned.
    private PoseKey Key(float time, Vector3 rootTurn, Vector3 rootOffset, Vector3 hipsOffset, (string Joint, Vector3 Turn)[] turns)
    {
        var joints = new JointPose[RigJoints.Rider.Count + 1];
        joints[0] = new JointPose(Root, rootTurn, _shape.RootRest + rootOffset);
        for (int i = 0; i < RigJoints.Rider.Count; i++)
        {
            string joint = RigJoints.Rider[i];
            var turn = Vector3.Zero;
            foreach (var t in turns)
            {
                if (t.Joint == joint) turn = t.Turn;
            }
            Vector3? position = joint == RigJoints.Hips ? _shape.Hips - _shape.RootRest + hipsOffset : null;
            joints[i + 1] = new JointPose(joint, turn, position);
        }
        return new PoseKey(time, joints);
    }

    // The base pose with some joints turned differently (later entries win).
    private static (string Joint, Vector3 Turn)[] With((string Joint, Vector3 Turn)[] pose, params (string Joint, Vector3 Turn)[] changes) => [.. pose, .. changes];
}
