namespace MotoBrawl.Desktop.Sound;

/// <summary>One sounding clip on the device, as the backend steers it.</summary>
public interface IVoice
{
    void Set(float volume, float pitch);
    void Pause();
    void Resume();
    /// <summary>Once a frame, to keep a voice that feeds itself going.</summary>
    void Tick();
    /// <summary>Silences the voice and gives back what it held on the device.</summary>
    void Release();
}
