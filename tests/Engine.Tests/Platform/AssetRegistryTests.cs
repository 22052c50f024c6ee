using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Engine.Tests.Platform;

public class AssetRegistryTests
{
    [Fact]
    public void A_recipe_is_made_on_its_first_load_only_and_then_kept()
    {
        var registry = new AssetRegistry();
        int made = 0;
        registry.Add("paint", () => new object[] { ++made });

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
    public void Loading_while_going_through_the_names_makes_every_asset()
    {
        var registry = new AssetRegistry();
        registry.Add("made", new object());
        for (int i = 0; i < 5; i++) registry.Add($"recipe{i}", () => new object());

        foreach (var name in registry.Names) Assert.NotNull(registry.Load(name));

        Assert.All(registry.Names, name => Assert.True(registry.IsMade(name)));
    }
}
