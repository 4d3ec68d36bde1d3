/*
 * Turns taps on one stage slot into requests and shows the result. A tap changes nothing here: it
 * goes to the window's character choice or to the job handler's RemoveCharacter. The handler then
 * raises its event, and ConcertJobUI answers by setting this slot's state, character id and
 * figure. When a show starts or ends, the window also locks the button and hides or restores the
 * icons.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;

namespace Zulos.MiniGames.Concert;

/// <summary>
/// One stage slot of the window: empty, a plus sign opens the character choice; filled, the picture its stage camera
/// films and a minus sign that takes the character off again.
/// </summary>
public sealed class ConcertJobSlot : Component
{
    public ConcertJobUI? concertJobUI;
    /// <summary>
    /// Has to match both the slot's index in the window's jobSlots and the handler's place number,
    /// since events find the slot by that index.
    /// </summary>
    public int slotId;
    public bool isSlotEmpty = true;
    public int characterIdInSlot;
    public GameObject? characterInSlot;

    public Image? image;
    public GameObject? plusSign;
    public GameObject? renderObject;
    public GameObject? minusSign;
    public Button? slotButton;

    public int SlotId => slotId;

    public bool IsSlotEmpty
    {
        get => isSlotEmpty;
        // Setting it also redraws the slot, even when the value stays the same.
        set
        {
            isSlotEmpty = value;
            SetSlotState(value);
        }
    }

    public int CharacterIdInSlot
    {
        get => characterIdInSlot;
        set => characterIdInSlot = value;
    }

    public GameObject? CharacterInSlot
    {
        get => characterInSlot;
        set => characterInSlot = value;
    }

    protected override void OnCreate()
    {
        image = GetComponent<Image>();
        // The children are told apart by order alone: plus sign, film picture, minus sign.
        // Reordering them swaps their roles; a missing one stays null and is skipped.
        plusSign = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
        renderObject = Transform.ChildCount > 1 ? Transform.GetChild(1).GameObject : null;
        minusSign = Transform.ChildCount > 2 ? Transform.GetChild(2).GameObject : null;
        slotButton = GetComponent<Button>();
        slotButton?.OnClick.AddListener(OnClickHandler);
    }

    public void OnClickHandler()
    {
        if (isSlotEmpty)
        {
            concertJobUI.OrNull()?.EnableCharacterWindow(slotId);
            return;
        }

        concertJobUI.OrNull()?.concertJobHandler.OrNull()?.RemoveCharacter(slotId, characterIdInSlot);
    }

    public void SetSlotState(bool empty)
    {
        plusSign.OrNull()?.SetActive(empty);
        minusSign.OrNull()?.SetActive(!empty);
        renderObject.OrNull()?.SetActive(!empty);
        if (image.IsAlive())
        {
            // A filled slot turns its own image fully transparent, while an empty one shows it
            // untinted.
            image.Color = empty ? new Color(1f, 1f, 1f, 1f) : new Color(0f, 0f, 0f, 0f);
        }
    }

    public void SetButtonState(bool value)
    {
        if (slotButton.IsAlive())
        {
            slotButton.Interactable = value;
        }
    }

    public void DisableIcons()
    {
        plusSign.OrNull()?.SetActive(false);
        minusSign.OrNull()?.SetActive(false);
    }

    /// <summary>Destroys the holder with the staged copy.</summary>
    public void DestroyCharacter()
    {
        // The copy hangs directly under its holder, so the parent is what has to go. Call this
        // before CharacterInSlot is cleared, or the holder can't be found and stays under the
        // camera.
        var holder = characterInSlot.OrNull()?.Transform.Parent?.GameObject;
        if (holder.IsAlive())
        {
            holder.SetActive(false);
            Destroy(holder);
        }
    }
}
