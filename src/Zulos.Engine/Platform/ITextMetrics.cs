using System.Numerics;

namespace Zulos.Engine.Platform;

/// <summary>How big text is in virtual pixels, so that labels can wrap and align the same way they draw.</summary>
public interface ITextMetrics
{
    /// <summary>The width and height of one line of text at a font size (both in virtual pixels).</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float fontSize);

    /// <summary>The distance from one line's top to the next line's top at a font size.</summary>
    float LineHeight(float fontSize);
}
