using Zulos.Engine.Core;

namespace Zulos.Characters;

/// <summary>Holds a reference to an older dragged character; it has no behaviour of its own.</summary>
public sealed class CheckForColision : Component
{
    public DragBimo? dragBimo;
}
