namespace MotoBrawl.Bench;

/// <summary>The simulation's milliseconds a frame in a session's first races and once its code is warm, and the whole process's managed bytes a frame then.</summary>
internal readonly record struct HeadlessMeasure(double FirstMs, double WarmMs, double Bytes)
{
    public static readonly HeadlessMeasure None = new(double.NaN, double.NaN, double.NaN);
}
