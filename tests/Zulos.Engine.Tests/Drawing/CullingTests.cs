/*
 * Checks which renderers reach the draw list, when a camera films into its texture, and in what
 * order sprites come out. The tests build a scene inside TestScenes.Run with the Cameras and Thing
 * helpers, advance it with Step, and read the outcome from game.Game.Drawing. The command list and
 * the LastFrame values describe the latest step, so a change to the scene shows up there only
 * after another Step. Filmed objects stand at x = 5000 or 9000, far outside the main camera's
 * view, so they can be drawn only inside a texture.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;

namespace Zulos.Engine.Tests.Drawing;

public sealed class CullingTests
{
    private static readonly Texture Pixels = new("pixels", 40, 20, new byte[40 * 20 * 4]);

    /// <summary>
    /// The position is set before add runs, so the callback finds the object already in place. The
    /// name given here is the one Find looks up; for sprites, a draw command's Source carries the
    /// name of the Sprite instead.
    /// </summary>
    private static GameObject Thing(string name, Vector3 at, Action<GameObject> add)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = at;
        add(go);
        return go;
    }

    /// <summary>
    /// The main camera sees x from -540 to 540 and y from -960 to 960. With a target, a second
    /// camera looks at x = 5000 with a half height of 100, so a square texture covers x from 4900
    /// to 5100.
    /// </summary>
    private static void Cameras(Texture? target = null)
    {
        var main = new GameObject("Main Camera");
        main.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        main.AddComponent<Camera>();
        if (target is not null)
        {
            var eye = new GameObject("Eye");
            eye.Transform.LocalPosition = new Vector3(5000f, 0f, -10f);
            eye.AddComponent<Camera>(c =>
            {
                c.TargetTexture = target;
                c.OrthographicSize = 100f;
            });
        }
    }

    [Fact]
    public void Only_renderers_whose_bounds_meet_the_view_are_drawn()
    {
        using var game = TestScenes.Run(_ =>
        {
            Cameras();
            Thing("in", new Vector3(0f, 0f, 0f), g => g.AddComponent<SpriteRenderer>(r => r.Sprite = new Sprite("in", Pixels)));

            // Its centre is off the left edge (x = -540), but its right half still shows.
            Thing("edge", new Vector3(-555f, 0f, 0f), g => g.AddComponent<SpriteRenderer>(r => r.Sprite = new Sprite("edge", Pixels)));
            Thing("parked", new Vector3(0f, 40000f, 0f), g => g.AddComponent<SpriteRenderer>(r => r.Sprite = new Sprite("parked", Pixels)));
            Thing("turned", new Vector3(0f, 975f, 0f), g =>
            {
                // Upright it reaches y = 985; turned a quarter it reaches 995, past the top (960), so both show.
                g.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                // A quarter turn swaps the 40 x 20 extents, so the sprite spans y 955 to 995 and
                // overlaps the view by 5 units. With its upright height it would start at 965 and
                // be culled, so this case depends on bounds that follow the rotation.
                g.AddComponent<SpriteRenderer>(r => r.Sprite = new Sprite("turned", Pixels));
            });
            Thing("far shape", new Vector3(2000f, 0f, 0f), g => g.AddComponent<ShapeRenderer>());
            Thing("near shape", new Vector3(560f, 0f, 0f), g => g.AddComponent<ShapeRenderer>());
            Thing("far text", new Vector3(-3000f, 0f, 0f), g => g.AddComponent<TextRenderer>(t => t.Text = "far"));
            // The position lies 160 units left of the view, so the text is drawn only if its
            // bounds grow with its length.
            Thing("long text", new Vector3(-700f, 0f, 0f), g => g.AddComponent<TextRenderer>(t => t.Text = "a long line of text"));
            Thing("far line", Vector3.Zero, g => g.AddComponent<LineRenderer>(l => l.SetPositions([new Vector3(900f, 0f, 0f), new Vector3(1000f, 50f, 0f)])));
            // Both end points are outside the view, so testing the points alone would drop this
            // line; its span is what meets the view.
            Thing("crossing line", Vector3.Zero, g => g.AddComponent<LineRenderer>(l => l.SetPositions([new Vector3(-900f, 0f, 0f), new Vector3(900f, 0f, 0f)])));
        });
        game.Step();
        var drawn = game.Game.Drawing.List.Commands.Select(c => c.Source).ToHashSet();
        // The sprite "edge" spans x -575 to -535, so a strip 5 units wide is enough to keep it.
        Assert.Superset(new HashSet<string?> { "in", "edge", "turned", "near shape", "long text", "crossing line" }, drawn);
        Assert.Equal([], new[] { "parked", "far shape", "far text", "far line" }.Where(drawn.Contains));
        // Exactly the four names above are counted, so a renderer that is drawn must not add to
        // the count.
        Assert.Equal(4, game.Game.Drawing.CulledLastFrame);

        // Moved into view, a parked one is drawn again.
        game.Find("parked")!.Transform.LocalPosition = new Vector3(100f, 100f, 0f);
        game.Step();
        Assert.Contains("parked", game.DrawnSprites());
    }

    [Fact]
    public void A_camera_films_its_texture_only_while_something_drawn_shows_it()
    {
        var target = Texture.RenderTarget("view", 100, 100);
        GameObject screen = null!;
        using var game = TestScenes.Run(_ =>
        {
            Cameras(target);
            Thing("filmed", new Vector3(5000f, 0f, 0f), g => g.AddComponent<SpriteRenderer>(r => r.Sprite = new Sprite("filmed", Pixels)));
            screen = Thing("screen", new Vector3(0f, 0f, 0f), g => g.AddComponent<SpriteRenderer>(r => r.Sprite = new Sprite("view", target)));
            // The sprite that shows the texture starts inactive, so in the first frame nothing
            // needs the film.
            screen.SetActive(false);
        });
        game.Step();
        Assert.DoesNotContain(game.Game.Drawing.List.Commands, c => c.Kind == DrawCommandKind.BeginTarget || c.Source == "filmed");

        screen.SetActive(true);
        game.Step();
        var commands = game.Game.Drawing.List.Commands;
        Assert.Equal(DrawCommandKind.BeginTarget, commands[0].Kind);
        Assert.Equal("filmed", commands[1].Source);
        Assert.Equal(DrawCommandKind.EndTarget, commands[2].Kind);
        // DrawnSprites leaves out what was drawn into a texture: "filmed" is in the command list
        // but not here.
        Assert.Equal(["view"], game.DrawnSprites());

        // Shown off screen it is culled, so it is not filmed either.
        screen.Transform.LocalPosition = new Vector3(-3000f, 0f, 0f);
        game.Step();
        Assert.DoesNotContain(game.Game.Drawing.List.Commands, c => c.Kind == DrawCommandKind.BeginTarget);
    }

    [Fact]
    public void A_texture_shown_inside_another_film_is_filmed_first()
    {
        var inner = Texture.RenderTarget("inner", 50, 50);
        var outer = Texture.RenderTarget("outer", 100, 100);
        using var game = TestScenes.Run(_ =>
        {
            // The outer camera is created before the inner one, so creation order alone would give
            // the wrong sequence. The main view shows outer and outer shows inner, so inner has to
            // be complete before outer is filmed.
            Cameras(outer);
            var innerEye = new GameObject("InnerEye");
            innerEye.Transform.LocalPosition = new Vector3(9000f, 0f, -10f);
            innerEye.AddComponent<Camera>(c =>
            {
                c.TargetTexture = inner;
                c.OrthographicSize = 50f;
            });
            Thing("deep", new Vector3(9000f, 0f, 0f), g => g.AddComponent<SpriteRenderer>(r => r.Sprite = new Sprite("deep", Pixels)));
            Thing("inner shown", new Vector3(5000f, 0f, 0f), g => g.AddComponent<SpriteRenderer>(r => r.Sprite = new Sprite("inner", inner)));
            Thing("outer shown", Vector3.Zero, g => g.AddComponent<SpriteRenderer>(r => r.Sprite = new Sprite("outer", outer)));
        });
        game.Step();
        var targets = game.Game.Drawing.List.Commands.Where(c => c.Kind == DrawCommandKind.BeginTarget).Select(c => c.Source);
        Assert.Equal(["inner", "outer"], targets);
        Assert.Equal(["outer"], game.DrawnSprites());
    }

    [Fact]
    public void The_order_matches_a_full_comparison_frame_after_frame_as_things_move_and_come_and_go()
    {
        // The fixed seed repeats the same scene and the same changes on each run.
        var random = new Random(7);
        var things = new List<SpriteRenderer>();
        using var game = TestScenes.Run(_ =>
        {
            Cameras();
            for (var i = 0; i < 120; i++)
            {
                // The ranges keep all sprites inside the view, so culling never removes one from
                // the expected list. Only six whole depths are possible, which makes ties common
                // and puts the DrawSlot tie-break to work.
                var at = new Vector3(random.Next(-400, 400), random.Next(-900, 900), random.Next(-3, 3));
                things.Add(Thing("s" + i, at, g => g.AddComponent<SpriteRenderer>(r =>
                {
                    r.Sprite = new Sprite("s" + i, Pixels);
                    r.SortingOrder = random.Next(0, 4);
                    r.SortingLayer = random.Next(0, 2);
                })).GetComponent<SpriteRenderer>()!);
            }
        });
        var reused = 0;
        for (var frame = 0; frame < 40; frame++)
        {
            // Some frames nothing moves; others a few move or switch off and on.
            if (frame % 3 != 0)
            {
                for (var k = 0; k < frame % 7; k++)
                {
                    var r = things[random.Next(things.Count)];
                    r.Transform.LocalPosition = r.Transform.LocalPosition with { Z = random.Next(-3, 3) };
                    r.SortingOrder = frame % 5 == 0 ? random.Next(0, 4) : r.SortingOrder;
                    // Switching off can happen only on frames divisible by 4. A sprite switched
                    // off stays off until a later pick enables it again.
                    r.Enabled = frame % 4 != 0 || random.Next(2) == 0;
                }
            }

            game.Step();
            reused += game.Game.Drawing.ReusedOrderLastFrame ? 1 : 0;
            // The expected order is sorted from scratch after the step, using the renderers'
            // current values, so a stale reused order would differ from it.
            var expected = things.Where(t => t.Enabled)
                .OrderBy(t => t.SortingLayer).ThenBy(t => t.SortingOrder).ThenByDescending(t => t.Transform.Position.Z).ThenBy(t => t.DrawSlot)
                .Select(t => t.Sprite!.Name);
            Assert.Equal(expected, game.DrawnSprites());
        }

        // Of the 40 frames, 18 change nothing: 14 are multiples of 3, and in 7, 14, 28 and 35 the
        // inner loop runs zero times. The lower bound shows that the order does get reused, the
        // upper one that it is not reported as reused every time.
        Assert.InRange(reused, 5, 35);
    }
}
