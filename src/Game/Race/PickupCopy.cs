using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Race;

/// <summary>
/// One spawned pickup: taken when the rider rides through it (it stays, and the rider passes through),
/// removed once it is 5 units behind or, in the mission scenes, when the level is cleared.
/// </summary>
public abstract class PickupCopy : Behaviour
{
    public const float Behind = 5f;

    public GameObject? player;

    protected abstract AudioClip? CollectSound { get; }

    /// <summary>What taking the pickup does to the scene's rider.</summary>
    protected abstract void Collect(GameObject rider);

    protected override void Start()
    {
        player = GameObject.FindWithTag(RaceNames.PlayerTag);
        if (player == null) Debug.Log($"{GetType().Name} on '{Name}': no object tagged {RaceNames.PlayerTag}");
    }

    protected override void Update()
    {
        if (player == null) return;
        if (player.Transform.Position.Z - Transform.Position.Z >= Behind || LevelCleared(player)) Destroy(GameObject);
    }

    private static bool LevelCleared(GameObject rider) => RaceScenes.Active.PickupsGoAtClear && SceneRider.LapCompleted(rider);

    protected override void OnTriggerEnter(Collider other)
    {
        if (player == null || !other.CompareTag(RaceNames.PlayerTag)) return;
        var sound = CollectSound;
        if (sound != null && !StoredKeys.Muted) AudioSource.PlayClipAtPoint(sound, player.Transform.Position);
        Collect(player);
    }
}
