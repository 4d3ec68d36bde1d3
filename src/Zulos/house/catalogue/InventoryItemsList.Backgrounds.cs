/*
 * Appends one catalogue row per background, in table order.
 */
namespace Zulos.House.Catalogue;

public sealed partial class InventoryItemsList
{
    /// <summary>
    /// The rows are added unsorted, so ids must ascend here. An entry with price 0 and isAds false,
    /// such as 1 or 5, is free.
    /// </summary>
    private static readonly (int id, int price, bool isAds)[] Backgrounds =
    [
        (1, 0, false),
        (2, 1000, false),
        (3, 0, true),
        (4, 0, true),
        (5, 0, false),
        (6, 3000, false),
        (7, 5000, false),
        (8, 5000, false),
        (9, 8000, false),
        (10, 8000, false),
    ];

    public void AddBackgrounds()
    {
        foreach (var (id, price, isAds) in Backgrounds)
        {
            items.Add(new ItemInfo { itemID = id, itemType = Inventory.ItemTypes.Background, price = price, isAds = isAds });
        }
    }
}
