/*
 * Builds the camera, shapes, pictures and labels that scenes place in the world. The drawing
 * builders share one pattern: create an object under an optional parent, place it at a local
 * position with z at 0, then set the renderer inside the AddComponent callback and return that
 * renderer. LoadingOverlay combines them into a full-screen cover on the overlay layer, which
 * stays hidden until its returned root is activated.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;

namespace Zulos.Scenes;

/// <summary>Small builders for the objects the scenes are made of.</summary>
public static class SceneKit
{
    /// <summary>Sorting layer of interface elements, drawn over the world.</summary>
    public const int UiLayer = SortingLayers.UI;

    public static Camera MainCamera(Color background)
    {
        var go = new GameObject("Main Camera");
        // The camera stands at z -10, back from the z 0 plane where the other builders place their
        // objects.
        go.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        return go.AddComponent<Camera>(c => c.BackgroundColor = background);
    }

    /// <summary>
    /// The position is local to the parent, or to the scene when the parent is null. The order
    /// sorts shapes within one layer, so pass the layer too when the shape belongs to the
    /// interface.
    /// </summary>
    public static ShapeRenderer Shape(string name, Transform? parent, ShapeKind kind, Vector2 position, Vector2 size, Color color, int order = 0, float radius = 0f, bool outline = false, int layer = 0)
    {
        var go = GameObject.Create(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        return go.AddComponent<ShapeRenderer>(s =>
        {
            s.Shape = kind;
            s.Size = size;
            s.Color = color;
            s.CornerRadius = radius;
            s.SortingOrder = order;
            s.SortingLayer = layer;
            // Without the flag the outline fields are left untouched and keep the renderer's own
            // defaults.
            if (outline)
            {
                s.OutlineWidth = Palette.OutlineWidth;
                s.OutlineColor = Palette.Outline;
            }
        });
    }

    /// <summary>A painted picture at a place, drawn by sorting order on a layer.</summary>
    public static SpriteRenderer Picture(string name, Transform? parent, Sprite sprite, Vector2 position, int order = 0, float scale = 1f, int layer = 0)
    {
        var go = GameObject.Create(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return go.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingOrder = order;
            r.SortingLayer = layer;
        });
    }

    /// <summary>A label with a dark copy just behind and below it, so big lettering stands out.</summary>
    public static TextRenderer ShadowedLabel(string name, Transform? parent, string text, Vector2 position, float fontSize, Color color, int order = 0, int layer = 0)
    {
        // The shadow's offset grows with the lettering: at size 72 it is 3.6 units to the right
        // and 3.6 down.
        var drop = fontSize * 0.05f;
        // The shadow is a sibling one order below the text, and only the front label is returned.
        // Changing the returned label's text, colour or position later therefore leaves the shadow
        // as it was, so this suits fixed lettering.
        Label(name + "Shadow", parent, text, position + new Vector2(drop, -drop), fontSize, Palette.Outline, order - 1, layer);
        return Label(name, parent, text, position, fontSize, color, order, layer);
    }

    public static TextRenderer Label(string name, Transform? parent, string text, Vector2 position, float fontSize, Color color, int order = 0, int layer = 0)
    {
        var go = GameObject.Create(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        return go.AddComponent<TextRenderer>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.Color = color;
            t.SortingOrder = order;
            t.SortingLayer = layer;
        });
    }

    /// <summary>A full-screen cover with a caption, for loading overlays; starts hidden.</summary>
    /// <summary>The loading cover's order on the overlay: over every window and dialog, under the curtain.</summary>
    public const int LoadingOrder = 25000;

    /// <summary>
    /// Three successive orders stack the parts: the cover at 25000, the card at 25001, and the
    /// caption and dots at 25002.
    /// </summary>
    public static GameObject LoadingOverlay(string name, string caption)
    {
        var root = new GameObject(name);
        Picture("Cover", root.Transform, BackgroundArt.Soft("Art/Background/Loading", Palette.Lilac, Palette.Rose), Vector2.Zero, order: LoadingOrder, layer: Canvas.OverlayLayer);
        Picture("Card", root.Transform, InterfaceArt.LoadingCard(), new Vector2(0f, -8f), order: LoadingOrder + 1, layer: Canvas.OverlayLayer);
        Label("Caption", root.Transform, caption, new Vector2(0f, 30f), 72f, Palette.Ink, order: LoadingOrder + 2, layer: Canvas.OverlayLayer);
        var dots = new Transform[3];
        for (var i = 0; i < dots.Length; i++)
        {
            // The dots stand 70 units apart at x -70, 0 and 70, and only the middle one is coral.
            dots[i] = Shape("Dot" + i, root.Transform, ShapeKind.Ellipse, new Vector2(-70f + (i * 70f), -60f), new Vector2(36f, 36f), i == 1 ? Palette.Coral : Palette.Peach, order: LoadingOrder + 2, layer: Canvas.OverlayLayer).Transform;
        }

        root.AddComponent<Zulos.Shell.LoadingDots>(d => d.dots = dots);

        // Hiding the root hides its children with it, so this one switch covers the whole overlay.
        root.SetActive(false);
        return root;
    }
}
