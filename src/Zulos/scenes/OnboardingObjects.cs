using System.Numerics;
using Zulos.Art;
using Zulos.Art.Items;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input;
using Zulos.Engine.UI;
using Zulos.House;
using Zulos.Progression;
using Zulos.Scenes.House;
using Zulos.Shell;
using Zulos.Shell.Dialogs;
using Zulos.Shell.Localisation;

namespace Zulos.Scenes;

/// <summary>
/// A new player's first run: the introduction with its titles on the rename window and the editor, the room
/// choice, the tutorial window, both gift boxes and the pointing hands; and the help panels. From the top down:
/// the tutorial window, the room choice, the help panels, all under the dialogs and over the house's interface.
/// </summary>
public static partial class OnboardingObjects
{
    public const int HelpOrder = 96;
    public const int RoomChoiceOrder = 97;
    public const int TutorialWindowOrder = 98;

    /// <summary>Where the first gift box stands in the furniture place.</summary>
    public static readonly Vector2 GiftBoxPosition = new(215f, 140f);

    public static readonly string[] RoomChoiceTitle = ["Choose your first room!", "Escolha o seu primeiro quarto!", "¡Elige tu primera habitación!", "Scegli la tua prima stanza!"];

    /// <summary>The preview's scale: the house's background across the button.</summary>
    private const float PreviewScale = 0.32f;

    /// <summary>The point of the house at the preview's centre: the pieces stand around it.</summary>
    private static readonly Vector2 PreviewCentre = new(18f, 110f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(GameManager hub, GlobalObjects global)
    {
        ArgumentNullException.ThrowIfNull(hub);
        ArgumentNullException.ThrowIfNull(global);

        new GameObject("HandSinalizerHandler").AddComponent<HandSinalizerHandler>(h =>
        {
            h.handObject = HandTemplate(ui: false);
            h.uiHandObject = HandTemplate(ui: true);
        });

        var tutorialWindow = TutorialWindow();
        var changeName = GameObject.Find("ChangeName").OrNull()?.GetComponent<ChangeName>();
        var introduction = new GameObject("Introduction").AddComponent<Introduction>(i =>
        {
            i.changeName = changeName;
            i.tutorialWindow = tutorialWindow;
            i.nameTitle = changeName is null ? null : RenameTitle(changeName);
            i.outfitsTitle = hub.setOutfit is { } editor ? OutfitsTitle(editor.outfitChangeWindow) : null;
        });

        // After the titles: the editor's help card covers the editor's title.
        Help(hub, global);
        RoomChoice(introduction);
        var furniturePlace = hub.customizeHouse.OrNull()?.furniturePlace;
        new GameObject("GiftBox50k").AddComponent<GiftBox50k>(g =>
        {
            g.introduction = introduction;
            g.giftBoxPrefab = CelebrationBoxTemplate();
        });
        StartingGiftBox(introduction, furniturePlace);
    }

    /// <summary>The card that ends the first run: well done, a gift waits, and a button that puts it away.</summary>
    private static GameObject TutorialWindow()
    {
        var canvas = UiKit.ScreenCanvas("TutorialWindowCanvas", TutorialWindowOrder);
        var window = DialogKit.Cover("TutorialWindow", canvas.Transform, DialogKit.Dim);
        var card = DialogKit.Card("Card", window.Transform, new Vector2(0f, 80f), new Vector2(900f, 860f), Palette.Cream).Transform;
        DialogKit.Picture("Gift", card, OnboardingArt.CelebrationBox(), new Vector2(0f, 220f), new Vector2(300f, 300f));
        var done = DialogKit.Label("FinishIntroduction", card, new Vector2(0f, -20f), new Vector2(800f, 150f), 56f, Palette.Ink);
        Translated(done, "finishIntroduction");
        var gift = DialogKit.Label("AboutReceivedGift", card, new Vector2(0f, -170f), new Vector2(800f, 130f), 46f, Palette.Ink);
        Translated(gift, "aboutReceivedGift");
        var nice = DialogKit.BigButton("NiceButton", card, new Vector2(0f, -330f), new Vector2(420f, 150f), Palette.Leaf);
        Translated(nice.Transform.Find("Label")!.GameObject.GetComponent<Text>()!, "niceText");
        nice.OnClick.AddPersistentListener(() => window.SetActive(false));
        window.AddComponent<ModalWindow>();
        window.SetActive(false);
        return window;
    }

    /// <summary>The rename window's title while the first friend is named; hidden otherwise.</summary>
    private static GameObject RenameTitle(ChangeName changeName)
    {
        var card = changeName.changeNameWindow.Transform.Find("Card") ?? changeName.changeNameWindow.Transform;
        var title = DialogKit.Label("GiveZuloName", card, new Vector2(0f, 205f), new Vector2(820f, 90f), 54f, Palette.Ink);
        title.ShrinkToFit(34f, 54f);
        Translated(title, "giveZuloName");
        title.GameObject.SetActive(false);
        return title.GameObject;
    }

    /// <summary>The editor's title over its grid while the first friend is dressed; hidden otherwise.</summary>
    private static GameObject? OutfitsTitle(Transform? editor)
    {
        if (editor is null)
        {
            return null;
        }

        var plate = UiKit.Plate("TimeChangeOutfits", editor, new Vector2(0.5f, 0f), new Vector2(760f, 84f), new Vector2(0f, 820f), Palette.Butter, 42f);
        var label = UiKit.Label("Text", plate, "", Centre, new Vector2(720f, 76f), Vector2.Zero, 46f);
        label.ShrinkToFit(28f, 46f);
        Translated(label, "timeChangeOutfits");
        plate.GameObject.SetActive(false);
        return plate.GameObject;
    }

    /// <summary>The full-screen choice of two furnished rooms, each button a picture of its room.</summary>
    private static void RoomChoice(Introduction introduction)
    {
        var canvas = UiKit.ScreenCanvas("SelectRoomCanvas", RoomChoiceOrder);
        var window = DialogKit.Stretched("SelectRoomWindow", canvas.Transform).GameObject;
        window.AddComponent<CanvasGroup>();
        window.AddComponent<Image>(i => i.Sprite = BackgroundArt.Soft("Art/Background/RoomChoice", Palette.Mint, Palette.Sky));

        var title = DialogKit.Card("Title", window.Transform, new Vector2(0f, 680f), new Vector2(940f, 150f), Palette.Cream);
        title.GameObject.AddComponent<CanvasGroup>();
        var titleText = DialogKit.Label("Text", title.Transform, Vector2.Zero, new Vector2(880f, 130f), 62f, Palette.Ink);
        titleText.ShrinkToFit(36f, 62f);
        titleText.Translate(RoomChoiceTitle);

        var room1 = RoomButton("Room1Button", window.Transform, new Vector2(0f, 230f), 1, StartingRooms.Room1(), out var preview1);
        var room2 = RoomButton("Room2Button", window.Transform, new Vector2(0f, -470f), 2, StartingRooms.Room2(), out var preview2);

        // Escape cannot put the choice away: a room must be chosen.
        window.AddComponent<ModalWindow>(m => m.close = static () => { });
        window.SetActive(false);

        new GameObject("SelectStatingRoom").AddComponent<SelectStatingRoom>(s =>
        {
            s.introduction = introduction;
            s.selectRoomWindow = window;
            s.titleLabel = title.GameObject;
            s.room1Button = room1;
            s.room2Button = room2;
            s.previews = [preview1, preview2];
        });
    }

    private static Button RoomButton(string name, Transform parent, Vector2 position, int number, List<SelectStatingRoom.ItemsToAdd> pieces, out StartingRoomPreview preview)
    {
        var face = DialogKit.Outlined(DialogKit.Panel(name, parent, position, new Vector2(960f, 640f), Palette.Cream, 46f));
        face.GameObject.AddComponent<CanvasGroup>();
        var mask = DialogKit.Panel("Preview", face.Transform, Vector2.Zero, new Vector2(910f, 590f), Palette.White, 34f);
        mask.RaycastTarget = false;
        mask.GameObject.AddComponent<RectMask>();

        // The house's origin at the furniture place, scaled so the whole background fits across.
        var room = DialogKit.Placed("Room", mask.Transform, -PreviewCentre * PreviewScale, Vector2.Zero);
        room.LocalScale = new Vector3(PreviewScale, PreviewScale, 1f);
        var backgroundRow = new ItemInfo { itemID = 1, itemType = Inventory.ItemTypes.Background };
        var background = DialogKit.Picture("Background", room, ItemArt.Picture(backgroundRow), PlaceObjects.HouseCentre, new Vector2(RoomBackgroundArt.Width, RoomBackgroundArt.Height));
        background.RaycastTarget = false;

        var badge = DialogKit.Outlined(DialogKit.Panel("Number", face.Transform, new Vector2(-400f, 240f), new Vector2(110f, 110f), Palette.Coral, 55f));
        badge.RaycastTarget = false;
        var digit = DialogKit.Label("Digit", badge.Transform, Vector2.Zero, new Vector2(100f, 100f), 64f, Palette.White);
        digit.Value = number.ToString(System.Globalization.CultureInfo.InvariantCulture);

        preview = face.GameObject.AddComponent<StartingRoomPreview>(p =>
        {
            p.roomContent = room;
            p.pieces = pieces;
        });
        return face.GameObject.AddComponent<Button>();
    }

    /// <summary>The first gift box: a parcel in the furniture place, hidden until it is offered.</summary>
    private static void StartingGiftBox(Introduction introduction, GameObject? furniturePlace)
    {
        var root = GameObject.Create("StartingGiftBox", furniturePlace?.Transform);
        root.Transform.LocalPosition = new Vector3(GiftBoxPosition.X, GiftBoxPosition.Y, -500f);
        var box = GameObject.Create("Box", root.Transform);
        var picture = box.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = OnboardingArt.GiftBox();
            r.SortingOrder = BoxOrder;
        });
        var area = box.AddComponent<ClickArea>(c =>
        {
            c.Size = new Vector2(OnboardingArt.GiftBoxSize - 30f, OnboardingArt.GiftBoxSize - 20f);
            c.Order = BoxOrder;
        });
        box.SetActive(false);
        root.AddComponent<StartingGiftBox>(s =>
        {
            s.introduction = introduction;
            s.box = box;
            s.boxRenderer = picture;
            s.clickArea = area;
        });
    }

    private const int BoxOrder = 900;
    private const int HandOrder = 1900;

    /// <summary>The celebration box: a big ribboned parcel that takes a press.</summary>
    private static Template CelebrationBoxTemplate() => new("CelebrationBox", root =>
    {
        root.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = OnboardingArt.CelebrationBox();
            r.SortingOrder = BoxOrder;
        });
        root.AddComponent<ClickArea>(c =>
        {
            c.Size = new Vector2(OnboardingArt.CelebrationBoxSize - 50f, OnboardingArt.CelebrationBoxSize - 40f);
            c.Order = BoxOrder;
        });
        root.AddComponent<GiftBox50kInteractable>();
    });

    /// <summary>The pointing hand, its fingertip just above and to the right of the pointed object's centre.</summary>
    private static Template HandTemplate(bool ui) => new(ui ? "UIHand" : "Hand", root =>
    {
        var offset = new Vector2(95f, 105f);
        if (ui)
        {
            var picture = DialogKit.Picture("Picture", root.Transform, OnboardingArt.Hand(), offset, new Vector2(OnboardingArt.HandWidth, OnboardingArt.HandHeight));
            picture.RaycastTarget = false;
            return;
        }

        var sprite = GameObject.Create("Picture", root.Transform);
        sprite.Transform.LocalPosition = new Vector3(offset.X, offset.Y, 0f);
        sprite.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = OnboardingArt.Hand();
            r.SortingOrder = HandOrder;
        });
    }, ui);

    private static void Translated(Text label, string key)
    {
        label.GameObject.AddComponent<UiTextLabel>();
        label.GameObject.AddComponent<GetSimpleTranslation>(g =>
        {
            g.textToSearch = key;
            g.followLanguage = true;
        });
    }
}
