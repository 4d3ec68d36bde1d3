/*
 * Moves a placed piece with the pointer, but only while canMove is set. HouseFurniture's outline
 * event leads to TakeCollider, which stores the collider that the CanMove setter switches; later
 * changes of inventory category go through the same setter. A press records the grip offset and
 * selects the piece in the house editor, drags apply that offset, and the release tells the editor
 * that the piece was adjusted. Drags and releases are ignored unless a press was accepted first.
 */
using System.Collections;
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.Physics;
using Zulos.Engine.Timing;
using Zulos.Shell;
using Zulos.Shell.Audio;

namespace Zulos.House;

/// <summary>
/// Presses and drags a placed piece while the house is being furnished. A piece that cannot move is no pointer
/// target, so a press or a drag over it reaches the character, the food or the floor under it.
/// </summary>
public sealed class DragFurniture : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Camera? mainCamera;
    public Vector3 offset;
    public bool canMove;
    public PolygonCollider2D? currentCollider;

    private HouseFurniture? furniture;
    private InventoryUI? inventoryUI;
    private bool pressed;

    /// <summary>
    /// Change the flag through this property: writing canMove directly leaves the collider as it
    /// was. With no collider yet, only the flag is stored, and TakeCollider reads it later.
    /// </summary>
    public bool CanMove
    {
        get => canMove;
        set
        {
            canMove = value;
            if (currentCollider.IsAlive())
            {
                currentCollider.Enabled = value;
                currentCollider.RaycastTarget = value;
            }
        }
    }

    protected override void OnCreate()
    {
        furniture = GetComponent<HouseFurniture>();
        if (furniture.IsAlive())
        {
            furniture.onColliderAdded += Furniture_onColliderAdded;
        }
    }

    protected override void OnStart()
    {
        mainCamera = Game.Drawing.MainCamera;
        inventoryUI = GameManager.Instance.OrNull()?.inventoryUI.OrNull();
        if (inventoryUI is not null)
        {
            inventoryUI.onCategoryChanged += InventoryUI_onCategoryChanged;
        }
    }

    protected override void OnDestroyed()
    {
        if (inventoryUI.IsAlive())
        {
            inventoryUI.onCategoryChanged -= InventoryUI_onCategoryChanged;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!canMove)
        {
            return;
        }

        pressed = true;
        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.KeepFurniture);
        // Keeping the gap between piece and pointer stops the piece from jumping to the pointer on
        // the first drag.
        offset = Transform.Position - PointerWorld(eventData);
        var editor = GameManager.Instance.OrNull()?.customizeHouse.OrNull();
        if (editor is not null)
        {
            editor.SetCurrentSelectedFurniture(GameObject);
            editor.HideObjectAdjustmentsWindow(false);
        }

        GameManager.Instance.OrNull()?.inventoryUI.OrNull()?.ToggleItemsWindow(false);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!canMove || !pressed)
        {
            return;
        }

        var pointer = PointerWorld(eventData);
        var y = pointer.Y + offset.Y;
        // Z takes the same value as Y, so depth follows height in the room. A piece at (10, 20)
        // pressed at (7, 25) has offset (3, -5); dragging to (100, 40) puts it at (103, 35, 35).
        Transform.Position = new Vector3(pointer.X + offset.X, y, y);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!canMove || !pressed)
        {
            return;
        }

        pressed = false;
        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.PlaceFurniture);
        GameManager.Instance.OrNull()?.customizeHouse.OrNull()?.FurnitureAdjusted();
    }

    private Vector3 PointerWorld(PointerEventData eventData) => WorldPointer.Of(eventData, ref mainCamera, Transform.Position);

    private void InventoryUI_onCategoryChanged(object? sender, Inventory.ItemTypes e) =>
        CanMove = e is Inventory.ItemTypes.Furniture or Inventory.ItemTypes.Deco;

    private void Furniture_onColliderAdded(object? sender, EventArgs e) => StartRoutine(TakeCollider());

    private IEnumerator TakeCollider()
    {
        // The collider is looked up two end-of-frame waits after the event, so until then
        // currentCollider still holds its earlier value, or null for a new piece.
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        currentCollider = furniture.OrNull()?.PictureObject.GameObject.GetComponent<PolygonCollider2D>();

        // A fresh outline is enabled; until the piece may move it is still no pointer target.
        if (currentCollider.IsAlive())
        {
            currentCollider.RaycastTarget = canMove;
        }

        // An outline finished during furnishing makes the piece movable at once, without waiting
        // for a category change.
        if (GameManager.Instance.OrNull()?.currentGameState == GameManager.GameState.Furniture)
        {
            CanMove = true;
        }
    }
}
