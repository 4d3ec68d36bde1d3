using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Outfits;
using Zulos.Shell;
using Zulos.Shell.Localisation;

namespace Zulos.Scenes;

/// <summary>
/// The outfit editor's window: the dressing view with the name plate and the voices beside it, the colour row,
/// the category tabs and the icon grid; and the dressing place it films, far from the house.
/// </summary>
public static partial class ModeObjects
{
    /// <summary>The dressing place, well away from the house and the park.</summary>
    public static readonly Vector2 DressingPlace = new(0f, 30000f);

    // One texture pixel for each virtual pixel of the view it fills.
    private const int DressingViewPixels = 560;
    private const float DressingViewHalfHeight = 240f;
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    private static void Editor(Game game, SetOutfit setOutfit, GlobalObjects global)
    {
        var view = DressingRoom(out var marker);
        var canvas = UiKit.ScreenCanvas("OutfitChangeWindow", EditorOrder);
        var backdrop = UiKit.Rect("Backdrop", canvas.Transform, Centre, new Vector2(1080f, 1920f), Vector2.Zero);
        backdrop.GameObject.AddComponent<Image>(i => i.Color = Palette.Lighter(Palette.Lilac, 0.45f));

        // Under the advertisement banner: the dressing view on the left, the name and the voices on the right.
        var frame = UiKit.Plate("DressingFrame", canvas.Transform, TopLeft, new Vector2(600f, 600f), new Vector2(30f, -170f), Palette.Cream, 50f, TopLeft);
        var film = UiKit.Rect("DressingView", frame, Centre, new Vector2(DressingViewPixels, DressingViewPixels), Vector2.Zero);
        film.GameObject.AddComponent<RawImage>(r =>
        {
            r.Texture = view;
            r.RaycastTarget = false;
        });

        UiKit.RoundButton("CloseButton", canvas.Transform, ModeArt.Round("Close", Palette.Coral, ArtIcon.Cross), TopRight, new Vector2(-100f, -235f), global.OutfitChange, 130f);
        var namePlate = NamePlate(canvas.Transform);
        VoicePanel(canvas.Transform, out var voice1, out var voice2, out var test);

        var colours = ColourPanel(canvas.Transform);
        var tabs = CategoryTabs(canvas.Transform);
        var grid = IconGrid(canvas.Transform, out var skins);
        var templates = UiKit.Rect("Templates", canvas.Transform, Centre, Vector2.Zero, Vector2.Zero);
        templates.GameObject.SetActive(false);
        var pool = UiKit.Rect("OutfitsIconsHolder", canvas.Transform, Centre, new Vector2(200f, 200f), Vector2.Zero);
        pool.GameObject.SetActive(false);
        if (game.Developer)
        {
            DeveloperPanel(frame, setOutfit);
            PresetObjects.Build(canvas.Transform, setOutfit, canvas.Transform.Find("CategoryTabs")?.GameObject, colours.GameObject);
        }

        global.premiumPackageWarningWindow = PackageNotice(canvas.Transform);

        // Modal while it shows: Escape closes it behind the curtain, as its close button does.
        canvas.GameObject.AddComponent<ModalWindow>(m => m.close = global.OutfitChange);
        canvas.GameObject.SetActive(false);

        // The window starts off, and what lies under it starts only when it first shows: the voices and the
        // colour row follow the editor from objects that run from the scene's start.
        var follower = GameObject.Create("OutfitEditorFollowers", setOutfit.Transform);
        follower.AddComponent<CharacterEditorVoiceHandler>(v =>
        {
            v.voice1Toggle = voice1;
            v.voice2Toggle = voice2;
            v.testVoiceButton = test;
        });
        follower.AddComponent<EditorCategoryPanels>(p => p.colorsPanel = colours.GameObject);

        setOutfit.dressingCamera = marker;
        setOutfit.outfitChangeWindow = canvas.Transform;
        setOutfit.nameHolderSceneEditor = namePlate.GameObject;
        setOutfit.iconPrefab = IconCell(templates);
        setOutfit.outfitsIconsHolder = pool;
        setOutfit.iconsPlace = grid.content;
        setOutfit.iconsScrollContent = grid.content;
        setOutfit.iconsView = grid.view;
        setOutfit.categoryHint = grid.hint;
        setOutfit.bodyColorsPlace = skins;
        setOutfit.categoryButtons = tabs;
        setOutfit.removeItemIcon = EditorArt.Nothing();
        setOutfit.removeItemImage = null;
    }

    /// <summary>A soft backdrop in the world with a camera that films it into the editor's window.</summary>
    private static Texture DressingRoom(out Transform marker)
    {
        var room = new GameObject("DressingRoom");
        room.Transform.LocalPosition = new Vector3(DressingPlace, 0f);
        var floor = SceneKit.Shape("Floor", room.Transform, ShapeKind.Ellipse, new Vector2(0f, -40f), new Vector2(420f, 90f), Palette.Lilac.WithAlpha(0.6f), order: -900);
        floor.Transform.LocalPosition = floor.Transform.LocalPosition with { Z = 5f };
        var texture = Texture.RenderTarget("DressingView", DressingViewPixels, DressingViewPixels);
        var eye = GameObject.Create("DressingCamera", room.Transform);
        eye.Transform.LocalPosition = new Vector3(0f, 50f + 60f, -10f);
        eye.AddComponent<Camera>(c =>
        {
            c.TargetTexture = texture;
            c.OrthographicSize = DressingViewHalfHeight;
            c.BackgroundColor = Palette.Lighter(Palette.Sky, 0.4f);
        });

        // The character stands 50 below this marker.
        marker = GameObject.Create("DressingSpot", room.Transform).Transform;
        marker.LocalPosition = new Vector3(0f, 50f, 0f);
        return texture;
    }

    /// <summary>The name plate: a button with the name and a pencil that opens the shared rename window.</summary>
    private static RectTransform NamePlate(Transform canvas)
    {
        var plate = UiKit.Plate("NameHolder", canvas, TopRight, new Vector2(400f, 110f), new Vector2(-30f, -320f), Palette.Butter, 55f, TopRight);
        plate.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        var name = UiKit.Label("Name", plate, "", Centre, new Vector2(290f, 90f), new Vector2(-40f, 0f), 50f);
        name.HorizontalOverflow = HorizontalWrapMode.Overflow;
        name.ShrinkToFit(UiKit.LeastNameSize, 50f);
        var pencil = UiKit.Rect("Pencil", plate, new Vector2(1f, 0.5f), new Vector2(70f, 70f), new Vector2(-50f, 0f));
        pencil.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = EditorArt.Pencil();
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        plate.GameObject.AddComponent<Button>();
        plate.GameObject.AddComponent<NameChangeButtonSceneEditor>(n =>
        {
            n.characterNamePlaceHolder = name;
            n.changeName = FindRename();
        });
        return plate;
    }

    /// <summary>The voices: a caption, a high and a low round toggle, one always on, and the test button.</summary>
    private static void VoicePanel(Transform canvas, out Toggle voice1, out Toggle voice2, out Button test)
    {
        var panel = UiKit.Plate("Voices", canvas, TopRight, new Vector2(400f, 320f), new Vector2(-30f, -450f), Palette.Cream, 40f, TopRight);
        var caption = UiKit.Label("Caption", panel, "", Top, new Vector2(370f, 70f), new Vector2(0f, -42f), 34f);
        Translated(caption, "voicesToggle");
        voice1 = VoiceToggle("Voice1Toggle", panel, true, new Vector2(-90f, 15f));
        voice2 = VoiceToggle("Voice2Toggle", panel, false, new Vector2(90f, 15f));
        voice1.SetIsOnWithoutNotify(true);
        var button = UiKit.Plate("TestVoiceButton", panel, Bottom, new Vector2(300f, 76f), new Vector2(0f, 24f), Palette.Ocean, 38f, Bottom);
        button.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        var label = UiKit.Label("Label", button, "", Centre, new Vector2(280f, 70f), Vector2.Zero, 40f);
        label.Color = Palette.White;
        Translated(label, "tryVoice");
        test = button.GameObject.AddComponent<Button>();
    }

    private static Toggle VoiceToggle(string name, Transform panel, bool high, Vector2 position)
    {
        var rect = UiKit.Rect(name, panel, Centre, new Vector2(120f, 120f), position);
        rect.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = EditorArt.Note(high);
            i.PreserveAspect = true;
        });
        var ring = UiKit.Rect("On", rect, Centre, new Vector2(140f, 140f), Vector2.Zero);
        var mark = ring.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = EditorArt.Ring();
            i.RaycastTarget = false;
        });
        return rect.GameObject.AddComponent<Toggle>(t =>
        {
            t.Checkmark = mark;
            t.AllowSwitchOff = false;
        });
    }

    /// <summary>A label that shows one text of the table each time it is shown.</summary>
    private static void Translated(Text label, string key)
    {
        label.GameObject.AddComponent<UiTextLabel>();
        label.GameObject.AddComponent<GetSimpleTranslation>(g => g.textToSearch = key);
    }

    private static Shell.Dialogs.ChangeName? FindRename()
    {
        var found = GameObject.Find("ChangeName");
        return found.IsAlive() ? found.GetComponent<Shell.Dialogs.ChangeName>() : null;
    }

    /// <summary>Developer builds only: a corner toggle over the dressing view shows a panel that steps through a slot's ids.</summary>
    private static void DeveloperPanel(Transform frame, SetOutfit setOutfit)
    {
        var box = UiKit.Plate("DeveloperPanel", frame, Bottom, new Vector2(560f, 240f), new Vector2(0f, 20f), Palette.Butter, 40f, Bottom);
        var slot = UiKit.Label("Slot", box, "", Top, new Vector2(300f, 90f), new Vector2(0f, -60f), 44f);
        var id = UiKit.Label("Id", box, "", Bottom, new Vector2(300f, 90f), new Vector2(0f, 60f), 44f);
        var dev = box.GameObject.AddComponent<OutfitDeveloperPanel>(d =>
        {
            d.setOutfit = setOutfit;
            d.slotLabel = slot;
            d.idLabel = id;
        });
        UiKit.RoundButton("PreviousSlot", box, ModeArt.Back("Left", Palette.Ocean), Top, new Vector2(-210f, -60f), dev.PreviousSlot, 90f);
        UiKit.RoundButton("NextSlot", box, ModeArt.Round("Right", Palette.Ocean, ArtIcon.Arrow), Top, new Vector2(210f, -60f), dev.NextSlot, 90f);
        UiKit.RoundButton("PreviousOutfit", box, Sign("Minus", "-"), Bottom, new Vector2(-210f, 60f), dev.PreviousOutfit, 90f);
        UiKit.RoundButton("NextOutfit", box, Sign("Plus", "+"), Bottom, new Vector2(210f, 60f), dev.NextOutfit, 90f);
        box.GameObject.SetActive(false);
        UiKit.RoundButton("DeveloperToggle", frame, ModeArt.Round("Developer", Palette.Plum, ArtIcon.Gear), TopLeft, new Vector2(55f, -55f), () => box.GameObject.SetActive(!box.GameObject.ActiveSelf), 80f);
    }

    private static Sprite Sign(string name, string text) => Pictures.Get("Art/Modes/" + name, 120f, 120f, a =>
    {
        a.EllipseBody(new SkiaSharp.SKRect(10f, 8f, 110f, 108f), Palette.Leaf, shadow: false);
        a.Text(text, 60f, 56f, 70f, Palette.White);
    });
}
