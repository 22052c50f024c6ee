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
/// making them again. An entry is used only when its art version, name, kind, sizes and checksum all match;
/// anything else is made afresh and written over it. Writing is left to a worker thread, so making art costs
/// no more than before (what is not written when the program ends is made again next time); failing to write costs only the saving: one log line, and nothing more is written this
/// run. Safe to use from several threads for different names.
/// </summary>
public sealed class ArtCache
{
    private const uint Magic = 0x3154_524D; // "MRT1"
    private const byte TextureKind = 1, ClipKind = 2;
    private const int HashBytes = 32;
    /// <summary>Longest name or version an entry holds; a longer length read back means the file is damaged.</summary>
    private const int MaxText = 1024;

    private readonly string _folder;
    private readonly string _version;
    private readonly Log _log;
    private readonly BlockingCollection<(string Name, object Art)> _pending = new();
    private readonly Lock _lock = new();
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

    private void WriteLater(string name, object art)
    {
        lock (_lock)
        {
            _pending.Add((name, art));
            if (_writer != null) return;
            _writer = new Thread(WriteAll) { IsBackground = true, Name = "art keeper", Priority = ThreadPriority.BelowNormal };
            _writer.Start();
        }
    }

    private void WriteAll()
    {
        foreach (var (name, art) in _pending.GetConsumingEnumerable()) Write(name, art);
    }

    /// <summary>The entry of that name when it is whole and of this version; null otherwise (a damaged one is logged).</summary>
    public object? Read(string name)
    {
        try
        {
            using var file = new FileStream(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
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

    /// <summary>Writes a picture or sound as the entry of that name: to a file beside it first, then moved over it.</summary>
    public void Write(string name, object art)
    {
        if (Volatile.Read(ref _writeFailed) != 0) return;
        string path = PathOf(name);
        string temporary = path + "." + Path.GetRandomFileName();
        try
        {
            Directory.CreateDirectory(_folder);
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            using (var writer = new BinaryWriter(file))
            {
                Encode(writer, name, art);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            if (Interlocked.Exchange(ref _writeFailed, 1) == 0)
                _log.Write($"Art cannot be kept in {_folder} ({e.Message}); it is made afresh at each launch");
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
            default:
                throw new ArgumentException("Only pictures and sounds are kept.", nameof(art));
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
