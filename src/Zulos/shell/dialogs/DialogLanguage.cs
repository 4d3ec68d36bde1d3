using Zulos.Engine.Core;
using Zulos.Shell.Audio;
using Zulos.Shell.Localisation;

namespace Zulos.Shell.Dialogs;

/// <summary>What the yes/no dialogs share: texts that follow the language, and their click sounds.</summary>
internal static class DialogLanguage
{
    /// <summary>Writes the texts now and listens for every later change of language.</summary>
    public static void Follow(EventHandler<TranslationHandler.Translations> onUpdated, Action<TranslationHandler> writeTexts)
    {
        var translations = TranslationHandler.Instance;
        if (translations.IsAlive())
        {
            translations.onTranslationUpdated += onUpdated;
            writeTexts(translations);
        }
    }

    public static void Unfollow(EventHandler<TranslationHandler.Translations> onUpdated)
    {
        var translations = TranslationHandler.Instance;
        if (translations.IsAlive())
        {
            translations.onTranslationUpdated -= onUpdated;
        }
    }

    public static void PlaySfx(Sfxs sfx) => SfxHandler.Instance.OrNull()?.PlaySfx(sfx);
}
