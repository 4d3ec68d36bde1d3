/*
 * Checks the draw commands that a stepped scene produces: sorting, bounds, filming into textures,
 * picking up changes and allocation, along with the sprite cache and the headless text metrics.
 * Scene tests place objects inside TestScenes.Run through MainCamera and Place, call Step or
 * RunFrames, and then read Drawing.List. The main camera maps one unit to one pixel with the world
 * origin at (540, 960), which is where the expected screen numbers come from. When a texture is
 * filmed, its commands stand between BeginTarget and EndTarget ahead of the main frame, so tests
 * split the list there before looking up a source.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;

namespace Zulos.Engine.Tests.Drawing;

public sealed class DrawingTests
{
    private static readonly Texture Pixels = new("pixels", 40, 20, new byte[40 * 20 * 4]);

    private static Sprite Picture(string name, Vector2? pivot = null, float pixelsPerUnit = 1f) => new(name, Pixels, pivot: pivot, pixelsPerUnit: pixelsPerUnit);

    /// <summary>
    /// Uses one name for both the object and its sprite, so Find and a command's Source agree. The
    /// position is local, so a parent's scale and turn apply to it too.
    /// </summary>
    private static SpriteRenderer Place(string name, Vector3 at, int order = 0, string layer = "Default", Transform? parent = null)
    {
        var go = GameObject.Create(name, parent);
        go.Transform.LocalPosition = at;
        return go.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Picture(name);
            r.SortingOrder = order;
            r.SortingLayerName = layer;
        });
    }

    private static Camera MainCamera()
    {
        var go = new GameObject("Main Camera");
        go.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        return go.AddComponent<Camera>();
    }

    [Fact]
    public void Sprites_draw_by_layer_then_order_then_depth_far_first()
    {
        using var game = TestScenes.Run(_ =>
        {
            MainCamera();
            // The lowest order of all sits in the UI layer and must still draw last, which shows
            // that the layer outranks the order.
            Place("ui-low", Vector3.Zero, order: -50, layer: "UI");
            Place("near", new Vector3(0f, 0f, -1f), order: 5);
            Place("far", new Vector3(0f, 0f, 3f), order: 5);
            // The farthest sprite has a high order and "low" is the nearest with a low one, so
            // sorting by depth before order would swap them.
            Place("high", new Vector3(0f, 0f, 9f), order: 7);
            Place("low", new Vector3(0f, 0f, -9f), order: -2);
            Place("middle", Vector3.Zero, order: 5);
        });
        game.Step();
        Assert.Equal(["low", "far", "middle", "near", "high", "ui-low"], game.DrawnSprites());

        var ui = game.Game.Drawing.List.Commands.Single(c => c.Source == "ui-low");
        Assert.Equal((SortingLayers.UI, -50), (ui.Layer, ui.Order));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 1f, 1f, 0f, 0f, -20f, -10f, 20f, 10f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 0f, 0f, 40f, 20f)]
    [InlineData(0f, 0f, 2f, 3f, 0f, 0f, 0f, 0f, 80f, 60f)]
    [InlineData(0f, 0f, 1f, 1f, 180f, 0f, -40f, 0f, 0f, 20f)]
    [InlineData(0f, 0f, -1f, 1f, 0f, 0f, -40f, 0f, 0f, 20f)]
    [InlineData(0.25f, 1f, 1f, 1f, 0f, 90f, 0f, -10f, 20f, 30f)]
    public void Bounds_follow_the_pivot_scale_mirror_and_turn(float px, float py, float sx, float sy, float turnY, float turnZ, float minX, float minY, float maxX, float maxY)
    {
        // Expected corners are relative to the sprite's position. In the last row the pivot (0.25,
        // 1) puts the 40 x 20 picture at x -10 to 30 and y -20 to 0; a quarter turn maps (x, y) to
        // (-y, x), which gives x 0 to 20 and y -10 to 30.
        using var game = TestScenes.Run(_ =>
        {
            MainCamera();
            var r = Place("s", new Vector3(100f, 200f, 0f));
            r.Sprite = Picture("s", new Vector2(px, py), pixelsPerUnit: 1f);
            r.Transform.LocalScale = new Vector3(sx, sy, 1f);
            r.Transform.LocalEulerAngles = new Vector3(0f, turnY, turnZ);
        });
        var bounds = game.Find("s")!.GetComponent<SpriteRenderer>()!.Bounds;
        AssertNear(new Vector2(100f + minX, 200f + minY), bounds.Min);
        AssertNear(new Vector2(100f + maxX, 200f + maxY), bounds.Max);

        // What is drawn covers the same rectangle on the screen (the camera maps one unit to one pixel).
        game.Step();
        var c = game.Game.Drawing.List.Commands.Single(k => k.Source == "s");
        // The quarter-turned row is left out because its bounds are 20 x 40 while the picture is
        // 40 x 20, so the two rectangles cannot be compared directly.
        if (turnZ == 0f)
        {
            AssertNear(bounds.Min + new Vector2(540f, 960f), new Vector2(c.X, c.Y));
            AssertNear(bounds.Size, new Vector2(c.Width, c.Height));
            // A half turn about Y and a negative X scale both mirror the picture. No row combines
            // them, so a plain "or" gives the expected flip.
            Assert.Equal(turnY != 0f || sx < 0f, c.FlipX);
        }
    }

    [Fact]
    public void A_parent_scale_and_pixels_per_unit_size_the_sprite_in_world_units()
    {
        using var game = TestScenes.Run(_ =>
        {
            MainCamera();
            var parent = new GameObject("Parent");
            parent.Transform.LocalScale = new Vector3(3f, 3f, 1f);
            var r = Place("child", new Vector3(10f, 0f, 0f), parent: parent.Transform);
            r.Sprite = Picture("child", pixelsPerUnit: 2f);
        });
        var bounds = game.Find("Parent")!.GetComponentInChildren<SpriteRenderer>()!.Bounds;
        // 40 x 20 pixels at 2 pixels per unit make 20 x 10 units, and the parent's scale of 3
        // makes that 60 x 30. The same scale moves the child from x = 10 to 30.
        AssertNear(new Vector2(60f, 30f), bounds.Size);
        AssertNear(new Vector2(30f, 0f), bounds.Center);
    }

    [Fact]
    public void A_camera_with_a_target_films_the_world_into_it_before_the_main_frame()
    {
        var target = Texture.RenderTarget("view", 200, 100);
        using var game = TestScenes.Run(_ =>
        {
            MainCamera();
            var filming = new GameObject("Filming");
            filming.Transform.LocalPosition = new Vector3(400f, 0f, -10f);
            filming.AddComponent<Camera>(c =>
            {
                c.TargetTexture = target;
                // A half height of 100 shows 200 units on 100 pixels. The texture is twice as wide
                // as it is high, so the camera sees x from 200 to 600.
                c.OrthographicSize = 100f;
                c.BackgroundColor = Color.White;
            });
            // This point lies inside both views, so the sprite is expected once in the film and
            // once on the screen.
            Place("thing", new Vector3(400f, 50f, 0f));
            new GameObject("Line").AddComponent<LineRenderer>(l => l.SetPositions([new Vector3(0f, 0f, 0f), new Vector3(100f, 0f, 0f), new Vector3(100f, 100f, 0f)]));
            new GameObject("Overlay").AddComponent<ScreenOnly>();
            var shows = GameObject.Create("Shows");
            shows.Transform.LocalPosition = new Vector3(-300f, 0f, 0f);
            // Without a visible sprite that shows the texture, the camera would not film at all.
            // At x = -300 this one is on the screen but outside the filming camera's view, so the
            // texture does not show itself.
            shows.AddComponent<SpriteRenderer>(r => r.Sprite = new Sprite("view", target));
        });
        game.Step();
        var commands = game.Game.Drawing.List.Commands;
        Assert.Equal(DrawCommandKind.BeginTarget, commands[0].Kind);
        Assert.Same(target, commands[0].Texture);
        Assert.Equal((200f, 100f, Color.White), (commands[0].Width, commands[0].Height, commands[0].Color));
        var end = commands.ToList().FindIndex(c => c.Kind == DrawCommandKind.EndTarget);
        // Skipping the first command and stopping before the end marker leaves only what was
        // filmed.
        var inside = commands.Take(end).Skip(1).ToList();
        var onScreen = commands.Skip(end + 1).ToList();

        // Inside the target the view's centre is the target's centre and one unit is half a pixel.
        var filmed = inside.Single(c => c.Source == "thing");
        // The sprite's centre is at pixel (100, 75): the texture's centre, plus 50 units up at
        // half a pixel each. Subtracting half of its 20 x 10 pixel size gives the corner (90, 70).
        AssertNear(new Vector2(100f - 10f, 50f + 25f - 5f), new Vector2(filmed.X, filmed.Y));
        AssertNear(new Vector2(20f, 10f), new Vector2(filmed.Width, filmed.Height));
        // The line lies outside the filming camera's view, so only the screen draws it.
        Assert.DoesNotContain(inside, c => c.Kind == DrawCommandKind.Line);
        Assert.DoesNotContain(inside, c => c.Source == "Overlay");

        Assert.Equal(["thing", "view"], game.DrawnSprites());
        Assert.Contains(onScreen, c => c.Source == "Overlay");
        var line = onScreen.Where(c => c.Kind == DrawCommandKind.Line).ToList();
        // Three points make two segments, each shifted by (540, 960).
        Assert.Equal([(540f, 960f, 640f, 960f), (640f, 960f, 640f, 1060f)], line.Select(c => (c.X, c.Y, c.EndX, c.EndY)));
        Assert.Equal(game.Find("Main Camera")!.GetComponent<Camera>(), game.Game.Drawing.MainCamera);
    }

    [Fact]
    public void Cameras_that_share_a_texture_each_film_their_own_part_of_it_in_one_film()
    {
        var target = Texture.RenderTarget("pair", 200, 100);
        using var game = TestScenes.Run(_ =>
        {
            MainCamera();
            foreach (var (name, x, part) in (ReadOnlySpan<(string, float, float)>)[("Left", 1000f, 0f), ("Right", 2000f, 0.5f)])
            {
                var eye = new GameObject(name);
                eye.Transform.LocalPosition = new Vector3(x, 0f, -10f);
                eye.AddComponent<Camera>(c =>
                {
                    c.TargetTexture = target;
                    // The viewport is given in fractions of the texture, so each camera gets a
                    // part 100 x 100 pixels in size.
                    c.Viewport = new System.Drawing.RectangleF(part, 0f, 0.5f, 1f);
                    // A half height of 50 fills those 100 pixels with 100 units, so one unit is
                    // one pixel in each part.
                    c.OrthographicSize = 50f;
                    c.BackgroundColor = name == "Left" ? Color.White : Color.Black;
                });
                Place("in " + name, new Vector3(x, 0f, 0f));
            }

            new GameObject("Shows").AddComponent<SpriteRenderer>(r => r.Sprite = new Sprite("pair", target));
        });
        game.Step();
        var commands = game.Game.Drawing.List.Commands.ToList();
        Assert.Single(commands, c => c.Kind == DrawCommandKind.BeginTarget);
        var end = commands.FindIndex(c => c.Kind == DrawCommandKind.EndTarget);
        var inside = commands.Take(end).ToList();

        // Each view is 100 x 100 pixels of the texture, its centre at its part's centre, clipped and cleared to its part.
        var left = inside.Single(c => c.Source == "in Left");
        var right = inside.Single(c => c.Source == "in Right");
        // Both sprites sit at the centre of their own part, so they differ by exactly the width of
        // one part.
        Assert.Equal(100f, right.X - left.X, 3);
        Assert.Equal(left.Y, right.Y, 3);
        var clips = inside.Where(c => c.Kind == DrawCommandKind.PushClip).Select(c => (c.X, c.Y, c.Width, c.Height)).ToList();
        Assert.Equal([(0f, 0f, 100f, 100f), (100f, 0f, 100f, 100f)], clips);
        Assert.Equal(2, inside.Count(c => c.Kind == DrawCommandKind.PopClip));
        // The right part has a colour of its own and is filled with it; the left one is the texture's clear colour.
        Assert.Single(inside, c => c.Kind == DrawCommandKind.Shape);
        Assert.Contains(inside, c => c.Kind == DrawCommandKind.Shape && c.X == 100f && c.Color == Color.Black);

        var camera = game.Find("Right")!.GetComponent<Camera>()!;
        var screen = camera.WorldToScreen(new Vector3(2000f, 0f, 0f));
        // Screen coordinates count pixels of the whole texture: the right part starts at 100 and
        // its centre is 50 further on. The way back yields a point at z = 0, not at the camera's
        // depth of -10.
        Assert.Equal(new System.Numerics.Vector2(150f, 50f), screen);
        Assert.Equal(new Vector3(2000f, 0f, 0f), camera.ScreenToWorld(screen));
        // 0.6 + 0.5 reaches past the texture's right edge at 1, and the setter refuses it.
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.Viewport = new System.Drawing.RectangleF(0.6f, 0f, 0.5f, 1f));
    }

    /// <summary>
    /// These names select the arms of the switch in the test below. A name without an arm of its
    /// own falls to the default and is tested as a camera zoom.
    /// </summary>
    public static TheoryData<string> Changes => ["parent moves", "parent scales", "parent turns", "picture", "flip", "tint", "order", "layer", "camera moves", "camera zooms"];

    /// <summary>A sprite that stood still for frames draws whatever then changes about it, its parents or its camera, as one set so from the start would.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_sprite_that_stood_still_draws_what_changed_in_the_next_frame(string change)
    {
        // Single demands exactly one sprite command, so the scene may hold only one visible
        // sprite.
        static DrawCommand Drawn(HeadlessGame game) => game.Game.Drawing.List.Commands.Single(c => c.Kind == DrawCommandKind.Sprite);

        // Passing a change applies it during setup, before the first step; passing null leaves the
        // scene as built, so that it can be changed later.
        static HeadlessGame Start(Action<Camera, Transform, SpriteRenderer>? changed)
        {
            return TestScenes.Run(_ =>
            {
                var camera = MainCamera();
                var parent = GameObject.Create("Parent");
                parent.Transform.LocalPosition = new Vector3(5f, 5f, 0f);
                var sprite = Place("still", new Vector3(10f, 0f, 0f), parent: parent.Transform);
                changed?.Invoke(camera, parent.Transform, sprite);
            });
        }

        Action<Camera, Transform, SpriteRenderer> apply = change switch
        {
            "parent moves" => (_, p, _) => p.LocalPosition = new Vector3(30f, -5f, 0f),
            "parent scales" => (_, p, _) => p.LocalScale = new Vector3(2f, 3f, 1f),
            "parent turns" => (_, p, _) => p.LocalEulerAngles = new Vector3(0f, 180f, 30f),
            "picture" => (_, _, s) => s.Sprite = Picture("other", pivot: Vector2.Zero),
            "flip" => (_, _, s) => s.FlipY = true,
            "tint" => (_, _, s) => s.Color = new Color(1f, 0f, 0f, 0.5f),
            "order" => (_, _, s) => s.SortingOrder = 4,
            "layer" => (_, _, s) => s.SortingLayerName = "UI",
            "camera moves" => (c, _, _) => c.Transform.LocalPosition = new Vector3(50f, 20f, -10f),
            _ => (c, _, _) => c.OrthographicSize = 480f,
        };

        using var fresh = Start(apply);
        fresh.Step();
        using var game = Start(null);
        // Several unchanged frames give any remembered drawing state the chance to settle before
        // the change arrives.
        game.RunFrames(3);
        var before = Drawn(game);
        apply(game.Game.Drawing.MainCamera!, game.Find("Parent")!.Transform, game.Find("still")!.GetComponent<SpriteRenderer>()!);
        game.Step();
        // The first check proves that the change has a visible effect, since otherwise the
        // comparison with the fresh game could pass without testing anything. The second compares
        // whole commands, so a single stale field fails it.
        Assert.NotEqual(before, Drawn(game));
        Assert.Equal(Drawn(fresh), Drawn(game));
    }

    [Fact]
    public void Drawing_a_steady_frame_allocates_nothing()
    {
        var target = Texture.RenderTarget("view", 64, 64);
        using var game = TestScenes.Run(_ =>
        {
            MainCamera();
            new GameObject("Filming").AddComponent<Camera>(c => c.TargetTexture = target);
            for (var i = 0; i < 50; i++)
            {
                Place("s" + i, new Vector3(i, i, i % 3), order: i % 4);
            }

            new GameObject("Line").AddComponent<LineRenderer>(l => l.SetPositions([Vector3.Zero, Vector3.One, Vector3.UnitX]));
        });
        // The warm-up frames take the one-time allocations, such as lists growing to their size,
        // before the baseline is read.
        game.RunFrames(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(30);
        // The counter covers the current thread only, so allocations made on other threads would
        // not show up here.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_sprite_cache_paints_each_name_once_even_when_asked_from_many_threads()
    {
        var cache = new SpriteCache();
        var paintings = 0;
        Sprite Paint()
        {
            Interlocked.Increment(ref paintings);
            // The pause keeps the first painting unfinished long enough for other requests to
            // arrive during it. The counter is raised atomically because paintings might overlap
            // if the cache let them.
            Thread.Sleep(20);
            return Picture("pic");
        }

        var got = Enumerable.Range(0, 8).AsParallel().Select(_ => cache.GetOrPaint("pic", Paint)).ToList();
        Assert.Equal(1, paintings);
        Assert.All(got, s => Assert.Same(got[0], s));
        // Assert.Throws wants this exact exception type, so the cache must pass the painter's
        // failure on unwrapped. The failed name must not remain in the cache either.
        Assert.Throws<InvalidOperationException>(() => cache.GetOrPaint("broken", () => throw new InvalidOperationException()));
        Assert.False(cache.Contains("broken"));
    }

    [Fact]
    public void Headless_text_metrics_give_no_room_to_a_zero_width_space()
    {
        var metrics = new HeadlessTextMetrics();
        // The spaces stand both between letters and at the end, so spacing added per character
        // would show as well.
        Assert.Equal(metrics.Measure("ab", 40f), metrics.Measure("a\u200Bb\u200B", 40f));
        Assert.Equal(0f, metrics.Measure("\u200B", 40f).X);
    }

    /// <summary>
    /// Turns and scales go through float arithmetic, so points count as equal when they are less
    /// than 0.001 apart.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");

    /// <summary>
    /// A renderer that opts out of world drawing, used to show that filming cameras skip it while
    /// the main frame still draws it.
    /// </summary>
    private sealed class ScreenOnly : Renderer
    {
        public override bool DrawsInWorld => false;

        /// <summary>
        /// The rectangle ignores both the transform and the camera. Source is set to the object's
        /// name so that tests can find the command.
        /// </summary>
        public override void Draw(DrawList list, Camera camera) =>
            list.Add(DrawCommand.ForShape(ShapeKind.Rectangle, 0f, 0f, 10f, 10f, Color.White) with { Source = Name });
    }
}
