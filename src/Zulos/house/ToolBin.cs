/*
 * Checks the children of toolsPlace on every update and switches the picture and the collider
 * together, so the area is active only while the bin is visible.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Physics;

namespace Zulos.House;

/// <summary>The bin at the bottom right of the view: there while a care tool lies in the house.</summary>
public sealed class ToolBin : Component
{
    public Transform? toolsPlace;
    public SpriteRenderer? picture;
    public BoxCollider2D? area;

    protected override void OnUpdate()
    {
        var shown = AnyTool();
        // Written only on a change, not on every update.
        if (picture.IsAlive() && picture.Enabled != shown)
        {
            picture.Enabled = shown;
        }

        if (area.IsAlive() && area.Enabled != shown)
        {
            area.Enabled = shown;
        }
    }

    private bool AnyTool()
    {
        var place = toolsPlace;
        if (!place.IsAlive())
        {
            return false;
        }

        // A child already marked destroyed does not count; one remaining tool is enough, so the
        // search stops there.
        for (var i = 0; i < place.ChildCount; i++)
        {
            var child = place.GetChild(i).GameObject;
            if (!child.IsDestroyed && child.GetComponent<InteractableTool>() is not null)
            {
                return true;
            }
        }

        return false;
    }
}
