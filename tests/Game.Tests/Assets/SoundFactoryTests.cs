/*
 * Checks the generated game sounds in two forms: as the clips the asset registry hands out, and as
 * the raw float samples they are made from. The class fixture supplies both by name, so a listed
 * name has to exist in the registry and among the sample makers. The two looping sounds are held
 * to a seamless join between last and first sample, while the one-shots are held to quiet ends.
 */
using MotoBrawl.Engine.Audio;
using MotoBrawl.Game.Assets;

namespace MotoBrawl.Game.Tests.Assets;

public class SoundFactoryTests(RegisteredAssets assets) : IClassFixture<RegisteredAssets>
{
    public static TheoryData<string> Names => new()
    {
        "engineStart", "raceLoop", "countBeep", "countGo", "warningBeep", "checkpointChime", "whoosh", "thud", "crash",
        "pistol", "explosion", "click", "menuTune",
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void SoundIsRegisteredAudibleAndNeverClips(string name)
    {
        var clip = assets.Registry.Load<AudioClip>(name);
        Assert.NotNull(clip);
        Assert.Equal(Synth.Rate, clip.Frequency);
        Assert.InRange(clip.Length, 0.04f, 10f);

        // Equal lengths mean one PCM entry for each float sample, so nothing was dropped or padded
        // on the way into the clip.
        var samples = RegisteredAssets.MadeSamples(name);
        Assert.Equal(samples.Length, clip.Pcm.Length);
        double energy = 0;
        foreach (float v in samples)
        {
            Assert.True(float.IsFinite(v) && MathF.Abs(v) <= 0.95f, $"{name} sample {v}");
            energy += v * v;
        }
        // Root mean square over the whole sound. A steady level of 0.1 gives 0.1 and passes; the
        // same level in only a sixteenth of the samples gives 0.025 and fails.
        double rms = Math.Sqrt(energy / samples.Length);
        Assert.True(rms > 0.03, $"{name} is nearly silent (rms {rms:F3})");
    }

    [Theory]
    [InlineData("raceLoop")]
    [InlineData("menuTune")]
    public void LoopJoinsItsStartWithoutAClick(string name)
    {
        var s = RegisteredAssets.MadeSamples(name);
        // Played round, the join must be no sharper a step, nor a sharper bend, than any inside the sound.
        float maxStep = 0f, maxBend = 0f;
        // Starts at 2 because a bend needs two earlier samples.
        for (int i = 2; i < s.Length; i++)
        {
            maxStep = MathF.Max(maxStep, MathF.Abs(s[i] - s[i - 1]));
            maxBend = MathF.Max(maxBend, MathF.Abs(s[i] - 2f * s[i - 1] + s[i - 2]));
        }
        float step = MathF.Abs(s[0] - s[^1]);
        // Two bends straddle the join, one centred on the last sample and one on the first, so the
        // worse of them counts.
        float bend = MathF.Max(MathF.Abs(s[0] - 2f * s[^1] + s[^2]), MathF.Abs(s[1] - 2f * s[0] + s[^1]));
        Assert.True(step <= maxStep, $"{name} steps by {step:F3} at the join (at most {maxStep:F3} inside)");
        Assert.True(bend <= maxBend, $"{name} bends by {bend:F3} at the join (at most {maxBend:F3} inside)");
    }

    [Fact]
    public void OneShotsStartAndEndQuietly()
    {
        foreach (var (name, make) in SoundFactory.Sounds)
        {
            // Loops may start and end at any level as long as the two ends meet.
            if (name is "raceLoop" or "menuTune") continue;
            var s = make();
            Assert.True(MathF.Abs(s[0]) < 0.05f, $"{name} starts with a step");
            Assert.True(MathF.Abs(s[^1]) < 0.05f, $"{name} is cut off at its end");
        }
    }
}
