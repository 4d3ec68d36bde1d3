/*
 * Runs the game headlessly from the play scene and checks what the player sees of the language
 * choice: the marked button, the play word and the loading word. Clicks go to positions worked out
 * by PlaySceneLanguageButtons, and results are read back from the drawn texts and from each
 * button's Chosen child. A step runs between the last click and the checks on it.
 */
using System.Numerics;
using Zulos.Engine.Hosting;
using Zulos.Scenes;
using Zulos.Shell;
using Zulos.Shell.Localisation;
using L = Zulos.Shell.Localisation.TranslationHandler.Translations;

namespace Zulos.Tests.Shell.Localisation;

public sealed class PlaySceneLanguageShownTests
{
    private static readonly Vector2 playButton = new(540f, 960f - 380f);

    /// <summary>
    /// Lists names in enum order and throws if a button or its Chosen child is missing. Comparing
    /// the whole array also proves that no second language is marked.
    /// </summary>
    private static string[] Marked(HeadlessGame game) =>
        [.. Enum.GetValues<L>().Where(l => game.Find(l + "Button")!.Transform.Find("Chosen")!.GameObject.ActiveSelf).Select(l => l.ToString())];

    [Theory]
    [InlineData(L.English, "Play", "Loading...")]
    [InlineData(L.Portuguese, "Jogar", "Carregando...")]
    [InlineData(L.Spanish, "Jugar", "Cargando...")]
    [InlineData(L.Italian, "Gioca", "Caricamento...")]
    public void The_chosen_language_is_marked_and_play_and_loading_follow_it(L language, string play, string loading)
    {
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: PlayScene.Name);
        game.Step();
        Assert.Equal(["English"], Marked(game));
        Assert.Contains("Play", game.DrawnTexts());

        // Away from English first, so that each case shows a change the player can see.
        game.Click(PlaySceneLanguageButtons.ScreenPosition(language == L.Italian ? 2 : 3));
        // The enum value doubles as the button index, so the buttons and the enum must keep the
        // same order.
        game.Click(PlaySceneLanguageButtons.ScreenPosition((int)language));
        game.Step();
        Assert.Equal([language.ToString()], Marked(game));
        Assert.Contains(play, game.DrawnTexts());
        // Exactly two drawn texts must carry the word, so one left in the previous language fails
        // here.
        Assert.Equal(2, game.DrawnTexts().Count(t => t == play));

        game.Click(playButton);
        game.Step();
        Assert.Contains(loading, game.DrawnTexts());
    }

    [Fact]
    public void A_stored_choice_shows_from_the_first_frame()
    {
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: PlayScene.Name);
        game.Game.Settings.SetString(PrefsKeyNames.currentLanguage, "Spanish");
        game.Step();
        Assert.Equal(["Spanish"], Marked(game));
        Assert.Contains("Jugar", game.DrawnTexts());
    }
}
