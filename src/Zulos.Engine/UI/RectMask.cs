using Zulos.Engine.Core;

namespace Zulos.Engine.UI;

/// <summary>Clips what its element and the element's children draw, and where they take the pointer, to its rectangle.</summary>
public sealed class RectMask : Component
{
}
