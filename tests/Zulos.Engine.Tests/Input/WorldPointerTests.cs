/*
 * Checks that pointer events reach a world object through its collider, in order and with the
 * right pixel distances, and that a disabled collider or an interface image in front stops them. A
 * shared helper builds a camera and one box with a journal; the tests then drive the pointer frame
 * by frame and read the journal.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Physics;
using Zulos.Engine.UI;

namespace Zulos.Engine.Tests.Input;

public sealed class WorldPointerTests
{
    // The camera looks at the world origin: world (0, 0) is the screen's centre (540, 960).
    private static readonly Vector2 Centre = new(540f, 960f);

    /// <summary>
    /// Builds the scene and runs one frame before any input. The caller owns the returned game and
    /// must dispose of it; the journal is the list the box writes to, so clearing it affects both
    /// sides.
    /// </summary>
    private static (Hosting.HeadlessGame Game, GameObject Box, List<string> Journal) WorldBox()
    {
        var journal = new List<string>();
        GameObject? box = null;
        var game = TestScenes.Run(_ =>
        {
            new GameObject("Camera").AddComponent<Camera>();
            box = new GameObject("Box");
            box.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(200f, 200f));
            box.AddComponent<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic);
            box.AddComponent<PointerJournal>(j => j.Journal = journal);
        });
        game.Step();
        return (game, box!, journal);
    }

    [Fact]
    public void A_press_drag_and_release_on_a_world_object_arrive_in_order_with_the_pixels_moved()
    {
        var (game, _, journal) = WorldBox();
        using var _ = game;

        game.Press(Centre);
        game.Step();
        // Three moves of 20 px stay within the box's half width of 100. The first already starts
        // the drag, so it yields both a begin and a drag.
        for (var i = 1; i <= 3; i++)
        {
            game.MoveTo(Centre + new Vector2(20f * i, 0f));
            game.Step();
        }

        game.Release();
        game.Step();

        // Hover events are filtered out, leaving the press sequence. The click still follows the
        // drag because the release is over the box.
        var kinds = journal.Select(j => j["Box.".Length..]).Where(k => k != "enter" && k != "exit").ToList();
        Assert.Equal(["down", "begin", "drag", "drag", "drag", "up", "click", "end"], kinds);
        var copies = game.Find("Box")!.GetComponent<PointerJournal>()!.Copies;
        // Works because neither list was cleared, so journal and copies share their indexes.
        var lastDrag = copies[journal.LastIndexOf("Box.drag")];
        Assert.Equal(Centre, lastDrag.PressPosition);
        // The delta is the last frame's 20 px, not the total of 60.
        Assert.Equal(new Vector2(20f, 0f), lastDrag.Delta);
    }

    [Fact]
    public void A_disabled_collider_receives_no_pointer_events_and_the_interface_comes_first()
    {
        var (game, box, journal) = WorldBox();
        using var _ = game;
        box.GetComponent<BoxCollider2D>()!.Enabled = false;
        game.Step();
        journal.Clear();
        game.Click(Centre);
        Assert.DoesNotContain(journal, j => j is "Box.down" or "Box.up" or "Box.click");

        box.GetComponent<BoxCollider2D>()!.Enabled = true;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var blocker = GameObject.CreateUI("Blocker", canvas.Transform);
        blocker.RectTransform!.SizeDelta = new Vector2(1080f, 1920f);
        // The image has no handler of its own; covering the screen is enough to keep the click
        // from the box.
        blocker.AddComponent<Image>();
        game.Step();
        journal.Clear();
        game.Click(Centre);
        Assert.DoesNotContain(journal, j => j is "Box.down" or "Box.click");

        blocker.SetActive(false);
        game.Click(Centre);
        // The journal held no click before this one, so the entry proves that the collider works
        // again and that the blocker caused the silence.
        Assert.Contains("Box.click", journal);
    }
}
