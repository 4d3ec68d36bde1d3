using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;

namespace Zulos.Scenes.Gallery;

/// <summary>
/// The interface's corner of the gallery (x -540..540, y -880..300): a window with a click counter, a slider,
/// a toggle, an input field, a scrolling grid and labels in the game's languages.
/// </summary>
public static class InterfaceSection
{
    private static readonly Color[] cellColours = [Palette.Peach, Palette.Mint, Palette.Sky, Palette.Lilac, Palette.Butter, Palette.Rose];

    public static void Build()
    {
        var canvas = GameObject.CreateUI("Interface").AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.WorldSpace;
            c.SortingLayerName = "UI";
        });
        canvas.RectTransform.SizeDelta = new Vector2(1080f, 1180f);
        canvas.Transform.LocalPosition = new Vector3(0f, -290f, 0f);
        var root = canvas.Transform;

        var window = Panel("Window", root, Vector2.Zero, new Vector2(1020f, 1140f), Palette.White, 48f);
        window.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline;
            o.Width = Palette.OutlineWidth;
        });
        var w = window.Transform;
        Label("Title", w, "Interface", new Vector2(0f, 510f), new Vector2(900f, 80f), 56f, TextAnchor.MiddleCenter);

        ClickCounter(w);
        VolumeSlider(w);
        SoundToggle(w);
        NameField(w);
        ScrollingGrid(w);

        Label("Languages", w, "Olá! Ação, niño, perché", new Vector2(0f, -400f), new Vector2(960f, 60f), 46f, TextAnchor.MiddleCenter);
        Label("Greetings", w, "Hello! · Olá! · ¡Hola! · Ciao!", new Vector2(0f, -460f), new Vector2(960f, 60f), 40f, TextAnchor.MiddleCenter);
        Label("Rich", w, "A <color=#FF7B6B>coral</color> word and a <color=#5DBB63>green</color> one", new Vector2(0f, -520f), new Vector2(960f, 60f), 40f, TextAnchor.MiddleCenter);
    }

    private static void ClickCounter(Transform parent)
    {
        var face = Panel("Counter", parent, new Vector2(-250f, 380f), new Vector2(400f, 110f), Palette.Coral, 40f);
        var label = Label("Counter label", face.Transform, "Clicks: 0", Vector2.Zero, new Vector2(380f, 100f), 44f, TextAnchor.MiddleCenter, Palette.White);
        var clicks = 0;
        var button = face.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => label.Value = "Clicks: " + ++clicks);
    }

    private static void SoundToggle(Transform parent)
    {
        var box = Panel("Toggle", parent, new Vector2(110f, 380f), new Vector2(80f, 80f), Palette.Cream, 16f);
        box.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline;
            o.Width = 4f;
        });
        var mark = Panel("Checkmark", box.Transform, Vector2.Zero, new Vector2(48f, 48f), Palette.Leaf, 12f);
        box.GameObject.AddComponent<Toggle>(t =>
        {
            t.Checkmark = mark;
            t.IsOn = true;
        });
        Label("Toggle label", parent, "Sound on", new Vector2(310f, 380f), new Vector2(280f, 80f), 44f, TextAnchor.MiddleLeft);
    }

    private static void VolumeSlider(Transform parent)
    {
        var bar = Panel("Slider", parent, new Vector2(-250f, 240f), new Vector2(400f, 36f), Palette.Lilac, 18f);
        var fillArea = Stretch("Fill Area", bar.Transform);
        var fill = Panel("Fill", fillArea, Vector2.Zero, Vector2.Zero, Palette.Coral, 18f);
        Stretch(fill.RectTransform);
        var handleArea = Stretch("Handle Area", bar.Transform);
        var handle = Panel("Handle", handleArea, Vector2.Zero, new Vector2(56f, 56f), Palette.White, 28f);
        handle.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline;
            o.Width = 4f;
        });
        var value = Label("Slider value", parent, "Value: 5", new Vector2(-250f, 180f), new Vector2(400f, 50f), 36f, TextAnchor.MiddleCenter);
        var slider = bar.GameObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill.RectTransform;
            s.HandleRect = handle.RectTransform;
            s.MaxValue = 10f;
            s.WholeNumbers = true;
            s.Value = 5f;
        });
        slider.OnValueChanged.AddListener(v => value.Value = "Value: " + v.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static void NameField(Transform parent)
    {
        var box = Panel("Name field", parent, new Vector2(250f, 230f), new Vector2(440f, 90f), Palette.Cream, 24f);
        box.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline;
            o.Width = 4f;
        });
        var text = Label("Name text", box.Transform, "", Vector2.Zero, new Vector2(400f, 80f), 40f, TextAnchor.MiddleLeft);
        var hint = Label("Name hint", box.Transform, "Type a name...", Vector2.Zero, new Vector2(400f, 80f), 40f, TextAnchor.MiddleLeft, Palette.Shade);
        box.GameObject.AddComponent<InputField>(f =>
        {
            f.TextComponent = text;
            f.Placeholder = hint;
            f.CharacterLimit = 12;
            f.CaretColor = Palette.Ink;
        });
    }

    private static void ScrollingGrid(Transform parent)
    {
        var view = Panel("Scroll view", parent, new Vector2(0f, -90f), new Vector2(900f, 390f), Palette.Cream, 32f);
        view.GameObject.AddComponent<RectMask>();
        var content = GameObject.CreateUI("Content", view.Transform).RectTransform!;
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        content.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(150f, 150f);
            g.Spacing = new Vector2(20f, 20f);
            g.Padding = new RectPadding(20f, 20f, 20f, 20f);
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 5;
            g.ChildAlignment = TextAnchor.UpperCenter;
        });
        content.GameObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        for (var i = 0; i < 20; i++)
        {
            var cell = Panel("Cell " + (i + 1), content, Vector2.Zero, new Vector2(150f, 150f), cellColours[i % cellColours.Length], 28f);
            Label("Cell label", cell.Transform, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Vector2.Zero, new Vector2(150f, 150f), 56f, TextAnchor.MiddleCenter).RaycastTarget = false;
        }

        view.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = content;
            s.Viewport = view.RectTransform;
            s.Horizontal = false;
        });
    }

    private static Image Panel(string name, Transform parent, Vector2 position, Vector2 size, Color color, float radius)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect.GameObject.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = radius;
        });
    }

    private static Text Label(string name, Transform parent, string text, Vector2 position, Vector2 size, float fontSize, TextAnchor alignment, Color? color = null)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect.GameObject.AddComponent<Text>(t =>
        {
            t.Value = text;
            t.FontSize = fontSize;
            t.Alignment = alignment;
            t.Color = color ?? Palette.Ink;
            t.RaycastTarget = false;
        });
    }

    private static RectTransform Stretch(string name, Transform parent) => Stretch(GameObject.CreateUI(name, parent).RectTransform!);

    private static RectTransform Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }
}
