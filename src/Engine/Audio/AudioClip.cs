using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Audio;

/// <summary>
/// A mono sound at <see cref="Frequency"/> samples a second, made from samples in −1..1 and kept as the
/// 16-bit samples the sound device plays (half the memory of the floats it was made from). A clip without
/// samples or with no valid frequency is legal and plays as silence of length 0.
/// </summary>
[SharedAsset]
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int frequency) : this(name, ToPcm16(samples ?? []), frequency) { }

    /// <summary>A clip over 16-bit samples made before (read back from the art kept on disk).</summary>
    public AudioClip(string name, short[] pcm, int frequency)
    {
        Name = name;
        Pcm = pcm;
        Frequency = frequency;
        Length = frequency > 0 ? Pcm.Length / (float)frequency : 0f;
    }

    public string Name { get; }
    /// <summary>The samples as 16-bit, full scale at ±<see cref="short.MaxValue"/>.</summary>
    public short[] Pcm { get; }
    public int Frequency { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }

    /// <summary>Float samples in −1..1 as 16-bit; anything louder is clipped rather than wrapped round.</summary>
    public static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            pcm[i] = (short)MathF.Round(s * short.MaxValue);
        }
        return pcm;
    }

    public override string ToString() => Name;
}
