using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// The player's hits on a heavy rival: only his blow volumes count, one swing lands on one rival at most,
/// and the fourth knocks it down for the clip and 2 s more.
/// </summary>
public sealed class attacked : RivalHits
{
    protected override int KnockDownAt => 4;
    protected override bool LogsKnockDown => true;
    protected override float ExtraDownTime => 2f;
    protected override string GetUpCall => LapModes.HeavyGetUp;

    protected override bool Accepts(GameObject other, LapRival rival) => other.CompareTag(RaceNames.PlayerAttackTag);

    protected override bool Land(LapRival rival, LapRider rider)
    {
        var family = rider.Family;
        if (rival.crashed || !family.hitOnce) return false;
        count++;
        family.hitOnce = false;
        return true;
    }

    public void attackedOn() => GetUp();
}
