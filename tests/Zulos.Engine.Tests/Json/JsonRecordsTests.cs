/*
 * Pins the text form and the reading rules of JsonRecords, using the PetRecord fixture. FullText
 * and FullRecord() describe the same record, one as JSON and one as an object, so writing is
 * checked by comparing text, and reading by comparing fields and then writing again. The remaining
 * tests feed partial, null-filled or malformed text: gaps must come back as empty values, while
 * text of the wrong shape must raise a JsonException.
 */
using System.Numerics;
using System.Text.Json;
using Zulos.Engine.Json;

namespace Zulos.Engine.Tests.Json;

public sealed class JsonRecordsTests
{
    /// <summary>
    /// The inherited Id comes first, ahead of the fields PetRecord declares itself. Age has no line
    /// here because it is a property. The comparison is exact, so a field added to or moved in the
    /// fixture changes this text too.
    /// </summary>
    private const string FullText = """
        {
          "Id": 7,
          "Level": 3,
          "Weight": 0.1,
          "Tiny": 1E-07,
          "Big": 123456.78,
          "Asleep": true,
          "Name": "Ação ñ è <b>",
          "Nickname": "",
          "Mood": 2,
          "Scores": [
            1,
            -2
          ],
          "Toys": [
            {
              "Id": 4,
              "Label": "ball"
            },
            {
              "Id": 5,
              "Label": ""
            }
          ],
          "Collar": {
            "Colour": "red",
            "Tags": []
          },
          "Position": {
            "x": 120,
            "y": -30.5,
            "z": 0
          },
          "Offset": {
            "x": 0.25,
            "y": 1
          },
          "Marks": []
        }
        """;

    [Fact]
    public void WritesFieldsInDeclarationOrderWithTheirValueForms()
    {
        // Nickname, Marks and the second toy's Label are null in the object, yet the text expects
        // "", [] and "" for them.
        Assert.Equal(FullText, JsonRecords.Serialize(FullRecord()));
    }

    [Fact]
    public void ReadsBackWhatItWrote()
    {
        PetRecord read = JsonRecords.Deserialize<PetRecord>(FullText);

        Assert.Equal(0.1f, read.Weight);
        Assert.Equal(1e-7f, read.Tiny);
        Assert.Equal(123456.78f, read.Big);
        Assert.Equal("Ação ñ è <b>", read.Name);
        Assert.Equal(PetMood.Happy, read.Mood);
        Assert.Equal([1, -2], read.Scores);
        // Toy is a struct, so equality compares Id and Label by value.
        Assert.Equal(new Toy { Id = 5, Label = "" }, read.Toys[1]);
        Assert.Equal(new Vector3(120, -30.5f, 0), read.Position);
        // Writing the result again covers the fields that have no assertion of their own, such as
        // Id, Level, Collar and Offset.
        Assert.Equal(FullText, JsonRecords.Serialize(read));
    }

    [Fact]
    public void UnsetMembersAreWrittenEmptyNeverNull()
    {
        var record = new PetRecord { Toys = [new Toy { Id = 1 }] };

        string text = JsonRecords.Serialize(record);

        // This searches the whole text, so no name or value in the record may contain the word
        // "null".
        Assert.DoesNotContain("null", text, StringComparison.Ordinal);
        Assert.Contains("\"Name\": \"\",", text, StringComparison.Ordinal);
        Assert.Contains("\"Scores\": [],", text, StringComparison.Ordinal);
        Assert.Contains("\"Label\": \"\"", text, StringComparison.Ordinal);
        // A null Collar is written as a full object with its own members emptied, not as {}. The
        // literal \n also pins the line ending and the two-space indent.
        Assert.Contains("\"Collar\": {\n    \"Colour\": \"\",\n    \"Tags\": []\n  },", text, StringComparison.Ordinal);
        Assert.Contains("\"Marks\": []\n}", text, StringComparison.Ordinal);
        // Serialize must leave its argument alone: the empty text appears in the output only, and
        // the field stays null.
        Assert.Null(record.Name);
    }

    /// <summary>
    /// The cases are absent members, members that are explicitly null, and empty nested objects
    /// beside names the record doesn't have.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "Name": null, "Nickname": null, "Scores": null, "Toys": null, "Collar": null, "Position": null, "Marks": null }""")]
    [InlineData("""{ "Collar": {}, "Position": {}, "Unknown": { "deep": [1, { "x": 2 }] }, "Age": 40 }""")]
    public void MissingOrNullMembersReadAsEmptyValues(string json)
    {
        PetRecord read = JsonRecords.Deserialize<PetRecord>(json);

        Assert.Equal(0, read.Level);
        Assert.False(read.Asleep);
        Assert.Equal("", read.Name);
        Assert.Equal("", read.Nickname);
        Assert.Empty(read.Scores);
        Assert.Empty(read.Toys);
        Assert.Empty(read.Marks);
        Assert.Equal("", read.Collar.Colour);
        Assert.Empty(read.Collar.Tags);
        Assert.Equal(Vector3.Zero, read.Position);
        // The last case supplies Age 40, and 0 is still expected because properties are not read.
        Assert.Equal(0, read.Age);
    }

    [Fact]
    public void MembersInsideListsAndNestedRecordsAreFilledToo()
    {
        PetRecord read = JsonRecords.Deserialize<PetRecord>("""
            {
              "Toys": [ { "Id": 1 }, { "Id": 2, "Label": null } ],
              "Collar": { "Tags": [ "a", null ] },
              "Position": { "x": 1.5, "Z": 2 }
            }
            """);

        Assert.Equal([new Toy { Id = 1, Label = "" }, new Toy { Id = 2, Label = "" }], read.Toys);
        // A null inside a list keeps its place as "", so the list still has two entries.
        Assert.Equal(["a", ""], read.Collar.Tags);
        Assert.Equal("", read.Collar.Colour);
        // The missing y reads as 0, and the capital "Z" is accepted for z.
        Assert.Equal(new Vector3(1.5f, 0, 2), read.Position);
    }

    [Fact]
    public void ReadsAListOfRecords()
    {
        // A null row becomes an empty Collar, so three rows come back; a text that is null as a
        // whole gives an empty list.
        List<Collar> rows = JsonRecords.DeserializeList<Collar>("""[ { "Colour": "blue" }, null, {} ]""");

        Assert.Equal(["blue", "", ""], rows.Select(r => r.Colour));
        Assert.All(rows, r => Assert.Empty(r.Tags));
        Assert.Empty(JsonRecords.DeserializeList<Collar>("null"));
    }

    [Fact]
    public void FloatsThatJsonNumbersCannotHoldStillReadBack()
    {
        // JSON's number grammar has no NaN or infinity. Only the round trip is pinned here, not
        // the form in which such values are written.
        var record = new PetRecord { Weight = float.NaN, Big = float.PositiveInfinity, Position = new Vector3(float.NegativeInfinity, 0, 0) };

        PetRecord read = JsonRecords.Deserialize<PetRecord>(JsonRecords.Serialize(record));

        Assert.True(float.IsNaN(read.Weight));
        Assert.Equal(float.PositiveInfinity, read.Big);
        Assert.Equal(float.NegativeInfinity, read.Position.X);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{ \"Level\": 3")]
    [InlineData("{ \"Level\": \"three\" }")]
    [InlineData("{ \"Scores\": { } }")]
    [InlineData("{ \"Position\": [1, 2, 3] }")]
    public void TextThatIsNotSuchARecordIsAJsonError(string json)
    {
        // ThrowsAny also accepts subclasses, which System.Text.Json raises for malformed text.
        Assert.ThrowsAny<JsonException>(() => JsonRecords.Deserialize<PetRecord>(json));
    }

    /// <summary>
    /// The object behind FullText. The null members and Age = 12 are there to show what the writer
    /// fills in and what it leaves out.
    /// </summary>
    private static PetRecord FullRecord() => new()
    {
        Id = 7,
        Level = 3,
        Weight = 0.1f,
        Tiny = 1e-7f,
        Big = 123456.78f,
        Asleep = true,
        Name = "Ação ñ è <b>",
        Nickname = null!,
        Mood = PetMood.Happy,
        Scores = [1, -2],
        Toys = [new Toy { Id = 4, Label = "ball" }, new Toy { Id = 5 }],
        Collar = new Collar { Colour = "red", Tags = [] },
        Position = new Vector3(120, -30.5f, 0),
        Offset = new Vector2(0.25f, 1),
        Marks = null!,
        Age = 12,
    };
}
