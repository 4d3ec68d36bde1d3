namespace Zulos.Engine.UI;

/// <summary>The corner a grid's first cell sits in.</summary>
public enum Corner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}
