using System.Runtime.InteropServices;
using Raylib_cs;
using MotoBrawl.Game.Assets;

namespace MotoBrawl.Desktop.Icons;

/// <summary>Gives the open window the game's icon, in the sizes a title bar and a task bar show.</summary>
public static class WindowIcon
{
    private static readonly int[] Sizes = [16, 32, 48, 64];

    public static unsafe void Apply()
    {
        var pictures = Sizes.Select(size => GameAssets.Painted($"{AppIcon.Name}_{size}", () => AppIcon.Paint(size))).ToArray();
        var pinned = pictures.Select(p => GCHandle.Alloc(p.Pixels, GCHandleType.Pinned)).ToArray();
        try
        {
            var images = new Image[pictures.Length];
            for (int i = 0; i < pictures.Length; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)pinned[i].AddrOfPinnedObject(),
                    Width = pictures[i].Width,
                    Height = pictures[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // The window library copies the pixels before it returns.
            fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var handle in pinned) handle.Free();
        }
    }
}
