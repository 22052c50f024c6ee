using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Race;

/// <summary>Starts the race's music on its object's audio source as the race starts, unless "SoundOff" is set.</summary>
public sealed class RaceMusicPlayer : Behaviour
{
    public AudioSource? music;

    protected override void Start()
    {
        if (!StoredKeys.Muted) music?.Play();
    }
}
