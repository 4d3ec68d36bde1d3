/*
 * Turns the three settings tables into UTF-8 JSON bytes and back, leaving the disk to
 * SettingsStore. Writing goes through the tables in a fixed order with sorted keys. Reading parses
 * the bytes, then runs ReadKind once per table with a reader for its value type, and stops at the
 * first problem. The caller's dictionaries are filled along the way, so after a non-null result
 * they may hold part of the file and must be cleared, as SettingsStore does.
 */
using System.Buffers;
using System.Text.Json;
using Zulos.Engine.Json;

namespace Zulos.Engine.Storage;

/// <summary>
/// The settings file's text: one JSON object whose members "ints", "floats" and "strings" each map keys to values.
/// Keys are written in ordinal order so the file does not churn between runs.
/// </summary>
internal static class SettingsFile
{
    /// <summary>
    /// The result is a separate array, so SettingsStore can hand it to a background write while the
    /// tables go on changing.
    /// </summary>
    public static byte[] Write(
        IReadOnlyDictionary<string, int> ints,
        IReadOnlyDictionary<string, float> floats,
        IReadOnlyDictionary<string, string> strings)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, JsonText.WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteStartObject("ints");
            foreach (string key in SortedKeys(ints))
            {
                writer.WriteNumber(key, ints[key]);
            }
            writer.WriteEndObject();
            writer.WriteStartObject("floats");
            foreach (string key in SortedKeys(floats))
            {
                // Utf8JsonWriter refuses NaN and the infinities as numbers, so floats go through
                // JsonText, and ReadFloat accepts their text forms.
                JsonText.WriteFloat(writer, key, floats[key]);
            }
            writer.WriteEndObject();
            writer.WriteStartObject("strings");
            foreach (string key in SortedKeys(strings))
            {
                writer.WriteString(key, strings[key]);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        // Read only after the writer is disposed, because disposal flushes its last bytes into the
        // buffer.
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Reads the whole file into the three tables; null when it does, else what is wrong with it.</summary>
    public static string? TryRead(
        ReadOnlyMemory<byte> bytes,
        Dictionary<string, int> ints,
        Dictionary<string, float> floats,
        Dictionary<string, string> strings)
    {
        try
        {
            using JsonDocument? document = StrictJson.Parse(bytes.Span, out string problem);
            if (document is null)
            {
                return problem;
            }
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return $"the file holds a JSON {root.ValueKind} instead of an object";
            }
            // Each ?? runs the next table only if the one before gave null: a bad float leaves the
            // ints filled and the strings unread.
            return ReadKind(root, "ints", ints, ReadInt)
                ?? ReadKind(root, "floats", floats, ReadFloat)
                ?? ReadKind(root, "strings", strings, ReadString);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            // Whatever the reader trips over, the file does not read whole.
            return e.Message;
        }
    }

    private delegate bool ValueReader<T>(JsonElement element, out T value);

    /// <summary>
    /// A missing member is no error and adds nothing, but one unreadable value rejects the whole
    /// file.
    /// </summary>
    private static string? ReadKind<T>(JsonElement root, string member, Dictionary<string, T> into, ValueReader<T> read)
    {
        if (!root.TryGetProperty(member, out JsonElement table))
        {
            return null;
        }
        if (table.ValueKind != JsonValueKind.Object)
        {
            return $"\"{member}\" is a JSON {table.ValueKind} instead of an object";
        }
        foreach (JsonProperty entry in table.EnumerateObject())
        {
            if (!read(entry.Value, out T value))
            {
                return $"\"{member}\" has the value {entry.Value.GetRawText()} for \"{entry.Name}\"";
            }
            into[entry.Name] = value;
        }
        return null;
    }

    /// <summary>
    /// The kind is checked first because TryGetInt32 throws on a non-number. It returns false for
    /// 1.5 or 2147483648, so such values are reported, not rounded.
    /// </summary>
    private static bool ReadInt(JsonElement element, out int value)
    {
        value = 0;
        return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value);
    }

    private static bool ReadFloat(JsonElement element, out float value)
    {
        value = 0f;
        if (element.ValueKind == JsonValueKind.Number)
        {
            return element.TryGetSingle(out value);
        }
        // NaN and the infinities have no JSON number form and are kept as the literal texts.
        return element.ValueKind == JsonValueKind.String && JsonText.TryParseNonFinite(element.GetString(), out value);
    }

    private static bool ReadString(JsonElement element, out string value)
    {
        // A JSON null is refused too; the empty string only fills the out parameter then.
        value = element.ValueKind == JsonValueKind.String ? element.GetString()! : "";
        return element.ValueKind == JsonValueKind.String;
    }

    /// <summary>
    /// Ordinal order ignores culture and insertion order: "B" comes before "a" everywhere.
    /// </summary>
    private static IEnumerable<string> SortedKeys<T>(IReadOnlyDictionary<string, T> table) =>
        table.Keys.Order(StringComparer.Ordinal);
}
