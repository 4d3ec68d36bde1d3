using System.Collections;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Physics;
using Zulos.Engine.Timing;
using Zulos.Engine.UI;
using Zulos.Assets;
using Zulos.Shell;

namespace Zulos.House;

/// <summary>
/// One placed piece of furniture or decoration: its row, its picture (and a bed's blanket), its drawing order,
/// its over/under and mirror state, and the outline that the pointer and the contacts find.
/// </summary>
public sealed class HouseFurniture : Component
{
    private const int POST_OPERATION_FRAMES = 1;
    private const int OUTLINE_FRAMES = 6;

    public AssetLoaderHelper? assetLoaderHelper;
    public bool isOverBimo;
    public bool isFlipped;
    public bool hasAddon;
    public int sortingOrderValue;
    public int overCharacterSortingValue = 800;
    public int underCharacterSortingValue = -800;
    public SpriteRenderer? spriteRenderer;
    public SpriteRenderer? alternativeSpriteRenderer;

    private ItemInfo? itemInfo;
    private Sprite? picture;
    private Sprite? secondLayer;

    public event EventHandler? onColliderAdded;

    /// <summary>Setting the row starts the piece's set-up: its picture is asked for, and a bed gets its blanket.</summary>
    public ItemInfo? ItemInfo
    {
        get => itemInfo;
        set
        {
            itemInfo = value;
            if (value is not null)
            {
                SetUp(value);
            }
        }
    }

    /// <summary>The first child, which shows the picture and carries the outline.</summary>
    public Transform PictureObject => Transform.GetChild(0);

    private SpriteRenderer? Renderer => spriteRenderer.IsAlive() ? spriteRenderer : spriteRenderer = PictureObject.GameObject.GetComponent<SpriteRenderer>();

    protected override void OnStart()
    {
        var renderer = Renderer;
        if (renderer.IsAlive())
        {
            renderer.SortingOrder = underCharacterSortingValue;
            UpdateSortingOrder(underCharacterSortingValue + Transform.SiblingIndex, true);
        }
    }

    protected override void OnDestroyed() => UnloadSprites();

    /// <summary>Toggles over/under the characters and applies the layer rule.</summary>
    public void SetIsOverBimo() => SetIsOverBimo(!isOverBimo);

    public void SetIsOverBimo(bool value)
    {
        isOverBimo = value;
        UpdateLayer();
    }

    /// <summary>Toggles the mirror.</summary>
    public void SetIsFlipped() => SetIsFlipped(!isFlipped);

    public void SetIsFlipped(bool flipped)
    {
        isFlipped = flipped;

        // The z of 1 keeps the matrix invertible, so the outline and the pointer still work on a mirrored piece.
        PictureObject.LocalScale = new System.Numerics.Vector3(flipped ? -1f : 1f, 1f, 1f);
    }

    /// <summary>Moves the order by a step.</summary>
    public void UpdateSortingOrder(int value) => UpdateSortingOrder(sortingOrderValue + value, true);

    /// <summary>Sets the order.</summary>
    public void UpdateSortingOrder(int value, bool set)
    {
        sortingOrderValue = value;
        var renderer = Renderer;
        if (renderer.IsAlive())
        {
            renderer.SortingOrder = value;
        }

        UpdateSortingOrderAddon();
    }

    public void UpdateSortingOrderAddon()
    {
        if (!hasAddon || PictureObject.ChildCount == 0)
        {
            return;
        }

        var canvas = PictureObject.GetChild(0).GameObject.GetComponent<Canvas>();
        if (canvas.IsAlive())
        {
            canvas.SortingOrder = -sortingOrderValue;
        }
    }

    /// <summary>Over the characters an order below 800 rises to 800; under them it falls back to -800.</summary>
    public void UpdateLayer()
    {
        var renderer = Renderer;
        sortingOrderValue = renderer.IsAlive() ? renderer.SortingOrder : sortingOrderValue;
        if (isOverBimo)
        {
            if (sortingOrderValue < overCharacterSortingValue)
            {
                UpdateSortingOrder(overCharacterSortingValue, true);
            }
        }
        else
        {
            UpdateSortingOrder(underCharacterSortingValue, true);
        }
    }

    /// <summary>Gives the pictures back to the loader.</summary>
    public void UnloadSprites()
    {
        var loader = assetLoaderHelper.OrNull() ?? AssetLoaderHelper.Instance;
        if (picture is not null)
        {
            loader.OrNull()?.UnloadImage(picture);
            picture = null;
        }

        if (secondLayer is not null)
        {
            loader.OrNull()?.UnloadImage(secondLayer);
            secondLayer = null;
        }
    }

    public void DestroyFurniture()
    {
        UnloadSprites();
        Destroy(GameObject);
    }

    private void SetUp(ItemInfo row)
    {
        assetLoaderHelper = AssetLoaderHelper.Instance;
        var loader = assetLoaderHelper;
        if (loader.IsAlive())
        {
            loader.RequestSprite(GameAddresses.Item(row.itemID, row.itemType.ToString()), sprite => PictureArrived(loader, row, sprite));
        }

        StartRoutine(PostOperation(row));
    }

    private void PictureArrived(AssetLoaderHelper loader, ItemInfo row, Sprite sprite)
    {
        // A piece removed, or given another row, before its picture came gives the picture straight back.
        if (!this.IsAlive() || !ReferenceEquals(row, itemInfo))
        {
            loader.UnloadImage(sprite);
            return;
        }

        if (picture is not null)
        {
            loader.UnloadImage(picture);
        }

        picture = sprite;
        var renderer = Renderer;
        if (renderer.IsAlive())
        {
            renderer.Sprite = sprite;
        }

        StartRoutine(BuildOutline());
    }

    private IEnumerator PostOperation(ItemInfo row)
    {
        for (var i = 0; i < POST_OPERATION_FRAMES; i++)
        {
            yield return WaitForEndOfFrame.Instance;
        }

        if (row.itemType != Inventory.ItemTypes.Furniture || row.subTypeFurniture != Inventory.ItemSubTypesFurniture.Sleep || PictureObject.ChildCount == 0)
        {
            yield break;
        }

        alternativeSpriteRenderer = PictureObject.GetChild(0).GameObject.GetComponent<SpriteRenderer>();
        if (alternativeSpriteRenderer.IsAlive())
        {
            alternativeSpriteRenderer.SortingOrder = 400;
        }

        if (PictureObject.GameObject.GetComponent<Bed>() is null)
        {
            PictureObject.GameObject.AddComponent<Bed>();
        }

        var loader = assetLoaderHelper;
        if (loader.IsAlive())
        {
            loader.RequestSprite(GameAddresses.Item(row.itemID, row.itemType.ToString(), secondLayer: true), sprite => SecondLayerArrived(loader, row, sprite));
        }
    }

    private void SecondLayerArrived(AssetLoaderHelper loader, ItemInfo row, Sprite sprite)
    {
        if (!this.IsAlive() || !ReferenceEquals(row, itemInfo))
        {
            loader.UnloadImage(sprite);
            return;
        }

        secondLayer = sprite;
        if (alternativeSpriteRenderer.IsAlive())
        {
            alternativeSpriteRenderer.Sprite = sprite;
        }

        StartRoutine(BuildOutline());
    }

    private IEnumerator BuildOutline()
    {
        for (var i = 0; i < OUTLINE_FRAMES; i++)
        {
            yield return WaitForEndOfFrame.Instance;
        }

        var renderer = Renderer;
        if (!renderer.IsAlive() || renderer.Sprite is null)
        {
            yield break;
        }

        // One outline, reshaped to the picture now shown, so the pointer never finds two.
        var outline = PictureObject.GameObject.GetComponent<PolygonCollider2D>();
        if (outline.IsAlive())
        {
            outline.FromSpriteOutline(renderer.Sprite);
        }
        else
        {
            PictureObject.GameObject.AddComponent<PolygonCollider2D>();
        }

        onColliderAdded?.Invoke(this, EventArgs.Empty);
    }
}
