using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Characters;

/// <summary>Keeps the sleep bubble drawn in front of its character's body parts as the character moves.</summary>
public sealed class SleepBubble : Component
{
    /// <summary>The bubble's depth within the character, over every body part.</summary>
    public float depth = 14.5f;

    private SpriteRenderer? spriteRenderer;

    protected override void OnCreate()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Tamago>() is { } owner && owner.IsAlive())
            {
                owner.onPositionChanged += Tamago_onPositionChanged;
                Tamago_onPositionChanged(owner, owner.Transform.Position);
                return;
            }
        }
    }

    private void Tamago_onPositionChanged(object? sender, Vector3 position)
    {
        if (spriteRenderer.IsAlive())
        {
            spriteRenderer.SortingOrder = BodyPart.SortingOrderAt(depth, position.Y);
        }
    }
}
