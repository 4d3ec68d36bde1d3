using Zulos.Engine.Drawing;

namespace Zulos.Progression;

/// <summary>One package of the store: coins, outfits and items under a name and an icon. A copy: write it back to keep a change.</summary>
public struct StoreItemStruct
{
    public int id;
    public string packageName;
    public string packageIconName;
    public Sprite? packageIcon;
    public int moneyAmount;
    public bool isAdsLocked;
    public bool removeAds;
    public int adsAmount;
    public int currentAdsSeen;
    public bool unlocksCharactersSlot;
    public int charactersSlotAmount;
    public List<StoreUnlockableItem> items;

    public readonly Sprite? PackageIcon => packageIcon;

    public void SetPackageIcon(Sprite? sprite) => packageIcon = sprite;

    public void AddSeenAds(int amount) => currentAdsSeen += amount;

    public void SetSeenAds(int amount) => currentAdsSeen = amount;

    public readonly bool CheckIfUnlocked() => currentAdsSeen >= adsAmount;
}
