namespace MotoBrawl.Game.Assets;

/// <summary>
/// Small building blocks for synthesised sounds at <see cref="Rate"/> samples a second: waves, noise,
/// envelopes, one-pole filters, and sounds written round a loop so that its end runs into its start.
/// </summary>
public static class Synth
{
    public const int Rate = 22050;

    public static int Samples(float seconds) => Math.Max(1, (int)MathF.Round(seconds * Rate));

    public static float Sine(float phase) => MathF.Sin(2f * MathF.PI * phase);

    /// <summary>A rising ramp from −1 to 1 each cycle.</summary>
    public static float Saw(float phase) => 2f * (phase - MathF.Floor(phase)) - 1f;

    public static float Square(float phase) => phase - MathF.Floor(phase) < 0.5f ? 1f : -1f;

    public static float Triangle(float phase) => 1f - 4f * MathF.Abs(phase - MathF.Floor(phase) - 0.5f);

    /// <summary>White noise in −1..1 from a seeded sequence.</summary>
    public static float[] Noise(int count, int seed)
    {
        var random = new DetailRandom(seed);
        var samples = new float[count];
        for (int i = 0; i < count; i++) samples[i] = random.Next() * 2f - 1f;
        return samples;
    }

    /// <summary>Quick rise, then an exponential fall at <paramref name="decay"/> per second.</summary>
    public static float Pluck(float t, float attack, float decay) => t < 0f ? 0f : MathF.Min(1f, t / MathF.Max(attack, 1e-4f)) * MathF.Exp(-decay * t);

    /// <summary>Smooth rise over <paramref name="attack"/>, hold, smooth fall over the last <paramref name="release"/> of <paramref name="length"/>.</summary>
    public static float Gate(float t, float length, float attack, float release)
    {
        if (t < 0f || t > length) return 0f;
        float rise = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        float fall = release > 0f ? MathF.Min(1f, (length - t) / release) : 1f;
        return rise * fall;
    }

    /// <summary>One-pole low pass with its corner at <paramref name="cutoff"/> Hz, in place.</summary>
    public static void LowPass(float[] s, float cutoff, bool circular = false)
    {
        float a = Coefficient(cutoff), y = circular ? Settle(s, a) : 0f;
        for (int i = 0; i < s.Length; i++) s[i] = y += a * (s[i] - y);
    }

    /// <summary>One-pole high pass (what a low pass at the same corner would take away), in place.</summary>
    public static void HighPass(float[] s, float cutoff, bool circular = false)
    {
        float a = Coefficient(cutoff), y = circular ? Settle(s, a) : 0f;
        for (int i = 0; i < s.Length; i++)
        {
            y += a * (s[i] - y);
            s[i] -= y;
        }
    }

    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> into <paramref name="target"/> from <paramref name="at"/>, wrapping round when <paramref name="wrap"/>.</summary>
    public static void MixInto(float[] target, float[] source, int at, float gain, bool wrap = false)
    {
        for (int i = 0; i < source.Length; i++)
        {
            int j = at + i;
            if (wrap) j %= target.Length;
            else if (j >= target.Length) break;
            target[j] += source[i] * gain;
        }
    }

    /// <summary>Scales the sound so its loudest sample reaches <paramref name="peak"/> (below 1, so nothing clips).</summary>
    public static float[] Normalize(float[] s, float peak)
    {
        float max = 0f;
        foreach (float v in s) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 0f) return s;
        float k = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] *= k;
        return s;
    }

    private static float Coefficient(float cutoff) => 1f - MathF.Exp(-2f * MathF.PI * cutoff / Rate);

    // The filter's state at the end of one pass round the loop: starting from it, the filtered loop joins up.
    private static float Settle(float[] s, float a)
    {
        float y = 0f;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < s.Length; i++) y += a * (s[i] - y);
        }
        return y;
    }
}
