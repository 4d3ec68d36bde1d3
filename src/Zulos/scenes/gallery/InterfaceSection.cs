/*
 * Builds one world-space canvas with a single window on it and hangs every control from that
 * window's transform. Build makes the canvas, the window and the plain labels, and calls one
 * helper for each control in between. The helpers make their parts through Panel, Label and
 * Stretch, which pass the work to DialogKit, and then add the component that ties those parts
 * together. Nothing is returned or kept in a field: the click count and the label the slider
 * updates live in the listeners that capture them.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;

namespace Zulos.Scenes.Gallery;

/// <summary>
/// The interface's card of the gallery (y -190..330): a window with one row of controls (a click counter, a
/// slider, a toggle, an input field), a scrolling grid and labels in the game's languages.
/// </summary>
public static class InterfaceSection
{
    // The row of controls, in the window's own units (its centre at 0, 0).
    private const float RowY = 150f;

    /// <summary>
    /// Picked by cell index modulo the length, so colours can be added or removed without touching
    /// the grid loop.
    /// </summary>
    private static readonly Color[] cellColours = [Palette.Peach, Palette.Mint, Palette.Sky, Palette.Lilac, Palette.Butter, Palette.Rose];

    public static void Build()
    {
        var canvas = GameObject.CreateUI("Interface").AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.WorldSpace;
            c.SortingLayerName = "UI";
        });
        // Centred at y 70, the 540 high canvas spans y -200..340. The 520 high window inside it
        // spans -190..330, which leaves a margin of 10 above and below.
        canvas.RectTransform.SizeDelta = new Vector2(1080f, 540f);
        canvas.Transform.LocalPosition = new Vector3(0f, 70f, 0f);
        var root = canvas.Transform;

        // Looks like the gallery's other cards, drawn by the interface instead.
        var window = Panel("Window", root, Vector2.Zero, new Vector2(1050f, 520f), GalleryPanel.Fill, GalleryPanel.CornerRadius);
        window.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline;
            o.Width = Palette.OutlineWidth;
        });
        var w = window.Transform;
        // 260 is half the window's height, so the title is measured down from the top edge. Change
        // both numbers together.
        Label("Title", w, "Interface", new Vector2(0f, 260f - GalleryPanel.HeadingInset), new Vector2(900f, 50f), GalleryPanel.HeadingSize, TextAnchor.MiddleCenter);

        ClickCounter(w);
        VolumeSlider(w);
        SoundToggle(w);
        NameField(w);
        ScrollingGrid(w);

        Label("Languages", w, "Olá! Ação, niño, perché", new Vector2(0f, -140f), new Vector2(960f, 44f), 36f, TextAnchor.MiddleCenter);
        Label("Greetings", w, "Hello! · Olá! · ¡Hola! · Ciao!", new Vector2(0f, -184f), new Vector2(960f, 40f), 32f, TextAnchor.MiddleCenter);
        Label("Rich", w, "A <color=#FF7B6B>coral</color> word and a <color=#5DBB63>green</color> one", new Vector2(0f, -226f), new Vector2(960f, 40f), 32f, TextAnchor.MiddleCenter);
    }

    /// <summary>
    /// The count is a local captured by the listener, so it lasts as long as the button does and
    /// starts from 0 at each Build.
    /// </summary>
    private static void ClickCounter(Transform parent)
    {
        var face = Panel("Counter", parent, new Vector2(-385f, RowY), new Vector2(200f, 76f), Palette.Coral, 38f);
        var label = Label("Counter label", face.Transform, "Clicks: 0", Vector2.Zero, new Vector2(190f, 70f), 34f, TextAnchor.MiddleCenter, Palette.White);
        var clicks = 0;
        var button = face.GameObject.AddComponent<Button>();
        // The increment comes before the text is joined, so the first click shows "Clicks: 1".
        button.OnClick.AddListener(() => label.Value = "Clicks: " + ++clicks);
    }

    private static void SoundToggle(Transform parent)
    {
        var box = Panel("Toggle", parent, new Vector2(40f, RowY), new Vector2(64f, 64f), Palette.Cream, 14f);
        box.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline;
            o.Width = 4f;
        });
        // The mark is a child of the box, centred in it: 38 inside 64 leaves 13 on each side.
        var mark = Panel("Checkmark", box.Transform, Vector2.Zero, new Vector2(38f, 38f), Palette.Leaf, 10f);
        box.GameObject.AddComponent<Toggle>(t =>
        {
            // The mark is handed over before IsOn, so the toggle already has it when it is
            // switched on.
            t.Checkmark = mark;
            t.IsOn = true;
        });
        Label("Toggle label", parent, "Sound on", new Vector2(172f, RowY), new Vector2(160f, 64f), 32f, TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// The bar carries the Slider; fill and handle each sit in an area stretched over the bar, so
    /// the slider places them relative to the bar's whole length.
    /// </summary>
    private static void VolumeSlider(Transform parent)
    {
        var bar = Panel("Slider", parent, new Vector2(-140f, RowY + 12f), new Vector2(220f, 30f), Palette.Lilac, 15f);
        var fillArea = Stretch("Fill Area", bar.Transform);
        // Zero size is only a start: the Stretch call that follows fits the fill to its area.
        var fill = Panel("Fill", fillArea, Vector2.Zero, Vector2.Zero, Palette.Coral, 15f);
        Stretch(fill.RectTransform);
        var handleArea = Stretch("Handle Area", bar.Transform);
        var handle = Panel("Handle", handleArea, Vector2.Zero, new Vector2(46f, 46f), Palette.White, 23f);
        handle.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline;
            o.Width = 4f;
        });
        // Starts with the text for 5 written out, because the listener is added after the slider
        // has its first value. Change this text together with s.Value.
        var value = Label("Slider value", parent, "Value: 5", new Vector2(-140f, RowY - 34f), new Vector2(220f, 34f), 26f, TextAnchor.MiddleCenter);
        var slider = bar.GameObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill.RectTransform;
            s.HandleRect = handle.RectTransform;
            // The maximum is set before the value, so that 5 already falls within the range when
            // it is assigned.
            s.MaxValue = 10f;
            s.WholeNumbers = true;
            s.Value = 5f;
        });
        // The invariant culture keeps the number's form the same whatever the device's language.
        slider.OnValueChanged.AddListener(v => value.Value = "Value: " + v.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static void NameField(Transform parent)
    {
        var box = Panel("Name field", parent, new Vector2(375f, RowY), new Vector2(250f, 76f), Palette.Cream, 22f);
        box.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline;
            o.Width = 4f;
        });
        // Text and hint share one position, size and alignment, so typed letters begin where the
        // hint began. A width of 222 inside the box's 250 leaves 14 on each side.
        var text = Label("Name text", box.Transform, "", Vector2.Zero, new Vector2(222f, 70f), 30f, TextAnchor.MiddleLeft);
        var hint = Label("Name hint", box.Transform, "Type a name...", Vector2.Zero, new Vector2(222f, 70f), 30f, TextAnchor.MiddleLeft, Palette.Shade);
        box.GameObject.AddComponent<InputField>(f =>
        {
            f.TextComponent = text;
            f.Placeholder = hint;
            f.CharacterLimit = 12;
            f.CaretColor = Palette.Ink;
        });
    }

    /// <summary>
    /// The content hangs from the view's top edge and takes its height from its cells, while the
    /// mask cuts off what reaches past the view. Twenty cells in 8 columns make 3 rows: 16 + 3 ×
    /// 100 + 2 × 16 + 16 = 364 high in a view of 190, so 174 is left to scroll.
    /// </summary>
    private static void ScrollingGrid(Transform parent)
    {
        var view = Panel("Scroll view", parent, new Vector2(0f, -12f), new Vector2(980f, 190f), Palette.Cream, 28f);
        view.GameObject.AddComponent<RectMask>();
        var content = GameObject.CreateUI("Content", view.Transform).RectTransform!;
        // Anchors along the whole top edge, with the pivot at the top too, make the content as
        // wide as the view and let it grow downwards only. A centred pivot would push the first
        // row up out of view.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        // With stretched anchors a zero width means exactly the view's width. The zero height is
        // replaced by the size fitter.
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        content.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(100f, 100f);
            g.Spacing = new Vector2(16f, 16f);
            g.Padding = new RectPadding(16f, 16f, 16f, 16f);
            g.Constraint = GridConstraint.FixedColumnCount;
            // Eight columns need 8 × 100 + 7 × 16 + 2 × 16 = 944 of the view's 980. A ninth would
            // make the row 1060 and run past the mask.
            g.ConstraintCount = 8;
            g.ChildAlignment = TextAnchor.UpperCenter;
        });
        // Without this the content would keep its zero height and the scroll view would have no
        // length to move through.
        content.GameObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        for (var i = 0; i < 20; i++)
        {
            // Index 6 wraps round to the first colour, so "Cell 7" is Peach again.
            var cell = Panel("Cell " + (i + 1), content, Vector2.Zero, new Vector2(100f, 100f), cellColours[i % cellColours.Length], 22f);
            // The number covers its whole cell, so it is taken out of pointer hits and the cell
            // behind it receives them.
            Label("Cell label", cell.Transform, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Vector2.Zero, new Vector2(100f, 100f), 44f, TextAnchor.MiddleCenter).RaycastTarget = false;
        }

        view.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = content;
            // The masked panel is its own viewport, so the visible area and the scroll limits come
            // from the same rectangle.
            s.Viewport = view.RectTransform;
            s.Horizontal = false;
        });
    }

    private static Image Panel(string name, Transform parent, Vector2 position, Vector2 size, Color color, float radius) =>
        DialogKit.Panel(name, parent, position, size, color, radius);

    /// <summary>
    /// DialogKit.Label takes no text, so it is set afterwards. A null colour falls back to Ink.
    /// </summary>
    private static Text Label(string name, Transform parent, string text, Vector2 position, Vector2 size, float fontSize, TextAnchor alignment, Color? color = null)
    {
        var label = DialogKit.Label(name, parent, position, size, fontSize, color ?? Palette.Ink, alignment);
        label.Value = text;
        return label;
    }

    private static RectTransform Stretch(string name, Transform parent) => DialogKit.Stretched(name, parent);

    /// <summary>
    /// Stretches a rectangle that already exists, where the overload above creates a new one under
    /// the parent.
    /// </summary>
    private static RectTransform Stretch(RectTransform rect) => DialogKit.Stretch(rect);
}
