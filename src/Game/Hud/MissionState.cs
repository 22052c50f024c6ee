namespace MotoBrawl.Game.Hud;

/// <summary>Class-wide fields of <see cref="MissionSet"/>: the run's score copy, the mode copy and the latches.</summary>
public sealed class MissionState
{
    public int cash;
    public int cashTarget;
    public Race.RaceMode gameMode;
    /// <summary>The latched progress of each counter, in <see cref="MissionCounter"/> order.</summary>
    public readonly float[] latches = new float[MissionSet.Counters];
}
