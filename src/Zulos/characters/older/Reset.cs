/*
 * Destroys the children of decosPlace, leaving decosPlace itself.
 */
using Zulos.Engine.Core;

namespace Zulos.Characters;

/// <summary>Takes every decoration off an older character.</summary>
public sealed class Reset : Component
{
    public Transform? decosPlace;

    public void resetAllClothes()
    {
        if (!decosPlace.IsAlive())
        {
            return;
        }

        // Counts down so that a removed child cannot shift the ones still to be visited.
        for (var i = decosPlace.ChildCount - 1; i >= 0; i--)
        {
            Destroy(decosPlace.GetChild(i).GameObject);
        }
    }
}
