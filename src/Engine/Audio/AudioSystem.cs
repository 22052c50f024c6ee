using System.Runtime.CompilerServices;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Audio;

/// <summary>
/// The voices of the context's audio sources and the backend that plays them (silent when the host gives
/// none). Each frame it wakes new sources, moves voices on by unscaled real time, ends the finished ones
/// and those of destroyed or inactive sources, and keeps volumes and pitches in step with the sources.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>How many played sounds <see cref="Played"/> keeps.</summary>
    public const int PlayedKept = 256;

    private readonly GameContext _context;
    private readonly List<AudioVoice> _voices = new();
    /// <summary>Ended voices, kept so sounds in play cost no garbage.</summary>
    private readonly Stack<AudioVoice> _spareVoices = new();
    private readonly Stack<AudioSource> _spareHolders = new();
    private readonly List<AudioSource> _waking = new();
    private readonly Queue<PlayedSound> _played = new();
    private IAudioBackend _backend = new SilentAudioBackend();
    private float _masterVolume = 1f;
    private float _sentMasterVolume = float.NaN;
    private float _music = 1f, _effects = 1f;
    private bool _paused;

    internal AudioSystem(GameContext context) => _context = context;

    internal GameContext Context => _context;

    /// <summary>The device the host plugs in; switching moves the sounding voices over.</summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set => SwitchBackend(value ?? new SilentAudioBackend());
    }

    /// <summary>The listener's master volume, 0..1; sent to the backend on the next step.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = Mathf.Clamp01(value);
    }

    /// <summary>The listener's pause: every voice holds until it is cleared.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            foreach (var voice in _voices)
            {
                if (voice.Paused) continue;
                if (value) _backend.Pause(voice.Id);
                else _backend.Resume(voice.Id);
            }
        }
    }

    /// <summary>The latest sounds asked for, oldest first (at most <see cref="PlayedKept"/>).</summary>
    public IReadOnlyCollection<PlayedSound> Played => _played;

    public IReadOnlyList<AudioVoice> ActiveVoices => _voices;

    internal void Step()
    {
        var settings = _context.Settings;
        // The player's mix from the settings sits on top of what the game asks of the listener and its sources.
        float master = _masterVolume * Percent(settings.MasterVolume);
        _music = Percent(settings.MusicVolume);
        _effects = Percent(settings.EffectsVolume);
        if (_sentMasterVolume != master)
        {
            _backend.SetMasterVolume(master);
            _sentMasterVolume = master;
        }
        WakeSources();
        float now = _context.Clock.RealtimeSinceStartup;
        int kept = 0;
        for (int i = 0; i < _voices.Count; i++)
        {
            var voice = _voices[i];
            if (voice.Source.IsLive && voice.Advance(now, !_paused))
            {
                Sync(voice);
                _voices[kept++] = voice;
            }
            else End(voice);
        }
        _voices.RemoveRange(kept, _voices.Count - kept);
    }

    /// <summary>Records the sound and starts a voice for it; a clip of no length gives no voice.</summary>
    internal AudioVoice? Start(AudioSource source, AudioClip clip, float volumeScale, bool oneShot, bool loop, bool ownsObject = false)
    {
        if (_played.Count == PlayedKept) _played.Dequeue();
        _played.Enqueue(new PlayedSound(clip.Name, source.Name, oneShot));
        if (clip.Length <= 0f) return null;
        var voice = _spareVoices.Count > 0 ? _spareVoices.Pop() : new AudioVoice();
        voice.Begin(source, clip, volumeScale, oneShot, loop, ownsObject, _context.Clock.RealtimeSinceStartup);
        voice.Volume = Mixed(source, volumeScale);
        voice.Id = _backend.Start(clip, voice.Volume, voice.Pitch, loop);
        if (_paused) _backend.Pause(voice.Id);
        _voices.Add(voice);
        source.VoiceStarted(voice);
        return voice;
    }

    internal void StopVoice(AudioVoice voice)
    {
        if (_voices.Remove(voice)) End(voice);
    }

    internal void StopVoices(AudioSource source)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].Source == source) StopVoice(_voices[i]);
        }
    }

    /// <summary>Pauses or resumes the source's main clip; its one-shots always play out.</summary>
    internal void SetPaused(AudioSource source, bool paused)
    {
        foreach (var voice in _voices)
        {
            if (voice.Source != source || voice.OneShot || voice.Paused == paused) continue;
            voice.Paused = paused;
            if (_paused) continue;
            if (paused) _backend.Pause(voice.Id);
            else _backend.Resume(voice.Id);
        }
    }

    internal void QueueWake(AudioSource source) => _waking.Add(source);

    /// <summary>Logged under the audio source's method that asked.</summary>
    internal void Report(string message, [CallerFilePath] string file = "", [CallerMemberName] string member = "") =>
        _context.Log.Write(message, file, member);

    private void WakeSources()
    {
        for (int i = 0; i < _waking.Count; i++) _waking[i].Wake();
        _waking.Clear();
    }

    private void Sync(AudioVoice voice)
    {
        float volume = Mixed(voice.Source, voice.VolumeScale);
        float pitch = voice.Source.Pitch;
        if (volume == voice.Volume && pitch == voice.Pitch) return;
        voice.Volume = volume;
        voice.Pitch = pitch;
        _backend.Update(voice.Id, volume, pitch);
    }

    private float Mixed(AudioSource source, float scale) => source.EffectiveVolume(scale) * (source.Music ? _music : _effects);

    private static float Percent(int value) => Mathf.Clamp01(value / 100f);

    /// <summary>A put-away holder of a sound at a point, unless none is left in this scene.</summary>
    internal AudioSource? TakeHolder()
    {
        while (_spareHolders.Count > 0)
        {
            var holder = _spareHolders.Pop();
            if (holder.IsDestroyed || holder.GameObject.IsDestroyed) continue;
            holder.GameObject.SetActive(true);
            return holder;
        }
        return null;
    }

    internal void ReturnHolder(AudioSource holder)
    {
        holder.GameObject.SetActive(false);
        _spareHolders.Push(holder);
    }

    private void End(AudioVoice voice)
    {
        _backend.Stop(voice.Id);
        voice.Source.VoiceEnded(voice);
        if (voice.OwnsObject) ReturnHolder(voice.Source);
        voice.Release();
        _spareVoices.Push(voice);
    }

    private void SwitchBackend(IAudioBackend backend)
    {
        foreach (var voice in _voices)
        {
            _backend.Stop(voice.Id);
            voice.Id = backend.Start(voice.Clip, voice.Volume, voice.Pitch, voice.Loop);
            if (voice.Paused || _paused) backend.Pause(voice.Id);
        }
        _backend = backend;
        _sentMasterVolume = float.NaN;
    }
}
