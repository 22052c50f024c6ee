/*
 * Exercises the log sink against real files in a temporary folder: the format of appended lines,
 * the move of a large log to ".1", and a path that cannot be written. Lines sent through the
 * context's log carry time, frame and caller, while text written straight to the sink goes in
 * bare.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Engine.Tests.Storage;

namespace MotoBrawl.Engine.Tests.Platform;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string LogPath => _folder.File("motobrawl.log");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void LinesAreAppendedAtOnceWithWhenAndWhoWroteThem()
    {
        File.WriteAllText(LogPath, "from last run\n");
        var ctx = new GameContext();
        ctx.Log.AddSink(new FileLogSink(LogPath));

        ctx.Log.Write("first");
        // Read back while the sink is still in use, so the line must have reached the file without
        // a close.
        string afterFirst = File.ReadAllText(LogPath);
        ctx.Clock.RealTime = 12.5;
        ctx.Clock.FrameCount = 740;
        // The static Debug.Log in Say writes to the current context's log.
        ctx.MakeCurrent();
        Say("LOad");

        const string first = "[    0.00 s  frame      0] FileLogSinkTests.LinesAreAppendedAtOnceWithWhenAndWhoWroteThem: first\n";
        Assert.Equal("from last run\n" + first, afterFirst);
        Assert.Equal("from last run\n" + first + "[   12.50 s  frame    740] FileLogSinkTests.Say: LOad\n", File.ReadAllText(LogPath));
        Assert.Equal(["first", "LOad"], ctx.Log.Lines);
    }

    /// <summary>A behaviour's way of logging: the line is placed under the method that called the log.</summary>
    private static void Say(string text) => Debug.Log(text);

    /// <summary>
    /// The limit itself still fits; one byte more rotates. "older run" is 9 bytes and "new run"
    /// with its newline 8, so after a rotation ".1" holds the old log and the new file 8 bytes.
    /// </summary>
    [Theory]
    [InlineData(FileLogSink.RotateBytes + 1, true)]
    [InlineData(FileLogSink.RotateBytes, false)]
    public void ALargeLogMovesToDotOneAtStart(long size, bool rotated)
    {
        File.WriteAllText(LogPath + ".1", "older run");
        File.WriteAllBytes(LogPath, new byte[size]);

        new FileLogSink(LogPath).Write("new run");

        Assert.Equal(rotated ? size : 9, new FileInfo(LogPath + ".1").Length);
        Assert.Equal(rotated ? 8 : size + 8, new FileInfo(LogPath).Length);
    }

    [Fact]
    public void AnUnwritableLogTurnsItselfOffWithoutThrowing()
    {
        // A folder in the log's place makes opening the file fail.
        Directory.CreateDirectory(LogPath);
        var sink = new FileLogSink(LogPath);

        sink.Write("lost");
        // The second write meets a sink that is already off and must stay quiet too.
        sink.Write("lost too");

        Assert.False(sink.Enabled);
        Assert.True(Directory.Exists(LogPath));
    }
}
