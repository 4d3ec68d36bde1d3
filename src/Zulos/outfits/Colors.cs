using Zulos.Engine.Core;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.UI;
using Zulos.Shell;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Outfits;

/// <summary>The colour panel: the swatch just pressed tints the hair, back hair, eyebrows or eyes, by the tab shown.</summary>
public sealed class Colors : Component
{
    public SetOutfit? setOutfit;

    protected override void OnStart() => setOutfit = GameManager.Instance.OrNull()?.setOutfit;

    /// <summary>
    /// Reads the colour of the selected swatch. Nothing changes when the selection is not one of this panel's
    /// swatches (a call from code, or a press elsewhere took the selection).
    /// </summary>
    public void SetColor()
    {
        var selected = EventSystem.For(Game).CurrentSelected;
        var tamago = setOutfit.OrNull()?.currentTamagoChanging;
        if (!selected.IsAlive() || !tamago.IsAlive() || !IsMine(selected.Transform))
        {
            return;
        }

        var image = selected.GetComponent<Image>();
        if (!image.IsAlive())
        {
            return;
        }

        var color = image.Color;
        switch (setOutfit!.CurrentCategory)
        {
            case Slot.BackHair:
                tamago.BackHairColor = color;
                break;
            case Slot.Eyebrow:
                tamago.EyebrowColor = color;
                break;
            case Slot.Eyes:
                tamago.EyeColor = color;
                break;
            case Slot.Hair:
                tamago.HairColor = color;
                break;
        }
    }

    /// <summary>Shows the panel only on the tabs it colours.</summary>
    public static bool Colours(Slot category) => category is Slot.Hair or Slot.BackHair or Slot.Eyebrow or Slot.Eyes;

    private bool IsMine(Transform t)
    {
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            if (p == Transform)
            {
                return true;
            }
        }

        return false;
    }
}
