using Zulos.Engine.Core;
using Zulos.Engine.Input;

namespace Zulos.Shell.Localisation;

/// <summary>A button of the main scene that switches the game to one language.</summary>
public sealed class ChangeLanguageButton : Component
{
    public TranslationHandler.Translations language;

    protected override void OnStart()
    {
        var button = GetComponent<ClickArea>();
        if (button.IsAlive())
        {
            button.Clicked += (_, _) => OnClick();
        }
    }

    public void OnClick() => TranslationHandler.Instance.OrNull()?.SetCurrentLanguage(language);
}
