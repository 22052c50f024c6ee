namespace MotoBrawl.Game.LapRace;

/// <summary>A heavy-bike rival: only kicks, up to 5 units beside it; down at the fourth hit, and 2 s longer.</summary>
public sealed class opponentControl : LapRival
{
    protected override int KnockDownHits => 4;
    protected override float WindowBehind => 2f;
    protected override float WindowAhead => 2f;
    protected override float PunchReach => 0f;
    protected override float KickReach => 5f;
    protected override bool ImmuneWhileSwinging => false;
    protected override float ExtraDownTime => 2f;
}
