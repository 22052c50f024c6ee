/*
 * Stores the knocked-down state in a public field, which opponentMovement polls to decide when the
 * reserve replaces this rival.
 */
namespace MotoBrawl.Game.Opponents;

/// <summary>The heavy-set rival's hit receiver.</summary>
public sealed class attackedByOthers : HitReceiver
{
    public bool isCrashed;

    public override bool KnockedDown { get => isCrashed; set => isCrashed = value; }
    protected override string Recovery => RivalNames.HeavySetRecovery;

    public void attacked() => Recover();
}
