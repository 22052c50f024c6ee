using MotoBrawl.Engine.Animation;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// The tall rider that boosts while its button is held, with no meter and no crash skip. No lap scene seats
/// it; a scene that does drives it with the heavy bike's mover, which reads the same drive flags.
/// </summary>
public sealed class newEnvPlayercontrol : LapRider
{
    public AnimationClip kick = null!;

    private static LapRiderState S => LapTuning.NewEnv.State();

    public override LapTuning Tuning => LapTuning.NewEnv;
    protected override AnimationClip KickClip => kick;
    public override bool LapWon { get => lapCompletebool; set => lapCompletebool = value; }
    public override bool Boosting { get => boostbool; set => boostbool = value; }
    public override int HitCount { get => S.attackCount; set => S.attackCount = value; }

    public static bool startGame { get => S.startGame; set => S.startGame = value; }
    public static bool isdead { get => S.isdead; set => S.isdead = value; }
    public static bool lapCompletebool { get => S.lapCompletebool; set => S.lapCompletebool = value; }
    public static bool boostbool { get => S.boostbool; set => S.boostbool = value; }
    public static float speed { get => S.speed; set => S.speed = value; }
}
