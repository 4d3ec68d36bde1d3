/*
 * Draws a concert scene and its controls from vector shapes: the full stage, the smaller lit
 * spots, and the signs, plates and figures placed around them. The public methods hand a picture
 * name and a painting callback to Pictures.Get or to a MiniGameArt helper. Callbacks paint from
 * back to front, so moving a statement changes what hides what. The private helpers at the end
 * paint onto a canvas handed to them and produce no sprite. Stage and Spot share the hall, beam
 * and wood colours, which keeps a close-up in tune with the wide view.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art.MiniGames;

/// <summary>The concert's pictures: the stage with its curtain and lights, the lit spots the cameras film, the slots, the manager and the microphone.</summary>
public static class ConcertArt
{
    public const float SlotWidth = 200f;
    public const float SlotHeight = 260f;
    public const float SpotWidth = 420f;
    public const float SpotHeight = 560f;

    /// <summary>How far below the figure's feet the spot reaches: the slot shows only a little of the boards.</summary>
    public const float SpotBelowFeet = 80f;
    public const float ManagerWidth = 240f;
    public const float ManagerHeight = 320f;

    private static readonly Color Curtain = Color.FromHex("C8324F");
    private static readonly Color CurtainDeep = Color.FromHex("8E1F3A");
    private static readonly Color Wall = Color.FromHex("3B2452");
    private static readonly Color WallDeep = Color.FromHex("24163A");
    private static readonly Color Beam = Color.FromHex("FFF1A8");

    /// <summary>The lower bar's concert button: a microphone on a pill.</summary>
    public static Sprite ConcertButton() => MiniGameArt.BarButton("Art/Concert/ConcertButton", Palette.Plum, static (a, cx, cy) => Microphone(a, cx, cy, 1f));

    /// <summary>The end window's badge on its ribbon: a microphone on a round plum plate.</summary>
    public static Sprite MicrophoneBadge() => Pictures.Get("Art/Concert/MicrophoneBadge", 120f, 120f, static a =>
    {
        using var plate = ArtShapes.Circle(60f, 58f, 50f);
        a.Body(plate, Palette.Plum);
        // At scale 1.45 the handle ends at 62 + 40 × 1.45 = 120, exactly the picture's height, so
        // a larger scale or a lower centre would be cut off.
        Microphone(a, 60f, 62f, 1.45f);
    });

    /// <summary>The whole stage, 1080 × 1920: the dark hall, the beams, the boards, the curtain and its lights.</summary>
    public static Sprite Stage() => MiniGameArt.Backdrop("Art/Concert/Stage", static a =>
    {
        const float w = 1080f;
        const float h = 1920f;
        using (var hall = new SKPath())
        {
            hall.AddRect(new SKRect(0f, 0f, w, h));
            a.FillGradient(hall, WallDeep, Wall);
        }

        // Beams from the lamps under the valance, fanning down onto the boards.
        foreach (var (x, spread) in (ReadOnlySpan<(float, float)>)[(200f, 230f), (540f, 260f), (880f, 230f)])
        {
            using var beam = new SKPath();
            beam.MoveTo(x - 30f, 300f);
            beam.LineTo(x + 30f, 300f);
            // The beams run on to y = 1480, but the boards painted next start at 1400 and hide the
            // end, so no lower edge shows.
            beam.LineTo(x + spread, 1480f);
            beam.LineTo(x - spread, 1480f);
            beam.Close();
            a.Fill(beam, Beam.WithAlpha(0.09f));
        }

        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(120f, 560f, 7f), (960f, 640f, 6f), (300f, 420f, 5f), (780f, 470f, 6f), (90f, 1000f, 5f), (1000f, 1080f, 7f)])
        {
            a.Star(x, y, r * 2f, Palette.Butter.WithAlpha(0.7f));
        }

        // The boards: a wooden apron in perspective, with a warm glow where the show stands.
        using (var boards = new SKPath())
        {
            boards.MoveTo(0f, 1400f);
            boards.LineTo(w, 1400f);
            boards.LineTo(w, h);
            boards.LineTo(0f, h);
            boards.Close();
            a.FillGradient(boards, Palette.Wood, Palette.WoodDark);
        }

        for (var i = 1; i < 9; i++)
        {
            // Squaring i widens the gaps towards the viewer, which gives the perspective: seams
            // lie at 1406.5, 1426, 1458.5 and so on to 1816. A ninth would fall at 1926.5, below
            // the picture, hence the limit. The first one ends up under the edge strip, which
            // covers 1392 to 1412.
            var top = 1400f + (i * i * 6.5f);
            using var seam = new SKPath();
            seam.MoveTo(0f, top);
            seam.LineTo(w, top);
            a.Stroke(seam, Palette.Darker(Palette.WoodDark, 0.2f).WithAlpha(0.5f), 3f);
        }

        // Painted after the boards so that it warms the wood as well as the lower part of the
        // hall.
        a.Glow(540f, 1420f, 520f, Beam.WithAlpha(0.35f));
        using (var edge = new SKPath())
        {
            edge.AddRect(new SKRect(0f, 1392f, w, 1412f));
            a.Fill(edge, Palette.Darker(Palette.WoodDark, 0.35f));
        }

        // The curtains go over the hall, beams and boards, and the valance comes last so that it
        // covers the tops of the curtains.
        SideCurtain(a, left: true);
        SideCurtain(a, left: false);
        Valance(a, w);
    });

    /// <summary>A lit spot on the boards, as much of it as the slot's picture shows; its pivot is where the figure stands.</summary>
    public static Sprite Spot(int place) => Pictures.Get("Art/Concert/Spot" + (place % 4), SpotWidth, SpotHeight, a =>
    {
        var tint = SpotColour(place);
        using (var back = new SKPath())
        {
            back.AddRect(new SKRect(0f, 0f, SpotWidth, SpotHeight));
            a.FillGradient(back, WallDeep, Wall);
        }

        var floor = SpotHeight - SpotBelowFeet;
        using (var beam = new SKPath())
        {
            beam.MoveTo((SpotWidth / 2f) - 40f, 0f);
            beam.LineTo((SpotWidth / 2f) + 40f, 0f);
            // The beam ends 40 below the floor line, at y = 520, but the boards begin at 460 and
            // are painted over it, so the light seems to stop where the boards start.
            beam.LineTo(SpotWidth - 10f, floor + 40f);
            beam.LineTo(10f, floor + 40f);
            beam.Close();
            a.Fill(beam, tint.WithAlpha(0.22f));
        }

        using (var boards = new SKPath())
        {
            boards.AddRect(new SKRect(0f, floor - 20f, SpotWidth, SpotHeight));
            a.FillGradient(boards, Palette.Wood, Palette.WoodDark);
        }

        a.Glow(SpotWidth / 2f, floor, 190f, tint.WithAlpha(0.55f));
        // The pool is centred on the floor line, reaching 30 units above and below it, so a figure
        // placed by the pivot stands in its middle.
        using var pool = ArtShapes.Ellipse(new SKRect((SpotWidth / 2f) - 150f, floor - 30f, (SpotWidth / 2f) + 150f, floor + 30f));
        // 80 / 560 is about 0.143 of the height, measured up from the bottom edge, and marks the
        // same line as floor, which is measured down from the top.
        a.Fill(pool, Palette.Lighter(tint, 0.5f).WithAlpha(0.75f));
    }, pivot: new System.Numerics.Vector2(0.5f, SpotBelowFeet / SpotHeight), scale: 1f);

    /// <summary>An empty slot: a dashed, softly lit card on the boards.</summary>
    public static Sprite EmptySlot() => Pictures.Get("Art/Concert/EmptySlot", SlotWidth, SlotHeight, static a =>
    {
        using var card = ArtShapes.Rounded(new SKRect(8f, 8f, SlotWidth - 8f, SlotHeight - 8f), 30f);
        a.Fill(card, Palette.Cream.WithAlpha(0.28f));
        using var dash = SKPathEffect.CreateDash([18f, 12f], 0f);
        // A paint of its own is needed because the dashes come from a path effect: 18 units drawn,
        // 12 left open. Using declarations are released in reverse order, so the paint goes before
        // the effect it refers to.
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6f, Color = ArtCanvas.Sk(Palette.Cream), PathEffect = dash };
        a.Canvas.DrawPath(card, paint);
    });

    /// <summary>The frame over a filled slot's camera picture: the outline only, the middle clear.</summary>
    public static Sprite PictureFrame() => Pictures.Get("Art/Concert/PictureFrame", SlotWidth, SlotHeight, static a =>
    {
        // The inset of 5 is half the 10 wide gold stroke, so the gold reaches exactly to the
        // picture's border and covers 10 units inwards. The outline after it follows the same path
        // and runs along the middle of the gold.
        using var frame = ArtShapes.Rounded(new SKRect(5f, 5f, SlotWidth - 5f, SlotHeight - 5f), 26f);
        a.Stroke(frame, Palette.Gold, 10f);
        a.Outline(frame, 3f);
    });

    /// <summary>The round gold plus of an empty slot.</summary>
    public static Sprite PlusSign() => Pictures.Get("Art/Concert/Plus", 110f, 110f, static a =>
    {
        // The radius of 47 is half the 94 unit side, which turns the rounded box into a circle
        // centred on (55, 53), where the two bars cross.
        a.RoundBody(new SKRect(8f, 6f, 102f, 100f), 47f, Palette.Gold);
        using var plus = new SKPath();
        plus.MoveTo(55f, 30f);
        plus.LineTo(55f, 76f);
        plus.MoveTo(32f, 53f);
        plus.LineTo(78f, 53f);
        // The same path is stroked twice, wide and dark, then narrower and white. The difference,
        // (22 - 13) / 2 = 4.5 units, remains as a dark rim on both sides.
        a.Stroke(plus, Palette.Outline, 22f);
        a.Stroke(plus, Palette.White, 13f);
    });

    /// <summary>The small coral minus that takes a character off its slot.</summary>
    public static Sprite MinusSign() => Pictures.Get("Art/Concert/Minus", 80f, 80f, static a =>
    {
        a.RoundBody(new SKRect(6f, 4f, 74f, 72f), 34f, Palette.Coral);
        using var minus = new SKPath();
        minus.MoveTo(24f, 38f);
        minus.LineTo(56f, 38f);
        // The same two strokes as in PlusSign, here leaving a rim of (18 - 10) / 2 = 4 units.
        a.Stroke(minus, Palette.Outline, 18f);
        a.Stroke(minus, Palette.White, 10f);
    });

    /// <summary>The clock's plate: a stopwatch on the left of a pill.</summary>
    public static Sprite ClockPlate() => Pictures.Get("Art/Concert/Clock", 320f, 120f, static a =>
    {
        a.RoundBody(new SKRect(8f, 8f, 312f, 108f), 50f, Palette.Cream);
        // The dial takes up x = 30 to 94, and the rest of the pill to its right stays empty in
        // this picture.
        using var dial = ArtShapes.Circle(62f, 60f, 32f);
        a.Body(dial, Palette.White, shadow: false);
        using var hands = new SKPath();
        hands.MoveTo(62f, 60f);
        hands.LineTo(62f, 40f);
        hands.MoveTo(62f, 60f);
        hands.LineTo(76f, 66f);
        a.Stroke(hands, Palette.Berry, 6f);
        a.RoundBody(new SKRect(54f, 14f, 70f, 26f), 4f, Palette.Berry, shadow: false);
    });

    /// <summary>The stage manager: a round plum fellow with a headset, a bow tie and a clipboard.</summary>
    public static Sprite Manager() => Pictures.Get("Art/Concert/Manager", ManagerWidth, ManagerHeight, static a =>
    {
        // The figure is laid out as offsets from this centre line, 120. The clipboard goes
        // furthest left, to cx - 118, only 2 units from the border, so there is hardly any room to
        // move things that way.
        const float cx = ManagerWidth / 2f;
        a.EllipseBody(new SKRect(cx - 70f, 270f, cx - 20f, 306f), Palette.Ink, shadow: false);
        a.EllipseBody(new SKRect(cx + 20f, 270f, cx + 70f, 306f), Palette.Ink, shadow: false);
        // The body covers the tops of the feet, which start at y = 270, and the jacket then covers
        // the body's lower half, both ending at y = 290.
        a.EllipseBody(new SKRect(cx - 100f, 60f, cx + 100f, 290f), Palette.Lilac);
        using (var jacket = new SKPath())
        {
            jacket.MoveTo(cx - 96f, 190f);
            jacket.QuadTo(cx, 170f, cx + 96f, 190f);
            jacket.QuadTo(cx + 86f, 280f, cx, 290f);
            jacket.QuadTo(cx - 86f, 280f, cx - 96f, 190f);
            jacket.Close();
            a.Fill(jacket, Palette.Plum);
            a.Outline(jacket, 5f);
        }

        using (var tie = new SKPath())
        {
            // Two closed triangles meet at the knot. They sit in one path, so a single call paints
            // both halves of the bow.
            tie.MoveTo(cx, 186f);
            tie.LineTo(cx - 26f, 172f);
            tie.LineTo(cx - 26f, 200f);
            tie.Close();
            tie.MoveTo(cx, 186f);
            tie.LineTo(cx + 26f, 172f);
            tie.LineTo(cx + 26f, 200f);
            tie.Close();
            a.Body(tie, Palette.Berry, shadow: false);
        }

        a.EllipseBody(new SKRect(cx - 52f, 112f, cx - 30f, 138f), Palette.Ink, shadow: false);
        a.EllipseBody(new SKRect(cx + 30f, 112f, cx + 52f, 138f), Palette.Ink, shadow: false);
        // Both highlights sit 5 units in from the left of their eye instead of mirroring each
        // other, so the light seems to come from one side.
        a.EllipseBody(new SKRect(cx - 47f, 115f, cx - 40f, 122f), Palette.White, shadow: false);
        a.EllipseBody(new SKRect(cx + 35f, 115f, cx + 42f, 122f), Palette.White, shadow: false);
        using (var smile = new SKPath())
        {
            smile.MoveTo(cx - 22f, 150f);
            smile.QuadTo(cx, 168f, cx + 22f, 150f);
            a.Stroke(smile, Palette.Ink, 6f);
        }

        a.Glow(cx - 62f, 150f, 16f, Palette.Rose);
        a.Glow(cx + 62f, 150f, 16f, Palette.Rose);

        // The headset over the top with its little microphone.
        using (var band = new SKPath())
        {
            // Skia measures angles clockwise from the right, so 185 plus a sweep of 170 goes from
            // the left over the top and stops at 355. The right end lands near cx + 92, inside the
            // earpiece painted next, which hides it.
            band.AddArc(new SKRect(cx - 92f, 50f, cx + 92f, 200f), 185f, 170f);
            a.Stroke(band, Palette.Outline, 14f);
            a.Stroke(band, Palette.Ink, 8f);
        }

        a.RoundBody(new SKRect(cx + 82f, 104f, cx + 108f, 146f), 10f, Palette.Ink, shadow: false);
        using (var boom = new SKPath())
        {
            // The boom starts inside the earpiece and ends at (cx + 40, 166), where the coral
            // microphone is painted over its tip.
            boom.MoveTo(cx + 95f, 140f);
            boom.QuadTo(cx + 80f, 176f, cx + 40f, 166f);
            a.Stroke(boom, Palette.Ink, 6f);
        }

        a.EllipseBody(new SKRect(cx + 28f, 158f, cx + 46f, 174f), Palette.Coral, shadow: false);

        // The clipboard in front.
        a.RoundBody(new SKRect(cx - 118f, 200f, cx - 44f, 290f), 8f, Palette.Wood, shadow: false);
        a.RoundBody(new SKRect(cx - 108f, 212f, cx - 54f, 280f), 4f, Palette.White, shadow: false);
        a.RoundBody(new SKRect(cx - 96f, 194f, cx - 66f, 208f), 4f, Palette.Gold, shadow: false);
    });

    /// <summary>The manager's speech bubble, its tail pointing down to the left.</summary>
    public static Sprite Bubble() => Pictures.Get("Art/Concert/Bubble", 660f, 230f, static a =>
    {
        using var bubble = new SKPath();
        bubble.AddRoundRect(new SKRect(10f, 10f, 650f, 180f), 60f, 60f);
        using var tail = new SKPath();
        tail.MoveTo(70f, 160f);
        tail.LineTo(40f, 222f);
        tail.LineTo(140f, 170f);
        tail.Close();
        // Joining the two shapes gives the body a single contour. Painted separately, the tail,
        // whose base lies inside the bubble above its lower edge at y = 180, would bring its own
        // edges into it.
        using var whole = bubble.Op(tail, SKPathOp.Union);
        a.Body(whole, Palette.Cream);
    });

    /// <summary>
    /// Every offset and stroke width is multiplied by scale, so the shape keeps its proportions
    /// around (cx, cy). That point is not the middle of the drawing: at scale 1 the head reaches 32
    /// above it and the handle 40 below.
    /// </summary>
    private static void Microphone(ArtCanvas a, float cx, float cy, float scale)
    {
        using var handle = new SKPath();
        handle.MoveTo(cx - (6f * scale), cy + (6f * scale));
        handle.LineTo(cx + (6f * scale), cy + (6f * scale));
        handle.LineTo(cx + (3f * scale), cy + (40f * scale));
        handle.LineTo(cx - (3f * scale), cy + (40f * scale));
        handle.Close();
        a.Body(handle, Palette.Ink, shadow: false);
        // The head reaches down to cy + 12 at scale 1 and is painted after the handle, hiding the
        // handle's top at cy + 6.
        using var head = ArtShapes.Circle(cx, cy - (10f * scale), 22f * scale);
        a.Body(head, Palette.Cream, shadow: false);
        using var grille = new SKPath();
        grille.MoveTo(cx - (16f * scale), cy - (10f * scale));
        grille.LineTo(cx + (16f * scale), cy - (10f * scale));
        grille.MoveTo(cx, cy - (26f * scale));
        grille.LineTo(cx, cy + (6f * scale));
        a.Stroke(grille, Palette.Darker(Palette.Cream, 0.35f), 3f * scale);
        a.Star(cx + (26f * scale), cy - (26f * scale), 9f * scale, Palette.Gold);
    }

    /// <summary>
    /// Paints one curtain 150 wide, from the top down to y = 1400, where the boards begin. The two
    /// branches mirror each other about the stage's middle: an x on the left becomes 1080 - x on
    /// the right, so a change to one needs its counterpart in the other.
    /// </summary>
    private static void SideCurtain(ArtCanvas a, bool left)
    {
        const float width = 150f;
        var x0 = left ? 0f : 1080f - width;
        using var cloth = new SKPath();
        if (left)
        {
            cloth.MoveTo(0f, 0f);
            cloth.LineTo(width, 0f);
            // The cloth narrows to 80 units at y = 1000 and widens again to 120 at the bottom. The
            // gold cord covers y = 980 to 1010, so that waist and the cord must move together.
            cloth.QuadTo(width - 10f, 700f, width - 70f, 1000f);
            cloth.QuadTo(width - 20f, 1200f, width - 30f, 1400f);
            cloth.LineTo(0f, 1400f);
        }
        else
        {
            cloth.MoveTo(1080f, 0f);
            cloth.LineTo(x0, 0f);
            cloth.QuadTo(x0 + 10f, 700f, x0 + 70f, 1000f);
            cloth.QuadTo(x0 + 20f, 1200f, x0 + 30f, 1400f);
            cloth.LineTo(1080f, 1400f);
        }

        cloth.Close();
        a.FillGradient(cloth, Curtain, CurtainDeep);
        for (var i = 1; i < 4; i++)
        {
            // Three folds split the width into quarters, at 37.5, 75 and 112.5 from x0. Their
            // lower ends lean 30 units towards the stage's outer side, following the cloth as it
            // narrows.
            var x = x0 + (i * width / 4f);
            using var fold = new SKPath();
            fold.MoveTo(x, 60f);
            fold.QuadTo(x + (left ? -8f : 8f), 800f, x + (left ? -30f : 30f), 1380f);
            a.Stroke(fold, CurtainDeep.WithAlpha(0.7f), 6f);
        }

        a.Outline(cloth, 6f);

        // The tie-back: a gold cord where the curtain gathers.
        var tieX = left ? width - 60f : x0 + 60f;
        a.RoundBody(new SKRect(tieX - 40f, 980f, tieX + 40f, 1010f), 14f, Palette.Gold, shadow: false);
    }

    private static void Valance(ArtCanvas a, float w)
    {
        using var valance = new SKPath();
        valance.MoveTo(0f, 0f);
        valance.LineTo(w, 0f);
        valance.LineTo(w, 250f);
        const int scallops = 7;
        var step = w / scallops;
        // The path already stands at the right end, so the scallops are added from right to left.
        // With w = 1080 a step is about 154.3: the first curve runs from 1080 to 925.7 and the
        // last ends at 0.
        for (var i = scallops; i > 0; i--)
        {
            var right = i * step;
            // A quadratic curve goes only halfway to its control point, so the scallops hang down
            // to y = 290, not 330. The bulbs at y = 300 sit just at these lowest points.
            valance.QuadTo(right - (step / 2f), 330f, right - step, 250f);
        }

        valance.Close();
        a.FillGradient(valance, Curtain, CurtainDeep);
        a.Outline(valance, 6f);
        using var fringe = new SKPath();
        fringe.MoveTo(0f, 60f);
        fringe.LineTo(w, 60f);
        a.Stroke(fringe, Palette.Gold, 14f);

        // A string of bulbs along the valance's scallops, and three lamps under it.
        for (var i = 0; i < scallops; i++)
        {
            var x = (i * step) + (step / 2f);
            a.Glow(x, 300f, 34f, Palette.Butter);
            using var bulb = ArtShapes.Circle(x, 300f, 12f);
            a.Body(bulb, i % 2 == 0 ? Palette.Butter : Palette.Rose, shadow: false);
        }

        // The lamps come after the bulbs because they overlap: the fourth bulb also lies at x =
        // 540, and the lamp covers its upper part. The glow at y = 300 marks where the beams in
        // Stage begin.
        foreach (var x in (ReadOnlySpan<float>)[200f, 540f, 880f])
        {
            a.RoundBody(new SKRect(x - 36f, 240f, x + 36f, 296f), 14f, Palette.Ink, shadow: false);
            a.Glow(x, 300f, 60f, Beam);
        }
    }

    /// <summary>
    /// The last arm takes remainder 3 and also any negative one, since C# keeps the sign: -1 % 4 is
    /// -1 and gives Mint.
    /// </summary>
    private static Color SpotColour(int place) => (place % 4) switch
    {
        0 => Palette.Butter,
        1 => Palette.Rose,
        2 => Palette.Sky,
        _ => Palette.Mint,
    };
}
