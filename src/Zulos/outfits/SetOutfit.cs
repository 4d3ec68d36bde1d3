using System.Globalization;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Outfits.Catalogue;

namespace Zulos.Outfits;

/// <summary>The character editor's controller; it owns the outfit catalogue by category.</summary>
public sealed partial class SetOutfit : Component
{
    public event EventHandler? onOutfitPurchased;
    public event EventHandler? onOutfitChanged;
    /// <summary>Raised when the editing of any character's outfit ends.</summary>
    public event EventHandler? onSetOutfitClosed;

    public string defaultPath = "Assets/Sprites/Clothes/";

    /// <summary>Categories in the order of building and rows in ascending id; the save writes owned rows in this order.</summary>
    public OrderedDictionary<OutfitsHandler.OutfitClasses, List<OutfitData>> outfitsDictionary = new();

    /// <summary>The character being dressed, or the one the save restore is putting outfits on.</summary>
    public Tamago? currentTamagoChanging;

    /// <summary>
    /// Whether the asset catalogue knows an address; set when the scene is built. Without it, or when it
    /// throws, the address counts as unknown.
    /// </summary>
    public Func<string, bool>? AddressExists { get; set; }

    protected override void OnCreate() => LoadOutfits();

    public void LoadOutfits()
    {
        var list = new OutfitsItemsList();
        list.AddAll();

        foreach (var outfit in list.outfits)
        {
            if (!outfitsDictionary.TryGetValue(outfit.category, out var rows))
            {
                rows = new List<OutfitData>();
                outfitsDictionary.Add(outfit.category, rows);
            }

            rows.Add(outfit);
        }
    }

    public OutfitData? GetOutfitFromDictionary(OutfitsHandler.OutfitClasses category, int id)
    {
        if (!outfitsDictionary.TryGetValue(category, out var rows))
        {
            return null;
        }

        foreach (var row in rows)
        {
            if (row.id == id)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>Marks the catalogue row of the key's category and id bought and raises <see cref="onOutfitPurchased"/>.</summary>
    public bool UnlockOutfit(OutfitData outfitData) => UnlockOutfit(outfitData, notify: true);

    /// <summary>
    /// Marks the catalogue row bought; with <paramref name="notify"/> false nothing is raised, so that restoring
    /// owned outfits does not count as buying them again.
    /// </summary>
    public bool UnlockOutfit(OutfitData outfitData, bool notify)
    {
        var row = GetOutfitFromDictionary(outfitData.category, outfitData.id);
        if (row is null)
        {
            return false;
        }

        row.isBought = true;
        if (notify)
        {
            onOutfitPurchased?.Invoke(this, EventArgs.Empty);
        }

        return true;
    }

    public string? GetImagePath(int itemID, OutfitsHandler.OutfitClasses category) =>
        itemID == 0 ? null : Address(itemID, category, ".png");

    /// <summary>The second layer's address, only when the asset catalogue knows it.</summary>
    public string? GetImageAlternativePath(int itemID, OutfitsHandler.OutfitClasses category)
    {
        if (itemID == 0 || AddressExists is not { } exists)
        {
            return null;
        }

        var address = Address(itemID, category, "_1.png");
        try
        {
            return exists(address) ? address : null;
        }
        catch (Exception)
        {
            // A failed query means the outfit has no second layer.
            return null;
        }
    }

    private string Address(int itemID, OutfitsHandler.OutfitClasses category, string ending) =>
        defaultPath + category.ToString() + "/" + itemID.ToString(CultureInfo.InvariantCulture) + ending;
}
