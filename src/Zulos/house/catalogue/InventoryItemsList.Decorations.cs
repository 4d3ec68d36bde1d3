/*
 * Describes the decorations by three tables that share the item id as key: subtype, advertisement
 * and price. AddDecoItems hands them to AddGrouped, which sorts the ids and appends one row for
 * each.
 */
using Sub = Zulos.House.Inventory.ItemSubTypesDecoration;
using static Zulos.Shell.IdRanges;

namespace Zulos.House.Catalogue;

public sealed partial class InventoryItemsList
{
    /// <summary>
    /// This table decides which rows exist: an id named only among the advertisements or prices
    /// gives none, and an id in two groups would give two rows. The order of groups and ids does
    /// not matter, because AddGrouped sorts.
    /// </summary>
    private static readonly (Sub subType, int[] ids)[] DecorationGroups =
    [
        (Sub.Light,
        [
            1, 7, .. Ids(26, 30), 69, 74, 86, .. Ids(158, 174), .. Ids(176, 185), 245, 254, 255, 264, 268, 270,
            .. Ids(273, 275),
        ]),
        (Sub.Garden,
        [
            3, 10, 13, .. Ids(31, 33), 36, 37, 46, 60, 61, 65, 70, 72, 73, 79, 81, 90, .. Ids(109, 112), 114, 136,
            137, 190, 191, .. Ids(195, 197), 244, .. Ids(246, 248), 260, 271, 272,
        ]),
        (Sub.General,
        [
            2, 5, 6, 11, 12, 14, 21, 23, 34, 35, 49, .. Ids(51, 54), 58, 59, 62, 63, 68, 71, .. Ids(75, 78), 80,
            .. Ids(82, 85), 89, 91, 92, 113, .. Ids(138, 157), 175, 192, 199, 200, .. Ids(256, 259), 261, 266, 267,
            269, 276,
        ]),
        (Sub.Walls, [8, .. Ids(18, 20), 22, 24, 25, 57, 64, 66, 67, 87, 88, 96, 198, .. Ids(201, 218), 226, 230]),
        (Sub.Food,
        [
            9, .. Ids(38, 45), 47, 48, 50, 55, 93, 119, 123, .. Ids(126, 135), .. Ids(186, 189), 193, 194,
            .. Ids(221, 225), .. Ids(227, 229), .. Ids(231, 243), .. Ids(249, 253), .. Ids(277, 282),
        ]),
        (Sub.Eletronic,
        [
            4, .. Ids(15, 17), 56, 94, 95, .. Ids(97, 108), .. Ids(115, 118), .. Ids(120, 122), 124, 125, 219, 220,
            262, 263, 265,
        ]),
    ];

    private static readonly int[] DecorationAds =
    [
        15, 17, 32, 33, 38, .. Ids(46, 48), 51, 56, 72, 94, 106, 107, 109, 112, 115, 121, 122, 136, 138, 139, 143,
        144, 162, 163, 167, 168, 176, 186, 196, 197, 199, 200, .. Ids(205, 207), 218, 276, 278, 279,
    ];

    /// <summary>
    /// Ids missing here cost 0. Id 9 is Food at 100, while id 15 is Eletronic, listed in
    /// DecorationAds and priced 0. No id stands in both tables; keep it so, since AddGrouped would
    /// set both values.
    /// </summary>
    private static readonly (int price, int[] ids)[] DecorationPrices =
    [
        (100, [9, 12, 49, 50, 60, 126, 127, 193, 228, 275, 277, 282]),
        (150, [120, 141, 155, 156]),
        (200, [13, 24, 25, 57, 80, 81, 89, 170, 175, 192]),
        (300, [34, 37, 67, 68, 90, 97, 98, 111, 180, 185, 195, 198, 219]),
    ];

    public void AddDecoItems() => AddGrouped(
        Inventory.ItemTypes.Deco,
        DecorationGroups,
        DecorationAds,
        DecorationPrices,
        static (item, subType) => item.subTypesDecoration = subType);
}
