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

    public static RectTransform Stretched(string name, Transform parent) => Stretch(GameObject.CreateUI(name, parent).RectTransform!);

    /// <summary>Makes a rectangle fill its parent.</summary>
    public static RectTransform Stretch(RectTransform rect)
    {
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
        return Outlined(Panel(name, parent, position, size, color, CardRadius));
    }

    public static Image Panel(string name, Transform parent, Vector2 position, Vector2 size, Color color, float radius)
    {
        return Placed(name, parent, position, size).GameObject.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = radius;
        });
    }

    public static Image Picture(string name, Transform parent, Sprite? sprite, Vector2 position, Vector2 size, bool shown = true)
    {
        return Placed(name, parent, position, size).GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
            i.Color = shown ? Color.White : new Color(0f, 0f, 0f, 0f);
        });
    }

    public static Text Label(string name, Transform parent, Vector2 position, Vector2 size, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        return Placed(name, parent, position, size).GameObject.AddComponent<Text>(t =>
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
        Outlined(face);
        var label = Label("Label", face.Transform, Vector2.Zero, size - new Vector2(24f, 12f), 54f, Palette.White);
        label.Transform.SetAsFirstSibling();
        return face.GameObject.AddComponent<Button>();
    }

    /// <summary>A round button with a white tick, for windows that only confirm.</summary>
    public static Button TickButton(string name, Transform parent, Vector2 position, float size)
    {
        var face = Panel(name, parent, position, new Vector2(size, size), Palette.Leaf, size / 2f);
        Outlined(face);
        Picture("Tick", face.Transform, Tick(), Vector2.Zero, new Vector2(size * 0.6f, size * 0.6f));
        return face.GameObject.AddComponent<Button>();
    }

    /// <summary>An interface object of a given size at a position from its parent's centre.</summary>
    public static RectTransform Placed(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>Gives a shape the one dark outline of the game's look.</summary>
    public static Image Outlined(Image image)
    {
        image.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline;
            o.Width = Palette.OutlineWidth;
        });
        return image;
    }

    public static Sprite Coin() => Pictures.Get("Art/Coin", 76f, 76f, a => a.Coin(38f, 38f, 32f));

    private static Sprite Tick() => Pictures.Get("Art/Dialogs/Tick", 100f, 100f, a => a.Icon(ArtIcon.Check, 50f, 50f, 76f, Palette.White));
}
