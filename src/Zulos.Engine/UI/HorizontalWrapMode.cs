namespace Zulos.Engine.UI;

public enum HorizontalWrapMode
{
    /// <summary>Lines break at spaces (or inside a word longer than the rectangle) to fit its width.</summary>
    Wrap,

    /// <summary>Lines run past the rectangle's edges.</summary>
    Overflow,
}
