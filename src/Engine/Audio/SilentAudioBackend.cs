namespace MotoBrawl.Engine.Audio;

/// <summary>The backend when there is no sound device: voices are numbered and otherwise ignored.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private int _lastVoice;

    public int Start(AudioClip clip, float volume, float pitch, bool loop) => ++_lastVoice;
    public void Update(int voice, float volume, float pitch) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void Stop(int voice) { }
    public void SetMasterVolume(float volume) { }
}
