using System.Numerics;
using Zulos.Engine.Core;

namespace Zulos.Engine.UI;

/// <summary>
/// The transform of an interface element: a rectangle placed by anchors (fractions of the parent's rectangle),
/// a pivot, an anchored position and a size.
/// </summary>
public class RectTransform : Transform
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's position relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond the distance between the anchors.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    protected internal override void CopyExtraTo(Transform copy)
    {
        if (copy is RectTransform r)
        {
            r.AnchorMin = AnchorMin;
            r.AnchorMax = AnchorMax;
            r.Pivot = Pivot;
            r.AnchoredPosition = AnchoredPosition;
            r.SizeDelta = SizeDelta;
        }
    }
}
