using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace MotoBrawl.Desktop;

/// <summary>
/// Asks the X server named by DISPLAY, before the window library does, whether it answers and can give an
/// OpenGL 3.3 core context: the window library crashes outright on either failure instead of reporting it.
/// </summary>
public static unsafe partial class X11Probe
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";

    // GLX names for the frame buffer and context the window library asks for.
    private const int GlxXRenderable = 0x8012, GlxDrawableType = 0x8010, GlxWindowBit = 1, GlxRenderType = 0x8011,
        GlxRgbaBit = 1, GlxDoubleBuffer = 5, GlxContextMajor = 0x2091, GlxContextMinor = 0x2092,
        GlxContextProfileMask = 0x9126, GlxContextCoreProfileBit = 1;

    [ThreadStatic] private static bool _xError;

    /// <summary>Null when the display can be drawn on (or cannot be asked); else the reason, for the player.</summary>
    public static string? Problem(string display, string startCommand)
    {
        try
        {
            return Ask(display, startCommand);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X or GL library here there is nothing to ask; the window library reports what it finds.
            return null;
        }
    }

    private static string? Ask(string display, string startCommand)
    {
        nint connection = XOpenDisplay(display);
        if (connection == 0)
            return $"Cannot open the display '{display}' named by DISPLAY: no X server answers there, or it refuses this user. "
                + DisplayCheck.OnADesktop(startCommand);
        try
        {
            return CanMakeGl33Context(connection)
                ? null
                : $"The display '{display}' has no OpenGL 3.3 driver, which the game needs to draw. Update the graphics driver, "
                    + "or use the software one (Mesa's llvmpipe, for example under xvfb-run).";
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    private static bool CanMakeGl33Context(nint connection)
    {
        if (glXQueryExtension(connection, out _, out _) == 0) return false;
        int* frame = stackalloc int[] { GlxXRenderable, 1, GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0 };
        nint* configs = glXChooseFBConfig(connection, XDefaultScreen(connection), frame, out int count);
        if (configs == null) return false;
        try
        {
            return count > 0 && TryContext(connection, configs[0]);
        }
        finally
        {
            XFree(configs);
        }
    }

    private static bool TryContext(nint connection, nint config)
    {
        var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)glXGetProcAddressARB("glXCreateContextAttribsARB"u8);
        if (create == null) return false;
        int* attributes = stackalloc int[] { GlxContextMajor, 3, GlxContextMinor, 3, GlxContextProfileMask, GlxContextCoreProfileBit, 0 };
        // A refused context arrives as an X error, which by default ends the program.
        _xError = false;
        nint previous = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&OnXError);
        nint context = create(connection, config, 0, 1, attributes);
        XSync(connection, 0);
        XSetErrorHandler(previous);
        if (context != 0) glXDestroyContext(connection, context);
        return context != 0 && !_xError;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnXError(nint connection, nint error)
    {
        _xError = true;
        return 0;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint connection);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint connection);

    [LibraryImport(X11)]
    private static partial int XFree(void* data);

    [LibraryImport(X11)]
    private static partial int XSync(nint connection, int discard);

    [LibraryImport(X11)]
    private static partial nint XSetErrorHandler(nint handler);

    [LibraryImport(Gl)]
    private static partial int glXQueryExtension(nint connection, out int errorBase, out int eventBase);

    [LibraryImport(Gl)]
    private static partial nint* glXChooseFBConfig(nint connection, int screen, int* attributes, out int count);

    [LibraryImport(Gl)]
    private static partial nint glXGetProcAddressARB(ReadOnlySpan<byte> name);

    [LibraryImport(Gl)]
    private static partial void glXDestroyContext(nint connection, nint context);
}
