using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.House;
using Zulos.Outfits;
using Zulos.Shell;

namespace Zulos.Progression;

/// <summary>The store of item packages: the table, their icons, and the grant that gives a package to the player.</summary>
public sealed class StoreHandler : Component
{
    public const int SUMMER_PACKAGE = 1;
    public const int PICNIC_PACKAGE = 4;

    public List<StoreItemStruct> items = new();

    /// <summary>The pictures the package icons are found in, by name.</summary>
    public List<Sprite> packagesSprites = new();

    private StorePurchaseables? storePurchaseables;

    /// <summary>Raised after a grant with the package's id.</summary>
    public event EventHandler<int>? onPackageUnlocked;

    public enum AdsPacks
    {
        Summer = 0,
        Picnic = 1,
    }

    public StorePurchaseables? StorePurchaseables => storePurchaseables;

    protected override void OnStart()
    {
        storePurchaseables = GetComponent<StorePurchaseables>();
        items = StoreItemsConfiguration.InitializeStoreItems();
        for (var i = 0; i < items.Count; i++)
        {
            var package = items[i];
            package.SetPackageIcon(FindSprite(package.packageIconName));
            items[i] = package;
        }
    }

    /// <summary>Gives the first package of that id to the player: its coins in one change, its outfits and one of each item.</summary>
    public void UnlockPackage(int packageID)
    {
        var index = items.FindIndex(p => p.id == packageID);
        if (index < 0)
        {
            return;
        }

        var package = items[index];
        var roster = TamagoHandler.instance.OrNull();
        if (package.moneyAmount >= 1 && roster is not null)
        {
            roster.Money += package.moneyAmount;
        }

        var setOutfit = GameManager.Instance.OrNull()?.setOutfit.OrNull();
        var inventory = Inventory.instance.OrNull();
        foreach (var entry in package.items)
        {
            if (entry.isOutfit)
            {
                setOutfit?.UnlockOutfit(new OutfitData { id = entry.itemID, category = entry.outfitClasses });
            }
            else if (entry.itemType != Inventory.ItemTypes.NONE && inventory is not null)
            {
                inventory.AddItemAmmmount(inventory.GetItem(entry.itemID, entry.itemType));
            }
        }

        onPackageUnlocked?.Invoke(this, packageID);
    }

    /// <summary>The icon of the first package of that id; none for an unknown id or before the store has started.</summary>
    public Sprite? GetPackageSprite(int packageID)
    {
        foreach (var package in items)
        {
            if (package.id == packageID)
            {
                return package.PackageIcon;
            }
        }

        return null;
    }

    private Sprite? FindSprite(string name)
    {
        foreach (var sprite in packagesSprites)
        {
            if (sprite is not null && sprite.Name == name)
            {
                return sprite;
            }
        }

        return null;
    }
}
