using MotoBrawl.Engine.Core;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// A rival of the lap races: from the countdown's end it races down the course at its own pace, a little
/// faster at each rung of the ladder, and eases off once past the finish.
/// </summary>
public sealed class opponentControl : Behaviour
{
    private const float Acceleration = 30f, LevelGain = 0.03f, RunOut = 120f;

    /// <summary>Cruising speed along the course at level 1, in units a second.</summary>
    public float pace = 80f;
    /// <summary>A punch or kick is under way; only then does a contact hurt the tall riders.</summary>
    public bool isAttacking;
    public float speed;
    public int level;

    private float _finishZ = float.MaxValue;

    protected override void Start()
    {
        level = StoredKeys.KnockOutLevel.Read();
        speed = 0f;
        isAttacking = false;
    }

    protected override void FixedUpdate()
    {
        if (!handleArrow.start) return;
        var finish = GameObject.Find(LapModes.LapComplete);
        if (finish != null) _finishZ = finish.Transform.Position.Z;
        float dt = Time.DeltaTime;
        float target = Transform.Position.Z > _finishZ + RunOut ? 0f : pace * (1f + LevelGain * (Math.Max(level, 1) - 1));
        speed = Mathf.MoveTowards(speed, target, Acceleration * dt);
        Transform.Position += new System.Numerics.Vector3(0f, 0f, speed * dt);
    }
}
