namespace MotoBrawl.Engine.Audio;

/// <summary>
/// One sound being played by a source. Its time runs on unscaled real time at the source's pitch, so
/// sounds go on while the game is paused by time scale. The audio system reuses a voice once it has ended.
/// </summary>
public sealed class AudioVoice
{
    public AudioSource Source { get; private set; } = null!;
    public AudioClip Clip { get; private set; } = null!;
    public bool OneShot { get; private set; }
    public bool Loop { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Paused by its source (a paused listener leaves this false).</summary>
    public bool Paused { get; internal set; }

    /// <summary>The volume and pitch last sent to the backend.</summary>
    public float Volume { get; internal set; }
    public float Pitch { get; internal set; }

    internal int Id { get; set; }
    internal float VolumeScale { get; private set; }
    internal float LastRealtime { get; private set; }

    /// <summary>The temporary object of a clip played at a point, removed with the voice.</summary>
    internal bool OwnsObject { get; private set; }

    /// <summary>Starts this voice on a sound, from the clip's beginning.</summary>
    internal void Begin(AudioSource source, AudioClip clip, float volumeScale, bool oneShot, bool loop, bool ownsObject, float now)
    {
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        OneShot = oneShot;
        Loop = loop;
        OwnsObject = ownsObject;
        LastRealtime = now;
        Time = 0f;
        Paused = false;
        Pitch = source.Pitch;
    }

    /// <summary>Lets go of the source and clip of a sound that ended.</summary>
    internal void Release()
    {
        Source = null!;
        Clip = null!;
    }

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
