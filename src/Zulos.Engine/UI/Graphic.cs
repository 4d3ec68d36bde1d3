using System.Drawing;
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Color = Zulos.Engine.Drawing.Color;

namespace Zulos.Engine.UI;

/// <summary>A drawn interface element with a colour; the pointer finds it when it is a raycast target.</summary>
public abstract class Graphic : Component, IColored, ICanvasElement
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer finds this element (and it hides what lies behind it from the pointer).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => GameObject.RectTransform ?? throw new InvalidOperationException("An interface element needs a rectangle transform.");

    /// <summary>The control whose pressed or disabled look tints this graphic.</summary>
    internal Selectable? TintOwner { get; set; }

    void ICanvasElement.DrawOnCanvas(CanvasDrawContext context)
    {
        if (GameObject.RectTransform is not null)
        {
            Draw(context);
        }
    }

    internal abstract void Draw(CanvasDrawContext context);

    /// <summary>Whether a point in local space takes the pointer, beyond lying inside the rectangle.</summary>
    internal virtual bool HitTest(Vector2 local, RectangleF rect) => true;

    /// <summary>The colour as drawn: tinted by the owning control and faded by the canvas groups.</summary>
    internal Color DrawColor(CanvasDrawContext context, Color color)
    {
        var tinted = TintOwner.IsAlive() ? TintOwner.Tint(color) : color;
        return tinted with { A = tinted.A * context.Alpha };
    }
}
