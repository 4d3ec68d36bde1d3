namespace Zulos.Engine.UI;

public enum VerticalWrapMode
{
    /// <summary>Lines below the rectangle are not drawn (the first line always is).</summary>
    Truncate,

    /// <summary>Lines run past the rectangle's bottom.</summary>
    Overflow,
}
