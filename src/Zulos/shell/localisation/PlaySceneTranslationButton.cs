using Zulos.Engine.Core;

namespace Zulos.Shell.Localisation;

/// <summary>
/// A language button of the play scene: it stores the choice, which the main scene applies when it starts, and the
/// row shows it at once.
/// </summary>
public sealed class PlaySceneTranslationButton : Component
{
    public TranslationHandler.Translations translation;

    protected override void OnStart() => ButtonClicks.ListenOnOwnObject(this, OnClick);

    public void OnClick()
    {
        Game.Settings.SetString(PrefsKeyNames.currentLanguage, translation.ToString());
        GetComponentInParent<PlaySceneLanguage>().OrNull()?.Show(translation);
    }
}
