/*
 * Starts the real program as a child process, stops it with a signal and reads back what it left
 * on disk. Each case has its own temporary data folder, shared by its two runs and removed in
 * Dispose.
 */
using MotoBrawl.Engine.Platform;
using MotoBrawl.Engine.Storage;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Desktop.Tests;

/// <summary>Logout, shutdown, kill, Ctrl+C or a closed terminal end the real program the way closing its window does.</summary>
public sealed class ShutdownSignalTests : IDisposable
{
    /// <summary>
    /// Limits each wait by itself, so a case with several waits may take longer than this.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(90);
    private readonly string _root = Path.Combine(Path.GetTempPath(), "motobrawl-signals-" + Guid.NewGuid().ToString("N"));

    private string Data => Path.Combine(_root, "data");

    public void Dispose()
    {
        // The folder may never have been made, as when the program cannot run here and the test
        // returns early.
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public async Task AStopSignalSavesWhatIsHeldInMemoryAndExitsCleanlyEvenWhenSentTwice(string signal)
    {
        if (!RealProgram.CanRun) return;
        using (var game = RealProgram.Start(Data))
        {
            // The first frame sets the first-launch flag, which nothing saves before the run ends.
            Assert.True(await game.WaitForLog(Data, "Token upload skipped", Bound), game.Output);
            game.Signal(signal);
            game.Signal(signal);
            Assert.Equal(GameProgram.Ok, await game.WaitForExit(Bound));
        }
        // Read only after the first run has exited, so the flag must come from the file.
        var log = new Log();
        var store = new KeyValueStore(new FileStoreBackend(Path.Combine(Data, DataFolder.StoreFileName), log), log);
        Assert.Null(store.Loss);
        Assert.Equal(1, store.GetInt(StoredKeys.FirstTimeUpload.Name));

        using (var again = RealProgram.Start(Data, "--frames", "30"))
            Assert.Equal(GameProgram.Ok, await again.WaitForExit(Bound));
        // A second run that took itself for a first launch and logged the upload again would make
        // this two lines.
        Assert.Single(File.ReadAllLines(Path.Combine(Data, DataFolder.LogFileName)), l => l.Contains("Token upload", StringComparison.Ordinal));
    }
}
