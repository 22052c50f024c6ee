using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Race;

/// <summary>
/// Plays the race's music on its object's audio source unless "SoundOff" is set, and follows the switch when
/// the options change it mid-race: the music starts on sound on and pauses on sound off.
/// </summary>
public sealed class RaceMusicPlayer : Behaviour
{
    public AudioSource? music;

    private bool _muted;

    protected override void Start()
    {
        _muted = StoredKeys.Muted;
        if (!_muted) music?.Play();
    }

    // Only a change of the switch moves the music, so a screen that stopped it keeps it stopped.
    protected override void Update()
    {
        bool muted = StoredKeys.Muted;
        if (muted == _muted) return;
        _muted = muted;
        if (muted) music?.Pause();
        else music?.Play();
    }
}
