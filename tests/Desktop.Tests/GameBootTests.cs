/*
 * Checks that a command-line override lasts for one run, by booting the game's context several
 * times over one data folder in the temp directory. Attach plays the part of a new start, and
 * Dispose removes the folder.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.FrontEnd;

namespace MotoBrawl.Desktop.Tests;

public sealed class GameBootTests : IDisposable
{
    /// <summary>
    /// The random name keeps tests that run side by side out of each other's saves.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "motobrawl-boot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private GameContext Attach(params string[] args)
    {
        Assert.True(CommandLineOptions.TryParse([.. args, "--data-dir", _folder], out var options, out string error), error);
        var context = GameBoot.CreateContext();
        GameBoot.AttachPlayerData(context, options, TextWriter.Null);
        return context;
    }

    [Fact]
    public void Levels_on_the_command_line_is_for_that_run_only()
    {
        var chosen = Attach();
        chosen.Store.SetInt(StoredKeys.Levels.Name, 0);
        chosen.Store.Save();

        var timeRun = Attach("--levels", "1");
        int during = timeRun.Store.GetInt(StoredKeys.Levels.Name);
        timeRun.Store.Save();

        Assert.Equal(1, during);
        // The default of -1 tells a stored 0 apart from a value that was lost.
        Assert.Equal(0, Attach().Store.GetInt(StoredKeys.Levels.Name, -1));
    }
}
