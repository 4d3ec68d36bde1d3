/*
 * Builds the table that StoreHandler loads at start and searches by id when it grants a package.
 * Package fills one entry, while Outfits and Items turn rows of ids into the things it gives.
 * Icons stay null here, because StoreHandler finds them afterwards by exact name.
 */
using Zulos.House;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Progression;

/// <summary>The store's five packages, built in code.</summary>
public static class StoreItemsConfiguration
{
    /// <summary>
    /// Ids 1 and 4 must match SUMMER_PACKAGE and PICNIC_PACKAGE in StoreHandler. An item id counts
    /// only with its type: 229 appears in package 5 both as Furniture and as Deco. Packages may
    /// also overlap, as Hair 77 is in 2 and 3.
    /// </summary>
    public static List<StoreItemStruct> InitializeStoreItems() =>
    [
        Package(1, "Summer Party", "SummerParty", 100, adsAmount: 5, Outfits(Slot.Coat, 100, 101, 102, 103, 104, 105)),
        Package(2, "Princess Pack", "Princesspack", 0, adsAmount: 0,
        [
            .. Outfits(Slot.Coat, 111, 112, 113, 114, 115, 116, 117),
            .. Outfits(Slot.BackHair, 15),
            .. Outfits(Slot.Earrings, 13, 14),
            .. Outfits(Slot.Hair, 76, 77, 78, 79, 80, 81, 82),
            .. Outfits(Slot.PropHair, 25, 26, 27),
            .. Outfits(Slot.Shoes, 61, 62, 63),
        ]),
        Package(3, "Kpop Pack", "Kpoppack", 0, adsAmount: 0,
        [
            .. Outfits(Slot.Coat, 106, 107, 108, 109, 110),
            .. Outfits(Slot.Hair, 71, 72, 73, 74, 75, 77),
            .. Outfits(Slot.Pants, 88, 89, 90, 91, 92),
            .. Outfits(Slot.Shoes, 56, 57, 58, 59, 60),
        ]),
        Package(4, "Spring Picnic", "SpringPicnic", 0, adsAmount: 5, Items(Inventory.ItemTypes.Deco, 244, 245, 246, 247, 248, 249, 250, 251, 252, 253)),
        Package(5, "BBQ set", "BBQset", 0, adsAmount: 0,
        [
            .. Items(Inventory.ItemTypes.Furniture, 220, 221, 222, 223, 224, 225, 226, 227, 228, 229),
            .. Items(Inventory.ItemTypes.Deco, 229, 230, 231, 232, 233, 234, 235, 236, 237, 238, 239, 240, 241, 242, 243, 254, 255),
        ]),
    ];

    /// <summary>
    /// The advertisement lock follows from the amount: 5 gives isAdsLocked true, 0 gives false, and
    /// with 0 seen of 0 needed CheckIfUnlocked is true at once. StoreAdRewardedButton counts
    /// against its own timesNeeded, so a new amount here does not change that button.
    /// </summary>
    private static StoreItemStruct Package(int id, string name, string iconName, int money, int adsAmount, List<StoreUnlockableItem> items) => new()
    {
        id = id,
        packageName = name,
        packageIconName = iconName,
        packageIcon = null,
        moneyAmount = money,
        isAdsLocked = adsAmount > 0,
        removeAds = false,
        adsAmount = adsAmount,
        currentAdsSeen = 0,
        unlocksCharactersSlot = false,
        charactersSlotAmount = 0,
        items = items,
    };

    /// <summary>
    /// ToList builds the entries at once, in the order of the ids.
    /// </summary>
    private static List<StoreUnlockableItem> Outfits(Slot category, params int[] ids) =>
        ids.Select(id => StoreUnlockableItem.Outfit(category, id)).ToList();

    private static List<StoreUnlockableItem> Items(Inventory.ItemTypes type, params int[] ids) =>
        ids.Select(id => StoreUnlockableItem.Item(type, id)).ToList();
}
