using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Scenes.Gallery;

/// <summary>The card every gallery section sits on, with its heading at the top, so the sections read alike.</summary>
public static class GalleryPanel
{
    public const float HeadingSize = 32f;
    public const float CornerRadius = 36f;

    /// <summary>Distance from a card's top edge to its heading's centre.</summary>
    public const float HeadingInset = 32f;

    /// <summary>Behind every section's own drawing.</summary>
    public const int PanelOrder = -20;

    public static readonly Color Fill = Palette.White;

    /// <summary>A section's root object with its card and heading; <paramref name="centre"/> and <paramref name="size"/> are in world units.</summary>
    public static Transform Build(string name, string heading, Vector2 centre, Vector2 size)
    {
        var root = new GameObject(name).Transform;
        SceneKit.Shape(name + " Panel", root, ShapeKind.RoundedRectangle, centre, size, Fill, order: PanelOrder, radius: CornerRadius, outline: true);
        SceneKit.Label(name + " Heading", root, heading, new Vector2(centre.X, centre.Y + (size.Y / 2f) - HeadingInset), HeadingSize, Palette.Ink, order: 10);
        return root;
    }
}
