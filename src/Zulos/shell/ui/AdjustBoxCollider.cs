using Zulos.Engine.Core;
using Zulos.Engine.Physics;

namespace Zulos.Shell.UI;

/// <summary>Makes the box collider of an interface element as big as the element each time it is shown.</summary>
public sealed class AdjustBoxCollider : Component
{
    public BoxCollider2D? boxCollider2D;

    protected override void OnEnabled()
    {
        boxCollider2D = GetComponent<BoxCollider2D>();
        if (boxCollider2D.IsAlive() && GameObject.RectTransform is { } rect)
        {
            boxCollider2D.Size = rect.SizeDelta;
        }
    }
}
