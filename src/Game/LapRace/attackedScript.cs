using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// The player's hits on a cruiser rival: any touch of the player or his blow volumes during his swing counts,
/// unless the rival is swinging itself; down at the third.
/// </summary>
public sealed class attackedScript : RivalHits
{
    protected override int KnockDownAt => 3;
    protected override bool LogsKnockDown => false;
    protected override float ExtraDownTime => 0f;
    protected override string GetUpCall => LapModes.CruiserGetUp;

    protected override bool Accepts(GameObject other, LapRival rival) =>
        (other.Tag.Contains(RaceNames.PlayerTag, StringComparison.Ordinal) || other.CompareTag(RaceNames.PlayerAttackTag))
        && !rival.isAttacking && other.Name != RaceNames.OpponentPartTag;

    protected override bool Land(LapRival rival, LapRider rider)
    {
        if (rival.crashed) return false;
        count++;
        return true;
    }

    public void attacked() => GetUp();
}
