/*
 * Checks what canvases put into the draw list: order, fading, clipping, position and the pieces of
 * filled images. Each test builds a small tree through the Ui helpers, steps the game and then
 * reads the commands by the name of the object that produced them. Expected boxes are in screen
 * pixels with y growing upwards and the screen centre at (540, 960), so an element of size w × h
 * centred there starts at (540 − w / 2, 960 − h / 2). The test of changes goes further and
 * compares two games, one changed after standing still and one built that way.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Engine.UI;

namespace Zulos.Engine.Tests.UI;

public sealed class CanvasTests
{
    [Fact]
    public void A_canvas_draws_its_tree_in_hierarchy_order_faded_by_groups_and_an_overlay_over_the_world()
    {
        using var game = TestScenes.Run(_ =>
        {
            Ui.Camera();
            var canvas = Ui.Canvas();
            var panel = Ui.Image("Panel", canvas.Transform, Vector2.Zero, new Vector2(400f, 400f), new Color(1f, 0f, 0f, 0.8f));
            // The group fades its own object as well as the children: the panel's 0.8 becomes 0.8
            // × 0.5 = 0.4.
            panel.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
            var inner = Ui.Image("Inner", panel.Transform, Vector2.Zero, new Vector2(100f, 100f));
            // Groups multiply down the tree, so this white image ends at 1 × 0.5 × 0.5 = 0.25.
            inner.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
            Ui.Image("Hidden", panel.Transform, Vector2.Zero, new Vector2(100f, 100f)).GameObject.SetActive(false);
            // A sibling of the panel, outside both groups, so it must come out with full alpha and
            // after everything the panel holds.
            Ui.Image("Last", canvas.Transform, Vector2.Zero, new Vector2(10f, 10f));

            // A world shape with a huge order, built after the canvas, still draws under the overlay.
            var shape = new GameObject("World shape").AddComponent<ShapeRenderer>();
            shape.SortingLayer = SortingLayers.UI;
            shape.SortingOrder = 30000;
        });
        game.Step();

        var sources = game.Game.Drawing.List.Commands.Select(c => c.Source).ToList();
        Assert.Equal(["World shape", "Panel", "Inner", "Last"], sources);
        Assert.Equal(0.4f, game.Drawn("Panel").Single().Color.A, 0.001f);
        Assert.Equal(0.25f, game.Drawn("Inner").Single().Color.A, 0.001f);
        Assert.Equal(new Color(1f, 1f, 1f), game.Drawn("Last").Single().Color);
    }

    [Fact]
    public void Inside_a_mask_an_element_wholly_outside_it_is_not_drawn_with_all_it_holds()
    {
        using var game = TestScenes.Run(_ =>
        {
            Ui.Camera();
            var canvas = Ui.Canvas();
            var view = Ui.Image("View", canvas.Transform, Vector2.Zero, new Vector2(400f, 400f));
            view.GameObject.AddComponent<RectMask>();
            var content = Ui.Element("Content", view.Transform, Vector2.Zero, new Vector2(400f, 400f));
            Ui.Image("Inside", content, new Vector2(0f, 100f), new Vector2(100f, 100f));
            // Spans 170 to 270 above the centre while the mask ends at 200. The overlap of 30 is
            // enough to keep it in the draw list.
            Ui.Image("Edge", content, new Vector2(0f, 220f), new Vector2(100f, 100f));
            // Spans −450 to −350, wholly below the mask's lower edge at −200, so neither it nor
            // its child may leave a command.
            var below = Ui.Image("Below", content, new Vector2(0f, -400f), new Vector2(100f, 100f));
            Ui.Image("Held", below.Transform, Vector2.Zero, new Vector2(50f, 50f));
        });
        game.Step();

        // The clip commands are left out because only the drawn elements and their order matter
        // here.
        var sources = game.Game.Drawing.List.Commands.Where(c => c.Kind != DrawCommandKind.PushClip && c.Kind != DrawCommandKind.PopClip).Select(c => c.Source).ToList();
        Assert.Equal(["View", "Inside", "Edge"], sources);
    }

    [Fact]
    public void Camera_and_world_canvases_draw_through_the_camera()
    {
        Camera camera = null!;
        using var game = TestScenes.Run(_ =>
        {
            camera = Ui.Camera();
            // Half the view height is 480 units, so 960 units fill the 1920 pixels of the screen:
            // two pixels for each unit.
            camera.OrthographicSize = 480f;
            camera.Transform.Position = new Vector3(100f, 0f, -10f);
            var screen = Ui.Canvas("Screen", RenderMode.ScreenSpaceCamera);
            var corner = Ui.Image("Corner", screen.Transform, Vector2.Zero, new Vector2(100f, 100f));
            // Both anchors and the pivot sit at the lower left, which pins the image to that
            // corner of the screen. Its box must stay 100 pixels wide at (0, 0) although the
            // camera is zoomed and moved.
            corner.RectTransform.AnchorMin = Vector2.Zero;
            corner.RectTransform.AnchorMax = Vector2.Zero;
            corner.RectTransform.Pivot = Vector2.Zero;
            corner.RectTransform.AnchoredPosition = Vector2.Zero;

            var world = Ui.Canvas("World", RenderMode.WorldSpace);
            world.RectTransform.SizeDelta = new Vector2(200f, 100f);
            world.Transform.LocalPosition = new Vector3(100f, 50f, 0f);
            Ui.Image("Sign", world.Transform, Vector2.Zero, new Vector2(200f, 100f));
        });
        game.Step();

        var corner = game.Drawn("Corner").Single();
        Assert.Equal(new Vector4(0f, 0f, 100f, 100f), new Vector4(corner.X, corner.Y, corner.Width, corner.Height));

        // Twice the zoom: 200 × 100 world units cover 400 × 200 pixels around the camera's view of (100, 50).
        var sign = game.Drawn("Sign").Single();
        // The canvas centre (100, 50) lies 50 units above the camera's, so it lands at (540, 960 +
        // 2 × 50) = (540, 1060). Taking off half of 400 × 200 gives the corner (340, 960).
        Assert.Equal(new Vector4(340f, 960f, 400f, 200f), new Vector4(sign.X, sign.Y, sign.Width, sign.Height));
        // The sign covers y 960 to 1160, so 1100 hits it and 1180 misses. The camera is passed
        // along because the point is in pixels and the sign in world units.
        Assert.True(game.Find("Sign")!.RectTransform!.Contains(new Vector2(500f, 1100f), camera));
        Assert.False(game.Find("Sign")!.RectTransform!.Contains(new Vector2(500f, 1180f), camera));
    }

    /// <summary>
    /// Each name selects an arm of the switch in the test. "camera zooms" is the one caught by the
    /// discard arm, so a name added here needs its own arm above that one.
    /// </summary>
    public static TheoryData<string> Changes => ["panel size", "panel anchors", "panel moves", "own size", "new parent", "camera moves", "camera zooms"];

    /// <summary>An element that stood still for frames draws in the box that a change of it, its parents or the camera gives, as one set so from the start would.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void An_element_that_stood_still_draws_where_a_change_puts_it_in_the_next_frame(string change)
    {
        static DrawCommand Drawn(HeadlessGame game) => game.Drawn("Fill").Single();

        // Builds the same scene for both games; a given change is applied at the end of the build,
        // before any frame is drawn. Only Fill carries an image, so its single command shows how
        // changes of the panel or the camera reach a child.
        static HeadlessGame Start(Action<GameObject>? changed)
        {
            return TestScenes.Run(_ =>
            {
                var camera = Ui.Camera();
                var world = Ui.Canvas("World", RenderMode.WorldSpace);
                world.RectTransform.SizeDelta = new Vector2(400f, 300f);
                Ui.Element("Other", world.Transform, new Vector2(50f, 40f), new Vector2(100f, 80f));
                var panel = Ui.Element("Panel", world.Transform, new Vector2(-20f, 10f), new Vector2(200f, 100f));
                Ui.Stretch("Fill", panel).GameObject.AddComponent<Image>();
                changed?.Invoke(camera.GameObject);
            });
        }

        // Objects are looked up by name when the action runs, not captured, so that one action
        // works on either game.
        Action<GameObject> apply = change switch
        {
            "panel size" => _ => GameObject.Find("Panel")!.RectTransform!.SizeDelta = new Vector2(120f, 60f),
            "panel anchors" => _ => GameObject.Find("Panel")!.RectTransform!.AnchorMax = new Vector2(1f, 0.5f),
            "panel moves" => _ => GameObject.Find("Panel")!.RectTransform!.AnchoredPosition = new Vector2(70f, -30f),
            "own size" => _ => GameObject.Find("Fill")!.RectTransform!.SizeDelta = new Vector2(-40f, -20f),
            "new parent" => _ => GameObject.Find("Fill")!.Transform.SetParent(GameObject.Find("Other")!.Transform, false),
            "camera moves" => camera => camera.Transform.LocalPosition = new Vector3(-60f, 25f, -10f),
            _ => camera => camera.GetComponent<Camera>()!.OrthographicSize = 600f,
        };

        using var fresh = Start(apply);
        fresh.Step();
        using var game = Start(null);
        // Several frames without a change let the element come to rest before it is disturbed.
        game.RunFrames(3);
        var before = Drawn(game);
        // The static GameObject.Find takes no game, and two games are alive here, so the one to be
        // changed is made current first.
        game.Game.MakeCurrent();
        apply(game.Find("Main Camera")!);
        game.Step();
        // Guards the comparison below: a change that moved nothing would otherwise pass as equal.
        Assert.NotEqual(before, Drawn(game));
        Assert.Equal(Drawn(fresh), Drawn(game));
    }

    [Fact]
    public void A_filled_image_crops_its_sprite_and_an_outline_draws_behind_it()
    {
        using var game = TestScenes.Run(_ =>
        {
            Ui.Camera();
            var canvas = Ui.Canvas();
            var bar = Ui.Image("Bar", canvas.Transform, Vector2.Zero, new Vector2(200f, 50f));
            // The picture is 100 × 20 with four bytes a pixel, a size that makes the cropped
            // quarter a whole five rows.
            bar.Sprite = new Sprite("Bar", new Texture("Bar", 100, 20, new byte[100 * 20 * 4]));
            bar.Type = ImageType.Filled;
            bar.FillMethod = FillMethod.Vertical;
            bar.FillAmount = 0.25f;
            var panel = Ui.Image("Panel", canvas.Transform, Vector2.Zero, new Vector2(100f, 100f));
            panel.CornerRadius = 20f;
            panel.GameObject.AddComponent<Outline>(o => o.Width = 6f);
        });
        game.Step();

        var bar = game.Drawn("Bar").Single();
        // The bar's lower left corner is (540 − 100, 960 − 25) = (440, 935), and a quarter of its
        // height of 50 is 12.5, so the fill rises from the bottom.
        Assert.Equal(new Vector4(440f, 935f, 200f, 12.5f), new Vector4(bar.X, bar.Y, bar.Width, bar.Height));

        // The bottom quarter of the picture: texture rows 15 to 20.
        Assert.Equal(new Vector4(0f, 15f, 100f, 5f), new Vector4(bar.SourceX, bar.SourceY, bar.SourceWidth, bar.SourceHeight));
        var panel = game.Drawn("Panel").Single();
        // Single shows that the outline adds no command of its own under this name; its width
        // travels in the panel's command, next to the corner radius.
        Assert.Equal((ShapeKind.RoundedRectangle, 20f, 6f), (panel.Shape, panel.CornerRadius, panel.OutlineWidth));
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, -1f)]
    public void A_radial_fill_of_a_quarter_covers_the_quarter_after_the_top(bool clockwise, float side)
    {
        using var game = TestScenes.Run(_ =>
        {
            Ui.Camera();
            var dial = Ui.Image("Dial", Ui.Canvas().Transform, Vector2.Zero, new Vector2(240f, 240f));
            dial.Type = ImageType.Filled;
            dial.FillMethod = FillMethod.Radial360;
            dial.FillClockwise = clockwise;
            dial.FillAmount = 0.25f;
        });
        game.Step();

        var pieces = game.Drawn("Dial").ToList();
        var area = pieces.Sum(p => p.Width * p.Height);
        // The wedge is drawn as several rectangles, so their areas are summed: a quarter of 57600
        // is 14400, with 2% of the whole square, 1152, allowed either way.
        Assert.Equal(240f * 240f / 4f, area, 240f * 240f * 0.02f);
        // Area alone would not tell where the fill lies. Every piece must be in the upper half,
        // and right of the centre when clockwise or left of it when not, with 0.01 pixel of slack.
        Assert.All(pieces, p => Assert.True(p.Y >= Ui.Centre.Y - 0.01f && (side > 0 ? p.X >= Ui.Centre.X - 0.01f : p.X + p.Width <= Ui.Centre.X + 0.01f)));
    }
}
