namespace MotoBrawl.Game.Opponents;

/// <summary>The tall rival's hit receiver; it stays down two seconds longer than its fall.</summary>
public sealed class endlessAttack : HitReceiver
{
    public bool isHbCrashed;

    public override bool KnockedDown { get => isHbCrashed; set => isHbCrashed = value; }
    protected override string Recovery => RivalNames.TallRecovery;

    public void attackedOn() => Recover();
}
