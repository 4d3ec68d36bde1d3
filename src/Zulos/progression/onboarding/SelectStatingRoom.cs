/*
 * Offers the starting-room choice by waiting for the introduction's onTutorialEnded event, which
 * opens the window. Either button then leads through Choose, which places the pieces at once and
 * starts the fades, and WindowFaded, which closes the window and writes the flag. OnCreate looks
 * at the stored flags first, and when it finds one it neither fills the piece lists nor
 * subscribes. The chosen field is shared by both buttons, so the first tap decides.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Tweening;
using Zulos.Engine.UI;
using Zulos.House;
using Zulos.Shell;
using Zulos.Shell.Audio;

namespace Zulos.Progression;

/// <summary>
/// At the end of the first run the player picks one of two furnished starting rooms: its pieces are placed in the
/// room shown and owned, the window fades, and the choice is recorded so it is never offered again.
/// </summary>
public sealed class SelectStatingRoom : Component
{
    public const string SELECTEC_ROOM = OnboardingKeys.selectedRoom;

    /// <summary>
    /// Also times the chosen button's growth and fade, so those start with the slide but outlast
    /// it: the slide ends after 1.2 seconds, the growth after about 3.
    /// </summary>
    private const float WINDOW_FADE_SECONDS = 3f;
    private const float OTHERS_FADE_SECONDS = 0.2f;
    private const float MOVE_SECONDS = 1.2f;
    private static readonly Vector2 chosenPosition = new(0f, -180f);

    public Introduction? introduction;
    public GameObject? selectRoomWindow;
    public GameObject? titleLabel;
    public Button? room1Button;
    public Button? room2Button;
    public List<ItemsToAdd> room1ItemList = new();
    public List<ItemsToAdd> room2ItemList = new();

    /// <summary>The two previews, filled while the first run goes on so they are painted when the window shows.</summary>
    public List<StartingRoomPreview> previews = new();

    /// <summary>
    /// Set by the first accepted tap and not reset, so it holds through the fade and after it.
    /// </summary>
    private bool chosen;

    protected override void OnCreate()
    {
        var settings = Game.Settings;
        // Either key is enough, whatever its value: a player who has opened the gift box is not
        // offered a room even if no room was recorded.
        if (settings.HasKey(OnboardingKeys.showBoxTutorial) || settings.HasKey(SELECTEC_ROOM))
        {
            if (selectRoomWindow.IsAlive())
            {
                Destroy(selectRoomWindow);
            }

            return;
        }

        room1ItemList = StartingRooms.Room1();
        room2ItemList = StartingRooms.Room2();
        if (introduction.IsAlive())
        {
            introduction.onTutorialEnded += Introduction_onTutorialEnded;
        }
    }

    protected override void OnStart()
    {
        room1Button?.OnClick.AddListener(ChooseRoom1);
        room2Button?.OnClick.AddListener(ChooseRoom2);
        // The introduction reads hasShownNameTutorial from the settings in its own OnCreate, so a
        // player already past naming causes no picture requests here. Fill returns early once it
        // has run, and the pictures arrive later through callbacks.
        if (selectRoomWindow.IsAlive() && introduction.IsAlive() && !introduction.hasShownNameTutorial)
        {
            foreach (var preview in previews)
            {
                preview.OrNull()?.Fill();
            }
        }
    }

    private void Introduction_onTutorialEnded(object? sender, bool e)
    {
        if (!selectRoomWindow.IsAlive())
        {
            return;
        }

        selectRoomWindow.SetActive(true);
        // Paired with the call passing true in WindowFaded; every way of closing the window must
        // reach that method or the menu state stays changed.
        GlobalObjects.instance.OrNull()?.ChangeDefaultMenuState(false);
        foreach (var button in new[] { room1Button, room2Button })
        {
            // OnStart has already added these handlers, so the lists are cleared before adding
            // them again, leaving one call per tap.
            button?.OnClick.RemoveAllListeners();
        }

        room1Button?.OnClick.AddListener(ChooseRoom1);
        room2Button?.OnClick.AddListener(ChooseRoom2);
    }

    private void ChooseRoom1() => Choose(room1ItemList, room1Button, room2Button);

    private void ChooseRoom2() => Choose(room2ItemList, room2Button, room1Button);

    private void Choose(List<ItemsToAdd> pieces, Button? chosenButton, Button? otherButton)
    {
        // One choice places its pieces; a second tap while the window fades does nothing.
        if (chosen)
        {
            return;
        }

        chosen = true;
        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Confirm);
        foreach (var button in new[] { room1Button, room2Button })
        {
            if (button is not null)
            {
                button.Interactable = false;
            }
        }

        PlacePieces(pieces);

        var window = selectRoomWindow;
        // Without a CanvasGroup there is nothing to fade, so WindowFaded is called directly and
        // the choice is still recorded.
        if (window.IsAlive() && window.GetComponent<CanvasGroup>() is { } windowGroup)
        {
            windowGroup.TweenAlpha(0f, WINDOW_FADE_SECONDS).SetEase(Ease.InQuad).OnComplete(WindowFaded);
        }
        else
        {
            WindowFaded();
        }

        FadeAndHide(titleLabel);
        FadeAndHide(otherButton.OrNull()?.GameObject);
        if (chosenButton.OrNull()?.GameObject.RectTransform is { } rect)
        {
            var group = rect.GameObject.GetComponent<CanvasGroup>();
            // Each tween is started from the OnStart of the one before, so the slide sets off the
            // growth, which sets off the fade to half alpha.
            rect.TweenAnchoredPosition(chosenPosition, MOVE_SECONDS).SetEase(Ease.OutQuart).OnStart(() =>
                rect.Transform.TweenScale(new Vector3(3f, 3f, 0f), WINDOW_FADE_SECONDS).SetEase(Ease.OutQuart).OnStart(() =>
                    group?.TweenAlpha(0.5f, WINDOW_FADE_SECONDS).SetEase(Ease.OutQuart)));
        }
    }

    private static void PlacePieces(List<ItemsToAdd> pieces)
    {
        var inventory = Inventory.instance.OrNull();
        var house = GameManager.Instance.OrNull()?.customizeHouse.OrNull();
        if (inventory is null || house is null)
        {
            Log.Warning("The starting room cannot be furnished: there is no inventory or house editor.");
            return;
        }

        foreach (var piece in pieces)
        {
            var row = inventory.GetItem(piece.itemID, piece.itemType);
            if (row is null)
            {
                Log.Warning($"The starting room's {piece.itemType} {piece.itemID} is not in the catalogue; it is left out.");
                continue;
            }

            // The piece is created first and then moved, so the list's position replaces the one
            // it was given. Ownership is recorded below even if no live object came back.
            var placed = house.InstantiateItem(row);
            if (placed.IsAlive())
            {
                placed.Transform.LocalPosition = piece.itemPosition;
            }

            inventory.SetItemAmmmount(piece.itemID, piece.itemType, 1);
        }
    }

    private void WindowFaded()
    {
        selectRoomWindow.OrNull()?.SetActive(false);
        GlobalObjects.instance.OrNull()?.ChangeDefaultMenuState(true);
        Game.Settings.SetInt(SELECTEC_ROOM, 1);
        Game.Settings.Save();

        // The pieces and their owned amounts go into the save with the flag, so a quit now keeps both.
        GameManager.Instance.OrNull()?.saveHandler.OrNull()?.SaveGame();
    }

    /// <summary>
    /// With a CanvasGroup the target drops to half alpha in 0.2 seconds and is then switched off;
    /// without one it is switched off at once. A null or destroyed target is ignored.
    /// </summary>
    private static void FadeAndHide(GameObject? target)
    {
        if (!target.IsAlive())
        {
            return;
        }

        if (target.GetComponent<CanvasGroup>() is { } group)
        {
            group.TweenAlpha(0.5f, OTHERS_FADE_SECONDS).OnComplete(() => target.SetActive(false));
        }
        else
        {
            target.SetActive(false);
        }
    }

    /// <summary>One piece of a starting room: its catalogue id and type, and where it stands in the furniture place.</summary>
    public readonly record struct ItemsToAdd(int itemID, Inventory.ItemTypes itemType, Vector3 itemPosition);
}
