/*
 * Builds the drawing card from still samples, placed in world units under a root that GalleryPanel
 * makes. Build calls one helper for the sorting rows, one for the line and one for the filmed
 * view, then adds the art-kit sheet and two lettering samples itself. The sorting rows and the
 * filming camera are both placed from SortingCentre, so moving it moves the two together. Disc,
 * StarPicture and KitSheet paint the pictures through Pictures.Get, and the star also serves the
 * particles of AnimationSection.
 */
using System.Numerics;
using SkiaSharp;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Scenes.Gallery;

/// <summary>
/// The top card of the gallery (y 342..882): sprites overlapping by sorting order and by depth, a line, every
/// art-kit helper, accented lettering, and a camera filming the sprites into a texture shown beside them.
/// </summary>
public static class DrawingSection
{
    private static readonly Vector2 SortingCentre = new(-310f, 705f);

    public static void Build(Game game)
    {
        var root = GalleryPanel.Build("Drawing", "Drawing", new Vector2(0f, 612f), new Vector2(1050f, 540f));
        BuildSorting(root);
        BuildLine(root);
        BuildTargetView(root);
        // At 0.9 the 1040 by 240 sheet takes 936 by 216, which fits the card's width and ends at y
        // 354, just above its lower edge at 342.
        SceneKit.Picture("ArtKit", root, KitSheet(), new Vector2(0f, 462f), order: 0, scale: 0.9f);
        SceneKit.Label("Accents", root, "Olá! Ação, niño, perché", new Vector2(-250f, 598f), 40f, Palette.Ink, order: 10);
        SceneKit.Label("Marks", root, "“quotes” ‘single’ … – — 5 €", new Vector2(280f, 598f), 32f, Palette.Ink, order: 10);
    }

    private static void BuildSorting(Transform root)
    {
        // Discs on one layer, later ones above by sorting order although placed nearer first.
        Color[] colors = [Palette.Coral, Palette.Mint, Palette.Sky];
        for (var i = 0; i < 3; i++)
        {
            // Centres lie 55 apart and a disc is 100 across, so neighbours overlap and the order
            // can be seen.
            var disc = SceneKit.Picture("Order" + i, root, Disc(i, colors[i]), SortingCentre + new Vector2(-150f + (i * 55f), 20f), order: i);
            disc.Transform.LocalPosition = disc.Transform.LocalPosition with { Z = -i };
        }

        // Stars on one order, the nearer (smaller z) on top.
        for (var i = 0; i < 3; i++)
        {
            var star = SceneKit.Picture("Depth" + i, root, StarPicture(), SortingCentre + new Vector2(60f + (i * 55f), 20f), order: 5);
            // Gives z 2, 1, 0 from left to right, matching the caption. All three share order 5,
            // which leaves depth alone to decide.
            star.Transform.LocalPosition = star.Transform.LocalPosition with { Z = 2 - i };
            // Tints the white picture by 0, 0.5 and 1 towards gold, so the overlapping stars can
            // be told apart.
            star.Color = Color.Lerp(Palette.White, Palette.Gold, i / 2f);
        }

        SceneKit.Label("OrderCaption", root, "order 0 1 2", SortingCentre + new Vector2(-95f, -70f), 26f, Palette.Ink, order: 10);
        SceneKit.Label("DepthCaption", root, "z 2 1 0", SortingCentre + new Vector2(115f, -70f), 26f, Palette.Ink, order: 10);
    }

    private static void BuildLine(Transform root)
    {
        var line = new GameObject("Zigzag");
        line.Transform.SetParent(root);
        line.AddComponent<LineRenderer>(l =>
        {
            l.Width = 10f;
            l.Color = Palette.Berry;
            l.SetPositions([new Vector3(-90f, 640f, 0f), new Vector3(-40f, 760f, 0f), new Vector3(10f, 660f, 0f), new Vector3(60f, 780f, 0f), new Vector3(100f, 700f, 0f)]);
            l.SortingOrder = 3;
        });
    }

    private static void BuildTargetView(Transform root)
    {
        var texture = Texture.RenderTarget("GalleryView", 240, 160);
        var eye = GameObject.Create("FilmingCamera", root);
        // At z -10 the camera stands nearer than the discs and stars, whose z runs from -2 to 2.
        eye.Transform.LocalPosition = new Vector3(SortingCentre + new Vector2(10f, -10f), -10f);
        eye.AddComponent<Camera>(c =>
        {
            // The camera draws into the same texture that the "View" sprite below shows, which is
            // what links the two.
            c.TargetTexture = texture;
            c.OrthographicSize = 150f;
            c.BackgroundColor = Palette.Lighter(Palette.Lilac, 0.5f);
        });
        var at = new Vector2(370f, 715f);
        // Is 24 larger than the texture each way, leaving a 12 wide border around the 240 by 160
        // view.
        SceneKit.Shape("ViewFrame", root, ShapeKind.RoundedRectangle, at, new Vector2(264f, 184f), Palette.Cream, order: -1, radius: 18f, outline: true);
        SceneKit.Picture("View", root, new Sprite("GalleryView", texture), at, order: 0);
    }

    private static Sprite Disc(int order, Color color) => Pictures.Get("Art/Gallery/Disc" + order, 120f, 120f, a =>
    {
        // The ellipse's middle is (60, 58), the point where the number is written.
        a.EllipseBody(new SKRect(10f, 8f, 110f, 108f), color, shadow: false);
        a.Text(order.ToString(System.Globalization.CultureInfo.InvariantCulture), 60f, 58f, 46f, Palette.White);
    });

    /// <summary>A white star, tinted where it is drawn (the sorting row and the particles).</summary>
    internal static Sprite StarPicture() => Pictures.Get("Art/Gallery/Star", 120f, 120f, a => a.Star(60f, 64f, 54f, Palette.White));

    /// <summary>One sheet with a sample of every helper: bodies, star, heart, coin, gradient, lettering and icons.</summary>
    private static Sprite KitSheet() => Pictures.Get("Art/Gallery/Kit", 1040f, 240f, a =>
    {
        a.RoundBody(new SKRect(14f, 12f, 154f, 102f), 28f, Palette.Lilac);
        a.EllipseBody(new SKRect(180f, 12f, 300f, 102f), Palette.Mint);
        a.Star(370f, 58f, 48f, Palette.Gold);
        a.Heart(480f, 58f, 96f, Palette.Berry);
        a.Coin(590f, 58f, 46f);
        using (var swatch = ArtShapes.Rounded(new SKRect(660f, 14f, 800f, 102f), 20f))
        {
            a.FillGradient(swatch, Palette.Butter, Palette.Coral);
            a.Outline(swatch);
        }

        a.Text("Zulos", 920f, 58f, 64f, Palette.Coral);
        // Takes the icons from the enum, so a new one gets a tile by itself. The sheet has room
        // for eight: the eighth tile ends at x 1018 of 1040, and a ninth would start at 1042, off
        // the sheet.
        var icons = Enum.GetValues<ArtIcon>();
        for (var i = 0; i < icons.Length; i++)
        {
            var cx = 70f + (i * 128f);
            a.RoundBody(new SKRect(cx - 52f, 126f, cx + 52f, 226f), 26f, Palette.Cream, shadow: true);
            a.Icon(icons[i], cx, 176f, 62f, i % 2 == 0 ? Palette.Coral : Palette.Ocean);
        }
    });
}
