using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Shell.Localisation;

/// <summary>
/// The play scene's language row: marks the chosen language on its button and shows "Play" and "Loading..." in it,
/// at start from the stored choice and at every choice the player makes.
/// </summary>
public sealed class PlaySceneLanguage : Component
{
    private static readonly string[] play = ["Play", "Jogar", "Jugar", "Gioca"];
    private static readonly string[] loading = ["Loading...", "Carregando...", "Cargando...", "Caricamento..."];

    /// <summary>The mark around each language's button, in the order of the languages.</summary>
    public GameObject[] chosenMarks = [];

    /// <summary>The Play button's label and its shadow.</summary>
    public TextRenderer[] playLabels = [];

    public TextRenderer? loadingCaption;

    public static string PlayText(TranslationHandler.Translations language) => play[Index(language)];

    public static string LoadingText(TranslationHandler.Translations language) => loading[Index(language)];

    protected override void OnStart() => Show(StoredLanguage.Read(Game.Settings));

    public void Show(TranslationHandler.Translations language)
    {
        for (var i = 0; i < chosenMarks.Length; i++)
        {
            chosenMarks[i].OrNull()?.SetActive(i == (int)language);
        }

        foreach (var label in playLabels)
        {
            label.Text = PlayText(language);
        }

        if (loadingCaption.IsAlive())
        {
            loadingCaption.Text = LoadingText(language);
        }
    }

    private static int Index(TranslationHandler.Translations language) => (int)language >= 0 && (int)language < play.Length ? (int)language : 0;
}
