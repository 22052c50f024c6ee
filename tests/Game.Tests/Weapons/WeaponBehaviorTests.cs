/*
 * Fires the pistol on a small range and checks what a shot does to the clip, target, effects,
 * camera and sounds. A test builds a PistolFixture, usually calls Ready to get past the switching
 * window, then raises a fire flag or touches the screen while the harness steps frames. Shots are
 * counted by how often the shot sound was played, and damage by what the receiver on the target's
 * body recorded. The fire flags are static, so one stays raised until something clears it.
 */
using System.Numerics;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Weapons;

namespace MotoBrawl.Game.Tests.Weapons;

public class WeaponBehaviorTests
{
    private const float Tolerance = 1e-3f;

    [Theory]
    [InlineData(30, false)]
    [InlineData(60, false)]
    [InlineData(144, true)]
    [InlineData(1000, true)]
    public void AHeldFlagFiresTenOrElevenShotsASecond(int framesPerSecond, bool heavyBike)
    {
        // The clip starts at 50, so a second of fire cannot empty it and cut the count short.
        // Equal counts of shots, spent bullets and damage calls show that no ray missed, whichever
        // rider's flag is held.
        var f = new PistolFixture(framesPerSecond).Ready();
        if (heavyBike) endlessTallguyControl.isFire = true;
        else endlessmodeControl.isFire = true;
        f.Harness.StepSeconds(1f);
        Assert.InRange(f.ShotsFired, 10, 11);
        Assert.Equal(50 - f.ShotsFired, f.Weapon.bulletsLeft);
        Assert.Equal(f.ShotsFired, f.Receiver.Received.Count);
    }

    [Fact]
    public void PausedTimeFiresNothingAndFreezesTheFlash()
    {
        var f = new PistolFixture().Ready().ShootOnce();
        // In bytes, one 60 fps frame takes 6.5 / 60 = 0.108 off the alpha, so the lowest value is
        // (0.4 - 0.108) × 255 ≈ 74; the upper bound is 0.4 × 255 = 102.
        byte alpha = f.Flash.Material.Color.A;
        Assert.True(f.Flash.Enabled);
        // Shown at 0.4..0.5, then one frame of fading at 6.5 a second.
        Assert.InRange(alpha, 74, 102);

        var clock = f.Harness.Context.Clock;
        clock.TimeScale = 0f;
        f.Harness.StepSeconds(0.5f);
        Assert.True(f.Flash.Enabled);
        Assert.Equal(alpha, f.Flash.Material.Color.A);

        clock.TimeScale = 1f;
        // At most about 0.39 of alpha is left, which fades in 0.39 / 6.5 = 0.06 s, so 0.15 s is
        // ample once time runs again.
        f.Harness.StepSeconds(0.15f);
        Assert.False(f.Flash.Enabled);

        // Long past the fire rate, so only the pause holds the shot back.
        clock.TimeScale = 0f;
        endlessmodeControl.isFire = true;
        f.Harness.StepSeconds(0.5f);
        Assert.Equal(1, f.ShotsFired);
        Assert.False(f.Flash.Enabled);
    }

    [Fact]
    public void ANewRigHoldsFireWhileSwitchingAndKeepsToTheCamera()
    {
        // Ready is left out on purpose: the switching window must still be open. It ends between
        // the two steps below, and the last 0.1 s leaves room for a single shot.
        var f = new PistolFixture();
        endlessmodeControl.isFire = true;
        f.Harness.StepSeconds(0.8f);
        Assert.True(f.Rig.switching);
        Assert.Equal(0, f.ShotsFired);

        // Moved before the step, so the equality below shows that the rig follows the camera
        // instead of keeping the place where it was built.
        f.Camera.Position = new Vector3(4f, 2f, -3f);
        f.Harness.StepSeconds(0.1f);
        Assert.False(f.Rig.switching);
        Assert.Equal(1, f.ShotsFired);
        Assert.Equal(f.Camera.Position, f.Rig.Transform.Position);
    }

    [Fact]
    public void ADrawnPistolWaitsItsReadyTime()
    {
        var f = new PistolFixture().Ready();
        f.Weapon.readyTime = 0.6f;
        // Switching the weapon off for a frame and on again restarts its ready time, while the
        // rig's own window has already passed. The flag is held throughout: nothing at 0.55 s, one
        // shot by 0.65 s.
        f.Weapon.GameObject.SetActive(false);
        f.Harness.Step();
        f.Weapon.GameObject.SetActive(true);
        endlessmodeControl.isFire = true;
        f.Harness.StepSeconds(0.55f);
        Assert.Equal(0, f.ShotsFired);
        f.Harness.StepSeconds(0.1f);
        Assert.Equal(1, f.ShotsFired);
    }

    [Fact]
    public void AHitPushesTheBodyAndDamagesUpTheHierarchy()
    {
        var f = new PistolFixture().Ready().ShootOnce();
        var body = f.Target.GetComponent<Rigidbody>()!;
        // A 60 fps frame is shorter than the 0.02 s physics step, so the push may show only some
        // frames after the shot. Gravity is off, so the first velocity seen comes from the hit.
        Assert.True(f.Harness.StepUntil(() => body.Velocity != Vector3.Zero, 0.1f));

        // 200 N along the shot for one 0.02 s step on a 1 kg body.
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 4f), body.Velocity) < Tolerance, $"pushed to {body.Velocity}");
        Assert.Equal([10], f.Receiver.Received);
        Assert.Equal(1, f.Played(f.HitSound));
    }

    [Theory]
    [InlineData(GameObject.Untagged, Layers.Default, true)]
    [InlineData(WeaponBehavior.PickUpTag, Layers.Default, false)]
    [InlineData(WeaponBehavior.NoHitMarkTag, Layers.Default, false)]
    [InlineData(GameObject.Untagged, Layers.Rider, false)]
    public void EveryHitSparksAndSoundsButOnlySomeTargetsAreMarked(string tag, int layer, bool marked)
    {
        var f = new PistolFixture();
        // Tag and layer go on the plate because it carries the collider; the body above it keeps
        // its own.
        f.Plate.Tag = tag;
        f.Plate.Layer = layer;
        // Lets the ray meet the plate on the row's layer, so a missing mark means it was refused
        // and not that the shot passed through. OR keeps the layers already in the mask.
        f.Weapon.bulletMask |= Layers.Mask(layer);
        f.Ready().ShootOnce();

        Assert.Equal(1, f.Played(f.HitSound));
        Assert.Equal(marked ? 1 : 0, f.Marks.Count);
        var normal = -Vector3.UnitZ;
        foreach (var sparks in new[] { f.Weapon.hitSpark!, f.Weapon.sparkParticles!, f.Weapon.debrisParticles! })
        {
            Assert.Equal(1, sparks.Count);
            Assert.True(Vector3.Distance(normal, sparks.Transform.Up) < Tolerance, $"{sparks.Name} up is {sparks.Transform.Up}");
        }
        // The plate's face is at 10 - 0.3 = 9.7 and the spark sits 0.075 in front of it, at 9.625.
        Assert.Equal(PistolFixture.TargetZ - PistolFixture.PlateFront - 0.075f, f.Weapon.hitSpark!.Transform.Position.Z, Tolerance);
    }

    [Fact]
    public void TheTracerLeavesAheadOfTheFlashAlongTheShot()
    {
        var f = new PistolFixture().Ready().ShootOnce();
        var tracer = f.Weapon.tracerParticles!;
        var flash = f.Flash.Transform;
        Assert.Equal(1, tracer.Count);
        Assert.True(Vector3.Distance(flash.Position + flash.Forward * 0.5f, tracer.Transform.Position) < Tolerance);
        // Normalised because only the direction matters here, not the tracer's speed; with spread
        // off it must be straight down +z.
        var flight = Vector3.Normalize(tracer.Particles[0].Velocity);
        Assert.True(Vector3.Distance(Vector3.UnitZ, flight) < Tolerance, $"tracer flies {flight}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AnEmptyClipIsSilentWhileTheEpisodeGoesOn(int bulletsLeft)
    {
        var f = new PistolFixture().Ready();
        f.Weapon.bulletsLeft = bulletsLeft;
        endlessmodeControl.isFire = true;
        f.Harness.StepSeconds(1f);
        // With 2 bullets, two shots sound early in the second and the rest is silent. The clip
        // stays at 0 despite the reserve, and the weapon must leave the rider's flag raised.
        Assert.Equal(bulletsLeft, f.ShotsFired);
        Assert.Equal(bulletsLeft, f.Receiver.Received.Count);
        Assert.Equal(0, f.Weapon.bulletsLeft);
        Assert.False(f.Flash.Enabled);
        Assert.True(endlessmodeControl.isFire);
    }

    [Fact]
    public void MarksRideOnTheirTargetAtTheirOwnSizeForThirtySeconds()
    {
        var f = new PistolFixture().Ready().ShootOnce();
        var mark = Assert.Single(f.Marks).Transform;
        Assert.Same(f.Plate.Transform, mark.Parent);
        Assert.Equal(PistolFixture.TargetZ - PistolFixture.PlateFront - 0.025f, mark.Position.Z, Tolerance);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, mark.Forward) < Tolerance, $"mark faces {mark.Forward}");
        // The plate is scaled by 3, so the mark's local scale has to cancel that: a world size of
        // 1 needs a local scale of 1/3.
        var size = mark.LossyScale;
        Assert.InRange(size.X, 0.75f, 1.25f);
        Assert.Equal(size.X, size.Y, Tolerance);
        Assert.Equal(size.X, size.Z, Tolerance);

        var before = mark.Position;
        // Moves the body, not the plate, so the mark has to follow through two levels of parents.
        f.Target.Transform.Position += new Vector3(2f, 0f, 0f);
        Assert.Equal(before + new Vector3(2f, 0f, 0f), mark.Position);

        // Looks half a second before the lifetime ends and again half a second after it.
        f.Harness.StepSeconds(WeaponBehavior.MarkLifetime - 0.5f);
        Assert.Single(f.Marks);
        f.Harness.StepSeconds(1f);
        Assert.Empty(f.Marks);
    }

    [Theory]
    [InlineData(0.05f, 0.55f, true)]
    [InlineData(0.05f, 0.40f, false)]
    [InlineData(0.15f, 0.55f, false)]
    public void TheFireAreaShootsWhileATouchThatBeganInsideIsHeld(float x, float y, bool fires)
    {
        var f = new PistolFixture().Ready();
        var screen = f.Harness.Context.Screen;
        // On the 1280 × 720 screen the rows touch (64, 396), (64, 288) and (192, 396), measured
        // from the top left; only the first lies in the fire area.
        f.Harness.Touch(0, new Vector2(x * screen.Width, y * screen.Height)).StepSeconds(0.5f);
        Assert.Equal(fires, f.Weapon.fireButton);
        Assert.Equal(fires, f.ShotsFired > 0);

        // Two frames let the release take effect before the count is read, so a shot in between
        // cannot upset the comparison.
        f.Harness.Lift(0).Step(2);
        int shots = f.ShotsFired;
        f.Harness.StepSeconds(0.5f);
        Assert.False(f.Weapon.fireButton);
        Assert.Equal(shots, f.ShotsFired);
    }

    [Fact]
    public void AShotKicksTheCameraUp()
    {
        var f = new PistolFixture().Ready().ShootOnce();
        var forward = f.Camera.Forward;
        // Standing, the kick is 7° × 1.75 up; the camera turns a tenth of the way to twice that, and at most
        // a tenth of ±2 × 2° × 1.75 aside.
        float lift = MathF.Asin(forward.Y) * Mathf.Rad2Deg;
        // 7 × 1.75 × 2 / 10 = 2.45°, the middle of this range.
        Assert.InRange(lift, 2.40f, 2.50f);
        // The sideways limit is 2 × 2 × 1.75 / 10 = 0.7°, to either side, plus a little slack.
        Assert.InRange(MathF.Abs(MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg), 0f, 0.71f);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 0.1f)]
    public void AShotSoundsAtTheTimeScaleAndEjectsAShellAfterItsDelay(float timeScale, float delay)
    {
        var f = new PistolFixture().Ready();
        var shell = new GameObject("Shell");
        shell.SetActive(false);
        shell.Transform.LocalScale = new Vector3(0.5f);
        shell.AddComponent<Rigidbody>().UseGravity = false;
        var eject = new GameObject("Eject").Transform;
        eject.SetParent(f.Weapon.Transform, worldPositionStays: false);
        f.Weapon.shellPrefab = shell;
        f.Weapon.shellEjectPosition = eject;
        f.Weapon.shellEjectDelay = delay;
        f.Weapon.shellScale = 2f;
        f.Harness.Context.Clock.TimeScale = timeScale;
        List<GameObject> Shells() => f.Harness.Context.Objects.All.Where(o => o.Name == "Shell(Clone)").ToList();

        f.ShootOnce();
        Assert.InRange(f.Weapon.weaponObj!.GetComponent<AudioSource>()!.Pitch, 0.96f * timeScale, timeScale);
        if (delay > 0f)
        {
            Assert.Empty(Shells());
            // The delay runs in scaled time while StepSeconds counts real time: 0.1 s at half
            // speed takes 0.2 s.
            f.Harness.StepSeconds(delay / timeScale);
        }
        var copy = Assert.Single(Shells());
        Assert.Equal(eject.Position, copy.Transform.Position);
        // The template's scale of 0.5 times shellScale 2 gives 1.
        Assert.Equal(new Vector3(1f), copy.Transform.LocalScale);

        var body = copy.GetComponent<Rigidbody>()!;
        Assert.True(f.Harness.StepUntil(() => body.Velocity != Vector3.Zero, 0.1f));
        // Out to the right, up and a little forward; as brisk in slow motion as at full speed.
        var kick = body.Velocity * timeScale / f.Weapon.shellForce;
        // At time scale 0.5 the shell leaves twice as fast, and the multiplication above undoes
        // that, so both rows share these ranges.
        Assert.InRange(kick.X, 0.7f, 1.1f);
        Assert.InRange(kick.Y, 0.75f * 0.6f, 0.75f * 1.1f);
        Assert.InRange(kick.Z, 0.1f * 0.4f, 0.1f * 0.6f);
    }

    [Fact]
    public void TheCounterShowsClipAndReserveAfterEachStepAndIsDrawnOnlyWithAStyle()
    {
        var f = new PistolFixture().Ready().ShootOnce();
        f.Harness.StepSeconds(0.2f);
        f.ShootOnce().Harness.StepSeconds(0.05f);
        var display = f.Rig.ammoDisplay!;
        // Two shots from a clip of 50 leave 48, with the reserve untouched. The text is kept up to
        // date even while no style lets it be drawn.
        Assert.Equal("48 | 150", display.Text);
        Assert.DoesNotContain(f.Harness.DrawList, c => c.Text == display.Text);

        display.style = new GuiStyle("ammo");
        f.Harness.Step();
        Assert.Contains(f.Harness.DrawList, c => c.Text == "48 | 150");
    }

    [Fact]
    public void AWeaponWithoutEffectsOrMarksStillShootsAndDamages()
    {
        var f = new PistolFixture();
        var w = f.Weapon;
        w.hitSpark = w.sparkParticles = w.slowSmokeParticles = w.fastSmokeParticles = null;
        w.debrisParticles = w.tracerParticles = w.muzzleSmokeParticles = null;
        w.muzzleFlash = null;
        // A null entry in the mark list and an empty sound list are two different ways of having
        // nothing to pick. The harness throws on a behaviour fault, so a missed null check would
        // fail at the shot.
        w.BulletMarkObj = [null];
        w.hitSounds = [];
        f.Ready().ShootOnce();
        Assert.Equal([10], f.Receiver.Received);
        Assert.Empty(f.Marks);
        Assert.Equal(0, f.Played(f.HitSound));
    }
}
