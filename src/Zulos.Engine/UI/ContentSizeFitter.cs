/*
 * Fits a rectangle to its content by asking the first enabled, live ILayoutSize on the same object
 * for its preferred size. Each axis is handled on its own, and an unconstrained one keeps its
 * current length. Without a rectangle or a source nothing changes.
 */
using System.Numerics;
using Zulos.Engine.Core;

namespace Zulos.Engine.UI;

/// <summary>Sizes its element to the preferred size of the label or layout group on the same object, every late frame.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    protected override void OnLateUpdate() => Fit();

    /// <summary>Sizes the element now.</summary>
    public void Fit()
    {
        if (GameObject.RectTransform is not { } rect || (HorizontalFit == FitMode.Unconstrained && VerticalFit == FitMode.Unconstrained))
        {
            return;
        }

        ILayoutSize? source = null;
        var components = GameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutSize s && components[i].Enabled && !components[i].IsDestroyed)
            {
                source = s;
                break;
            }
        }

        if (source is null)
        {
            return;
        }

        var r = rect.Rect;
        // Starting from the current size lets an axis that is not fitted pass through SetSize with
        // its present length.
        var size = new Vector2(r.Width, r.Height);
        if (HorizontalFit == FitMode.PreferredSize)
        {
            size.X = source is Text label ? label.PreferredWidth : source.PreferredSize.X;
            rect.SetSize(size);
        }

        if (VerticalFit == FitMode.PreferredSize)
        {
            // Read only after the width has been applied, so a source whose height depends on its
            // width answers for the new width.
            size.Y = source.PreferredSize.Y;
            rect.SetSize(size);
        }
    }
}
