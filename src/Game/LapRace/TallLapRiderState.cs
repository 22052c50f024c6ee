namespace MotoBrawl.Game.LapRace;

/// <summary>Class-wide state of the heavy-bike lap-race rider.</summary>
public sealed class TallLapRiderState : LapRiderState;
