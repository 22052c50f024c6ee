namespace MotoBrawl.Game.Autopilot;

/// <summary>
/// One finished run of the autopilot: where, which kind, whether it was cleared and what it scored. The level is
/// the mission on a road with missions, the knockout rung in a lap race, and 0 where a run has no level.
/// </summary>
public readonly record struct PilotRun(string Scene, bool TimeRun, int Level, bool Cleared, int Score, float Distance);
