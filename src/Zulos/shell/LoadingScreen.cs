using System.Collections;
using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Timing;
using Zulos.Shell.Localisation;

namespace Zulos.Shell;

/// <summary>
/// Covers the main scene until the saved game has been restored, and a second longer. When the save file cannot be
/// read it stays and tells the player so, in the stored language.
/// </summary>
public sealed class LoadingScreen : Component
{
    public const float TIME_TO_CLOSE_SCREEN = 1.0f;
    private const float MESSAGE_FONT_SIZE = 48f;

    public GameObject loadingScreen = null!;
    public bool testing;

    /// <summary>The overlay's caption, which names the trouble when the save cannot be read.</summary>
    public TextRenderer? caption;

    // Its own texts: the game's texts may not have been filled when the load fails. English first, as the languages.
    private static readonly string[][] loadFailedTexts =
    [
        ["Sorry!", "Your saved game could not be read.", "It has been kept untouched."],
        ["Desculpe!", "Não foi possível ler o seu jogo salvo.", "Ele foi mantido intacto."],
        ["¡Lo sentimos!", "No se pudo leer tu partida guardada.", "Se ha conservado intacta."],
        ["Ci dispiace!", "Impossibile leggere la partita salvata.", "È stata conservata intatta."],
    ];

    protected override void OnCreate()
    {
        var saveHandler = GameManager.Instance!.saveHandler;
        saveHandler.onGameLoadedEvent += SaveHandler_onGameLoadedEvent;
        saveHandler.onGameLoadFailed += SaveHandler_onGameLoadFailed;
        loadingScreen.SetActive(true);
        if (testing)
        {
            loadingScreen.SetActive(false);
        }
    }

    /// <summary>The texts shown when the save cannot be read: a heading and two lines.</summary>
    public static IReadOnlyList<string> LoadFailedText(TranslationHandler.Translations language) =>
        loadFailedTexts[(int)language < loadFailedTexts.Length ? (int)language : 0];

    private void SaveHandler_onGameLoadedEvent(object? sender, EventArgs e) => StartRoutine(CloseScreen());

    private void SaveHandler_onGameLoadFailed(object? sender, string reason)
    {
        var texts = LoadFailedText(StoredLanguage());
        if (caption.IsAlive())
        {
            caption.Text = texts[0];
        }

        // The dots say the game is still loading; it is not.
        for (var i = 0; i < loadingScreen.Transform.ChildCount; i++)
        {
            var child = loadingScreen.Transform.GetChild(i).GameObject;
            if (child.Name.StartsWith("Dot", StringComparison.Ordinal))
            {
                child.SetActive(false);
            }
        }

        for (var i = 1; i < texts.Count; i++)
        {
            var text = texts[i];
            var line = GameObject.Create("LoadFailedLine" + i, loadingScreen.Transform);
            line.Transform.LocalPosition = new Vector3(0f, -160f - (i * 80f), 0f);
            line.AddComponent<TextRenderer>(t =>
            {
                t.Text = text;
                t.FontSize = MESSAGE_FONT_SIZE;
                t.Color = Palette.Ink;
                // On the caption's layer and order, over the cover.
                t.SortingLayer = caption.IsAlive() ? caption.SortingLayer : SortingLayers.UI;
                t.SortingOrder = caption.IsAlive() ? caption.SortingOrder : 102;
            });
        }

        loadingScreen.SetActive(true);
    }

    // English until a language has been stored.
    private TranslationHandler.Translations StoredLanguage() => Localisation.StoredLanguage.Read(Game.Settings);

    private IEnumerator CloseScreen()
    {
        yield return new WaitForSecondsRealtime(TIME_TO_CLOSE_SCREEN);
        loadingScreen.SetActive(false);
    }
}
