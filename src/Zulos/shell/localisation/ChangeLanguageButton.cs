using Zulos.Engine.Core;

namespace Zulos.Shell.Localisation;

/// <summary>A button of the main scene that switches the game to one language.</summary>
public sealed class ChangeLanguageButton : Component
{
    public TranslationHandler.Translations language;

    protected override void OnStart() => ButtonClicks.ListenOnOwnObject(this, OnClick);

    public void OnClick() => TranslationHandler.Instance.OrNull()?.SetCurrentLanguage(language);
}
