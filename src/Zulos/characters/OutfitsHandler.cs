using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Characters;

/// <summary>The body-part registry of the characters.</summary>
public sealed class OutfitsHandler : Component
{
    /// <summary>The primary and secondary renderer of one slot of one character; either may be none.</summary>
    public (SpriteRenderer? primary, SpriteRenderer? secondary) GetBodyPartSpriteRenderer(OutfitClasses slot, int characterID)
    {
        // No body part registers yet, so there is nothing to find.
        return (null, null);
    }

    /// <summary>The outfit and body slots; the names are also the folders of the outfit sprites.</summary>
    public enum OutfitClasses
    {
        BackHair = 0,
        Blush = 1,
        Body = 2,
        Coat = 3,
        Eyebrow = 4,
        Eyes = 5,
        FaceProp = 6,
        Earrings = 7,
        Hair = 8,
        Head = 9,
        Mouth = 10,
        Outfit = 11,
        Pants = 12,
        PropHair = 13,
        PropNeck = 14,
        Shirt = 15,
        Shoes = 16,
        Socks = 17,
        NONE = 18,
    }
}
