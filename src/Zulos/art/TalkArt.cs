using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>The chat's pictures: the speech bubbles with their tails and the three choice icons.</summary>
public static class TalkArt
{
    public const float ChoiceIconSize = 150f;

    /// <summary>The chat's line box: a cream bubble whose tail points down at the character.</summary>
    public static Sprite LineBubble(float width, float height) => Pictures.Get("Art/Talk/LineBubble", width + 40f, height + 80f, a =>
    {
        using var path = Bubble(new SKRect(20f, 16f, width + 20f, height + 16f), 70f, new SKPoint((width / 2f) + 20f, height + 70f), 70f, down: true);
        a.Body(path, Palette.Cream, shine: false);
    });

    /// <summary>The chatter's bubble: its tail points right, towards the mascot.</summary>
    public static Sprite ChatterBubble(float width, float height) => Pictures.Get("Art/Talk/ChatterBubble", width + 80f, height + 40f, a =>
    {
        var rect = new SKRect(16f, 16f, width + 16f, height + 16f);
        using var path = ArtShapes.Rounded(rect, 56f);
        using var tail = new SKPath();
        var y = rect.Top + (height * 0.62f);
        tail.MoveTo(rect.Right - 30f, y - 40f);
        tail.LineTo(rect.Right + 56f, y + 10f);
        tail.LineTo(rect.Right - 30f, y + 36f);
        tail.Close();
        using var whole = path.Op(tail, SKPathOp.Union);
        a.Body(whole, Palette.Cream, shine: false);
    });

    /// <summary>One speech bubble, for Talk.</summary>
    public static Sprite TalkIcon() => Pictures.Get("Art/Talk/TalkIcon", ChoiceIconSize, ChoiceIconSize, a =>
    {
        using var b = Bubble(new SKRect(18f, 22f, 132f, 100f), 34f, new SKPoint(46f, 128f), 26f, down: true);
        a.Body(b, Palette.White, shadow: false);
        Dots(a, 75f, 61f, Palette.Ocean);
    });

    /// <summary>Two bubbles, one answering the other, for small talk.</summary>
    public static Sprite ChitChatIcon() => Pictures.Get("Art/Talk/ChitChatIcon", ChoiceIconSize, ChoiceIconSize, a =>
    {
        using var back = Bubble(new SKRect(46f, 14f, 140f, 78f), 28f, new SKPoint(118f, 98f), 20f, down: true);
        a.Body(back, Palette.Butter, shadow: false);
        using var front = Bubble(new SKRect(10f, 58f, 104f, 122f), 28f, new SKPoint(32f, 142f), 20f, down: true);
        a.Body(front, Palette.White, shadow: false);
        Dots(a, 57f, 90f, Palette.Leaf);
    });

    /// <summary>A heart, for asking how the character feels.</summary>
    public static Sprite FeelingsIcon() => Pictures.Get("Art/Talk/FeelingsIcon", ChoiceIconSize, ChoiceIconSize, a =>
        a.Heart(75f, 78f, 110f, Palette.Berry));

    /// <summary>A rounded box with a triangular tail that ends at <paramref name="tip"/>.</summary>
    internal static SKPath Bubble(SKRect rect, float radius, SKPoint tip, float tailWidth, bool down)
    {
        using var body = ArtShapes.Rounded(rect, radius);
        using var tail = new SKPath();
        var baseY = down ? rect.Bottom - 10f : rect.Top + 10f;
        tail.MoveTo(tip.X - tailWidth, baseY);
        tail.LineTo(tip.X, tip.Y);
        tail.LineTo(tip.X + tailWidth, baseY);
        tail.Close();
        return body.Op(tail, SKPathOp.Union);
    }

    internal static void Dots(ArtCanvas a, float cx, float cy, Color color, float spacing = 24f, float radius = 8f)
    {
        for (var i = -1; i <= 1; i++)
        {
            using var dot = ArtShapes.Circle(cx + (i * spacing), cy, radius);
            a.Fill(dot, color);
        }
    }
}
