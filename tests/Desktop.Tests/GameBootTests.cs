using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Desktop.Tests;

public sealed class GameBootTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "motobrawl-boot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private GameContext Attach(params string[] args) => Attach(TextWriter.Null, out _, args);

    private GameContext Attach(TextWriter errors, out List<string> notices, params string[] args)
    {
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
        context.Store.Save();
        Assert.Null(Attach(errors, out var later).Store.Loss);
        Assert.Empty(later);
    }

    [Fact]
    public void LevelsOnTheCommandLineIsForThatRunOnly()
    {
        var chosen = Attach();
        chosen.Store.SetInt(StoredKeys.Levels.Name, 0);
        chosen.Store.Save();

        var timeRun = Attach("--levels", "1");
        int during = timeRun.Store.GetInt(StoredKeys.Levels.Name);
        timeRun.Store.Save();

        Assert.Equal(1, during);
        Assert.Equal(0, Attach().Store.GetInt(StoredKeys.Levels.Name, -1));
    }
}
