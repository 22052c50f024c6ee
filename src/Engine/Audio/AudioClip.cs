using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Audio;

/// <summary>
/// A mono sound at <see cref="Frequency"/> samples a second, made from samples in −1..1 and kept as the
/// 16-bit samples the sound device plays (half the memory of the floats it was made from). A clip that knows
/// how to be made again (<see cref="RemadeBy"/>) lets its samples go once they are on the device
/// (<see cref="ReleaseSamples"/>), and makes them again the next time they are read. A clip without samples
/// or with no valid frequency is legal and plays as silence of length 0.
/// </summary>
[SharedAsset]
public sealed class AudioClip
{
    private readonly Remakeable<short[]> _pcm;

    public AudioClip(string name, float[] samples, int frequency) : this(name, ToPcm16(samples ?? []), frequency) { }

    /// <summary>A clip over 16-bit samples made before (read back from the art kept on disk).</summary>
    public AudioClip(string name, short[] pcm, int frequency)
    {
        Name = name;
        _pcm = new Remakeable<short[]>(pcm);
        Frequency = frequency;
        Length = frequency > 0 ? pcm.Length / (float)frequency : 0f;
    }

    public string Name { get; }
    /// <summary>The samples as 16-bit, full scale at ±<see cref="short.MaxValue"/>; made again first if they were let go.</summary>
    public short[] Pcm => _pcm.Value;
    /// <summary>Whether the samples are in memory now (false once let go, until they are read again).</summary>
    public bool HasSamples => _pcm.InMemory;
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

    /// <summary>How the same samples are made again (made anew or read from disk).</summary>
    public void RemadeBy(Func<short[]> remake) => _pcm.RemadeBy(remake);

    /// <summary>Lets the samples go (they are on the device, or not needed until a later load); a clip that cannot be made again keeps them.</summary>
    public void ReleaseSamples() => _pcm.Release();

    public override string ToString() => Name;
}
