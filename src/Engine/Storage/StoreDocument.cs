using System.Buffers;
using System.Text.Json;

namespace MotoBrawl.Engine.Storage;

/// <summary>The store's bytes: {"ints":{"key":1},"strings":{"key":"text"}}.</summary>
internal static class StoreDocument
{
    private const string IntsName = "ints";
    private const string StringsName = "strings";

    public static byte[] Write(Dictionary<string, int> ints, Dictionary<string, string> strings)
    {
        var buffer = new ArrayBufferWriter<byte>();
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

    /// <summary>Fills the two namespaces; throws <see cref="JsonException"/> or <see cref="FormatException"/> on bad data.</summary>
    public static void Read(byte[] contents, Dictionary<string, int> ints, Dictionary<string, string> strings)
    {
        using var document = JsonDocument.Parse(contents);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the document is not an object");
        if (root.TryGetProperty(IntsName, out var intSection))
        {
            foreach (var entry in Entries(intSection, IntsName))
                ints[entry.Name] = entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out int value)
                    ? value
                    : throw Fault(IntsName, entry.Name, "a whole number");
        }
        if (root.TryGetProperty(StringsName, out var stringSection))
        {
            foreach (var entry in Entries(stringSection, StringsName))
                strings[entry.Name] = entry.Value.ValueKind == JsonValueKind.String
                    ? entry.Value.GetString()!
                    : throw Fault(StringsName, entry.Name, "a string");
        }
    }

    private static JsonElement.ObjectEnumerator Entries(JsonElement section, string name) =>
        section.ValueKind == JsonValueKind.Object
            ? section.EnumerateObject()
            : throw new FormatException($"'{name}' is not an object");

    private static FormatException Fault(string section, string key, string expected) =>
        new($"'{section}.{key}' is not {expected}");
}
