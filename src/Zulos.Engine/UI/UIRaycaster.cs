/*
 * Turns a screen point into an ordered list of interface hits. Canvases register through Add and
 * Remove; Raycast sorts the active ones and has Collect walk each one's object tree, testing
 * graphics with Hits. The sorted, found and corners fields are scratch space reused by each call,
 * so one Raycast must not start inside another on the same instance.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input.Pointer;

namespace Zulos.Engine.UI;

/// <summary>
/// Finds the interface elements under the pointer: raycast-target graphics of active canvases, inside their masks
/// and not under a canvas group that lets the pointer through; the canvas sorted highest first, then the element
/// drawn last. One per game, made when the first canvas is enabled.
/// </summary>
public sealed class UIRaycaster : IPointerRaycaster
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> sorted = new();
    private readonly List<GameObject> found = new();
    private readonly Vector3[] corners = new Vector3[4];
    private readonly Comparison<Canvas> topFirst = TopFirst;

    internal UIRaycaster()
    {
    }

    /// <summary>The interface is asked before the world.</summary>
    public int Priority => 0;

    public static UIRaycaster For(Game game) => game.InterfaceRaycaster;

    /// <summary>
    /// A canvas listed twice would be walked twice and report its hits twice.
    /// </summary>
    internal void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>
    /// Appends to hits without clearing it, frontmost first.
    /// </summary>
    public void Raycast(Vector2 screenPoint, List<RaycastHit> hits)
    {
        sorted.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsActiveAndEnabled)
            {
                sorted.Add(c);
            }
        }

        sorted.Sort(topFirst);
        for (var i = 0; i < sorted.Count; i++)
        {
            var canvas = sorted[i];
            var camera = canvas.EventCamera;
            if (canvas.IsRootCanvas)
            {
                canvas.PlaceRoot();
            }

            found.Clear();
            Collect(canvas.Transform, canvas, camera, screenPoint, null);
            // Collect adds parents before children and earlier siblings before later ones, so
            // reading backwards puts the element drawn last first.
            for (var k = found.Count - 1; k >= 0; k--)
            {
                hits.Add(new RaycastHit(found[k], camera, canvas.SortingLayer, canvas.SortingOrder, 0f));
            }
        }
    }

    /// <summary>
    /// Walks depth first. The clip is null until a mask is met, and being passed by value, a mask
    /// narrows it for its own object and descendants but not for siblings.
    /// </summary>
    private void Collect(Transform t, Canvas canvas, Camera? camera, Vector2 point, ScreenBox? clip)
    {
        var go = t.GameObject;
        if (go.IsDestroyed || !go.ActiveInHierarchy)
        {
            return;
        }

        // This first pass finishes before any graphic is tested, so a mask or group counts for
        // graphics on its own object wherever it stands in the component list.
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // A disabled component has no say: a mask switched off does not clip, and a nested
            // canvas switched off leaves its children to this walk.
            if (c.IsDestroyed || !c.Enabled)
            {
                continue;
            }

            // Either case drops the object with its whole subtree. An enabled nested canvas is
            // left to its own turn in Raycast, where its own sorting applies.
            if ((c is Canvas other && other != canvas) || c is CanvasGroup { BlocksRaycasts: false })
            {
                return;
            }

            if (c is RectMask && t is RectTransform maskRect)
            {
                var box = CanvasDrawContext.BoxOf(maskRect, camera, corners);
                // Nested masks intersect, so the point must lie inside them all.
                clip = clip is { } outer ? outer.Intersect(box) : box;
            }
        }

        if (clip is null || clip.Value.Contains(point))
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { RaycastTarget: true, Enabled: true, IsDestroyed: false } g && Hits(g, camera, point))
                {
                    found.Add(go);
                    // One hit per object, however many of its graphics lie under the point.
                    break;
                }
            }
        }

        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], canvas, camera, point, clip);
        }
    }

    /// <summary>
    /// Edges count as inside, and the graphic's own HitTest is asked only once the local point is
    /// within its rectangle.
    /// </summary>
    private static bool Hits(Graphic g, Camera? camera, Vector2 point)
    {
        if (g.GameObject.RectTransform is not { } rect || !rect.ScreenPointToLocalPoint(point, camera, out var local))
        {
            return false;
        }

        var r = rect.Rect;
        return local.X >= r.X && local.X <= r.X + r.Width && local.Y >= r.Y && local.Y <= r.Y + r.Height && g.HitTest(local, r);
    }

    // The canvas drawn last is asked first.
    private static int TopFirst(Canvas a, Canvas b) => DrawOrder.Compare(b, a);
}
