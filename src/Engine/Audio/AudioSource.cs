using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Audio;

/// <summary>
/// Plays clips from an object: one main clip (<see cref="Play"/>) and any number of one-shots on top.
/// Playback is tracked by the engine from the clip's length and the pitch, on unscaled real time; the
/// voices of a source stop when its object is destroyed or deactivated.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Name of the temporary object <see cref="PlayClipAtPoint"/> creates.</summary>
    public const string OneShotObjectName = "One shot audio";

    [NotCloned] private AudioVoice? _main;
    [NotCloned] private int _oneShots;
    [NotCloned] private bool _paused;
    [NotCloned] private bool _wakeQueued;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Mathf.Clamp01(value);
    }

    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }

    /// <summary>Plays <see cref="Clip"/> whenever the object becomes active, unless it already plays.</summary>
    public bool PlayOnAwake { get; set; }

    public bool Mute { get; set; }

    /// <summary>Music follows the player's music volume; every other source the sound-effects volume.</summary>
    public bool Music { get; set; }

    /// <summary>Whether the main clip (unless paused) or a one-shot is sounding.</summary>
    public bool IsPlaying => (!_paused && _main != null) || _oneShots > 0;

    /// <summary>Seconds into the main clip.</summary>
    public float Time => _main?.Time ?? 0f;

    private AudioSystem Audio => GameObject.Context.Audio;

    /// <summary>Plays <see cref="Clip"/> from its start; a paused source resumes instead.</summary>
    public void Play()
    {
        if (_paused)
        {
            UnPause();
            if (_main != null) return;
        }
        if (Clip == null)
        {
            Audio.Report($"Audio source on '{Name}' has no clip to play");
            return;
        }
        if (!CanPlay()) return;
        if (_main != null) Audio.StopVoice(_main);
        Audio.Start(this, Clip, 1f, oneShot: false, Loop);
    }

    /// <summary>Plays a clip once over whatever else this source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            Audio.Report($"Audio source on '{Name}' was given no clip for a one-shot");
            return;
        }
        if (!CanPlay()) return;
        Audio.Start(this, clip, volumeScale, oneShot: true, loop: false);
    }

    /// <summary>
    /// Pauses the main clip. One-shots play out: a source paused every step (an engine note handed to another
    /// object) must not cut off and strand the blows and blasts played on it.
    /// </summary>
    public void Pause()
    {
        _paused = true;
        Audio.SetPaused(this, true);
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        Audio.SetPaused(this, false);
    }

    public void Stop()
    {
        _paused = false;
        Audio.StopVoices(this);
    }

    /// <summary>
    /// Plays a clip from a temporary object at <paramref name="position"/>, put away (inactive, for the next
    /// such sound) when the clip ends.
    /// </summary>
    public static void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        var context = GameContext.Current;
        if (clip is null)
        {
            context.Audio.Report("A sound at a point was asked for with no clip");
            return;
        }
        var source = context.Audio.TakeHolder() ?? new GameObject(context, OneShotObjectName).AddComponent<AudioSource>();
        source.Transform.Position = position;
        source.Clip = clip;
        source.Volume = volume;
        if (context.Audio.Start(source, clip, 1f, oneShot: true, loop: false, ownsObject: true) == null)
            context.Audio.ReturnHolder(source);
    }

    internal float EffectiveVolume(float scale) => Mute ? 0f : Mathf.Clamp01(_volume * scale);

    internal void VoiceStarted(AudioVoice voice)
    {
        if (voice.OneShot) _oneShots++;
        else _main = voice;
    }

    /// <summary>Bookkeeping when the engine ends one of this source's voices.</summary>
    internal void VoiceEnded(AudioVoice voice)
    {
        if (voice == _main) _main = null;
        else if (voice.OneShot) _oneShots--;
        if (_main == null && _oneShots == 0) _paused = false;
    }

    /// <summary>Called by the audio system once the object has woken.</summary>
    internal void Wake()
    {
        _wakeQueued = false;
        if (PlayOnAwake && Clip != null && IsLive && !IsPlaying) Play();
    }

    protected internal override void OnAttached() => QueueWake();

    protected internal override void OnActiveChanged(bool active)
    {
        if (active) QueueWake();
    }

    private void QueueWake()
    {
        if (_wakeQueued) return;
        _wakeQueued = true;
        Audio.QueueWake(this);
    }

    private bool CanPlay()
    {
        if (IsLive) return true;
        Audio.Report($"Audio source on '{Name}' is not active; the sound is skipped");
        return false;
    }
}
