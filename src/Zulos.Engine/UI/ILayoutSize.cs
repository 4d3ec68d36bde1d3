using System.Numerics;

namespace Zulos.Engine.UI;

/// <summary>An element that knows the size it would like (a label's text, a layout group's content).</summary>
public interface ILayoutSize
{
    Vector2 PreferredSize { get; }
}
