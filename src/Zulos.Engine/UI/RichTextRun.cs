using Zulos.Engine.Drawing;

namespace Zulos.Engine.UI;

/// <summary>A stretch of a label's plain text with one colour (none: the label's own).</summary>
internal readonly record struct RichTextRun(int Start, int Length, Color? Color);
