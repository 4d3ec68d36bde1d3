using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.Outfits;

/// <summary>The editor's name button: shows the name of the character being dressed.</summary>
public sealed class NameChangeButtonSceneEditor : Component
{
    public Tamago? currentTamago;
    public Text? characterNamePlaceHolder;

    public void SetCurrentTamago(Tamago tamago)
    {
        currentTamago = tamago;
        if (characterNamePlaceHolder.IsAlive())
        {
            characterNamePlaceHolder.Value = tamago.TamagoName;
        }
    }
}
