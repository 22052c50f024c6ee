/*
 * Checks what a launch does with the player's files before a scene runs: damaged files are copied
 * aside and reported, and command-line overrides stay out of the saved store. Attach parses real
 * arguments, builds a context and attaches the player data in a folder of the test's own. Calling
 * it again on that folder stands for the next launch, which shows what was really written to disk.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Desktop.Tests;

public sealed class GameBootTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name keeps cases from seeing
    /// each other's files. The tests that need files in place beforehand create the folder
    /// themselves.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "motobrawl-boot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private GameContext Attach(params string[] args) => Attach(TextWriter.Null, out _, args);

    private GameContext Attach(TextWriter errors, out List<string> notices, params string[] args)
    {
        // The data folder is added to whatever the test passes, so the launch reads and writes
        // there and not in the player's own folder. A parse failure shows the parser's message.
        Assert.True(CommandLineOptions.TryParse([.. args, "--data-dir", _folder], out var options, out string error), error);
        var context = GameBoot.CreateContext();
        notices = GameBoot.AttachPlayerData(context, options, errors);
        return context;
    }

    /// <summary>A store file that is not JSON at all, and one whose text a Latin-1 editor has saved (byte 0xE1 for "á").</summary>
    [Theory]
    [InlineData("{\"ints\": áé", "Saved progress could not be read; starting afresh", 0)]
    [InlineData("{\"ints\":{\"cash\":9},\"strings\":{\"name\":\"Ramón\"}}", "Some saved progress could not be read and was dropped", 9)]
    public void ProgressThatCannotBeReadIsToldOnceOnTheTerminalAndTheScreenWithWhereTheFileIsKept(string latin1, string notice, int cash)
    {
        // Latin-1 writes each accented letter as one byte, which is not valid UTF-8 in these
        // texts. In the second case only the name is lost and cash stays 9; in the first nothing
        // can be read and cash falls back to 0.
        byte[] saved = System.Text.Encoding.Latin1.GetBytes(latin1);
        Directory.CreateDirectory(_folder);
        string store = Path.Combine(_folder, Engine.Platform.DataFolder.StoreFileName);
        File.WriteAllBytes(store, saved);
        var errors = new StringWriter();

        var context = Attach(errors, out var notices);

        string copy = Assert.Single(Directory.GetFiles(_folder, "prefs.json.corrupt-*"));
        Assert.Equal(saved, File.ReadAllBytes(copy));
        Assert.Equal($"{notice}; the old file is kept in {copy}", Assert.Single(notices));
        string told = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(copy, told);
        Assert.Contains(told, context.Log.Lines);
        Assert.Equal(cash, context.Store.GetInt("cash"));
        // Saving replaces the damaged store with a readable one, so the next launch has no loss to
        // report and the player is told only once.
        context.Store.Save();
        Assert.Null(Attach(errors, out var later).Store.Loss);
        Assert.Empty(later);
    }

    [Fact]
    public void ABrokenSettingsFileIsSetAsideSoAChangeInTheOptionsNeverWritesOverIt()
    {
        Directory.CreateDirectory(_folder);
        string path = Path.Combine(_folder, Engine.Platform.SettingsFile.FileName);
        const string broken = "{ \"WindowWidth\": 1600, \"Fullscreen\": tru }";
        File.WriteAllText(path, broken);
        var errors = new StringWriter();

        var context = Attach(errors, out _);
        context.ChangeSettings(context.Settings with { MusicVolume = 30 });

        string aside = Assert.Single(Directory.GetFiles(_folder, "settings.json.corrupt-*"));
        Assert.Equal(broken, File.ReadAllText(aside));
        Assert.Contains($"(the file is kept as {aside})", errors.ToString());
        // The broken text asked for 1600, but none of it is used: the width is the default 1280.
        // The next line's fresh launch reads 30, so the change did reach a new settings file.
        Assert.Equal(1280, context.Settings.WindowWidth);
        Assert.Equal(30, Attach().Settings.MusicVolume);
    }

    [Fact]
    public void RecordsThatCannotBeReadAreSetAsideAndToldAndTheStoreIsLeftAlone()
    {
        Directory.CreateDirectory(_folder);
        string records = Path.Combine(_folder, "records.json");
        File.WriteAllText(records, "{\"version\": 1, \"bests\": [");
        var errors = new StringWriter();

        var context = Attach(errors, out var notices);

        string copy = Assert.Single(Directory.GetFiles(_folder, "records.json.corrupt-*"));
        Assert.Equal($"Your records could not be read; starting afresh; the old file is kept in {copy}", Assert.Single(notices));
        Assert.Contains(copy, errors.ToString());
        // The damage is confined to the records: the store reports no loss of its own, and the
        // book starts empty.
        Assert.Null(context.Store.Loss);
        Assert.Empty(context.State<Game.Progress.RecordsState>().Book.Bests);
    }

    [Fact]
    public void LevelsOnTheCommandLineIsForThatRunOnly()
    {
        var chosen = Attach();
        chosen.Store.SetInt(StoredKeys.Levels.Name, 0);
        chosen.Store.Save();

        var timeRun = Attach("--levels", "1");
        int during = timeRun.Store.GetInt(StoredKeys.Levels.Name);
        // Saving while the override is active is the risky moment: the 1 from the command line
        // must not replace the stored 0.
        timeRun.Store.Save();

        Assert.Equal(1, during);
        // The fallback of -1 tells a stored 0 from a missing key, which would otherwise both read
        // as 0.
        Assert.Equal(0, Attach().Store.GetInt(StoredKeys.Levels.Name, -1));
    }
}
