namespace MotoBrawl.Engine.Core;

/// <summary>The context's time, stepped by the host: real time in the program, fixed steps in tests.</summary>
public sealed class Clock
{
    /// <summary>The longest frame the game is allowed to see, so a stall does not throw objects across the map.</summary>
    public const float MaxDeltaTime = 0.333f;

    public float TimeScale { get; set; } = 1f;
    public float FixedDeltaTime { get; set; } = 0.02f;
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    /// <summary>Scaled seconds since the context started; inside a physics step, the time of that step.</summary>
    public float Seconds { get; internal set; }
    public float FrameSeconds { get; internal set; }
    public float FixedSeconds { get; internal set; }
    public float LevelLoadSeconds { get; internal set; }
    public float RealtimeSinceStartup { get; internal set; }
    public int FrameCount { get; internal set; }
    public bool InFixedStep { get; internal set; }
    internal float Accumulator { get; set; }
}
