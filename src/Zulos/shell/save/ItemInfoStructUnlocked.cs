using Zulos.House;

namespace Zulos.Shell;

/// <summary>An owned catalogue row; the file keeps ownership only, not the amount.</summary>
public struct ItemInfoStructUnlocked
{
    public int itemID;
    public Inventory.ItemTypes type;
}
