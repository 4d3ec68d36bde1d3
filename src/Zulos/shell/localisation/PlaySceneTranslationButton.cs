using Zulos.Engine.Core;

namespace Zulos.Shell.Localisation;

/// <summary>
/// A language button of the play scene, where nothing is translated yet: it only stores the choice, which the
/// main scene applies when it starts.
/// </summary>
public sealed class PlaySceneTranslationButton : Component
{
    public TranslationHandler.Translations translation;

    protected override void OnStart() => ButtonClicks.ListenOnOwnObject(this, OnClick);

    public void OnClick() => Game.Settings.SetString(PrefsKeyNames.currentLanguage, translation.ToString());
}
