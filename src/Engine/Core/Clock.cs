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
    public float Seconds => (float)Now;
    public float FrameSeconds => (float)FrameTime;
    public float FixedSeconds => (float)FixedTime;
    public float LevelLoadSeconds => (float)LevelLoadTime;
    /// <summary>Scaled seconds since the current scene was loaded.</summary>
    public float SecondsSinceLevelLoad => (float)(Now - LevelLoadTime);
    public float RealtimeSinceStartup => (float)RealTime;
    public int FrameCount { get; internal set; }
    public bool InFixedStep { get; internal set; }
    internal float Accumulator { get; set; }

    // Running totals are doubles: a float that has counted an hour rounds every 1/60 s frame and runs slow.
    internal double FrameTime { get; set; }
    internal double FixedTime { get; set; }
    internal double LevelLoadTime { get; private set; }
    internal double RealTime { get; set; }

    /// <summary>What <see cref="Seconds"/> reads, unrounded: deadlines are kept at this precision.</summary>
    internal double Now => InFixedStep ? FixedTime : FrameTime;

    internal void MarkLevelLoad() => LevelLoadTime = Now;

    internal WakeState Wake(RandomState random) => new(random, FrameTime, FixedTime, RealTime, Accumulator, FrameCount);

    /// <summary>Back to the clocks of <paramref name="state"/>; the scene being woken counts its load from there.</summary>
    internal void Restore(WakeState state)
    {
        (FrameTime, FixedTime, RealTime, Accumulator, FrameCount) = (state.Time, state.FixedTime, state.RealTime, state.Accumulator, state.Frames);
        MarkLevelLoad();
    }
}
