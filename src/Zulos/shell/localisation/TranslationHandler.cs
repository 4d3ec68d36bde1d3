using System.Collections;
using System.Reflection;
using System.Text.Json;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;

namespace Zulos.Shell.Localisation;

/// <summary>
/// Loads the table of the current language into <see cref="gameText"/> and announces the change a few frames
/// later, once the windows that react to it have had time to settle.
/// </summary>
public sealed class TranslationHandler : Component
{
    private const int FRAMES_BEFORE_ANNOUNCING = 5;

    public event EventHandler<Translations>? onTranslationUpdated;

    /// <summary>The current language; the one set here is used when none is stored.</summary>
    public Translations currentTranslation = Translations.English;

    /// <summary>The language tables as JSON text, in the order of <see cref="Translations"/>; an entry may be missing.</summary>
    public string?[] textAssets = [];

    public Dictionary<string, string> translationTexts = new(StringComparer.Ordinal);

    public readonly GameText gameText = new();

    // Looked up once: the fill walks the texts in declaration order at every language change.
    private static readonly PropertyInfo[] textProperties = typeof(GameText).GetProperties(BindingFlags.Instance | BindingFlags.Public);

    private int pendingAnnouncements;

    public static TranslationHandler? Instance
    {
        get => Singleton<TranslationHandler>.Get();
        set => Singleton<TranslationHandler>.Set(value);
    }

    /// <summary>Whether a language change is still waiting for its announcement.</summary>
    public bool IsUpdatePending => pendingAnnouncements > 0;

    protected override void OnCreate()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
        }
    }

    protected override void OnStart()
    {
        var language = currentTranslation;
        if (Game.Settings.HasKey(PrefsKeyNames.currentLanguage))
        {
            language = LanguageNamed(Game.Settings.GetString(PrefsKeyNames.currentLanguage));
        }

        SetCurrentLanguage(language);
    }

    /// <summary>Makes the language current, stores it and reloads its texts.</summary>
    public void SetCurrentLanguage(Translations l)
    {
        currentTranslation = l;
        Game.Settings.SetString(PrefsKeyNames.currentLanguage, l.ToString());
        translationTexts = new Dictionary<string, string>(StringComparer.Ordinal);

        var index = (int)l;
        var table = index >= 0 && index < textAssets.Length ? textAssets[index] : null;
        if (table is null)
        {
            Game.Logger.Warning($"There is no text table for {l}; the texts stay as they were.");
            return;
        }

        List<GameTextFormat> rows;
        try
        {
            rows = TranslationTables.ReadRows(table, l.ToString());
        }
        catch (JsonException e)
        {
            // The old texts are better than blank labels; the table itself needs fixing.
            Game.Logger.Error($"The {l} text table cannot be read, so the texts stay as they were: {e.Message}");
            return;
        }

        foreach (var row in rows)
        {
            translationTexts[row.keyName] = row.text;
        }

        StartRoutine(FillGameText());
    }

    /// <summary>The text of a key in the current table, or the empty text when the table has no such key.</summary>
    public string GetText(string key) =>
        key is not null && translationTexts.TryGetValue(key, out var text) ? text : "";

    /// <summary>Closing the first language choice without choosing means English.</summary>
    public void CloseLanguageWindow()
    {
        if (!Game.Settings.HasKey(PrefsKeyNames.currentLanguage))
        {
            SetCurrentLanguage(Translations.English);
        }
    }

    /// <summary>Sets the current language only: nothing is stored, reloaded or announced.</summary>
    public void ChangeLanguage(Translations t) => currentTranslation = t;

    private static Translations LanguageNamed(string name)
    {
        foreach (var language in Enum.GetValues<Translations>())
        {
            if (string.Equals(name, language.ToString(), StringComparison.Ordinal))
            {
                return language;
            }
        }

        return Translations.English;
    }

    private IEnumerator FillGameText()
    {
        pendingAnnouncements++;
        foreach (var property in textProperties)
        {
            // A key the table lacks keeps the text of the previous language.
            if (translationTexts.TryGetValue(property.Name, out var text))
            {
                property.SetValue(gameText, text);
            }
        }

        for (var i = 0; i < FRAMES_BEFORE_ANNOUNCING; i++)
        {
            yield return WaitForEndOfFrame.Instance;
        }

        pendingAnnouncements--;
        onTranslationUpdated?.Invoke(this, currentTranslation);
    }

    public enum Translations
    {
        English = 0,
        Portuguese = 1,
        Spanish = 2,
        Italian = 3,
    }
}
