namespace MotoBrawl.Bench;

/// <summary>A mesh chunk on the card: its counts, and for one that was drawn its vertices as the card holds them.</summary>
internal sealed record ChunkData(int Vertices, int Triangles, byte[]? Geometry)
{
    public void Write(BinaryWriter writer)
    {
        writer.Write(Vertices);
        writer.Write(Triangles);
        writer.Write(Geometry?.Length ?? -1);
        if (Geometry != null) writer.Write(Geometry);
    }

    public static ChunkData Read(BinaryReader reader)
    {
        int vertices = reader.ReadInt32(), triangles = reader.ReadInt32(), length = reader.ReadInt32();
        return new ChunkData(vertices, triangles, length < 0 ? null : reader.ReadBytes(length));
    }
}
