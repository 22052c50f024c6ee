using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.LapRace;

/// <summary>Thins the field as the ladder rises: five rivals at level 1 down to one at level 5.</summary>
public sealed class ObjectController : Behaviour
{
    public GameObject? bike1, bike2, bike3, bike4, bike5;
    public int level;

    protected override void Start()
    {
        level = StoredKeys.KnockOutLevel.Read();
        if (level >= 2) bike5?.SetActive(false);
        if (level >= 3) bike4?.SetActive(false);
        if (level >= 4) bike3?.SetActive(false);
        if (level >= 5) bike2?.SetActive(false);
    }
}
