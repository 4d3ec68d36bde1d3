using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input.Pointer;

namespace Zulos.Engine.Physics;

/// <summary>
/// Finds the world objects under a screen point through the main camera by their colliders, for the pointer
/// router (after the interface's raycasters). Topmost first: by the object's renderer (sorting layer, then
/// order, then nearer z); an object without a renderer counts as the default layer and order 0.
/// </summary>
public sealed class PhysicsRaycaster : IPointerRaycaster
{
    private readonly Game game;
    private readonly List<Collider2D> buffer = new();

    internal PhysicsRaycaster(Game game)
    {
        this.game = game;
    }

    public int Priority => 100;

    /// <summary>The game's raycaster, made once, for the lead to hand to the pointer router.</summary>
    public static PhysicsRaycaster For(Game game) => PhysicsWorld.For(game).Raycaster;

    public void Raycast(Vector2 screenPoint, List<RaycastHit> hits)
    {
        var camera = game.Drawing.MainCamera;
        if (camera is null)
        {
            return;
        }

        var world = camera.ScreenToWorld(screenPoint);
        buffer.Clear();
        PhysicsWorld.For(game).Queries.OverlapPointAll(new Vector2(world.X, world.Y), Physics2D.AllLayers, buffer);
        var start = hits.Count;
        foreach (var c in buffer)
        {
            var go = c.GameObject;
            if (!c.IsActiveAndEnabled || !c.RaycastTarget || Listed(hits, start, go))
            {
                continue;
            }

            var r = go.GetComponent<Renderer>();
            hits.Add(new RaycastHit(go, camera, r?.SortingLayer ?? SortingLayers.Default, r?.SortingOrder ?? 0, go.Transform.Position.Z));
        }

        buffer.Clear();
        SortTopmostFirst(hits, start);
    }

    // An insertion sort of the few hits under a point: List.Sort with a comparer allocates on every call.
    private static void SortTopmostFirst(List<RaycastHit> hits, int start)
    {
        for (var i = start + 1; i < hits.Count; i++)
        {
            var hit = hits[i];
            var j = i - 1;
            while (j >= start && TopmostFirst(hit, hits[j]) < 0)
            {
                hits[j + 1] = hits[j];
                j--;
            }

            hits[j + 1] = hit;
        }
    }

    // An object with several colliders under the point is one hit.
    private static bool Listed(List<RaycastHit> hits, int start, GameObject go)
    {
        for (var i = start; i < hits.Count; i++)
        {
            if (hits[i].Target == go)
            {
                return true;
            }
        }

        return false;
    }

    private static int TopmostFirst(RaycastHit a, RaycastHit b)
    {
        var c = b.SortingLayer.CompareTo(a.SortingLayer);
        if (c != 0)
        {
            return c;
        }

        c = b.SortingOrder.CompareTo(a.SortingOrder);
        return c != 0 ? c : a.Depth.CompareTo(b.Depth);
    }
}
