/*
 * Checks the disk cache that keeps generated pictures and sounds between launches. Write stores an
 * entry and Read returns it, or null when there is no usable one; Through joins the two, calling
 * the factory only when Read has nothing and leaving the new entry to a worker. The tests share
 * one temporary folder and one log per instance, and open new ArtCache objects over that folder to
 * play later launches or other builds. A test that depends on an entry made by Through must first
 * await WaitForEntry.
 */
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Engine.Storage;

namespace MotoBrawl.Engine.Tests.Storage;

public sealed class ArtCacheTests : IDisposable
{
    /// <summary>
    /// The Damage offsets use the length of this text, because the version is stored near the start
    /// of an entry.
    /// </summary>
    private const string Version = "build-1";
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A new object has nothing in memory from an earlier one, so what it reads must come from the
    /// folder.
    /// </summary>
    private ArtCache Cache(string version = Version) => new(_folder.Root, version, _log);

    private static Texture Picture(string name = "bike_t1", bool smooth = true)
    {
        var texture = new Texture(name, 3, 2) { Smooth = smooth };
        // The six pixels differ in red, green and alpha, so swapped channels or a wrong order
        // would show. The largest values, 200, 255 and 205, still fit a byte.
        for (int i = 0; i < texture.Pixels.Length; i++) texture.Pixels[i] = new Color((byte)(40 * i), (byte)(255 - i), 7, (byte)(200 + i));
        texture.MarkChanged();
        return texture;
    }

    /// <summary>
    /// Fails unless the folder holds exactly one file, which also guards against stray extra files.
    /// </summary>
    private string OnlyEntry() => Assert.Single(Directory.GetFiles(_folder.Root));

    [Fact]
    public void PicturesAndSoundsComeBackAsTheyWereWritten()
    {
        var cache = Cache();
        cache.Write("bike_t1", Picture(smooth: false));
        cache.Write("click", new AudioClip("click", [0.5f, -0.25f, 1f], 22050));

        var picture = Assert.IsType<Texture>(Cache().Read("bike_t1"));
        var clip = Assert.IsType<AudioClip>(Cache().Read("click"));

        // Smooth was written as false, the opposite of the helper's default, so the flag must have
        // come from the entry.
        Assert.Equal(("bike_t1", 3, 2, false), (picture.Name, picture.Width, picture.Height, picture.Smooth));
        Assert.Equal(Picture().Pixels, picture.Pixels);
        Assert.True(picture.Version > 0, "a picture read back is new to the card");
        Assert.Equal(("click", 22050), (clip.Name, clip.Frequency));
        // Samples return as 16-bit values: 0.5 becomes 16384, and 1 stops at 32767, the highest
        // value that fits.
        Assert.Equal([16384, -8192, 32767], clip.Pcm);
    }

    [Fact]
    public async Task ArtMadeOnceIsReadByALaterLaunchInsteadOfBeingMadeAgain()
    {
        var made = Cache().Through("bike_t1", () => Picture());
        // Without this wait the second Through could run before the worker has written, and its
        // throwing factory would be called.
        var kept = await WaitForEntry("bike_t1");

        object again = Cache().Through("bike_t1", () => throw new InvalidOperationException("painted again"));

        Assert.Equal(((Texture)made).Pixels, ((Texture)kept).Pixels);
        Assert.Equal(((Texture)made).Pixels, ((Texture)again).Pixels);
    }

    [Fact]
    public void OnlyPicturesAndSoundsAreKept()
    {
        var cache = Cache();
        var other = cache.Through("mesh", () => "not art");

        // A value that is neither a texture nor a clip is handed back as made.
        Assert.Equal("not art", other);
        Assert.Empty(Directory.GetFiles(_folder.Root));
    }

    /// <summary>
    /// Some offsets count back from the end and suit only the 3 by 2 picture; the name length is
    /// found by counting forward past the version. A change to Picture, Version or the entry layout
    /// means working them out again.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "a flipped pixel", bytes => Flip(bytes, bytes.Length - 40) },
        { "a flipped checksum", bytes => Flip(bytes, bytes.Length - 1) },
        { "a changed width", bytes => Flip(bytes, bytes.Length - 32 - 24 - 8 - 12) },
        { "a cut end", bytes => bytes[..^10] },
        { "a longer end", bytes => [.. bytes, 0] },
        { "an empty file", _ => [] },
        { "a huge name length", bytes => Flip(bytes, 4 + 4 + Version.Length + 3) },
        { "another kind of file", bytes => Flip(bytes, 0) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public async Task ADamagedEntryIsMadeAfreshLoggedAndWrittenWholeAgain(string damage, Func<byte[], byte[]> spoil)
    {
        // Write has finished when it returns, so the file can be spoiled straight away, unlike an
        // entry left to Through's worker.
        Cache().Write("bike_t1", Picture());
        string entry = OnlyEntry();
        File.WriteAllBytes(entry, spoil(File.ReadAllBytes(entry)));
        int painted = 0;

        var art = Cache().Through("bike_t1", () =>
        {
            painted++;
            return Picture();
        });

        // The damaged entry counts as missing: the factory runs once and its picture is returned.
        Assert.Equal(1, painted);
        Assert.Equal(Picture().Pixels, ((Texture)art).Pixels);
        Assert.True(_log.Contains("The kept art 'bike_t1' is damaged"), $"{damage}: {string.Join(" | ", _log.Lines)}");
        Assert.Equal(Picture().Pixels, ((Texture)await WaitForEntry("bike_t1")).Pixels);
    }

    [Fact]
    public async Task AnEntryOfAnotherBuildIsStaleNotDamagedAndIsReplaced()
    {
        // The old build's picture is not smooth and the new one is, so the flag tells later which
        // of them is on disk.
        Cache("build-0").Write("bike_t1", Picture(smooth: false));

        Assert.Null(Cache().Read("bike_t1"));
        Cache().Through("bike_t1", () => Picture());

        // A version mismatch is expected after an update, so it must not be reported as damage.
        Assert.Empty(_log.Lines);
        Assert.True(((Texture)await WaitForEntry("bike_t1")).Smooth);
        // Both builds use the same entry for a name, so the replacement is now stale to the older
        // build.
        Assert.Null(Cache("build-0").Read("bike_t1"));
    }

    [Fact]
    public void NamesThatDifferOnlyInUnsafeCharactersKeepEntriesOfTheirOwn()
    {
        var cache = Cache();
        cache.Write("a/b", Picture("a/b"));
        cache.Write("a_b", Picture("a_b", smooth: false));
        cache.Write("../up", Picture("../up"));

        // Had "a/b" and "a_b" shared a file, the later write would have made this one not smooth.
        Assert.True(((Texture)cache.Read("a/b")!).Smooth);
        Assert.False(((Texture)cache.Read("a_b")!).Smooth);
        Assert.NotNull(cache.Read("../up"));
        // The third file is "../up", which must land in the cache folder and not in its parent.
        Assert.Equal(3, Directory.GetFiles(_folder.Root).Length);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenCostsOneLogLineAndTheArtIsStillMade()
    {
        string blocked = _folder.File("a-file");
        // A folder cannot be created below a plain file, so the writes fail on any platform.
        File.WriteAllText(blocked, "a file stands where the folder would go");
        var cache = new ArtCache(Path.Combine(blocked, "art"), Version, _log);

        cache.Write("bike_t1", Picture());
        cache.Write("bike_t2", Picture("bike_t2"));
        var art = cache.Through("bike_t3", () => Picture("bike_t3"));

        Assert.Equal("bike_t3", ((Texture)art).Name);
        // Several entries fail to be kept, yet the problem is logged once per cache object, not
        // once per entry.
        Assert.Single(_log.Lines, line => line.Contains("cannot be kept", StringComparison.Ordinal));
        Assert.Null(cache.Read("bike_t1"));
    }

    [Fact]
    public void TheVersionOfTheArtCodeKeepsKeptArtApart()
    {
        Cache("build-1").Write("click", new AudioClip("click", [1f], 100));

        Assert.NotNull(Cache("build-1").Read("click"));
        Assert.Null(Cache("build-2").Read("click"));
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // XOR with a nonzero value changes the byte whatever it was, and the clone leaves the
        // caller's array intact.
        copy[at] ^= 0x5A;
        return copy;
    }

    /// <summary>Entries are written by a worker; waits (with a bound) until the named one reads back whole.</summary>
    private async Task<object> WaitForEntry(string name)
    {
        var cache = Cache();
        // At most 500 tries 10 ms apart, so about five seconds before the test fails with the
        // entry's name.
        for (int i = 0; i < 500; i++)
        {
            if (cache.Read(name) is { } art) return art;
            await Task.Delay(10);
        }
        throw new TimeoutException($"'{name}' was never written");
    }
}
