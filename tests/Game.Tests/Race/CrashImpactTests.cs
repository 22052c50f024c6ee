/*
 * Crashes the rider into a hurdle and follows the effects in order: the particle bursts and the
 * shake at once, the end of the shake after its Duration, and the wreck at rest 4 s later. A
 * second test samples the shake's offset directly, without a scene.
 */
using System.Numerics;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.Race;

/// <summary>The crash's show: sparks and dust at the bike's front, the camera's shake, and the thrown bike coming to rest on its side.</summary>
public class CrashImpactTests
{
    [Fact]
    public void AHurdleCrashThrowsSparksDustAndTheBikeWhichSlidesToRestOnItsSide()
    {
        var harness = GameHarness.EndlessMode().StartRun();
        var rider = RaceSteps.Control;
        var impact = rider.GetComponent<CrashImpact>()!;
        var start = impact.bike.Transform.Position;
        rider.HurdleCrash();
        Assert.Equal(CrashImpact.SparkCount, impact.sparks.Count);
        Assert.Equal(CrashImpact.DustCount, impact.dust.Count);
        Assert.True(impact.shake is { Shaking: true });
        Assert.True(Vector3.Distance(impact.sparks.Transform.Position, start) < 3f, "the sparks fly far from the bike");
        harness.StepSeconds(CameraShake.Duration + 0.1f);
        Assert.False(impact.shake!.Shaking);
        harness.StepSeconds(4f);
        var wreck = impact.wreck;
        Assert.True(wreck.AtRest, "the wreck is still moving");
        var travelled = wreck.Transform.Position - start;
        Assert.True(travelled.Z > 5f, $"the wreck went only {travelled} down the road");
        // The wreck's own up axis in world space. A Y part under 0.1 puts it within about 6
        // degrees of level, so the bike lies on its side.
        var up = Vector3.Transform(Vector3.UnitY, wreck.Transform.Rotation);
        Assert.True(MathF.Abs(up.Y) < 0.1f, $"the wreck rests with its top pointing {up}, not on its side");
    }

    [Fact]
    public void TheShakeDiesAwayToNothing()
    {
        // The offset is still visible at nine tenths of Duration and exactly zero at 0, so the
        // argument runs down towards the shake's end.
        Assert.True(CameraShake.OffsetAt(CameraShake.Duration * 0.9f).Length() > 0.01f);
        Assert.Equal(Vector3.Zero, CameraShake.OffsetAt(0f));
    }
}
