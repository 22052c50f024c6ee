namespace MotoBrawl.Engine.Audio;

/// <summary>
/// One sound being played by a source. Its time runs on unscaled real time at the source's pitch, so
/// sounds go on while the game is paused by time scale.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioSource source, AudioClip clip, float volumeScale, bool oneShot, bool loop, float now)
    {
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        OneShot = oneShot;
        Loop = loop;
        LastRealtime = now;
        Volume = source.EffectiveVolume(volumeScale);
        Pitch = source.Pitch;
    }

    public AudioSource Source { get; }
    public AudioClip Clip { get; }
    public bool OneShot { get; }
    public bool Loop { get; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Paused by its source (a paused listener leaves this false).</summary>
    public bool Paused { get; internal set; }

    /// <summary>The volume and pitch last sent to the backend.</summary>
    public float Volume { get; internal set; }
    public float Pitch { get; internal set; }

    internal int Id { get; set; }
    internal float VolumeScale { get; }
    internal float LastRealtime { get; private set; }

    /// <summary>The temporary object of a clip played at a point, removed with the voice.</summary>
    internal bool OwnsObject { get; init; }

    /// <summary>Moves on to <paramref name="now"/>; false once a clip that does not loop has ended.</summary>
    internal bool Advance(float now, bool running)
    {
        float elapsed = MathF.Max(0f, now - LastRealtime);
        LastRealtime = now;
        if (!running || Paused) return true;
        Time += elapsed * MathF.Abs(Pitch);
        if (Time < Clip.Length) return true;
        if (!Loop) return false;
        Time %= Clip.Length;
        return true;
    }
}
