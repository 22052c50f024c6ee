using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace MotoBrawl.Desktop.Sound;

/// <summary>
/// Keeps the Linux sound library's own error lines off the terminal: without a sound card it prints dozens
/// while the device is looked for, and the game says what matters in one line of its own.
/// </summary>
public static unsafe partial class AlsaQuiet
{
    private const string Alsa = "libasound.so.2";

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No sound library at all: then it prints nothing either.
        }
    }

    // The handler is variadic in C; the arguments after the format are never read, so this signature is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }

    [LibraryImport(Alsa)]
    private static partial int snd_lib_error_set_handler(nint handler);
}
