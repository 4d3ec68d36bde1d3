using Zulos.Engine.Drawing;

namespace Zulos.Engine.UI;

/// <summary>One run of one line, placed in the label's local space (X, Y: the bottom-left of its box of font size height).</summary>
internal readonly record struct TextSpan(string Text, float X, float Y, float Width, Color? Color);
