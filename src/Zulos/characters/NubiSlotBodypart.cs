using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;

namespace Zulos.Characters;

/// <summary>One layer image of a slot portrait: it shows what the slot's character wears in its outfit slot.</summary>
public sealed class NubiSlotBodypart : Component
{
    private static readonly Color Hidden = new(0f, 0f, 0f, 0f);

    public NubiSlotHandler? slotHandler;
    public OutfitsHandler.OutfitClasses outfitClass;
    public Image? thisImage;
    public Image? alternativeSprite;
    public bool hasAlternativeSprite;

    public Image? ThisImage => thisImage;

    public Image? AlternativeImage => alternativeSprite;

    // Registers with the entry above it; a portrait shown outside any entry (the studio's) stays as it was built.
    protected override void OnCreate()
    {
        thisImage = GetComponent<Image>();
        if (outfitClass is not (OutfitsHandler.OutfitClasses.Body or OutfitsHandler.OutfitClasses.Head) && Transform.ChildCount > 0)
        {
            hasAlternativeSprite = true;
            alternativeSprite = Transform.GetChild(0).GameObject.GetComponent<Image>();
        }

        slotHandler = GetComponentInParent<NubiSlotHandler>();
        if (!slotHandler.IsAlive())
        {
            return;
        }

        slotHandler.AddToBodyParts(this);
        var tamago = slotHandler.tamago;
        if (hasAlternativeSprite && alternativeSprite.IsAlive() && tamago.IsAlive())
        {
            alternativeSprite.Color = tamago.SkinColor;
        }
    }

    /// <summary>Shows the outfit in white, the second layer too (or nothing there when the outfit has none).</summary>
    public void SetSprite(Sprite sprite, Sprite? alternative)
    {
        if (thisImage.IsAlive())
        {
            thisImage.Sprite = sprite;
            thisImage.Color = Color.White;
        }

        if (hasAlternativeSprite && alternativeSprite.IsAlive())
        {
            alternativeSprite.Sprite = alternative;
            alternativeSprite.Color = alternative is null ? Hidden : Color.White;
        }
    }

    /// <summary>Nothing worn in this slot: both images turn fully transparent.</summary>
    public void DisableImage()
    {
        if (thisImage.IsAlive())
        {
            thisImage.Color = Hidden;
        }

        if (hasAlternativeSprite && alternativeSprite.IsAlive())
        {
            alternativeSprite.Color = Hidden;
        }
    }
}
