/*
 * Runs the key-value store over a real file in a temporary folder and checks what the disk holds
 * after each load and save. NewStore builds a fresh store on the same path, so calling it again
 * plays the part of a restart: it sees what was saved and none of the first store's memory. The
 * stores of one test share one log, so an assertion on the number of lines counts the complaints
 * of them all. xUnit makes a new instance of the class for each test, which gives each one its own
 * folder and log, and Dispose then removes the folder.
 */
using System.Text;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Storage;

namespace MotoBrawl.Engine.Tests.Storage;

public sealed class FileStoreBackendTests : IDisposable
{
    private readonly GameContext _ctx = new();
    private readonly TempFolder _folder = new();

    private string StorePath => _folder.File("prefs.json");

    private KeyValueStore NewStore() => new(new FileStoreBackend(StorePath, _ctx.Log), _ctx.Log);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void NothingReachesTheDiskBeforeSaveAndSaveLeavesOnlyTheStoreFile()
    {
        var store = NewStore();
        store.SetInt("FirstTime", 1);
        // The same key goes in once as an integer and once as a string; both must come back, so
        // neither may overwrite the other.
        store.SetString("FirstTime", "no");
        Assert.False(File.Exists(StorePath));

        store.Save();

        // Listing the whole folder, rather than checking one path, also catches a temporary file
        // left behind by the save.
        Assert.Equal(["prefs.json"], Directory.GetFiles(_folder.Root).Select(Path.GetFileName));
        var reloaded = NewStore();
        Assert.Equal(1, reloaded.GetInt("FirstTime"));
        Assert.Equal("no", reloaded.GetString("FirstTime"));
        Assert.Empty(_ctx.Log.Lines);
    }

    [Fact]
    public void AFailedSaveKeepsTheOldFileIntactAndTheNewValuesInMemory()
    {
        var store = NewStore();
        store.SetInt("best", 10);
        store.Save();
        byte[] saved = File.ReadAllBytes(StorePath);
        // A folder where the temporary file should go makes the write fail, even for a superuser.
        Directory.CreateDirectory(StorePath + ".tmp");

        store.SetInt("best", 20);
        store.Save();

        Assert.Equal(saved, File.ReadAllBytes(StorePath));
        Assert.Equal(20, store.GetInt("best"));
        Assert.Single(_ctx.Log.Lines);
        Assert.Contains("Could not save", _ctx.Log.Lines.First());
        // The two stores now disagree: the live one answers 20 from memory, while a new one reads
        // the untouched file and gets 10.
        Assert.Equal(10, NewStore().GetInt("best"));
    }

    [Fact]
    public void ACorruptFileIsMovedAsideAndTheNextSaveWritesAFreshOne()
    {
        // The JSON breaks off in the middle of a value, so the file cannot be parsed at all and
        // has to be moved away whole.
        File.WriteAllText(StorePath, "{\"ints\":{\"best\":");

        var store = NewStore();

        Assert.False(store.HasKey("best"));
        Assert.False(File.Exists(StorePath));
        string aside = Assert.Single(Directory.GetFiles(_folder.Root, "prefs.json.corrupt-*"));
        Assert.Equal("{\"ints\":{\"best\":", File.ReadAllText(aside));
        Assert.Single(_ctx.Log.Lines);

        store.SetInt("best", 5);
        store.Save();
        Assert.Equal(5, NewStore().GetInt("best"));
    }

    [Fact]
    public void AFileWithOneBadValueKeepsTheRestAndACopyOfItselfUntilTheNextSave()
    {
        const string damaged = "{\"ints\":{\"cash\":900,\"high\":\"lots\"},\"strings\":{\"bikeMesh\":\"red\"}}";
        File.WriteAllText(StorePath, damaged);

        var store = NewStore();

        Assert.Equal(900, store.GetInt("cash"));
        Assert.Equal("red", store.GetString("bikeMesh"));
        Assert.False(store.HasKey("high"));
        // Unlike an unparsable file, this one stays where it is; a copy next to it preserves the
        // bad value before the next save overwrites it.
        Assert.Equal(damaged, File.ReadAllText(StorePath));
        string copy = Assert.Single(Directory.GetFiles(_folder.Root, "prefs.json.corrupt-*"));
        Assert.Equal(damaged, File.ReadAllText(copy));
        Assert.Contains(copy, Assert.Single(_ctx.Log.Lines));

        store.Save();
        Assert.Equal(900, NewStore().GetInt("cash"));
        // Still one line after another load: the save wrote the file without the bad "high" value,
        // so reading it again gives no complaint.
        Assert.Single(_ctx.Log.Lines);
    }

    [Fact]
    public void CorruptFilesWithTheSameStampDoNotReplaceEachOther()
    {
        // The name of a set-aside file carries its last write time in UTC. Forcing the same time
        // on both files makes their names collide unless the backend tells them apart.
        var stamp = new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        foreach (string garbage in new[] { "first", "second" })
        {
            File.WriteAllBytes(StorePath, Encoding.UTF8.GetBytes(garbage));
            File.SetLastWriteTimeUtc(StorePath, stamp);
            NewStore();
        }

        var asides = Directory.GetFiles(_folder.Root, "prefs.json.corrupt-20240501-120000*");
        // GetFiles promises no order, so the contents are sorted before they are compared.
        Assert.Equal(["first", "second"], asides.Select(File.ReadAllText).Order());
    }

    [Fact]
    public void AReadOnlyBackendKeepsWhatItReadsAndNeverTouchesTheFile()
    {
        const string saved = "{\"ints\":{\"cash\":900,\"high\":\"lots\"},\"strings\":{}}";
        File.WriteAllText(StorePath, saved);

        var store = new KeyValueStore(new FileStoreBackend(StorePath, _ctx.Log, writable: false), _ctx.Log);
        store.SetInt("cash", 950);
        store.Save();

        Assert.Equal(950, store.GetInt("cash"));
        Assert.Equal(saved, File.ReadAllText(StorePath));
        Assert.Equal(["prefs.json"], Directory.GetFiles(_folder.Root).Select(Path.GetFileName));
        // A read-only backend makes no copy, so its single log line must not claim that one was
        // kept.
        Assert.DoesNotContain("kept in", Assert.Single(_ctx.Log.Lines));
    }

    [Fact]
    public void AFolderCanBeFlushedAndOneThatIsGoneSaysSo()
    {
        // On other systems the test returns here and passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;

        Assert.True(FolderSync.TryFlush(_folder.Root, out _));
        Assert.False(FolderSync.TryFlush(_folder.File("gone"), out int error));
        Assert.NotEqual(0, error);
    }

    [Fact]
    public void AMissingFileIsAnEmptyStoreWithoutComplaint()
    {
        var store = NewStore();

        Assert.False(store.HasKey("anything"));
        Assert.Empty(_ctx.Log.Lines);
    }
}
