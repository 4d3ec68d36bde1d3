/*
 * Checks what a simulation step does to bodies: gravity, landing, fast movers, layer filtering and
 * kinematic motion. Each test sets up boxes in the scene callback, runs a span of time or a number
 * of frames, then compares positions, velocities and contact lines with values worked out by hand.
 * Sixty steps make one second. Tolerances are there for the solver; where a value must not change
 * at all, the comparison is exact.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Physics;

namespace Zulos.Engine.Tests.Physics;

public sealed class SimulationTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(250f)]
    public void Gravity_is_9_81_world_units_per_second_squared_times_the_gravity_scale(float scale)
    {
        Rigidbody2D? body = null;
        using var game = TestScenes.Run(_ =>
            body = PhysicsKit.Box("Falling", Vector2.Zero, new Vector2(50f, 50f), RigidbodyType2D.Dynamic, gravityScale: scale).GetComponent<Rigidbody2D>());

        game.RunFor(1.0);

        // Sixty semi-implicit steps: v = g·t exactly, y = g·t²/2 plus one step's worth.
        Assert.Equal(-9.81f * scale, body!.Velocity.Y, 9.81f * scale * 0.01f);
        // The extra step's worth is g/120, about 0.08 at scale 1, well within the tolerance of
        // about 0.29.
        Assert.Equal(-9.81f * scale / 2f, body.Transform.Position.Y, 9.81f * scale * 0.03f);
    }

    [Fact]
    public void While_time_stands_still_there_is_no_step_and_no_contact_hook()
    {
        var journal = new List<string>();
        GameObject? box = null;
        using var game = TestScenes.Run(g =>
        {
            // Set while the scene is being built, so that not even the first frame runs a step.
            g.Time.TimeScale = 0f;
            // Jar overlaps Shelf from the start and has strong gravity, so a single step would
            // both report a contact and move it.
            box = PhysicsKit.Box("Jar", new Vector2(0f, 100f), new Vector2(50f, 50f), RigidbodyType2D.Dynamic, trigger: true, gravityScale: 250f);
            PhysicsKit.Log(box, journal);
            PhysicsKit.Box("Shelf", new Vector2(0f, 100f), new Vector2(50f, 50f));
        });

        game.RunFrames(5);
        Assert.Empty(journal);
        Assert.Equal(100f, box!.Transform.Position.Y);

        game.Game.Time.TimeScale = 1f;
        // Two steps drop Jar by only about 2 units, so it is still inside Shelf for the stay.
        game.RunFrames(2);
        Assert.Equal(["Jar: enter Shelf", "Jar: stay Shelf"], journal);
    }

    [Fact]
    public void A_falling_body_comes_to_rest_on_a_shelf_and_keeps_its_depth()
    {
        GameObject? box = null;
        var journal = new List<string>();
        ContactLog? log = null;
        using var game = TestScenes.Run(_ =>
        {
            // Centre -10 and height 20 put the upper face at y 0, so Jar, with half height 50,
            // rests at y 50.
            PhysicsKit.Box("Shelf", new Vector2(0f, -10f), new Vector2(600f, 20f));
            box = PhysicsKit.Box("Jar", new Vector2(0f, 300f), new Vector2(100f, 100f), RigidbodyType2D.Dynamic, gravityScale: 250f);
            // Box places objects at z 0, so the depth is set afterwards. The simulation works in x
            // and y and must hand z back unchanged.
            box.Transform.Position = new Vector3(0f, 300f, -900f);
            log = PhysicsKit.Log(box, journal);
            log.LogStays = false;
        });

        game.RunFor(3.0);

        var rb = box!.GetComponent<Rigidbody2D>()!;
        Assert.Equal(50f, box.Transform.Position.Y, 2f);
        Assert.Equal(-900f, box.Transform.Position.Z);
        Assert.Equal(0f, rb.Velocity.Length(), 1f);
        // A single enter with no exit means that Jar does not bounce clear of the shelf.
        Assert.Equal(["Jar: collision enter Shelf"], journal);
        var landing = log!.Collisions[0];
        Assert.Equal(0f, landing.Point.Y, 3f);
        Assert.Equal(1f, landing.Normal.Y, 0.01f);
        // A fall of 250 units at 9.81 * 250 reaches about 1107 units per second. The value must be
        // the speed before the impact, not the one left after the solver stopped the body.
        Assert.True(landing.RelativeVelocity.Y < -1000f, $"relative velocity {landing.RelativeVelocity}");
    }

    [Theory]
    [InlineData(null)]
    [InlineData(RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Static)]
    public void A_body_dropped_at_10000_units_per_second_lands_on_a_thin_shelf(RigidbodyType2D? shelfBody)
    {
        GameObject? piece = null;
        var journal = new List<string>();
        using var game = TestScenes.Run(_ =>
        {
            PhysicsKit.Box("Plate", Vector2.Zero, new Vector2(400f, 10f), shelfBody);
            piece = PhysicsKit.Box("Piece", new Vector2(0f, 900f), new Vector2(40f, 40f), RigidbodyType2D.Dynamic, gravityScale: 250f);
            // About 167 units per step, against a plate 10 thick and a piece 40 tall: checking
            // only the end positions of steps could miss the plate altogether. No detection mode
            // is chosen here.
            piece.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0f, -10000f);
            PhysicsKit.Log(piece, journal).LogStays = false;
        });

        game.RunFor(1.0);

        // Half the plate, 5, plus half the piece, 20.
        Assert.Equal(25f, piece!.Transform.Position.Y, 2f);
        Assert.Equal(["Piece: collision enter Plate"], journal);
    }

    [Fact]
    public void A_fast_continuous_body_does_not_pass_through_a_resting_dynamic_one()
    {
        GameObject? piece = null;
        GameObject? lower = null;
        using var game = TestScenes.Run(_ =>
        {
            PhysicsKit.Box("Plate", new Vector2(0f, -50f), new Vector2(400f, 100f));
            lower = PhysicsKit.Box("Lower", new Vector2(0f, 5f), new Vector2(200f, 10f), RigidbodyType2D.Dynamic, gravityScale: 250f);
            piece = PhysicsKit.Box("Piece", new Vector2(0f, 900f), new Vector2(40f, 40f), RigidbodyType2D.Dynamic, gravityScale: 250f);
            var rb = piece.GetComponent<Rigidbody2D>()!;
            // Here the obstacle is itself a dynamic body, and the test asks for continuous
            // detection explicitly.
            rb.CollisionDetection = CollisionDetectionMode2D.Continuous;
            rb.Velocity = new Vector2(0f, -10000f);
        });

        game.RunFor(1.0);

        Assert.True(piece!.Transform.Position.Y > lower!.Transform.Position.Y, $"piece at {piece.Transform.Position.Y}, lower at {lower.Transform.Position.Y}");
        // Lower rests with its centre at 5; below -1 it would have been driven deep into Plate by
        // the impact.
        Assert.True(lower.Transform.Position.Y > -1f, $"lower at {lower.Transform.Position.Y}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bodies_on_layers_whose_collisions_are_off_pass_through_each_other(bool ignore)
    {
        GameObject? food = null;
        var journal = new List<string>();
        using var game = TestScenes.Run(g =>
        {
            Physics2D.IgnoreLayerCollision(8, 9, ignore);
            // Shelf and Sensor share layer 9 and overlap each other, so they may add lines of
            // their own; the checks below look only at lines that begin with Food.
            PhysicsKit.Log(PhysicsKit.Box("Shelf", Vector2.Zero, new Vector2(400f, 20f), layer: 9), journal);
            PhysicsKit.Log(PhysicsKit.Box("Sensor", Vector2.Zero, new Vector2(400f, 20f), RigidbodyType2D.Kinematic, trigger: true, layer: 9), journal);
            food = PhysicsKit.Box("Food", new Vector2(0f, 200f), new Vector2(50f, 50f), RigidbodyType2D.Dynamic, layer: 8, gravityScale: 250f);
            PhysicsKit.Log(food, journal).LogStays = false;
        });

        game.RunFor(2.0);

        // Set as (8, 9) and read as (9, 8): the setting belongs to the pair, whatever the order.
        Assert.Equal(ignore, Physics2D.GetIgnoreLayerCollision(9, 8));
        if (ignore)
        {
            // Two seconds of free fall cover about 4900 units, so this limit leaves ample room.
            Assert.True(food!.Transform.Position.Y < -1000f);
            Assert.DoesNotContain(journal, line => line.StartsWith("Food", StringComparison.Ordinal));
        }
        else
        {
            // Shelf's upper face at 10 plus half of Food, 25. Sensor, in the same place, is a
            // trigger and adds no support.
            Assert.Equal(35f, food!.Transform.Position.Y, 2f);
            Assert.Contains("Food: collision enter Shelf", journal);
            Assert.Contains("Food: enter Sensor", journal);
        }
    }

    [Fact]
    public void A_kinematic_body_moved_by_move_position_pushes_a_dynamic_one()
    {
        GameObject? pusher = null;
        GameObject? crate = null;
        using var game = TestScenes.Run(_ =>
        {
            pusher = PhysicsKit.Box("Pusher", new Vector2(-100f, 0f), new Vector2(50f, 50f), RigidbodyType2D.Kinematic);
            crate = PhysicsKit.Box("Crate", new Vector2(0f, 0f), new Vector2(50f, 50f), RigidbodyType2D.Dynamic);
        });
        var rb = pusher!.GetComponent<Rigidbody2D>()!;

        for (var i = 1; i <= 30; i++)
        {
            // Asks for 5 more units in each step, ending at x 50 after thirty.
            rb.MovePosition(new Vector2(-100f + (i * 5f), 0f));
            game.Step();
        }

        Assert.Equal(50f, pusher.Transform.Position.X, 0.01f);
        // Pusher's right face ends at 75, so Crate's centre must be near 100; one unit is allowed
        // for overlap. Crate has no gravity, so only the push can move it.
        Assert.True(crate!.Transform.Position.X >= 99f, $"crate at {crate.Transform.Position.X}");
    }

    [Fact]
    public void Among_bodies_that_only_follow_their_transforms_a_kinematic_one_still_moves_by_its_velocity_and_move_position()
    {
        GameObject? walker = null;
        using var game = TestScenes.Run(_ =>
        {
            walker = PhysicsKit.Box("Walker", Vector2.Zero, new Vector2(50f, 50f), RigidbodyType2D.Kinematic);
            // Has no velocity and no move of its own, and at x 500 it stays out of Walker's way.
            PhysicsKit.Box("Post", new Vector2(500f, 0f), new Vector2(50f, 50f), RigidbodyType2D.Kinematic);
        });
        var rb = walker!.GetComponent<Rigidbody2D>()!;
        rb.Velocity = new Vector2(600f, 0f);
        // Thirty steps are half a second, so 600 units per second give 300.
        game.RunFrames(30);
        Assert.Equal(300f, walker.Transform.Position.X, 1f);

        rb.Velocity = Vector2.Zero;
        game.RunFrames(10);
        Assert.Equal(300f, walker.Transform.Position.X, 1f);

        // The target must be reached exactly in one step, and the later frames show that no
        // velocity is left over from the move.
        rb.MovePosition(new Vector2(320f, 40f));
        game.Step();
        Assert.Equal(new Vector2(320f, 40f), new Vector2(walker.Transform.Position.X, walker.Transform.Position.Y));
        game.RunFrames(5);
        Assert.Equal(new Vector2(320f, 40f), new Vector2(walker.Transform.Position.X, walker.Transform.Position.Y));
    }
}
