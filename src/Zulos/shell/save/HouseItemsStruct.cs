using System.Numerics;
using Zulos.House;

namespace Zulos.Shell;

/// <summary>One piece of furniture or decoration placed in a room.</summary>
public struct HouseItemsStruct
{
    public int itemID;
    public Inventory.ItemTypes itemType;
    /// <summary>Relative to the room's furniture place.</summary>
    public Vector3 position;
    /// <summary>Degrees about the view axis.</summary>
    public float rotation;
    public float size;
    public bool isFlipped;
    public bool isOverCharacter;
    public int sortingOrder;
}
