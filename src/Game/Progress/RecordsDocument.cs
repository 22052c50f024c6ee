/*
 * Turns the totals and best runs into JSON bytes and back, keeping no state between calls:
 * RecordsBook hands it the objects to write or fill. Read first judges the file as a whole by
 * size, shape and version, and throws if that fails. After that a fault stays local: a bad total
 * or best adds a line to the dropped list and reading goes on. ReadBest relies on this, as its
 * helpers simply throw and the loop in Read turns the exception into that line.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Progress;

/// <summary>
/// records.json: {"version":1,"totals":{...},"bests":[{"kind":"TimeRun","bike":..,"course":..,"level":..,
/// "lines":..,"seconds":..,"date":"yyyy-MM-dd","splits":[..],"clips":[..],"path":"base64","inputs":"base64"}]}.
/// </summary>
internal static class RecordsDocument
{
    /// <summary>
    /// Read accepts this number alone, so raising it makes files already saved unreadable as a
    /// whole unless Read also learns the older form.
    /// </summary>
    public const int Version = 1;
    /// <summary>Far more than every best with a full path: a bigger file is not ours.</summary>
    public const int MaxBytes = 32 << 20;
    /// <summary>
    /// Checked on reading, so lowering one drops stored bests that exceed it at the next load.
    /// </summary>
    private const int MaxName = 64, MaxLevel = 99, MaxLines = 1000, MaxSplits = 100;
    private const float MaxSeconds = 1e6f;
    /// <summary>The base64 of the largest input a run keeps.</summary>
    private const int MaxInputs = (BestRun.MaxInputBytes + 2) / 3 * 4;

    /// <summary>
    /// The order is shared: distance comes first, then the names follow Counts and the indexes used
    /// in ReadTotals. A new total needs the same place in all three.
    /// </summary>
    private static readonly string[] TotalNames = ["distance", "carsPassed", "carsShot", "rivalsDown", "stunts", "racesWon", "cupsWon"];

    public static byte[] Write(LifetimeTotals totals, IEnumerable<BestRun> bests)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes its remaining output into the buffer, so this block must
        // end before the bytes are copied out.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            w.WriteStartObject("totals");
            w.WriteNumber(TotalNames[0], Math.Round(totals.Distance, 1));
            long[] counts = Counts(totals);
            // Distance was written above, so names run one ahead of counts: carsPassed at 1 takes
            // counts[0].
            for (int i = 1; i < TotalNames.Length; i++) w.WriteNumber(TotalNames[i], counts[i - 1]);
            w.WriteEndObject();
            w.WriteStartArray("bests");
            foreach (var best in bests) WriteBest(w, best);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Fills <paramref name="totals"/> and <paramref name="bests"/> with every well-formed entry, describing each
    /// one left out in <paramref name="dropped"/>. Throws <see cref="JsonException"/> or <see cref="FormatException"/>
    /// when nothing in the bytes can be trusted.
    /// </summary>
    public static void Read(byte[] contents, LifetimeTotals totals, Dictionary<string, BestRun> bests, List<string> dropped)
    {
        // Tested before parsing, so an oversized file costs no parse.
        if (contents.Length > MaxBytes) throw new FormatException("the file is far too large to be records");
        using var document = JsonDocument.Parse(contents);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the document is not an object");
        if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out int v))
            throw new FormatException("it has no version");
        if (v != Version) throw new FormatException($"it is version {v}; this game reads version {Version}");
        if (root.TryGetProperty("totals", out var t)) ReadTotals(t, totals, dropped);
        // Missing bests mean an empty book and are not reported as a loss.
        if (!root.TryGetProperty("bests", out var list)) return;
        if (list.ValueKind != JsonValueKind.Array)
        {
            dropped.Add("'bests' is not a list");
            return;
        }
        // Counts from 1 and includes rejected entries, so "best 3" in a message is the third in
        // the file.
        int index = 0;
        foreach (var entry in list.EnumerateArray())
        {
            index++;
            try
            {
                var best = ReadBest(entry);
                // The first entry with a given Id stays and a later one is reported, even if its
                // time is better.
                if (!bests.TryAdd(best.Key.Id, best)) dropped.Add($"best {index} repeats {Printable.Of(best.Key.Id)}");
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException)
            {
                dropped.Add($"best {index}: {e.Message}");
            }
        }
    }

    private static long[] Counts(LifetimeTotals t) => [t.CarsPassed, t.CarsShot, t.RivalsDown, t.Stunts, t.RacesWon, t.CupsWon];

    private static void WriteBest(Utf8JsonWriter w, BestRun best)
    {
        w.WriteStartObject();
        // Stored by name, so members of RunKind can be reordered freely, but renaming one drops
        // its saved bests on load.
        w.WriteString("kind", best.Key.Kind.ToString());
        w.WriteString("bike", best.Key.Bike);
        w.WriteString("course", best.Key.Course);
        w.WriteNumber("level", best.Key.Level);
        w.WriteNumber("lines", best.Lines);
        // Kept to the millisecond: 83.4567 is stored as 83.457.
        w.WriteNumber("seconds", Math.Round(best.Seconds, 3));
        w.WriteString("date", best.Date);
        w.WriteStartArray("splits");
        foreach (float split in best.Splits) w.WriteNumberValue(Math.Round(split, 3));
        w.WriteEndArray();
        // Clips and path go out together, because ReadBest refuses a path without its clips.
        if (best.Path is { } path)
        {
            w.WriteStartArray("clips");
            foreach (string clip in path.Clips) w.WriteStringValue(clip);
            w.WriteEndArray();
            w.WriteString("path", path.Encode());
        }
        if (best.Inputs != null) w.WriteString("inputs", best.Inputs);
        w.WriteEndObject();
    }

    private static void ReadTotals(JsonElement t, LifetimeTotals totals, List<string> dropped)
    {
        if (t.ValueKind != JsonValueKind.Object)
        {
            dropped.Add("'totals' is not an object");
            return;
        }
        // Starts as zeros: a missing total stays 0 silently, while a malformed one stays 0 and is
        // reported.
        var values = new double[TotalNames.Length];
        for (int i = 0; i < TotalNames.Length; i++)
        {
            if (!t.TryGetProperty(TotalNames[i], out var value)) continue;
            if (IsCount(value, whole: i > 0, out double d)) values[i] = d;
            else dropped.Add($"the total '{TotalNames[i]}' is not a count");
        }
        totals.Distance = values[0];
        // The casts lose nothing: IsCount let through only whole numbers below 1e15, which a
        // double holds exactly and a long has room for.
        totals.CarsPassed = (long)values[1];
        totals.CarsShot = (long)values[2];
        totals.RivalsDown = (long)values[3];
        totals.Stunts = (long)values[4];
        totals.RacesWon = (long)values[5];
        totals.CupsWon = (long)values[6];
    }

    private static bool IsCount(JsonElement value, bool whole, out double d)
    {
        d = 0;
        // As a whole count 12 passes and 12.5 fails, though 12.5 is a valid distance; -1 and 1e15
        // fail for both. The kind is tested first because TryGetDouble throws on an element that
        // is not a number.
        return value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out d) && d >= 0 && d < 1e15 && (!whole || d == Math.Floor(d));
    }

    private static BestRun ReadBest(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new FormatException("not an object");
        string kindName = Text(e, "kind");
        // Enum.TryParse also takes numbers: "7" parses but is not defined, and "0" would pass as
        // TimeRun without the digit test. Text has refused an empty string, so index 0 exists.
        if (!Enum.TryParse(kindName, ignoreCase: false, out RunKind kind) || !Enum.IsDefined(kind) || char.IsDigit(kindName[0]))
            throw new FormatException($"'{Printable.Of(kindName)}' is not a kind of run");
        var key = new RunKey(kind, Text(e, "bike"), Text(e, "course"), Whole(e, "level", MaxLevel));
        // A missing date and an empty one both read as unknown, but a text such as 30 February
        // costs the whole entry.
        string date = e.TryGetProperty("date", out _) ? Text(e, "date", allowEmpty: true) : "";
        if (date.Length > 0 && !DateOnly.TryParseExact(date, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
            throw new FormatException($"'{Printable.Of(date)}' is not a date");
        // A missing time becomes a default element, whose undefined kind makes Seconds throw its
        // usual error.
        return new BestRun(key, Whole(e, "lines", MaxLines), Seconds(e.TryGetProperty("seconds", out var seconds) ? seconds : default), date)
        {
            // Splits, path and inputs may each be absent, giving an empty list or null. One that
            // is present but malformed throws, and the whole best is dropped rather than that
            // field.
            Splits = Splits(e),
            Path = e.TryGetProperty("path", out var path) ? GhostPath.Decode(TextOf(path, "path"), Clips(e)) : null,
            Inputs = e.TryGetProperty("inputs", out var inputs) ? Inputs(TextOf(inputs, "inputs")) : null,
        };
    }

    /// <summary>A run's input is kept as it was written; only its form and size are checked.</summary>
    private static string Inputs(string base64)
    {
        // The length test runs first and so bounds the scratch array. Base64 decodes to fewer
        // bytes than it has characters, so an array of the text's length has room; the decoded
        // bytes are discarded.
        if (base64.Length > MaxInputs || !Convert.TryFromBase64String(base64, new byte[base64.Length], out _))
            throw new FormatException("the inputs are not a short base64 text");
        return base64;
    }

    private static float[] Splits(JsonElement e)
    {
        if (!e.TryGetProperty("splits", out var list)) return [];
        if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() > MaxSplits) throw new FormatException("'splits' is not a short list of times");
        var splits = new float[list.GetArrayLength()];
        int i = 0;
        // One bad time throws and so loses the best, not just that split.
        foreach (var split in list.EnumerateArray()) splits[i++] = Seconds(split);
        return splits;
    }

    private static List<string> Clips(JsonElement e)
    {
        // Samples refer to clips by position, so names must keep their order, with empty or
        // repeated ones left in. GhostPath.Decode limits how many there may be.
        var clips = new List<string>();
        if (!e.TryGetProperty("clips", out var list) || list.ValueKind != JsonValueKind.Array) throw new FormatException("a path without its clips");
        // An empty name stands for "no clip playing", as the recorder writes for its first entry.
        foreach (var clip in list.EnumerateArray()) clips.Add(TextOf(clip, "clips", allowEmpty: true));
        return clips;
    }

    private static string Text(JsonElement e, string name, bool allowEmpty = false) =>
        e.TryGetProperty(name, out var value) ? TextOf(value, name, allowEmpty) : throw new FormatException($"'{name}' is missing");

    private static string TextOf(JsonElement value, string name, bool allowEmpty = false)
    {
        string? text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        if (text == null || (!allowEmpty && text.Length == 0)) throw new FormatException($"'{name}' is not a text");
        // The name does more than label errors: it exempts the two base64 fields, which run far
        // past the limit for ordinary names.
        if (name is not ("path" or "inputs") && text.Length > MaxName) throw new FormatException($"'{name}' is too long");
        return text;
    }

    /// <summary>
    /// Both ends are allowed, so a level of 0 or 99 passes, while 100, -1 and 2.5 throw.
    /// </summary>
    private static int Whole(JsonElement e, string name, int max) =>
        e.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int n) && n >= 0 && n <= max
            ? n
            : throw new FormatException($"'{name}' is not a whole number from 0 to {max}");

    /// <summary>
    /// Serves the run's time and its splits alike; zero and the maximum itself are accepted.
    /// </summary>
    private static float Seconds(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float s) && float.IsFinite(s) && s >= 0f && s <= MaxSeconds
            ? s
            : throw new FormatException("a time is not a number of seconds");
}
