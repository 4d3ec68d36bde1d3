using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;

namespace Zulos.Scenes;

/// <summary>Small builders for interface elements: canvases, placed rectangles, rounded plates, labels and round buttons.</summary>
public static class UiKit
{
    /// <summary>A canvas over the world and under the loading cover, on the interface layer.</summary>
    public static Canvas ScreenCanvas(string name, int order, Transform? parent = null) =>
        GameObject.CreateUI(name, parent).AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.ScreenSpaceCamera;
            c.SortingLayerName = "UI";
            c.SortingOrder = order;
        });

    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivot = null)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rounded plate with the dark outline; it takes no touches.</summary>
    public static RectTransform Plate(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, Color color, float radius, Vector2? pivot = null)
    {
        var rect = Rect(name, parent, anchor, size, position, pivot);
        rect.GameObject.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = radius;
            i.RaycastTarget = false;
        });
        rect.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline;
            o.Width = Palette.OutlineWidth;
        });
        return rect;
    }

    /// <summary>The least size a character's name shrinks to on its plate: still readable at a glance.</summary>
    public const float LeastNameSize = 26f;

    public static Text Label(string name, Transform parent, string text, Vector2 anchor, Vector2 size, Vector2 position, float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rect = Rect(name, parent, anchor, size, position);
        return rect.GameObject.AddComponent<Text>(t =>
        {
            t.Value = text;
            t.FontSize = fontSize;
            t.Alignment = alignment;
            t.Color = Palette.Ink;
            t.RaycastTarget = false;
        });
    }

    /// <summary>A round picture button that calls <paramref name="onClick"/>, as a designer would bind it.</summary>
    public static Button RoundButton(string name, Transform parent, Sprite face, Vector2 anchor, Vector2 position, Action onClick, float size = ModeArt.ButtonSize)
    {
        var rect = Rect(name, parent, anchor, new Vector2(size, size), position);
        rect.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = face;
            i.PreserveAspect = true;
        });
        var button = rect.GameObject.AddComponent<Button>();
        button.OnClick.AddPersistentListener(onClick);
        return button;
    }

    /// <summary>
    /// A vertical scroll list inside <paramref name="view"/>: the view clips it, and its content, anchored at the view's
    /// top and as tall as its grid, lays out its active children in the grid <paramref name="grid"/> sets up.
    /// </summary>
    public static RectTransform ScrollGrid(string name, RectTransform view, Action<GridLayoutGroup> grid)
    {
        ArgumentNullException.ThrowIfNull(view);
        view.GameObject.AddComponent<RectMask>();
        var place = GameObject.CreateUI(name, view).RectTransform!;
        place.AnchorMin = new Vector2(0f, 1f);
        place.AnchorMax = Vector2.One;
        place.Pivot = new Vector2(0.5f, 1f);
        place.SizeDelta = Vector2.Zero;
        place.AnchoredPosition = Vector2.Zero;
        place.GameObject.AddComponent(grid);
        place.GameObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        view.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = place;
            s.Viewport = view;
            s.Horizontal = false;
        });
        return place;
    }

    /// <summary>A rounded bar that fills from the left in <paramref name="colour"/>, with a white knob a player drags.</summary>
    public static Slider KnobSlider(string name, Transform parent, Vector2 size, Vector2 position, Color colour, float min, float max, float value)
    {
        var radius = size.Y / 2f;
        var centre = new Vector2(0.5f, 0.5f);
        var bar = Rect(name, parent, centre, size, position);
        bar.GameObject.AddComponent<Image>(i =>
        {
            i.Color = Palette.Lighter(colour, 0.5f);
            i.CornerRadius = radius;
        });
        bar.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline;
            o.Width = Palette.OutlineWidth;
        });
        var fill = DialogKit.Stretched("Fill", bar);
        fill.GameObject.AddComponent<Image>(i =>
        {
            i.Color = colour;
            i.CornerRadius = radius;
            i.RaycastTarget = false;
        });
        var area = DialogKit.Stretched("HandleArea", bar);
        var knob = size.Y + 26f;
        var handle = Rect("Handle", area, centre, new Vector2(knob, knob), Vector2.Zero);
        handle.GameObject.AddComponent<Image>(i =>
        {
            i.Color = Palette.White;
            i.CornerRadius = knob / 2f;
        });
        handle.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline;
            o.Width = Palette.OutlineWidth;
        });
        return bar.GameObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill;
            s.HandleRect = handle;
            s.MinValue = min;
            s.MaxValue = max;
            s.Value = value;
        });
    }
}
