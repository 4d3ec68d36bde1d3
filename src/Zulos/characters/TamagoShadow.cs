using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Tweening;

namespace Zulos.Characters;

/// <summary>The shadow under a character: drawn just behind it wherever it goes, grown and shrunk for a jump.</summary>
public sealed class TamagoShadow : Component
{
    private Tamago? tamago;
    private Renderer? spriteRenderer;
    public float shadowSizeMultiplier = 0.2f;
    private Vector2 shadowSize;
    private float shadowMaxSizeX;
    private float shadowMaxSizeY;

    protected override void OnStart()
    {
        tamago = Transform.Parent?.GameObject.GetComponent<Tamago>();
        if (tamago.IsAlive())
        {
            tamago.onPositionChanged += Tamago_onPositionChanged;
        }

        spriteRenderer = GetComponent<Renderer>();
        var scale = Transform.LocalScale;
        shadowSize = new Vector2(scale.X, scale.Y);
        shadowMaxSizeX = shadowSize.X + (shadowSizeMultiplier * shadowSize.X);
        shadowMaxSizeY = shadowSize.Y + (shadowSizeMultiplier * shadowSize.Y);
    }

    public void IncreaseShadowSize(float time) =>
        Transform.TweenScale(new Vector3(shadowMaxSizeX, shadowMaxSizeY, 0f), time).SetEase(Ease.InOutCirc);

    public void ReduceShadowSize(float time) =>
        Transform.TweenScale(new Vector3(shadowSize.X, shadowSize.Y, 0f), time).SetEase(Ease.InOutCirc);

    /// <summary>One below the order of a renderer at -y, so the shadow is always just behind its character.</summary>
    public static int SortingOrderAt(float y) => -(int)y - 1;

    private void Tamago_onPositionChanged(object? sender, Vector3 e)
    {
        if (spriteRenderer.IsAlive())
        {
            spriteRenderer.SortingOrder = SortingOrderAt(e.Y);
        }
    }
}
