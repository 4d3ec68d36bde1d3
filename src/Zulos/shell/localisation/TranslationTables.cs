using System.Text.Json;
using System.Text.Json.Nodes;
using Zulos.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Json;

namespace Zulos.Shell.Localisation;

/// <summary>The language tables built into the game, and how their rows are read.</summary>
public static class TranslationTables
{
    /// <summary>The built-in tables in the order of the languages; a table that is not built in stays missing.</summary>
    /// <param name="folder">Where the tables are built in: the interface texts at the top, others under a folder ("chatter/").</param>
    public static string?[] Load(string folder = "")
    {
        var languages = Enum.GetValues<TranslationHandler.Translations>();
        var tables = new string?[languages.Length];
        foreach (var language in languages)
        {
            try
            {
                tables[(int)language] = EmbeddedText.Read(folder + FileName(language));
            }
            catch (FileNotFoundException e)
            {
                Log.Error($"The {language} text table is not built in: {e.Message}");
            }
        }

        return tables;
    }

    public static string FileName(TranslationHandler.Translations language) => language + ".json";

    /// <summary>
    /// The rows of a table, in order. A row without a key is reported and left out, a row without a text reads
    /// as the empty text, and a row of the wrong shape is reported and left out, so one bad row costs only itself.
    /// </summary>
    /// <exception cref="JsonException">The text is not JSON, or not an array.</exception>
    public static List<GameTextFormat> ReadRows(string table, string language)
    {
        if (JsonTree.Parse(table) is not JsonArray array)
        {
            throw new JsonException("The table is not a JSON array of rows.");
        }

        var rows = new List<GameTextFormat>(array.Count);
        for (var i = 0; i < array.Count; i++)
        {
            if (array[i] is not JsonObject row
                || !TryReadString(row, "keyName", out var keyName)
                || !TryReadString(row, "text", out var text))
            {
                Log.Error($"Row {i} of the {language} text table is not an object of keyName and text; it is left out.");
                continue;
            }

            if (keyName is null)
            {
                Log.Error("Key name is null");
                Log.Error($"Row {i} of the {language} text table has no keyName; it is left out.");
                continue;
            }

            if (text is null)
            {
                Log.Warning("Text in text is null");
                Log.Warning($"Row {i} (\"{keyName}\") of the {language} text table has no text; it reads as empty.");
            }

            rows.Add(new GameTextFormat { keyName = keyName, text = text ?? "" });
        }

        return rows;
    }

    // A member that is absent or null reads as null; anything but a string is the wrong shape.
    private static bool TryReadString(JsonObject row, string member, out string? value)
    {
        value = null;
        if (!row.TryGetPropertyValue(member, out var node) || node is null)
        {
            return true;
        }

        if (node is JsonValue v && v.TryGetValue(out string? s))
        {
            value = s;
            return true;
        }

        return false;
    }
}
