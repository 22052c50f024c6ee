using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Opponents;

/// <summary>
/// Pays the player's blows from its punch or kick volume: 50 points and a floating "+50" once per attack,
/// and, when the touched rival is found down 0.75 s later, the knock-down bonus once per attack.
/// </summary>
public abstract class HitScorer : Behaviour
{
    public const int BlowPoints = 50;
    public const float SampleDelay = 0.75f;
    public static readonly Vector3 PopOffset = new(-1f, 3f, 8f);

    public GameObject player = null!;
    public AnimationClip kick = null!, punch = null!;
    public AudioClip kicksound = null!, punchsound = null!;
    public GameObject scorePop = null!;
    public GameObject? oppo;
    public bool oppoCrashed;

    /// <summary>The lap races' rules for this bike, given by the lap scene's builder.</summary>
    public ScorerTuning? lapTuning;

    public abstract ScorerTuning Tuning { get; }

    /// <summary>Puts the scorer of that bike's family on a punch or kick volume.</summary>
    public static HitScorer AddTo(GameObject volume, RiderTuning rider) =>
        ReferenceEquals(rider, RiderTuning.HeavyBike) ? volume.AddComponent<score>() : volume.AddComponent<scoreOnAttack>();

    protected override void Start() => Tuning.ArmBonus(true);

    protected override void OnTriggerEnter(Collider other) => Touch(other.GameObject);

    protected override void OnCollisionEnter(Collision collision) => Touch(collision.GameObject);

    /// <summary>The volume touched another collider.</summary>
    public void Touch(GameObject other)
    {
        var tuning = Tuning;
        if (!tuning.Attacking(player) || !IsCandidate(other)) return;
        bool paid = tuning.PayOpen();
        if (paid) Pay(tuning);
        if (!paid && !tuning.SamplesEveryContact) return;
        oppo = other;
        Invoke(tuning.SampleCall, SampleDelay);
    }

    private static bool IsCandidate(GameObject other) =>
        other.Name != RaceNames.EventPointTag
        && (other.Tag.Contains(RaceNames.AttackTag, StringComparison.Ordinal)
            || other.Tag.Contains(RaceNames.OpponentBodyTag, StringComparison.Ordinal)
            || other.CompareTag(RaceNames.OpponentTag)
            || other.Name.Contains(RaceNames.OpponentPartTag, StringComparison.Ordinal));

    private void Pay(ScorerTuning tuning)
    {
        var animation = player.GetComponent<Animation>();
        var source = player.GetComponent<AudioSource>();
        if (animation != null && source != null)
        {
            if (animation.IsPlaying(kick.Name)) source.PlayOneShot(kicksound);
            else if (animation.IsPlaying(punch.Name)) source.PlayOneShot(punchsound);
        }
        tuning.AddScore(tuning.BlowPoints);
        if (tuning.PopsUp) PopUp();
        tuning.ClosePay();
    }

    private void PopUp()
    {
        var label = scorePop.GetComponent<TextMesh>();
        if (label != null) label.Text = "+50";
        Spawn(scorePop, player.Transform.Position + PopOffset, Quaternion.Identity);
    }

    /// <summary>Samples whether the rival last touched is down; an object that is no rival changes nothing.</summary>
    public void crashed1()
    {
        if (oppo == null || Tuning.Sample(oppo) is not bool down) return;
        oppoCrashed = down;
        if (Tuning.LogsSample) Debug.Log("oppocrashed: " + (down ? "True" : "False"));
    }

    /// <summary>The lap races' name for the same sample.</summary>
    public void crashed() => crashed1();

    protected override void Update()
    {
        if (!oppoCrashed) return;
        var tuning = Tuning;
        int bonus = tuning.KnockDownBonus();
        if (bonus > 0 && tuning.BonusArmed())
        {
            if (tuning.BonusGate())
            {
                tuning.AddScore(bonus);
                tuning.CloseBonusGate();
            }
            tuning.ArmBonus(false);
        }
        oppoCrashed = false;
    }
}
