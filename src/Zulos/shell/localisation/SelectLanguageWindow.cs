using Zulos.Engine.Core;
using Zulos.Engine.Input;

namespace Zulos.Shell.Localisation;

/// <summary>
/// The first choice of language. After a choice its buttons stay locked until the new texts are announced,
/// so a second tap cannot start a second reload halfway through the first.
/// </summary>
public sealed class SelectLanguageWindow : Component
{
    public ClickArea englishButton = null!;
    public ClickArea portugueseButton = null!;
    public ClickArea spanishButton = null!;
    public ClickArea italianButton = null!;

    /// <summary>The close button's label; the close button is its parent.</summary>
    public ITextLabel closeButtonText = null!;

    protected override void OnStart()
    {
        if (Game.Settings.HasKey(PrefsKeyNames.currentLanguage))
        {
            Game.Logger.Info("Has key");
            GameObject.SetActive(false);
        }

        var handler = TranslationHandler.Instance;
        if (handler.IsAlive())
        {
            handler.onTranslationUpdated += Instance_onTranslationUpdated;
        }

        ButtonClicks.Listen(englishButton, () => SetLanguage(TranslationHandler.Translations.English));
        ButtonClicks.Listen(portugueseButton, () => SetLanguage(TranslationHandler.Translations.Portuguese));
        ButtonClicks.Listen(spanishButton, () => SetLanguage(TranslationHandler.Translations.Spanish));
        ButtonClicks.Listen(italianButton, () => SetLanguage(TranslationHandler.Translations.Italian));
    }

    public void SetLanguage(TranslationHandler.Translations l)
    {
        var handler = TranslationHandler.Instance;
        if (!handler.IsAlive())
        {
            return;
        }

        handler.SetCurrentLanguage(l);
        // A language whose table could not be loaded is never announced; the buttons must not stay locked then.
        SetButtonsInteractable(!handler.IsUpdatePending);
    }

    private void Instance_onTranslationUpdated(object? sender, TranslationHandler.Translations e)
    {
        var handler = TranslationHandler.Instance;
        if (closeButtonText is not null && handler.IsAlive())
        {
            closeButtonText.Text = handler.gameText.closeText;
        }

        SetButtonsInteractable(true);
    }

    private void SetButtonsInteractable(bool value)
    {
        SetInteractable(englishButton, value);
        SetInteractable(portugueseButton, value);
        SetInteractable(spanishButton, value);
        SetInteractable(italianButton, value);
        SetInteractable(CloseButton(), value);
    }

    private ClickArea? CloseButton() =>
        closeButtonText is Component label && label.IsAlive() ? label.Transform.Parent.OrNull()?.GetComponent<ClickArea>() : null;

    private static void SetInteractable(ClickArea? button, bool value)
    {
        if (button.IsAlive())
        {
            button.Interactable = value;
        }
    }
}
