/*
 * Opens the windows of the running main scene one after another and checks their buttons: none may
 * lie under the advertisement banner, and each must have a working colour transition. Measure does
 * the shared work and returns path, screen rectangle and button; the tests only filter its list
 * and name the offenders. Screen y grows upward here, so a RectangleF's Y is the lower edge and
 * its Bottom, Y + Height, the upper one.
 */
using System.Drawing;
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.UI;
using Zulos.Scenes;

namespace Zulos.Tests.Scenes;

/// <summary>Every button of every window of the real scenes, each measured with its window open.</summary>
public sealed class EveryButtonTests
{
    // The advertisement banner: 1080 × 150 at the top of the screen (origin bottom-left).
    private static readonly RectangleF banner = new(0f, 1770f, 1080f, 150f);

    /// <summary>
    /// Opens each window in turn by switching on the objects above its buttons for a frame, and notes where each of
    /// its buttons lies on the screen; a window's own buttons are measured together, then it is closed again.
    /// </summary>
    private static List<(string Path, RectangleF Screen, Button Button)> Measure(HeadlessGame game)
    {
        game.Game.MakeCurrent();
        var buttons = new List<Button>();
        // Both scenes are searched, inactive objects included, as buttons of closed windows would
        // be missed otherwise.
        foreach (var scene in new[] { game.Game.Scenes.ActiveScene, game.Game.Scenes.KeptScene })
        {
            for (var i = 0; i < scene.RootCount; i++)
            {
                buttons.AddRange(scene.GetRoot(i).GetComponentsInChildren<Button>(includeInactive: true));
            }
        }

        var measured = new List<(string, RectangleF, Button)>();
        // Buttons that are already visible share the null key and need nothing opened. GroupBy
        // reads its whole source before giving the first group, so the keys describe the state
        // before any window was switched on.
        foreach (var window in buttons.GroupBy(b => TopmostInactive(b.GameObject)))
        {
            var opened = new List<GameObject>();
            foreach (var button in window)
            {
                for (var t = button.Transform; t is not null; t = t.Parent)
                {
                    // Buttons of one window share parents; the check keeps each object in the list
                    // once.
                    if (!t.GameObject.ActiveSelf && !opened.Contains(t.GameObject))
                    {
                        opened.Add(t.GameObject);
                    }
                }
            }

            // The first button's chain was noted from the button upward, so going backward
            // switches its outer objects on before its inner ones.
            for (var i = opened.Count - 1; i >= 0; i--)
            {
                opened[i].SetActive(true);
            }

            game.Step();
            foreach (var button in window)
            {
                // A button that was destroyed or is still hidden after the frame has no place on
                // the screen to measure.
                if (button.IsAlive() && button.GameObject.ActiveInHierarchy)
                {
                    measured.Add((PathOf(button.GameObject), ScreenRect(game, button), button));
                }
            }

            // Only objects found inactive are switched off again, so the next window is measured
            // without this one.
            foreach (var o in opened)
            {
                if (o.IsAlive())
                {
                    o.SetActive(false);
                }
            }

            game.Step();
        }

        return measured;
    }

    /// <summary>
    /// Keeps overwriting the result on the way up, so the highest inactive object wins. With Window
    /// off, Panel on and Button off it returns Window; with all of them active it returns null.
    /// </summary>
    private static GameObject? TopmostInactive(GameObject go)
    {
        GameObject? top = null;
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (!t.GameObject.ActiveSelf)
            {
                top = t.GameObject;
            }
        }

        return top;
    }

    private static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            names.Insert(0, t.GameObject.Name);
        }

        return string.Join("/", names);
    }

    /// <summary>
    /// Corners on an overlay canvas are screen positions already; those of other canvases go
    /// through the main camera. The smallest and largest values then give the enclosing box.
    /// </summary>
    private static RectangleF ScreenRect(HeadlessGame game, Button button)
    {
        var corners = new Vector3[4];
        button.GameObject.RectTransform!.GetWorldCorners(corners);
        var camera = button.GetComponentInParent<Canvas>() is { RenderMode: RenderMode.ScreenSpaceOverlay } ? null : game.Game.Drawing.MainCamera;
        var points = corners.Select(c => camera is null ? new Vector2(c.X, c.Y) : camera.WorldToScreen(c)).ToArray();
        var (left, right) = (points.Min(p => p.X), points.Max(p => p.X));
        var (bottom, top) = (points.Min(p => p.Y), points.Max(p => p.Y));
        return new RectangleF(left, bottom, right - left, top - bottom);
    }

    /// <summary>
    /// Three seconds let the scene get going before it is measured. The caller disposes the game.
    /// </summary>
    private static HeadlessGame StartMain()
    {
        var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, developer: true);
        game.RunFor(3.0);
        return game;
    }

    [Fact]
    public void No_button_of_any_window_lies_under_the_advertisement_banner()
    {
        using var game = StartMain();
        var buttons = Measure(game);
        // Guards against a pass on an empty or nearly empty list.
        Assert.True(buttons.Count > 20, $"only {buttons.Count} buttons were found");

        // Buttons without an area cover nothing and are skipped. Edges that only touch do not
        // intersect: a top edge at 1770 passes, one at 1800 fails.
        var under = buttons.Where(b => b.Screen.Width > 0 && b.Screen.Height > 0 && b.Screen.IntersectsWith(banner))
            .Select(b => $"{b.Path} (top edge at y {b.Screen.Bottom:0})").ToList();
        Assert.True(under.Count == 0, "Under the banner: " + string.Join(", ", under));
    }

    [Fact]
    public void Every_button_of_the_game_shows_hover_press_and_disabled_on_its_picture()
    {
        using var game = StartMain();
        // Needs both the transition switched on and a living graphic to tint. The windows are
        // closed again by now, which changes neither.
        var without = Measure(game).Where(b => !b.Button.TintTransition || !b.Button.TargetGraphic.IsAlive()).Select(b => b.Path).ToList();
        Assert.True(without.Count == 0, "Without the colour transition: " + string.Join(", ", without));
    }
}
