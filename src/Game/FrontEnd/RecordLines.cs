using System.Globalization;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>The words of the records screen: what each best was, its figures and date, and the lifetime totals.</summary>
public static class RecordLines
{
    /// <summary>What the best is for: "TIME RUN · CRUISER", "MISSION 3 · HEAVY BIKE", "CRUISER · CITY · RACE 2".</summary>
    public static string Title(BestRun best)
    {
        var key = best.Key;
        string bike = key.Bike.ToUpperInvariant();
        return key.Kind switch
        {
            RunKind.TimeRun => $"TIME RUN · {bike}",
            RunKind.Mission => string.Create(CultureInfo.InvariantCulture, $"MISSION {key.Level} · {bike}"),
            _ => string.Create(CultureInfo.InvariantCulture, $"{Course(key.Course)} · RACE {key.Level}"),
        };
    }

    /// <summary>Its figures and the day it was ridden: "5 LINES · 2:51.02 · 2027-01-02".</summary>
    public static string Detail(BestRun best)
    {
        string date = best.Date.Length == 0 ? "DATE UNKNOWN" : best.Date;
        string time = Clock(best.Seconds);
        if (best.Key.Kind != RunKind.TimeRun) return $"{time} · {date}";
        return string.Create(CultureInfo.InvariantCulture, $"{best.Lines} {(best.Lines == 1 ? "LINE" : "LINES")} · {time} · {date}");
    }

    /// <summary>Minutes, seconds and hundredths: "2:51.02".</summary>
    public static string Clock(float seconds)
    {
        int hundredths = (int)MathF.Round(seconds * 100f);
        return string.Create(CultureInfo.InvariantCulture, $"{hundredths / 6000}:{hundredths / 100 % 60:00}.{hundredths % 100:00}");
    }

    /// <summary>The lifetime totals as captions and figures.</summary>
    public static IReadOnlyList<(string Caption, string Figure)> Totals(LifetimeTotals t) =>
    [
        ("DISTANCE RIDDEN", string.Create(CultureInfo.InvariantCulture, $"{t.Distance / 1000:0.0} km")),
        ("CARS PASSED", Count(t.CarsPassed)),
        ("CARS SHOT", Count(t.CarsShot)),
        ("RIVALS KNOCKED DOWN", Count(t.RivalsDown)),
        ("STUNTS", Count(t.Stunts)),
        ("RACES WON", Count(t.RacesWon)),
        ("CUPS WON", Count(t.CupsWon)),
    ];

    private static string Count(long n) => n.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>A lap course by its cup label; a course the cup does not list by its scene name.</summary>
    private static string Course(string scene)
    {
        foreach (var (label, course) in KnockoutCup.Courses)
        {
            if (course == scene) return label;
        }
        return scene.ToUpperInvariant();
    }
}
