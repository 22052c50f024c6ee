using System.Buffers.Binary;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Desktop.Icons;

/// <summary>Pictures of several sizes as one Windows icon file, each kept as a PNG inside it.</summary>
public static class IcoFile
{
    private const int HeaderSize = 6, EntrySize = 16, LargestSize = 256;

    public static byte[] Encode(IReadOnlyList<Texture> pictures)
    {
        var images = pictures.Select(PngFile.Encode).ToArray();
        var file = new byte[HeaderSize + EntrySize * images.Length + images.Sum(i => i.Length)];
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(2), 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), (ushort)images.Length);
        int offset = HeaderSize + EntrySize * images.Length;
        for (int i = 0; i < images.Length; i++)
        {
            var picture = pictures[i];
            if (picture.Width > LargestSize || picture.Height > LargestSize)
                throw new ArgumentException($"An icon is at most {LargestSize} pixels across, not {picture.Width}x{picture.Height}.", nameof(pictures));
            var entry = file.AsSpan(HeaderSize + EntrySize * i, EntrySize);
            // A size of 256 is written as 0: the field is one byte.
            entry[0] = (byte)(picture.Width % LargestSize);
            entry[1] = (byte)(picture.Height % LargestSize);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits a pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], images[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            images[i].CopyTo(file, offset);
            offset += images[i].Length;
        }
        return file;
    }
}
