namespace MotoBrawl.Game.LapRace;

/// <summary>A cruiser rival: punches a player within 3 units beside it, kicks one up to 5; down at the third hit.</summary>
public sealed class opponentControls : LapRival
{
    protected override int KnockDownHits => 3;
    protected override float WindowBehind => 4f;
    protected override float WindowAhead => 2f;
    protected override float PunchReach => 3f;
    protected override float KickReach => 5f;
    protected override bool ImmuneWhileSwinging => true;
    protected override float ExtraDownTime => 0f;
}
