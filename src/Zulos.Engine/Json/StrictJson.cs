using System.Text;
using System.Text.Json;

namespace Zulos.Engine.Json;

/// <summary>
/// Reads a stored file's bytes only when they hold exactly one JSON document in valid UTF-8 with no member named
/// twice in one object: a file that reads by luck (a byte replaced, the last of two members winning) is refused.
/// </summary>
public static class StrictJson
{
    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly JsonDocumentOptions documentOptions = new() { AllowDuplicateProperties = false };

    /// <summary>The text of the bytes (without a byte-order mark), or null with what is wrong with them.</summary>
    public static string? Decode(ReadOnlySpan<byte> bytes, out string problem)
    {
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (bytes.StartsWith(bom))
        {
            bytes = bytes[bom.Length..];
        }

        string text;
        try
        {
            text = strictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            problem = $"the file is not valid UTF-8 (byte {e.Index} of it)";
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(text, documentOptions);
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return null;
        }

        problem = "";
        return text;
    }

    /// <summary>Parses strictly checked bytes into a document; null with what is wrong with them.</summary>
    public static JsonDocument? Parse(ReadOnlySpan<byte> bytes, out string problem)
    {
        var text = Decode(bytes, out problem);
        return text is null ? null : JsonDocument.Parse(text, documentOptions);
    }
}
