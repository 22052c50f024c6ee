using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// What the small behaviours beside a lap-race rider share: the engine sound that follows the speed, the
/// death of a rider whose bike is wrecked, and the forward probe that side-steps a rival just ahead.
/// </summary>
public abstract class RiderCompanion : Behaviour
{
    public GameObject player = null!;
    public GameObject? eventPoint;
    public GameObject raceobj = null!;
    public AnimationClip death = null!;
    public AudioClip? deathSound;
    /// <summary>The rider has died; set by the scene or an animation.</summary>
    public bool crashedBike;
    /// <summary>The bike is on the ground.</summary>
    public bool groundHit;
    public bool playedOnce = true;

    protected LapRider Rider { get; private set; } = null!;
    private Rigidbody? _body;

    protected override void Start()
    {
        Rider = GetComponent<LapRider>()!;
        _body = GetComponent<Rigidbody>();
        playedOnce = true;
    }

    /// <summary>Pitch in three speed bands; the volume creeps toward full.</summary>
    protected float EngineSound()
    {
        float s = _body?.Velocity.Length() ?? 0f;
        if (Rider.Family.audioSource == null) return s;
        var engine = raceobj.GetComponent<AudioSource>();
        var own = GetComponent<AudioSource>();
        if (engine == null || own == null) return s;
        engine.Pitch = s < 60f ? 1f : s < 120f ? 1.25f : 1.5f;
        engine.Volume = Mathf.MoveTowards(own.Volume, 1f, 0.02f);
        return s;
    }

    /// <summary>A wrecked bike: the rider is dead, and the first time the death plays out.</summary>
    protected void Die()
    {
        if (!crashedBike) return;
        Rider.Family.isdead = true;
        Rider.Flames(false);
        if (!playedOnce) return;
        playedOnce = false;
        player.GetComponent<Animation>()?.Play(death.Name);
        raceobj.SetActive(false);
        if (deathSound != null && !StoredKeys.Muted) GetComponent<AudioSource>()?.PlayOneShot(deathSound);
        Invoke(LapModes.RigidbodyOff, death.Length);
    }

    public void rigidbodyOff() => Rider.Hud.gameMode = RaceMode.GameOver;

    private bool Probing => Rider.Family.startGame && !Rider.Family.isdead && !Rider.crash && !Rider.LapWon;

    /// <summary>A rival right ahead moves the rider a lane over; one a little further ahead slows it.</summary>
    protected void Probe(bool grounded)
    {
        if (!Probing || eventPoint == null) return;
        var t = eventPoint.Transform;
        var d = grounded ? t.Forward : t.TransformDirection(new Vector3(0f, -0.25f, 1f));
        var mask = Physics.DefaultRaycastLayers;
        if (Physics.Raycast(t.Position, d, out var near, 0.5f, mask) && near.Collider.GameObject.CompareTag(RaceNames.OpponentTag)
            && Rider.SpeedFigure >= 20f)
        {
            Transform.Position += new Vector3(SideSteps.XZone(Transform.Position.X), 0f, 0f);
        }
        var body = Rider.Body;
        if (Physics.Raycast(t.Position, d, out var far, 5f, mask) && far.Collider.GameObject.CompareTag(RaceNames.OpponentTag)
            && (_body?.Velocity.Z ?? 0f) >= 10f)
        {
            body.Velocity -= new Vector3(0f, 0f, 10f);
        }
    }
}
