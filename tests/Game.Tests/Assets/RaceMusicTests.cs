using MotoBrawl.Engine.Audio;
using MotoBrawl.Game.Assets;

namespace MotoBrawl.Game.Tests.Assets;

public class RaceMusicTests(RegisteredAssets assets) : IClassFixture<RegisteredAssets>
{
    public static TheoryData<string, float> Tracks => new()
    {
        { "music_city", 128f }, { "music_pass", 140f }, { "music_works", 134f }, { "music_coast", 118f }, { "music_road", 132f },
    };

    private float[] Samples(string name)
    {
        var made = RegisteredAssets.MadeSamples(name);
        Assert.Equal(made.Length, assets.Registry.Load<AudioClip>(name)!.Pcm.Length);
        return made;
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void ATrackIsAWholeNumberOfBarsAboutAMinuteLongAndNeverClips(string name, float bpm)
    {
        var s = Samples(name);
        float bar = 4f * 60f / bpm * Synth.Rate;
        float bars = s.Length / bar;
        Assert.InRange(bars, MathF.Round(bars) - 0.01f, MathF.Round(bars) + 0.01f);
        Assert.InRange(s.Length / (float)Synth.Rate, 50f, 75f);
        float peak = 0f;
        foreach (float v in s)
        {
            Assert.True(float.IsFinite(v), $"{name} holds {v}");
            peak = MathF.Max(peak, MathF.Abs(v));
        }
        Assert.InRange(peak, 0.3f, 1f);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void PlayedRoundTheLoopPointNeitherClicksNorDropsOut(string name, float bpm)
    {
        var s = Samples(name);
        // Played round, the join is a step like any other: no sharper than the music's own within 20 ms either side.
        int near = Synth.Rate / 50;
        float step = Step(s, 0), localStep = 0f;
        for (int d = 1; d < near; d++) localStep = MathF.Max(localStep, MathF.Max(Step(s, d), Step(s, s.Length - d)));
        Assert.True(step < localStep, $"{name} clicks at the loop point: a step of {step:F3}, at most {localStep:F3} round it");

        // The beat carries straight over the loop point: the half beat either side is as loud as the music goes on.
        int half = (int)(30f / bpm * Synth.Rate);
        float before = Rms(s, s.Length - half, half), after = Rms(s, 0, half), whole = Rms(s, 0, s.Length);
        Assert.True(before > 0.3f * whole && after > 0.3f * whole, $"{name} drops out at the loop point ({before:F3}, {after:F3} of {whole:F3})");
        Assert.InRange(after / before, 0.33f, 3f);
    }

    /// <summary>The step into sample i, played round the loop.</summary>
    private static float Step(float[] s, int i) => MathF.Abs(s[i] - s[(i - 1 + s.Length) % s.Length]);

    private static float Rms(float[] s, int from, int count)
    {
        double energy = 0;
        for (int i = from; i < from + count; i++) energy += s[i] * s[i];
        return (float)Math.Sqrt(energy / count);
    }
}
