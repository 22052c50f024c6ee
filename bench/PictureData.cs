using Raylib_cs;

namespace MotoBrawl.Bench;

/// <summary>A picture on the card: its size, how many mipmap levels it has and its pixel format.</summary>
internal sealed record PictureData(int Width, int Height, int Mipmaps, PixelFormat Format)
{
    public void Write(BinaryWriter writer)
    {
        writer.Write(Width);
        writer.Write(Height);
        writer.Write(Mipmaps);
        writer.Write((int)Format);
    }

    public static PictureData Read(BinaryReader reader) => new(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), (PixelFormat)reader.ReadInt32());
}
