/*
 * Paints two round buttons on the same 150 unit canvas, each a coloured disc with its own symbol
 * on top.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>The round buttons that take the player home or to the park.</summary>
public static class PlaceButtonArt
{
    public const float Size = 150f;

    public static Sprite Home() => Pictures.Get("Art/Places/HomeButton", Size, Size, a =>
    {
        // The margin is 14 at the bottom against 8 at the top, which leaves room for the shadow.
        a.EllipseBody(new SKRect(10f, 8f, Size - 10f, Size - 14f), Palette.Coral);
        a.Icon(ArtIcon.Home, Size / 2f, (Size / 2f) - 4f, 76f, Palette.White);
    });

    public static Sprite Park() => Pictures.Get("Art/Places/ParkButton", Size, Size, a =>
    {
        a.EllipseBody(new SKRect(10f, 8f, Size - 10f, Size - 14f), Palette.Mint);
        using var trunk = ArtShapes.Rounded(new SKRect(66f, 78f, 84f, 116f), 6f);
        a.Body(trunk, Palette.WoodDark, shadow: false, shine: false);
        using var crown = new SKPath();
        crown.AddCircle(75f, 58f, 30f);
        crown.AddCircle(53f, 76f, 20f);
        crown.AddCircle(97f, 76f, 20f);
        // Merges the three circles so no outline crosses the crown, with a copy as fallback if
        // Simplify returns null.
        using var round = crown.Simplify() ?? new SKPath(crown);
        a.Body(round, Palette.Leaf, shadow: false);
    });
}
