namespace MotoBrawl.Bench;

/// <summary>
/// What the loads cost, measured in one game with a real window: RIDE from the garage to the race's first frame,
/// each restart of the race, the longest single frame of either, and what restarts allocate and collect.
/// </summary>
internal sealed record LoadTimes(double RideMs, double RestartMs, double WorstFrameMs, double RestartGarbageMb, int RestartFullCollections);
