/*
 * Paints the store's pictures: five package icons, the shop button, the video badge and the food
 * card. PackageIcons pairs a name and a back colour with a motif painter, and Icon turns each trio
 * into a sprite by laying a coloured oval and then running the painter over it. The motif painters
 * hold no state and layer from back to front. The other pictures skip Icon and go through
 * Pictures.Get or the mini games' BarButton.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>The store packages' icons, each named after its package's icon name.</summary>
public static class StoreArt
{
    /// <summary>
    /// Sets the canvas and the back oval, but the motifs use absolute coordinates laid out for 160,
    /// so changing it would leave them off centre.
    /// </summary>
    public const float IconSize = 160f;

    /// <summary>The five icons, in package order.</summary>
    public static List<Sprite> PackageIcons() =>
    [
        Icon("SummerParty", Palette.Sky, SunAndIceCream),
        Icon("Princesspack", Palette.Rose, Crown),
        Icon("Kpoppack", Palette.Lilac, StarMicrophone),
        Icon("SpringPicnic", Palette.Mint, PicnicBasket),
        Icon("BBQset", Palette.Peach, Grill),
    ];

    /// <summary>The lower bar's shop button: a shopping bag with a heart.</summary>
    public static Sprite BagButton() => Zulos.Art.MiniGames.MiniGameArt.BarButton("Art/Store/BagButton", Palette.Coral, static (a, cx, cy) =>
    {
        // The handle's ends stop at cy - 24, the bag's top edge, so the bag is drawn afterwards to
        // sit over them. The 12 and 6 wide strokes leave a dark rim of 3 on each side.
        using (var handle = new SKPath())
        {
            handle.AddArc(new SKRect(cx - 20f, cy - 44f, cx + 20f, cy - 4f), 180f, 180f);
            a.Stroke(handle, Palette.Outline, 12f);
            a.Stroke(handle, Palette.White, 6f);
        }

        a.RoundBody(new SKRect(cx - 36f, cy - 24f, cx + 36f, cy + 40f), 12f, Palette.White, shadow: false);
        a.Heart(cx, cy + 8f, 30f, Palette.Rose);
    });

    /// <summary>The video badge on an advertisement pack's button.</summary>
    public static Sprite VideoBadge() => Pictures.Get("Art/Store/VideoBadge", 110f, 90f, static a =>
    {
        a.RoundBody(new SKRect(8f, 10f, 102f, 80f), 18f, Palette.White, shadow: false);
        // The corners are offsets from (58, 45), giving x from 44 to 78. A triangle's weight lies
        // towards its flat side: the mean x is about 55.3, which matches the panel's middle at 55
        // and makes the arrow look centred.
        using var play = ArtShapes.Polygon(58f, 45f, 1f, [-14f, -20f, 20f, 0f, -14f, 20f]);
        a.Body(play, Palette.Coral, shadow: false, shine: false);
    });

    /// <summary>The food tab's one card: a covered dish still on its way.</summary>
    public static Sprite FoodSoon() => Pictures.Get("Art/Store/FoodSoon", IconSize, IconSize, static a =>
    {
        a.EllipseBody(new SKRect(8f, 6f, IconSize - 8f, IconSize - 10f), Palette.Butter, shadow: false);
        a.RoundBody(new SKRect(24f, 104f, 136f, 118f), 7f, Palette.Cloud, shadow: false);
        using (var cover = new SKPath())
        {
            // Starting at 180 degrees and sweeping 180 traces the upper half of the oval, whose
            // middle is y 98. Close adds the flat base there, just above the tray's top at 104.
            cover.AddArc(new SKRect(34f, 46f, 126f, 150f), 180f, 180f);
            cover.Close();
            a.Body(cover, Palette.Cloud, shadow: false);
        }

        a.EllipseBody(new SKRect(72f, 36f, 88f, 52f), Palette.Gold, shadow: false);
        a.Star(128f, 36f, 12f, Palette.Gold);
    });

    /// <summary>
    /// The name forms part of the cache key as well as naming the sprite, so it must differ from
    /// others under the same prefix, such as "VideoBadge" and "FoodSoon". The canvas is disposed
    /// when the lambda ends, after ToSprite has produced its result.
    /// </summary>
    private static Sprite Icon(string name, Color back, Action<ArtCanvas> paint) =>
        Pictures.Cache.GetOrPaint("Art/Store/" + name, () =>
        {
            using var a = new ArtCanvas(IconSize, IconSize);
            a.EllipseBody(new SKRect(8f, 6f, IconSize - 8f, IconSize - 10f), back, shadow: false);
            paint(a);
            return a.ToSprite(name);
        });

    private static void SunAndIceCream(ArtCanvas a)
    {
        // A sun behind, an ice cream cone in front.
        using (var rays = ArtShapes.Star(58f, 54f, 36f, 24f, 10))
        {
            a.Body(rays, Palette.Gold, shadow: false, shine: false);
        }

        a.EllipseBody(new SKRect(36f, 32f, 80f, 76f), Palette.Butter, shadow: false);
        // The cone's rim lies at y 96 and its tip at 142. The two lower scoops reach down to 98
        // and 96, so they have to be painted after the cone to cover the rim.
        using var cone = ArtShapes.Polygon(98f, 96f, 1f, [-22f, 0f, 22f, 0f, 0f, 46f]);
        a.Body(cone, Palette.Wood, shadow: false);
        a.EllipseBody(new SKRect(74f, 62f, 104f, 98f), Palette.Rose, shadow: false);
        a.EllipseBody(new SKRect(92f, 60f, 122f, 96f), Palette.Mint, shadow: false);
        a.EllipseBody(new SKRect(84f, 40f, 114f, 74f), Palette.Butter, shadow: false);
        a.EllipseBody(new SKRect(94f, 30f, 104f, 40f), Palette.Berry, shadow: false);
    }

    private static void Crown(ArtCanvas a)
    {
        // Offsets from (80, 80) put the base at y 108, the outer tips at 54 and the middle tip at
        // 44. The jewels below use absolute positions, so moving the crown means moving them too;
        // the last one, centred on (80, 40), caps the middle tip.
        using var crown = ArtShapes.Polygon(80f, 80f, 1f, [-46f, 28f, -50f, -26f, -24f, 2f, 0f, -36f, 24f, 2f, 50f, -26f, 46f, 28f]);
        a.Body(crown, Palette.Gold, shadow: false);
        a.EllipseBody(new SKRect(72f, 76f, 88f, 92f), Palette.Berry, shadow: false);
        a.EllipseBody(new SKRect(42f, 82f, 54f, 94f), Palette.Ocean, shadow: false);
        a.EllipseBody(new SKRect(106f, 82f, 118f, 94f), Palette.Mint, shadow: false);
        a.EllipseBody(new SKRect(74f, 34f, 86f, 46f), Palette.Rose, shadow: false);
    }

    private static void StarMicrophone(ArtCanvas a)
    {
        using var handle = ArtShapes.Rounded(new SKRect(70f, 78f, 90f, 140f), 9f);
        a.Body(handle, Palette.Plum, shadow: false);
        // The star and the round head below share the centre (80, 58) and must move together.
        a.Star(80f, 58f, 44f, Palette.Gold);
        a.EllipseBody(new SKRect(66f, 44f, 94f, 72f), Palette.Darker(Palette.Lilac, 0.25f), shadow: false);
        a.Star(124f, 34f, 12f, Palette.Rose);
        a.Star(34f, 104f, 10f, Palette.Cloud);
    }

    private static void PicnicBasket(ArtCanvas a)
    {
        using (var handle = new SKPath())
        {
            handle.AddArc(new SKRect(42f, 30f, 118f, 106f), 180f, 180f);
            a.Stroke(handle, Palette.Outline, 16f);
            a.Stroke(handle, Palette.WoodDark, 9f);
        }

        a.RoundBody(new SKRect(30f, 70f, 130f, 130f), 14f, Palette.Wood, shadow: false);
        for (var i = 0; i < 4; i++)
        {
            // Stripes 12 wide at a step of 22 leave gaps of 10: they cover 40 to 52, 62 to 74, 84
            // to 96 and 106 to 118, inside the basket's 30 to 130.
            using var stripe = ArtShapes.Rounded(new SKRect(40f + (i * 22f), 78f, 52f + (i * 22f), 122f), 4f);
            a.Fill(stripe, Palette.WoodDark);
        }

        // Comes last because its zigzag hangs from y 70 down to 88, over the stripes' tops at 78.
        using var cloth = ArtShapes.Polygon(80f, 70f, 1f, [-54f, 0f, 54f, 0f, 40f, 16f, 26f, 4f, 10f, 18f, -6f, 4f, -22f, 18f, -38f, 4f]);
        a.Body(cloth, Palette.Coral, shadow: false, shine: false);
    }

    private static void Grill(ArtCanvas a)
    {
        using (var legs = new SKPath())
        {
            // Each MoveTo begins a separate leg within one path, so a single pair of strokes
            // outlines and colours all three. Their upper ends lie inside the bowl, which hides
            // them when it is painted next.
            legs.MoveTo(56f, 100f);
            legs.LineTo(42f, 140f);
            legs.MoveTo(104f, 100f);
            legs.LineTo(118f, 140f);
            legs.MoveTo(80f, 104f);
            legs.LineTo(80f, 140f);
            a.Stroke(legs, Palette.Outline, 14f);
            a.Stroke(legs, Palette.WoodDark, 7f);
        }

        using (var bowl = new SKPath())
        {
            bowl.MoveTo(28f, 70f);
            // The sweep from 0 to 180 degrees follows the lower half of the oval, from (132, 73)
            // through the bottom at y 116 to (28, 73). Passing false joins the arc to the MoveTo
            // point with a line, which forms the bowl's top; the grate at 62 to 74 later covers
            // that slightly slanted edge.
            bowl.ArcTo(new SKRect(28f, 30f, 132f, 116f), 0f, 180f, false);
            bowl.Close();
            a.Body(bowl, Palette.Darker(Palette.Coral, 0.35f), shadow: false);
        }

        using (var flame = ArtShapes.Polygon(80f, 50f, 1f, [0f, -30f, 14f, -6f, 8f, 10f, -8f, 10f, -14f, -6f]))
        {
            a.Body(flame, Palette.Gold, shadow: false, shine: false);
        }

        a.RoundBody(new SKRect(30f, 62f, 130f, 74f), 5f, Palette.Cloud, shadow: false);
    }
}
