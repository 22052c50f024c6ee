/*
 * Runs a lap race on the heavy bike, places the rider short of the first ramp at speed, and
 * samples the jump frame by frame. The camera's height above the bike is first taken on the flat
 * as the reference. The loop then records the bike's top height with the camera gap and shadow
 * height at that moment, and the bike's height at each new burst of dust. The assertions
 * afterwards read only these records.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Scenes;
using MotoBrawl.Game.Tests.LapRace;

namespace MotoBrawl.Game.Tests.Scenes;

/// <summary>A jump off the works' kicker reads: the camera lags the rise, dust flies at the lip and on landing, the shadow stays on the road.</summary>
public sealed class RampJumpTests
{
    private const float FirstRamp = 1500f;

    [Fact]
    public void TheCameraLagsTheRiseDustFliesAtTakeOffAndLandingAndTheShadowStaysOnTheRoad()
    {
        var harness = LapSteps.LapRace(RaceNames.LapHeavyBike, level: 5).StartRace();
        var rider = LapSteps.Rider;
        var t = rider.Transform;
        // The bike starts 150 units short of the ramp at 80 units a second. The half second below
        // covers about 40 of them, so the reference gap is measured well before the kicker.
        t.Position = t.Position with { Z = FirstRamp - 150f };
        rider.Body.Velocity = new Vector3(0f, 0f, 80f);
        var camera = GameObject.FindWithTag(Camera.MainCameraTag)!.Transform;
        var dust = GameObject.Find("jumpDust")!.GetComponent<ParticleSystem>()!;
        var shadows = new List<BlobShadow>();
        rider.GameObject.GetComponentsInChildren(shadows);
        harness.StepSeconds(0.5f);
        float flatGap = camera.Position.Y - t.Position.Y;

        // NaN fails the shadow check below if no top was ever recorded, since a comparison with
        // NaN is false.
        float peak = 0f, gapAtPeak = 0f, shadowAtPeak = float.NaN;
        var puffs = new List<float>();
        int seen = 0;
        while (t.Position.Z < FirstRamp + FlyoverRamp.EndAt - 5f)
        {
            harness.Step();
            // Overwritten on each new high, so the values left after the loop belong to the top of
            // the jump.
            if (t.Position.Y > peak)
            {
                peak = t.Position.Y;
                gapAtPeak = camera.Position.Y - t.Position.Y;
                shadowAtPeak = 0f;
                foreach (var shadow in shadows)
                {
                    shadow.Place(out var center, out _, out _, out _);
                    // With several shadows the highest one counts, so a single shadow leaving the
                    // road is enough to fail.
                    shadowAtPeak = MathF.Max(shadowAtPeak, center.Y);
                }
            }
            // A rise in the particle count since the last frame marks a burst. The count seen is
            // also updated when particles die, so a later burst is measured from the lower number.
            if (dust.Count > seen) puffs.Add(t.Position.Y);
            seen = dust.Count;
        }

        Assert.True(peak > 3f, $"the bike only rose to {peak:F2}");
        Assert.True(gapAtPeak < flatGap - 1f, $"the camera rose with the bike ({gapAtPeak:F2} above it at the top of {peak:F2}, {flatGap:F2} on the flat)");
        Assert.NotEmpty(shadows);
        Assert.True(shadowAtPeak < 0.1f, $"the shadow rose to {shadowAtPeak:F2} with the bike");
        Assert.Equal(2, puffs.Count);
        Assert.True(puffs[0] > FlyoverRamp.KickerHeight, "no dust at the lip");
        Assert.True(puffs[1] < 0.5f, "no dust on landing");
    }
}
