using System.Collections;
using Zulos.Assets;
using Zulos.Characters;
using Zulos.Engine.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Timing;
using Zulos.House;

namespace Zulos.Shell;

/// <summary>
/// Loads pictures by address and broadcasts each one that arrives; every requester listens and keeps its own.
/// Each request is its own routine on the loader, so nothing per request is kept here but the handles that a
/// later <see cref="UnloadImage"/> gives back.
/// </summary>
public sealed class AssetLoaderHelper : Component
{
    public const string ITEMFOOD_PATH = GameAddresses.FoodPath;
    public const string FURNITURE_PATH = GameAddresses.HousePath;
    public const string ICON_PATH = GameAddresses.IconPath;
    public const string PNG_END = GameAddresses.PngEnd;

    public event EventHandler<AssetLoaded>? onAssetLoaded;

    public event EventHandler<OutfitLoaded>? onOutfitLoaded;

    // Successful loads by the sprite they gave, so that one release answers one load.
    private readonly Dictionary<Sprite, Stack<AssetHandle<Sprite>>> loads = new();
    private AssetStore? store;

    public static AssetLoaderHelper? Instance
    {
        get => Singleton<AssetLoaderHelper>.Get();
        set => Singleton<AssetLoaderHelper>.Set(value);
    }

    private AssetStore Store => store ??= AssetStore.For(Game);

    protected override void OnCreate()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
        }
    }

    /// <summary>Starts loading the picture at an address; it arrives through <see cref="onAssetLoaded"/>.</summary>
    public void LoadAssetSprite(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        StartRoutine(LoadSprite(path));
    }

    /// <summary>
    /// Loads a picture for one requester and hands it over when its own address arrives, then stops listening:
    /// a picture of the same name from another address (furniture 12 for food 12, a full picture for an icon) is
    /// not its own.
    /// </summary>
    public void RequestSprite(string path, Action<Sprite> received)
    {
        ArgumentNullException.ThrowIfNull(received);
        EventHandler<AssetLoaded>? listener = null;
        listener = (_, e) =>
        {
            if (e.path != path)
            {
                return;
            }

            onAssetLoaded -= listener;
            received(e.loadedSprite);
        };
        onAssetLoaded += listener;
        LoadAssetSprite(path);
    }

    /// <summary>Starts loading an item's picture, its icon or its second layer.</summary>
    public void LoadAssetSprite(int itemID, Inventory.ItemTypes itemTypes, bool icons, bool alternative) =>
        LoadAssetSprite(GameAddresses.Item(itemID, itemTypes.ToString(), icons, alternative));

    /// <summary>Starts loading an outfit's icon; it arrives through <see cref="onOutfitLoaded"/>.</summary>
    public void LoadOutfitImage(int id, OutfitsHandler.OutfitClasses category)
    {
        var setOutfit = GameManager.Instance?.setOutfit;
        var clothesPath = setOutfit.IsAlive() ? setOutfit.defaultPath : GameAddresses.ClothesPath;
        StartRoutine(LoadOutfit(id, category, GameAddresses.Outfit(category.ToString(), id, icon: true, clothesPath: clothesPath)));
    }

    /// <summary>Gives one load of a sprite back to the asset store; a sprite this loader did not load is ignored.</summary>
    public void UnloadImage(Sprite? sprite)
    {
        if (sprite is null || !loads.TryGetValue(sprite, out var handles))
        {
            return;
        }

        handles.Pop().Release();
        if (handles.Count == 0)
        {
            loads.Remove(sprite);
        }
    }

    private IEnumerator LoadSprite(string path)
    {
        var handle = Store.LoadAsync(path);
        yield return handle;
        if (!Keep(handle, out var sprite))
        {
            yield break;
        }

        onAssetLoaded?.Invoke(this, new AssetLoaded { loadedSprite = sprite, path = path });
    }

    private IEnumerator LoadOutfit(int id, OutfitsHandler.OutfitClasses category, string address)
    {
        var handle = Store.LoadAsync(address);
        yield return handle;
        if (!Keep(handle, out var sprite))
        {
            yield break;
        }

        // The editor's icon cells expect the icon after the frame in which it arrived has been drawn.
        yield return WaitForEndOfFrame.Instance;
        onOutfitLoaded?.Invoke(this, new OutfitLoaded(id, category, sprite));
    }

    /// <summary>Remembers a successful load for its release; a failed one has been logged by the store.</summary>
    private bool Keep(AssetHandle<Sprite> handle, out Sprite sprite)
    {
        sprite = handle.Result!;
        if (!handle.Succeeded)
        {
            return false;
        }

        if (!loads.TryGetValue(sprite, out var handles))
        {
            handles = new Stack<AssetHandle<Sprite>>();
            loads.Add(sprite, handles);
        }

        handles.Push(handle);
        return true;
    }

    /// <summary>A loaded picture with the address exactly as it was asked for.</summary>
    public sealed class AssetLoaded
    {
        public Sprite loadedSprite = null!;
        public string path = "";
    }

    /// <summary>A loaded outfit icon with the outfit it belongs to.</summary>
    public struct OutfitLoaded
    {
        public int id;
        public OutfitsHandler.OutfitClasses category;
        public Sprite loadedSprite;

        public OutfitLoaded(int id, OutfitsHandler.OutfitClasses category, Sprite loadedSprite)
        {
            this.id = id;
            this.category = category;
            this.loadedSprite = loadedSprite;
        }
    }
}
