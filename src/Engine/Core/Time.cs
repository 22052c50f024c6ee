namespace MotoBrawl.Engine.Core;

/// <summary>Frame and physics time of the current context.</summary>
public static class Time
{
    private static Clock C => GameContext.Current.Clock;

    /// <summary>Real frame time × time scale; inside a physics step, the fixed step.</summary>
    public static float DeltaTime => C.InFixedStep ? C.FixedDeltaTime : C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float FixedDeltaTime { get => C.FixedDeltaTime; set => C.FixedDeltaTime = value; }
    public static float TimeScale { get => C.TimeScale; set => C.TimeScale = Math.Max(0f, value); }
    /// <summary>Scaled seconds since start.</summary>
    public static float Seconds => C.Seconds;
    public static float TimeSinceLevelLoad => C.SecondsSinceLevelLoad;
    public static float RealtimeSinceStartup => C.RealtimeSinceStartup;
    public static int FrameCount => C.FrameCount;
}
