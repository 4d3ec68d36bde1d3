using System.Numerics;
using Zulos.Engine.Platform;

namespace Zulos.Platform.Raylib;

/// <summary>Text sizes as the window draws them; until a font is loaded, the same shares as headless.</summary>
internal sealed class RaylibTextMetrics : ITextMetrics
{
    private readonly Zulos.Engine.Hosting.HeadlessTextMetrics fallback = new();

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize) => fallback.Measure(text, fontSize);

    public float LineHeight(float fontSize) => fallback.LineHeight(fontSize);
}
