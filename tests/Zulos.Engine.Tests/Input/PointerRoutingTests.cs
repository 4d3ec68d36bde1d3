/*
 * Checks which object a pointer event reaches when interface, world objects, canvas groups,
 * transparent pixels and scroll views compete for it. The tests build a small scene, drive the
 * pointer through the headless game and compare an ordered list of clicks or journal entries with
 * the expected one. A click that should reach nobody shows up as a missing entry, so the exact
 * list proves both delivery and blocking.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input;
using Zulos.Engine.Tests.UI;
using Zulos.Engine.UI;

namespace Zulos.Engine.Tests.Input;

public sealed class PointerRoutingTests
{
    /// <summary>
    /// Off centre by 20 px, which matches the world object's X and still lies inside the 200 px
    /// buttons.
    /// </summary>
    private static readonly Vector2 Point = Ui.Centre + new Vector2(20f, 0f);

    [Fact]
    public void A_click_goes_to_the_topmost_target_and_nothing_behind_a_full_screen_blocker_gets_it()
    {
        var clicks = new List<string>();
        GameObject blocker = null!;
        using var game = TestScenes.Run(_ =>
        {
            Ui.Camera();
            var world = new GameObject("World");
            world.Transform.LocalPosition = new Vector3(20f, 0f, 0f);
            world.AddComponent<ClickArea>().Clicked += (_, _) => clicks.Add("world");

            var canvas = Ui.Canvas();
            // Both buttons share a parent and a rectangle, so sibling order decides: the later
            // one, Over, lies on top.
            foreach (var name in new[] { "Under", "Over" })
            {
                var button = Ui.Image(name, canvas.Transform, Vector2.Zero, new Vector2(200f, 200f)).GameObject.AddComponent<Button>();
                button.OnClick.AddListener(() => clicks.Add(name));
            }

            // A lower canvas drawn later in the hierarchy still lies under the higher one.
            var low = Ui.Canvas("Low", order: -5);
            Ui.Image("Low button", low.Transform, Vector2.Zero, new Vector2(200f, 200f)).GameObject.AddComponent<Button>()
                .OnClick.AddListener(() => clicks.Add("low"));

            // Even a fully clear image catches the pointer, and as the last child it covers the
            // whole canvas. It starts inactive so that the first clicks can reach what lies
            // beneath.
            blocker = Ui.Stretch("Blocker", canvas.Transform).GameObject;
            blocker.AddComponent<Image>(i => i.Color = Color.Clear);
            blocker.SetActive(false);
        });

        game.Click(Point);
        // This lands 320 px right of centre, beyond the buttons' half width of 100, and is
        // expected to add no entry.
        game.Click(Point + new Vector2(300f, 0f));
        // With the three buttons gone, the same point falls through to the world object.
        game.Find("Over")!.SetActive(false);
        game.Find("Under")!.SetActive(false);
        game.Find("Low button")!.SetActive(false);
        game.Click(Point);
        blocker.SetActive(true);
        game.Click(Point);

        // Four clicks leave two entries: the one off to the side and the one on the blocker add
        // nothing.
        Assert.Equal(["Over", "world"], clicks);
    }

    [Theory]
    [InlineData(true, "click")]
    [InlineData(false, null)]
    public void Press_drag_release_delivers_down_begin_drag_drags_up_and_end_drag_in_order(bool releaseOver, string? click)
    {
        PointerJournal journal = null!;
        using var game = TestScenes.Run(_ =>
        {
            Ui.Camera();
            var canvas = Ui.Canvas();
            journal = Ui.Image("Box", canvas.Transform, Vector2.Zero, new Vector2(300f, 300f)).GameObject.AddComponent<PointerJournal>();
        });
        // Hovering first gets the enter event out of the way; clearing both lists then makes index
        // 0 the down event in each.
        game.MoveTo(Ui.Centre);
        game.Step();
        journal.Journal.Clear();
        journal.Copies.Clear();

        // 4 px is under the drag threshold; 40 px is past it.
        var end = releaseOver ? Ui.Centre + new Vector2(40f, 0f) : Ui.Centre + new Vector2(400f, 0f);
        game.Drag(Ui.Centre, Ui.Centre + new Vector2(4f, 0f), Ui.Centre + new Vector2(40f, 0f), end);

        var expected = new List<string> { "Box.down", "Box.begin", "Box.drag" };
        // Leaving the box adds an exit, and the drag still goes to the box because it holds the
        // press.
        if (!releaseOver)
        {
            expected.AddRange(["Box.exit", "Box.drag"]);
        }

        expected.Add("Box.up");
        if (click is not null)
        {
            expected.Add("Box." + click);
        }

        // The end of the drag comes last, after the up and any click.
        expected.Add("Box.end");
        Assert.Equal(expected, journal.Journal);
        // Index 0 is the down, 1 the begin and 2 the first drag. The begin keeps the press point
        // although the pointer is already 40 px away.
        var begin = journal.Copies[1];
        Assert.Equal(Ui.Centre, begin.PressPosition);
        Assert.Equal(Ui.Centre + new Vector2(40f, 0f), begin.Position);
        // The delta counts from the previous position, not from the press: 40 - 4 = 36.
        Assert.Equal(new Vector2(36f, 0f), journal.Copies[2].Delta);
        Assert.Null(begin.PressCamera);
    }

    [Fact]
    public void A_world_canvas_reports_the_camera_and_the_pointer_held_still_over_it_is_told_every_frame()
    {
        PointerJournal journal = null!;
        Camera camera = null!;
        using var game = TestScenes.Run(_ =>
        {
            camera = Ui.Camera();
            var canvas = Ui.Canvas("World canvas", RenderMode.WorldSpace);
            canvas.RectTransform.SizeDelta = new Vector2(400f, 400f);
            canvas.Transform.LocalPosition = new Vector3(100f, 100f, 0f);
            journal = Ui.Image("Box", canvas.Transform, Vector2.Zero, new Vector2(100f, 100f)).GameObject.AddComponent<PointerJournal>(j => j.RecordHolds = true);
        });

        // The canvas lives in world units, so the camera has to turn its centre into the pixel to
        // press.
        var onBox = camera.WorldToScreen(new Vector3(100f, 100f, 0f));
        game.Press(onBox);
        // Three frames pass with the pointer down and motionless, matching the three holds
        // expected; the release adds none.
        game.RunFrames(3);
        game.Release();
        game.Step();

        Assert.Equal(["Box.enter", "Box.down", "Box.hold", "Box.hold", "Box.hold", "Box.up", "Box.click"], journal.Journal);
        // Index 1 is the down, after the enter. The very camera that sees the canvas must be
        // reported, where the default canvas in the drag test reports null.
        Assert.Same(camera, journal.Copies[1].PressCamera);
    }

    [Fact]
    public void Canvas_groups_let_the_pointer_through_or_stop_their_controls()
    {
        var clicks = new List<string>();
        CanvasGroup group = null!;
        using var game = TestScenes.Run(_ =>
        {
            Ui.Camera();
            var canvas = Ui.Canvas();
            Ui.Image("Back", canvas.Transform, Vector2.Zero, new Vector2(300f, 300f)).GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("back"));
            var front = Ui.Image("Front", canvas.Transform, Vector2.Zero, new Vector2(300f, 300f)).GameObject;
            front.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("front"));
            group = front.AddComponent<CanvasGroup>();
        });

        // Not interactable but still blocking: the front button ignores the click and also keeps
        // it from the back one, so no entry appears.
        group.Interactable = false;
        game.Click(Ui.Centre);
        // Without blocking, the pointer passes through the front button to the back one.
        group.BlocksRaycasts = false;
        game.Click(Ui.Centre);
        group.Interactable = true;
        group.BlocksRaycasts = true;
        game.Click(Ui.Centre);

        Assert.Equal(["back", "front"], clicks);
    }

    [Fact]
    public void An_alpha_threshold_lets_the_pointer_through_the_sprites_clear_pixels()
    {
        var clicks = new List<string>();
        using var game = TestScenes.Run(_ =>
        {
            Ui.Camera();
            var canvas = Ui.Canvas();
            Ui.Image("Back", canvas.Transform, Vector2.Zero, new Vector2(200f, 200f)).GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("back"));

            // Left half opaque, right half clear.
            var pixels = new byte[4 * 4 * 4];
            for (var y = 0; y < 4; y++)
            {
                for (var x = 0; x < 2; x++)
                {
                    // Four bytes a pixel with alpha last: x = 1, y = 1 gives (4 + 1) * 4 + 3 = 23.
                    // The colour bytes stay zero, since the test depends on alpha alone.
                    pixels[(((y * 4) + x) * 4) + 3] = 255;
                }
            }

            var sprite = new Sprite("Half", new Texture("Half", 4, 4, pixels));
            var front = Ui.Image("Front", canvas.Transform, Vector2.Zero, new Vector2(200f, 200f));
            front.Sprite = sprite;
            // Alpha 255 on the left passes the threshold of one half, and alpha 0 on the right
            // falls below it.
            front.AlphaHitThreshold = 0.5f;
            front.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("front"));
        });

        // The image is 200 px wide, so 50 px left of centre is in the opaque half and 50 px right
        // in the clear half.
        game.Click(Ui.Centre + new Vector2(-50f, 0f));
        game.Click(Ui.Centre + new Vector2(50f, 0f));

        Assert.Equal(["front", "back"], clicks);
    }

    [Fact]
    public void Dragging_a_scroll_view_from_a_button_inside_it_ends_the_press_without_a_click()
    {
        var clicks = 0;
        Button button = null!;
        RectTransform content = null!;
        using var game = TestScenes.Run(_ =>
        {
            Ui.Camera();
            var view = Ui.Image("View", Ui.Canvas().Transform, Vector2.Zero, new Vector2(400f, 400f));
            // Content 1200 high in a view of 400 leaves room to scroll, so a 50 px drag can move
            // it in full.
            content = Ui.Element("Content", view.Transform, Vector2.Zero, new Vector2(400f, 1200f));
            button = Ui.Image("Cell", content.Transform, Vector2.Zero, new Vector2(300f, 300f)).GameObject.AddComponent<Button>();
            button.OnClick.AddListener(() => clicks++);
            view.GameObject.AddComponent<ScrollRect>(s => s.Content = content);
        });

        game.Press(Ui.Centre);
        game.Step();
        Assert.True(button.IsPressed);
        game.MoveTo(Ui.Centre + new Vector2(0f, 50f));
        game.Step();
        // The scroll view takes over the drag, which cancels the button's press before the release
        // comes.
        Assert.False(button.IsPressed);
        game.Release();
        game.Step();

        Assert.Equal(0, clicks);
        Assert.Equal(50f, content.AnchoredPosition.Y);
        // The cell has moved up by 50 and now spans -100 to 200 around the centre, so this click
        // still hits it and shows that the button works again after the cancelled press.
        game.Click(Ui.Centre);
        Assert.Equal(1, clicks);
    }
}
