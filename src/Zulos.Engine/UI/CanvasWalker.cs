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

        var components = go.ComponentList;
        var alpha = context.Alpha;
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
                    context.Add(DrawCommand.EndClip());
                }

                context.Alpha = alpha;
                return;
            }

            if (c is CanvasGroup group)
            {
                context.Alpha *= group.Alpha;
            }
            else if (c is RectMask && !clipped && t is RectTransform rect)
            {
                var box = context.Box(rect);
                context.Add(DrawCommand.ForClip(box.X, box.Y, box.Width, box.Height) with { Source = go.Name });
                clipped = true;
            }
        }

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
    }
}
