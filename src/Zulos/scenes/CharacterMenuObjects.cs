/*
 * Builds the character menu in code: a small world-space canvas copied for each character, and two
 * windows they share on the main menus' canvas. CanvasTemplate wraps BuildCanvas, and
 * CharacterObjects.Managers hands it to the roster as a prefab. SharedWindows stores its buttons,
 * need bars and windows in the TamagoHandlerUI it is given, then hides both windows. The two sides
 * share NeedIcon, and a need travels between the methods as an index from 0 to 3 into the tables
 * below.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Shell.Localisation;
using Zulos.Talk;

namespace Zulos.Scenes;

/// <summary>
/// The character menu: the canvas each character carries over its head (name plate and four need icons) and the
/// two shared windows above the lower bar, its actions and its needs.
/// </summary>
public static class CharacterMenuObjects
{
    /// <summary>
    /// The height holds two rows: the icons, centred 44 above the bottom and 76 high, span 6 to 82,
    /// and the name plate, centred 40 below the top, spans 112 to 188.
    /// </summary>
    public static readonly Vector2 CanvasSize = new(340f, 190f);
    public const float NamePlateWidth = 300f;
    public const float NameSize = 40f;

    public static readonly Vector2 ActionsSize = new(720f, 170f);
    public static readonly Vector2 NeedsSize = new(640f, 210f);

    /// <summary>Above the lower bar (which ends at y 170), the actions first and the needs over them.</summary>
    public const float ActionsBottom = 190f;
    /// <summary>
    /// Comes to 396. The 170 repeats the height in ActionsSize, so change both together; the 36 is
    /// the gap left between the windows.
    /// </summary>
    public const float NeedsBottom = ActionsBottom + 170f + 36f;

    public const float BarWidth = 190f;
    public const float BarHeight = 26f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>
    /// The position here is the need index: 0 hunger, 1 energy, 2 hygiene, 3 happiness. needStats,
    /// barColours, the glyph number and the assignments in BuildCanvas and SharedWindows all follow
    /// it, so a new order must reach each of them. CharacterReadout has its own order, with
    /// happiness before hygiene.
    /// </summary>
    private static readonly string[] needNames = ["Hunger", "Energy", "Hygiene", "Happy"];
    private static readonly TamagoHandler.TamagoStats[] needStats =
        [TamagoHandler.TamagoStats.Hunger, TamagoHandler.TamagoStats.Energy, TamagoHandler.TamagoStats.Hygiene, TamagoHandler.TamagoStats.Happiness];

    private static readonly Color[] barColours = [Palette.Coral, Palette.Gold, Palette.Ocean, Palette.Berry];

    /// <summary>The template of a character's own canvas; each character makes its copy at its creation.</summary>
    public static Template CanvasTemplate() => new("NubiCanvas", BuildCanvas, ui: true);

    /// <summary>The shared windows on the main menus' canvas, wired into the menu; both start hidden.</summary>
    public static void SharedWindows(Transform canvas, TamagoHandlerUI ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        var actions = Window("InteractablesWindow", canvas, ActionsSize, ActionsBottom, nameof(GameText.interactions));
        // Centre of the first button. Action moves x on by 170 after each one, giving -255, -85,
        // 85 and 255, a row centred in the window with 40 between buttons 130 wide. The order of
        // these calls is therefore the order on screen, and a fifth button would need a new start.
        var x = -255f;
        ui.setOutfitButton = Action("SetOutfitButton", actions, CharacterMenuArt.Dress(), ref x);
        ui.danceButton = Action("DanceButton", actions, CharacterMenuArt.Dance(), ref x);
        ui.showerButton = Action("ShowerButton", actions, CharacterMenuArt.Bath(), ref x);
        ui.talkButton = Action("TalkButton", actions, ModeArt.Talk(), ref x);
        ui.talkButton.GameObject.AddComponent<DialogueTalkButton>();

        var needs = Window("StatsWindow", canvas, NeedsSize, NeedsBottom, nameof(GameText.needs));
        // Two columns of blocks 290 by 72: the left spans -295 to 5 and the right 15 to 305,
        // inside the window's half width of 320. The rows at 28 and -58 leave 14 between them.
        ui.hungerStat = Stat(needs, 0, new Vector2(-150f, 28f));
        ui.energyStat = Stat(needs, 1, new Vector2(160f, 28f));
        ui.hygieneStat = Stat(needs, 2, new Vector2(-150f, -58f));
        ui.happyStat = Stat(needs, 3, new Vector2(160f, -58f));

        ui.interactablesWindow = actions.GameObject;
        ui.statsWindow = needs.GameObject;
        actions.GameObject.SetActive(false);
        needs.GameObject.SetActive(false);
    }

    private static void BuildCanvas(GameObject go)
    {
        var canvas = go.AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.WorldSpace;
            c.SortingLayerName = "WorldUI";
        });

        // Over the character's head, but never in the way of a tap on a character or the house.
        go.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        var root = canvas.RectTransform;
        root.SizeDelta = CanvasSize;
        // With the pivot at the bottom centre, the canvas extends upwards from the point where it
        // is placed.
        root.Pivot = Bottom;

        var plate = UiKit.Plate("NamePlate", root, Top, new Vector2(NamePlateWidth, 76f), new Vector2(0f, -40f), Palette.Cream, 38f);
        var name = UiKit.Label("Name", plate, "", Centre, new Vector2(NamePlateWidth - 36f, 64f), Vector2.Zero, NameSize);
        name.ShrinkToFit(UiKit.LeastNameSize, NameSize);

        var icons = new Image[needNames.Length];
        for (var i = 0; i < icons.Length; i++)
        {
            // The centres fall at -126, -42, 42 and 126, so icons 76 wide stand 8 apart.
            icons[i] = NeedIcon(needNames[i] + "Icon", root, i, Bottom, new Vector2(-126f + (84f * i), 44f), 76f);
        }

        // Added last because it takes the label and the icons made above; the indices must match
        // needNames.
        go.AddComponent<NubiCanvas>(n =>
        {
            n.nubiName = name;
            n.hungerImage = icons[0];
            n.energyImage = icons[1];
            n.hygieneImage = icons[2];
            n.happyImage = icons[3];
        });
    }

    /// <summary>A need icon: the disc that the urgency tints, with its glyph on top.</summary>
    private static Image NeedIcon(string name, Transform parent, int need, Vector2 anchor, Vector2 position, float size)
    {
        // The disc and the glyph are separate images, so tinting the returned disc leaves the
        // glyph's own colour alone. The glyph is a child, stretched over the disc. BuildCanvas
        // keeps the disc for NubiCanvas, while Stat ignores it.
        var rect = UiKit.Rect(name, parent, anchor, new Vector2(size, size), position);
        var disc = rect.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = CharacterMenuArt.NeedDisc();
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        var glyph = DialogKit.Stretched("Glyph", rect);
        glyph.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = CharacterMenuArt.NeedGlyph(need);
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        return disc;
    }

    private static RectTransform Window(string name, Transform canvas, Vector2 size, float bottom, string titleKey)
    {
        // Anchor and pivot are both at the bottom, so the bottom argument is the height of the
        // window's lower edge above that of the canvas.
        var window = UiKit.Plate(name, canvas, Bottom, size, new Vector2(0f, bottom), Palette.Cream, size.Y / 2f, Bottom);
        var tab = UiKit.Plate("TitleTab", window, Top, new Vector2(250f, 54f), new Vector2(0f, 8f), Palette.Butter, 27f);
        var title = UiKit.Label("Title", tab, "", Centre, new Vector2(230f, 48f), Vector2.Zero, 34f);
        title.ShrinkToFit(22f, 34f);
        title.GameObject.AddComponent<UiTextLabel>();
        // The label is made empty and only the key is handed over. Callers build the key with
        // nameof, so renaming a GameText member changes the key as well.
        title.GameObject.AddComponent<GetSimpleTranslation>(t => t.textToSearch = titleKey);
        return window;
    }

    private static Button Action(string name, RectTransform window, Sprite face, ref float x)
    {
        // The click action is empty here; the button is returned so that SharedWindows can store
        // it in the menu's field.
        var button = UiKit.RoundButton(name, window, face, Centre, new Vector2(x, -10f), static () => { }, 130f);
        x += 170f;
        return button;
    }

    private static GameObject Stat(RectTransform window, int need, Vector2 position)
    {
        var stat = UiKit.Rect(needNames[need] + "Stat", window, Centre, new Vector2(290f, 72f), position);
        NeedIcon("Icon", stat, need, new Vector2(0f, 0.5f), new Vector2(34f, 0f), 68f);
        // The bar starts at 82, 14 past the icon's right edge at 68, and ends at 272 within the
        // block's 290. Half the width is added because the position is that of its centre.
        var bar = UiKit.Rect("Bar", stat, new Vector2(0f, 0.5f), new Vector2(BarWidth, BarHeight), new Vector2(82f + (BarWidth / 2f), 0f));
        bar.GameObject.AddComponent<Image>(i =>
        {
            i.Color = Palette.Outline.WithAlpha(0.18f);
            i.CornerRadius = BarHeight / 2f;
            i.RaycastTarget = false;
        });
        bar.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline;
            o.Width = Palette.OutlineWidth;
        });
        // Anchored and pivoted at the left end, so a change of width moves only the right end. It
        // starts at full width.
        var fill = UiKit.Rect("Fill", bar, new Vector2(0f, 0.5f), new Vector2(BarWidth, BarHeight), Vector2.Zero, new Vector2(0f, 0.5f));
        fill.GameObject.AddComponent<Image>(i =>
        {
            i.Color = barColours[need];
            i.CornerRadius = BarHeight / 2f;
            i.RaycastTarget = false;
        });
        // Receives the fill and the full width together, so BarWidth stays the one source for both
        // the drawn bar and its scale.
        stat.GameObject.AddComponent<NeedStat>(s =>
        {
            s.stat = needStats[need];
            s.fill = fill;
            s.width = BarWidth;
        });
        return stat.GameObject;
    }
}
