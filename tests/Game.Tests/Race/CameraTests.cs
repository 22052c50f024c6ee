/*
 * Checks where the chase camera sits while riding, behind obstacles, in a tunnel, on the
 * level-complete screen and after a boost. Each test starts an endless run, forces one condition
 * through a flag or a placed object, steps frames and measures the camera against Eye.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.Race;

public class CameraTests
{
    private static Transform Camera => GameObject.FindWithTag(Engine.Core.Camera.MainCameraTag)!.Transform;

    /// <summary>
    /// The point the camera looks at, 3 units above the rider. It is worked out on each read, so it
    /// follows the rider between steps.
    /// </summary>
    private static Vector3 Eye => RaceSteps.Rider.Transform.Position + new Vector3(0f, 3f, 0f);

    [Fact]
    public void WhileRidingTheCameraKeepsItsAnglesFiveUnitsBehindAndAbove()
    {
        var h = GameHarness.EndlessMode().StartRun();
        h.Tilt(0.7f).StepSeconds(1f);
        var angles = Camera.EulerAngles;
        Assert.Equal(ChaseCamera.RidePitch, angles.X, 0.01f);
        Assert.Equal(ChaseCamera.RideHeading, angles.Y, 0.01f);
        Assert.Equal(5f, Vector3.Distance(Camera.Position, Eye), 0.01f);
        // A dot product above 0.9999 allows less than one degree between the view direction and
        // the line to Eye.
        Assert.True(Vectors.Same(Vector3.Normalize(Eye - Camera.Position), Camera.Forward) || Vector3.Dot(Vector3.Normalize(Eye - Camera.Position), Camera.Forward) > 0.9999f);
    }

    [Fact]
    public void SomethingBetweenRiderAndCameraPullsTheCameraIn()
    {
        var h = GameHarness.EndlessMode().StartRun();
        RaceSteps.Control.crash = true;
        var wall = new GameObject("Wall") { Layer = Layers.CameraBlocker };
        wall.AddComponent<BoxCollider>().Size = new Vector3(30f, 30f, 0.2f);
        h.Step();
        // Read after a step, so the direction comes from the camera as the crash left it.
        var back = -Camera.Forward;
        // A wall across the line of sight, two units behind the point the camera looks at.
        wall.Transform.Rotation = Camera.Rotation;
        wall.Transform.Position = Eye + back * 2f;
        h.Step();
        // The wall is 0.2 thick and centred 2 units back, so its near face is at 1.9, where the
        // camera must stop.
        Assert.Equal(2f - 0.1f, Vector3.Distance(Camera.Position, Eye), 0.05f);
    }

    [Fact]
    public void InsideATunnelTheVaultPullsAFarCameraIn()
    {
        var h = GameHarness.EndlessMode().StartRun();
        var road = RaceSteps.Rider.GetComponent<trackEndless>()!;
        road.Advance();
        h.Step();
        RaceSteps.Control.crash = true;
        RaceSteps.Carrier.Position = new Vector3(2.9f, 0f, road.FirstTrack!.Transform.Position.Z + 600f);
        var chase = Camera.GetComponent<MotorCamera>()!;
        // Asks for 30 units, far beyond the 12 allowed below, so only the vault can bring the
        // camera within range.
        chase.distance = 30f;
        h.Step(2);
        Assert.InRange(Vector3.Distance(Camera.Position, Eye), 1f, 12f);
    }

    [Fact]
    public void TheLevelCompleteScreenFreezesTheCamera()
    {
        var h = GameHarness.EndlessMode().StartRun();
        endlessmodeGraphics.isClear = true;
        var position = Camera.Position;
        h.Step(30);
        Assert.Equal(position, Camera.Position);
    }

    [Fact]
    public void ABoostZoomEndsInTheFirstPhysicsStepFromTheUsualDistance()
    {
        var h = GameHarness.EndlessMode().StartRun();
        Time.TimeScale = 0.5f;
        MotorCamera.afterboost = true;
        // At 60 frames a second and half speed, three frames cover 0.025 s, enough for one 0.02 s
        // physics step.
        h.Step(3);
        Assert.False(MotorCamera.afterboost);
        Assert.Equal(1f, Time.TimeScale);
    }
}
