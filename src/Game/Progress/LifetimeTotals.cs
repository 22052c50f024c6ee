/*
 * Running sums that RecordsBook raises once per finished run through Add, and that RecordsDocument
 * writes out and fills again on load.
 */
namespace MotoBrawl.Game.Progress;

/// <summary>Everything ridden since the records began, summed over every run that ended.</summary>
public sealed class LifetimeTotals
{
    public double Distance { get; set; }
    public long CarsPassed { get; set; }
    public long CarsShot { get; set; }
    public long RivalsDown { get; set; }
    public long Stunts { get; set; }
    public long RacesWon { get; set; }
    public long CupsWon { get; set; }

    public void Add(RunTally run)
    {
        // A negative distance adds nothing, since ReadTotals would refuse a sum below zero on the
        // next load.
        Distance += Math.Max(0f, run.Distance);
        CarsPassed += run.CarsPassed;
        CarsShot += run.CarsShot;
        RivalsDown += run.RivalsDown;
        Stunts += run.Stunts;
        if (run.RaceWon) RacesWon++;
        if (run.CupWon) CupsWon++;
    }
}
