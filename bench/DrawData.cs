using System.Numerics;

namespace MotoBrawl.Bench;

/// <summary>One mesh draw of the frame: which chunk and picture (-1: none), where, tinted how, lit and fogged or not.</summary>
internal sealed record DrawData(int Chunk, int Picture, Matrix4x4 Transform, uint Color, bool Unlit, bool Fogged, bool Mirrored)
{
    public void Write(BinaryWriter writer)
    {
        writer.Write(Chunk);
        writer.Write(Picture);
        FrameData.WriteMatrix(writer, Transform);
        writer.Write(Color);
        writer.Write(Unlit);
        writer.Write(Fogged);
        writer.Write(Mirrored);
    }

    public static DrawData Read(BinaryReader reader) => new(reader.ReadInt32(), reader.ReadInt32(), FrameData.ReadMatrix(reader), reader.ReadUInt32(),
        reader.ReadBoolean(), reader.ReadBoolean(), reader.ReadBoolean());
}
