using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Audio;

/// <summary>The player's ears: the master volume and a pause of every sound, kept by the current context.</summary>
public static class AudioListener
{
    /// <summary>Master volume, 0..1.</summary>
    public static float Volume
    {
        get => GameContext.Current.Audio.MasterVolume;
        set => GameContext.Current.Audio.MasterVolume = value;
    }

    /// <summary>Holds every sound where it is until cleared.</summary>
    public static bool Pause
    {
        get => GameContext.Current.Audio.Paused;
        set => GameContext.Current.Audio.Paused = value;
    }
}
