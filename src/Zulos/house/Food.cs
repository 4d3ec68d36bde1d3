using System.Numerics;
using Zulos.Assets;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.Physics;
using Zulos.Engine.Tweening;
using Zulos.Shell;
using Zulos.Shell.Audio;

namespace Zulos.House;

/// <summary>
/// A food dropped in the room: dragged onto a character and let go, it feeds it at once, flies to its mouth and
/// shrinks away, and the roster announces the feeding 0.8 s after the release. A care-tool row turns into its tool.
/// </summary>
public sealed class Food : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, ITriggerStay
{
    /// <summary>The layer the characters take for food; a food is on it only while held or being eaten.</summary>
    public const int FOOD_LAYER = Tamago.FOOD_LAYER;

    /// <summary>Where a food rests: on no layer a character reacts to.</summary>
    public const int RESTING_LAYER = 0;

    public const float DRAGGED_Z = -500f;

    public ItemInfo? itemInfo;
    public Camera? mainCamera;
    public TamagoHandler? tamagoHandler;
    public SpriteRenderer? spriteRenderer;
    public PolygonCollider2D? polygonCollider;
    public Vector3 offset;
    public bool isDragging;
    public float mouthPositionYOffset = 20f;
    public float moveFoodAnimationTime = 0.2f;
    public float eatFoodAnimationTime = 0.6f;

    private Sprite? picture;
    private bool eating;

    /// <summary>Whether the food is on its way into a character, and so takes no pointer and feeds no one else.</summary>
    public bool IsEating => eating;

    protected override void OnCreate()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        GameObject.Layer = RESTING_LAYER;
    }

    protected override void OnStart()
    {
        mainCamera = Game.Drawing.MainCamera;
        tamagoHandler = GameManager.Instance.OrNull()?.tamagoHandler.OrNull() ?? TamagoHandler.instance;
        if (spriteRenderer.IsAlive())
        {
            spriteRenderer.SortingOrder = 1000;
        }
    }

    protected override void OnDestroyed()
    {
        if (picture is not null)
        {
            AssetLoaderHelper.Instance.OrNull()?.UnloadImage(picture);
            picture = null;
        }
    }

    public void SetItemInfo(ItemInfo row)
    {
        ArgumentNullException.ThrowIfNull(row);
        itemInfo = row;
        var loader = AssetLoaderHelper.Instance;
        if (loader.IsAlive())
        {
            loader.RequestSprite(GameAddresses.Item(row.itemID, row.itemType.ToString()), sprite => PictureArrived(loader, row, sprite));
        }
    }

    /// <summary>A care-tool row becomes its tool: the tool's component takes the object and the food's leaves it.</summary>
    public void HandleConsumableItems()
    {
        var row = itemInfo;
        if (row is null)
        {
            return;
        }

        InteractableTool? tool = row.subTypeConsumable switch
        {
            Inventory.ItemSubTypesConsumables.Soap => GameObject.AddComponent<Soap>(),
            Inventory.ItemSubTypesConsumables.Dryer => GameObject.AddComponent<Dryer>(),
            Inventory.ItemSubTypesConsumables.Shower => GameObject.AddComponent<Shower>(),
            _ => null,
        };
        if (tool is not null)
        {
            // The picture goes with the object to the tool, which gives it back when it goes.
            tool.TakePicture(picture);
            picture = null;
            Destroy(this);
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!eating)
        {
            offset = Transform.Position - PointerWorld(eventData);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eating)
        {
            return;
        }

        isDragging = true;
        GameObject.Layer = FOOD_LAYER;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eating || !isDragging)
        {
            return;
        }

        var pointer = PointerWorld(eventData);
        Transform.Position = new Vector3(pointer.X + offset.X, pointer.Y + offset.Y, DRAGGED_Z);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        isDragging = false;
        if (!eating)
        {
            GameObject.Layer = RESTING_LAYER;
        }
    }

    /// <summary>The release over a character feeds it: one character, once.</summary>
    public void OnTriggerStay(Collider2D other)
    {
        if (eating || !isDragging || !Game.Input.PointerReleased || other.GameObject.Layer != Tamago.FOOD_LAYER - 2)
        {
            return;
        }

        var tamago = other.GameObject.GetComponent<Tamago>();
        if (!tamago.IsAlive() || itemInfo is null)
        {
            return;
        }

        Feed(tamago, itemInfo);
    }

    private void Feed(Tamago tamago, ItemInfo row)
    {
        eating = true;
        isDragging = false;
        if (polygonCollider.IsAlive())
        {
            polygonCollider.RaycastTarget = false;
        }

        var mouth = tamago.GetBodyPart(Zulos.Characters.OutfitsHandler.OutfitClasses.Mouth);
        var target = mouth.IsAlive() ? mouth.Transform.Position : tamago.Transform.Position;
        tamago.FeedTamago(row);
        var id = tamago.tamagoID;
        Transform.TweenPosition(new Vector3(target.X, target.Y - mouthPositionYOffset, target.Z), moveFoodAnimationTime)
            .SetEase(Ease.InOutQuad)
            .OnComplete(() =>
            {
                SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Eating);
                Transform.TweenScale(Vector3.Zero, eatFoodAnimationTime)
                    .SetEase(Ease.InOutQuad)
                    .OnComplete(() =>
                    {
                        (tamagoHandler.OrNull() ?? TamagoHandler.instance)?.FireTamagoFed(id);
                        Destroy(GameObject);
                    });
            });
    }

    private void PictureArrived(AssetLoaderHelper loader, ItemInfo row, Sprite sprite)
    {
        if (!this.IsAlive() || !ReferenceEquals(itemInfo, row))
        {
            loader.UnloadImage(sprite);
            return;
        }

        picture = sprite;
        if (spriteRenderer.IsAlive())
        {
            spriteRenderer.Sprite = sprite;
        }

        polygonCollider = GameObject.AddComponent<PolygonCollider2D>(c => c.IsTrigger = true);
        GameObject.AddComponent<Rigidbody2D>(b =>
        {
            b.BodyType = RigidbodyType2D.Kinematic;
            b.SleepMode = RigidbodySleepMode2D.NeverSleep;
            b.CollisionDetection = CollisionDetectionMode2D.Continuous;
        });
        HandleConsumableItems();
    }

    private Vector3 PointerWorld(PointerEventData eventData) => WorldPointer.Of(eventData, ref mainCamera, Transform.Position);
}
