using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell.Localisation;

namespace Zulos.Shell.UI;

/// <summary>
/// The settings window, opened by the gear in the upper bar: its title and the link row for now; the volume
/// sliders and the mute button come with the rest of the window.
/// </summary>
public sealed class ConfigurationWindow : Component
{
    public Text? configurationWindowTitleText;
    public Text? privacyPolicyText;

    /// <summary>The window's card; the component stays on an object that is always active.</summary>
    public GameObject? window;

    protected override void OnStart()
    {
        var translations = TranslationHandler.Instance.OrNull();
        if (translations is not null)
        {
            translations.onTranslationUpdated += Instance_onTranslationUpdated;
        }

        UpdateTexts();
    }

    public void UpdateTexts()
    {
        var text = TranslationHandler.Instance.OrNull()?.gameText;
        if (text is null)
        {
            return;
        }

        UpdateLabelText.UpdateText(configurationWindowTitleText, text.configurationWindowTitleText);
        UpdateLabelText.UpdateText(privacyPolicyText, text.privacyPolicyText);
    }

    /// <summary>The gear and the close button: opens or closes the window, which hides the menus while it shows.</summary>
    public void EnableWindow(bool open)
    {
        if (!window.IsAlive() || window.ActiveSelf == open)
        {
            return;
        }

        window.SetActive(open);

        GlobalObjects.instance.OrNull()?.ChangeDefaultMenuState(!open);
    }

    private void Instance_onTranslationUpdated(object? sender, TranslationHandler.Translations e) => UpdateTexts();
}
