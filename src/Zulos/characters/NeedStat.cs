using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.Characters;

/// <summary>One need of the shared stats window: its bar fills by the need of the character whose menu is open.</summary>
public sealed class NeedStat : Component
{
    public TamagoHandler.TamagoStats stat;

    /// <summary>The fill, growing from the bar's left end to <see cref="width"/> at 100.</summary>
    public RectTransform? fill;
    public float width;

    private Tamago? shownTamago;
    private float shown = -1f;

    /// <summary>The value the bar shows now, or -1 before it showed any.</summary>
    public float Shown => shown;

    protected override void OnLateUpdate()
    {
        var tamago = TamagoHandlerUI.instance.OrNull()?.CurrentTamagoUI;
        var roster = TamagoHandler.instance;
        if (!tamago.IsAlive() || !fill.IsAlive() || !roster.IsAlive())
        {
            return;
        }

        var value = roster.GetTamagoStat(tamago, stat);

        // The bar moves only when the need moved by a visible amount, or the menu shows another character.
        if (tamago == shownTamago && MathF.Abs(value - shown) < 0.5f)
        {
            return;
        }

        shownTamago = tamago;
        shown = value;
        fill.SizeDelta = new Vector2(width * Math.Clamp(value, 0f, 100f) / 100f, fill.SizeDelta.Y);
    }
}
