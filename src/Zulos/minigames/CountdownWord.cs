using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell.Localisation;

namespace Zulos.MiniGames;

/// <summary>The word on a countdown plate, in the current language each time the plate pops in.</summary>
public sealed class CountdownWord : Component
{
    public bool go;

    protected override void OnEnabled()
    {
        var label = GetComponent<Text>();
        var texts = TranslationHandler.Instance.OrNull()?.gameText;
        if (label.IsAlive() && texts is not null)
        {
            label.Value = go ? texts.letsGoText : texts.readyText;
        }
    }
}
