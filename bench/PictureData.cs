namespace MotoBrawl.Bench;

/// <summary>A picture on the card: its size and how many mipmap levels it has.</summary>
internal sealed record PictureData(int Width, int Height, int Mipmaps)
{
    public void Write(BinaryWriter writer)
    {
        writer.Write(Width);
        writer.Write(Height);
        writer.Write(Mipmaps);
    }

    public static PictureData Read(BinaryReader reader) => new(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
}
