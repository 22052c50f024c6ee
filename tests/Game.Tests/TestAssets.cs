using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Assets;

namespace MotoBrawl.Game.Tests;

/// <summary>The game's generated assets, made once per test run and shared (they are never changed).</summary>
internal static class TestAssets
{
    private static readonly Lazy<AssetRegistry> Shared = new(() =>
    {
        var registry = new AssetRegistry();
        GameAssets.RegisterAll(registry);
        return registry;
    });

    public static void AddTo(AssetRegistry registry)
    {
        foreach (var name in Shared.Value.Names) registry.Add(name, Shared.Value.Load(name)!);
    }
}
