/*
 * Bundles an outfit id with its sprites and renderers as a mutable value: assigning it copies the
 * fields, yet both copies still point at the same sprites and renderers.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Characters;

/// <summary>What a character wears in one outfit slot: the outfit id (0 for nothing), its two sprites and the renderers that show them.</summary>
public struct BodyPartSprites
{
    public int bodyPartID;
    public Sprite? primarySprite;
    public Sprite? secondarySprite;
    public SpriteRenderer? primaryBodyPart;
    public SpriteRenderer? secondaryBodyPart;

    public BodyPartSprites(int bodyPartID, Sprite? primarySprite, Sprite? secondarySprite, SpriteRenderer? primaryBodyPart, SpriteRenderer? secondaryBodyPart)
    {
        this.bodyPartID = bodyPartID;
        this.primarySprite = primarySprite;
        this.secondarySprite = secondarySprite;
        this.primaryBodyPart = primaryBodyPart;
        this.secondaryBodyPart = secondaryBodyPart;
    }

    /// <summary>
    /// A default record gives "ID: 0" and four labels with nothing after them, since missing
    /// sprites and renderers become empty text.
    /// </summary>
    public override readonly string ToString() =>
        "ID: " + bodyPartID.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + "\nPrimarySprite: " + (primarySprite?.Name ?? "")
        + "\nSecondarySprite: " + (secondarySprite?.Name ?? "")
        + "\nPrimary Body Part: " + NameOf(primaryBodyPart)
        + "\nSecondary Body Part: " + NameOf(secondaryBodyPart);

    /// <summary>
    /// The GameObject is read only after the alive check, so a null renderer yields empty text.
    /// </summary>
    private static string NameOf(SpriteRenderer? renderer) => renderer.IsAlive() ? renderer.GameObject.Name : "";
}
