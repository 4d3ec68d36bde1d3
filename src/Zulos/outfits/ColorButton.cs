/*
 * Applies a swatch's colour to the skin of the character being edited. OnStart finds the editor,
 * reads the colour from the swatch's dot and attaches SetCharacterColor to the button on the same
 * object.
 */
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Shell;

namespace Zulos.Outfits;

/// <summary>A skin swatch: gives the character being edited the colour of the dot on its first child.</summary>
public sealed class ColorButton : Component
{
    public SetOutfit? setOutfit;
    public Color thisButtonColor;

    protected override void OnStart()
    {
        setOutfit = GameManager.Instance.OrNull()?.setOutfit;
        var dot = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<Image>() : null;
        // Read once, so a later change to the dot is not picked up; a swatch without a dot gives
        // white.
        thisButtonColor = dot.IsAlive() ? dot.Color : Color.White;
        GetComponent<Button>().OrNull()?.OnClick.AddListener(SetCharacterColor);
    }

    public void SetCharacterColor()
    {
        var edited = setOutfit.OrNull()?.currentTamagoChanging;
        if (!edited.IsAlive())
        {
            return;
        }

        // The edited character supplies just the id; the colour is written to the character that
        // TamagoHandler returns for it.
        var tamago = TamagoHandler.instance.OrNull()?.GetTamago(edited.TamagoID);
        if (tamago.IsAlive())
        {
            tamago.SkinColor = thisButtonColor;
        }
    }
}
