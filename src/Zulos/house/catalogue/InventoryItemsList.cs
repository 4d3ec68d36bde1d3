namespace Zulos.House.Catalogue;

/// <summary>
/// Builds the item catalogue. Each type's table lives in its own file; ids ascend in append order, and the
/// inventory adds backgrounds, furniture, foods and decorations in that order, which lookups by id alone rely on.
/// </summary>
public sealed partial class InventoryItemsList
{
    public List<ItemInfo> items = new();

    /// <summary>Every type, in the order that lookups by id alone rely on.</summary>
    public void AddAll()
    {
        AddBackgrounds();
        AddFurnitures();
        AddFoodItems();
        AddDecoItems();
    }

    /// <summary>
    /// Appends one row per id of the groups, in ascending id (an id listed twice gives two rows next to each
    /// other), each offered for the price or the advertisement that lists it and free otherwise.
    /// </summary>
    private void AddGrouped<TSubType>(
        Inventory.ItemTypes type,
        (TSubType subType, int[] ids)[] groups,
        int[] ads,
        (int price, int[] ids)[] prices,
        Action<ItemInfo, TSubType> setSubType)
    {
        var rows = new List<(int id, TSubType subType)>();
        foreach (var (subType, ids) in groups)
        {
            foreach (var id in ids)
            {
                rows.Add((id, subType));
            }
        }

        foreach (var (id, subType) in rows.OrderBy(r => r.id))
        {
            var item = new ItemInfo { itemID = id, itemType = type, isAds = Array.IndexOf(ads, id) >= 0 };
            setSubType(item, subType);
            foreach (var (price, ids) in prices)
            {
                if (Array.IndexOf(ids, id) >= 0)
                {
                    item.price = price;
                }
            }

            items.Add(item);
        }
    }
}
