using Raylib_cs;

namespace MotoBrawl.Desktop.Sound;

/// <summary>A clip played once: an alias of the clip's sound, so the clip can sound several times at once.</summary>
public sealed class SoundVoice : IVoice
{
    private readonly Raylib_cs.Sound _sound;

    public SoundVoice(Raylib_cs.Sound clip, float volume, float pitch)
    {
        _sound = Raylib.LoadSoundAlias(clip);
        Set(volume, pitch);
        Raylib.PlaySound(_sound);
    }

    public void Set(float volume, float pitch)
    {
        Raylib.SetSoundVolume(_sound, volume);
        Raylib.SetSoundPitch(_sound, pitch);
    }

    public void Pause() => Raylib.PauseSound(_sound);
    public void Resume() => Raylib.ResumeSound(_sound);
    public void Tick() { }

    public void Release()
    {
        Raylib.StopSound(_sound);
        Raylib.UnloadSoundAlias(_sound);
    }
}
