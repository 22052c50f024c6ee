using MotoBrawl.Engine.Audio;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Race;

/// <summary>The road rider's one-off sounds: blows, stunt, explosions and crashes, each unless sound is off.</summary>
public sealed class RoadSounds
{
    public AudioClip punchSound = null!, punchAttack = null!, kickSound = null!, kickAttack = null!, stuntSound = null!, expoSound = null!;
    public AudioClip surviveSound = null!, hitgrunt = null!, deathSound = null!, hurdleSound = null!;

    private RaceRider _rider = null!;

    public void Build(RaceRider rider) => _rider = rider;

    /// <summary>Plays a clip once where the camera is.</summary>
    public void AtCamera(AudioClip clip)
    {
        if (!StoredKeys.Muted) AudioSource.PlayClipAtPoint(clip, _rider.cam.Transform.Position);
    }

    /// <summary>Plays a clip once on the rider's own source.</summary>
    public void Once(AudioClip clip)
    {
        if (!StoredKeys.Muted) _rider.GetComponent<AudioSource>()?.PlayOneShot(clip);
    }
}
