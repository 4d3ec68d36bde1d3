using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Zulos.Engine.Json;

/// <summary>
/// Writes and reads records (types with public fields) as pretty-printed JSON: fields in declaration order,
/// base class fields first, enums as numbers, floats that read back the same. Nothing is ever null:
/// an unset string is written as "", an unset list as [], and missing members read as 0, false, "",
/// an empty list, a zero vector or a new nested record.
/// </summary>
public static class JsonRecords
{
    private static readonly RecordContract contract = new();

    public static string Serialize<T>(T value)
    {
        object? written = value is null ? contract.Create(typeof(T), chain: null) : value;
        return JsonSerializer.Serialize(written, typeof(T), contract.Options);
    }

    /// <exception cref="JsonException">The text is not JSON or does not have the shape of <typeparamref name="T"/>.</exception>
    public static T Deserialize<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        T? value = JsonSerializer.Deserialize<T>(json, contract.Options);
        if (typeof(T).IsValueType)
        {
            return value!;
        }
        // A top-level null or a list of records with null entries still reads as empty values.
        return (T)contract.Repair(value, typeof(T), chain: null, out _)!;
    }

    /// <summary>
    /// The path of the first member that records of <typeparamref name="T"/> always write but the text lacks, looking
    /// into nested records and list elements ("tamagos[2].energy"); null when every member is there.
    /// </summary>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static string? FirstMissingMember<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        using var document = JsonDocument.Parse(json);
        return FirstMissing(document.RootElement, typeof(T), "");
    }

    /// <summary>Reads a JSON array of records.</summary>
    /// <exception cref="JsonException">The text is not a JSON array of such records.</exception>
    public static List<T> DeserializeList<T>(string json) => Deserialize<List<T>>(json);

    private static string? FirstMissing(JsonElement element, Type type, string path)
    {
        JsonTypeInfo info = contract.Options.GetTypeInfo(type);
        if (info.Kind == JsonTypeInfoKind.Object && element.ValueKind == JsonValueKind.Object)
        {
            foreach (JsonPropertyInfo property in info.Properties)
            {
                string at = path.Length == 0 ? property.Name : path + "." + property.Name;
                if (!element.TryGetProperty(property.Name, out JsonElement value))
                {
                    return at;
                }
                if (FirstMissing(value, property.PropertyType, at) is { } inner)
                {
                    return inner;
                }
            }
        }
        else if (info.Kind == JsonTypeInfoKind.Enumerable && element.ValueKind == JsonValueKind.Array && info.ElementType is { } elementType)
        {
            int index = 0;
            foreach (JsonElement item in element.EnumerateArray())
            {
                if (FirstMissing(item, elementType, $"{path}[{index}]") is { } inner)
                {
                    return inner;
                }
                index++;
            }
        }
        return null;
    }
}
