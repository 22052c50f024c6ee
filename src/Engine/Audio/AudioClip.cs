using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Audio;

/// <summary>
/// A mono sound: samples in −1..1 at <see cref="Frequency"/> samples a second. A clip without samples or
/// with no valid frequency is legal and plays as silence of length 0.
/// </summary>
[SharedAsset]
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int frequency)
    {
        Name = name;
        Samples = samples ?? [];
        Frequency = frequency;
        Length = frequency > 0 ? Samples.Length / (float)frequency : 0f;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int Frequency { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }

    public override string ToString() => Name;
}
