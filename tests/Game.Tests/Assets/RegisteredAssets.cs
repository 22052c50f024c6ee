using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Assets;

namespace MotoBrawl.Game.Tests.Assets;

/// <summary>One registry of all generated art, made once for the tests that only read it.</summary>
public sealed class RegisteredAssets
{
    public RegisteredAssets() => GameAssets.RegisterAll(Registry);

    public AssetRegistry Registry { get; } = new();
}
