using System.Text.Json;
using System.Text.Json.Nodes;
using Zulos.Engine.Core;
using Zulos.Engine.Json;

namespace Zulos.Shell;

/// <summary>Reads one named array out of a JSON object text.</summary>
public sealed class JsonLoader : Component
{
    public static JsonLoader? instance
    {
        get => Singleton<JsonLoader>.Get();
        set => Singleton<JsonLoader>.Set(value);
    }

    protected override void OnCreate()
    {
        if (!instance.IsAlive())
        {
            instance = this;
        }
    }

    /// <summary>The member <paramref name="jArrayName"/> of the object in <paramref name="jsonFile"/>; null when there is no such member.</summary>
    /// <exception cref="JsonException">The text is not a JSON object, or the member is not an array.</exception>
    public JsonArray? LoadJsonFile(string jsonFile, string jArrayName)
    {
        if (JsonTree.Parse(jsonFile) is not JsonObject root)
        {
            throw new JsonException("The text does not hold a JSON object.");
        }
        if (!root.TryGetPropertyValue(jArrayName, out JsonNode? member))
        {
            return null;
        }
        return member as JsonArray ?? throw new JsonException($"The member \"{jArrayName}\" is not an array.");
    }
}
