using System.Numerics;

namespace MotoBrawl.Bench;

/// <summary>
/// What a game frame drew and what the game held on the graphics card, written by the game's process and read
/// by the bare baseline's, so the baseline needs nothing of the game but this file: the light, fog and camera,
/// every mesh chunk on the card (those drawn with their vertices, the rest as counts), every picture's size,
/// the draws, the GUI's pictures and text, and the font sizes the text is written in.
/// </summary>
internal sealed class FrameData
{
    private const int Magic = 0x4D42_4644;

    public int Width { get; set; }
    public int Height { get; set; }
    /// <summary>Sky top, horizon, fog, sun and ambient colours as RGBA bytes.</summary>
    public byte[] Colors { get; set; } = new byte[20];
    public float FogStart { get; set; }
    public float FogEnd { get; set; }
    public Vector3 ToSun { get; set; }
    public Vector3 Eye { get; set; }
    /// <summary>The camera's projection and view, laid out as the library takes them.</summary>
    public Matrix4x4 Projection { get; set; }
    public Matrix4x4 View { get; set; }
    public bool HasView { get; set; }
    public List<ChunkData> Chunks { get; } = new();
    public List<PictureData> Pictures { get; } = new();
    public List<DrawData> Draws { get; } = new();
    public List<GuiData> Gui { get; } = new();
    public int[] FontSizes { get; set; } = [];
    public int Glyphs { get; set; }

    public void Write(string path)
    {
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write(Magic);
        writer.Write(Width);
        writer.Write(Height);
        writer.Write(Colors);
        writer.Write(FogStart);
        writer.Write(FogEnd);
        WriteVector(writer, ToSun);
        WriteVector(writer, Eye);
        WriteMatrix(writer, Projection);
        WriteMatrix(writer, View);
        writer.Write(HasView);
        writer.Write(Chunks.Count);
        foreach (var chunk in Chunks) chunk.Write(writer);
        writer.Write(Pictures.Count);
        foreach (var picture in Pictures) picture.Write(writer);
        writer.Write(Draws.Count);
        foreach (var draw in Draws) draw.Write(writer);
        writer.Write(Gui.Count);
        foreach (var item in Gui) item.Write(writer);
        writer.Write(FontSizes.Length);
        foreach (int size in FontSizes) writer.Write(size);
        writer.Write(Glyphs);
    }

    public static FrameData Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        if (reader.ReadInt32() != Magic) throw new InvalidDataException($"'{path}' is not a frame written by the benchmark");
        var data = new FrameData
        {
            Width = reader.ReadInt32(),
            Height = reader.ReadInt32(),
            Colors = reader.ReadBytes(20),
            FogStart = reader.ReadSingle(),
            FogEnd = reader.ReadSingle(),
            ToSun = ReadVector(reader),
            Eye = ReadVector(reader),
            Projection = ReadMatrix(reader),
            View = ReadMatrix(reader),
            HasView = reader.ReadBoolean(),
        };
        for (int i = reader.ReadInt32(); i > 0; i--) data.Chunks.Add(ChunkData.Read(reader));
        for (int i = reader.ReadInt32(); i > 0; i--) data.Pictures.Add(PictureData.Read(reader));
        for (int i = reader.ReadInt32(); i > 0; i--) data.Draws.Add(DrawData.Read(reader));
        for (int i = reader.ReadInt32(); i > 0; i--) data.Gui.Add(GuiData.Read(reader));
        data.FontSizes = new int[reader.ReadInt32()];
        for (int i = 0; i < data.FontSizes.Length; i++) data.FontSizes[i] = reader.ReadInt32();
        data.Glyphs = reader.ReadInt32();
        return data;
    }

    public static void WriteVector(BinaryWriter writer, Vector3 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
        writer.Write(v.Z);
    }

    public static Vector3 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    public static void WriteMatrix(BinaryWriter writer, Matrix4x4 m)
    {
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++) writer.Write(m[row, column]);
        }
    }

    public static Matrix4x4 ReadMatrix(BinaryReader reader)
    {
        var m = new Matrix4x4();
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++) m[row, column] = reader.ReadSingle();
        }
        return m;
    }
}
