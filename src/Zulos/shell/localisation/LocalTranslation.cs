/*
 * Keeps a label in step with the current language using texts stored on the component itself, not
 * the handler's table. ShowText runs each time the component is enabled and at each
 * onTranslationUpdated, provided the handler was alive in OnCreate.
 */
using Zulos.Engine.Core;

namespace Zulos.Shell.Localisation;

/// <summary>A label that carries its own text in every language and shows the one of the current language.</summary>
public sealed class LocalTranslation : Component
{
    public string english = "";
    public string portuguese = "";
    public string spanish = "";
    public string italian = "";

    protected override void OnCreate()
    {
        var handler = TranslationHandler.Instance;
        if (handler.IsAlive())
        {
            handler.onTranslationUpdated += Instance_onTranslationUpdated;
        }
    }

    protected override void OnEnabled() => ShowText();

    private void Instance_onTranslationUpdated(object? sender, TranslationHandler.Translations e) => ShowText();

    private void ShowText()
    {
        var label = GetComponent<ITextLabel>();
        var current = TranslationHandler.Instance;
        if (label is null || !current.IsAlive())
        {
            return;
        }

        // A text left empty blanks the label. A value outside the four languages writes the
        // label's own text back, so it stays unchanged.
        label.Text = current.currentTranslation switch
        {
            TranslationHandler.Translations.English => english,
            TranslationHandler.Translations.Portuguese => portuguese,
            TranslationHandler.Translations.Spanish => spanish,
            TranslationHandler.Translations.Italian => italian,
            _ => label.Text,
        };
    }
}
