/*
 * Follows a language choice from the play scene into the house. A click on a language button there
 * only writes the CurrentLanguage setting, since no TranslationHandler exists yet; the handler
 * that comes with the main scene reads the setting when it starts and takes its texts from the
 * matching table.
 */
using Zulos.Engine.Hosting;
using Zulos.Scenes;
using Zulos.Shell.Localisation;

namespace Zulos.Tests.Shell.Localisation;

public sealed class PlaySceneLanguageTests
{
    [Fact]
    public void A_language_chosen_in_the_play_scene_is_only_stored_and_the_house_opens_in_it()
    {
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: PlayScene.Name);
        game.Step();
        Assert.Contains("Italiano", game.DrawnTexts());

        game.Click(PlaySceneLanguageButtons.ScreenPosition(3));
        game.RunFor(1);

        Assert.Equal("Italian", game.Game.Settings.GetString("CurrentLanguage"));
        Assert.Equal(PlayScene.Name, game.Game.Scenes.ActiveScene.Name);
        Assert.Null(TranslationHandler.Instance);
        Assert.Null(game.Find("LoadingScreen"));

        // A second choice replaces the stored name, so the house must open in the last language
        // picked, not the first.
        game.Click(PlaySceneLanguageButtons.ScreenPosition(1));
        Assert.Equal("Portuguese", game.Game.Settings.GetString("CurrentLanguage"));

        game.Game.Scenes.LoadScene(MainScene.Name);
        game.RunFrames(7);
        var handler = TranslationHandler.Instance!;
        Assert.Equal(TranslationHandler.Translations.Portuguese, handler.currentTranslation);
        Assert.Equal("Fechar", handler.gameText.closeText);
        Assert.Equal("Portuguese", game.Game.Settings.GetString("CurrentLanguage"));
    }
}
