/*
 * Moves float components between JSON and the vector converters, with the span's length deciding
 * which members count. Read ends on the closing brace or on the null, as a converter must, and
 * throws a JsonException for other shapes. NaN and the infinities go out as text through JsonText
 * and come back through ReadComponent.
 */
using System.Text.Json;

namespace Zulos.Engine.Json;

/// <summary>Vectors as objects with lower-case members ("x", "y", "z"); a missing member reads as 0.</summary>
internal static class VectorJson
{
    private static readonly string[] names = ["x", "y", "z"];

    public static void Read(ref Utf8JsonReader reader, scoped Span<float> components)
    {
        // Members absent from the text, or a null vector, keep this 0.
        components.Clear();
        if (reader.TokenType == JsonTokenType.Null)
        {
            return;
        }
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"A vector must be a JSON object with the members {string.Join(", ", names[..components.Length])}.");
        }
        // Members may come in any order; one given twice keeps its last value.
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            int index = IndexOf(reader.GetString(), components.Length);
            reader.Read();
            if (index < 0)
            {
                // Steps over a nested object or array whole, so its inner names are not taken for
                // components.
                reader.Skip();
                continue;
            }
            components[index] = ReadComponent(ref reader);
        }
        if (reader.TokenType != JsonTokenType.EndObject)
        {
            throw new JsonException("A vector object is not closed.");
        }
    }

    /// <summary>
    /// Takes at most three components, one for each entry in names.
    /// </summary>
    public static void Write(Utf8JsonWriter writer, ReadOnlySpan<float> components)
    {
        writer.WriteStartObject();
        for (int i = 0; i < components.Length; i++)
        {
            JsonText.WriteFloat(writer, names[i], components[i]);
        }
        writer.WriteEndObject();
    }

    private static int IndexOf(string? name, int count)
    {
        // With a count of 2, "z" gives -1 and is skipped; "X" matches "x".
        for (int i = 0; i < count; i++)
        {
            if (string.Equals(name, names[i], StringComparison.OrdinalIgnoreCase))
            {
                return i;
            }
        }
        return -1;
    }

    private static float ReadComponent(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            return reader.GetSingle();
        }
        if (reader.TokenType == JsonTokenType.String && JsonText.TryParseNonFinite(reader.GetString(), out float named))
        {
            return named;
        }
        if (reader.TokenType == JsonTokenType.Null)
        {
            return 0f;
        }
        throw new JsonException($"A vector member must be a number, not {reader.TokenType}.");
    }
}
