namespace MotoBrawl.Game.Progress;

/// <summary>What one finished run adds to the lifetime totals.</summary>
public readonly record struct RunTally(float Distance, int CarsPassed, int CarsShot, int RivalsDown, int Stunts, bool RaceWon, bool CupWon);
