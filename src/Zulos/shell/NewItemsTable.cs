using Classes = Zulos.Characters.OutfitsHandler.OutfitClasses;
using Types = Zulos.House.Inventory.ItemTypes;
using static Zulos.Shell.IdRanges;

namespace Zulos.Shell;

/// <summary>The items that this version of the game adds, tagged as new until the player uses them.</summary>
public static class NewItemsTable
{
    private static readonly (Classes category, int[] ids)[] Outfits =
    [
        (Classes.Hair, [.. Ids(83, 97)]),
        (Classes.Coat, [.. Ids(118, 130)]),
        (Classes.Outfit, [6, 7]),
        (Classes.PropHair, [28, 29, 30]),
        (Classes.Pants, [.. Ids(93, 99)]),
        (Classes.Shirt, [32, 33]),
        (Classes.Shoes, [64, 65, 66, 67, 68, 25]),
    ];

    private static readonly (Types category, int[] ids)[] Furniture =
    [
        (Types.Furniture, [.. Ids(232, 258)]),
        (Types.Deco, [.. Ids(256, 282)]),
    ];

    /// <summary>A fresh record with lists of its own, so that clearing markers never touches the table.</summary>
    public static NewItems.NewItemsStrcut Create(string version)
    {
        var markers = new NewItems.NewItemsStrcut
        {
            version = version,
            newOutfits = new List<NewItems.NewOutfit>(),
            newFurniture = new List<NewItems.NewFurniture>(),
        };
        foreach (var (category, ids) in Outfits)
        {
            foreach (var id in ids)
            {
                markers.newOutfits.Add(new NewItems.NewOutfit { id = id, category = category });
            }
        }

        foreach (var (category, ids) in Furniture)
        {
            foreach (var id in ids)
            {
                markers.newFurniture.Add(new NewItems.NewFurniture { id = id, category = category });
            }
        }

        return markers;
    }
}
