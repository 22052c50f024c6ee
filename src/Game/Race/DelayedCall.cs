namespace MotoBrawl.Game.Race;

/// <summary>A method that a behaviour of type <see cref="Scheduler"/> schedules on itself by name, or starts as a routine.</summary>
public sealed record DelayedCall(string Method, Type Scheduler, bool Routine = false);
