using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zulos.Engine.Json;

/// <summary>The one JSON text form of the game's files: two-space indent, "\n" line breaks, letters like "ç" kept readable.</summary>
internal static class JsonText
{
    /// <summary>
    /// Keeps accented letters and "&lt;" (rich-text tags) as themselves so the files stay editable;
    /// they are never embedded in a web page, which is what the stricter encoder guards against.
    /// </summary>
    public static JavaScriptEncoder Encoder => JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    public static JsonWriterOptions WriterOptions => new()
    {
        Encoder = Encoder,
        Indented = true,
        IndentSize = 2,
        NewLine = "\n",
    };

    /// <summary>Fills the shared writing settings into <paramref name="options"/>.</summary>
    public static JsonSerializerOptions Apply(JsonSerializerOptions options)
    {
        options.Encoder = Encoder;
        options.WriteIndented = true;
        options.IndentSize = 2;
        options.NewLine = "\n";
        return options;
    }

    /// <summary>Writes a float member; NaN and the infinities, which JSON numbers cannot hold, as the texts "NaN", "Infinity", "-Infinity".</summary>
    public static void WriteFloat(Utf8JsonWriter writer, string name, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumber(name, value);
        }
        else
        {
            writer.WriteString(name, value.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Reads back the text form <see cref="WriteFloat"/> gives a non-finite float.</summary>
    public static bool TryParseNonFinite(string? text, out float value)
    {
        value = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        return !float.IsFinite(value);
    }
}
