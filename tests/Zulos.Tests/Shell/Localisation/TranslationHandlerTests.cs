/*
 * Checks how TranslationHandler picks a language, fills its texts from a JSON table and announces
 * the change. Most tests build a LocalisationScene, run six frames so that the announcement from
 * the start at frame 5 is already recorded, then act and read the handler, the stored setting, the
 * log and the recorded announcements. Two results are kept apart throughout: gameText, which holds
 * on to older texts, and GetText, which answers from the latest table alone.
 */
using Zulos.Engine.Core;
using Zulos.Shell.Localisation;
using static Zulos.Shell.Localisation.TranslationHandler;

namespace Zulos.Tests.Shell.Localisation;

public sealed class TranslationHandlerTests
{
    /// <summary>
    /// Has only two keys, so tests can tell a text kept from English from one that no table ever
    /// supplied.
    /// </summary>
    private static readonly string English = LocalisationScene.Table(("cancelText", "Cancel"), ("closeText", "Close"));

    [Theory]
    [InlineData(null, Translations.English, Translations.English, "Close")]
    [InlineData(null, Translations.Italian, Translations.Italian, "Chiudi")]
    [InlineData("Portuguese", Translations.English, Translations.Portuguese, "Fechar")]
    [InlineData("Spanish", Translations.Italian, Translations.Spanish, "Cerrar")]
    [InlineData("portuguese", Translations.Italian, Translations.English, "Close")]
    [InlineData("Klingon", Translations.Spanish, Translations.English, "Close")]
    public void At_start_the_stored_language_or_else_the_default_is_applied_stored_and_announced_at_the_fifth_frame(
        string? stored, Translations defaultLanguage, Translations expected, string closeText)
    {
        // A stored name beats the default, but one that matches no language leads to English and
        // not to the default: "portuguese" with Italian as default gives English, so the match is
        // case-sensitive too.
        using var scene = new LocalisationScene(defaultLanguage: defaultLanguage, storedLanguage: stored);
        scene.Game.Step();

        Assert.Equal(expected, scene.Handler.currentTranslation);
        Assert.Equal(expected.ToString(), scene.Stored);
        // The texts are there at once; only the announcement waits.
        Assert.Equal(closeText, scene.Handler.gameText.closeText);
        Assert.Equal(closeText, scene.Handler.GetText("closeText"));

        scene.Game.RunFrames(10);
        // Comparing the whole list shows that the start announces once only, even with frames left
        // to run.
        Assert.Equal([(5, expected)], scene.Announcements);
    }

    [Fact]
    public void The_first_handler_is_the_one_everyone_reaches()
    {
        using var game = OneComponentScene.Start<TranslationHandler>(2, out var handlers);
        Assert.Same(handlers[0], TranslationHandler.Instance);
    }

    [Fact]
    public void A_key_the_new_table_lacks_keeps_the_old_text_while_GetText_gives_only_the_new_table()
    {
        // cancelText comes twice on purpose: the later row wins, in gameText and in GetText alike.
        var portuguese = LocalisationScene.Table(("cancelText", "Cancelar"), ("extraKey", "Extra"), ("cancelText", "Cancelar!"));
        using var scene = new LocalisationScene([English, portuguese]);
        scene.Game.RunFrames(6);

        scene.Handler.SetCurrentLanguage(Translations.Portuguese);

        var texts = scene.Handler.gameText;
        Assert.Equal("Cancelar!", texts.cancelText);
        // The Portuguese table has no closeText, so the English text stays; purchaseText is in
        // neither table and is still empty.
        Assert.Equal("Close", texts.closeText);
        Assert.Equal("", texts.purchaseText);
        Assert.Equal("Cancelar!", scene.Handler.GetText("cancelText"));
        Assert.Equal("Extra", scene.Handler.GetText("extraKey"));
        Assert.Equal("", scene.Handler.GetText("closeText"));
        // Lookups are case-sensitive, and an unknown key gives an empty string instead of an
        // exception.
        Assert.Equal("", scene.Handler.GetText("CancelText"));
        Assert.Equal("", scene.Handler.GetText("nothing"));
        Assert.Equal("Portuguese", scene.Stored);
    }

    [Fact]
    public void Two_changes_within_five_frames_announce_twice_with_the_second_language()
    {
        using var scene = new LocalisationScene();
        scene.Game.RunFrames(6);

        scene.Handler.SetCurrentLanguage(Translations.Spanish);
        scene.Game.RunFrames(2);
        scene.Handler.SetCurrentLanguage(Translations.Italian);
        scene.Game.RunFrames(10);

        // Each change announces five frames later with the language current by then. Spanish is
        // set at frame 6 and due at 11, but Italian replaced it at frame 8, so 11 already carries
        // Italian, and Italian's own announcement follows at 13.
        Assert.Equal([(5, Translations.English), (11, Translations.Italian), (13, Translations.Italian)], scene.Announcements);
        Assert.Equal("Chiudi", scene.Handler.gameText.closeText);
    }

    [Fact]
    public void ChangeLanguage_sets_the_language_only()
    {
        using var scene = new LocalisationScene();
        scene.Game.RunFrames(6);

        scene.Handler.ChangeLanguage(Translations.Italian);
        scene.Game.RunFrames(10);

        Assert.Equal(Translations.Italian, scene.Handler.currentTranslation);
        Assert.Equal("English", scene.Stored);
        Assert.Equal("Close", scene.Handler.gameText.closeText);
        Assert.Equal("Close", scene.Handler.GetText("closeText"));
        // The one announcement is that of the start; ChangeLanguage adds none, stores nothing and
        // loads no table.
        Assert.Single(scene.Announcements);
    }

    [Fact]
    public void Closing_the_language_window_means_English_only_while_no_language_is_stored()
    {
        using var scene = new LocalisationScene(storedLanguage: "Italian");
        scene.Game.RunFrames(6);

        scene.Handler.CloseLanguageWindow();
        Assert.Equal(Translations.Italian, scene.Handler.currentTranslation);

        // With the key gone, the same call now applies English in full: it is stored, its texts
        // are loaded and it is announced five frames after frame 6, at 11.
        scene.Game.Game.Settings.DeleteKey("CurrentLanguage");
        scene.Handler.CloseLanguageWindow();
        scene.Game.RunFrames(6);
        Assert.Equal("English", scene.Stored);
        Assert.Equal("Close", scene.Handler.gameText.closeText);
        Assert.Equal((11, Translations.English), scene.Announcements[^1]);
    }

    [Fact]
    public void A_language_without_a_table_empties_the_lookups_keeps_the_texts_and_announces_nothing()
    {
        // Covers both ways to lack a table: Portuguese (index 1) has a null entry, and Spanish
        // (index 2) lies past the end of the array.
        using var scene = new LocalisationScene([English, null]);
        scene.Game.RunFrames(6);

        scene.Handler.SetCurrentLanguage(Translations.Portuguese);
        scene.Handler.SetCurrentLanguage(Translations.Spanish);
        scene.Game.RunFrames(10);

        Assert.Equal("Spanish", scene.Stored);
        Assert.Equal("Close", scene.Handler.gameText.closeText);
        Assert.Equal("", scene.Handler.GetText("closeText"));
        Assert.Single(scene.Announcements);
        // No announcement may be left waiting either, or a later frame would still send it.
        Assert.False(scene.Handler.IsUpdatePending);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("[{\"keyName\":\"cancelText\",\"text\":\"Cancelar\"}")]
    [InlineData("{\"keyName\":\"cancelText\",\"text\":\"Cancelar\"}")]
    [InlineData("[{\"keyName\":\"a\",\"keyName\":\"b\",\"text\":\"c\"}]")]
    public void An_unreadable_table_is_named_in_an_error_and_the_game_goes_on_with_the_old_texts(string broken)
    {
        // The broken inputs are an empty string, plain text, an array without its closing bracket,
        // an object in place of an array, and a row that names keyName twice. Each rejects the
        // whole table.
        using var scene = new LocalisationScene([English, broken]);
        scene.Game.RunFrames(6);

        scene.Handler.SetCurrentLanguage(Translations.Portuguese);
        scene.Game.RunFrames(10);

        var error = Assert.Single(scene.Errors);
        Assert.Contains("Portuguese text table", error, StringComparison.Ordinal);
        Assert.Equal("Cancel", scene.Handler.gameText.cancelText);
        // The lookup is emptied even though gameText keeps its English text.
        Assert.Equal("", scene.Handler.GetText("cancelText"));
        Assert.Single(scene.Announcements);
    }

    [Fact]
    public void A_bad_row_costs_only_itself()
    {
        // Counted from zero, rows 1 and 2 have no usable key, row 3 has no text, row 4 is not an
        // object and row 5 has a number as text. Only rows 0 and 6 are whole.
        const string rows = """
            [
              {"keyName": "cancelText", "text": "Cancelar"},
              {"text": "no key"},
              {"keyName": null, "text": "null key"},
              {"keyName": "closeText"},
              5,
              {"keyName": "purchaseText", "text": 7},
              {"keyName": "store", "text": "Loja"}
            ]
            """;
        using var scene = new LocalisationScene([English, rows]);
        scene.Game.RunFrames(6);

        scene.Handler.SetCurrentLanguage(Translations.Portuguese);
        scene.Game.RunFrames(5);

        var texts = scene.Handler.gameText;
        Assert.Equal("Cancelar", texts.cancelText);
        Assert.Equal("Loja", texts.store);
        // A row with a key but no text overwrites the English "Close" with an empty string, unlike
        // a key that is absent, which would keep it.
        Assert.Equal("", texts.closeText);
        // closeText stays in the lookup despite its missing text, while purchaseText is dropped
        // with its row.
        Assert.Equal(["cancelText", "closeText", "store"], scene.Handler.translationTexts.Keys.Order());
        Assert.Equal(2, scene.Game.LogLines.Count(l => l == "[error] Key name is null"));
        Assert.Contains("[warning] Text in text is null", scene.Game.LogLines);
        Assert.Equal(2, scene.Errors.Count(l => l.Contains("Row 4 of the Portuguese", StringComparison.Ordinal) || l.Contains("Row 5 of the Portuguese", StringComparison.Ordinal)));
        Assert.Equal((11, Translations.Portuguese), scene.Announcements[^1]);
    }
}
