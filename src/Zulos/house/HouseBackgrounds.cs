using System.Globalization;
using System.Numerics;
using Zulos.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Shell;

namespace Zulos.House;

/// <summary>
/// The room's background picture. It takes no pointer itself: the pan surface pans the view and hands its
/// presses here while the house is being furnished.
/// </summary>
public sealed class HouseBackgrounds : Component
{
    public AssetLoaderHelper? assetLoaderHelper;
    public CameraLimiter? cameraLimiter;
    public int backgroundID;
    public ItemInfo? itemInfo;
    public SpriteRenderer? backgroundSpriteRenderer;

    /// <summary>Every background is shown at the room's size, whatever the picture's own rounding, so the bounds stay.</summary>
    public Vector2 roomSize = new(3130f, 2155f);

    private Sprite? loaded;

    protected override void OnCreate()
    {
        backgroundSpriteRenderer = GetComponent<SpriteRenderer>();
        FitToRoom();
    }

    private void FitToRoom()
    {
        var sprite = backgroundSpriteRenderer.OrNull()?.Sprite;
        var units = sprite?.Size ?? Vector2.Zero;
        if (units.X <= 0f || units.Y <= 0f)
        {
            return;
        }

        Transform.LocalScale = new Vector3(roomSize.X / units.X, roomSize.Y / units.Y, 1f);
    }

    protected override void OnStart()
    {
        assetLoaderHelper = AssetLoaderHelper.Instance;
        cameraLimiter = Game.Drawing.MainCamera.OrNull()?.GetComponent<CameraLimiter>();
    }

    protected override void OnDestroyed()
    {
        if (loaded is not null)
        {
            (assetLoaderHelper.OrNull() ?? AssetLoaderHelper.Instance).OrNull()?.UnloadImage(loaded);
            loaded = null;
        }
    }

    /// <summary>The id set last, else the picture's own name read as a number.</summary>
    public int GetBackgroundID()
    {
        if (backgroundID != 0)
        {
            return backgroundID;
        }

        var name = backgroundSpriteRenderer.OrNull()?.Sprite?.Name;
        return int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
    }

    public void ChangeBackground(ItemInfo? row)
    {
        if (row is null)
        {
            return;
        }

        itemInfo = row;
        backgroundID = row.itemID;
        var loader = assetLoaderHelper.OrNull() ?? (assetLoaderHelper = AssetLoaderHelper.Instance);
        if (!loader.IsAlive())
        {
            return;
        }

        var id = row.itemID;
        loader.RequestSprite(GameAddresses.Item(id, nameof(Inventory.ItemTypes.Background)), sprite => Arrived(loader, id, sprite));
    }

    /// <summary>The pan surface's press while furnishing: the item list comes back and the adjustment window goes.</summary>
    public void Pressed()
    {
        var hub = GameManager.Instance;
        if (!hub.IsAlive() || hub.currentGameState != GameManager.GameState.Furniture)
        {
            return;
        }

        var window = hub.inventoryUI.OrNull();
        if (window is not null && !window.ItemsWindowActive)
        {
            window.ToggleItemsWindow();
        }

        hub.customizeHouse.OrNull()?.HideObjectAdjustmentsWindow(true);
    }

    private void Arrived(AssetLoaderHelper loader, int id, Sprite sprite)
    {
        // A picture for a background chosen before the last one, or one that comes after the room is gone, goes back.
        if (!this.IsAlive() || id != backgroundID)
        {
            loader.UnloadImage(sprite);
            return;
        }

        if (loaded is not null)
        {
            loader.UnloadImage(loaded);
        }

        loaded = sprite;
        if (backgroundSpriteRenderer.IsAlive())
        {
            backgroundSpriteRenderer.Sprite = sprite;
            FitToRoom();
        }

        LocationMovementLimiter.Instance.OrNull()?.UpdateBackgroundBounds();
    }
}
