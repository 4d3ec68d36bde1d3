using System.Numerics;
using Zulos.Engine.Platform;

namespace Zulos.Platform.Raylib;

/// <summary>Text sizes as the window draws them: the same font and spacing as the painter.</summary>
internal sealed class RaylibTextMetrics : ITextMetrics
{
    private const float LineSpacing = 1.2f;

    private readonly FontBook fonts;

    public RaylibTextMetrics(FontBook fonts)
    {
        this.fonts = fonts;
    }

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize) => fonts.Measure(text, fontSize);

    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
