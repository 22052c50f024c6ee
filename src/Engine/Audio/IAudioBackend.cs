namespace MotoBrawl.Engine.Audio;

/// <summary>
/// The sound device as the engine sees it, implemented by the host. Voices are numbered by the backend;
/// volumes are 0..1 before the master volume, which the backend applies on top.
/// </summary>
public interface IAudioBackend
{
    int Start(AudioClip clip, float volume, float pitch, bool loop);
    void Update(int voice, float volume, float pitch);
    void Pause(int voice);
    void Resume(int voice);
    void Stop(int voice);
    void SetMasterVolume(float volume);
}
