using System.Buffers.Binary;
using System.Numerics;

namespace MotoBrawl.Game.Progress;

/// <summary>
/// The path of a run as a ghost replays it: the rider's model sampled every <see cref="Interval"/> seconds,
/// at most <see cref="MaxSamples"/> times (five minutes), so a kept run stays small. Between two samples the
/// place and turn are blended and the clip plays on.
/// </summary>
public sealed class GhostPath
{
    public const float Interval = 0.05f;
    public const int MaxSamples = 6000;
    /// <summary>More clip names than any rig has: a file naming more is damaged.</summary>
    public const int MaxClips = 64;
    private const int SampleBytes = 29;
    private const float Turn = short.MaxValue;

    private int _cursor;

    public List<string> Clips { get; } = new();
    public List<GhostSample> Samples { get; } = new();

    public bool Full => Samples.Count >= MaxSamples;

    /// <summary>Seconds from the start to the last sample.</summary>
    public float Length => Samples.Count == 0 ? 0f : Samples[^1].Time;

    /// <summary>The index of the clip's name, added when new; -1 when no more names fit.</summary>
    public int ClipIndex(string name)
    {
        int index = Clips.IndexOf(name);
        if (index >= 0 || Clips.Count >= MaxClips) return index;
        Clips.Add(name);
        return Clips.Count - 1;
    }

    /// <summary>Adds a sample later than the last one; a full path keeps what it has.</summary>
    public void Add(GhostSample sample)
    {
        if (!Full && (Samples.Count == 0 || sample.Time > Length)) Samples.Add(sample);
    }

    /// <summary>The pose at that time of the run (the first or the last one outside the path). Cheap when asked in order.</summary>
    public GhostSample At(float time)
    {
        if (Samples.Count == 0) return default;
        if (_cursor >= Samples.Count || Samples[_cursor].Time > time) _cursor = 0;
        while (_cursor + 1 < Samples.Count && Samples[_cursor + 1].Time <= time) _cursor++;
        var from = Samples[_cursor];
        if (_cursor + 1 >= Samples.Count || time <= from.Time) return from;
        var to = Samples[_cursor + 1];
        float t = (time - from.Time) / (to.Time - from.Time);
        return new GhostSample(time, Vector3.Lerp(from.Position, to.Position, t), Quaternion.Slerp(from.Rotation, to.Rotation, t),
            from.Clip, from.ClipTime + (time - from.Time));
    }

    /// <summary>The samples as base64: time, place, turn (four 16-bit parts), clip and clip time per sample.</summary>
    public string Encode()
    {
        var bytes = new byte[Samples.Count * SampleBytes];
        for (int i = 0; i < Samples.Count; i++) Write(bytes.AsSpan(i * SampleBytes, SampleBytes), Samples[i]);
        return Convert.ToBase64String(bytes);
    }

    /// <summary>A path read back; throws <see cref="FormatException"/> on anything a saved path cannot hold.</summary>
    public static GhostPath Decode(string base64, IReadOnlyList<string> clips)
    {
        if (clips.Count > MaxClips) throw new FormatException("too many clip names");
        byte[] bytes = Convert.FromBase64String(base64);
        if (bytes.Length % SampleBytes != 0 || bytes.Length / SampleBytes > MaxSamples) throw new FormatException("the path is not whole samples");
        var path = new GhostPath();
        path.Clips.AddRange(clips);
        for (int at = 0; at < bytes.Length; at += SampleBytes)
        {
            var sample = Read(bytes.AsSpan(at, SampleBytes));
            if (sample.Clip >= clips.Count) throw new FormatException("a sample names a clip the path does not list");
            if (path.Samples.Count > 0 && sample.Time <= path.Length) throw new FormatException("the samples are out of order");
            path.Samples.Add(sample);
        }
        return path;
    }

    private static void Write(Span<byte> b, GhostSample s)
    {
        BinaryPrimitives.WriteSingleLittleEndian(b, s.Time);
        BinaryPrimitives.WriteSingleLittleEndian(b[4..], s.Position.X);
        BinaryPrimitives.WriteSingleLittleEndian(b[8..], s.Position.Y);
        BinaryPrimitives.WriteSingleLittleEndian(b[12..], s.Position.Z);
        var q = Quaternion.Normalize(s.Rotation);
        BinaryPrimitives.WriteInt16LittleEndian(b[16..], (short)MathF.Round(q.X * Turn));
        BinaryPrimitives.WriteInt16LittleEndian(b[18..], (short)MathF.Round(q.Y * Turn));
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], (short)MathF.Round(q.Z * Turn));
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], (short)MathF.Round(q.W * Turn));
        b[24] = (byte)s.Clip;
        BinaryPrimitives.WriteSingleLittleEndian(b[25..], s.ClipTime);
    }

    private static GhostSample Read(ReadOnlySpan<byte> b)
    {
        float time = Finite(BinaryPrimitives.ReadSingleLittleEndian(b));
        var position = new Vector3(Finite(BinaryPrimitives.ReadSingleLittleEndian(b[4..])), Finite(BinaryPrimitives.ReadSingleLittleEndian(b[8..])),
            Finite(BinaryPrimitives.ReadSingleLittleEndian(b[12..])));
        var q = new Quaternion(BinaryPrimitives.ReadInt16LittleEndian(b[16..]) / Turn, BinaryPrimitives.ReadInt16LittleEndian(b[18..]) / Turn,
            BinaryPrimitives.ReadInt16LittleEndian(b[20..]) / Turn, BinaryPrimitives.ReadInt16LittleEndian(b[22..]) / Turn);
        if (q.LengthSquared() < 0.5f) throw new FormatException("a sample's turn is not a rotation");
        float clipTime = Finite(BinaryPrimitives.ReadSingleLittleEndian(b[25..]));
        if (time < 0f || clipTime < 0f) throw new FormatException("a sample's time is below zero");
        return new GhostSample(time, position, Quaternion.Normalize(q), b[24], clipTime);
    }

    private static float Finite(float f) => float.IsFinite(f) && MathF.Abs(f) < 1e7f ? f : throw new FormatException("a sample holds an unusable number");
}
