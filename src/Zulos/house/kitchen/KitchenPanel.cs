using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell;

namespace Zulos.House.Kitchen;

/// <summary>
/// The kitchen panel over the room: its cook button shows only in the kitchen of the house, and the panel closes on
/// leaving either. While open, a carried ingredient is drawn over the tray, and one that fell below the panel goes.
/// </summary>
public sealed class KitchenPanel : Component
{
    public const int PANEL_ORDER = 65;
    public const int CARRIED_ORDER = 71;

    /// <summary>How far below the panel's lower edge a falling ingredient is let go.</summary>
    public const float FALLEN_MARGIN = 40f;

    public const float CHOSEN_TAB_SCALE = 1.18f;

    public GameObject? panel;
    public Canvas? canvas;
    public RectTransform? frame;
    public GameObject? cookButton;

    /// <summary>Where ingredients lie once picked up from a fridge: the table top, drawn over the utensils.</summary>
    public Transform? looseFood;

    /// <summary>Every place an ingredient can lie in: the shelves, the table top and the dishes' place.</summary>
    public List<Transform> foodHolders = new();

    /// <summary>The page tabs; the one whose page shows stands out.</summary>
    public List<ChangeCraftPages> tabs = new();

    /// <summary>Puts the panel's pictures on, once, when it first opens.</summary>
    public Action? dressOnFirstOpen;

    private readonly List<ItemFood> lying = new();
    private readonly System.Numerics.Vector3[] corners = new System.Numerics.Vector3[4];

    public bool IsOpen => panel.IsAlive() && panel.ActiveSelf;

    public static KitchenPanel? instance
    {
        get => Singleton<KitchenPanel>.Get();
        set => Singleton<KitchenPanel>.Set(value);
    }

    protected override void OnCreate()
    {
        if (!instance.IsAlive())
        {
            instance = this;
        }
    }

    protected override void OnUpdate()
    {
        var inKitchen = InKitchen();
        if (cookButton.IsAlive() && cookButton.ActiveSelf != inKitchen)
        {
            cookButton.SetActive(inKitchen);
        }

        if (!IsOpen)
        {
            return;
        }

        if (!inKitchen)
        {
            Close();
            return;
        }

        TendFood();
        MarkTabs();
    }

    /// <summary>Opens the panel, in the kitchen of the house only.</summary>
    public void Open()
    {
        if (InKitchen() && panel.IsAlive())
        {
            var dress = dressOnFirstOpen;
            dressOnFirstOpen = null;
            dress?.Invoke();
            panel.SetActive(true);
        }
    }

    public void Close()
    {
        if (panel.IsAlive())
        {
            panel.SetActive(false);
        }
    }

    public static bool InKitchen()
    {
        var hub = GameManager.Instance.OrNull();
        var rooms = hub?.houseRoomsHandler.OrNull();
        var places = hub?.placesHandler.OrNull();
        return rooms is not null && rooms.currentRoom == HouseRoomsHandler.HouseRooms.Kitchen
            && (places is null || places.currentPlace == PlacesHandler.Places.House);
    }

    private void TendFood()
    {
        lying.Clear();
        foreach (var holder in foodHolders)
        {
            if (!holder.IsAlive() || !holder.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            holder.GameObject.GetComponentsInChildren(lying);
        }

        var carried = false;
        var floor = Floor();
        foreach (var food in lying)
        {
            if (!food.IsAlive())
            {
                continue;
            }

            if (food.isDragging)
            {
                carried = true;

                // Out of its fridge once picked up, so it stays where it is put whichever page shows.
                var loose = looseFood.OrNull();
                var parent = food.Transform.Parent;
                if (loose is not null && parent is not null && parent.GameObject.Tag == ItemFood.SHELF_TAG && parent != loose)
                {
                    food.Transform.SetParent(loose, worldPositionStays: true);
                }
            }
            else if (food.Transform.Position.Y < floor)
            {
                Destroy(food.GameObject);
            }
        }

        if (canvas.IsAlive())
        {
            var order = carried ? CARRIED_ORDER : PANEL_ORDER;
            if (canvas.SortingOrder != order)
            {
                canvas.SortingOrder = order;
            }
        }
    }

    private void MarkTabs()
    {
        foreach (var tab in tabs)
        {
            var scale = tab.pageToShow.OrNull()?.ActiveSelf == true ? CHOSEN_TAB_SCALE : 1f;
            if (tab.Transform.LocalScale.X != scale)
            {
                tab.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
            }
        }
    }

    private float Floor()
    {
        if (frame is null)
        {
            return float.NegativeInfinity;
        }

        frame.GetWorldCorners(corners);
        return corners[0].Y - FALLEN_MARGIN;
    }
}
