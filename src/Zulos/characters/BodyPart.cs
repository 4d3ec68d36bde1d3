using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Shell;

namespace Zulos.Characters;

/// <summary>
/// One layer of a character's drawing: names its outfit slot, registers with the registry and the character, and
/// keeps its sorting order from its depth in the character and the character's height on the screen.
/// </summary>
public sealed class BodyPart : Component
{
    public Tamago? tamago;
    public OutfitsHandler.OutfitClasses category;
    public SpriteRenderer thisSpriteRenderer = null!;
    public SpriteRenderer? alternativeSprite;
    public bool hasAlternativeSprite;
    public float positionZ;

    protected override void OnCreate()
    {
        thisSpriteRenderer = GetComponent<SpriteRenderer>()!;
        positionZ = -Transform.Position.Z;
        tamago = FindOwner();
        if (!tamago.IsAlive())
        {
            tamago = null;
            return;
        }

        tamago.onPositionChanged += Tamago_onPositionChanged;
        if (category is not (OutfitsHandler.OutfitClasses.Body or OutfitsHandler.OutfitClasses.Head) && Transform.ChildCount > 0)
        {
            hasAlternativeSprite = true;
            alternativeSprite = Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>();
        }

        GameManager.Instance.OrNull()?.outfitsHandler.OrNull()?.AddBodyPart(tamago.tamagoID, this);
        tamago.SetBodyPart(category, thisSpriteRenderer, alternativeSprite);
    }

    /// <summary>The sorting order of a part at <paramref name="positionZ"/> in a character standing at height <paramref name="y"/>.</summary>
    public static int SortingOrderAt(float positionZ, float y) => (int)MathF.Truncate(positionZ) - (int)MathF.Truncate(y);

    private void Tamago_onPositionChanged(object? sender, Vector3 position)
    {
        var order = SortingOrderAt(positionZ, position.Y);
        thisSpriteRenderer.SortingOrder = order;
        if (hasAlternativeSprite && alternativeSprite.IsAlive())
        {
            alternativeSprite.SortingOrder = order + 1;
        }
    }

    private Tamago? FindOwner()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var owner = t.GameObject.GetComponent<Tamago>();
            if (owner.IsAlive())
            {
                return owner;
            }
        }

        return null;
    }
}
