using System.Numerics;
using Zulos.Engine.Platform;

namespace Zulos.Engine.Hosting;

/// <summary>Text sizes without a font: every character is a fixed share of the font size wide.</summary>
public sealed class HeadlessTextMetrics : ITextMetrics
{
    public const float CharacterWidth = 0.55f;
    public const float LineSpacing = 1.2f;

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
    {
        var count = 0;
        foreach (var c in text)
        {
            // A zero-width space takes no room.
            if (c != '\u200B')
            {
                count++;
            }
        }

        return new Vector2(count * fontSize * CharacterWidth, fontSize);
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
