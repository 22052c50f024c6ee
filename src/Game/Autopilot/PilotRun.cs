namespace MotoBrawl.Game.Autopilot;

/// <summary>One finished run of the autopilot: where, which kind, whether it was cleared and what it scored.</summary>
public readonly record struct PilotRun(string Scene, bool TimeRun, int Mission, bool Cleared, int Score, float Distance);
