using System.Runtime.InteropServices;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn so far to the graphics driver every few thousand triangles, without waiting for
/// it. A software driver only starts shading pixels (on all its threads) when it is handed work, and otherwise
/// gets the whole frame at the swap, after this thread has spent most of the frame sending triangles: handed
/// over in parts, the shading of one part overlaps the sending of the next (about a quarter off a busy frame
/// at 1920×1080). A hardware driver takes the same calls in its stride.
/// </summary>
public sealed unsafe class DriverHandoff
{
    /// <summary>Small enough to start shading early, large enough that each part's own cost stays small.</summary>
    public const int TrianglesPerPart = 10_000;

    private static readonly delegate* unmanaged<void> Flush = FindFlush();
    private int _sinceLast;

    /// <summary>True when the system's graphics library was found; without it drawing simply goes unsplit.</summary>
    public static bool Available => Flush != null;

    /// <summary>Hands over everything sent so far (the sky, say) and starts counting a new part.</summary>
    public void HandOver()
    {
        _sinceLast = 0;
        if (Flush != null) Flush();
    }

    /// <summary>Counts triangles just sent and hands them over once a part is full.</summary>
    public void Sent(int triangles)
    {
        _sinceLast += triangles;
        if (_sinceLast >= TrianglesPerPart) HandOver();
    }

    private static delegate* unmanaged<void> FindFlush()
    {
        foreach (string name in SystemLibraryNames())
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
                return (delegate* unmanaged<void>)flush;
        }
        return null;
    }

    private static string[] SystemLibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so"];
}
