using System.Globalization;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Characters;

/// <summary>What the character wears per outfit slot, and its colours, which tint the renderers of the registry.</summary>
public sealed partial class Tamago
{
    /// <summary>
    /// The colours the character's renderers were built with, stored without tinting again, so that a save written
    /// before any change of colour keeps them.
    /// </summary>
    public void SetStartingColours(Color skin, Color hair, Color eyebrow, Color eye)
    {
        skinColor = skin;
        hairColor = hair;
        backHairColor = hair;
        eyebrowColor = eyebrow;
        eyeColor = eye;
    }

    public Color SkinColor
    {
        get => skinColor;
        set
        {
            skinColor = value;
            Tint(OutfitsHandler.OutfitClasses.Body, value, null);
            Tint(OutfitsHandler.OutfitClasses.Head, value, null);
            Tint(OutfitsHandler.OutfitClasses.Coat, null, value);
            Tint(OutfitsHandler.OutfitClasses.Outfit, null, value);
        }
    }

    /// <summary>A hair with a second layer takes the colour there and leaves its first layer white.</summary>
    public Color HairColor
    {
        get => hairColor;
        set
        {
            hairColor = value;
            var (primary, secondary) = Renderers(OutfitsHandler.OutfitClasses.Hair);
            var onSecond = secondary.IsAlive() && secondary.Sprite is not null;
            Paint(primary, onSecond ? Color.White : value);
            Paint(secondary, onSecond ? value : Color.White);
        }
    }

    public Color BackHairColor
    {
        get => backHairColor;
        set
        {
            backHairColor = value;
            Tint(OutfitsHandler.OutfitClasses.BackHair, value, null);
        }
    }

    public Color EyebrowColor
    {
        get => eyebrowColor;
        set
        {
            eyebrowColor = value;
            Tint(OutfitsHandler.OutfitClasses.Eyebrow, value, null);
        }
    }

    /// <summary>Tints the iris, the second layer of the eyes.</summary>
    public Color EyeColor
    {
        get => eyeColor;
        set
        {
            eyeColor = value;
            Tint(OutfitsHandler.OutfitClasses.Eyes, null, value);
        }
    }

    /// <summary>
    /// Records what a body part shows when it registers: the outfit id is the primary sprite's name. A slot is
    /// recorded once; a name that is not a whole number cannot be an outfit and is refused.
    /// </summary>
    public void SetBodyPart(OutfitsHandler.OutfitClasses outfitClass, SpriteRenderer primaryRenderer, SpriteRenderer? secondaryRenderer)
    {
        if (outfitsSprites.ContainsKey(outfitClass))
        {
            Log.Warning($"'{tamagoName}' ({tamagoID}) already has a body part in slot {outfitClass}; the second one is not recorded.");
            return;
        }

        var sprite = primaryRenderer.Sprite;
        var id = 0;
        if (sprite is not null && !int.TryParse(sprite.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out id))
        {
            Log.Warning($"The {outfitClass} sprite '{sprite.Name}' of '{tamagoName}' ({tamagoID}) is not named by an outfit id; the slot is not recorded.");
            return;
        }

        outfitsSprites.Add(outfitClass, new BodyPartSprites(id, sprite, secondaryRenderer.OrNull()?.Sprite, primaryRenderer, secondaryRenderer));
    }

    public int GetOutfitID(OutfitsHandler.OutfitClasses categories) =>
        outfitsSprites.TryGetValue(categories, out var entry) ? entry.bodyPartID : 0;

    public Sprite? GetOutfitSprite(OutfitsHandler.OutfitClasses categories) =>
        outfitsSprites.TryGetValue(categories, out var entry) ? entry.primarySprite : null;

    public Sprite? GetAlternativeOutfitSprite(OutfitsHandler.OutfitClasses categories) =>
        outfitsSprites.TryGetValue(categories, out var entry) ? entry.secondarySprite : null;

    /// <summary>Both sprites of a slot the character carries a body part for.</summary>
    public (Sprite? primary, Sprite? secondary) GetOutfitSprites(OutfitsHandler.OutfitClasses categories)
    {
        var entry = Entry(categories);
        return (entry.primarySprite, entry.secondarySprite);
    }

    /// <summary>The primary renderer of a slot the character carries a body part for.</summary>
    public SpriteRenderer? GetBodyPart(OutfitsHandler.OutfitClasses outfitClass) => Entry(outfitClass).primaryBodyPart;

    public void SetOutfitSprite(OutfitsHandler.OutfitClasses categories, Sprite? newSprite, Sprite? alternativeSprite, int bodyPartID)
    {
        if (outfitsSprites.TryGetValue(categories, out var entry))
        {
            entry.bodyPartID = bodyPartID;
            entry.primarySprite = newSprite;
            entry.secondarySprite = alternativeSprite;
            outfitsSprites[categories] = entry;
        }
    }

    public void SetOutfitSprite(OutfitsHandler.OutfitClasses categories, Sprite? newSprite, Sprite? alternativeSprite)
    {
        if (outfitsSprites.TryGetValue(categories, out var entry))
        {
            entry.primarySprite = newSprite;
            entry.secondarySprite = alternativeSprite;
            outfitsSprites[categories] = entry;
        }
    }

    /// <summary>As the form with the id; with <paramref name="updateRender"/> the renderers show the new sprites too.</summary>
    public void SetOutfitSprite(OutfitsHandler.OutfitClasses categories, Sprite? newSprite, Sprite? alternativeSprite, int bodyPartID, bool updateRender)
    {
        if (!outfitsSprites.TryGetValue(categories, out var entry))
        {
            return;
        }

        SetOutfitSprite(categories, newSprite, alternativeSprite, bodyPartID);
        if (!updateRender)
        {
            return;
        }

        if (entry.primaryBodyPart.IsAlive())
        {
            entry.primaryBodyPart.Sprite = newSprite;
        }

        if (entry.secondaryBodyPart.IsAlive())
        {
            entry.secondaryBodyPart.Sprite = alternativeSprite;
        }
    }

    private BodyPartSprites Entry(OutfitsHandler.OutfitClasses slot) =>
        outfitsSprites.TryGetValue(slot, out var entry)
            ? entry
            : throw new KeyNotFoundException($"'{tamagoName}' ({tamagoID}) carries no body part in slot {slot}.");

    private (SpriteRenderer? primary, SpriteRenderer? secondary) Renderers(OutfitsHandler.OutfitClasses slot) =>
        outfitsHandler.IsAlive() ? outfitsHandler.GetBodyPartSpriteRenderer(slot, tamagoID) : (null, null);

    private void Tint(OutfitsHandler.OutfitClasses slot, Color? primaryColor, Color? secondaryColor)
    {
        var (primary, secondary) = Renderers(slot);
        if (primaryColor is { } p)
        {
            Paint(primary, p);
        }

        if (secondaryColor is { } s)
        {
            Paint(secondary, s);
        }
    }

    private static void Paint(SpriteRenderer? renderer, Color color)
    {
        if (renderer.IsAlive())
        {
            renderer.Color = color;
        }
    }
}
