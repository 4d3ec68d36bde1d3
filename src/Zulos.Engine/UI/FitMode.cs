namespace Zulos.Engine.UI;

public enum FitMode
{
    /// <summary>The size is left as set.</summary>
    Unconstrained,

    /// <summary>The size follows the preferred size of the label or layout group on the same object.</summary>
    PreferredSize,
}
