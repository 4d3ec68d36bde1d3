using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.MiniGames.Concert;

/// <summary>The name under a portrait of the concert's choice, read each time it is shown.</summary>
public sealed class ConcertChoiceName : Component
{
    public int characterID;

    protected override void OnEnabled()
    {
        var label = GetComponent<Text>();
        var tamago = TamagoHandler.instance.OrNull()?.GetTamago(characterID);
        if (label.IsAlive() && tamago.IsAlive() && label.Value != tamago.TamagoName)
        {
            label.Value = tamago.TamagoName;
        }
    }
}
