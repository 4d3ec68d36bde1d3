/*
 * Expands a table of id runs into food rows. Unlike the grouped tables it is not sorted, so the
 * runs must be kept in ascending id order for the catalogue to ascend.
 */
namespace Zulos.House.Catalogue;

public sealed partial class InventoryItemsList
{
    // Runs of ids with the same values; id 49 is listed twice on purpose.
    private static readonly (int first, int last, int hunger, int energy, int happiness, int price)[] Foods =
    [
        (1, 1, 10, 3, 0, 40),
        (2, 2, 10, 3, 3, 60),
        (3, 3, 10, 3, 0, 50),
        (4, 4, 20, 3, 3, 60),
        (5, 6, 20, 0, 3, 60),
        (7, 7, 20, 3, 3, 60),
        (8, 8, 20, 3, 3, 70),
        (9, 10, 20, 0, 3, 70),
        (11, 11, 20, 0, 5, 70),
        (12, 12, 20, 0, 3, 70),
        (13, 13, 10, 10, 0, 70),
        (14, 14, 10, 0, 5, 70),
        (15, 15, 20, 0, 5, 80),
        (16, 18, 15, 0, 5, 70),
        (19, 19, 25, 0, 5, 70),
        (20, 21, 20, 0, 5, 70),
        (22, 22, 20, 0, 3, 70),
        (23, 23, 20, 20, 3, 100),
        (24, 26, 20, 0, 3, 80),
        (27, 27, 20, 0, 5, 90),
        (28, 30, 20, 0, 10, 80),
        (31, 31, 20, 0, 3, 80),
        (32, 32, 20, 5, 3, 80),
        (33, 38, 20, 0, 3, 80),
        (39, 39, 25, 0, 10, 100),
        (40, 40, 20, 0, 5, 80),
        (41, 41, 15, 0, 3, 80),
        (42, 43, 25, 0, 3, 80),
        (44, 44, 25, 0, 3, 90),
        (45, 45, 20, 0, 0, 70),
        (46, 46, 25, 0, 3, 80),
        (47, 47, 30, 0, 5, 100),
        (48, 49, 25, 0, 3, 80),
        (49, 49, 25, 0, 3, 80),
        (50, 50, 25, 0, 3, 100),
        (51, 51, 10, 0, 3, 60),
        (52, 52, 30, 0, 3, 90),
        (53, 53, 25, 0, 3, 80),
    ];

    public void AddFoodItems()
    {
        foreach (var (first, last, hunger, energy, happiness, price) in Foods)
        {
            // Both ends are included: the run 16 to 18 gives three rows with equal values. The
            // runs cover 1 to 53 without a gap, and the repeated 49 makes 54 rows.
            for (var id = first; id <= last; id++)
            {
                // Every id gets its own object, even within a run, so a change of amount for food
                // 16 does not touch food 17. isAds stays false, so no food is offered for an
                // advertisement.
                items.Add(new ItemInfo
                {
                    itemID = id,
                    itemType = Inventory.ItemTypes.Food,
                    subTypeConsumable = Inventory.ItemSubTypesConsumables.Food,
                    hungerFM = hunger,
                    energyFM = energy,
                    happinessFM = happiness,
                    price = price,
                });
            }
        }
    }
}
