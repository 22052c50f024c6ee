using MotoBrawl.Engine.Audio;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Hud;

/// <summary>The listener's volume around the screens: silent over them, back on the ride; a player who muted the game keeps it muted.</summary>
public static class RunVolume
{
    public static void Mute()
    {
        if (!StoredKeys.Muted) AudioListener.Volume = 0f;
    }

    public static void Unmute()
    {
        if (!StoredKeys.Muted) AudioListener.Volume = 1f;
    }
}
