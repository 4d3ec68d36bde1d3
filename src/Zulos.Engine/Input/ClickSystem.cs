/*
 * Turns a press and a later release into one click: Step remembers the topmost area under the
 * press and raises its click only if the release also falls on it. For creates the game's system
 * on first use and registers it, so later calls get the same area list.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Engine.Input;

/// <summary>Delivers clicks to click areas in the events phase of the frame.</summary>
internal sealed class ClickSystem : IFrameSystem
{
    private readonly List<ClickArea> areas = new();
    private ClickArea? pressed;

    public static ClickSystem For(Game game)
    {
        var system = game.GetSystem<ClickSystem>();
        if (system is null)
        {
            system = new ClickSystem();
            game.AddSystem(FramePhase.Events, system);
        }

        return system;
    }

    public void Add(ClickArea area) => areas.Add(area);

    public void Remove(ClickArea area)
    {
        areas.Remove(area);
        // Forgetting the press here means an area removed while held gets no click at the release.
        if (pressed == area)
        {
            pressed = null;
        }
    }

    public void Step(Game game)
    {
        var input = game.Input;
        var camera = game.Drawing.MainCamera;
        if (camera is null)
        {
            return;
        }

        // Handled before the release, so both arriving in one frame still make a click.
        if (input.PointerPressed)
        {
            pressed = TopmostAt(input, camera);
        }

        if (input.PointerReleased)
        {
            var target = pressed;
            pressed = null;
            if (target.IsAlive() && target.Interactable && target.IsActiveAndEnabled && target.Contains(input.PointerPosition, camera))
            {
                target.RaiseClicked();
            }
        }
    }

    private ClickArea? TopmostAt(InputState input, Camera camera)
    {
        ClickArea? best = null;
        foreach (var area in areas)
        {
            // With >=, the later added of equal orders wins: orders 0, 5, 5 pick the third.
            if (area.Interactable && area.Contains(input.PointerPosition, camera) && (best is null || area.Order >= best.Order))
            {
                best = area;
            }
        }

        return best;
    }
}
