using Zulos.Engine.Core;

namespace Zulos.MiniGames.CakeRabbit;

/// <summary>Lays the stack's layers out one height apart; after a bite they slide down into the gap.</summary>
public sealed class CakeStack : Component
{
    public float spacing = 100f;
    public float slideSeconds = 0.08f;

    public void PlaceOnTop(Transform layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        var p = layer.LocalPosition;
        layer.LocalPosition = p with { X = 0f, Y = Slot(Transform.ChildCount - 1) };
    }

    protected override void OnLateUpdate()
    {
        var step = spacing / slideSeconds * Time.DeltaTime;
        var place = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            var layer = child.GameObject.GetComponent<BlockLogic>();
            if (layer.IsAlive() && layer.IsLeaving)
            {
                continue;
            }

            var target = Slot(place++);
            var p = child.LocalPosition;
            if (p.Y != target)
            {
                child.LocalPosition = p with { Y = p.Y > target ? MathF.Max(target, p.Y - step) : MathF.Min(target, p.Y + step) };
            }
        }
    }

    // Layer centres: the bottom one half a layer over the stack's foot.
    private float Slot(int index) => (index + 0.5f) * spacing;
}
