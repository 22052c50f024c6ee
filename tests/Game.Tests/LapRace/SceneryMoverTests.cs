/*
 * Checks the small components that move, spin or animate the lap races' scenery, mostly on bare
 * objects built inside each test. A test creates the harness first, adds and wires the component,
 * steps a known number of frames, and compares the result with rate times time. Only the spinning
 * sign is tested in a loaded race scene. Frame rate matters throughout: some movers scale by
 * elapsed time, while the sign turns by a fixed step a frame.
 */
using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.LapRace;

/// <summary>The lap races' scenery movers: rates along their own axes, per second or per frame.</summary>
public sealed class SceneryMoverTests
{
    /// <summary>An object turned a quarter about y, so its own axes differ from the world's.</summary>
    private static GameObject Turned(string name)
    {
        var obj = new GameObject(name);
        // After this turn the object's own z axis points along world x, so a mover that wrongly
        // used world axes would end up somewhere else.
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        return obj;
    }

    /// <summary>
    /// Each mover with its velocity in units per second, given in the object's own axes.
    /// </summary>
    public static TheoryData<string, Vector3> Drifts => new()
    {
        { nameof(trackMove), new(15f, 0f, 0f) },
        { nameof(tracktranslate), new(0f, 0f, -15f) },
        { nameof(BgTranslate), new(0f, 0f, -8f) },
        { nameof(RocksMove), new(0f, 0f, -4f) },
        { nameof(cameraa), new(0f, 0f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Drifts))]
    public void ADriftingMoverCoversItsRateEachSecondAlongItsOwnAxes(string mover, Vector3 ownPerSecond)
    {
        // At 30 frames a second, a mover that assumed 60 would cover half the distance and fail.
        var harness = GameHarness.Create(framesPerSecond: 30);
        var obj = Turned(mover);
        SceneryDrift drift = mover switch
        {
            nameof(trackMove) => obj.AddComponent<trackMove>(),
            nameof(tracktranslate) => obj.AddComponent<tracktranslate>(),
            nameof(BgTranslate) => obj.AddComponent<BgTranslate>(),
            nameof(RocksMove) => obj.AddComponent<RocksMove>(),
            _ => obj.AddComponent<cameraa>(),
        };
        harness.StepSeconds(2f);
        // The object starts at the origin, so its position is the whole distance covered: a rate
        // of 15 gives 30 units in two seconds.
        var expected = obj.Transform.TransformDirection(ownPerSecond) * 2f;
        Assert.True(Vector3.Distance(expected, obj.Transform.Position) < 1e-3f, $"{mover} is at {obj.Transform.Position}, expected {expected}");
        Assert.Equal(ownPerSecond, drift.PerSecond);
    }

    /// <summary>The course's spinning sign turns 0.2 degrees a frame, so a second turns it 6 degrees at 30 frames a second and 12 at 60.</summary>
    [Theory]
    [InlineData(30, 6f)]
    [InlineData(60, 12f)]
    public void TheSpinningSignTurnsAFixedStepEachFrameSoFasterAtAHigherFrameRate(int fps, float degrees)
    {
        var harness = GameHarness.Create(framesPerSecond: fps).Load(RaceNames.LapScene).Step();
        var sign = GameObject.Find("sign")!.Transform;
        float before = sign.LocalEulerAngles.Z;
        harness.Step(fps);
        // DeltaAngle gives the shortest signed turn, so the result holds even if the angle wraps
        // past 360 between the two readings.
        Assert.Equal(degrees, Mathf.DeltaAngle(before, sign.LocalEulerAngles.Z), 2);
    }

    /// <summary>
    /// The flag for the component to add, the mirroring flag, and the wheel's spin in degrees per
    /// second, whose direction is the spin axis.
    /// </summary>
    public static TheoryData<bool, bool, Vector3> Riders => new()
    {
        { false, false, new(0f, 0f, 1000f) },
        { true, true, new(0f, 700f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Riders))]
    public void ARoadsideRiderRidesOnTheSpotMirroredIfAskedWithItsWheelsTurning(bool runing, bool mirrored, Vector3 wheelPerSecond)
    {
        var harness = GameHarness.Create();
        var obj = new GameObject("dummy");
        var animation = obj.AddComponent<Animation>();
        var clip = new AnimationClip("race", 1f, WrapMode.Loop);
        animation.AddClip(clip);
        animation.AddClip(new AnimationClip("idle", 1f, WrapMode.Loop));
        RoadsideRider rider = runing ? obj.AddComponent<runing>() : obj.AddComponent<run>();
        rider.xScale = mirrored;
        rider.race1 = clip;
        rider.wheelFL = new GameObject("front");
        harness.Step();
        // Switching to idle by hand shows that the rider puts its race clip back on by itself, not
        // just at the start.
        animation.Play("idle");
        // Kept short on purpose: with the first step this is about 7 frames, or 117 degrees at
        // 1000 a second. The angle read back below cannot exceed 180, so a longer run would fold
        // over and fail.
        harness.StepSeconds(0.1f);
        Assert.Equal(mirrored ? -1f : 1f, obj.Transform.LocalScale.X);
        Assert.True(animation.IsPlaying("race") && !animation.IsPlaying("idle"));
        var turn = rider.wheelFL.Transform.LocalRotation;
        // The angle of a unit quaternion is twice the arc cosine of W. The absolute value picks
        // the shorter of its two equal forms, and the clamp keeps rounding from producing NaN.
        float degrees = 2f * MathF.Acos(Math.Clamp(MathF.Abs(turn.W), 0f, 1f)) * 180f / MathF.PI;
        Assert.Equal(wheelPerSecond.Length() * harness.FramesStepped / 60f, degrees, 0);
        var axis = Vector3.Normalize(new Vector3(turn.X, turn.Y, turn.Z));
        // The absolute dot product accepts either sense of rotation, so this checks the axis but
        // not the direction of spin.
        Assert.True(MathF.Abs(Vector3.Dot(axis, Vector3.Normalize(wheelPerSecond))) > 0.999f);
    }

    [Fact]
    public void TheStandBikeRevsUpFromASmallStartTorque()
    {
        var harness = GameHarness.Create();
        var bike = new GameObject("standBike");
        // Kinematic, so the torque under test does not push the bike around.
        bike.AddComponent<Rigidbody>().IsKinematic = true;
        var revver = bike.AddComponent<wheelcolliderss>();
        revver.BackLeftWheel = new GameObject("BackLeftWheel").AddComponent<WheelCollider>();
        revver.BackLeftWheel.Transform.SetParent(bike.Transform, worldPositionStays: false);
        revver.wheel = new GameObject("wheel");
        revver.race = new AnimationClip("race", 1f, WrapMode.Loop);
        harness.Step();
        // One frame at 60 a second has passed, so a build-up of 500 a second stands at about 8.33.
        Assert.Equal(500f / 60f, revver.BackLeftWheel.MotorTorque, 3);
        Assert.NotEqual(Quaternion.Identity, revver.wheel.Transform.LocalRotation);
    }

    [Fact]
    public void TheWeaponOnShowStartsItsFireClipAfreshEveryFrame()
    {
        var harness = GameHarness.Create();
        var weapon = new GameObject("weaponMesh");
        var animation = weapon.AddComponent<Animation>();
        animation.AddClip(new AnimationClip(animationtry.Fire, 1f, WrapMode.Once));
        var show = new GameObject("show").AddComponent<animationtry>();
        show.weaponMesh = weapon;
        // Twice the clip's length, so a clip that was started once and left alone would have
        // stopped by now.
        harness.StepSeconds(2f);
        Assert.Equal(1f, show.fireAnimSpeed);
        Assert.True(animation.IsPlaying(animationtry.Fire), "a once clip rewound every frame never ends");
        // A frame lasts about 0.017 s, so a time under 0.05 means the clip was rewound within the
        // last few frames.
        Assert.True(animation[animationtry.Fire]!.Time < 0.05f);
    }

    [Fact]
    public void TheThreePropsTradePlacesOnceAndStop()
    {
        var harness = GameHarness.Create();
        var swap = new GameObject("styling").AddComponent<guistyling>();
        (swap.endless, swap.timemode, swap.knockout) = (new GameObject("endless"), new GameObject("timemode"), new GameObject("knockout"));
        // The props start at heights 0, 1 and 2, and each should end where the next one began, the
        // last going to 0.
        swap.timemode.Transform.Position = new Vector3(0f, 1f, 0f);
        swap.knockout.Transform.Position = new Vector3(0f, 2f, 0f);
        harness.Step();
        // The first frame moves the prop 2/60 of a unit, a speed of 2 units a second.
        Assert.Equal(2f / 60f, swap.endless.Transform.Position.Y, 4);
        // At that speed the first prop needs half a second for its one unit. The time left over
        // would expose a prop that overshot or set off again.
        harness.StepSeconds(3f);
        Assert.Equal(new Vector3(0f, 1f, 0f), swap.endless.Transform.Position);
        Assert.Equal(new Vector3(0f, 2f, 0f), swap.timemode.Transform.Position);
        Assert.Equal(Vector3.Zero, swap.knockout.Transform.Position);
    }
}
