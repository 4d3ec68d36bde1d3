/*
 * Checks that built-in tables are found by bare file name and hold the expected JSON, and that an
 * unknown name throws an exception whose message quotes it, so a mistyped name is easy to trace.
 */
using System.Text.Json;
using Zulos.Assets;

namespace Zulos.Tests.Assets;

public sealed class EmbeddedTextTests
{
    [Fact]
    public void A_built_in_table_is_read_by_its_file_name()
    {
        using var table = JsonDocument.Parse(EmbeddedText.Read("sample.json"));
        var rows = table.RootElement.GetProperty("rows");
        Assert.Equal("Carrot", rows[1].GetProperty("name").GetString());
    }

    [Fact]
    public void A_missing_table_throws_naming_it()
    {
        var e = Assert.Throws<FileNotFoundException>(() => EmbeddedText.Read("no-such-table.json"));
        Assert.Contains("'no-such-table.json'", e.Message, StringComparison.Ordinal);
    }
}
