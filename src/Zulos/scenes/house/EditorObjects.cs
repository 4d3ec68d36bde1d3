/*
 * Builds the editor's canvas with two separate pieces, a hint card near the top and an adjustment
 * window near the bottom, then hands their controls to the CustomizeHouse component on the hub.
 * The canvas itself goes to the global objects. No behaviour is attached here: the buttons get
 * empty click actions, and the sliders and toggles get only their starting values. The hub's
 * customizeHouse must be set before Build runs, as HouseObjects.Root does.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.House;
using Zulos.Shell;

namespace Zulos.Scenes.House;

/// <summary>
/// The house editor's canvas: the hint card shown with the furniture list, and the adjustment window of the
/// selected piece (size and turn sliders, mirror and over/under toggles, send back, bring forward, delete, done),
/// which stands above the tray's bar where the list was.
/// </summary>
public static class EditorObjects
{
    public const int CanvasOrder = 72;

    /// <summary>
    /// Anchors are fractions of the parent: 0.5, 0 is the middle of the bottom edge.
    /// </summary>
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(GameManager hub, GlobalObjects global)
    {
        var editor = hub.customizeHouse;
        var canvas = UiKit.ScreenCanvas("CustomizeHouseUICanvas", CanvasOrder);
        global.customizeHouseUICanvas = canvas.GameObject;

        // Anchor and pivot are both the middle of the top edge, so -330 is the gap from the
        // canvas's top to the card's top.
        var hint = UiKit.Plate("CustomizationWindow", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(900f, 120f), new Vector2(0f, -330f), Palette.Butter, 40f, new Vector2(0.5f, 1f));
        UiKit.Label("Hint", hint, "", Centre, new Vector2(860f, 110f), Vector2.Zero, 34f).Translate(HouseTexts.Hint);
        hint.GameObject.SetActive(false);

        // Anchored and pivoted at the bottom, the window starts 240 up and ends at 570.
        var window = UiKit.Plate("AdjustmentsWindow", canvas.Transform, Bottom, new Vector2(1040f, 330f), new Vector2(0f, 240f), Palette.Cream, 50f, Bottom);
        // Lets the window's own plate take presses that land between the controls. Plate must have
        // added an Image, or this line throws.
        window.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        // Size runs from half to two and a half times, starting at 1. The turn slider runs half a
        // circle each way from 0.
        var size = Slider(window, "SizeSlider", new Vector2(-250f, 95f), 0.5f, 2.5f, 1f, HouseUiArt.SizeSign(), Palette.Leaf);
        var turn = Slider(window, "RotationSlider", new Vector2(250f, 95f), -180f, 180f, 0f, HouseUiArt.TurnSign(), Palette.Ocean);
        // The six round controls are 170 apart from -425 to 425. At 130 wide they leave gaps of 40
        // and end 30 inside the window's edges.
        var flip = ToggleButton(window, "FlipToggle", HouseUiArt.Control("Mirror"), new Vector2(-425f, -70f));
        var over = ToggleButton(window, "OverToggle", HouseUiArt.Control("Over"), new Vector2(-255f, -70f));
        var back = Button(window, "SendBackButton", HouseUiArt.Control("Back"), new Vector2(-85f, -70f));
        var forward = Button(window, "BringForwardButton", HouseUiArt.Control("Forward"), new Vector2(85f, -70f));
        var delete = Button(window, "DeleteButton", HouseUiArt.Control("Delete"), new Vector2(255f, -70f));
        var done = Button(window, "DoneButton", HouseUiArt.Control("Done"), new Vector2(425f, -70f));
        // Hint, window and canvas are switched off separately, so activating the canvas alone
        // shows neither piece.
        window.GameObject.SetActive(false);
        canvas.GameObject.SetActive(false);

        editor.customizationWindow = hint.GameObject;
        editor.adjustmentsWindow = window.GameObject;
        editor.furnitureSizeSlider = size;
        editor.furnitureRotationSlider = turn;
        editor.flipFurniture = flip;
        editor.setOverCharacterToggle = over;
        editor.layerItemUp = back;
        editor.layerItemDown = forward;
        editor.deleteItem = delete;
        editor.doneButton = done;
    }

    /// <summary>
    /// Sign and bar are placed around one point: the sign's centre 200 to the left, the bar's 40 to
    /// the right. For the size slider at x -250 the sign spans -482..-418 and the bar -380..-40.
    /// </summary>
    private static Slider Slider(RectTransform parent, string name, Vector2 at, float min, float max, float value, Sprite sign, Color colour)
    {
        var icon = UiKit.Rect(name + "Icon", parent, Centre, new Vector2(64f, 64f), at + new Vector2(-200f, 0f));
        icon.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = sign;
            i.RaycastTarget = false;
        });
        return UiKit.KnobSlider(name, parent, new Vector2(340f, 34f), at + new Vector2(40f, 0f), colour, min, max, value);
    }

    private static Button Button(RectTransform parent, string name, Sprite face, Vector2 at) =>
        UiKit.RoundButton(name, parent, face, Centre, at, static () => { }, 130f);

    // A round button that keeps a tick while on.
    private static Toggle ToggleButton(RectTransform parent, string name, Sprite face, Vector2 at)
    {
        var rect = UiKit.Rect(name, parent, Centre, new Vector2(130f, 130f), at);
        rect.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = face;
            i.PreserveAspect = true;
        });
        // Anchored to the button's top right corner and shifted 12 inwards on both axes, so the
        // tick leaves most of the face visible.
        var tick = UiKit.Rect("Checkmark", rect, new Vector2(1f, 1f), new Vector2(56f, 56f), new Vector2(-12f, -12f));
        var mark = tick.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = ModeArt.Round("Tick", Palette.Gold, ArtIcon.Check);
            // The tick overlaps the button, so it ignores the pointer and a press there reaches
            // the face below.
            i.RaycastTarget = false;
        });
        return rect.GameObject.AddComponent<Toggle>(t =>
        {
            t.Checkmark = mark;
            t.IsOn = false;
        });
    }
}
