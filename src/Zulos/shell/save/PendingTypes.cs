// Stand-ins for types other parts of the game own, so the save records build before those parts land.
// Each keeps the exact names and members the owning part gives; delete this file when they are merged.
#pragma warning disable IDE0161 // One file, several namespaces, on purpose.

namespace Zulos.House
{
    public sealed class Inventory
    {
        public enum ItemTypes
        {
            Food = 0,
            Furniture = 1,
            Background = 2,
            Nubi = 3,
            Deco = 4,
            NONE = 5,
        }
    }

    public sealed class HouseRoomsHandler
    {
        public enum HouseRooms
        {
            NONE = 0,
            Bathroom = 1,
            Bedroom = 2,
            Garden = 3,
            Kitchen = 4,
            LivingRoom = 5,
        }
    }
}

namespace Zulos.Characters
{
    public sealed class OutfitsHandler
    {
        public enum OutfitClasses
        {
            BackHair = 0,
            Blush = 1,
            Body = 2,
            Coat = 3,
            Eyebrow = 4,
            Eyes = 5,
            FaceProp = 6,
            Earrings = 7,
            Hair = 8,
            Head = 9,
            Mouth = 10,
            Outfit = 11,
            Pants = 12,
            PropHair = 13,
            PropNeck = 14,
            Shirt = 15,
            Shoes = 16,
            Socks = 17,
            NONE = 18,
        }
    }
}

namespace Zulos.Shell
{
    using Zulos.Characters;
    using Zulos.House;

    public sealed class NewItems
    {
        public struct NewItemsStrcut
        {
            public string version;
            public List<NewOutfit> newOutfits;
            public List<NewFurniture> newFurniture;
        }

        public struct NewOutfit
        {
            public int id;
            public OutfitsHandler.OutfitClasses category;
        }

        public struct NewFurniture
        {
            public int id;
            public Inventory.ItemTypes category;
        }
    }
}
