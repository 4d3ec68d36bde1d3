using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art.MiniGames;

/// <summary>Outfit Match's pictures: the boutique with its little stage, the coat buttons' card and the day clock's sun.</summary>
public static class OutfitMatchArt
{
    private const string Root = "Art/OutfitMatch/";

    /// <summary>A boutique: striped wallpaper, a rail of hangers and a round stage for the figure.</summary>
    public static Sprite Backdrop() => Pictures.Get(Root + "Boutique", 1080f, 1920f, a =>
    {
        using var wall = ArtShapes.Rounded(new SKRect(0f, 0f, 1080f, 1920f), 0f);
        a.FillGradient(wall, Palette.Lighter(Palette.Rose, 0.45f), Palette.Lighter(Palette.Lilac, 0.3f));
        for (var x = 0f; x < 1080f; x += 120f)
        {
            using var stripe = ArtShapes.Rounded(new SKRect(x, 0f, x + 50f, 1920f), 0f);
            a.Fill(stripe, Palette.White.WithAlpha(0.25f));
        }

        // Two rails of coats either side of the stage.
        Color[] coats = [Palette.Sky, Palette.Coral, Palette.Mint, Palette.Butter, Palette.Plum, Palette.Peach];
        for (var side = 0; side < 2; side++)
        {
            var left = side == 0 ? 20f : 800f;
            using var rail = new SKPath();
            rail.MoveTo(left, 470f);
            rail.LineTo(left + 260f, 470f);
            a.Stroke(rail, Palette.Outline, 22f);
            a.Stroke(rail, Palette.GoldDeep, 12f);
            for (var i = 0; i < 3; i++)
            {
                var cx = left + 50f + (i * 80f);
                using var hook = new SKPath();
                hook.AddArc(new SKRect(cx - 14f, 448f, cx + 14f, 476f), 180f, 270f);
                a.Stroke(hook, Palette.Outline, 6f);
                using var coat = new SKPath();
                coat.MoveTo(cx - 34f, 490f);
                coat.LineTo(cx + 34f, 490f);
                coat.LineTo(cx + 44f, 620f);
                coat.LineTo(cx - 44f, 620f);
                coat.Close();
                a.Body(coat, coats[(side * 3) + i], shadow: false);
            }
        }

        using var stage = ArtShapes.Ellipse(new SKRect(260f, 760f, 820f, 900f));
        a.Body(stage, Palette.Lighter(Palette.Wood, 0.2f));
        using var top = ArtShapes.Ellipse(new SKRect(290f, 770f, 790f, 860f));
        a.Fill(top, Palette.Lighter(Palette.Butter, 0.3f));
        a.Glow(540f, 620f, 300f, Palette.White.WithAlpha(0.35f));
        using var floor = ArtShapes.Rounded(new SKRect(0f, 940f, 1080f, 1920f), 0f);
        a.FillGradient(floor, Palette.Lighter(Palette.Wood, 0.35f), Palette.Wood);
    }, scale: 0.5f);

    /// <summary>A coat button: a round cream card with the outline.</summary>
    public static Sprite ButtonCard() => Pictures.Get(Root + "ButtonCard", 220f, 220f, a =>
    {
        using var card = ArtShapes.Circle(110f, 106f, 98f);
        a.Body(card, Palette.Cream);
        using var rim = ArtShapes.Circle(110f, 106f, 84f);
        a.Stroke(rim, Palette.Peach, 6f);
    });

    /// <summary>The day clock: a sun, shown filled round from the top as the day runs.</summary>
    public static Sprite DaySun() => Pictures.Get(Root + "DaySun", 160f, 160f, a =>
    {
        using var rays = ArtShapes.Star(80f, 80f, 76f, 52f, 12);
        a.Body(rays, Palette.GoldDeep, shadow: false);
        using var face = ArtShapes.Circle(80f, 80f, 46f);
        a.Body(face, Palette.Gold, shadow: false);
    });
}
