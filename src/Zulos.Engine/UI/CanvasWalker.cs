/*
 * Walks the transform tree recursively, using the shared context as a stack: each call saves Alpha
 * and Clip in locals, changes them for its subtree and puts them back before returning. The
 * components are scanned twice, so that groups, masks and a nested canvas take effect before the
 * object's own elements draw. Children follow while the object's clip is still open.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Engine.UI;

/// <summary>Draws a canvas's tree in hierarchy order, applying canvas groups' alphas and rectangle masks.</summary>
internal static class CanvasWalker
{
    public static void Draw(Transform t, CanvasDrawContext context, Canvas canvas)
    {
        var go = t.GameObject;
        if (go.IsDestroyed || !go.ActiveInHierarchy)
        {
            return;
        }

        // Inside a mask, an element wholly outside it is not drawn, nor what it holds: a long scrolled list costs
        // only the part that shows.
        if (context.Clip is { } outer && t is RectTransform placed && context.Box(placed) is { Width: > 0f, Height: > 0f } own && !Overlaps(own, outer))
        {
            // Returning here needs no restore, since the context is still untouched. A box with no
            // width or height is not culled, because its children may still show.
            return;
        }

        var components = go.ComponentList;
        var alpha = context.Alpha;
        var clip = context.Clip;
        var clipped = false;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || !c.Enabled)
            {
                continue;
            }

            if (c is Canvas other && other != canvas)
            {
                // A nested canvas draws itself, with its own sort.
                if (clipped)
                {
                    // The mask may come before the canvas in the component list, so its clip
                    // command must be closed here too.
                    context.Add(DrawCommand.EndClip());
                }

                context.Alpha = alpha;
                context.Clip = clip;
                return;
            }

            if (c is CanvasGroup group)
            {
                // Groups multiply: 0.5 inside 0.5 draws at 0.25.
                context.Alpha *= group.Alpha;
            }
            else if (c is RectMask && !clipped && t is RectTransform rect)
            {
                var box = context.Box(rect);
                context.Add(DrawCommand.ForClip(box.X, box.Y, box.Width, box.Height) with { Source = go.Name });
                // The narrowed box is what descendants are culled against, while the clip command
                // carries this mask's full box.
                context.Clip = clip is { } inner ? Intersect(box, inner) : box;
                clipped = true;
            }
        }

        // At zero alpha the whole subtree is skipped, but an opened clip is still closed below.
        if (context.Alpha > 0f)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is ICanvasElement element && !components[i].IsDestroyed && components[i].Enabled)
                {
                    element.DrawOnCanvas(context);
                }
            }

            var children = t.ChildList;
            for (var i = 0; i < children.Count; i++)
            {
                Draw(children[i], context, canvas);
            }
        }

        if (clipped)
        {
            context.Add(DrawCommand.EndClip());
        }

        context.Alpha = alpha;
        context.Clip = clip;
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap.
    /// </summary>
    private static bool Overlaps(ScreenBox a, ScreenBox b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static ScreenBox Intersect(ScreenBox a, ScreenBox b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        // X from 0 to 100 and from 80 to 180 leaves 80 with width 20; disjoint boxes give 0, not a
        // negative width.
        var width = MathF.Max(0f, MathF.Min(a.X + a.Width, b.X + b.Width) - x);
        var height = MathF.Max(0f, MathF.Min(a.Y + a.Height, b.Y + b.Height) - y);
        return a with { X = x, Y = y, Width = width, Height = height };
    }
}
