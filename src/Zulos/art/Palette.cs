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
    public static readonly Color Outline = Color.FromHex("3D2C3E");
    public static readonly Color Ink = Color.FromHex("3D2C3E");
    public static readonly Color White = Color.White;
    public static readonly Color Shade = Color.FromHex("3D2C3ECC");
    public const float OutlineWidth = 8f;
}
