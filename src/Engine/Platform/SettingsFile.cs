/*
 * Converts between the JSON settings file and a GameSettings value, in both directions. Load
 * fetches the bytes and hands them to Read, which runs Parse over them in one forward pass: each
 * key is matched by Canonical, and Apply copies the settings with that one value replaced. The
 * value readers share a reader passed by ref, so each must leave it on the last token of its
 * value. They report a wrong value as a FormatException carrying its line, and Read turns that, or
 * the reader's JsonException, into one message plus fresh defaults. In the other direction, Save
 * passes the bytes from Write to the file store.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using MotoBrawl.Engine.Storage;

namespace MotoBrawl.Engine.Platform;

/// <summary>
/// Reads the settings file. Lenient where it costs nothing: a missing file or key means the default, names
/// match in any case, comments and trailing commas are allowed, unknown keys are skipped with a note. A file
/// that cannot be read or holds a wrong value gives all the defaults and one message naming the file, the
/// line and the fault, so a half-applied file never surprises the player.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    /// <summary>How a message ends when the whole file was set aside for the defaults.</summary>
    public const string UsingDefaults = "; using defaults";

    /// <summary>
    /// With Skip, comments never come up as tokens, so the loops in Parse, Bindings and Keys need
    /// no case for them.
    /// </summary>
    private static readonly JsonReaderOptions ReaderOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Canonical looks keys up here, and a key not listed is only noted and skipped. A new setting
    /// needs its name here, an arm in Apply and a line in Write. A name listed without an arm ends
    /// in an UnreachableException, which Read does not catch.
    /// </summary>
    private static readonly string[] KnownNames =
    [
        nameof(GameSettings.StorePageUrl), nameof(GameSettings.DeveloperPageUrl), nameof(GameSettings.AdvertsEnabled), nameof(GameSettings.GhostsEnabled),
        nameof(GameSettings.PauseAppUrl), nameof(GameSettings.GameOverAppUrl), nameof(GameSettings.LevelCompleteAppUrl),
        nameof(GameSettings.InterstitialAdId), nameof(GameSettings.VideoAdId), nameof(GameSettings.BannerAdId),
        nameof(GameSettings.RegistrationEndpoint), nameof(GameSettings.RegistrationAppId),
        nameof(GameSettings.WindowWidth), nameof(GameSettings.WindowHeight), nameof(GameSettings.Fullscreen),
        nameof(GameSettings.Bindings), nameof(GameSettings.PadBindings),
        nameof(GameSettings.MasterVolume), nameof(GameSettings.MusicVolume), nameof(GameSettings.EffectsVolume),
        nameof(GameSettings.SteeringSensitivity), nameof(GameSettings.StickDeadZone),
        nameof(GameSettings.FrameCap), nameof(GameSettings.VSync), nameof(GameSettings.UiScale),
        nameof(GameSettings.GraphicsPreset), nameof(GameSettings.DrawDistance), nameof(GameSettings.DetailDistance),
        nameof(GameSettings.Shadows), nameof(GameSettings.Particles),
        nameof(GameSettings.ShowFps), nameof(GameSettings.Miles), nameof(GameSettings.CameraShake),
    ];

    /// <summary>The quality presets a file may name.</summary>
    public static readonly string[] Presets = ["Low", "Medium", "High", "Custom"];

    /// <summary>The settings in <paramref name="path"/>; <paramref name="problem"/> is null when there is nothing to tell.</summary>
    public static GameSettings Load(string path, out string? problem)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // Both exceptions here derive from IOException, so this catch has to stand before the
            // next one; otherwise a missing file, which is normal, would be reported as
            // unreadable.
            problem = null;
            return new GameSettings();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only I/O and access failures become a message. Anything else, such as the
            // ArgumentException for an empty path, goes on to the caller.
            problem = $"{path}: cannot be read ({e.Message}){UsingDefaults}";
            return new GameSettings();
        }
        return Read(path, bytes, out problem);
    }

    /// <summary>
    /// Writes every setting to <paramref name="path"/> the way the store is saved: a temporary file flushed to
    /// disk and renamed over the old one, so the file is never left half written. A failure is logged.
    /// </summary>
    public static void Save(string path, GameSettings settings, Log log) =>
        new FileStoreBackend(path, log).Write(Write(settings));

    /// <summary>The file's text for these settings, every key named, which <see cref="Read"/> gives back whole.</summary>
    public static byte[] Write(GameSettings s)
    {
        // Values are written without a check, while reading enforces the bounds in Apply. A
        // MasterVolume of 101 would be written, and the next Read would then reject the whole
        // file, so callers must keep values within those bounds.
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            // The keys come from the property names, as in KnownNames and Apply. Renaming a
            // property therefore renames its key, and a file holding the old key gets an unknown
            // key note and the default value.
            w.WriteString(nameof(s.StorePageUrl), s.StorePageUrl);
            w.WriteString(nameof(s.DeveloperPageUrl), s.DeveloperPageUrl);
            w.WriteString(nameof(s.PauseAppUrl), s.PauseAppUrl);
            w.WriteString(nameof(s.GameOverAppUrl), s.GameOverAppUrl);
            w.WriteString(nameof(s.LevelCompleteAppUrl), s.LevelCompleteAppUrl);
            w.WriteBoolean(nameof(s.AdvertsEnabled), s.AdvertsEnabled);
            w.WriteBoolean(nameof(s.GhostsEnabled), s.GhostsEnabled);
            w.WriteString(nameof(s.InterstitialAdId), s.InterstitialAdId);
            w.WriteString(nameof(s.VideoAdId), s.VideoAdId);
            w.WriteString(nameof(s.BannerAdId), s.BannerAdId);
            w.WriteString(nameof(s.RegistrationEndpoint), s.RegistrationEndpoint);
            w.WriteNumber(nameof(s.RegistrationAppId), s.RegistrationAppId);
            w.WriteNumber(nameof(s.WindowWidth), s.WindowWidth);
            w.WriteNumber(nameof(s.WindowHeight), s.WindowHeight);
            w.WriteBoolean(nameof(s.Fullscreen), s.Fullscreen);
            WriteBindings(w, nameof(s.Bindings), s.Bindings);
            WriteBindings(w, nameof(s.PadBindings), s.PadBindings);
            w.WriteNumber(nameof(s.MasterVolume), s.MasterVolume);
            w.WriteNumber(nameof(s.MusicVolume), s.MusicVolume);
            w.WriteNumber(nameof(s.EffectsVolume), s.EffectsVolume);
            w.WriteNumber(nameof(s.SteeringSensitivity), s.SteeringSensitivity);
            w.WriteNumber(nameof(s.StickDeadZone), s.StickDeadZone);
            w.WriteNumber(nameof(s.FrameCap), s.FrameCap);
            w.WriteBoolean(nameof(s.VSync), s.VSync);
            w.WriteNumber(nameof(s.UiScale), s.UiScale);
            w.WriteString(nameof(s.GraphicsPreset), s.GraphicsPreset);
            w.WriteNumber(nameof(s.DrawDistance), s.DrawDistance);
            w.WriteNumber(nameof(s.DetailDistance), s.DetailDistance);
            w.WriteBoolean(nameof(s.Shadows), s.Shadows);
            w.WriteBoolean(nameof(s.Particles), s.Particles);
            w.WriteBoolean(nameof(s.ShowFps), s.ShowFps);
            w.WriteBoolean(nameof(s.Miles), s.Miles);
            w.WriteBoolean(nameof(s.CameraShake), s.CameraShake);
            w.WriteEndObject();
        }
        // The writer buffers its output and flushes it to the stream when disposed, so the bytes
        // may be taken only after the using block has ended.
        return buffer.ToArray();
    }

    /// <summary>
    /// Styles are written in ordinal order, so equal bindings give the same text whatever order the
    /// dictionary was filled in. Keys go out as an array even when there is just one; Keys accepts
    /// that form, and an empty array comes back as a style with no keys.
    /// </summary>
    private static void WriteBindings(Utf8JsonWriter w, string name, Dictionary<string, string[]> bindings)
    {
        w.WriteStartObject(name);
        var styles = new List<string>(bindings.Keys);
        styles.Sort(StringComparer.Ordinal);
        foreach (string style in styles)
        {
            w.WriteStartArray(style);
            foreach (string key in bindings[style]) w.WriteStringValue(key);
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }

    /// <summary>The settings in the bytes of the file named <paramref name="path"/>, with the same message rules.</summary>
    public static GameSettings Read(string path, ReadOnlySpan<byte> json, out string? problem)
    {
        // Editors on some systems start the file with a byte-order mark; the reader does not skip it.
        if (json.StartsWith("\uFEFF"u8)) json = json[3..];
        // Parse adds to this list for faults that do not stop the reading; those that do are
        // thrown.
        var notes = new List<string>();
        try
        {
            var settings = Parse(json, notes);
            // Notes leave the parsed settings in force, so this message lacks the UsingDefaults
            // ending. With seven unknown keys it names five and closes with "and 2 more".
            problem = notes.Count == 0 ? null : $"{path}: {Printable.List(notes)}";
            return settings;
        }
        catch (JsonException e)
        {
            problem = $"{path}: {JsonFaults.Describe(e)}{UsingDefaults}";
        }
        catch (FormatException e)
        {
            // Fault has already put the line number into the message, so only the path and the
            // ending are added.
            problem = $"{path}: {e.Message}{UsingDefaults}";
        }
        // Both catches arrive here. What Parse had gathered before the fault is lost with it, so
        // no value from a faulty file gets through.
        return new GameSettings();
    }

    private static GameSettings Parse(ReadOnlySpan<byte> json, List<string> notes)
    {
        var reader = new Utf8JsonReader(json, ReaderOptions);
        // An empty file makes this first read throw a JsonException, so it is reported as invalid
        // JSON, unlike a missing file, which passes silently.
        reader.Read();
        if (reader.TokenType != JsonTokenType.StartObject)
            throw Fault(json, ref reader, "the settings must be one JSON object { ... }");
        var settings = new GameSettings();
        // Each pass starts on a key and must end on the last token of its value, so that the next
        // read gives another key or the closing brace, which ends the loop. Keys absent from the
        // file keep the defaults set above.
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string written = Str(json, ref reader);
            string? name = Canonical(written);
            // Steps from the key to its value, which both branches below expect to be the current
            // token.
            reader.Read();
            if (name == null)
            {
                notes.Add($"line {LineOf(json, reader.TokenStartIndex)}: unknown key '{Printable.Of(written)}' ignored");
                // Jumps to the end of an object or array and does nothing on a simple value.
                // Without it, an unknown key holding { "VSync": true } would upset the loop, which
                // expects to be back among the outer keys.
                reader.Skip();
            }
            else
            {
                // A key given twice is applied twice, so the last value wins. For the two bindings
                // objects the second adds to the first, since Apply passes on the bindings
                // gathered so far.
                settings = Apply(settings, name, json, ref reader);
            }
        }
        // Reading past the closing brace makes the reader reject anything written after it.
        reader.Read();
        return settings;
    }

    /// <summary>
    /// The name must be Canonical's spelling, because the switch matches case exactly. The limits
    /// given to Within are inclusive, and RegistrationAppId may be any 32-bit integer, negative
    /// ones included.
    /// </summary>
    private static GameSettings Apply(GameSettings s, string name, ReadOnlySpan<byte> json, ref Utf8JsonReader reader) =>
        name switch
        {
            nameof(GameSettings.StorePageUrl) => s with { StorePageUrl = Text(name, json, ref reader) },
            nameof(GameSettings.DeveloperPageUrl) => s with { DeveloperPageUrl = Text(name, json, ref reader) },
            nameof(GameSettings.PauseAppUrl) => s with { PauseAppUrl = Text(name, json, ref reader) },
            nameof(GameSettings.GameOverAppUrl) => s with { GameOverAppUrl = Text(name, json, ref reader) },
            nameof(GameSettings.LevelCompleteAppUrl) => s with { LevelCompleteAppUrl = Text(name, json, ref reader) },
            nameof(GameSettings.AdvertsEnabled) => s with { AdvertsEnabled = Flag(name, json, ref reader) },
            nameof(GameSettings.GhostsEnabled) => s with { GhostsEnabled = Flag(name, json, ref reader) },
            nameof(GameSettings.InterstitialAdId) => s with { InterstitialAdId = Text(name, json, ref reader) },
            nameof(GameSettings.VideoAdId) => s with { VideoAdId = Text(name, json, ref reader) },
            nameof(GameSettings.BannerAdId) => s with { BannerAdId = Text(name, json, ref reader) },
            nameof(GameSettings.RegistrationEndpoint) => s with { RegistrationEndpoint = Text(name, json, ref reader) },
            nameof(GameSettings.RegistrationAppId) => s with { RegistrationAppId = WholeNumber(name, json, ref reader) },
            nameof(GameSettings.WindowWidth) => s with { WindowWidth = Pixels(name, json, ref reader) },
            nameof(GameSettings.WindowHeight) => s with { WindowHeight = Pixels(name, json, ref reader) },
            nameof(GameSettings.Fullscreen) => s with { Fullscreen = Flag(name, json, ref reader) },
            nameof(GameSettings.Bindings) => s with { Bindings = Bindings(name, s.Bindings, json, ref reader) },
            nameof(GameSettings.PadBindings) => s with { PadBindings = Bindings(name, s.PadBindings, json, ref reader) },
            nameof(GameSettings.MasterVolume) => s with { MasterVolume = Within(name, 0, 100, json, ref reader) },
            nameof(GameSettings.MusicVolume) => s with { MusicVolume = Within(name, 0, 100, json, ref reader) },
            nameof(GameSettings.EffectsVolume) => s with { EffectsVolume = Within(name, 0, 100, json, ref reader) },
            nameof(GameSettings.SteeringSensitivity) => s with { SteeringSensitivity = Within(name, 25, 400, json, ref reader) },
            nameof(GameSettings.StickDeadZone) => s with { StickDeadZone = Within(name, 0, 60, json, ref reader) },
            nameof(GameSettings.FrameCap) => s with { FrameCap = Within(name, 0, 1000, json, ref reader) },
            nameof(GameSettings.VSync) => s with { VSync = Flag(name, json, ref reader) },
            nameof(GameSettings.UiScale) => s with { UiScale = Within(name, 50, 200, json, ref reader) },
            nameof(GameSettings.GraphicsPreset) => s with { GraphicsPreset = Preset(name, json, ref reader) },
            nameof(GameSettings.DrawDistance) => s with { DrawDistance = Within(name, 25, 100, json, ref reader) },
            nameof(GameSettings.DetailDistance) => s with { DetailDistance = Within(name, 25, 100, json, ref reader) },
            nameof(GameSettings.Shadows) => s with { Shadows = Flag(name, json, ref reader) },
            nameof(GameSettings.Particles) => s with { Particles = Flag(name, json, ref reader) },
            nameof(GameSettings.ShowFps) => s with { ShowFps = Flag(name, json, ref reader) },
            nameof(GameSettings.Miles) => s with { Miles = Flag(name, json, ref reader) },
            nameof(GameSettings.CameraShake) => s with { CameraShake = Flag(name, json, ref reader) },
            _ => throw new UnreachableException(name),
        };

    /// <summary>
    /// A JSON null is refused like any other token that is not a string, while an empty text is
    /// accepted.
    /// </summary>
    private static string Text(string name, ReadOnlySpan<byte> json, ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.String
            ? Str(json, ref reader)
            : throw Fault(json, ref reader, $"'{name}' must be a text in quotes");

    /// <summary>
    /// Only the bare literals pass; 1 or "true" in quotes is a fault.
    /// </summary>
    private static bool Flag(string name, ReadOnlySpan<byte> json, ref Utf8JsonReader reader) =>
        reader.TokenType is JsonTokenType.True or JsonTokenType.False
            ? reader.GetBoolean()
            : throw Fault(json, ref reader, $"'{name}' must be true or false");

    /// <summary>
    /// The token type is tested first because TryGetInt32 throws on a token that is not a number.
    /// It returns false for 1.5 and for 3000000000, which exceeds an int, so both end in the fault.
    /// </summary>
    private static int WholeNumber(string name, ReadOnlySpan<byte> json, ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value)
            ? value
            : throw Fault(json, ref reader, $"'{name}' must be a whole number");

    /// <summary>
    /// A value out of range is refused, not clamped. With limits 0 and 100, 100 passes and 101
    /// gives "'MasterVolume' needs a whole number from 0 to 100, not '101'".
    /// </summary>
    private static int Within(string name, int min, int max, ReadOnlySpan<byte> json, ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value) && value >= min && value <= max
            ? value
            : throw Fault(json, ref reader, NumberRule.Fault($"'{name}'", min, max, Written(ref reader)));

    /// <summary>
    /// Returns the spelling from Presets, not the file's, so "low" becomes "Low" and later code
    /// sees only the listed forms.
    /// </summary>
    private static string Preset(string name, ReadOnlySpan<byte> json, ref Utf8JsonReader reader)
    {
        string written = Text(name, json, ref reader);
        foreach (string preset in Presets)
            if (preset.Equals(written, StringComparison.OrdinalIgnoreCase)) return preset;
        throw Fault(json, ref reader, $"'{name}' must be one of {string.Join(", ", Presets)}, not '{Printable.Of(written)}'");
    }

    /// <summary>A window size, held to the same bounds as the command line's.</summary>
    private static int Pixels(string name, ReadOnlySpan<byte> json, ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value)
        && value >= NumberRule.MinWindowSize && value <= NumberRule.MaxWindowSize
            ? value
            : throw Fault(json, ref reader, NumberRule.Fault($"'{name}'", NumberRule.MinWindowSize, NumberRule.MaxWindowSize, Written(ref reader)));

    /// <summary>The value as the file spells it (a text without its quotes).</summary>
    private static string Written(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.StartObject => "{...}",
        JsonTokenType.StartArray => "[...]",
        _ => Printable.Of(Encoding.UTF8.GetString(reader.ValueSpan)),
    };

    /// <summary>The defaults with each style the file names replaced by its keys: one key name or a list of them.</summary>
    private static Dictionary<string, string[]> Bindings(
        string name, Dictionary<string, string[]> current, ReadOnlySpan<byte> json, ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw Fault(json, ref reader, $"'{name}' must be an object of style names to key names");
        // Works on a copy, so the dictionary passed in stays unchanged. Style names are compared
        // by exact case, unlike setting names, so a style spelled with other capitals is added as
        // a new entry.
        var bindings = new Dictionary<string, string[]>(current, StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string style = Str(json, ref reader);
            reader.Read();
            // A style's keys are replaced as a whole, not merged. If A has x and y and B has z, a
            // file with { "A": "w" } gives A only w and leaves B with z.
            bindings[style] = Keys(name, style, json, ref reader);
        }
        return bindings;
    }

    /// <summary>
    /// Accepts a lone string as a list of one, and an empty array as no keys. It ends on that
    /// string or on the closing bracket, as the loop in Bindings requires. Key names are not
    /// checked against any list here.
    /// </summary>
    private static string[] Keys(string name, string style, ReadOnlySpan<byte> json, ref Utf8JsonReader reader)
    {
        string fault = $"'{name}.{Printable.Of(style)}' must be a key name or a list of key names in quotes";
        if (reader.TokenType == JsonTokenType.String) return [Str(json, ref reader)];
        if (reader.TokenType != JsonTokenType.StartArray) throw Fault(json, ref reader, fault);
        var keys = new List<string>();
        // A file cut off inside the list makes Read throw a JsonException, so the loop cannot run
        // past the end of the data.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            keys.Add(reader.TokenType == JsonTokenType.String ? Str(json, ref reader) : throw Fault(json, ref reader, fault));
        return keys.ToArray();
    }

    /// <summary>
    /// The text of a key or value. The reader only checks the bytes of a text when it is decoded, and then
    /// throws its own error; a file from an editor set to another encoding is a fault of the file.
    /// </summary>
    private static string Str(ReadOnlySpan<byte> json, ref Utf8JsonReader reader)
    {
        try
        {
            // Callers make sure the token is a key or a string. GetString returns null only for a
            // JSON null, and on other token types it throws the same exception as for bad text,
            // which would then be misreported as an encoding fault.
            return reader.GetString()!;
        }
        catch (InvalidOperationException)
        {
            // Rethrown as a FormatException because Read does not catch InvalidOperationException.
            throw Fault(json, ref reader, JsonFaults.NotUnicode);
        }
    }

    /// <summary>
    /// Gives the listed spelling, so "vsync" becomes "VSync" and finds its arm in Apply; null means
    /// the key is unknown.
    /// </summary>
    private static string? Canonical(string written)
    {
        foreach (string name in KnownNames)
            if (name.Equals(written, StringComparison.OrdinalIgnoreCase)) return name;
        return null;
    }

    /// <summary>
    /// Builds the exception for the caller to throw, which lets it stand in conditional
    /// expressions. The line is that of the reader's current token, so call it before moving on.
    /// The json must be the very span the reader was made from, or the offset would point
    /// elsewhere.
    /// </summary>
    private static FormatException Fault(ReadOnlySpan<byte> json, ref Utf8JsonReader reader, string message) =>
        new($"line {LineOf(json, reader.TokenStartIndex)}: {message}");

    private static int LineOf(ReadOnlySpan<byte> json, long offset) => json[..(int)offset].Count((byte)'\n') + 1;
}
