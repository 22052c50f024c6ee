using MotoBrawl.Engine.Animation;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// A tall lap rider: its won lap, boost and hit count live in its family's class-wide state, where its mover
/// and the scorers read them, and its kick is the clip named "kick".
/// </summary>
public abstract class ClassWideLapRider : LapRider
{
    public AnimationClip kick = null!;

    public override AnimationClip KickClip => kick;
    public override bool LapWon { get => Family.lapCompletebool; set => Family.lapCompletebool = value; }
    public override bool Boosting { get => Family.boostbool; set => Family.boostbool = value; }
    public override int HitCount { get => Family.attackCount; set => Family.attackCount = value; }
}
