using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>The round buttons of the main screen's menus, the character's menu and the editor.</summary>
public static class ModeArt
{
    public const float ButtonSize = 150f;

    public static Sprite Round(string name, Color face, ArtIcon icon) =>
        Button("Art/Modes/" + name, face, (a, c) => a.Icon(icon, c, c - 4f, ButtonSize * 0.46f, Palette.White));

    /// <summary>A round button with the arrow pointing left.</summary>
    public static Sprite Back(string name, Color face) => Button("Art/Modes/" + name, face, (a, c) =>
    {
        a.Canvas.Save();
        a.Canvas.Scale(-1f, 1f, c, c);
        a.Icon(ArtIcon.Arrow, c, c - 4f, ButtonSize * 0.46f, Palette.White);
        a.Canvas.Restore();
    });

    /// <summary>A round button with a five-pointed star, for the dance.</summary>
    public static Sprite Dance() =>
        Button("Art/Modes/Dance", Palette.Plum, (a, c) => a.Star(c, c - 4f, ButtonSize * 0.26f, Palette.Butter));

    /// <summary>A round button with a speech bubble, for the chat.</summary>
    public static Sprite Talk() => Button("Art/Modes/Talk", Palette.Ocean, static (a, c) =>
    {
        var u = ButtonSize * 0.25f;
        using var bubble = TalkArt.Bubble(new SKRect(c - u, c - (u * 0.85f), c + u, c + (u * 0.55f)), u * 0.45f, new SKPoint(c - (u * 0.45f), c + (u * 1.05f)), u * 0.28f, down: true);
        a.Body(bubble, Palette.White, shadow: false, shine: false);
        TalkArt.Dots(a, c, c - (u * 0.15f), Palette.Ocean, u * 0.45f, u * 0.13f);
    });

    /// <summary>A round button with a toy box, for the inventory.</summary>
    public static Sprite Inventory() => Button("Art/Modes/Inventory", Palette.Wood, static (a, c) =>
    {
        var u = ButtonSize * 0.24f;
        a.RoundBody(new SKRect(c - u, c - (u * 0.35f), c + u, c + (u * 0.95f)), 8f, Palette.Butter, shadow: false);
        a.RoundBody(new SKRect(c - (u * 1.15f), c - (u * 0.85f), c + (u * 1.15f), c - (u * 0.25f)), 8f, Palette.Coral, shadow: false);
        a.Star(c, c + (u * 0.3f), u * 0.38f, Palette.Gold);
    });

    internal static Sprite Button(string name, Color face, Action<ArtCanvas, float> glyph) =>
        Pictures.Get(name, ButtonSize + 20f, ButtonSize + 24f, a =>
        {
            var c = (ButtonSize + 20f) / 2f;
            a.EllipseBody(new SKRect(12f, 10f, ButtonSize + 8f, ButtonSize + 6f), face);
            glyph(a, c);
        });
}
