using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.LapRace;

/// <summary>The lap rider's one-off sounds: the brake, the blows, the crash and the lap clear, each unless sound is off.</summary>
public sealed class LapSounds
{
    public AudioClip? brakeSound, surviveSound, lapClearSound, punchSound, kickSound;

    private Component _rider = null!;

    public void Build(Component rider) => _rider = rider;

    /// <summary>Plays a clip once on the rider's own source; a rider without that sound stays quiet.</summary>
    public void Play(AudioClip? clip)
    {
        if (clip != null && !StoredKeys.Muted) _rider.GetComponent<AudioSource>()?.PlayOneShot(clip);
    }
}
