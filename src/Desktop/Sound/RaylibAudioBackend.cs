using Raylib_cs;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Desktop.Sound;

/// <summary>
/// The game's voices on the sound device. Each clip becomes one sound (its samples turned into 16-bit)
/// the first time it plays; each voice is an alias of it, so the same clip can sound several times at once
/// with its own volume and pitch. Looping voices start again when they run out.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Raylib_cs.Sound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private int _lastVoice;

    private RaylibAudioBackend() { }

    public const string NoDeviceMessage = "No sound device could be opened; the game runs silent.";

    /// <summary>
    /// The device backend, or the silent one when muted or when no device opens: then the player is told in
    /// one line (and the log), while the libraries' own lines about it are shown only with --verbose.
    /// </summary>
    public static IAudioBackend Open(bool mute, bool verbose, Log log, TextWriter errors)
    {
        if (mute) return new SilentAudioBackend();
        if (!verbose)
        {
            AlsaQuiet.Apply();
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        }
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(DesktopHost.TraceLevel(verbose));
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        log.Write(NoDeviceMessage);
        if (!verbose) errors.WriteLine(NoDeviceMessage);
        return new SilentAudioBackend();
    }

    public int Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        int id = ++_lastVoice;
        var sound = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, PositivePitch(pitch));
        Raylib.PlaySound(sound);
        _voices[id] = new Voice(sound, loop);
        return id;
    }

    public void Update(int voice, float volume, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        Raylib.SetSoundVolume(v.Sound, volume);
        Raylib.SetSoundPitch(v.Sound, PositivePitch(pitch));
    }

    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Paused = true;
        Raylib.PauseSound(v.Sound);
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Paused = false;
        Raylib.ResumeSound(v.Sound);
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Sound);
        Raylib.UnloadSoundAlias(v.Sound);
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));

    /// <summary>Once a frame: looping voices that reached their end start over.</summary>
    public void Tick()
    {
        foreach (var v in _voices.Values)
        {
            if (v.Loop && !v.Paused && !Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
        }
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values) Raylib.UnloadSoundAlias(v.Sound);
        _voices.Clear();
        foreach (var sound in _clips.Values) Raylib.UnloadSound(sound);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private Raylib_cs.Sound SoundOf(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var sound))
        {
            sound = Load(clip);
            _clips.Add(clip, sound);
        }
        return sound;
    }

    private static unsafe Raylib_cs.Sound Load(AudioClip clip)
    {
        var samples = ToPcm16(clip.Samples);
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)Math.Max(1, clip.Frequency),
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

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

    // The device cannot play backwards or at a standstill; the quietest useful pitch stands in.
    private static float PositivePitch(float pitch) => Math.Max(pitch, 0.05f);

    private sealed class Voice(Raylib_cs.Sound sound, bool loop)
    {
        public Raylib_cs.Sound Sound { get; } = sound;
        public bool Loop { get; } = loop;
        public bool Paused { get; set; }
    }
}
