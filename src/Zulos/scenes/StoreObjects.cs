using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Progression;
using Zulos.Shell;

namespace Zulos.Scenes;

/// <summary>The store manager with its package icons and, beside it, the grants of the advertisement packages.</summary>
public static class StoreObjects
{
    public static StoreHandler Build(GameManager hub)
    {
        var store = new GameObject("StoreHandler");
        var handler = store.AddComponent<StoreHandler>(s => s.packagesSprites = StoreArt.PackageIcons());
        store.AddComponent<StorePurchaseables>();
        hub.storeHandler = handler;
        return handler;
    }
}
