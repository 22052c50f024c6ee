using System.Buffers;
using System.Text.Json;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Engine.Storage;

/// <summary>The store's bytes: {"ints":{"key":1},"strings":{"key":"text"}}.</summary>
internal static class StoreDocument
{
    private const string IntsName = "ints";
    private const string StringsName = "strings";

    public static byte[] Write(Dictionary<string, int> ints, Dictionary<string, string> strings)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The end of this block disposes the writer, which flushes its pending bytes; copying the
        // buffer any earlier could give a truncated document.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartObject(IntsName);
            foreach (var (key, value) in ints) writer.WriteNumber(key, value);
            writer.WriteEndObject();
            writer.WriteStartObject(StringsName);
            foreach (var (key, value) in strings) writer.WriteString(key, value);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Fills the two namespaces with every well-formed value; each value or section of the wrong kind is left
    /// out and described in <paramref name="dropped"/>. Throws <see cref="JsonException"/> or
    /// <see cref="FormatException"/> when nothing in the bytes can be trusted.
    /// </summary>
    public static void Read(byte[] contents, Dictionary<string, int> ints, Dictionary<string, string> strings, List<string> dropped)
    {
        using var document = JsonDocument.Parse(contents);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the document is not an object");
        foreach (var entry in Entries(root, IntsName, dropped))
        {
            if (Name(entry, IntsName, dropped) is not { } key) continue;
            if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out int value)) ints[key] = value;
            else dropped.Add(Fault(IntsName, key, "a whole number"));
        }
        foreach (var entry in Entries(root, StringsName, dropped))
        {
            if (Name(entry, StringsName, dropped) is not { } key) continue;
            if (entry.Value.ValueKind != JsonValueKind.String) dropped.Add(Fault(StringsName, key, "a string"));
            else if (Text(entry.Value) is { } text) strings[key] = text;
            else dropped.Add($"'{StringsName}.{Printable.Of(key)}' holds {JsonFaults.NotUnicode}");
        }
    }

    private static string? Name(JsonProperty entry, string section, List<string> dropped)
    {
        string? name = Name(entry);
        if (name == null) dropped.Add($"a key in '{section}' is {JsonFaults.NotUnicode}");
        return name;
    }

    // The document checks a text's bytes only when it is decoded (a name also when it is compared), and
    // then throws its own error.
    private static string? Name(JsonProperty entry)
    {
        try
        {
            return entry.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string? Text(JsonElement value)
    {
        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static IEnumerable<JsonProperty> Entries(JsonElement root, string name, List<string> dropped)
    {
        if (Section(root, name) is not { } section) return [];
        if (section.ValueKind == JsonValueKind.Object) return section.EnumerateObject();
        dropped.Add($"'{name}' is not an object");
        return [];
    }

    /// <summary>The last section of that name, as a lookup by name finds it; other keys, readable or not, are not the store's.</summary>
    private static JsonElement? Section(JsonElement root, string name)
    {
        JsonElement? found = null;
        foreach (var property in root.EnumerateObject())
        {
            if (Name(property) == name) found = property.Value;
        }
        return found;
    }

    private static string Fault(string section, string key, string expected) => $"'{section}.{Printable.Of(key)}' is not {expected}";
}
