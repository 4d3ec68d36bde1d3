using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Engine.UI;

/// <summary>Draws an outline around the image or text on the same object while enabled.</summary>
public sealed class Outline : Component
{
    public Color Color { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>The outline's thickness in the element's units.</summary>
    public float Width { get; set; } = 4f;

    internal static Outline? On(GameObject go)
    {
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Outline { Enabled: true, IsDestroyed: false } o)
            {
                return o;
            }
        }

        return null;
    }
}
