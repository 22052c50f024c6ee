using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// A rival of the lap races: from the countdown's end it races down the course at its own pace, faster at
/// each rung of the ladder; level with the player it keeps his pace, crowds him and swings at him; the
/// player's blows wobble it and knock it down for a while. What differs between the two families is data.
/// </summary>
public abstract class LapRival : Behaviour
{
    private const float Acceleration = 30f, RunOut = 120f, Crowd = 1.2f, Contact = 2.3f, Beside = 1.5f, Breather = 1.5f;

    /// <summary>Cruising speed along the course at level 1, in units a second.</summary>
    public float pace = 80f;
    public float speed;
    /// <summary>How close beside the player it crowds; rivals on one side keep their own gaps.</summary>
    public float keep = 2f;
    public int level;
    /// <summary>A punch or kick is under way; only then does a contact hurt the tall riders.</summary>
    public bool isAttacking;
    /// <summary>Knocked down by the player; held still until it gets up.</summary>
    public bool crashed;
    public bool playerInRange, lapComplete, attackOnce, punchOnce;
    /// <summary>The player's hits counted on this rival since it last left his pace window.</summary>
    public int count;
    public GameObject? itself;
    public AudioClip? crashSound, hitSound;

    private LapRider? _player;
    private float _finishZ = float.MaxValue;
    private Animation? _animation;

    /// <summary>Hits that knock this rival down.</summary>
    protected abstract int KnockDownHits { get; }
    /// <summary>The player's pace window: how far behind and ahead of him the rival matches his speed.</summary>
    protected abstract float WindowBehind { get; }
    protected abstract float WindowAhead { get; }
    /// <summary>How far beside it the rival punches (0: it only kicks) and kicks.</summary>
    protected abstract float PunchReach { get; }
    protected abstract float KickReach { get; }
    /// <summary>A rival swinging itself cannot be hit (the cruiser rivals).</summary>
    protected abstract bool ImmuneWhileSwinging { get; }
    /// <summary>Seconds it stays down after the knock-down clip.</summary>
    protected abstract float ExtraDownTime { get; }

    protected override void Start()
    {
        level = StoredKeys.KnockOutLevel.Read();
        speed = 0f;
        isAttacking = crashed = playerInRange = lapComplete = false;
        attackOnce = punchOnce = true;
        count = 0;
        _player = GameObject.FindWithTag(RaceNames.PlayerTag)?.GetComponent<LapRider>();
        _animation = itself?.GetComponent<Animation>();
        _animation?.Play("race");
    }

    private float Rate => pace * (1f + 0.03f * (Math.Max(level, 1) - 1));

    protected override void FixedUpdate()
    {
        if (!handleArrow.start || crashed) return;
        var finish = GameObject.Find(LapModes.LapComplete);
        if (finish != null) _finishZ = finish.Transform.Position.Z;
        float dt = Time.DeltaTime;
        float target = Transform.Position.Z > _finishZ + RunOut ? 0f : Rate;
        speed = Mathf.MoveTowards(speed, target, Acceleration * dt);
        KeepPace(dt);
        Transform.Position += new Vector3(0f, 0f, speed * dt);
    }

    /// <summary>Level with the player it rides at his speed and edges toward him, unless he boosts away.</summary>
    private void KeepPace(float dt)
    {
        if (_player == null) return;
        float dz = Transform.Position.Z - _player.Transform.Position.Z;
        bool level = dz >= -WindowBehind && dz <= WindowAhead && !_player.Family.isReversing && !_player.crash;
        playerInRange = level && !_player.oneWheel && !_player.LapWon;
        if (!level)
        {
            count = 0;
            return;
        }
        if (!playerInRange) return;
        speed = MathF.Max(_player.Body.Velocity.Z, 0f);
        float dx = _player.Transform.Position.X - Transform.Position.X;
        if (MathF.Abs(dx) > keep) Transform.Position += new Vector3(MathF.Sign(dx) * Crowd * dt, 0f, 0f);
    }

    protected override void Update()
    {
        if (_player == null || crashed || isAttacking || !handleArrow.start || _player.Family.isdead) return;
        var offset = _player.Transform.Position - Transform.Position;
        float side = MathF.Abs(offset.X);
        if (MathF.Abs(offset.Z) > Beside) return;
        if (side <= PunchReach && punchOnce) Swing("punch", ref punchOnce, RaceNames.PunchOn, side);
        else if (side <= KickReach && attackOnce) Swing("kick", ref attackOnce, RaceNames.AttackOn, side);
    }

    /// <summary>A swing at the player beside it; it lands when he is close enough to touch.</summary>
    private void Swing(string clip, ref bool latch, string end, float side)
    {
        latch = false;
        isAttacking = true;
        float length = 0.9f;
        if (_animation?[clip] is { } state)
        {
            _animation.Play(clip);
            length = state.Clip.Length / state.Speed;
        }
        // A breather after each swing, so a rival beside the player fights rather than flails.
        Invoke(end, length + Breather);
        if (side <= Contact) _player!.RivalBlow();
    }

    public void punchOn()
    {
        punchOnce = true;
        isAttacking = false;
        if (!crashed) _animation?.Play("race");
    }

    public void attackOn()
    {
        attackOnce = true;
        isAttacking = false;
        if (!crashed) _animation?.Play("race");
    }

    /// <summary>The player's blow: counted unless the rival is down or swinging itself; enough of them knock it down.</summary>
    public bool Down => crashed;

    public bool TakeBlow()
    {
        if (crashed || (ImmuneWhileSwinging && isAttacking)) return false;
        count++;
        if (count < KnockDownHits)
        {
            _animation?.Play("unstable");
            Invoke(LapModes.RideOn, 0.6f);
            return true;
        }
        count = 0;
        crashed = true;
        speed = 0f;
        float down = 4f;
        if (_animation?["survive"] is { } state)
        {
            _animation.Play("survive");
            down = state.Clip.Length;
        }
        if (crashSound != null && !StoredKeys.Muted) GetComponent<AudioSource>()?.PlayOneShot(crashSound);
        Invoke(LapModes.GetUp, down + ExtraDownTime);
        return true;
    }

    /// <summary>The wobble is over.</summary>
    public void rideOn()
    {
        if (!crashed && !isAttacking) _animation?.Play("race");
    }

    /// <summary>Back up and riding, with a blink.</summary>
    public void getUp()
    {
        count = 0;
        crashed = false;
        _animation?.Play("race");
        StartCoroutine(Blink());
    }

    private System.Collections.IEnumerator Blink()
    {
        var renderers = new List<MeshRenderer>();
        GameObject.GetComponentsInChildren(renderers);
        for (int i = 0; i < 5; i++)
        {
            foreach (var r in renderers) r.Enabled = i % 2 == 1;
            yield return new WaitForSeconds(0.05f);
        }
        foreach (var r in renderers) r.Enabled = true;
    }
}
