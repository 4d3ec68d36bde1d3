using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zulos.Engine.Json;

/// <summary>Reads JSON text into an editable tree and writes it back with its key order, indented by two spaces.</summary>
public static class JsonTree
{
    private static readonly JsonSerializerOptions writeOptions = JsonText.Apply(new JsonSerializerOptions());

    // The tree is built lazily, so a key given twice would otherwise fail only when that object is first read.
    private static readonly JsonDocumentOptions readOptions = new() { AllowDuplicateProperties = false };

    /// <summary>The tree of <paramref name="text"/>; null for the literal "null".</summary>
    /// <exception cref="JsonException">The text is not JSON, or an object has a key twice.</exception>
    public static JsonNode? Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return JsonNode.Parse(text, nodeOptions: null, readOptions);
    }

    public static string Write(JsonNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.ToJsonString(writeOptions);
    }
}
