using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Input.Pointer;

namespace Zulos.Engine.Input;

/// <summary>Finds the click areas under the pointer, highest order first; asked with the world's raycasters.</summary>
internal sealed class ClickAreaRaycaster : IPointerRaycaster, IFrameSystem
{
    private readonly List<ClickArea> areas = new();
    private readonly List<ClickArea> found = new();
    private readonly Comparison<ClickArea> highestFirst = (a, b) => b.Order.CompareTo(a.Order);
    private readonly Game game;

    private ClickAreaRaycaster(Game game)
    {
        this.game = game;
    }

    public int Priority => 100;

    public static ClickAreaRaycaster For(Game game)
    {
        var raycaster = game.GetSystem<ClickAreaRaycaster>();
        if (raycaster is null)
        {
            raycaster = new ClickAreaRaycaster(game);
            game.AddSystem(FramePhase.Events, raycaster);
            EventSystem.For(game).AddRaycaster(raycaster);
        }

        return raycaster;
    }

    public void Add(ClickArea area) => areas.Add(area);

    public void Remove(ClickArea area) => areas.Remove(area);

    public void Raycast(Vector2 screenPoint, List<RaycastHit> hits)
    {
        var camera = game.Drawing.MainCamera;
        if (camera is null)
        {
            return;
        }

        found.Clear();
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            if (area.Interactable && area.Contains(screenPoint, camera))
            {
                found.Add(area);
            }
        }

        found.Sort(highestFirst);
        for (var i = 0; i < found.Count; i++)
        {
            hits.Add(new RaycastHit(found[i].GameObject, camera, 0, found[i].Order, found[i].Transform.Position.Z));
        }
    }

    public void Step(Game game)
    {
    }
}
