namespace MotoBrawl.Engine.Platform;

/// <summary>Somewhere log lines go besides memory (the log file, stderr).</summary>
public interface ILogSink
{
    void Write(string line);
}
