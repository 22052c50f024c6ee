/*
 * Stands in for a sound device in the audio tests, playing nothing and keeping the latest state of
 * each voice for the tests to read.
 */
using MotoBrawl.Engine.Audio;

namespace MotoBrawl.Engine.Tests.Audio;

/// <summary>A backend that remembers every voice it was given and what was last asked of it.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    /// <summary>
    /// Raised before use, so the first voice gets id 1 and tests can index Voices by start order.
    /// </summary>
    private int _lastId;

    public Dictionary<int, BackendVoice> Voices { get; } = new();
    /// <summary>
    /// Null until a volume has been sent.
    /// </summary>
    public float? MasterVolume { get; private set; }

    /// <summary>
    /// Stopped voices stay in Voices, so they are filtered out here, afresh on each enumeration.
    /// </summary>
    public IEnumerable<BackendVoice> Sounding => Voices.Values.Where(v => !v.Stopped && !v.Paused);

    public int Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        Voices[++_lastId] = new BackendVoice(clip.Name, loop) { Volume = volume, Pitch = pitch };
        return _lastId;
    }

    /// <summary>
    /// An id that was never handed out throws KeyNotFoundException, which fails the test.
    /// </summary>
    public void Update(int voice, float volume, float pitch)
    {
        Voices[voice].Volume = volume;
        Voices[voice].Pitch = pitch;
    }

    public void Pause(int voice) => Voices[voice].Paused = true;
    public void Resume(int voice) => Voices[voice].Paused = false;
    public void Stop(int voice) => Voices[voice].Stopped = true;
    public void SetMasterVolume(float volume) => MasterVolume = volume;

    internal sealed class BackendVoice(string clip, bool loop)
    {
        public string Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public float Volume { get; set; }
        public float Pitch { get; set; }
        public bool Paused { get; set; }
        public bool Stopped { get; set; }
    }
}
