/*
 * Checks which folder the art cache resolves to from a given set of environment variables, without
 * reading the real ones on the non-Windows path.
 */
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Engine.Tests.Platform;

public class CacheFolderTests
{
    /// <summary>
    /// XDG_CACHE_HOME counts only when it is an absolute path; unset, empty or relative, it gives
    /// way to .cache under HOME.
    /// </summary>
    [Theory]
    [InlineData("/xdg/cache", "/home/rider", "/xdg/cache/motobrawl/art")]
    [InlineData("", "/home/rider", "/home/rider/.cache/motobrawl/art")]
    [InlineData("relative/cache", "/home/rider", "/home/rider/.cache/motobrawl/art")]
    [InlineData(null, "/home/rider", "/home/rider/.cache/motobrawl/art")]
    public void ArtIsKeptUnderXdgCacheHomeElseTheHomeCache(string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string> { ["HOME"] = home };
        if (xdg != null) env["XDG_CACHE_HOME"] = xdg;

        Assert.Equal(expected, CacheFolder.ResolveArt(env, windows: false));
    }

    [Fact]
    public void OnWindowsArtIsKeptInTheLocalApplicationData()
    {
        // Both variables are set to show that Windows ignores them.
        var env = new Dictionary<string, string> { ["HOME"] = "/home/rider", ["XDG_CACHE_HOME"] = "/xdg/cache" };

        string expected = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "motobrawl", "art");
        Assert.Equal(expected, CacheFolder.ResolveArt(env, windows: true));
    }
}
