/*
 * Guards the built-in language tables against drifting from GameText. The public property names of
 * GameText, read by reflection, serve as the expected key list; each embedded JSON table must
 * repeat that list exactly, and the loaded array must follow the order of the Translations enum.
 * Adding, renaming or moving a text therefore means changing GameText and all four tables
 * together.
 */
using System.Reflection;
using System.Text.Json;
using Zulos.Assets;
using Zulos.Shell.Localisation;
using static Zulos.Shell.Localisation.TranslationHandler;

namespace Zulos.Tests.Shell.Localisation;

public sealed class TranslationTableTests
{
    /// <summary>
    /// Kept in the order reflection returns them, which the index checks and the table comparison
    /// rely on.
    /// </summary>
    private static readonly string[] Keys = typeof(GameText)
        .GetProperties(BindingFlags.Instance | BindingFlags.Public)
        .Select(p => p.Name)
        .ToArray();

    [Fact]
    public void The_interface_texts_have_the_seventy_five_keys_in_order()
    {
        Assert.Equal(75, Keys.Length);
        Assert.Equal("cancelText", Keys[0]);
        Assert.Equal("watchADsTextButton", Keys[20]);
        Assert.Equal("concertJobCongratulations", Keys[^1]);
    }

    [Theory]
    [InlineData(Translations.English)]
    [InlineData(Translations.Portuguese)]
    [InlineData(Translations.Spanish)]
    [InlineData(Translations.Italian)]
    public void Each_built_in_table_has_every_key_once_with_a_text(Translations language)
    {
        using var table = JsonDocument.Parse(EmbeddedText.Read(TranslationTables.FileName(language)));
        var rows = table.RootElement.EnumerateArray().ToList();

        var keys = rows.Select(r => r.GetProperty("keyName").GetString()).ToList();
        // Comparing sequences catches a missing, extra, repeated or misplaced key at once.
        Assert.Equal(Keys, keys);
        foreach (var row in rows)
        {
            // A row holds keyName and text and nothing else, so a misspelt or added field fails.
            Assert.Equal(2, row.EnumerateObject().Count());
            var text = row.GetProperty("text").GetString();
            Assert.False(string.IsNullOrWhiteSpace(text), $"{row.GetProperty("keyName")} has no text");
            Assert.Equal(text!.Trim(), text);
            // The readers append their numbers after the text; nothing formats placeholders into it.
            Assert.DoesNotContain('{', text);
        }
    }

    [Fact]
    public void The_tables_are_loaded_in_the_order_of_the_languages()
    {
        var tables = TranslationTables.Load();
        Assert.Equal(4, tables.Length);
        // The quotes are part of the search, so "Cancel" cannot match inside a longer word such as
        // "Cancelar".
        Assert.Contains("\"Cancel\"", tables[(int)Translations.English], StringComparison.Ordinal);
        Assert.Contains("\"Fechar\"", tables[(int)Translations.Portuguese], StringComparison.Ordinal);
        Assert.Contains("\"Cerrar\"", tables[(int)Translations.Spanish], StringComparison.Ordinal);
        Assert.Contains("\"Chiudi\"", tables[(int)Translations.Italian], StringComparison.Ordinal);
    }
}
