using Zulos.Engine.Drawing;

namespace Zulos.Art.Characters;

/// <summary>The colours each character starts with on its renderers: a pastel skin, a hair, eyebrow and eye colour.</summary>
public static class RigColours
{
    private static readonly Color[] skins =
    [
        Color.FromHex("FFD9C2"), Color.FromHex("FFC9D9"), Color.FromHex("D6F0C2"), Color.FromHex("C9E4FF"), Color.FromHex("E6D4FF"),
        Color.FromHex("FFEFB3"), Color.FromHex("F2C9A0"), Color.FromHex("C2F0E6"), Color.FromHex("FFE0E9"), Color.FromHex("DDE8B9"),
        Color.FromHex("B8D8F0"), Color.FromHex("F5D0B5"),
    ];

    private static readonly Color[] hairs =
    [
        Color.FromHex("8A5A44"), Color.FromHex("F2C46D"), Color.FromHex("4A3B5C"), Color.FromHex("E07A5F"), Color.FromHex("F7A8C4"),
        Color.FromHex("7FB3E8"), Color.FromHex("B58ED9"), Color.FromHex("6E4B3A"), Color.FromHex("9AD1A0"), Color.FromHex("F4F1EA"),
        Color.FromHex("C65D5D"),
    ];

    private static readonly Color[] irises =
    [
        Color.FromHex("6CA8E8"), Color.FromHex("7CC47F"), Color.FromHex("B0805A"), Color.FromHex("A58BE0"), Color.FromHex("E88FB2"),
        Color.FromHex("5BC0BE"), Color.FromHex("E8B04A"),
    ];

    /// <summary>Every skin a character can start with.</summary>
    public static IReadOnlyList<Color> Skins => skins;

    /// <summary>The editor's colour row: the hairs, then the irises not already among them, then a near-black.</summary>
    public static IReadOnlyList<Color> PanelColours { get; } =
    [
        .. hairs,
        Color.FromHex("6CA8E8"), Color.FromHex("7CC47F"), Color.FromHex("A58BE0"), Color.FromHex("5BC0BE"),
        Color.FromHex("2E2A33"),
    ];

    public static Color Skin(int id) => skins[Index(id, 3, skins.Length)];

    public static Color Hair(int id) => hairs[Index(id, 4, hairs.Length)];

    public static Color Iris(int id) => irises[Index(id, 2, irises.Length)];

    /// <summary>The eyebrows a shade darker than the hair.</summary>
    public static Color Eyebrow(int id) => Palette.Darker(Hair(id), 0.3f);

    private static int Index(int id, int step, int count) => ((id * step) + (id / count)) % count;
}
