using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Assets;

namespace MotoBrawl.Game.Tests.Assets;

/// <summary>One registry of all generated art, made once for the tests that only read it.</summary>
public sealed class RegisteredAssets
{
    public RegisteredAssets() => GameAssets.RegisterAll(Registry);

    public AssetRegistry Registry { get; } = new();

    /// <summary>A sound's or track's samples as made, before the clip turns them into 16-bit (so clipping still shows).</summary>
    public static float[] MadeSamples(string name)
    {
        foreach (var (sound, make) in SoundFactory.Sounds)
        {
            if (sound == name) return make();
        }
        return RaceMusic.Build(MusicStyle.All.Single(style => style.Name == name));
    }
}
