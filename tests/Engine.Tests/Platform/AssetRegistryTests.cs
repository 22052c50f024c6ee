/*
 * Checks when the asset registry runs its recipes: on demand, while its names are being listed,
 * and on background threads. The recipes count their own runs or return fresh objects, so a second
 * run would show.
 */
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Engine.Tests.Platform;

public class AssetRegistryTests
{
    [Fact]
    public void ARecipeIsMadeOnItsFirstLoadOnlyAndThenKept()
    {
        var registry = new AssetRegistry();
        int made = 0;
        registry.Add("paint", () => new object[] { ++made });

        // The name is known from the moment it is added, while the recipe has not run yet.
        Assert.True(registry.Contains("paint"));
        Assert.Contains("paint", registry.Names);
        Assert.False(registry.IsMade("paint"));
        Assert.Equal(0, made);

        var first = registry.Load("paint");
        Assert.Same(first, registry.Load("paint"));
        Assert.Equal(1, made);
        Assert.True(registry.IsMade("paint"));
        Assert.Null(registry.Load("missing"));
    }

    [Fact]
    public void LoadingWhileGoingThroughTheNamesMakesEveryAsset()
    {
        var registry = new AssetRegistry();
        registry.Add("made", new object());
        for (int i = 0; i < 5; i++) registry.Add($"recipe{i}", () => new object());

        // Load makes assets while the loop is still going through Names, which must not upset the
        // enumeration.
        foreach (var name in registry.Names) Assert.NotNull(registry.Load(name));

        Assert.All(registry.Names, name => Assert.True(registry.IsMade(name)));
    }

    [Fact]
    public void AssetsMadeInTheBackgroundAreMadeOnceAndAFailingRecipeFailsOnlyItsLoad()
    {
        var registry = new AssetRegistry();
        int made = 0;
        // Recipes may run on several threads at once, so a plain ++ could lose counts.
        for (int i = 0; i < 20; i++) registry.Add($"art{i}", () => new object[] { Interlocked.Increment(ref made) });
        registry.Add("broken", () => throw new InvalidOperationException("bad recipe"));
        var names = new List<string> { "broken", "missing" };
        for (int i = 0; i < 20; i++) names.Add($"art{i}");

        // The failing and the missing name come first, and neither may stop the others or throw
        // from this call.
        registry.MakeInBackground(names, threads: 3);
        // Loads from this thread meet the background makers half way.
        for (int i = 19; i >= 0; i--) Assert.NotNull(registry.Load($"art{i}"));

        Assert.Equal(20, made);
        // The recipe's own exception surfaces here, at the load that asks for it.
        Assert.Throws<InvalidOperationException>(() => registry.Load("broken"));
        Assert.Null(registry.Load("missing"));
    }
}
