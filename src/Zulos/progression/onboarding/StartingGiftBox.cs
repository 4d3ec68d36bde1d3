using System.Collections;
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input;
using Zulos.Engine.Timing;
using Zulos.Engine.Tweening;
using Zulos.House;
using Zulos.Shell;
using Zulos.Shell.Audio;

namespace Zulos.Progression;

/// <summary>
/// The first gift box in the house: pressed, it places a table and a bed and drops a snack, then vanishes and goes
/// two seconds later. It is there only until it has been opened once.
/// </summary>
public sealed class StartingGiftBox : Component
{
    public const float TIME_TO_DESTROY = 2f;
    private const float MOVE_SECONDS = 1f;
    private static readonly Vector3 tablePosition = new(215f, 315f, -500f);
    private static readonly Vector3 bedPosition = new(215f, -30f, -500f);
    private static readonly Vector3 foodPosition = new(0f, -200f, -500f);

    public Introduction? introduction;

    /// <summary>The wrapped box that shows and takes the press; hidden until the box is offered.</summary>
    public GameObject? box;
    public SpriteRenderer? boxRenderer;
    public ClickArea? clickArea;
    public GameObject? bedObject;
    public GameObject? foodObject;

    private bool opened;

    public event EventHandler<bool>? onBoxOpened;

    /// <summary>Whether the box shows and can still be opened.</summary>
    public bool IsOffered => box.IsAlive() && box.ActiveInHierarchy && !opened;

    protected override void OnCreate()
    {
        if (clickArea is not null)
        {
            clickArea.Clicked += (_, _) => OpenBox();
        }
    }

    protected override void OnStart()
    {
        if (Game.Settings.HasKey(OnboardingKeys.showBoxTutorial))
        {
            Destroy(GameObject);
            return;
        }

        // Subscribed after the introduction's own: the ready signal tells first whether a first run begins.
        var saves = GameManager.Instance.OrNull()?.saveHandler.OrNull();
        if (saves is not null)
        {
            saves.onGameLoadedEvent += SaveHandler_onGameLoadedEvent;
        }
    }

    /// <summary>Opens the box: its pieces fly to their places, the snack drops, and the box is recorded as opened.</summary>
    public void OpenBox()
    {
        // A press while the opened box waits to go gives nothing again.
        if (opened || !box.IsAlive() || !box.ActiveInHierarchy)
        {
            return;
        }

        opened = true;
        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Buy);
        var house = GameManager.Instance.OrNull()?.customizeHouse.OrNull();
        Place(house, new ItemInfo { itemID = 3, itemType = Inventory.ItemTypes.Furniture, subTypeFurniture = Inventory.ItemSubTypesFurniture.Surface }, tablePosition);
        var bed = Place(house, new ItemInfo { itemID = 10, itemType = Inventory.ItemTypes.Furniture, subTypeFurniture = Inventory.ItemSubTypesFurniture.Sleep }, bedPosition);
        bedObject = bed.OrNull()?.GameObject;
        foodObject = DropFood();
        onBoxOpened?.Invoke(this, true);
        if (boxRenderer.IsAlive())
        {
            boxRenderer.Color = new Color(0f, 0f, 0f, 0f);
        }

        GiftBurst.Play(box.Transform);

        box.GetComponent<HandSinalizerDirection>()?.ClearHand();
        Game.Settings.SetInt(OnboardingKeys.showBoxTutorial, 1);
        Game.Settings.Save();
        GameManager.Instance.OrNull()?.saveHandler.OrNull()?.SaveGame();
        StartRoutine(DestroyLater());
    }

    private void SaveHandler_onGameLoadedEvent(object? sender, EventArgs e)
    {
        if (sender is SaveHandler saves)
        {
            saves.onGameLoadedEvent -= SaveHandler_onGameLoadedEvent;
        }

        if (Game.Settings.HasKey(OnboardingKeys.showBoxTutorial))
        {
            // The introduction has just recorded a player long past the first run.
            Destroy(GameObject);
            return;
        }

        if (introduction.IsAlive() && introduction.FirstRunBegan)
        {
            // Subscribed now, after the room choice and the celebration box: the box comes last.
            introduction.onTutorialEnded += Introduction_onTutorialEnded;
            return;
        }

        Offer();
    }

    private void Introduction_onTutorialEnded(object? sender, bool e)
    {
        if (sender is Introduction intro)
        {
            intro.onTutorialEnded -= Introduction_onTutorialEnded;
        }

        Offer();
    }

    private void Offer()
    {
        if (!box.IsAlive())
        {
            return;
        }

        box.SetActive(true);
        HandSinalizerHandler.instance.OrNull()?.MakeNewHandSinalizer(box.Transform);
    }

    private static HouseFurniture? Place(CustomizeHouse? house, ItemInfo row, Vector3 target)
    {
        var piece = house?.InstantiateItem(row);
        if (piece.IsAlive())
        {
            piece.Transform.TweenLocalPosition(target, MOVE_SECONDS).SetEase(Ease.OutQuad);
        }

        return piece;
    }

    private static GameObject? DropFood()
    {
        var inventory = Inventory.instance.OrNull();
        var row = inventory?.GetItem(1, Inventory.ItemTypes.Food);
        if (inventory?.instantiatedFoodPrefab is not { } template || row is null)
        {
            Log.Warning("The gift box's snack cannot be dropped: there is no food template or food 1.");
            return null;
        }

        var food = GameObject.Instantiate(template, inventory.itemsPlaceWorld);
        food.Transform.Position = foodPosition;
        food.GetComponent<Food>()?.SetItemInfo(row);
        return food;
    }

    private IEnumerator DestroyLater()
    {
        yield return new WaitForSeconds(TIME_TO_DESTROY);
        Destroy(GameObject);
    }
}
