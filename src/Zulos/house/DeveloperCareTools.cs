using Zulos.Engine.Core;

namespace Zulos.House;

/// <summary>
/// A developer's game lists the care tools after the catalogue, which has none: free rows of type Food whose
/// subtypes make soap, a shower and a dryer when dropped.
/// </summary>
public sealed class DeveloperCareTools : Component
{
    public List<ItemInfo> rows = new();

    protected override void OnCreate()
    {
        var inventory = GetComponent<Inventory>();
        if (inventory.IsAlive())
        {
            inventory.items.AddRange(rows);
        }
    }
}
