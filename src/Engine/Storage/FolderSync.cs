using System.Runtime.InteropServices;

namespace MotoBrawl.Engine.Storage;

/// <summary>
/// Flushes a folder's entries to disk. A renamed file is only safe from a power cut once the folder that
/// names it is flushed too; .NET cannot open a folder for that, so this asks the C library on Linux.
/// </summary>
internal static class FolderSync
{
    private const int OpenReadOnly = 0, OpenDirectory = 0x10000, OpenCloseOnExec = 0x80000;

    /// <summary>False (with the system's error number) when the folder could not be flushed.</summary>
    public static bool TryFlush(string folder, out int error)
    {
        error = 0;
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            return Flush(folder, out error);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without these calls: the save stands, only its flush is not promised.
            error = -1;
            return false;
        }
    }

    private static bool Flush(string folder, out int error)
    {
        error = 0;
        int handle = open(folder, OpenReadOnly | OpenDirectory | OpenCloseOnExec);
        if (handle < 0)
        {
            error = Marshal.GetLastPInvokeError();
            return false;
        }
        bool flushed = fsync(handle) == 0;
        if (!flushed) error = Marshal.GetLastPInvokeError();
        _ = close(handle);
        return flushed;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int handle);

    [DllImport("libc")]
    private static extern int close(int handle);
}
