/*
 * Exercises the older touch, drag and trigger scripts, partly through simulated pointer input in
 * their own check scene and partly by calling handlers on objects built in the test. The pointer
 * tests start with Start, turn an object's place into screen coordinates with ScreenOf, then use
 * Hold or Drag to feed one pointer move a frame. Input takes effect when the game steps, so each
 * press or release is followed by a step before anything is checked. The plain-object tests make
 * the game current first and then add the components they need.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.Physics;
using Zulos.House;
using Zulos.Scenes;

namespace Zulos.Tests.Characters;

/// <summary>The older touch and drag scripts, in their check scene and on plain objects.</summary>
public sealed class OlderScriptsTests
{
    /// <summary>
    /// Half a second runs before a test looks at anything, so ScreenOf reports where an object
    /// stands by then and not where it was created.
    /// </summary>
    private static HeadlessGame Start()
    {
        var game = new HeadlessGame(ZulosScenes.Create(), startScene: OlderScriptsScene.Name);
        game.RunFrames(30);
        return game;
    }

    /// <summary>
    /// Pointer input is in screen coordinates while objects live in the world, so the main camera
    /// converts. The named object has to exist.
    /// </summary>
    private static Vector2 ScreenOf(HeadlessGame game, string name) =>
        game.Game.Drawing.MainCamera!.WorldToScreen(game.Find(name)!.Transform.Position);

    /// <summary>
    /// Expects the button to be down already. The pointer swings between the point and one pixel to
    /// its right, so it keeps moving while staying over the object.
    /// </summary>
    private static void Hold(HeadlessGame game, Vector2 at, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            game.MoveTo(at + new Vector2(i % 2, 0f));
            game.Step();
        }
    }

    /// <summary>Presses, moves to the end over the frames (a move every frame) and, when asked, lets go there.</summary>
    private static void Drag(HeadlessGame game, Vector2 from, Vector2 to, int frames = 20, bool release = true)
    {
        // The pointer arrives one frame before the press, so the object is already under it when
        // the button goes down.
        game.MoveTo(from);
        game.Step();
        game.Press(from);
        game.Step();
        for (var i = 1; i <= frames; i++)
        {
            // Counting from 1 makes the last move land exactly on the end point; with 20 frames
            // each move covers a twentieth of the way.
            game.MoveTo(Vector2.Lerp(from, to, i / (float)frames));
            game.Step();
        }

        // Without the release the button stays down, so a test can look at the drag in progress
        // and must let go itself.
        if (release)
        {
            game.Release();
            game.Step();
        }
    }

    [Fact]
    public void Holding_the_blob_under_the_pointer_for_three_seconds_tickles_it_happier_each_frame_up_to_100()
    {
        using var game = Start();
        var tickle = game.Find("Blob")!.GetComponent<TickleBimo>()!;
        var mind = game.Find("TamagoHandler")!.GetComponent<Tamago>()!;
        Assert.Same(mind, tickle.tamago);
        var blob = ScreenOf(game, "Blob");

        // 2.9 s and away: the wait starts again at 3 s and nothing was gained.
        game.MoveTo(blob);
        game.Step();
        game.Press(blob);
        // 174 frames are 2.9 s, just under the three seconds at which happiness starts to rise.
        Hold(game, blob, 174);
        Assert.Equal(50f, mind.Happy);
        game.Release();
        game.Step();
        // Leaving the blob is part of the reset: both timers are compared with their starting
        // values only after the pointer has gone.
        game.MoveTo(blob + new Vector2(400f, 300f));
        game.Step();
        Assert.Equal(TickleBimo.CLICK_OVER_TIME, tickle.timeMouseClickOver);
        Assert.InRange(tickle.timeRemaining, TickleBimo.REMAINING_TIME - 0.05f, TickleBimo.REMAINING_TIME);

        // Held on, from the third second each frame adds 0.03.
        mind.Happy = 99.9f;
        game.MoveTo(blob);
        game.Step();
        game.Press(blob);
        // 181 frames barely pass the 180 that make three seconds, so only a gain or two of 0.03
        // fit in: 99.93 or 99.96.
        Hold(game, blob, 181);
        Assert.InRange(mind.Happy, 99.92f, 99.99f);
        // Ten more gains would pass 100, so the value must stop there.
        Hold(game, blob, 10);
        Assert.Equal(100f, mind.Happy);
        game.Release();
        game.Step();
    }

    [Fact]
    public void Dragging_the_blob_takes_it_off_the_physics_and_the_tickling_and_lets_it_fall_back_after()
    {
        using var game = Start();
        var blob = game.Find("Blob")!;
        var force = blob.GetComponent<BimoDragForce>()!;
        var from = ScreenOf(game, "Blob");
        // The button stays down, so the checks below see the blob while it is carried.
        Drag(game, from, from + new Vector2(0f, 500f), release: false);

        Assert.True(force.dragging);
        Assert.False(blob.GetComponent<TickleBimo>()!.Enabled);
        Assert.False(blob.GetComponent<Animator>()!.Enabled);
        Assert.False(blob.GetComponent<Rigidbody2D>()!.Simulated);
        Assert.False(blob.GetComponent<BoxCollider2D>()!.Enabled);
        // Held by the pointer and not by physics, the blob stands at the world height of the
        // pointer.
        Assert.Equal(game.Game.Drawing.MainCamera!.ScreenToWorld(from + new Vector2(0f, 500f)).Y, blob.Transform.Position.Y, 1);

        game.Release();
        game.Step();
        Assert.False(force.dragging);
        Assert.True(blob.GetComponent<TickleBimo>()!.Enabled);
        Assert.True(blob.GetComponent<Rigidbody2D>()!.Simulated);
        Assert.Equal(RigidbodyType2D.Dynamic, blob.GetComponent<Rigidbody2D>()!.BodyType);
        // Gets the blob two seconds to fall; it must come to rest at the floor and not drop
        // through it.
        game.RunFor(2.0);
        Assert.InRange(blob.Transform.Position.Y, OlderScriptsScene.FloorY, OlderScriptsScene.FloorY + 160f);
    }

    /// <summary>
    /// The force is the drag times 200, cut to a length of 400 with its direction kept. A drag of
    /// (3, 4) is 5 long and would give 1000, so it becomes (240, 320); one of length 2 meets the
    /// limit exactly. A drag without length must give zero, although it has no direction.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3f, 4f, 240f, 320f)]
    [InlineData(0f, 0f, 1f, 0f, 200f, 0f)]
    [InlineData(5f, 5f, 5f, 5f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, -2f, 0f, -400f)]
    public void A_released_drag_flings_by_its_length_times_the_multiplier_no_harder_than_the_greatest_force(float x0, float y0, float x1, float y1, float fx, float fy)
    {
        using var game = Start();
        var dragger = game.Find("Ball")!.GetComponent<BimoDragger>()!;
        var force = dragger.ForceOf(new DragAndReleaseData2D(new Vector2(x0, y0), new Vector2(x1, y1)));
        Assert.Equal(fx, force.X, 3);
        Assert.Equal(fy, force.Y, 3);
    }

    [Fact]
    public void Pulling_the_ball_draws_the_drag_as_a_line_and_letting_go_flings_it_that_way()
    {
        using var game = Start();
        var ball = game.Find("Ball")!;
        var line = ball.GetComponent<LineRenderer>()!;
        Assert.False(line.Enabled);
        Assert.Equal(2, line.PositionCount);
        var from = ScreenOf(game, "Ball");
        // Taken before the pull, since the line has to start where the pointer went down.
        var start = game.Game.Drawing.MainCamera!.ScreenToWorld(from);
        Drag(game, from, from + new Vector2(-120f, 160f), release: false);

        Assert.True(line.Enabled);
        Assert.Equal(new Vector3(start.X, start.Y, 0f), line.GetPosition(0));
        var end = game.Game.Drawing.MainCamera!.ScreenToWorld(from + new Vector2(-120f, 160f));
        Assert.Equal(end.X, line.GetPosition(1).X, 2);
        Assert.Equal(end.Y, line.GetPosition(1).Y, 2);

        game.Release();
        game.Step();
        Assert.False(line.Enabled);
        // The line goes at the release, but the speed is read one frame later, once the physics
        // has had a step to act on the fling.
        game.Step();
        var v = ball.GetComponent<Rigidbody2D>()!.Velocity;
        // The ball follows the pull, left and up, and does not shoot back against it as from a
        // sling.
        Assert.True(v.X < 0f && v.Y > 0f, $"The ball flies up and left, not {v}.");
    }

    [Fact]
    public void The_seed_bag_flies_home_in_a_second_out_of_reach_of_contacts_until_it_arrives()
    {
        using var game = Start();
        var bag = game.Find("SeedBag")!;
        var drag = bag.GetComponent<Drag>()!;
        var box = bag.GetComponent<BoxCollider2D>()!;
        var from = ScreenOf(game, "SeedBag");
        Drag(game, from, from + new Vector2(250f, -200f), release: false);
        Assert.False(drag.notDraggingAnymore);
        // The bag's home is the anchored position zero, so its position now equals the pointer's
        // whole way.
        Assert.Equal(new Vector2(250f, -200f), bag.RectTransform!.AnchoredPosition);

        game.Release();
        game.Step();
        // Letting go does not finish the drag: until the bag is home its collider stays off and
        // notDraggingAnymore stays false.
        Assert.False(box.Enabled);
        Assert.False(drag.notDraggingAnymore);
        // One frame short of the one-second flight; the single step below is the sixtieth and
        // brings the bag home.
        game.RunFrames(59);
        Assert.False(box.Enabled);
        Assert.NotEqual(Vector2.Zero, bag.RectTransform.AnchoredPosition);
        game.Step();
        Assert.Equal(Vector2.Zero, bag.RectTransform.AnchoredPosition);
        Assert.True(box.Enabled);
    }

    [Fact]
    public void A_watering_can_caught_over_the_pot_is_taken_in_and_the_sprout_shows()
    {
        using var game = Start();
        var can = game.Find("WateringCan")!;
        var soil = game.Find("Soil")!;
        var pot = ScreenOf(game, "Pot");
        // While the can is still being dragged the pot only swells; nothing is taken in yet.
        Drag(game, ScreenOf(game, "WateringCan"), pot, frames: 30, release: false);
        Assert.Equal(Colisor.SwollenScale, soil.Transform.LocalScale);

        // Let go, it starts home slowly; caught again at once it stops there, pressed and not dragged.
        game.Release();
        game.Step();
        // The new press comes without a move, so the can counts as no longer dragged while it
        // still overlaps the pot. That pairing is what lets the pot take it in.
        game.Press(pot);
        game.Step();
        Assert.True(can.GetComponent<Drag>()!.notDraggingAnymore);
        // Leaves a few frames for the contact to be reported and the can to be destroyed.
        game.RunFrames(3);

        Assert.False(can.IsAlive());
        Assert.False(soil.ActiveSelf);
        Assert.True(game.Find("Sprout")!.ActiveSelf);
        game.Release();
        game.Step();
    }

    [Fact]
    public void Something_without_a_drag_only_swells_the_pot_and_leaving_shrinks_it_back()
    {
        using var game = Start();
        var colisor = game.Find("Pot")!.GetComponent<Colisor>()!;
        var soil = game.Find("Soil")!;
        var stranger = game.Find("Box")!.GetComponent<BoxCollider2D>()!;

        // The handlers are called directly with a collider whose object has no Drag, so the
        // outcome does not depend on a real contact.
        colisor.OnTriggerStay(stranger);
        Assert.Equal(Colisor.SwollenScale, soil.Transform.LocalScale);
        Assert.True(stranger.IsAlive());
        Assert.True(soil.ActiveSelf);
        colisor.OnTriggerExit(stranger);
        Assert.Equal(Colisor.RestingScale, soil.Transform.LocalScale);
    }

    [Fact]
    public void The_smooth_box_keeps_its_place_however_far_it_is_dragged()
    {
        using var game = Start();
        var box = game.Find("Box")!;
        var before = box.Transform.Position;
        var from = ScreenOf(game, "Box");
        Drag(game, from, from + new Vector2(300f, 200f));
        Assert.Equal(before.X, box.Transform.Position.X, 3);
        Assert.Equal(before.Y, box.Transform.Position.Y, 3);
        // Proves that the drag reached the box; otherwise an unmoved box could simply mean that
        // the pointer missed it.
        Assert.Contains(game.LogLines, l => l.StartsWith("[info] Drag offset:", StringComparison.Ordinal));
    }

    [Fact]
    public void Body_stuff_hides_and_shows_by_name_and_without_the_layout_warns_and_does_nothing()
    {
        using var game = Start();
        // Objects made with new GameObject name no game, so this one has to be current before the
        // first is created.
        game.Game.MakeCurrent();
        var hide = new GameObject("Hider").AddComponent<HideBodyStuff>();
        // Called before the layout exists, so it can only warn.
        hide.Hide();
        Assert.Contains(game.LogLines, l => l.StartsWith("[warning] Hider: no Canvas/BodyController", StringComparison.Ordinal));

        // The names and the nesting matter, because the script finds these objects by name under
        // Canvas/BodyController.
        var canvas = new GameObject("Canvas");
        var body = GameObject.Create("BodyController", canvas.Transform);
        var bubbles = GameObject.Create("BubbleSpawn", body.Transform);
        var mouth = GameObject.Create("Mouth", body.Transform);
        var mouthCollider = mouth.AddComponent<BoxCollider2D>();
        var button = GameObject.Create("BimoButton", body.Transform);
        game.Step();

        // The component that warned before works now, so a missing layout is not remembered. For
        // the mouth it is the collider that is checked, for the others the whole object.
        hide.Hide();
        Assert.False(bubbles.ActiveSelf);
        Assert.False(button.ActiveSelf);
        Assert.False(mouthCollider.Enabled);
        hide.Show();
        Assert.True(bubbles.ActiveSelf);
        Assert.True(button.ActiveSelf);
        Assert.True(mouthCollider.Enabled);
    }

    [Fact]
    public void An_older_dragged_character_is_held_while_pressed_walls_on_and_falls_free_when_let_go()
    {
        using var game = Start();
        game.Game.MakeCurrent();
        var wall = new GameObject("Wall");
        // The wall starts switched off, so the press can be seen to turn it on.
        var wallBox = wall.AddComponent<BoxCollider2D>(b => b.Enabled = false);
        var go = new GameObject("OldBimo");
        var rb = go.AddComponent<Rigidbody2D>();
        go.AddComponent<Animator>();
        var drag = go.AddComponent<DragBimo>(d => d.walls.Add(wall));
        // A tilt to begin with, so that the start of the drag has something to straighten.
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, 25f);
        var started = 0;
        // Kept in a variable because the event is static: the same delegate must be removed in the
        // finally block, or it would stay subscribed after the test, even a failed one.
        EventHandler count = (_, _) => started++;
        DragBimo.OnDragStart += count;
        try
        {
            var data = new PointerEventData { Position = new Vector2(540f, 960f), Delta = new Vector2(6f, -3f) };
            // The pointer handlers are called by hand in the order of a real drag: down, begin,
            // drag, up.
            drag.OnPointerDown(data);
            Assert.Equal(RigidbodyType2D.Kinematic, rb.BodyType);
            Assert.Equal(RigidbodyConstraints2D.FreezePosition, rb.Constraints);
            Assert.True(wallBox.Enabled);

            drag.OnBeginDrag(data);
            Assert.True(drag.isDragging);
            Assert.Equal(Vector3.Zero, go.Transform.LocalEulerAngles);
            Assert.Equal(1, started);
            drag.OnDrag(data);
            // The pointer's delta of 6 does not show up in the character's x.
            Assert.Equal(0f, go.Transform.LocalPosition.X, 3);

            // The pointer going up is enough to end everything: the body falls again with only its
            // rotation frozen, and the walls go off.
            drag.OnPointerUp(data);
            Assert.Equal(RigidbodyType2D.Dynamic, rb.BodyType);
            Assert.Equal(RigidbodyConstraints2D.FreezeRotation, rb.Constraints);
            Assert.False(drag.isDragging);
            Assert.False(wallBox.Enabled);
        }
        finally
        {
            DragBimo.OnDragStart -= count;
        }
    }

    [Fact]
    public void Resetting_takes_every_decoration_off()
    {
        using var game = Start();
        game.Game.MakeCurrent();
        var decos = new GameObject("Decos");
        GameObject.Create("Hat", decos.Transform);
        GameObject.Create("Scarf", decos.Transform);
        var reset = new GameObject("Reset").AddComponent<Reset>(r => r.decosPlace = decos.Transform);
        reset.resetAllClothes();
        // The children are counted only after a frame, since destroyed objects leave their parent
        // when the game steps.
        game.Step();
        Assert.Equal(0, decos.Transform.ChildCount);
        // Without a place for decorations the call must simply return; an exception here would
        // fail the test.
        new GameObject("Bare").AddComponent<Reset>().resetAllClothes();
    }
}
