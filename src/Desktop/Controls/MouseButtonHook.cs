using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Desktop.Controls;

/// <summary>
/// The window library keeps only whether the mouse button is down after a read of events, so a click whose
/// press and release come in one read (a touchpad tap, a synthetic click) leaves no trace. On Linux its
/// windowing layer is built in and not exported, but the library's symbol table names the call that sets the
/// mouse-button callback: the hook puts its own callback in front of the library's, notes every left press
/// and passes each event on unchanged.
/// </summary>
public static unsafe partial class MouseButtonHook
{
    private const string Setter = "glfwSetMouseButtonCallback", LibraryCallback = "MouseButtonCallback", Anchor = "GetWindowHandle";
    private const int LeftButton = 0, Press = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _next;
    private static int _presses;

    /// <summary>Puts the hook on the open window; false, with the reason logged, where it cannot.</summary>
    public static bool Install(Log log)
    {
        string? problem = OperatingSystem.IsLinux() ? TryInstall() : "only the Linux build can be hooked";
        if (problem != null) log.Write($"Mouse: a click whose press and release come in one read of events may be missed ({problem})");
        return problem == null;
    }

    /// <summary>True when the left button was pressed since the last call, even if it is up again.</summary>
    public static bool TakePress()
    {
        bool pressed = _presses > 0;
        _presses = 0;
        return pressed;
    }

    private static string? TryInstall()
    {
        try
        {
            nint library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            nint anchor = NativeLibrary.GetExport(library, Anchor);
            if (dladdr(anchor, out var info) == 0 || Marshal.PtrToStringUTF8(info.FileName) is not { } path) return "the library's file is unknown";
            var symbols = ElfSymbols.Find(File.ReadAllBytes(path), [Setter, LibraryCallback, Anchor]);
            // The table must describe the loaded image: the exported call sits where the table says.
            if (!symbols.TryGetValue(Anchor, out ulong anchorAt) || info.Base + (nint)anchorAt != anchor) return "its symbol table does not match it";
            if (!symbols.TryGetValue(Setter, out ulong setterAt) || !symbols.TryGetValue(LibraryCallback, out ulong callbackAt))
                return "its symbol table lacks the mouse-button callback";
            return Chain(info.Base + (nint)setterAt, info.Base + (nint)callbackAt);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private static string? Chain(nint setterAddress, nint libraryCallback)
    {
        var set = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setterAddress;
        nint window = (nint)Raylib.GetWindowHandle();
        if (window == 0) return "no window is open";
        nint previous = set(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
        if (previous == libraryCallback)
        {
            _next = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)previous;
            return null;
        }
        // Not the library's own callback: put back whatever was there and leave it alone.
        set(window, previous);
        return "the window's callback is not the library's";
    }

    /// <summary>One button event as the window delivers it, in the order they came.</summary>
    internal static void Note(int button, int action)
    {
        if (button == LeftButton && action == Press) _presses++;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        Note(button, action);
        _next(window, button, action, mods);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [LibraryImport("libc.so.6")]
    private static partial int dladdr(nint address, out DlInfo info);
}
