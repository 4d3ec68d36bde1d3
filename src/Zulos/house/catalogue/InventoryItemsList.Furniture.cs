/*
 * Describes the furniture by subtype, advertisement and price tables keyed by item id.
 * AddFurnitures passes them to AddGrouped together with the setter for the furniture subtype, the
 * one field that the shared method cannot fill by itself.
 */
using Sub = Zulos.House.Inventory.ItemSubTypesFurniture;
using static Zulos.Shell.IdRanges;

namespace Zulos.House.Catalogue;

public sealed partial class InventoryItemsList
{
    // Ids 211, 230 and 231 were never made; 212 stands twice.
    private static readonly (Sub subType, int[] ids)[] FurnitureGroups =
    [
        (Sub.Surface,
        [
            6, 9, 13, 20, 21, 23, 27, 58, 59, 79, 80, 82, 83, 100, 101, 103, 105, .. Ids(107, 109), 111, 112, 114,
            115, .. Ids(156, 164), .. Ids(178, 180), .. Ids(188, 198), .. Ids(213, 215), .. Ids(220, 223), 226, 227,
            245, 247, 248,
        ]),
        (Sub.Seat,
        [
            1, 11, 12, 14, 24, 25, 28, 49, 53, 54, 57, 78, 84, 85, .. Ids(165, 177), .. Ids(199, 206), 224, 225,
            .. Ids(232, 234), .. Ids(241, 243), .. Ids(250, 252),
        ]),
        (Sub.Sleep, [10, .. Ids(135, 149)]),
        (Sub.Eletronic, [8, 19, 22, 37, 50, 60, 61, .. Ids(91, 99), 102, 104, 106, 110, 113, 122, 126, 246]),
        (Sub.Garden, [.. Ids(32, 34), 36, .. Ids(67, 77), .. Ids(235, 240), 244]),
        (Sub.General,
        [
            2, 4, 5, 15, 29, .. Ids(38, 41), 45, 52, 55, .. Ids(63, 65), 81, .. Ids(150, 155), .. Ids(181, 187), 216,
            217, 249, .. Ids(253, 258),
        ]),
        (Sub.Construction,
        [
            3, .. Ids(16, 18), 26, 30, 31, 35, 90, .. Ids(116, 121), .. Ids(123, 125), .. Ids(127, 134),
            .. Ids(207, 210), 212, 212, 218, 219, 228, 229,
        ]),
        (Sub.Bathroom, [7, .. Ids(42, 44), .. Ids(46, 48), 51, 56, 62, 66, .. Ids(86, 89)]),
    ];

    /// <summary>
    /// An id here sets isAds and leaves the price alone. Id 14 is a Seat with isAds true and price
    /// 0; id 1, in neither this table nor the prices, is simply free.
    /// </summary>
    private static readonly int[] FurnitureAds =
    [
        14, 16, 17, .. Ids(30, 32), 35, 45, 46, 60, 61, 64, 67, 68, 74, 95, 96, 98, 102, 104, 106, 107, 113, 114,
        118, 119, 125, 133, 134, 139, 140, 144, 145, 156, 157, 165, 166, 169, 172, 173, 184, 185, 187,
        .. Ids(197, 200), 203, .. Ids(206, 208), 245, 246,
    ];

    /// <summary>
    /// Prices are matched by id for each row, so both rows of 212 cost 2000. Should an id be put
    /// under two prices, the later entry would win, since AddGrouped goes through all of them.
    /// </summary>
    private static readonly (int price, int[] ids)[] FurniturePrices =
    [
        (200, [40, 42, 43, 83, 250]),
        (300, [21, 51, 53, 87, 123, 124]),
        (500, [20, 56, 57, 92, 126]),
        (600, [143, 159, 160, 178]),
        (700, [36, 131, 204, 205]),
        (800, [149]),
        (1000, [69, 110, 215]),
        (1200, [209, 210]),
        (2000, [212]),
    ];

    /// <summary>
    /// The setter is called once per row with the subtype of the group that listed the id, so
    /// moving an id to another group changes its subtype but not its place in the catalogue.
    /// </summary>
    public void AddFurnitures() => AddGrouped(
        Inventory.ItemTypes.Furniture,
        FurnitureGroups,
        FurnitureAds,
        FurniturePrices,
        static (item, subType) => item.subTypeFurniture = subType);
}
