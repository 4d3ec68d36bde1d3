using System.Collections;
using System.Globalization;
using Zulos.Characters;
using Zulos.Engine.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Timing;
using Zulos.Engine.UI;
using Zulos.Shell;

namespace Zulos.Outfits;

/// <summary>Putting outfits on characters, outfit pictures into interface images, and counting a category's ids.</summary>
public sealed partial class SetOutfit
{
    private const int MAX_OUTFIT_ID = 999;

    /// <summary>Put on a slot when the player takes its item off.</summary>
    public Sprite? removeItemImage;

    /// <summary>The handles of the pictures loaded into interface images; made at start.</summary>
    public List<OutfitSet>? outfitSets;

    // For each character and slot, the number of the latest request put on: a load asked for earlier that arrives
    // later is dropped, so a slow sprite never replaces a newer choice.
    private readonly Dictionary<(int tamagoID, OutfitsHandler.OutfitClasses category), int> appliedRequests = new();
    private int requestCount;
    private readonly Dictionary<OutfitsHandler.OutfitClasses, (string? Path, string[] Addresses)> pictureAddresses = new();

    /// <summary>
    /// Puts an outfit on the character being edited when the load starts; id 0 takes the slot off at once. The
    /// last flag changes nothing.
    /// </summary>
    public IEnumerator LoadImage(int itemID, OutfitsHandler.OutfitClasses category, bool checkForExtraParts)
    {
        // The load belongs to the character named now, whoever is being edited when it arrives.
        var tamago = currentTamagoChanging;
        if (!tamago.IsAlive())
        {
            yield break;
        }

        var request = ++requestCount;
        var wornBefore = tamago.GetOutfitID(category);
        var appliedBefore = Applied(tamago.TamagoID, category);
        if (itemID == 0)
        {
            TryApply(tamago.TamagoID, category, request);
            TakeOff(tamago, category);
            yield break;
        }

        var assets = AssetStore.For(Game);
        var first = assets.LoadAsync(GetImagePath(itemID, category)!);
        yield return first;
        if (!first.Succeeded)
        {
            yield break;
        }

        Sprite? second = null;
        var alternativePath = GetImageAlternativePath(itemID, category);
        if (alternativePath is not null)
        {
            var layer = assets.LoadAsync(alternativePath);
            yield return layer;
            second = layer.Succeeded ? layer.Result : null;
        }

        // Dropped when a later request was put on, or when something else (the save restore) dressed the slot meanwhile.
        var changedElsewhere = Applied(tamago.TamagoID, category) == appliedBefore && tamago.GetOutfitID(category) != wornBefore;
        if (!tamago.IsAlive() || changedElsewhere || !TryApply(tamago.TamagoID, category, request))
        {
            yield break;
        }

        tamago.SetOutfitSprite(category, first.Result, second, itemID, true);
        onOutfitChanged?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>
    /// Loads an outfit's picture into an interface image and keeps its handle until the next release. A load that
    /// arrives when <paramref name="stillWanted"/> says no more (its round was replaced) is released and shown nowhere.
    /// </summary>
    public IEnumerator LoadImage(int itemID, Image image, OutfitsHandler.OutfitClasses category, Func<bool>? stillWanted = null)
    {
        if (itemID == 0)
        {
            ChangeTheImage(image, removeItemImage);
            yield break;
        }

        var handle = AssetStore.For(Game).LoadAsync(GetImagePath(itemID, category)!);
        yield return handle;
        if (!handle.Succeeded)
        {
            yield break;
        }

        if (stillWanted is not null && !stillWanted())
        {
            handle.Release();
            yield break;
        }

        outfitSets?.Add(new OutfitSet(itemID, category, [handle]));
        ChangeTheImage(image, handle.Result);
    }

    /// <summary>Shows the take-off picture on both layers of the edited character's slot.</summary>
    public void RemoveImage(OutfitsHandler.OutfitClasses category, bool checkForExtraParts)
    {
        var tamago = currentTamagoChanging;
        if (!tamago.IsAlive())
        {
            return;
        }

        TryApply(tamago.TamagoID, category, ++requestCount);
        tamago.SetOutfitSprite(category, removeItemImage, removeItemImage, 0, true);
    }

    public void ReleaseHandlesOutfitSetList()
    {
        if (outfitSets is null)
        {
            return;
        }

        foreach (var set in outfitSets)
        {
            foreach (var handle in set.listReferences)
            {
                handle.Release();
            }
        }

        outfitSets.Clear();
    }

    /// <summary>1 for the take-off id plus every id up to 999 whose sprite the asset catalogue knows; not cached.</summary>
    public int GetOutfitCategoryAmmount(OutfitsHandler.OutfitClasses category)
    {
        var count = 1;
        var addresses = PictureAddresses(category);
        for (var id = 1; id <= MAX_OUTFIT_ID; id++)
        {
            if (Known(addresses[id]))
            {
                count++;
            }
        }

        return count;
    }

    // The addresses a count asks about, made once a category (and again if the path changes): a switch of tabs
    // asks about a thousand of them.
    private string[] PictureAddresses(OutfitsHandler.OutfitClasses category)
    {
        if (!pictureAddresses.TryGetValue(category, out var known) || !string.Equals(known.Path, defaultPath, StringComparison.Ordinal))
        {
            var addresses = new string[MAX_OUTFIT_ID + 1];
            for (var id = 1; id <= MAX_OUTFIT_ID; id++)
            {
                addresses[id] = Address(id, category, ".png");
            }

            known = (defaultPath, addresses);
            pictureAddresses[category] = known;
        }

        return known.Addresses;
    }

    private int Applied(int tamagoID, OutfitsHandler.OutfitClasses category) =>
        appliedRequests.TryGetValue((tamagoID, category), out var applied) ? applied : 0;

    private bool TryApply(int tamagoID, OutfitsHandler.OutfitClasses category, int request)
    {
        var key = (tamagoID, category);
        if (appliedRequests.TryGetValue(key, out var applied) && applied > request)
        {
            return false;
        }

        appliedRequests[key] = request;
        return true;
    }

    private void TakeOff(Tamago tamago, OutfitsHandler.OutfitClasses category)
    {
        var registry = GameManager.Instance.OrNull()?.outfitsHandler.OrNull();
        if (registry is not null)
        {
            var (primary, secondary) = registry.GetBodyPartSpriteRenderer(category, tamago.TamagoID);
            if (primary.IsAlive())
            {
                primary.Sprite = null;
            }

            if (secondary.IsAlive())
            {
                secondary.Sprite = null;
            }
        }

        var wearer = TamagoHandler.instance.OrNull()?.GetTamago(tamago.TamagoID) ?? tamago;
        wearer.SetOutfitSprite(category, null, null, 0);
    }

    private bool Known(string address)
    {
        try
        {
            return AddressExists is { } exists && exists(address);
        }
        catch (Exception)
        {
            // A failed query counts as an address that does not exist.
            return false;
        }
    }

    private void ChangeTheImage(Image? image, Sprite? sprite)
    {
        if (!image.IsAlive())
        {
            return;
        }

        image.Sprite = sprite;
        image.GameObject.SetActive(true);
        StartRoutine(ChangeImageTransparency(image));
    }

    private static IEnumerator ChangeImageTransparency(Image image)
    {
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        if (image.IsAlive())
        {
            image.Color = image.Color with { A = 1f };
        }
    }

    /// <summary>One picture loaded into an interface image, with its load handle.</summary>
    public sealed class OutfitSet
    {
        public int id;
        public OutfitsHandler.OutfitClasses categories;
        public List<AssetHandle<Sprite>> listReferences;

        public OutfitSet(int id, OutfitsHandler.OutfitClasses categories, List<AssetHandle<Sprite>> listReferences)
        {
            this.id = id;
            this.categories = categories;
            this.listReferences = listReferences;
        }
    }
}
