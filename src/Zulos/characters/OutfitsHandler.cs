using System.Collections;
using Zulos.Assets;
using Zulos.Engine.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Shell;
using Zulos.Shell.Ads;

namespace Zulos.Characters;

/// <summary>The body-part registry of the characters and the default outfit the editor's reset puts on.</summary>
public sealed class OutfitsHandler : Component
{
    /// <summary>Shows the interstitial the reset asks for; the game's own unless replaced (tests).</summary>
    public Action? showInterstitial;

    public List<(OutfitClasses slot, int id)> defaultOutfitIds = new();
    public List<TamagoBodyParts> tamagoBodyParts = new();

    /// <summary>The routine that puts one outfit on the character being edited; the editor's unless replaced (tests).</summary>
    public Func<int, OutfitClasses, bool, IEnumerator>? loadImage;

    protected override void OnCreate()
    {
        InitializeTamagoBodyParts();
        InitializeDefaultOutfitIds();
    }

    public void InitializeTamagoBodyParts()
    {
        tamagoBodyParts = new List<TamagoBodyParts>();
        var count = TamagoHandler.instance.OrNull()?.GetMaxTamagoCount() ?? TamagoHandler.maxTamagoCount;
        for (var id = 0; id < count; id++)
        {
            tamagoBodyParts.Add(new TamagoBodyParts(id, new List<BodyPart>()));
        }
    }

    public void InitializeDefaultOutfitIds()
    {
        defaultOutfitIds.Add((OutfitClasses.BackHair, 0));
        defaultOutfitIds.Add((OutfitClasses.Blush, 1));
        defaultOutfitIds.Add((OutfitClasses.Body, 1));
        defaultOutfitIds.Add((OutfitClasses.Coat, 0));
        defaultOutfitIds.Add((OutfitClasses.Eyebrow, 1));
        defaultOutfitIds.Add((OutfitClasses.Eyes, 1));
        defaultOutfitIds.Add((OutfitClasses.FaceProp, 0));
        defaultOutfitIds.Add((OutfitClasses.Earrings, 0));
        defaultOutfitIds.Add((OutfitClasses.Hair, 70));
        defaultOutfitIds.Add((OutfitClasses.Head, 1));
        defaultOutfitIds.Add((OutfitClasses.Mouth, 1));
        defaultOutfitIds.Add((OutfitClasses.Outfit, 0));
        defaultOutfitIds.Add((OutfitClasses.Pants, 87));
        defaultOutfitIds.Add((OutfitClasses.PropHair, 0));
        defaultOutfitIds.Add((OutfitClasses.PropNeck, 0));
        defaultOutfitIds.Add((OutfitClasses.Shirt, 31));
        defaultOutfitIds.Add((OutfitClasses.Shoes, 55));
        defaultOutfitIds.Add((OutfitClasses.Socks, 24));
    }

    /// <summary>Appends a part to its character's row; an id without a row is ignored.</summary>
    public void AddBodyPart(int characterID, BodyPart bodyPart)
    {
        foreach (var row in tamagoBodyParts)
        {
            if (row.tamagoID == characterID)
            {
                row.bodyParts.Add(bodyPart);
                return;
            }
        }
    }

    /// <summary>The primary and secondary renderer of one slot of one character; either may be none.</summary>
    public (SpriteRenderer? primary, SpriteRenderer? secondary) GetBodyPartSpriteRenderer(OutfitClasses slot, int characterID)
    {
        SpriteRenderer? primary = null;
        SpriteRenderer? secondary = null;
        foreach (var row in tamagoBodyParts)
        {
            if (row.tamagoID != characterID)
            {
                continue;
            }

            foreach (var part in row.bodyParts)
            {
                if (part.category != slot)
                {
                    continue;
                }

                primary = part.thisSpriteRenderer;
                if (part.alternativeSprite is not null)
                {
                    secondary = part.alternativeSprite;
                }
            }
        }

        return (primary, secondary);
    }

    /// <summary>Puts the default outfit of every slot on the character being edited, after an interstitial.</summary>
    public void ResetCharacterOutfits()
    {
        (showInterstitial ?? ShowInterstitial)();
        var setOutfit = GameManager.Instance.OrNull()?.setOutfit.OrNull();
        var load = loadImage ?? (setOutfit is null ? null : setOutfit.LoadImage);
        if (load is null)
        {
            return;
        }

        foreach (var (slot, id) in defaultOutfitIds)
        {
            StartRoutine(load(id, slot, true));
        }
    }

    private static void ShowInterstitial() => AdsInitializer.Instance.OrNull()?.interstitialAds.OrNull()?.ShowAd();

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
