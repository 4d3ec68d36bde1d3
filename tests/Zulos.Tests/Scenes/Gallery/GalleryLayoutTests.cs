/*
 * Checks the gallery as it stands after two frames: its cards lie on the screen without
 * overlapping, and each control found is the first thing a pointer meets at its centre. The test
 * first gathers cards and controls from the scene's roots, then compares the cards pairwise, then
 * casts a ray at each control. Card bounds are in world units, while the rays need screen
 * positions, so the centres pass through the camera.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.UI;
using Zulos.Scenes;
using Zulos.Scenes.Gallery;

namespace Zulos.Tests.Scenes.Gallery;

public sealed class GalleryLayoutTests
{
    [Fact]
    public void The_cards_lie_apart_on_the_screen_and_every_control_takes_the_pointer_at_its_centre()
    {
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: GalleryScene.Name);
        game.RunFrames(2);
        var scene = game.Game.Scenes.ActiveScene;
        var camera = game.Game.Drawing.MainCamera!;

        var cards = new List<(string Name, Vector2 Min, Vector2 Max)>();
        var targets = new List<Component>();
        for (var i = 0; i < scene.RootCount; i++)
        {
            var root = scene.GetRoot(i);
            foreach (var shape in root.GetComponentsInChildren<ShapeRenderer>())
            {
                // Cards are recognised by this name ending alone; a panel named otherwise drops
                // out and the count below fails.
                if (shape.Name.EndsWith(" Panel", StringComparison.Ordinal))
                {
                    var centre = new Vector2(shape.Transform.Position.X, shape.Transform.Position.Y);
                    cards.Add((shape.Name, centre - (shape.Size / 2f), centre + (shape.Size / 2f)));
                }
            }

            targets.AddRange(root.GetComponentsInChildren<ClickArea>());
            targets.AddRange(root.GetComponentsInChildren<Selectable>());
            targets.AddRange(root.GetComponentsInChildren<ScrollRect>());
            targets.AddRange(root.GetComponentsInChildren<DraggableBody>());
        }

        var corners = new Vector3[4];
        // The window is a UI rectangle, not a shape, so its bounds come from its corners: 0 is the
        // lower left, 2 the upper right.
        game.Find("Window")!.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        cards.Add(("Window", new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y)));

        // Five panels and the window. A missing card would otherwise make the overlap check easier
        // to pass.
        Assert.Equal(6, cards.Count);
        foreach (var (name, min, max) in cards)
        {
            // The screen is 1080 × 1920 units around the origin, so x runs from -540 to 540 and y
            // from -960 to 960.
            Assert.True(min.X >= -540f && min.Y >= -960f && max.X <= 540f && max.Y <= 960f, name + " leaves the screen");
            foreach (var other in cards.Where(c => c.Name != name))
            {
                // Two boxes are apart if one ends before the other begins on either axis. Shared
                // edges are allowed: a right edge at 10 and a left edge at 10 pass.
                var apart = max.X <= other.Min.X || other.Max.X <= min.X || max.Y <= other.Min.Y || other.Max.Y <= min.Y;
                Assert.True(apart, $"{name} overlaps {other.Name}");
            }
        }

        // Keeps the loop below from passing because the search found few or no controls.
        Assert.True(targets.Count >= 17, "found only " + targets.Count + " controls");
        var hits = new List<RaycastHit>();
        foreach (var target in targets)
        {
            // A UI control's position depends on its pivot, so its centre is worked out from the
            // corners; other controls are aimed at by their position.
            var at = target.GetComponent<RectTransform>() is { } rect ? Centre(rect, corners) : target.Transform.Position;
            EventSystem.For(game.Game).RaycastAll(camera.WorldToScreen(at), hits);
            Assert.True(hits.Count > 0 && IsWithin(hits[0].Target, target.GameObject), $"{target.Name} is covered by {(hits.Count > 0 ? hits[0].Target.Name : "nothing")}");
        }
    }

    /// <summary>
    /// The midpoint of two opposite corners. The array is the caller's scratch space of four
    /// entries and is overwritten.
    /// </summary>
    private static Vector3 Centre(RectTransform rect, Vector3[] corners)
    {
        rect.GetWorldCorners(corners);
        return (corners[0] + corners[2]) / 2f;
    }

    /// <summary>
    /// The ray may strike a child, such as the label on a button, so the walk goes from the hit
    /// object upward. Hitting a parent of the target does not count.
    /// </summary>
    private static bool IsWithin(GameObject hit, GameObject target)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == target)
            {
                return true;
            }
        }

        return false;
    }
}
