using System.Text.Json;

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

    /// <summary>Reads a JSON array of records.</summary>
    /// <exception cref="JsonException">The text is not a JSON array of such records.</exception>
    public static List<T> DeserializeList<T>(string json) => Deserialize<List<T>>(json);
}
