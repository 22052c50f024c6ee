using System.Runtime.CompilerServices;

namespace MotoBrawl.Desktop.Tests;

/// <summary>
/// The program keeps the art it paints in the platform's cache folder. The tests run it in this process and
/// as child processes, so before any test runs the cache folder is pointed at a temporary one of their own
/// (removed at exit): the player's cache is never read or written by a test.
/// </summary>
internal static class TestCacheFolder
{
    public static readonly string Root = Path.Combine(Path.GetTempPath(), "motobrawl-tests-cache-" + Environment.ProcessId);

    [ModuleInitializer]
    internal static void PointAtTemporaryFolder()
    {
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", Root);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Remove();
    }

    private static void Remove()
    {
        try
        {
            if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A child program still writing there; the system's temporary folder is cleared in time.
        }
    }
}
