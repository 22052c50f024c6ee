/*
 * Checks the log sink that appends lines to a file, stamps them when it has a clock, moves an
 * oversized log aside and gives up quietly when the file can't be opened.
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
    public void LinesAreAppendedAtOnceWithTheRealSecondsSinceStart()
    {
        File.WriteAllText(LogPath, "from last run\n");
        var ctx = new GameContext();
        ctx.Log.AddSink(new FileLogSink(LogPath, ctx.Clock));

        ctx.Log.Write("first");
        // The sink is still attached here, so the line must be on disk without any closing step.
        string afterFirst = File.ReadAllText(LogPath);
        ctx.Clock.RealTime = 12.5;
        ctx.Log.Write("second");

        Assert.Equal("from last run\n[    0.00] first\n", afterFirst);
        Assert.Equal("from last run\n[    0.00] first\n[   12.50] second\n", File.ReadAllText(LogPath));
    }

    /// <summary>
    /// Only a size above the limit rotates. "older run" is 9 bytes and "new run" with its line end
    /// is 8, so the lengths show which file was replaced and which was appended to.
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
        // A directory at the log's path makes opening it as a file fail.
        Directory.CreateDirectory(LogPath);
        var sink = new FileLogSink(LogPath);

        sink.Write("lost");
        sink.Write("lost too");

        Assert.False(sink.Enabled);
        Assert.True(Directory.Exists(LogPath));
    }
}
