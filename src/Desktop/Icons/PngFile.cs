/*
 * Builds a PNG wholly in memory: the signature, then the header, pixel and end chunks in the order
 * the format demands. Encode has Compressed pack the pixel rows, and WriteChunk frames each body
 * with its length, kind and checksum. The checksum table is made once when the type is first used
 * and only read after that.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Desktop.Icons;

/// <summary>A texture as a PNG file (8-bit RGBA), written without the window library so no window is needed.</summary>
public static class PngFile
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(Texture texture)
    {
        using var file = new MemoryStream();
        file.Write(Signature);
        // Bytes 10 to 12 stay zero, meaning deflate compression, the standard filter set and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, texture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), texture.Height);
        header[8] = 8; // bits a channel
        header[9] = 6; // colour with alpha
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", Compressed(texture));
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    private static byte[] Compressed(Texture texture)
    {
        using var packed = new MemoryStream();
        // Closing the zlib stream writes its last block and checksum, so it must end before the
        // packed bytes are read; leaveOpen keeps them readable.
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            // One buffer serves each row in turn: a picture 2 pixels wide needs 9 bytes, and the
            // first is never written.
            var row = new byte[1 + texture.Width * 4]; // each row starts with its filter, 0: none
            for (int y = 0; y < texture.Height; y++)
            {
                for (int x = 0; x < texture.Width; x++)
                {
                    var c = texture[x, y];
                    row[1 + x * 4] = c.R;
                    row[2 + x * 4] = c.G;
                    row[3 + x * 4] = c.B;
                    row[4 + x * 4] = c.A;
                }
                zlib.Write(row);
            }
        }
        return packed.ToArray();
    }

    private static void WriteChunk(Stream file, string kind, byte[] body)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, body.Length);
        file.Write(number);
        byte[] kindBytes = Encoding.ASCII.GetBytes(kind);
        file.Write(kindBytes);
        file.Write(body);
        // The checksum covers kind and body but not the length; it starts as all ones, runs on
        // from one array into the next and is inverted at the end.
        BinaryPrimitives.WriteUInt32BigEndian(number, ~Crc(Crc(uint.MaxValue, kindBytes), body));
        file.Write(number);
    }

    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (byte b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int bit = 0; bit < 8; bit++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
