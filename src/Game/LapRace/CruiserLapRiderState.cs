namespace MotoBrawl.Game.LapRace;

/// <summary>Class-wide state of the cruiser lap-race rider.</summary>
public sealed class CruiserLapRiderState : LapRiderState;
