namespace MotoBrawl.Engine.Platform;

/// <summary>Copies log lines to stderr (the --verbose option).</summary>
public sealed class StderrLogSink : ILogSink
{
    public void Write(string line) => Console.Error.WriteLine(line);
}
