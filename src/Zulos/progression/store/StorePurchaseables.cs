using Zulos.Engine.Core;

namespace Zulos.Progression;

/// <summary>
/// The grants of the two advertisement packages. They write no stored key: the store window's advertisement
/// counts own "summer" and "picnicset".
/// </summary>
public sealed class StorePurchaseables : Component
{
    private StoreHandler? storeHandler;

    protected override void OnStart() => storeHandler = GetComponent<StoreHandler>();

    public void PurchaseSummerPack() => Store()?.UnlockPackage(StoreHandler.SUMMER_PACKAGE);

    public void PurchasePicnic() => Store()?.UnlockPackage(StoreHandler.PICNIC_PACKAGE);

    // A grant asked before this component started still finds its store.
    private StoreHandler? Store() => (storeHandler ??= GetComponent<StoreHandler>()).OrNull();
}
