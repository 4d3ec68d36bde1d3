using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;

namespace Zulos.Scenes;

/// <summary>The pieces the shared dialogs are made of: screen covers, rounded cards, labels and big buttons.</summary>
internal static class DialogKit
{
    public const float CardRadius = 56f;
    public const float ButtonRadius = 44f;

    /// <summary>The dim full-screen cover under a modal window: it takes every touch behind the window.</summary>
    public static readonly Color Dim = Palette.Outline with { A = 0.55f };

    public static RectTransform Stretched(string name, Transform parent)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>A full-screen image that blocks the pointer; hidden until a dialog shows it.</summary>
    public static GameObject Cover(string name, Transform parent, Color color)
    {
        var rect = Stretched(name, parent);
        rect.GameObject.AddComponent<Image>(i => i.Color = color);
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    public static Image Card(string name, Transform parent, Vector2 position, Vector2 size, Color color)
    {
        var card = Panel(name, parent, position, size, color, CardRadius);
        card.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline;
            o.Width = Palette.OutlineWidth;
        });
        return card;
    }

    public static Image Panel(string name, Transform parent, Vector2 position, Vector2 size, Color color, float radius)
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

    public static Image Picture(string name, Transform parent, Sprite? sprite, Vector2 position, Vector2 size, bool shown = true)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
            i.Color = shown ? Color.White : new Color(0f, 0f, 0f, 0f);
        });
    }

    public static Text Label(string name, Transform parent, Vector2 position, Vector2 size, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect.GameObject.AddComponent<Text>(t =>
        {
            t.FontSize = fontSize;
            t.Color = color;
            t.Alignment = alignment;
            t.RaycastTarget = false;
        });
    }

    /// <summary>A big rounded button whose first child is its label.</summary>
    public static Button BigButton(string name, Transform parent, Vector2 position, Vector2 size, Color color)
    {
        var face = Panel(name, parent, position, size, color, ButtonRadius);
        face.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline;
            o.Width = Palette.OutlineWidth;
        });
        var label = Label("Label", face.Transform, Vector2.Zero, size - new Vector2(24f, 12f), 54f, Palette.White);
        label.Transform.SetAsFirstSibling();
        return face.GameObject.AddComponent<Button>();
    }

    /// <summary>A round button with a white tick, for windows that only confirm.</summary>
    public static Button TickButton(string name, Transform parent, Vector2 position, float size)
    {
        var face = Panel(name, parent, position, new Vector2(size, size), Palette.Leaf, size / 2f);
        face.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline;
            o.Width = Palette.OutlineWidth;
        });
        Picture("Tick", face.Transform, Tick(), Vector2.Zero, new Vector2(size * 0.6f, size * 0.6f));
        return face.GameObject.AddComponent<Button>();
    }

    public static Sprite Coin() => Pictures.Get("Art/Coin", 76f, 76f, a => a.Coin(38f, 38f, 32f));

    private static Sprite Tick() => Pictures.Get("Art/Dialogs/Tick", 100f, 100f, a => a.Icon(ArtIcon.Check, 50f, 50f, 76f, Palette.White));
}
