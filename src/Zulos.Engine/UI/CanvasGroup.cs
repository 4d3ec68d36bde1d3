using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Engine.UI;

/// <summary>Fades an element with its children, and can make them ignore the pointer or stop their controls.</summary>
public sealed class CanvasGroup : Component, IFadable
{
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether the controls below respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the elements below take the pointer (and so hide what lies behind them from it).</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether every enabled group from the object up lets controls respond.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { Enabled: true, Interactable: false, IsDestroyed: false })
                {
                    return false;
                }
            }
        }

        return true;
    }
}
