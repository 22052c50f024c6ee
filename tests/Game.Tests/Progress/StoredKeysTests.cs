/*
 * Checks the typed keys through which the game reads and writes its stored settings. Tests that
 * touch values first construct a GameContext and discard it, because the keys reach their store
 * through GameContext.Current.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Tests.Progress;

public class StoredKeysTests
{
    [Fact]
    public void FreshInstallationReadsDefaults()
    {
        _ = new GameContext();
        Assert.False(StoredKeys.Muted);
        Assert.Equal(0, StoredKeys.Cash.Read());
        Assert.Equal(0, StoredKeys.High.Read());
        Assert.Equal(0, StoredKeys.Levels.Read());
        Assert.Equal("", StoredKeys.BikeMesh.Read());
        Assert.False(StoredKeys.KnockoutUnlock.IsSet());
    }

    /// <summary>
    /// One flag holds an int and the other a string, so a write to either must leave the other as
    /// it was.
    /// </summary>
    [Fact]
    public void TheTwoFirstTimeFlagsAreIndependent()
    {
        _ = new GameContext();
        StoredKeys.FirstTimeUpload.Write(1);
        Assert.Equal("", StoredKeys.FirstTimeGarage.Read());
        StoredKeys.FirstTimeGarage.Write("False");
        Assert.Equal(1, StoredKeys.FirstTimeUpload.Read());
        Assert.Equal("False", StoredKeys.FirstTimeGarage.Read());
    }

    /// <summary>
    /// The comparison is exact in case and spacing, so " True" counts as unset.
    /// </summary>
    [Theory]
    [InlineData("True", true)]
    [InlineData("true", false)]
    [InlineData("TRUE", false)]
    [InlineData("False", false)]
    [InlineData("", false)]
    [InlineData(" True", false)]
    public void FlagsAreSetOnlyByExactlyTrue(string stored, bool expected)
    {
        _ = new GameContext();
        GameContext.Current.Store.SetString(StoredKeys.EndlessUnlock.Name, stored);
        Assert.Equal(expected, StoredKeys.EndlessUnlock.IsSet());
    }

    [Fact]
    public void EveryKeyNameIsListedOnceForItsType()
    {
        // Flags are stored as strings and so share the string prefix: a flag and a string key of
        // one name would count as a duplicate, while an int and a string key may share it.
        var names = StoredKeys.All.Select(k => k switch
        {
            IntKey i => "int:" + i.Name,
            StringKey s => "string:" + s.Name,
            FlagKey f => "string:" + f.Name,
            _ => throw new InvalidOperationException(k.GetType().Name),
        }).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Contains("int:FirstTime", names);
        Assert.Contains("string:FirstTime", names);
    }
}
