using MotoBrawl.Engine.Audio;

namespace MotoBrawl.Game.Scenes;

/// <summary>The testbed's two sounds, made in code: a start chime and a button click.</summary>
public static class TestbedSceneSounds
{
    public const int Frequency = 22050;

    /// <summary>Two bell-like partials (a fifth apart) dying away over 0.8 s.</summary>
    public static AudioClip Chime() => Tone("testbed_chime", 0.8f, 660f, 990f, 5f, 0.35f);

    /// <summary>A short bright tick.</summary>
    public static AudioClip Click() => Tone("testbed_click", 0.06f, 1800f, 2700f, 60f, 0.3f);

    private static AudioClip Tone(string name, float seconds, float low, float high, float decay, float level)
    {
        var samples = new float[(int)(seconds * Frequency)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Frequency;
            float envelope = MathF.Exp(-decay * t) * MathF.Min(1f, t * 400f);
            samples[i] = level * envelope * (0.7f * MathF.Sin(2f * MathF.PI * low * t) + 0.3f * MathF.Sin(2f * MathF.PI * high * t));
        }
        return new AudioClip(name, samples, Frequency);
    }
}
