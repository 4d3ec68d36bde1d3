using Zulos.Engine.Core;

namespace Zulos.Shell.Localisation;

/// <summary>A label that carries its own text in every language and shows the one of the current language.</summary>
public sealed class LocalTranslation : Component
{
    public string english = "";
    public string portuguese = "";
    public string spanish = "";
    public string italian = "";

    private TranslationHandler? handler;

    protected override void OnCreate()
    {
        handler = TranslationHandler.Instance;
        if (handler.IsAlive())
        {
            handler.onTranslationUpdated += Instance_onTranslationUpdated;
        }
    }

    protected override void OnEnabled() => ShowText();

    protected override void OnDestroyed()
    {
        // A label removed with its window must not be written to by later announcements.
        if (handler.IsAlive())
        {
            handler.onTranslationUpdated -= Instance_onTranslationUpdated;
        }
    }

    private void Instance_onTranslationUpdated(object? sender, TranslationHandler.Translations e) => ShowText();

    private void ShowText()
    {
        var label = GetComponent<ITextLabel>();
        var current = TranslationHandler.Instance;
        if (label is null || !current.IsAlive())
        {
            return;
        }

        switch (current.currentTranslation)
        {
            case TranslationHandler.Translations.English:
                label.Text = english;
                break;
            case TranslationHandler.Translations.Portuguese:
                label.Text = portuguese;
                break;
            case TranslationHandler.Translations.Spanish:
                label.Text = spanish;
                break;
            case TranslationHandler.Translations.Italian:
                label.Text = italian;
                break;
            default:
                break;
        }
    }
}
