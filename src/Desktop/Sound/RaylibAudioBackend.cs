using Raylib_cs;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Desktop.Sound;

/// <summary>
/// The game's voices on the sound device. A clip played once becomes one sound the first time it plays, and
/// each voice is an alias of it, so the same clip can sound several times at once with its own volume and
/// pitch. A looping voice is a stream fed from the clip's samples round and round.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Raylib_cs.Sound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, IVoice> _voices = new();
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
        _voices[id] = loop
            ? new StreamVoice(clip.Pcm, SampleRate(clip), volume, PositivePitch(pitch))
            : new SoundVoice(SoundOf(clip), volume, PositivePitch(pitch));
        return id;
    }

    public void Update(int voice, float volume, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Set(volume, PositivePitch(pitch));
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Pause();
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Resume();
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v)) v.Release();
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));

    /// <summary>Once a frame: looping voices are topped up.</summary>
    public void Tick()
    {
        foreach (var v in _voices.Values) v.Tick();
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values) v.Release();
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

    private static int SampleRate(AudioClip clip) => Math.Max(1, clip.Frequency);

    private static unsafe Raylib_cs.Sound Load(AudioClip clip)
    {
        var samples = clip.Pcm;
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)SampleRate(clip),
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    // The device cannot play backwards or at a standstill; the quietest useful pitch stands in.
    private static float PositivePitch(float pitch) => Math.Max(pitch, 0.05f);
}
