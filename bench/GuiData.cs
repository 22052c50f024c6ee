namespace MotoBrawl.Bench;

/// <summary>One GUI draw: a picture (-1: none) stretched over the rectangle, or text of that size written in it.</summary>
internal sealed record GuiData(int Picture, string Text, float X, float Y, float W, float H, int FontSize, uint Color)
{
    public void Write(BinaryWriter writer)
    {
        writer.Write(Picture);
        writer.Write(Text);
        writer.Write(X);
        writer.Write(Y);
        writer.Write(W);
        writer.Write(H);
        writer.Write(FontSize);
        writer.Write(Color);
    }

    public static GuiData Read(BinaryReader reader) => new(reader.ReadInt32(), reader.ReadString(), reader.ReadSingle(), reader.ReadSingle(),
        reader.ReadSingle(), reader.ReadSingle(), reader.ReadInt32(), reader.ReadUInt32());
}
