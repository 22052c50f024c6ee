/*
 * Takes the game's art on a round trip through the disk cache. One registry paints everything and
 * writes it through a cache; a second cache over the same folder then feeds a registry that cannot
 * paint. Each entry is compared with its painted twin, and the main menu is drawn from the entries
 * read back. Reading has to wait for the background writes, and all caches share one log, which
 * must end empty.
 */
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Engine.Storage;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Scenes;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Assets;

/// <summary>The game's art kept on disk by one launch and read back by the next, in a folder of the test's own.</summary>
public sealed class KeptArtTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "motobrawl-art-tests-" + Guid.NewGuid().ToString("N"));
    private readonly Log _log = new();

    public void Dispose()
    {
        // The folder may not exist if the test stopped before anything was written, and
        // Directory.Delete throws on a missing one.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task EveryPictureAndSoundALaunchKeptComesBackAsItWasMadeAndTheMenuLoadsWithoutPainting()
    {
        var painted = new AssetRegistry(new ArtCache(_folder, GameAssets.ArtVersion, _log).Through);
        GameAssets.RegisterRecipes(painted);
        foreach (var name in painted.Names) painted.Load(name);
        var reader = new ArtCache(_folder, GameAssets.ArtVersion, _log);
        await WaitUntilAllKept(reader, painted.Names);

        // The recipe argument is ignored and a miss throws, so a repaint cannot slip by as a cache
        // hit.
        var kept = new AssetRegistry((name, _) => reader.Read(name) ?? throw new InvalidOperationException($"'{name}' was painted again"));
        GameAssets.RegisterRecipes(kept);

        foreach (var name in painted.Names) AssertSame(name, painted.Load(name), kept.Load(name));
        var harness = new Harness();
        foreach (var name in kept.Names) harness.Context.Assets.Add(name, () => kept.Load(name)!);
        SceneList.RegisterAll(harness.Context);
        harness.Load(FrontEndNames.MainMenu).Step(3);
        Assert.True(harness.ButtonDrawn("play"), "the menu is drawn from the kept art");
        Assert.Empty(_log.Lines);
    }

    private static void AssertSame(string name, object? made, object? read)
    {
        switch (made)
        {
            case Texture texture:
                // IsType fails on null as well, so a missing entry is reported here.
                var copy = Assert.IsType<Texture>(read);
                Assert.True((texture.Name, texture.Width, texture.Height, texture.Smooth) == (copy.Name, copy.Width, copy.Height, copy.Smooth), name);
                Assert.True(texture.Pixels.AsSpan().SequenceEqual(copy.Pixels), $"{name}'s pixels differ");
                break;
            case AudioClip clip:
                var sound = Assert.IsType<AudioClip>(read);
                Assert.True(clip.Frequency == sound.Frequency && clip.Pcm.AsSpan().SequenceEqual(sound.Pcm), $"{name}'s samples differ");
                break;
            default:
                Assert.Fail($"{name} is neither a picture nor a sound");
                break;
        }
    }

    /// <summary>Entries are written by a worker thread: waits, with a bound, until every name reads back.</summary>
    private static async Task WaitUntilAllKept(ArtCache cache, IReadOnlyList<string> names)
    {
        for (int i = 0; i < 600; i++)
        {
            // A null means not written yet, and All stops at the first one. The pauses add up to
            // 600 × 50 ms, or 30 seconds, before the test gives up.
            if (names.All(name => cache.Read(name) != null)) return;
            await Task.Delay(50);
        }
        Assert.Fail("the art was never all written");
    }
}
