using System.Globalization;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// The knockout ladder: the level being raced, the riders it races, the words that name them, and what each
/// way out of a lap race stores. Every way out stores the purse; all but the next rung put the ladder back
/// to level 1, so it is climbed in one go.
/// </summary>
public sealed class LapLadder
{
    /// <summary>Riders in the race including the player; the scene's value outside levels 1 to 5.</summary>
    public int totalOpp = 6;
    public int klevel = 1;
    public bool scoreOnce;

    private string _field = "", _level = "";
    /// <summary>By place: "st / 6", "nd / 6"...: what follows the place's number on the HUD.</summary>
    private string[] _ofField = [];

    public bool LastLevel => klevel >= LapModes.LastLevel;

    /// <summary>"LEVEL 2 / 5"; empty outside the ladder.</summary>
    public string Level => _level;

    /// <summary>What follows the place on the end screens: "/6".</summary>
    public string Field => _field;

    /// <summary>The stored level and the field it races.</summary>
    public void Read()
    {
        scoreOnce = true;
        klevel = StoredKeys.KnockOutLevel.Read();
        if (klevel is >= 1 and <= LapModes.LastLevel) totalOpp = 7 - klevel;
        _field = "/" + totalOpp.ToString(CultureInfo.InvariantCulture);
        _ofField = new string[Math.Max(totalOpp, 1)];
        for (int place = 1; place <= _ofField.Length; place++) _ofField[place - 1] = Ordinal(place) + " / " + totalOpp.ToString(CultureInfo.InvariantCulture);
        _level = klevel is >= 1 and <= LapModes.LastLevel ? $"LEVEL {klevel} / {LapModes.LastLevel}" : "";
    }

    /// <summary>A place kept inside the field.</summary>
    public int InField(int place) => Math.Clamp(place, 1, _ofField.Length);

    /// <summary>What follows <paramref name="place"/> (inside the field) on the race screen: "nd / 6".</summary>
    public string OfField(int place) => _ofField[place - 1];

    /// <summary>"st", "nd", "rd" or "th" after a place.</summary>
    public static string Ordinal(int place) => (place % 100) switch
    {
        11 or 12 or 13 => "th",
        _ => (place % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" },
    };

    /// <summary>The ladder's top: the bonus is paid once, and the best is raised when beaten.</summary>
    public void PayTop(LapRiderState family)
    {
        if (scoreOnce)
        {
            scoreOnce = false;
            family.score += LapModes.LastLevelBonus;
        }
        if (family.score > family.high)
        {
            StoredKeys.High.Write(family.score);
            family.high = family.score;
        }
    }

    /// <summary>Leaving the race: the purse kept, the run's score cleared, the ladder back at level 1.</summary>
    public void StoreLeaving(LapRiderState family)
    {
        StorePurse(family);
        StoredKeys.Score.Write(0);
        StoredKeys.KnockOutLevel.Write(1);
        StoredKeys.Save();
    }

    /// <summary>On to the next rung: the purse kept and the raised level stored.</summary>
    public void StoreNext(LapRiderState family)
    {
        StorePurse(family);
        StoredKeys.KnockOutLevel.Write(klevel + 1);
        StoredKeys.Save();
    }

    private static void StorePurse(LapRiderState family)
    {
        family.cash = family.score;
        StoredKeys.Cash.Write(family.cash);
    }
}
