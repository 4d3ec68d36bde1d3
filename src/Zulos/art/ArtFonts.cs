using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>The typeface pictures are lettered in, read from a font file (there is no font service to ask).</summary>
internal static class ArtFonts
{
    private static readonly Lazy<SKTypeface> bold = new(() => Load(FontFiles.Find(bold: true)));

    /// <summary>Typefaces are immutable, so painters on any thread may share it.</summary>
    public static SKTypeface Bold => bold.Value;

    private static SKTypeface Load(string? path) =>
        (path is null ? null : SKTypeface.FromFile(path)) ?? SKTypeface.Default;
}
