/*
 * Checks for the key on each update and leaves the switching, with its curtain and checks, to
 * GlobalObjects.
 */
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Input;

namespace Zulos.Shell;

/// <summary>Developer builds only: Ctrl+E switches the outfit editor for the first character out in the house.</summary>
public sealed class DeveloperEditorKey : Component
{
    protected override void OnUpdate()
    {
        if (!Game.Input.Pressed(Key.E, KeyModifiers.Ctrl))
        {
            return;
        }

        var hub = GlobalObjects.instance;
        if (!hub.IsAlive())
        {
            return;
        }

        // This flag changes only once the curtain covers the screen; a press before that is
        // ignored by the hub.
        if (hub.isOutfitChangeTime)
        {
            hub.OutfitChange();
            return;
        }

        // Without a handler the list is empty and nothing opens.
        foreach (var tamago in TamagoHandler.instance.OrNull()?.tamagos ?? [])
        {
            if (tamago.IsAlive() && tamago.IsActive)
            {
                hub.OutfitChange(tamago);
                return;
            }
        }
    }
}
