using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.Outfits;

/// <summary>
/// Developer builds only: the studio, a framed window in which props are dragged about and copies of the characters
/// are placed from the slot row, for pictures.
/// </summary>
public sealed class StudioHandler : Component
{
    public Transform? charactersPlace;
    public RectTransform? itemsWindow;
    public GameObject? currentObjectSelected;

    /// <summary>The studio's slot row, to follow the roster's locks each time it opens.</summary>
    public List<NubiSlotHandler> slots = new();

    /// <summary>The studio's full-screen window, which starts hidden.</summary>
    public GameObject? studioWindow;

    public static StudioHandler? Instance
    {
        get => Singleton<StudioHandler>.Get();
        set => Singleton<StudioHandler>.Set(value);
    }

    public Transform? CharacterPlace => charactersPlace;

    public RectTransform? ItemsWindow => itemsWindow;

    public GameObject? CurrentObjectSelected
    {
        get => currentObjectSelected;
        set => currentObjectSelected = value;
    }

    protected override void OnCreate()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
        }
    }

    /// <summary>Shows or hides the studio; the house's menus give way while it shows.</summary>
    public void ChangeWindowState(bool open)
    {
        if (!studioWindow.IsAlive() || studioWindow.ActiveSelf == open)
        {
            return;
        }

        if (open)
        {
            FollowLocks();
        }

        studioWindow.SetActive(open);
        Shell.GlobalObjects.instance.OrNull()?.ChangeDefaultMenuState(!open);
    }

    // Slots unlocked since the studio last showed take their place in the row again.
    private void FollowLocks()
    {
        var roster = TamagoHandler.instance.OrNull();
        foreach (var slot in slots)
        {
            if (!slot.IsAlive() || roster is null)
            {
                continue;
            }

            slot.isLocked = roster.IsSlotLocked(slot.nubiSlot.slotID);
            slot.lockedWindow.OrNull()?.SetActive(false);
            if (!slot.isLocked)
            {
                slot.GameObject.SetActive(true);
            }
        }
    }
}
