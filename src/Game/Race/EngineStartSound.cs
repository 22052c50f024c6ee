using MotoBrawl.Engine.Audio;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Race;

/// <summary>The rider's start-up engine sound, shared by the road and lap riders.</summary>
public static class EngineStartSound
{
    /// <summary>Plays the source's sound unless sound is off (then it is held paused); true when it plays.</summary>
    public static bool Start(AudioSource source)
    {
        if (StoredKeys.Muted)
        {
            source.Pause();
            return false;
        }
        source.PlayOnAwake = true;
        AudioListener.Volume = 1f;
        source.Play();
        return true;
    }
}
