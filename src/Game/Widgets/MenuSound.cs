using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Widgets;

/// <summary>The menus' button click, played on the menu object's own audio source unless sound is off.</summary>
public static class MenuSound
{
    public static void Click(Behaviour menu, AudioClip? clip)
    {
        if (!StoredKeys.Muted && clip != null) menu.GetComponent<AudioSource>()?.PlayOneShot(clip);
    }
}
