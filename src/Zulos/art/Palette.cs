/*
 * Holds the shared colours, the outline width and two helpers that derive tints, so pictures take
 * their shades from one set. The fields are read-only and filled once when the class is first
 * used. Lighter and Darker blend towards White and Outline, so changing either of those shifts the
 * derived shades as well.
 */
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>The game's colours: warm pastels, a few strong accents and one dark outline.</summary>
public static class Palette
{
    public static readonly Color Cream = Color.FromHex("FFF4E3");
    public static readonly Color Peach = Color.FromHex("FFD6BA");
    public static readonly Color Mint = Color.FromHex("A8E6CF");
    public static readonly Color Sky = Color.FromHex("BDE0FE");
    public static readonly Color Lilac = Color.FromHex("CDB4DB");
    public static readonly Color Butter = Color.FromHex("FFF1A8");
    public static readonly Color Rose = Color.FromHex("FFAFCC");
    public static readonly Color Coral = Color.FromHex("FF7B6B");
    public static readonly Color Leaf = Color.FromHex("5DBB63");
    public static readonly Color Wood = Color.FromHex("C9A27E");
    public static readonly Color WoodDark = Color.FromHex("9C7A5B");
    /// <summary>
    /// Equal to Ink but kept apart: this one serves lines and Darker, Ink serves eyes and mouths,
    /// and changing one leaves the other alone.
    /// </summary>
    public static readonly Color Outline = Color.FromHex("3D2C3E");
    public static readonly Color Ink = Color.FromHex("3D2C3E");
    public static readonly Color White = Color.White;
    /// <summary>
    /// The last two hex digits are the opacity: CC is 204 of 255, or 80 percent.
    /// </summary>
    public static readonly Color Shade = Color.FromHex("3D2C3ECC");
    public static readonly Color Gold = Color.FromHex("FFC93C");
    public static readonly Color GoldDeep = Color.FromHex("E89B1E");
    public static readonly Color Berry = Color.FromHex("E0567C");
    public static readonly Color Ocean = Color.FromHex("5AA9E6");
    public static readonly Color SkyDeep = Color.FromHex("8EC5FC");
    public static readonly Color Grass = Color.FromHex("8FD694");
    public static readonly Color Cloud = Color.FromHex("FFFFFF");
    public static readonly Color Plum = Color.FromHex("9B7EBD");

    /// <summary>Soft drop shadows: the outline colour, mostly see-through.</summary>
    public static readonly Color DropShadow = Color.FromHex("3D2C3E44");

    /// <summary>Gloss and shine on bodies.</summary>
    public static readonly Color Gloss = Color.FromHex("FFFFFFA0");

    public const float OutlineWidth = 8f;

    /// <summary>
    /// An amount of 0 gives the colour back and 1 gives white. Alpha is restored afterwards, so a
    /// see-through colour doesn't turn more solid.
    /// </summary>
    public static Color Lighter(Color c, float amount) => Color.Lerp(c, White, amount) with { A = c.A };

    /// <summary>
    /// Blends towards the plum-dark outline colour and not black: at 0.3, Coral's red goes from 255
    /// to about 197.
    /// </summary>
    public static Color Darker(Color c, float amount) => Color.Lerp(c, Outline, amount) with { A = c.A };
}
