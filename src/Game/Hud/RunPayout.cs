using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Hud;

/// <summary>
/// Pays the score earned since the last payment into cash and stores it. The store is written again only
/// when the amount changed, not on every pass of the screen.
/// </summary>
public sealed class RunPayout
{
    /// <summary>The run's score may be paid once more: at the start and after resuming.</summary>
    public bool addOneTime = true;
    /// <summary>The amount paid at the last payment.</summary>
    public int temp;

    private int _savedCash = -1;

    public void PayOut()
    {
        var family = SceneRider.Family;
        if (family == null) return;
        if (addOneTime)
        {
            temp = family.score - family.newScore;
            family.newScore = family.score;
            family.cash += temp;
            addOneTime = false;
        }
        if (family.cash == _savedCash) return;
        StoredKeys.Cash.Write(family.cash);
        StoredKeys.Save();
        _savedCash = family.cash;
    }
}
