/*
 * Paints the pictures that the mini games have in common, each through Pictures.Get with a key, a
 * size and a callback that draws on an ArtCanvas. Some pictures are fixed, while others depend on
 * an argument that also goes into the key, so that variants get separate keys. CardPicture does
 * the most: it lays a plate coloured by CardColour, then picks one of the private card painters by
 * the game's name. BarButton and Backdrop leave the drawing, or part of it, to a callback from the
 * caller.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art.MiniGames;

/// <summary>The pictures the five games share: the lower bar's button, the cards, the countdown plates and the result card.</summary>
public static class MiniGameArt
{
    /// <summary>
    /// Only the plate in CardPicture follows this value. The card painters use literal coordinates
    /// for a 240 square and would need changing along with it.
    /// </summary>
    public const float CardPictureSize = 240f;

    /// <summary>The lower bar's games button: a game pad on a pill.</summary>
    public static Sprite GamesButton() => BarButton("Art/MiniGames/GamesButton", Palette.Berry, static (a, cx, cy) => a.Icon(ArtIcon.Gamepad, cx, cy, 78f, Palette.White));

    /// <summary>A pill-shaped lower bar button, 300 × 120, its glyph on the left and room for a caption.</summary>
    public static Sprite BarButton(string name, Color face, Action<ArtCanvas, float, float> glyph) =>
        Pictures.Get(name, 320f, 140f, a =>
        {
            // The picture is larger than the pill, leaving 10 units at the sides, 8 above and 12
            // below. The radius of 60 is half the pill's height of 120, which makes the ends full
            // half circles.
            a.RoundBody(new SKRect(10f, 8f, 310f, 128f), 60f, face);
            // The glyph callback runs after the pill, so it lands on top, and it receives the
            // point (72, 66) to draw around. The key is the name just as the caller gives it,
            // without a prefix.
            glyph(a, 72f, 66f);
        });

    /// <summary>The picture on each game's card and start window.</summary>
    public static Sprite CardPicture(string game) => Pictures.Get("Art/MiniGames/Card/" + game, CardPictureSize, CardPictureSize, a =>
    {
        var s = CardPictureSize;
        a.RoundBody(new SKRect(8f, 6f, s - 8f, s - 12f), 40f, CardColour(game));
        // These names must agree with those in CardColour. A game listed in neither gets the tile
        // picture on mint, under a key with its own name.
        switch (game)
        {
            case "CakeRabbit":
                PaintCakeRabbitCard(a);
                break;
            case "FoodTower":
                PaintFoodTowerCard(a);
                break;
            case "Memory":
                PaintMemoryCard(a);
                break;
            case "OutfitMatch":
                PaintOutfitCard(a);
                break;
            default:
                PaintTileCard(a);
                break;
        }
    });

    /// <summary>A countdown plate: a big round burst in a strong colour; the word is a label over it.</summary>
    public static Sprite CountdownPlate(bool go) => Pictures.Get(go ? "Art/MiniGames/GoPlate" : "Art/MiniGames/ReadyPlate", 640f, 400f, a =>
    {
        using var burst = ArtShapes.Star(320f, 196f, 200f, 168f, 16);
        a.Body(burst, go ? Palette.Leaf : Palette.Gold);
        // The plate is 172 high with a radius of 86, so its ends are round, and it shares the
        // burst's centre at (320, 196).
        using var plate = ArtShapes.Rounded(new SKRect(40f, 110f, 600f, 282f), 86f);
        a.Body(plate, Palette.Cream, shadow: false);
        a.Star(58f, 92f, 26f, Palette.White);
        a.Star(590f, 300f, 22f, Palette.White);
    });

    /// <summary>The result card's ribbon across its top, 760 × 170.</summary>
    public static Sprite ResultRibbon() => Pictures.Get("Art/MiniGames/ResultRibbon", 780f, 190f, a =>
    {
        foreach (var (x0, x1) in (ReadOnlySpan<(float, float)>)[(10f, 150f), (630f, 770f)])
        {
            using var tail = new SKPath();
            // A left edge under 100 marks the left tail. There inner is 150, outer 10 and the
            // notch is cut in to x 50; on the right they are 630, 770 and 730, a mirror image.
            var inner = x0 < 100f ? x1 : x0;
            var outer = x0 < 100f ? x0 : x1;
            tail.MoveTo(inner, 60f);
            tail.LineTo(outer, 60f);
            tail.LineTo(outer + (x0 < 100f ? 40f : -40f), 110f);
            tail.LineTo(outer, 160f);
            tail.LineTo(inner, 160f);
            tail.Close();
            a.Body(tail, Palette.Darker(Palette.Berry, 0.15f), shadow: false);
        }

        // The band is painted after the tails because it must hide their inner 60 units, x 90 to
        // 150 and 630 to 690. It ends at y 140 and they at y 160, so they show below it as if
        // folded behind.
        using var band = ArtShapes.Rounded(new SKRect(90f, 24f, 690f, 140f), 30f);
        a.Body(band, Palette.Berry);
        a.Star(150f, 82f, 24f, Palette.Gold);
        a.Star(630f, 82f, 24f, Palette.Gold);
    });

    /// <summary>The little television sign on the bonus button.</summary>
    public static Sprite VideoSign() => Pictures.Get("Art/MiniGames/VideoSign", 90f, 80f, a =>
    {
        a.RoundBody(new SKRect(6f, 8f, 84f, 70f), 14f, Palette.Ocean, shadow: false);
        using var play = new SKPath();
        // The triangle's point is at y 39, the middle of the screen's 8 to 70.
        play.MoveTo(36f, 24f);
        play.LineTo(60f, 39f);
        play.LineTo(36f, 54f);
        play.Close();
        a.Fill(play, Palette.White);
        a.Outline(play, 4f);
    });

    /// <summary>The coming-soon ribbon across a card's corner.</summary>
    public static Sprite ComingSoonRibbon() => Pictures.Get("Art/MiniGames/ComingSoon", 340f, 90f, a =>
    {
        a.RoundBody(new SKRect(8f, 8f, 332f, 80f), 20f, Palette.Plum, shadow: false);
        a.Star(30f, 44f, 12f, Palette.Butter);
        a.Star(310f, 44f, 12f, Palette.Butter);
    });

    /// <summary>A full-screen backdrop, painted coarser: it is seen large and soft.</summary>
    public static Sprite Backdrop(string name, Action<ArtCanvas> paint) => Pictures.Get(name, 1080f, 1920f, paint, scale: 0.5f);

    /// <summary>
    /// Called by CardPicture while it paints. A new game needs an entry here as well as a case
    /// there, or its own picture will stand on the mint plate.
    /// </summary>
    private static Color CardColour(string game) => game switch
    {
        "CakeRabbit" => Palette.Rose,
        "FoodTower" => Palette.Butter,
        "Memory" => Palette.Sky,
        "OutfitMatch" => Palette.Lilac,
        _ => Palette.Mint,
    };

    private static void PaintCakeRabbitCard(ArtCanvas a)
    {
        // The three cake layers are 40 high and share their edges at y 150 and 110, built from the
        // bottom up. The cream ellipses follow, so that the large one stands in front of the
        // cake's left side, x 70 to 88.
        a.RoundBody(new SKRect(70f, 150f, 210f, 190f), 14f, Palette.Lighter(Palette.WoodDark, 0.2f), shadow: false);
        a.RoundBody(new SKRect(70f, 110f, 210f, 150f), 14f, Palette.Rose, shadow: false);
        a.RoundBody(new SKRect(70f, 70f, 210f, 110f), 14f, Palette.Butter, shadow: false);
        a.EllipseBody(new SKRect(22f, 96f, 88f, 190f), Palette.Cream, shadow: false);
        a.EllipseBody(new SKRect(30f, 36f, 48f, 110f), Palette.Cream, shadow: false);
        a.EllipseBody(new SKRect(56f, 36f, 74f, 110f), Palette.Cream, shadow: false);
        a.EllipseBody(new SKRect(170f, 40f, 214f, 72f), Palette.Gold, shadow: false);
    }

    private static void PaintFoodTowerCard(ArtCanvas a)
    {
        // The layers are stacked from the bottom, each one ending where the layer above begins:
        // 176, 146, 120 and 100. Changing one height means moving everything above it.
        a.RoundBody(new SKRect(40f, 176f, 200f, 196f), 10f, Palette.White, shadow: false);
        a.RoundBody(new SKRect(60f, 146f, 180f, 176f), 14f, Palette.Gold, shadow: false);
        a.RoundBody(new SKRect(56f, 120f, 184f, 146f), 12f, Palette.WoodDark, shadow: false);
        a.RoundBody(new SKRect(52f, 100f, 188f, 120f), 10f, Palette.Leaf, shadow: false);
        a.RoundBody(new SKRect(60f, 62f, 180f, 100f), 30f, Palette.Gold, shadow: false);
    }

    private static void PaintMemoryCard(ArtCanvas a)
    {
        a.RoundBody(new SKRect(40f, 50f, 120f, 150f), 14f, Palette.Ocean, shadow: false);
        a.RoundBody(new SKRect(120f, 80f, 200f, 180f), 14f, Palette.Cream, shadow: false);
        // The heart and the tick sit at the centres of their cards: the right card spans x 120 to
        // 200 and y 80 to 180, which gives (160, 130).
        a.Heart(160f, 130f, 44f, Palette.Rose);
        a.Icon(ArtIcon.Check, 80f, 100f, 40f, Palette.White);
    }

    private static void PaintOutfitCard(ArtCanvas a)
    {
        a.Icon(ArtIcon.Shirt, 82f, 110f, 90f, Palette.Berry);
        a.Icon(ArtIcon.Shirt, 158f, 110f, 90f, Palette.Ocean);
        a.Text("=", 120f, 112f, 60f, Palette.White);
    }

    private static void PaintTileCard(ArtCanvas a)
    {
        for (var i = 0; i < 3; i++)
        {
            // Each tile is 70 wide but steps only 56 right, so it covers 14 units of the one
            // before, and it drops by 22. For i = 1 it spans x 96 to 166 and y 92 to 172.
            a.RoundBody(new SKRect(40f + (i * 56f), 70f + (i * 22f), 110f + (i * 56f), 150f + (i * 22f)), 12f, Palette.Cream, shadow: false);
        }

        a.Star(104f, 114f, 22f, Palette.Gold);
        a.Heart(160f, 136f, 30f, Palette.Rose);
    }
}
