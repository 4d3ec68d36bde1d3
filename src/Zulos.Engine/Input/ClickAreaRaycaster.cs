using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Input.Pointer;

namespace Zulos.Engine.Input;

/// <summary>Finds the click areas under the pointer, highest order first; asked with the world's raycasters.</summary>
internal sealed class ClickAreaRaycaster : IPointerRaycaster
{
    private readonly List<ClickArea> areas = new();
    private readonly List<ClickArea> found = new();
    private readonly Game game;

    internal ClickAreaRaycaster(Game game)
    {
        this.game = game;
    }

    public int Priority => 100;

    public static ClickAreaRaycaster For(Game game) => game.ClickAreas;

    public void Add(ClickArea area) => areas.Add(area);

    public void Remove(ClickArea area) => areas.Remove(area);

    public void Raycast(Vector2 screenPoint, List<RaycastHit> hits)
    {
        var camera = game.Drawing.MainCamera;
        if (camera is null)
        {
            return;
        }

        // Highest order first; of equal orders the one enabled last, as it was placed on top.
        found.Clear();
        for (var i = areas.Count - 1; i >= 0; i--)
        {
            var area = areas[i];
            if (!area.Interactable || !area.Contains(screenPoint, camera))
            {
                continue;
            }

            var at = found.Count;
            while (at > 0 && found[at - 1].Order < area.Order)
            {
                at--;
            }

            found.Insert(at, area);
        }
        for (var i = 0; i < found.Count; i++)
        {
            hits.Add(new RaycastHit(found[i].GameObject, camera, 0, found[i].Order, found[i].Transform.Position.Z));
        }
    }
}
