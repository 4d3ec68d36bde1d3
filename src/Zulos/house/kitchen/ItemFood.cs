/*
 * Carries a food piece through press, drag, release and landing. A press enlarges it and switches
 * its collider off, a drag moves it under the pointer, and a release makes its body dynamic,
 * restores size and collider, and starts two short timers that end the drag and give the button
 * back. Kinds change the steps by overriding the protected virtual hooks, to which most of the
 * interface handlers and OnEnabled hand over. The isDragging flag and the shared MouseDrag
 * instance tell other code what is being carried; KitchenPanel and KitchenSpot read the flag.
 * OnCreate must have run first, since it gathers or makes the parts the other methods use.
 */
using System.Collections;
using System.Numerics;
using Zulos.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.Physics;
using Zulos.Engine.Timing;
using Zulos.Engine.UI;
using Zulos.Shell;

namespace Zulos.House.Kitchen;

/// <summary>
/// An ingredient: a picture of the interface with a body, picked up with the pointer, falling when let go and
/// resting on shelves; dropped into the utensil it counts for a recipe, dropped on the open tray it goes into the
/// inventory. A plain one never becomes draggable; its kinds decide when it can be picked up.
/// </summary>
public class ItemFood : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, ITriggerStay, ICollisionEnter
{
    public const string SHELF_TAG = "Shelf";
    public const string FOOD_TAG = "Food";
    public const float PRESSED_SCALE = 1.2f;
    public const float DRAGGED_Z_RAISE = 100f;
    public const float DRAGGING_AFTER_RELEASE = 0.1f;
    public const float BUTTON_AFTER_RELEASE = 0.2f;
    /// <summary>
    /// The two MADE_BODY values apply only when OnCreate has to add a body; one already on the
    /// object keeps its own mass and gravity.
    /// </summary>
    public const float MADE_BODY_MASS = 3f;
    public const float MADE_BODY_GRAVITY = 250f;

    public string itemName = "";
    public ItemInfo? itemInfo;
    public bool isDragging;
    /// <summary>
    /// While true, the piece cannot be dragged: OnDragBegin and OnDrag return at once. It does not
    /// itself turn falling on or off; the body type does. InstantiatedFood clears it at start,
    /// MachineFood on touching its base.
    /// </summary>
    public bool canGravity = true;
    public bool isCrafted;

    public RectTransform? rectTransform;
    public Rigidbody2D? rigidbody2D;
    public BoxCollider2D? boxCollider2D;
    public Button? button;
    public Image? image;
    public CanvasGroup? canvasGroup;
    /// <summary>
    /// Not filled by OnCreate; the kinds set it in OnStart, and OnDrag falls back to the game's
    /// main camera when it is missing.
    /// </summary>
    public Camera? mainCamera;

    /// <summary>
    /// Non-null only while the end of a drag is pending, which is how OnDisabled knows there is a
    /// drag left to finish.
    /// </summary>
    private Routine? draggingEnds;
    private Routine? buttonBack;
    /// <summary>
    /// The sprite this piece took from the loader and must hand back, either when another replaces
    /// it or in OnDestroyed.
    /// </summary>
    private Sprite? picture;

    protected override void OnCreate()
    {
        rectTransform = GameObject.RectTransform;
        rigidbody2D = GetComponent<Rigidbody2D>();
        if (!rigidbody2D.IsAlive())
        {
            // A made body starts kinematic, so a new piece hangs where it is put until a release
            // turns it dynamic.
            rigidbody2D = GameObject.AddComponent<Rigidbody2D>(b =>
            {
                b.BodyType = RigidbodyType2D.Kinematic;
                b.Mass = MADE_BODY_MASS;
                b.Velocity = Vector2.Zero;
                b.AngularDrag = 0.2f;
                b.GravityScale = MADE_BODY_GRAVITY;
            });
        }

        boxCollider2D = GetComponent<BoxCollider2D>();
        if (!boxCollider2D.IsAlive())
        {
            var size = rectTransform?.SizeDelta ?? new Vector2(100f, 100f);
            // The made box is a little smaller than the picture: a 100 by 100 rect, also the size
            // assumed without a rect, gives 76 by 76.
            boxCollider2D = GameObject.AddComponent<BoxCollider2D>(b => b.Size = size * 0.76f);
        }

        button = GetComponent<Button>() ?? GameObject.AddComponent<Button>();
        image = GetComponent<Image>();
        canvasGroup = GetComponent<CanvasGroup>();
    }

    protected override void OnEnabled() => OnFoodEnabled();

    // A release cut short by the kitchen closing still ends the drag and gives the button back.
    protected override void OnDisabled()
    {
        if (draggingEnds is not null)
        {
            draggingEnds = null;
            isDragging = false;
        }

        if (buttonBack is not null)
        {
            buttonBack = null;
            SetButtonInteractable(true);
        }
    }

    protected override void OnDestroyed()
    {
        if (picture is not null)
        {
            // The loader may already be gone when the game closes, hence the null check before the
            // sprite is returned.
            AssetLoaderHelper.Instance.OrNull()?.UnloadImage(picture);
            picture = null;
        }

        var shared = MouseDrag.instance;
        // Cleared only if it still points at this object, so destroying one piece does not drop
        // the record of another being carried.
        if (shared.IsAlive() && shared.objectMouseIsDragging == GameObject)
        {
            shared.objectMouseIsDragging = null;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        Transform.LocalScale = new Vector3(PRESSED_SCALE, PRESSED_SCALE, 1f);
        // With the collider off, the carried piece touches no shelf on its way; OnPointerRelease
        // switches it on again.
        SetCollider(false);
    }

    public void OnPointerUp(PointerEventData eventData) => OnPointerRelease();

    public void OnBeginDrag(PointerEventData eventData) => OnDragBegin();

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (canGravity)
        {
            return;
        }

        var camera = mainCamera.OrNull() ?? Game.Drawing.MainCamera;
        if (camera is null)
        {
            return;
        }

        var world = camera.ScreenToWorld(eventData.Position);
        // The raise is added to the converted depth, so a point at Z 0 puts the piece at Z 100.
        Transform.Position = new Vector3(world.X, world.Y, world.Z + DRAGGED_Z_RAISE);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (rigidbody2D.IsAlive())
        {
            rigidbody2D.Simulated = true;
        }
    }

    public void OnTriggerStay(Collider2D other) => OnContact(other);

    public void OnCollisionEnter(Collision2D collision) => OnCollisionBegin(collision);

    /// <summary>Shows the picture "Assets/Sprites/Food/NAME.png" once it arrives, if the object still bears that name.</summary>
    public void TryToChangeImage(string itemName)
    {
        var loader = AssetLoaderHelper.Instance;
        if (!loader.IsAlive() || string.IsNullOrEmpty(itemName))
        {
            return;
        }

        loader.RequestSprite(GameAddresses.Ingredient(itemName), sprite =>
        {
            // The answer can come after the piece was destroyed or renamed. The sprite then goes
            // straight back to the loader, because nothing else here would hold it.
            if (!this.IsAlive() || sprite.Name != this.itemName)
            {
                loader.UnloadImage(sprite);
                return;
            }

            if (picture is not null)
            {
                loader.UnloadImage(picture);
            }

            // Kept even when there is no image to show it on, so that OnDestroyed still returns
            // it.
            picture = sprite;
            if (image.IsAlive())
            {
                image.Sprite = sprite;
            }

            if (canvasGroup.IsAlive())
            {
                canvasGroup.Alpha = 1f;
            }
        });
    }

    /// <summary>
    /// Puts one of the dish's own food into the inventory and removes the object. Without a catalogue row (a raw
    /// ingredient) nothing changes and the object stays.
    /// </summary>
    public void AddToInventory()
    {
        var inventory = Inventory.instance.OrNull() ?? GameManager.Instance.OrNull()?.inventory.OrNull();
        // The catalogue is asked only when itemInfo is set; without it the row is null and the
        // method leaves before anything is added or destroyed.
        var row = itemInfo is null ? null : inventory?.GetItem(itemInfo.itemID, itemInfo.itemType);
        if (inventory is null || row is null)
        {
            return;
        }

        inventory.AddItemAmmmount(row.itemID, row.itemType, 1);
        Destroy(GameObject);
    }

    /// <summary>
    /// Runs on each enabling, so a named piece asks for its picture again every time.
    /// InstantiatedFood and MachineFood replace this with fitting the collider and leave the
    /// picture to others.
    /// </summary>
    protected virtual void OnFoodEnabled()
    {
        if (!string.IsNullOrEmpty(itemName))
        {
            TryToChangeImage(itemName);
        }
    }

    protected virtual void OnDragBegin()
    {
        if (canGravity)
        {
            return;
        }

        SetButtonInteractable(false);
        if (rigidbody2D.IsAlive())
        {
            // Kinematic while carried, so gravity does not pull against the positions OnDrag sets.
            rigidbody2D.BodyType = RigidbodyType2D.Kinematic;
        }

        MarkDragged();
    }

    /// <summary>
    /// Runs on every pointer release, a plain tap included, and does not look at canGravity: a
    /// tapped piece also becomes dynamic and can fall until something calls Rest.
    /// </summary>
    protected virtual void OnPointerRelease()
    {
        if (rigidbody2D.IsAlive())
        {
            rigidbody2D.BodyType = RigidbodyType2D.Dynamic;
        }

        Transform.LocalScale = Vector3.One;
        SetCollider(true);
        // The button returns after 0.2 seconds, later than the 0.1 after which isDragging ends.
        // The handle is cleared in the callback so that a later OnDisabled does not repeat the
        // work.
        buttonBack = StartRoutine(AfterRealSeconds(BUTTON_AFTER_RELEASE, () =>
        {
            buttonBack = null;
            SetButtonInteractable(true);
        }));
        EndDraggingSoon();
    }

    /// <summary>
    /// Empty here: a plain piece does not come to rest on contact. The kinds override it to call
    /// Rest on a shelf.
    /// </summary>
    protected virtual void OnContact(Collider2D other)
    {
    }

    protected virtual void OnCollisionBegin(Collision2D collision)
    {
        if (collision.GameObject.Tag == SHELF_TAG)
        {
            // Becoming the shelf's child makes the piece show and hide with it; the world position
            // is kept so it does not jump. KitchenPanel moves it out again once it is dragged.
            Transform.SetParent(collision.GameObject.Transform, worldPositionStays: true);
        }
    }

    /// <summary>Drawn over its neighbours and known as the object being dragged.</summary>
    protected void MarkDragged()
    {
        Transform.SetAsLastSibling();
        var shared = MouseDrag.instance;
        if (shared.IsAlive())
        {
            shared.objectMouseIsDragging = GameObject;
        }

        isDragging = true;
    }

    /// <summary>Still counted as dragged a moment after the release, so the tray sees the drop.</summary>
    protected void EndDraggingSoon()
    {
        if (draggingEnds is not null)
        {
            // A second release restarts the wait. Released at 0 and again at 0.06 seconds, the
            // drag ends at 0.16; without the stop, the first timer would end it at 0.10.
            StopRoutine(draggingEnds);
        }

        draggingEnds = StartRoutine(AfterRealSeconds(DRAGGING_AFTER_RELEASE, () =>
        {
            draggingEnds = null;
            isDragging = false;
        }));
    }

    /// <summary>At rest where it lies: no longer falling, still touching what it lies in.</summary>
    protected void Rest()
    {
        // Contact is reported repeatedly while a piece lies on a shelf, so a body already
        // kinematic is left alone. Clearing both speeds keeps the fall from carrying on into the
        // rest.
        if (rigidbody2D.IsAlive() && rigidbody2D.BodyType != RigidbodyType2D.Kinematic)
        {
            rigidbody2D.BodyType = RigidbodyType2D.Kinematic;
            rigidbody2D.Velocity = Vector2.Zero;
            rigidbody2D.AngularVelocity = 0f;
        }
    }

    protected void SetCollider(bool on)
    {
        if (boxCollider2D.IsAlive())
        {
            boxCollider2D.Enabled = on;
        }
    }

    /// <summary>
    /// Uses the full rect, unlike the 0.76 share a made collider gets in OnCreate.
    /// </summary>
    protected void FitColliderToRect()
    {
        if (boxCollider2D.IsAlive() && rectTransform is not null)
        {
            boxCollider2D.Size = rectTransform.SizeDelta;
        }
    }

    private void SetButtonInteractable(bool on)
    {
        if (button.IsAlive())
        {
            button.Interactable = on;
        }
    }

    /// <summary>
    /// The wait counts real seconds, so a changed game time scale does not stretch it. The action
    /// runs only if the routine is not stopped first.
    /// </summary>
    private static IEnumerator AfterRealSeconds(float seconds, Action then)
    {
        yield return new WaitForSecondsRealtime(seconds);
        then();
    }
}
