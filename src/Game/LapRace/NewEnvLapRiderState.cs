namespace MotoBrawl.Game.LapRace;

/// <summary>Class-wide state of the tall rider that boosts while its button is held.</summary>
public sealed class NewEnvLapRiderState : LapRiderState;
