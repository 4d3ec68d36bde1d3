using Zulos.Engine.Storage;

namespace Zulos.Shell.Localisation;

/// <summary>The language the player chose, as stored; English when none (or something else) is stored.</summary>
public static class StoredLanguage
{
    public static TranslationHandler.Translations Read(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var stored = settings.GetString(PrefsKeyNames.currentLanguage);
        return Enum.TryParse<TranslationHandler.Translations>(stored, ignoreCase: false, out var language)
            && Enum.IsDefined(language) && !stored.Any(char.IsAsciiDigit)
            ? language
            : TranslationHandler.Translations.English;
    }
}
