/*
 * Builds the studio window in code and wires it to a StudioHandler. Build first makes a root
 * object that carries the handlers and the developer key, then a separate canvas with the frame,
 * the props, the slot strip and the controls. It returns the handler with its window, frame,
 * characters' place and slots filled in. The canvas starts switched off while the root is left on,
 * and the close button and the modal window both shut it through ChangeWindowState(false). Places
 * are offsets from the centre of a 1080 × 1920 layout.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Outfits;
using Zulos.Shell;

namespace Zulos.Scenes;

/// <summary>
/// Developer builds only: the studio window (Ctrl+T) with its 900 × 900 frame of props, the row of character slots
/// that place copies in it, the size and turn sliders and the two move buttons; and the area screenshot (F8) of
/// the frame.
/// </summary>
public static class StudioObjects
{
    /// <summary>
    /// Lies between the task list (72) and the chat (90), so the chat still covers the studio.
    /// </summary>
    public const int WindowOrder = 78;
    public static readonly Vector2 FrameSize = new(900f, 900f);

    /// <summary>The frame's centre on the screen.</summary>
    public static readonly Vector2 FrameCentre = new(540f, 1100f);

    public static readonly Vector2 PropSize = new(200f, 200f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// In layout units, unlike Centre, which is an anchor fraction. A screen point minus this gives
    /// the offset from the centre: FrameCentre becomes (0, 140).
    /// </summary>
    private static readonly Vector2 ScreenCentre = new(540f, 960f);

    /// <summary>
    /// Offsets from the frame's centre, matched by index to StudioArt.PropNames, so a seventh name
    /// needs a seventh place or Build fails with an index error. With props 200 wide, the outermost
    /// edges lie at 290 + 100 = 390, inside the frame's half width of 450.
    /// </summary>
    private static readonly Vector2[] PropPlaces =
    [
        new(-290f, 250f), new(0f, 290f), new(290f, 250f), new(-290f, -120f), new(0f, -40f), new(290f, -120f),
    ];

    public static StudioHandler Build()
    {
        var root = new GameObject("StudioHandler");
        var studio = root.AddComponent<StudioHandler>();
        root.AddComponent<StudioDeveloperKey>();

        var canvas = UiKit.ScreenCanvas("StudioWindow", WindowOrder);
        var backdrop = UiKit.Rect("Backdrop", canvas.Transform, Centre, new Vector2(1080f, 1920f), Vector2.Zero);
        backdrop.GameObject.AddComponent<Image>(i => i.Color = Palette.Lighter(Palette.Lilac, 0.55f));
        var title = DialogKit.Label("Title", canvas.Transform, new Vector2(-260f, 700f), new Vector2(480f, 110f), 80f, Palette.Plum);
        title.Value = "Studio";
        var hint = DialogKit.Label("Hint", canvas.Transform, new Vector2(-80f, 625f), new Vector2(840f, 50f), 32f, Palette.Ink);
        hint.Value = "Drag the props; F8 saves a picture of the frame.";
        UiKit.RoundButton("CloseButton", canvas.Transform, ModeArt.Round("Close", Palette.Coral, ArtIcon.Cross), Centre, new Vector2(440f, 700f), () => studio.ChangeWindowState(false), 120f);

        var frame = UiKit.Rect("ItemsWindow", canvas.Transform, Centre, FrameSize, FrameCentre - ScreenCentre);
        frame.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = StudioArt.Backdrop();
            i.RaycastTarget = false;
        });
        // Created before the props, so it comes ahead of them among the frame's children.
        var characters = DialogKit.Stretched("CharactersPlace", frame);
        studio.itemsWindow = frame;
        studio.charactersPlace = characters;
        for (var i = 0; i < StudioArt.PropNames.Count; i++)
        {
            var name = StudioArt.PropNames[i];
            var prop = UiKit.Rect(name, frame, Centre, PropSize, PropPlaces[i]);
            prop.GameObject.AddComponent<Image>(img => img.Sprite = StudioArt.Prop(name));
            prop.GameObject.AddComponent<StudioObjectDrag>();
        }

        SlotRow(canvas.Transform, studio);
        Controls(canvas.Transform);

        // Uses the same close action as the button, so both ways out leave the handler in the same
        // state.
        canvas.GameObject.AddComponent<ModalWindow>(m => m.close = () => studio.ChangeWindowState(false));
        canvas.GameObject.SetActive(false);
        studio.studioWindow = canvas.GameObject;

        // Sits on the root, not on the canvas, so switching the window off does not switch this
        // component off. The area is the frame itself, which leaves the slots and sliders out of
        // the picture.
        root.AddComponent<ScreenShotHandler>(s => s.gameObjectArea = frame);
        root.AddComponent<InicializeScreenCapture>();
        return studio;
    }

    /// <summary>The 25 slot cards in a strip that scrolls sideways; each press places or takes away its character.</summary>
    private static void SlotRow(Transform canvas, StudioHandler studio)
    {
        // The centre at y 485 and the height of 310 span 330 to 640, just under the frame, whose
        // lower edge is at 1100 - 450 = 650.
        var view = UiKit.Rect("StudioSlots", canvas, Centre, new Vector2(1040f, 310f), new Vector2(540f, 485f) - ScreenCentre);
        view.GameObject.AddComponent<Image>(i =>
        {
            i.Color = Palette.Cream;
            i.CornerRadius = 40f;
        });
        view.GameObject.AddComponent<RectMask>();
        // Anchor and pivot are both at the left edge, so the strip grows to the right when the
        // fitter widens it and the first card stays at the start.
        var content = UiKit.Rect("Content", view, new Vector2(0f, 0.5f), new Vector2(1040f, 310f), Vector2.Zero, new Vector2(0f, 0.5f));
        content.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(SlotObjects.CardWidth, SlotObjects.CardHeight);
            g.Spacing = new Vector2(16f, 0f);
            g.Padding = new RectPadding(16f, 16f, 5f, 5f);
            g.Constraint = GridConstraint.FixedColumnCount;
            // As many columns as slots keeps the cards in a single row.
            g.ConstraintCount = TamagoHandler.maxTamagoCount;
            g.ChildAlignment = TextAnchor.MiddleLeft;
        });
        // Replaces the starting width of 1040 with what the grid needs: for 25 cards, 25 card
        // widths + 24 × 16 spacing + 32 padding.
        content.GameObject.AddComponent<ContentSizeFitter>(f => f.HorizontalFit = FitMode.PreferredSize);
        view.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = content;
            s.Horizontal = true;
            s.Vertical = false;
        });

        // Slots are added in id order, so a slot's index in this run matches the id its route was
        // made from.
        for (var id = 0; id < TamagoHandler.maxTamagoCount; id++)
        {
            var slot = SlotObjects.Card(content, SlotObjects.Route(id), shouldUpdate: false);
            var modifier = slot.GameObject.AddComponent<NubiSlotModifierStudio>();
            // The card must already carry a Button; the studio's own press action is added to it
            // here.
            slot.GameObject.GetComponent<Button>()!.OnClick.AddPersistentListener(modifier.OnClick);
            studio.slots.Add(slot);
        }
    }

    /// <summary>The size and turn sliders and the move buttons, all acting on the prop pressed last.</summary>
    private static void Controls(Transform canvas)
    {
        // Both sliders keep the instance found now, while the move buttons look it up at each
        // press and do nothing if there is none.
        var tool = SavePresets.Instance;
        var size = DialogKit.Label("SizeLabel", canvas, new Vector2(290f, 290f) - ScreenCentre, new Vector2(420f, 50f), 36f, Palette.Ink);
        size.Value = "Size";
        UiKit.KnobSlider("SizeSlider", canvas, new Vector2(420f, 40f), new Vector2(290f, 240f) - ScreenCentre, Palette.Ocean, 0.3f, 2f, 1f)
            .GameObject.AddComponent<AdjustSizeToSlider>(a => a.savePresets = tool);
        var turn = DialogKit.Label("TurnLabel", canvas, new Vector2(290f, 160f) - ScreenCentre, new Vector2(420f, 50f), 36f, Palette.Ink);
        turn.Value = "Turn";
        UiKit.KnobSlider("TurnSlider", canvas, new Vector2(420f, 40f), new Vector2(290f, 110f) - ScreenCentre, Palette.Berry, -180f, 180f, 0f)
            .GameObject.AddComponent<AdjustRotationToSlider>(a => a.savePresets = tool);

        UiKit.RoundButton("MoveUpButton", canvas, Arrow("MoveUp", up: true), Centre, new Vector2(760f, 200f) - ScreenCentre, () => SavePresets.Instance.OrNull()?.MoveUpObject(), 130f);
        UiKit.RoundButton("MoveDownButton", canvas, Arrow("MoveDown", up: false), Centre, new Vector2(920f, 200f) - ScreenCentre, () => SavePresets.Instance.OrNull()?.MoveDownObject(), 130f);
        var front = DialogKit.Label("FrontLabel", canvas, new Vector2(760f, 100f) - ScreenCentre, new Vector2(160f, 50f), 32f, Palette.Ink);
        front.Value = "Front";
        var back = DialogKit.Label("BackLabel", canvas, new Vector2(920f, 100f) - ScreenCentre, new Vector2(160f, 50f), 32f, Palette.Ink);
        back.Value = "Back";
    }

    private static Sprite Arrow(string name, bool up) => Pictures.Get("Art/Studio/" + name, ModeArt.ButtonSize, ModeArt.ButtonSize, a =>
    {
        // The body spans y from 6 to size - 10, so its middle is size / 2 - 2. The arrow is turned
        // and drawn about that same point to stay centred on it.
        var c = ModeArt.ButtonSize / 2f;
        a.EllipseBody(new SkiaSharp.SKRect(8f, 6f, ModeArt.ButtonSize - 8f, ModeArt.ButtonSize - 10f), up ? Palette.Leaf : Palette.Plum);
        a.Canvas.Save();
        // Skia turns clockwise for positive degrees, so -90 and 90 point the one arrow icon in
        // opposite directions. Save and Restore keep the turn from reaching later drawing.
        a.Canvas.RotateDegrees(up ? -90f : 90f, c, c - 2f);
        a.Icon(ArtIcon.Arrow, c, c - 2f, ModeArt.ButtonSize * 0.46f, Palette.White);
        a.Canvas.Restore();
    });
}
