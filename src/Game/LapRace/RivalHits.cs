using System.Collections;
using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// Counts the player's blows on a lap rival: each counted one flashes the hit star with its thud, enough of
/// them knock the rival down (held still, the others swerve past), and it gets up again with a blink. The
/// families differ in which contacts count and how long the rival stays down.
/// </summary>
public abstract class RivalHits : Behaviour
{
    private const float BlinkStep = 0.05f;

    public GameObject Player = null!;
    /// <summary>The rival's animated rider, whose animation plays the clips.</summary>
    public GameObject itself = null!;
    public AnimationClip survive = null!, race = null!;
    public AudioClip? crashSound;
    /// <summary>The star shown where a counted blow lands.</summary>
    public HitSpark? spark;
    /// <summary>Hits counted since the rival last got up or lost the player from its pace window.</summary>
    public int count;
    /// <summary>A knock-down may start; false while the rival is down.</summary>
    public bool playOnce;

    [NotCloned] private LapRival _rival = null!;
    [NotCloned] private LapRider? _rider;
    [NotCloned] private Animation _animation = null!;
    [NotCloned] private readonly List<MeshRenderer> _renderers = [];

    /// <summary>The counted hit that knocks the rival down.</summary>
    protected abstract int KnockDownAt { get; }
    /// <summary>Seconds it stays down after the knock-down clip, and the call that gets it up.</summary>
    protected abstract float ExtraDownTime { get; }
    protected abstract string GetUpCall { get; }
    /// <summary>The knock-down is written to the log.</summary>
    protected abstract bool LogsKnockDown { get; }

    /// <summary>Whether a touch by that object can count at all.</summary>
    protected abstract bool Accepts(GameObject other, LapRival rival);

    /// <summary>Counts the touch if the rival and the player's swing allow it; true when it was counted.</summary>
    protected abstract bool Land(LapRival rival, LapRider rider);

    protected LapRival Rival => _rival;

    protected override void Start()
    {
        count = 0;
        playOnce = true;
        _rival = GetComponent<LapRival>()!;
        _rider = Player.GetComponent<LapRider>();
        _animation = itself.GetComponent<Animation>()!;
    }

    protected override void OnCollisionEnter(Collision collision) =>
        Touch(collision.GameObject, collision.Contacts[0].OtherCollider, collision.Contacts[0].Point);

    protected override void OnTriggerEnter(Collider other) => Touch(other.GameObject, other, other.Transform.Position);

    private void Touch(GameObject other, Collider touching, Vector3 at)
    {
        if (_rider == null || touching.GameObject.Name == LapModes.BackPoint || !_rider.isAttacking || !Accepts(other, _rival)) return;
        if (!Land(_rival, _rider)) return;
        spark?.Burst(at);
        if (count < KnockDownAt) return;
        count = 0;
        if (playOnce) KnockDown();
    }

    private void KnockDown()
    {
        _rival.crashed = true;
        _rider!.Family.knockDowns++;
        if (crashSound != null && !StoredKeys.Muted) GetComponent<AudioSource>()?.PlayOneShot(crashSound);
        if (LogsKnockDown) Debug.Log("crashed: " + _rival.crashed.ToString());
        _animation.Play(survive.Name);
        Invoke(GetUpCall, survive.Length + ExtraDownTime);
        playOnce = false;
    }

    /// <summary>Back up and riding, with a blink.</summary>
    protected void GetUp()
    {
        count = 0;
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        _rival.crashed = false;
        playOnce = true;
        _animation.Play(race.Name);
        StartCoroutine(LapModes.Flash);
    }

    /// <summary>Hidden, shown, hidden, shown, hidden for 0.05 s each, then shown for good.</summary>
    public IEnumerator flash()
    {
        for (int i = 0; i < 5; i++)
        {
            Show(i % 2 == 1);
            yield return new WaitForSeconds(BlinkStep);
        }
        Show(true);
    }

    private void Show(bool shown)
    {
        foreach (var name in (ReadOnlySpan<string>)[RaceNames.CruiserRiderMesh, RaceNames.CruiserBikeMesh])
        {
            var part = Transform.Find(name)?.GameObject;
            if (part == null) continue;
            _renderers.Clear();
            part.GetComponentsInChildren(_renderers);
            foreach (var renderer in _renderers) renderer.Enabled = shown;
        }
    }
}
