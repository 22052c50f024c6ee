/*
 * Checks the store behind the game's saved preferences: integers and strings by key, held in
 * memory and written to a backend as JSON on Save. A store reads its backend when it is
 * constructed, so the tests save with one store and create another over the same
 * MemoryStoreBackend to see what a later launch would find. Further tests cover overrides that
 * last for one run, saved data that is damaged in whole or in part, and a backend that throws. The
 * stores share the context's log, so line counts add up over the reloads within a test.
 */
using System.Text;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Storage;

namespace MotoBrawl.Engine.Tests.Storage;

public class KeyValueStoreTests
{
    private readonly GameContext _ctx = new();
    private readonly MemoryStoreBackend _backend = new();

    /// <summary>
    /// Call Save on the earlier store first: the new one sees only what has reached the backend.
    /// </summary>
    private KeyValueStore NewStore() => new(_backend, _ctx.Log);

    [Theory]
    [InlineData(true, false, 1, "", true)]
    [InlineData(false, true, 0, "yes", true)]
    [InlineData(true, true, 1, "yes", true)]
    [InlineData(false, false, 0, "", false)]
    public void IntegersAndStringsAreSeparateNamespaces(bool setInt, bool setString, int expectedInt, string expectedString, bool expectedHas)
    {
        var store = NewStore();
        if (setInt) store.SetInt("FirstTime", 1);
        if (setString) store.SetString("FirstTime", "yes");
        store.Save();

        // The same expectations hold for the live store and for one reloaded from the backend.
        foreach (var s in new[] { store, NewStore() })
        {
            // The kind that was not set gives its default, 0 or an empty string, even though the
            // key exists for the other kind. HasKey is true when either kind has it.
            Assert.Equal(expectedInt, s.GetInt("FirstTime"));
            Assert.Equal(expectedString, s.GetString("FirstTime"));
            Assert.Equal(expectedHas, s.HasKey("FirstTime"));
        }
    }

    [Fact]
    public void MissingKeysGiveTheFallbackAndKeysAreCaseSensitive()
    {
        var store = NewStore();
        store.SetInt("coins", 5);
        store.SetString("name", "Rider");

        // Only the case differs from the stored "coins", so the fallback shows that keys are
        // compared exactly.
        Assert.Equal(-7, store.GetInt("Coins", -7));
        Assert.Equal(0, store.GetInt("Coins"));
        Assert.Equal("anon", store.GetString("Name", "anon"));
        Assert.Equal("", store.GetString("Name"));
        Assert.False(store.HasKey("COINS"));
        Assert.Equal(5, store.GetInt("coins", -7));
    }

    [Theory]
    [InlineData("plain", 0)]
    [InlineData("", int.MinValue)]
    [InlineData("quote \" back\\slash\nnew line", int.MaxValue)]
    [InlineData("ünïcødé ✓ 日本", -1)]
    public void ValuesSurviveASaveAndReload(string text, int number)
    {
        var store = NewStore();
        store.SetString("key with spaces/and:marks", text);
        // Both kinds use the same awkward key, so its spaces and punctuation must survive in each
        // section.
        store.SetInt("key with spaces/and:marks", number);
        store.Save();

        var reloaded = NewStore();
        // Neither fallback matches a tested value, so a lost entry cannot pass for the empty
        // string or for a number.
        Assert.Equal(text, reloaded.GetString("key with spaces/and:marks", "missing"));
        Assert.Equal(number, reloaded.GetInt("key with spaces/and:marks", 12345));
    }

    [Fact]
    public void WritesStayInMemoryUntilSave()
    {
        var store = NewStore();
        store.SetInt("best", 10);
        store.Save();
        store.SetInt("best", 20);
        store.SetString("late", "x");

        // The second store sees the last saved 10, while 20 and "late" exist only in the first
        // store's memory.
        var before = NewStore();
        Assert.Equal(10, before.GetInt("best"));
        Assert.False(before.HasKey("late"));

        store.Save();
        Assert.Equal(20, NewStore().GetInt("best"));
    }

    [Fact]
    public void AnInMemoryCopyHoldsWhatTheGameReadsAndItsSavesNeverReachTheOriginal()
    {
        var store = NewStore();
        store.SetInt("cash", 40);
        store.SetString("bikeMesh", "red");
        // An override is used so that the copy can be shown to take the value the game reads, not
        // the stored one.
        store.OverrideInt("levels", 1);
        store.Save();
        // The array itself is kept, so the Same check below fails even if equal bytes were written
        // again as a new array.
        byte[] saved = _backend.Contents!;

        var copy = store.InMemoryCopy();
        copy.SetInt("cash", 999);
        copy.Save();

        Assert.Equal(1, copy.GetInt("levels"));
        Assert.Equal("red", copy.GetString("bikeMesh"));
        Assert.Equal(999, copy.GetInt("cash"));
        // Changes to the copy do not reach the source store's memory either.
        Assert.Equal(40, store.GetInt("cash"));
        Assert.Same(saved, _backend.Contents);
    }

    [Fact]
    public void AnOverrideIsReadForTheRunButNeverSaved()
    {
        var first = NewStore();
        first.SetInt("levels", 0);
        first.Save();

        var store = NewStore();
        store.OverrideInt("levels", 1);
        // HasKey is true for the overriding store and for a fresh one, which finds the saved 0.
        bool has = store.HasKey("levels") && NewStore().HasKey("levels");
        int during = store.GetInt("levels");
        // An ordinary change beside the override gives Save something to write; reading 7 back
        // later proves that the write took place.
        store.SetInt("cash", 7);
        store.Save();

        Assert.True(has);
        Assert.Equal(1, during);
        // Saving while the override is active keeps the 0 stored earlier and does not write the 1.
        Assert.Equal(0, NewStore().GetInt("levels"));
        Assert.Equal(7, NewStore().GetInt("cash"));
    }

    [Fact]
    public void TheGameWritingAnOverriddenKeyEndsTheOverrideAndIsSaved()
    {
        var store = NewStore();
        store.OverrideInt("levels", 1);

        // A normal write replaces the override, so the game's own value wins from here on and is
        // saved.
        store.SetInt("levels", 0);
        store.Save();

        Assert.Equal(0, store.GetInt("levels"));
        // The fallback of -1 tells a saved 0 from a missing key.
        Assert.Equal(0, NewStore().GetInt("levels", -1));
    }

    [Fact]
    public void EndingAnOverrideReadsTheStoredValueAgain()
    {
        var store = NewStore();
        // This value is not saved, so ending the override must bring back what the store holds in
        // memory.
        store.SetInt("levels", 0);
        store.OverrideInt("levels", 1);

        store.EndOverride("levels");
        // Ending an override that does not exist is allowed and must not create the key.
        store.EndOverride("never overridden");

        Assert.Equal(0, store.GetInt("levels"));
        Assert.False(store.HasKey("never overridden"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"ints\":{\"a\":1}")]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("\"just text\"")]
    public void UnreadableSavedDataIsSetAsideWithOneLogLineAndTheStoreStartsEmpty(string contents)
    {
        // The rows cover text that is not JSON, an object cut off before its last brace, an empty
        // file, and valid JSON whose root is not an object.
        _backend.Contents = Encoding.UTF8.GetBytes(contents);

        var store = NewStore();

        Assert.False(store.HasKey("a"));
        Assert.False(store.HasKey("b"));
        // The unusable contents have been moved out of the way, so the next launch does not meet
        // them again.
        Assert.Null(_backend.Contents);
        Assert.Single(_ctx.Log.Lines);
        Assert.Contains("Saved data is unusable", _ctx.Log.Lines.First());
        // Loss carries the same message as the log, and Everything marks that no value could be
        // kept.
        Assert.Equal(_ctx.Log.Lines.First(), store.Loss?.Message);
        Assert.True(store.Loss!.Everything);

        // The store must stay usable after the loss: a new value is saved and read back normally.
        store.SetInt("a", 3);
        store.Save();
        Assert.Equal(3, NewStore().GetInt("a"));
    }

    [Theory]
    [InlineData("{\"ints\":{\"good\":4,\"a\":\"one\"},\"strings\":{\"name\":\"Rider\"}}", "'ints.a' is not a whole number")]
    [InlineData("{\"ints\":{\"a\":1.5,\"good\":4},\"strings\":{\"name\":\"Rider\"}}", "'ints.a' is not a whole number")]
    [InlineData("{\"ints\":{\"good\":4,\"a\":99999999999},\"strings\":{\"name\":\"Rider\"}}", "'ints.a' is not a whole number")]
    [InlineData("{\"ints\":{\"good\":4},\"strings\":{\"a\":2,\"name\":\"Rider\"}}", "'strings.a' is not a string")]
    [InlineData("{\"ints\":{\"good\":4,\"a\":null},\"strings\":{\"name\":\"Rider\",\"a\":[1]}}", "'ints.a' is not a whole number; 'strings.a' is not a string")]
    public void OneBadValueIsDroppedAndLoggedAndEveryGoodValueIsKept(string contents, string fault)
    {
        // The array is kept in a variable so that the copy can be compared with it by reference.
        byte[] saved = Encoding.UTF8.GetBytes(contents);
        _backend.Contents = saved;

        var store = NewStore();

        Assert.Equal(4, store.GetInt("good"));
        Assert.Equal("Rider", store.GetString("name"));
        // In these rows "a" is the bad key: text, a fraction, a number too large for an int, null,
        // or the wrong kind in strings. It is dropped and not converted.
        Assert.False(store.HasKey("a"));
        // The untouched bytes are set aside before a later Save can overwrite them without the
        // dropped value.
        Assert.Same(saved, _backend.Copy);
        Assert.Contains(fault, Assert.Single(_ctx.Log.Lines));
        // False because good values remain, unlike the case where the whole contents are unusable.
        Assert.False(store.Loss!.Everything);

        store.Save();
        var reloaded = NewStore();
        Assert.Equal(4, reloaded.GetInt("good"));
        Assert.Equal("Rider", reloaded.GetString("name"));
        // Still one line after the reload: the save wrote only good values, so the second store
        // had nothing to report.
        Assert.Single(_ctx.Log.Lines);
        Assert.Null(reloaded.Loss);
    }

    /// <summary>Texts a Latin-1 editor or a hand-written escape leave behind, as the file's real bytes.</summary>
    public static TheoryData<byte[], string> UndecodableTexts() => new()
    {
        { Bytes("{\"ints\":{\"good\":4},\"strings\":{\"name\":\"Rider\",\"url\":\"https://ex", 0xE1, "mple.com\"}}"), "'strings.url' holds text that is not valid Unicode" },
        { Bytes("{\"ints\":{\"good\":4},\"strings\":{\"name\":\"Rider\",\"url\":\"\\ud800\"}}"), "'strings.url' holds text that is not valid Unicode" },
        { Bytes("{\"ints\":{\"good\":4,\"b", 0xFF, "d\":1},\"strings\":{\"name\":\"Rider\"}}"), "a key in 'ints' is text that is not valid Unicode" },
        { Bytes("{\"ints\":{\"good\":4},\"strings\":{\"\\udc00x\":\"y\",\"name\":\"Rider\"}}"), "a key in 'strings' is text that is not valid Unicode" },
        // Found by the long fuzz run: a broken name beside the sections broke the lookup of a section.
        { Bytes("{\"strings\":{\"name\":\"Rider\",\"url\":\"", 0xC3, "\"},\"ints\":{\"good\":4},\"stri\\ud800ngs\":{}}"), "'strings.url' holds text that is not valid Unicode" },
    };

    [Theory]
    [MemberData(nameof(UndecodableTexts))]
    public void ATextThatIsNotUnicodeIsDroppedAndEveryGoodValueIsKept(byte[] saved, string fault)
    {
        // The rows are raw bytes because encoding a C# string would replace the broken characters
        // before the store saw them.
        _backend.Contents = saved;

        var store = NewStore();

        Assert.Equal(4, store.GetInt("good"));
        Assert.Equal("Rider", store.GetString("name"));
        Assert.False(store.HasKey("url"));
        Assert.Same(saved, _backend.Copy);
        Assert.Contains(fault, Assert.Single(_ctx.Log.Lines));
    }

    /// <summary>ASCII text with raw bytes between the parts.</summary>
    internal static byte[] Bytes(params object[] parts)
    {
        var bytes = new List<byte>();
        foreach (var part in parts)
        {
            // An int part becomes one byte, so 0xE1 between two texts lands as that byte alone.
            // Other parts must be strings, or the cast throws.
            if (part is int b) bytes.Add((byte)b);
            else bytes.AddRange(Encoding.ASCII.GetBytes((string)part));
        }
        return bytes.ToArray();
    }

    [Fact]
    public void ASectionOfTheWrongKindIsDroppedAndTheOtherIsKept()
    {
        // The section itself is an array, so no integer can be taken from it, but that must not
        // cost the strings.
        _backend.Contents = Encoding.UTF8.GetBytes("{\"ints\":[1],\"strings\":{\"name\":\"Rider\"}}");

        var store = NewStore();

        Assert.Equal("Rider", store.GetString("name"));
        Assert.Contains("'ints' is not an object", Assert.Single(_ctx.Log.Lines));
    }

    [Fact]
    public void AFailingWriteIsLoggedAndTheValuesStayInMemory()
    {
        // This backend also fails on reading, so the log already has a line before Save. That is
        // why the check below looks for a text and not for a single line.
        var store = new KeyValueStore(new FailingBackend(), _ctx.Log);
        store.SetInt("coins", 40);

        // Save must not let the exception out; the values stay in memory.
        store.Save();

        Assert.True(_ctx.Log.Contains("disk full"));
        Assert.Equal(40, store.GetInt("coins"));
    }

    [Fact]
    public void ABackendThatCannotBeReadIsSetAsideAndTheStoreStartsEmpty()
    {
        var backend = new FailingBackend();

        var store = new KeyValueStore(backend, _ctx.Log);

        // A read error is treated like unusable contents: the backend is told to set them aside.
        Assert.True(backend.Quarantined);
        Assert.False(store.HasKey("coins"));
        Assert.Contains("bad sector", Assert.Single(_ctx.Log.Lines));
    }

    [Fact]
    public void PrefsReachTheCurrentContextsStore()
    {
        _ctx.Store = NewStore();
        // The static Prefs calls name no store, so the context has to be current before the first
        // of them.
        _ctx.MakeCurrent();

        Prefs.SetInt("FirstTime", 2);
        Prefs.SetString("FirstTime", "done");
        Prefs.Save();

        Assert.True(Prefs.HasKey("FirstTime"));
        Assert.Equal(2, Prefs.GetInt("FirstTime", 9));
        Assert.Equal("done", Prefs.GetString("FirstTime", "none"));
        // A fresh store finds the text, so Prefs.Save went through to the backend.
        Assert.Equal("done", NewStore().GetString("FirstTime"));
    }

    /// <summary>
    /// Throws on reading and writing with different messages, so a log line shows which of the two
    /// failed.
    /// </summary>
    private sealed class FailingBackend : IStoreBackend
    {
        public bool Quarantined { get; private set; }

        public byte[]? Read() => throw new IOException("bad sector");

        public void Write(byte[] contents) => throw new IOException("disk full");

        /// <summary>
        /// Records the call and returns null, as a backend that has no name to give for contents
        /// set aside.
        /// </summary>
        public string? Quarantine()
        {
            Quarantined = true;
            return null;
        }

        public string? KeepCopy() => null;
    }
}
