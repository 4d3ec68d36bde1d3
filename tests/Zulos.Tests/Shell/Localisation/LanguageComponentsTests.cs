/*
 * Covers the parts that put translated text on screen or let the player choose a language: labels
 * with their own texts, labels that look up a key, the language button and the selection window.
 * LocalisationScene builds the objects before or after the translation handler, and that order
 * decides what they find when they start. A choice is stored during the click, but listeners hear
 * of it only when the handler announces it some frames later, so the tests count frames between
 * the two.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input;
using Zulos.Shell.Localisation;
using static Zulos.Shell.Localisation.TranslationHandler;

namespace Zulos.Tests.Shell.Localisation;

public sealed class LanguageComponentsTests
{
    private static string Shown(GameObject label) => label.GetComponent<TextRenderer>()!.Text;

    [Fact]
    public void A_local_translation_shows_its_own_text_for_the_language_and_follows_the_announcements()
    {
        // Filled in by the callback that the scene runs while it is being built, hence nullable
        // here and used with "!" afterwards.
        GameObject? label = null;
        using var scene = new LocalisationScene(storedLanguage: "Spanish", after: () =>
        {
            label = LocalisationScene.Label("Hello", Vector2.Zero, "scene text");
            label.AddComponent<LocalTranslation>(t =>
            {
                t.english = "Hello";
                t.portuguese = "Olá";
                t.spanish = "Hola";
                t.italian = "Ciao";
            });
        });
        // Shown at once in the language set on the handler, then in the stored one when it is announced.
        Assert.Equal("Hello", Shown(label!));
        scene.Game.RunFrames(4);
        Assert.Equal("Hello", Shown(label!));
        // The fifth frame brings the announcement. Until then the label keeps English, although
        // Spanish is already stored.
        scene.Game.Step();
        Assert.Equal("Hola", Shown(label!));

        scene.Handler.SetCurrentLanguage(Translations.Italian);
        scene.Game.RunFrames(5);
        Assert.Equal("Ciao", Shown(label!));
        // Announced after the drawing, so it is seen from the next frame on.
        scene.Game.Step();
        Assert.Contains("Ciao", scene.Game.DrawnTexts());
    }

    [Fact]
    public void A_simple_translation_reads_its_key_each_time_it_is_shown_and_keeps_its_text_before_any_table()
    {
        GameObject? window = null;
        GameObject? label = null;
        using var scene = new LocalisationScene(after: () =>
        {
            window = new GameObject("Window");
            label = LocalisationScene.Label("Title", Vector2.Zero, "Settings", window.Transform);
            label.AddComponent<GetSimpleTranslation>(t => t.textToSearch = "configurationWindowTitleText");
        });
        // No table has been read yet, so the label keeps the text it was built with instead of
        // going blank.
        Assert.Equal("Settings", Shown(label!));

        scene.Game.RunFrames(6);
        scene.Handler.SetCurrentLanguage(Translations.Portuguese);
        scene.Game.RunFrames(6);
        // This component ignores announcements: Portuguese has been chosen and announced by now,
        // yet the text is unchanged. Only hiding and showing the window makes it look up its key
        // again.
        Assert.Equal("Settings", Shown(label!));

        window!.SetActive(false);
        window.SetActive(true);
        Assert.Equal("Configurações", Shown(label!));
    }

    [Fact]
    public void A_language_button_switches_the_game_to_its_language()
    {
        var at = new Vector2(200f, -300f);
        using var scene = new LocalisationScene(after: () =>
            LocalisationScene.Button("Italiano", at).GameObject.AddComponent<ChangeLanguageButton>(b => b.language = Translations.Italian));
        scene.Game.RunFrames(6);

        var frame = scene.Click(at);

        Assert.Equal("Italian", scene.Stored);
        // The handler's own table is already Italian in the frame of the click, ahead of the
        // announcement checked below.
        Assert.Equal("Chiudi", scene.Handler.gameText.closeText);
        scene.Game.RunFrames(5);
        // Click returns the frame it landed in, and the announcement is expected exactly four
        // frames later.
        Assert.Equal((frame + 4, Translations.Italian), scene.Announcements[^1]);
    }

    [Fact]
    public void The_language_window_locks_its_buttons_until_the_new_texts_are_announced()
    {
        var buttons = new Dictionary<Translations, ClickArea>();
        GameObject? closeLabel = null;
        SelectLanguageWindow? window = null;
        // Built before the handler, so the window starts while no language is stored yet.
        using var scene = new LocalisationScene(before: () =>
        {
            var root = new GameObject("SelectLanguageWindow");
            foreach (var language in Enum.GetValues<Translations>())
            {
                // Spreads the buttons 200 apart by enum value: 0 to 3 give x = -300, -100, 100 and
                // 300. The clicks below use these positions, so reordering the enum would change
                // which language they choose.
                buttons[language] = LocalisationScene.Button(language + "Button", new Vector2(-300f + ((int)language * 200f), 0f), root.Transform);
            }

            var close = LocalisationScene.Button("CloseButton", new Vector2(0f, -400f), root.Transform);
            closeLabel = LocalisationScene.Label("CloseText", Vector2.Zero, "x", close.Transform);
            window = root.AddComponent<SelectLanguageWindow>(w =>
            {
                w.englishButton = buttons[Translations.English];
                w.portugueseButton = buttons[Translations.Portuguese];
                w.spanishButton = buttons[Translations.Spanish];
                w.italianButton = buttons[Translations.Italian];
                w.closeButtonText = closeLabel.GetComponent<TextRendererLabel>()!;
            });
        });
        scene.Game.RunFrames(6);
        // With no language stored the window stays open and waits for a choice.
        Assert.True(window!.GameObject.ActiveSelf);
        Assert.Equal("Close", Shown(closeLabel!));

        // x = 100 is the button with value 2, Spanish.
        var frame = scene.Click(new Vector2(100f, 0f));
        Assert.Equal("Spanish", scene.Stored);
        Assert.All(buttons.Values, b => Assert.False(b.Interactable));
        // The close button is locked as well, so the window cannot be left before the new texts
        // have arrived.
        Assert.False(closeLabel!.Transform.Parent!.GameObject.GetComponent<ClickArea>()!.Interactable);

        // A tap while locked does nothing.
        scene.Click(new Vector2(300f, 0f));
        Assert.Equal("Spanish", scene.Stored);

        // The first announcement came from the start, so the second is the one for this choice.
        scene.Game.RunUntil(() => scene.Announcements.Count == 2, 10);
        Assert.Equal((frame + 4, Translations.Spanish), scene.Announcements[^1]);
        Assert.Equal("Cerrar", Shown(closeLabel));
        Assert.All(buttons.Values, b => Assert.True(b.Interactable));
    }

    [Fact]
    public void A_choice_whose_table_cannot_be_read_leaves_the_language_window_usable()
    {
        SelectLanguageWindow? window = null;
        ClickArea? italian = null;
        // One entry per language in enum order: a small English table, two without any, and for
        // Italian a text that cannot be read as a table.
        using var scene = new LocalisationScene([LocalisationScene.Table(("closeText", "Close")), null, null, "oops"], before: () =>
        {
            italian = LocalisationScene.Button("ItalianButton", Vector2.Zero);
            // Only the Italian button is assigned, so the window also has to manage with its other
            // fields unset.
            window = new GameObject("SelectLanguageWindow").AddComponent<SelectLanguageWindow>(w => w.italianButton = italian);
        });
        scene.Game.RunFrames(6);

        scene.Click(Vector2.Zero);

        Assert.Equal("Italian", scene.Stored);
        // The choice is stored although its table failed. The button must come back even so, or
        // the player would be stuck in a locked window.
        Assert.True(italian!.Interactable);
    }

    [Fact]
    public void The_language_window_stays_hidden_once_a_language_is_stored()
    {
        SelectLanguageWindow? window = null;
        using var scene = new LocalisationScene(storedLanguage: "English", before: () =>
            window = new GameObject("SelectLanguageWindow").AddComponent<SelectLanguageWindow>());
        // One frame is enough, since the window depends on a language being stored and not on the
        // later announcement.
        scene.Game.Step();

        Assert.False(window!.GameObject.ActiveSelf);
        Assert.Contains("[info] Has key", scene.Game.LogLines);
    }
}
