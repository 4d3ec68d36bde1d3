/*
 * Turns short per-category lists of ids into the flat list of rows that SetOutfit.LoadOutfits
 * groups by category. AddAll calls one method per category; each hands its last id and its offers
 * to AddCategory, which creates the rows and appends them to the shared list. Row order follows
 * call order, then ascending id. SetOutfit looks rows up by category and id, so both must stay
 * stable.
 */
using Zulos.Characters;
using Classes = Zulos.Characters.OutfitsHandler.OutfitClasses;
using static Zulos.Shell.IdRanges;

namespace Zulos.Outfits.Catalogue;

/// <summary>
/// Builds the outfit catalogue: every category holds one row per id from 0 to its last id; the ids listed
/// under advertisement, a coin price or a package are offered that way, every other id is free.
/// </summary>
public sealed class OutfitsItemsList
{
    /// <summary>
    /// Rows are only appended, so a second AddAll on the same instance would list each outfit
    /// twice.
    /// </summary>
    public List<OutfitData> outfits = new();

    /// <summary>Every category, in the order the editor lists them.</summary>
    public void AddAll()
    {
        // SetOutfit adds a category to its ordered dictionary when its first row appears, so
        // moving a call here also changes the order in which the save writes owned rows.
        AddBackHair();
        AddBlush();
        AddCoat();
        AddEyes();
        AddEyebrow();
        AddEarrings();
        AddFaceProp();
        AddHair();
        AddMouth();
        AddOutfit();
        AddPants();
        AddPropHair();
        AddPropNeck();
        AddShirt();
        AddShoes();
        AddSocks();
    }

    /// <summary>
    /// The number is the last id, not a count: 15 gives sixteen rows, 0 to 15.
    /// </summary>
    public void AddBackHair() => AddCategory(Classes.BackHair, 15);

    public void AddBlush() => AddCategory(Classes.Blush, 13);

    public void AddCoat() => AddCategory(
        Classes.Coat,
        130,
        ads:
        [
            5, 8, .. Ids(12, 13), .. Ids(15, 16), 22, 24, 29, .. Ids(32, 33), 39, .. Ids(46, 47), .. Ids(50, 51),
            53, 55, 57, .. Ids(60, 61), 67, .. Ids(70, 71), .. Ids(82, 85), 89, .. Ids(97, 98), 118, 120,
            .. Ids(122, 123), .. Ids(127, 128),
        ],
        coins: [(200, [.. Ids(58, 59)]), (250, [.. Ids(36, 37)]), (300, [78, 93, 96, 99, 119, 121])],
        package: (1, [.. Ids(100, 105)]));

    public void AddEyebrow() => AddCategory(Classes.Eyebrow, 22);

    public void AddEyes() => AddCategory(
        Classes.Eyes,
        37,
        coins: [(100, [.. Ids(5, 10)]), (200, [.. Ids(11, 18)]), (250, [.. Ids(19, 37)])]);

    public void AddFaceProp() => AddCategory(Classes.FaceProp, 12);

    public void AddEarrings() => AddCategory(Classes.Earrings, 14, coins: [(100, [.. Ids(3, 12)])]);

    public void AddHair() => AddCategory(
        Classes.Hair,
        97,
        ads:
        [
            .. Ids(5, 7), 10, 13, 25, 29, 39, .. Ids(42, 44), 54, 57, 59, 61, .. Ids(63, 64), 83, 88, 90,
            .. Ids(93, 94),
        ],
        coins: [(200, [37]), (300, [14, 22, 24, 28, 33, 47, 51, 56, 60, 67, 84]), (400, [91])]);

    public void AddMouth() => AddCategory(Classes.Mouth, 48);

    public void AddOutfit() => AddCategory(Classes.Outfit, 7, ads: [1, 4], coins: [(200, [3]), (300, [5])]);

    /// <summary>
    /// Raise the last id when adding an outfit: id 99 gets its advertisement mark only because the
    /// loop reaches 99.
    /// </summary>
    public void AddPants() => AddCategory(
        Classes.Pants,
        99,
        ads:
        [
            3, 5, .. Ids(12, 13), 16, 19, 27, 30, .. Ids(32, 34), 36, 42, 44, 50, 62, 68, 70, .. Ids(81, 83), 86,
            93, 95, 97, 99,
        ],
        coins: [(100, [7]), (200, [47]), (300, [24, 66]), (330, [74]), (400, [54]), (500, [39])]);

    public void AddPropHair() => AddCategory(
        Classes.PropHair,
        30,
        ads: [.. Ids(1, 2), 10, .. Ids(16, 17), 30],
        coins: [(200, [.. Ids(13, 14)]), (300, [21])]);

    public void AddPropNeck() => AddCategory(Classes.PropNeck, 5, coins: [(100, [3])]);

    public void AddShirt() => AddCategory(
        Classes.Shirt,
        33,
        ads: [.. Ids(12, 13), 15, 19, 21, 24, .. Ids(29, 30)],
        coins: [(100, [6]), (150, [.. Ids(10, 11), 33]), (200, [20])]);

    public void AddShoes() => AddCategory(
        Classes.Shoes,
        68,
        ads: [4, 8, .. Ids(12, 13), 16, 20, 23, .. Ids(30, 32), 43, .. Ids(45, 46), 48, 50, 53],
        coins: [(100, [7]), (200, [40]), (250, [36]), (300, [10, 21, 29, 55, 65])]);

    public void AddSocks() => AddCategory(Classes.Socks, 25, ads: [5, 13, .. Ids(17, 18), 23], coins: [(130, [9])]);

    /// <summary>
    /// A null list means that no id of the category is offered that way. A listed id above lastId
    /// matches no row and is silently ignored.
    /// </summary>
    private void AddCategory(
        OutfitsHandler.OutfitClasses category,
        int lastId,
        int[]? ads = null,
        (int price, int[] ids)[]? coins = null,
        (int id, int[] ids)? package = null)
    {
        for (var id = 0; id <= lastId; id++)
        {
            var row = new OutfitData { id = id, category = category };
            if (ads is not null && Array.IndexOf(ads, id) >= 0)
            {
                row.isAds = true;
            }

            foreach (var (price, ids) in coins ?? [])
            {
                // Each price group is checked without stopping, so an id in two groups would keep
                // the later price. Hair id 37 matches only the first group and costs 200.
                if (Array.IndexOf(ids, id) >= 0)
                {
                    row.price = price;
                }
            }

            // The three checks are independent, so an id listed in two kinds of offer would carry
            // both marks.
            if (package is { } p && Array.IndexOf(p.ids, id) >= 0)
            {
                row.isPremiumPackage = true;
                row.premiumPackageID = p.id;
            }

            outfits.Add(row);
        }
    }
}
