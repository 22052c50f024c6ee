/*
 * Checks how the data folder is chosen and what attaching it does to a GameContext. Resolve only
 * works out a path from an option and a set of environment values; Attach then connects the store
 * and the log file, or returns a problem and leaves the store working in memory. The tests block
 * the path in different ways, then save again to see that play goes on without more complaints.
 * Each test gets its own context and temporary folder, which Dispose removes.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Engine.Storage;
using MotoBrawl.Engine.Tests.Storage;

namespace MotoBrawl.Engine.Tests.Platform;

public sealed class DataFolderTests : IDisposable
{
    private readonly GameContext _ctx = new();
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A blank option counts as not given, and XDG_DATA_HOME is used only when it is an absolute
    /// path. The option is taken as it stands, while the other two sources get their own subfolder:
    /// "/xdg/data/" becomes "/xdg/data/motobrawl" without a doubled slash.
    /// </summary>
    [Theory]
    [InlineData("/games/mine", "/xdg", "/home/rider", "/games/mine")]
    [InlineData(null, "/xdg/data", "/home/rider", "/xdg/data/motobrawl")]
    [InlineData("", "/xdg/data/", "/home/rider", "/xdg/data/motobrawl")]
    [InlineData(null, "", "/home/rider", "/home/rider/.local/share/motobrawl")]
    [InlineData(null, "relative/data", "/home/rider", "/home/rider/.local/share/motobrawl")]
    [InlineData("  ", null, "/home/rider", "/home/rider/.local/share/motobrawl")]
    public void TheFolderComesFromTheOptionThenXdgThenHome(string? option, string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string> { ["HOME"] = home };
        if (xdg != null) env["XDG_DATA_HOME"] = xdg;

        Assert.Equal(expected, DataFolder.Resolve(option, env));
    }

    [Fact]
    public void AWritableFolderIsCreatedAndGetsTheStoreAndTheLogFile()
    {
        string dir = Path.Combine(_folder.Root, "nested", "motobrawl");

        Assert.Null(DataFolder.Attach(_ctx, dir));
        _ctx.Store.SetInt("FirstTime", 1);
        _ctx.Store.Save();
        _ctx.Log.Write("hello file");

        Assert.Equal(dir, _ctx.App.PersistentDataPath);
        // A second store reads the file afresh, which proves that the value reached the disk and
        // not just the first store's memory.
        Assert.Equal(1, new KeyValueStore(new FileStoreBackend(Path.Combine(dir, DataFolder.StoreFileName), _ctx.Log), _ctx.Log).GetInt("FirstTime"));
        Assert.Contains("hello file", File.ReadAllText(Path.Combine(dir, DataFolder.LogFileName)));
        // The exact list also fails if saving leaves a temporary file behind.
        Assert.Equal([DataFolder.LogFileName, DataFolder.StoreFileName], Directory.GetFiles(dir).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsToldOnceAndPlayGoesOnInMemory()
    {
        // A plain file where a parent folder should be blocks the folder even for a superuser.
        File.WriteAllText(_folder.File("blocker"), "");
        string dir = Path.Combine(_folder.Root, "blocker", "motobrawl");

        var problem = DataFolder.Attach(_ctx, dir);

        Assert.NotNull(problem);
        Assert.Equal(dir, problem.Where);
        Assert.Equal($"Progress can't be saved: {dir}", problem.Notice);
        // Single returns the one log line, which must carry the same message as the returned
        // problem.
        Assert.Contains(problem.Message, Assert.Single(_ctx.Log.Lines));
        _ctx.Store.SetString("name", "Rider");
        _ctx.Store.Save();
        Assert.Equal("Rider", _ctx.Store.GetString("name"));
        // The save after the failed attach must not add a second line.
        Assert.Single(_ctx.Log.Lines);
    }

    [Fact]
    public void AFileGivenAsTheDataFolderIsToldAndLeftAlone()
    {
        string file = _folder.File("not-a-folder");
        File.WriteAllText(file, "mine");

        var problem = DataFolder.Attach(_ctx, file);
        _ctx.Store.SetInt("cash", 5);
        _ctx.Store.Save();

        Assert.NotNull(problem);
        // The user's file keeps its content even after a save was asked for.
        Assert.Equal("mine", File.ReadAllText(file));
        Assert.Single(_ctx.Log.Lines);
    }

    [Fact]
    public void AFolderWhereTheStoreFileBelongsIsToldAndNothingIsClaimedAboutASave()
    {
        string storePath = _folder.File(DataFolder.StoreFileName);
        // The data folder itself is usable here; only the store file's own path is taken, by a
        // directory.
        Directory.CreateDirectory(storePath);

        var problem = DataFolder.Attach(_ctx, _folder.Root);
        _ctx.Store.SetInt("cash", 5);
        _ctx.Store.Save();

        Assert.NotNull(problem);
        // The problem points at the blocked store path, not at the folder that was passed in.
        Assert.Equal(storePath, problem.Where);
        Assert.True(Directory.Exists(storePath));
        Assert.Equal(5, _ctx.Store.GetInt("cash"));
        Assert.Contains(_ctx.Log.Lines, line => line.StartsWith("Progress can't be saved", StringComparison.Ordinal));
        Assert.DoesNotContain(_ctx.Log.Lines, line => line.Contains("next save", StringComparison.Ordinal) || line.Contains("set aside", StringComparison.Ordinal));
        Assert.DoesNotContain(_ctx.Log.Lines, line => line.Contains("Could not", StringComparison.Ordinal));
    }
}
