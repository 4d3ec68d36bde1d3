/*
 * Checks that JsonTree parses text into editable nodes, writes them back indented with key order
 * kept, and rejects malformed text with a JsonException.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zulos.Engine.Json;

namespace Zulos.Engine.Tests.Json;

public sealed class JsonTreeTests
{
    [Fact]
    public void EditedTreeIsWrittenInItsOwnOrderWithReadableLetters()
    {
        JsonNode tree = JsonTree.Parse("""{"presets": [ {"presetId": 1, "hat": 4, "name": "Olá"} ], "zeta": true, "alpha": "ñ"}""")!;

        JsonObject preset = tree["presets"]![0]!.AsObject();
        // Replacing a value keeps the key's place, while the new key below goes to the end.
        preset["hat"] = 9;
        preset["colour"] = "<color=#fff>çà</color>";

        string expected = """
            {
              "presets": [
                {
                  "presetId": 1,
                  "hat": 9,
                  "name": "Olá",
                  "colour": "<color=#fff>çà</color>"
                }
              ],
              "zeta": true,
              "alpha": "ñ"
            }
            """;
        Assert.Equal(expected, JsonTree.Write(tree));
    }

    /// <summary>
    /// The repeated key has to fail inside Parse, not when the node is first read.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"a\": ")]
    [InlineData("{ 'a': 1 }")]
    [InlineData("{ \"a\": 1, \"a\": 2 }")]
    public void BadTextIsAJsonError(string text)
    {
        Assert.ThrowsAny<JsonException>(() => JsonTree.Parse(text));
    }
}
