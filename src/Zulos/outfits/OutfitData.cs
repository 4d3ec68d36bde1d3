using Zulos.Characters;

namespace Zulos.Outfits;

/// <summary>One row of the outfit catalogue, shared by every holder so that a purchase is seen everywhere.</summary>
public sealed class OutfitData
{
    public int id;
    public OutfitsHandler.OutfitClasses category;
    public int price;
    public bool isAds;
    public bool isBought;
    public bool isPremiumPackage;
    public int premiumPackageID;

    public OutfitData()
    {
    }

    public OutfitData(int id, OutfitsHandler.OutfitClasses category, int price, bool isBought)
    {
        this.id = id;
        this.category = category;
        this.price = price;
        this.isBought = isBought;
    }
}
