using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Engine.Storage;

/// <summary>
/// Pictures and sounds made by code, kept in a folder across launches so a later launch reads them instead of
/// making them again; meshes too, so that one can let its vertices go and read them back (<see cref="KeepMesh"/>). An entry is used only when its art version, name, kind, sizes and checksum all match;
/// anything else is made afresh and written over it. Writing is left to a worker thread, so making art costs
/// no more than before (what is not written when the program ends is made again next time); failing to write costs only the saving: one log line, and nothing more is written this
/// run. Safe to use from several threads for different names.
/// </summary>
public sealed class ArtCache
{
    private const uint Magic = 0x3154_524D; // "MRT1"
    private const byte TextureKind = 1, ClipKind = 2, MeshKind = 3;
    private const int HashBytes = 32;
    /// <summary>Longest name or version an entry holds; a longer length read back means the file is damaged.</summary>
    private const int MaxText = 1024;

    private readonly string _folder;
    private readonly string _version;
    private readonly Log _log;
    private readonly BlockingCollection<(string Name, object Art, Action? Kept)> _pending = new();
    private readonly Lock _lock = new();
    /// <summary>The writer's buffer for checking an entry kept before.</summary>
    private readonly byte[] _scratch = new byte[1 << 16];
    /// <summary>A file's own buffer only serves the short fields around a payload, which is read or written whole.</summary>
    private const int FileBuffer = 1 << 12;
    private Thread? _writer;
    private int _writeFailed;

    /// <param name="folder">Where the entries live (made when the first is written).</param>
    /// <param name="version">The version of the code that makes the art; an entry of another version is stale.</param>
    /// <param name="log">Where a damaged entry and a failed write are told.</param>
    public ArtCache(string folder, string version, Log log)
    {
        _folder = folder;
        _version = version;
        _log = log;
    }

    public string Folder => _folder;

    /// <summary>The named art read from the folder, else made by <paramref name="make"/> and written there soon (pictures and sounds only).</summary>
    public object Through(string name, Func<object> make)
    {
        if (Read(name) is { } kept) return kept;
        var made = make();
        // A picture's pixels may be let go once on the card: the write keeps them by a picture of its own.
        if (made is Texture t) WriteLater(name, new Texture(t.Name, t.Width, t.Height, t.Pixels) { Smooth = t.Smooth });
        else if (made is AudioClip) WriteLater(name, made);
        return made;
    }

    /// <summary>
    /// Keeps the mesh's arrays as the entry of that name soon (an entry an earlier launch of this version kept
    /// whole is used as it is: meshes are built the same way every time), and from then on the mesh can let them
    /// go and read them back from it. A mesh is kept under its first name only.
    /// </summary>
    public void KeepMesh(string name, Mesh mesh)
    {
        if (mesh.NameKept(name)) WriteLater(name, mesh, () => mesh.RemadeBy(() => ReadBack(name, mesh)));
    }

    /// <summary>The kept arrays of the mesh; should the entry be damaged since, the log says so and the mesh is drawn as nothing.</summary>
    private MeshArrays ReadBack(string name, Mesh mesh)
    {
        if (Read(name) is MeshArrays arrays && arrays.Vertices.Length == mesh.VertexCount && arrays.Triangles.Length == mesh.IndexCount) return arrays;
        _log.Write($"The kept mesh '{name}' cannot be read back; it is not drawn until the game starts again");
        return MeshArrays.Blank(mesh.VertexCount, mesh.IndexCount);
    }

    private void WriteLater(string name, object art, Action? kept = null)
    {
        lock (_lock)
        {
            _pending.Add((name, art, kept));
            if (_writer != null) return;
            _writer = new Thread(WriteAll) { IsBackground = true, Name = "art keeper", Priority = ThreadPriority.BelowNormal };
            _writer.Start();
        }
    }

    private void WriteAll()
    {
        bool letGo = false;
        foreach (var (name, art, kept) in _pending.GetConsumingEnumerable())
        {
            if ((art is Mesh mesh && HoldsMesh(name, mesh)) || Write(name, art)) kept?.Invoke();
            letGo |= kept != null;
            if (!letGo || _pending.Count > 0) continue;
            // Meshes kept now may have let their vertices go: that garbage is collected in the background as
            // soon as the writing is done, rather than whenever the budget runs out in the middle of play.
            letGo = false;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }
    }

    /// <summary>The entry of that name when it is whole and of this version; null otherwise (a damaged one is logged).</summary>
    public object? Read(string name)
    {
        try
        {
            using var file = new FileStream(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.Read, FileBuffer);
            using var reader = new BinaryReader(file);
            if (reader.ReadUInt32() != Magic) return Damaged(name, "it is not a kept picture or sound");
            // Art kept by another version of the game is stale, not damaged: it is simply made again.
            if (ReadText(reader) != _version) return null;
            return Decode(reader, name, file.Length) ?? Damaged(name, "it does not match its name, sizes or checksum");
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Damaged(name, e.Message);
        }
    }

    /// <summary>Whether the entry of that name is a whole mesh of this version with the mesh's sizes; read through, nothing kept.</summary>
    private bool HoldsMesh(string name, Mesh mesh)
    {
        try
        {
            using var file = new FileStream(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            using var reader = new BinaryReader(file);
            if (reader.ReadUInt32() != Magic || ReadText(reader) != _version || ReadText(reader) != name || reader.ReadByte() != MeshKind) return false;
            if (reader.ReadInt32() != mesh.VertexCount || reader.ReadInt32() != mesh.IndexCount) return false;
            reader.ReadInt32();
            long length = reader.ReadInt64();
            if (length != MeshLength(mesh.VertexCount, mesh.IndexCount) || file.Length - file.Position != length + HashBytes) return false;
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            for (long left = length; left > 0;)
            {
                int read = file.Read(_scratch, 0, (int)Math.Min(left, _scratch.Length));
                if (read == 0) return false;
                hash.AppendData(_scratch, 0, read);
                left -= read;
            }
            Span<byte> kept = stackalloc byte[HashBytes];
            file.ReadExactly(kept);
            return kept.SequenceEqual(hash.GetHashAndReset());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Writes a picture, sound or mesh as the entry of that name: to a file beside it first, then moved over it. Tells whether it was written.</summary>
    public bool Write(string name, object art)
    {
        if (Volatile.Read(ref _writeFailed) != 0) return false;
        string path = PathOf(name);
        string temporary = path + "." + Path.GetRandomFileName();
        try
        {
            Directory.CreateDirectory(_folder);
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, FileBuffer))
            using (var writer = new BinaryWriter(file))
            {
                Encode(writer, name, art);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            if (Interlocked.Exchange(ref _writeFailed, 1) == 0)
                _log.Write($"Art cannot be kept in {_folder} ({e.Message}); it is made afresh at each launch");
            return false;
        }
    }

    private void Encode(BinaryWriter writer, string name, object art)
    {
        writer.Write(Magic);
        WriteText(writer, _version);
        WriteText(writer, name);
        switch (art)
        {
            case Texture t:
                WriteBody(writer, TextureKind, t.Width, t.Height, t.Smooth ? 1 : 0, MemoryMarshal.AsBytes(t.Pixels.AsSpan()));
                break;
            case AudioClip clip:
                WriteBody(writer, ClipKind, clip.Frequency, clip.Pcm.Length, 0, MemoryMarshal.AsBytes(clip.Pcm.AsSpan()));
                break;
            case Mesh mesh:
                WriteMesh(writer, mesh.Arrays);
                break;
            default:
                throw new ArgumentException("Only pictures, sounds and meshes are kept.", nameof(art));
        }
    }

    private static void WriteBody(BinaryWriter writer, byte kind, int a, int b, int c, ReadOnlySpan<byte> payload)
    {
        writer.Write(kind);
        writer.Write(a);
        writer.Write(b);
        writer.Write(c);
        writer.Write((long)payload.Length);
        writer.Write(payload);
        writer.Write(SHA256.HashData(payload));
    }

    private object? Decode(BinaryReader reader, string name, long fileLength)
    {
        if (ReadText(reader) != name) return null;
        byte kind = reader.ReadByte();
        int a = reader.ReadInt32(), b = reader.ReadInt32(), c = reader.ReadInt32();
        long length = reader.ReadInt64();
        if (fileLength - reader.BaseStream.Position != length + HashBytes) return null;
        return kind switch
        {
            TextureKind when a > 0 && b > 0 && (long)a * b * 4 == length => ReadTexture(reader, name, a, b, c != 0),
            ClipKind when b >= 0 && (long)b * sizeof(short) == length => ReadClip(reader, name, a, b),
            MeshKind when a >= 0 && b >= 0 && MeshLength(a, b) == length => ReadMesh(reader, a, b),
            _ => null,
        };
    }

    private static Texture? ReadTexture(BinaryReader reader, string name, int width, int height, bool smooth)
    {
        var pixels = new Color[width * height];
        if (!ReadChecked(reader, MemoryMarshal.AsBytes(pixels.AsSpan()))) return null;
        var texture = new Texture(name, width, height, pixels) { Smooth = smooth };
        texture.MarkChanged();
        return texture;
    }

    private static AudioClip? ReadClip(BinaryReader reader, string name, int frequency, int count)
    {
        var pcm = new short[count];
        return ReadChecked(reader, MemoryMarshal.AsBytes(pcm.AsSpan())) ? new AudioClip(name, pcm, frequency) : null;
    }

    /// <summary>Position, normal, texture coordinate and colour.</summary>
    private const int VertexBytes = 12 + 12 + 8 + 4;

    private static long MeshLength(int vertices, int indices) => (long)vertices * VertexBytes + (long)indices * sizeof(int);

    /// <summary>Like <see cref="WriteBody"/>, straight from the arrays (a big mesh makes no second copy).</summary>
    private static void WriteMesh(BinaryWriter writer, MeshArrays arrays)
    {
        writer.Write(MeshKind);
        writer.Write(arrays.Vertices.Length);
        writer.Write(arrays.Triangles.Length);
        writer.Write(0);
        writer.Write(MeshLength(arrays.Vertices.Length, arrays.Triangles.Length));
        writer.Flush();
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Pass(writer.BaseStream, hash, arrays, write: true);
        writer.Write(hash.GetHashAndReset());
    }

    private static MeshArrays? ReadMesh(BinaryReader reader, int vertices, int indices)
    {
        var arrays = MeshArrays.Blank(vertices, indices);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Pass(reader.BaseStream, hash, arrays, write: false);
        Span<byte> kept = stackalloc byte[HashBytes];
        reader.BaseStream.ReadExactly(kept);
        return kept.SequenceEqual(hash.GetHashAndReset()) ? arrays : null;
    }

    /// <summary>Writes the arrays' bytes to the stream, in the order they are kept, or reads them from it; hashing them either way.</summary>
    private static void Pass(Stream stream, IncrementalHash hash, MeshArrays a, bool write)
    {
        Pass(stream, hash, MemoryMarshal.AsBytes(a.Vertices.AsSpan()), write);
        Pass(stream, hash, MemoryMarshal.AsBytes(a.Normals.AsSpan()), write);
        Pass(stream, hash, MemoryMarshal.AsBytes(a.Uvs.AsSpan()), write);
        Pass(stream, hash, MemoryMarshal.AsBytes(a.Colors.AsSpan()), write);
        Pass(stream, hash, MemoryMarshal.AsBytes(a.Triangles.AsSpan()), write);
    }

    private static void Pass(Stream stream, IncrementalHash hash, Span<byte> part, bool write)
    {
        if (write) stream.Write(part);
        else stream.ReadExactly(part);
        hash.AppendData(part);
    }

    /// <summary>Fills <paramref name="payload"/> and tells whether it matches the checksum after it.</summary>
    private static bool ReadChecked(BinaryReader reader, Span<byte> payload)
    {
        reader.BaseStream.ReadExactly(payload);
        Span<byte> kept = stackalloc byte[HashBytes];
        reader.BaseStream.ReadExactly(kept);
        Span<byte> actual = stackalloc byte[HashBytes];
        SHA256.HashData(payload, actual);
        return kept.SequenceEqual(actual);
    }

    private static void WriteText(BinaryWriter writer, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    /// <summary>A short text as <see cref="WriteText"/> wrote it; null when its length cannot be one.</summary>
    private static string? ReadText(BinaryReader reader)
    {
        int length = reader.ReadInt32();
        if (length is < 0 or > MaxText) return null;
        return Encoding.UTF8.GetString(reader.ReadBytes(length));
    }

    private object? Damaged(string name, string why)
    {
        _log.Write($"The kept art '{name}' is damaged ({why}); it is made afresh");
        return null;
    }

    /// <summary>The entry's file: the name's safe characters and a short hash of the whole name, so no two names share one.</summary>
    private string PathOf(string name)
    {
        var safe = new StringBuilder(name.Length);
        foreach (char ch in name) safe.Append(char.IsAsciiLetterOrDigit(ch) || ch is '-' or '_' ? ch : '_');
        string hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(name)), 0, 4);
        return Path.Combine(_folder, $"{safe}-{hash}.art");
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind: the next write of that entry uses another temporary name.
        }
    }
}
