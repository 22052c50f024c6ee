using MotoBrawl.Desktop.Icons;
using MotoBrawl.Game.Assets;

namespace MotoBrawl.IconWriter;

/// <summary>
/// Writes the game's icon as files for the release: motobrawl.png for the Linux desktop entry and
/// motobrawl.ico for the Windows program.
/// </summary>
internal static class Program
{
    private const int DesktopEntrySize = 256;

    private static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: MotoBrawl.IconWriter FOLDER");
            return 2;
        }
        Directory.CreateDirectory(args[0]);
        File.WriteAllBytes(Path.Combine(args[0], "motobrawl.png"), PngFile.Encode(AppIcon.Paint(DesktopEntrySize)));
        File.WriteAllBytes(Path.Combine(args[0], "motobrawl.ico"), IcoFile.Encode(AppIcon.Sizes.Select(AppIcon.Paint).ToArray()));
        return 0;
    }
}
