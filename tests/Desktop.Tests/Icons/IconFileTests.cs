/*
 * Encodes small textures with PngFile and IcoFile and checks the bytes by decoding them again, so
 * a mistake in the encoder can't be hidden by a matching one in a reader of its own. The icon test
 * also walks the file's directory by hand to find each picture. Decode turns a PNG into a Texture
 * for comparison.
 */
using System.Buffers.Binary;
using MotoBrawl.Desktop.Icons;
using MotoBrawl.Engine.Core;
using Raylib = Raylib_cs.Raylib;

namespace MotoBrawl.Desktop.Tests.Icons;

/// <summary>The icon files of the release, read back by the window library's own image loader.</summary>
public class IconFileTests
{
    [Fact]
    public void APngReadsBackWithEveryPixelAndItsAlpha()
    {
        var texture = new Texture("test", 5, 3);
        // The factors keep all 15 pixels different and within a byte (the last is 238, 73, 98,
        // 224), so a swapped row or channel shows. Pixel 0 has alpha 0 but green 255: colour under
        // full transparency must survive too.
        for (int i = 0; i < texture.Pixels.Length; i++) texture.Pixels[i] = new Color((byte)(i * 17), (byte)(255 - i * 13), (byte)(i * 7), (byte)(i * 16));

        var read = Decode(PngFile.Encode(texture));

        Assert.Equal(texture.Pixels, read.Pixels);
    }

    [Fact]
    public void AnIconFileListsEachSizeAndHoldsAPictureOfThatSize()
    {
        int[] sizes = [16, 48, 256];
        var pictures = sizes.Select(s => new Texture($"icon{s}", s, s)).ToArray();
        // Alpha marks the size: 16, 48, and 0 for 256, which wraps in a byte.
        foreach (var p in pictures) Array.Fill(p.Pixels, new Color(200, 40, 30, (byte)p.Width));

        byte[] file = IcoFile.Encode(pictures);

        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(2)));
        Assert.Equal(sizes.Length, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4)));
        for (int i = 0; i < sizes.Length; i++)
        {
            // The header takes 6 bytes and each entry 16, so the third entry starts at byte 38.
            var entry = file.AsSpan(6 + 16 * i, 16);
            // Width is a single byte, so 256 is stored as 0.
            Assert.Equal(sizes[i] % 256, entry[0]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            var picture = Decode(file.AsSpan(offset, length).ToArray());
            Assert.Equal((sizes[i], sizes[i]), (picture.Width, picture.Height));
            Assert.Equal(pictures[i].Pixels[0], picture.Pixels[^1]);
        }
    }

    [Fact]
    public void APictureLargerThanAnIconCanHoldIsRefused()
    {
        Assert.Throws<ArgumentException>(() => IcoFile.Encode([new Texture("big", 512, 512)]));
    }

    private static Texture Decode(byte[] png)
    {
        var image = Raylib.LoadImageFromMemory(".png", png);
        Assert.True(image.Width > 0, "the image loader could not read the file");
        var texture = new Texture("read", image.Width, image.Height);
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                texture.Pixels[y * image.Width + x] = new Color(c.R, c.G, c.B, c.A);
            }
        }
        // The image lives in unmanaged memory, so it is freed only after its pixels are copied.
        Raylib.UnloadImage(image);
        return texture;
    }
}
