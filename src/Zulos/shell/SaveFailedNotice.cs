using Zulos.Engine.Core;
using Zulos.Engine.Timing;
using Zulos.Engine.UI;
using Zulos.Shell.Localisation;

namespace Zulos.Shell;

/// <summary>
/// Tells the player, once a run, in the current language, that the game cannot save: shown for a few seconds the
/// first time an autosave fails, besides the error line in the log.
/// </summary>
public sealed class SaveFailedNotice : Component
{
    public const float SHOW_SECONDS = 5f;

    private static readonly string[] texts =
    [
        "Your progress can't be saved right now.",
        "Não é possível salvar o seu progresso agora.",
        "No se puede guardar tu progreso ahora mismo.",
        "Non è possibile salvare i tuoi progressi in questo momento.",
    ];

    public SaveHandler? saveHandler;
    public GameObject? notice;
    public Text? message;

    private bool shown;

    /// <summary>The notice's text in a language.</summary>
    public static string TextFor(TranslationHandler.Translations language) =>
        texts[(int)language >= 0 && (int)language < texts.Length ? (int)language : 0];

    protected override void OnCreate()
    {
        notice?.SetActive(false);
        if (saveHandler.IsAlive())
        {
            saveHandler.onGameSaveFailed += SaveHandler_onGameSaveFailed;
        }
    }

    protected override void OnDestroyed()
    {
        if (saveHandler.IsAlive())
        {
            saveHandler.onGameSaveFailed -= SaveHandler_onGameSaveFailed;
        }
    }

    private void SaveHandler_onGameSaveFailed(object? sender, string reason)
    {
        if (shown || !notice.IsAlive())
        {
            return;
        }

        shown = true;
        if (message.IsAlive())
        {
            message.Value = TextFor(TranslationHandler.Instance?.currentTranslation ?? TranslationHandler.Translations.English);
        }

        notice.SetActive(true);
        StartRoutine(HideLater());
    }

    private System.Collections.IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(SHOW_SECONDS);
        notice?.SetActive(false);
    }
}
