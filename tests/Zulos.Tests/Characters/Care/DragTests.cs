/*
 * Checks how a press on a character turns into a tap, a hold or a drag, and what each does to its
 * state, voice, menu and position. Care.Record lists the events of the drag in order, so a test
 * can prove that one did not happen as well as that it did. Timing decides most cases: a release
 * after 6 frames still counts as a tap, while a press held for 12 has picked the character up. The
 * jump is started directly, without the pointer.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.House;
using State = Zulos.Characters.Tamago.TamagoState;
using Sound = Zulos.Characters.TamagoVoicesHandler.Sounds;

namespace Zulos.Tests.Characters.Care;

public sealed class DragTests
{
    private static Vector3 World(HeadlessGame game, Vector2 screen) => game.Game.Drawing.MainCamera!.ScreenToWorld(screen) with { Z = 0f };

    [Fact]
    public void A_tap_speaks_stops_the_walk_and_toggles_the_menu_without_a_drag()
    {
        using var game = Care.Ready();
        var lulu = House.Lulu;
        var said = lulu.Drag().Record();
        // The walk gives the tap something to stop; half a second later the character must still
        // stand where it stopped.
        lulu.Walker().GoToPosition(new Vector3(-700f, -250f, 0f), 1f);
        game.RunFrames(10);

        game.Press(game.OnScreen(lulu));
        game.RunFrames(6);
        game.Release();
        game.Step();

        // The exact list also proves that no drag or drop was told.
        Assert.Equal(["clicked", "menu"], said);
        Assert.Equal(State.Idle, lulu.CurrentState);
        Assert.Contains(Care.EffectSource.Clip!, Care.Voices.voices2Clip);
        var stood = lulu.Transform.Position;
        game.RunFrames(30);
        Assert.Equal(stood, lulu.Transform.Position);
    }

    /// <summary>
    /// The hold time runs out somewhere between the 6th and the 12th frame, and the state is
    /// checked on both sides of it.
    /// </summary>
    [Fact]
    public void A_press_held_without_moving_picks_the_character_up_at_the_hold_time_and_puts_it_down_without_the_menu()
    {
        using var game = Care.Ready();
        var lulu = House.Lulu;
        var said = lulu.Drag().Record();

        game.Press(game.OnScreen(lulu));
        game.RunFrames(6);
        Assert.NotEqual(State.Dragged, lulu.CurrentState);
        Assert.False(lulu.Drag().IsDragging);
        game.RunFrames(6);
        Assert.Equal(State.Dragged, lulu.CurrentState);
        Assert.True(lulu.Drag().IsDragging);

        game.Release();
        game.Step();
        Assert.Equal(State.Idle, lulu.CurrentState);
        Assert.False(lulu.Drag().IsDragging);
        // Picked up without any pointer movement, the character tells neither a drag nor a drop,
        // and the long press keeps the menu shut.
        Assert.Equal(["clicked"], said);
    }

    [Fact]
    public void A_quick_swipe_is_a_drag_at_once_but_carries_only_after_the_hold_time_at_the_press_offset_and_laughs_once()
    {
        using var game = Care.Ready();
        var lulu = House.Lulu;
        var said = lulu.Drag().Record();
        var start = lulu.Transform.Position;
        var pressedAt = game.OnScreen(lulu);
        // The distance between the character and the pressed point, which has to stay the same
        // throughout the carry so that the character does not jump to the pointer.
        var offset = start - World(game, pressedAt);

        game.Press(pressedAt);
        game.RunFrames(3);
        var pointer = pressedAt;
        // Five moves of 15 by 4 pixels are enough to count as a drag, but the hold time is not
        // over yet, so the position must not change.
        for (var frame = 3; frame < 8; frame++)
        {
            pointer += new Vector2(15f, 4f);
            game.MoveTo(pointer);
            game.Step();
            Assert.Equal(start, lulu.Transform.Position);
        }

        Assert.Equal(State.Dragged, lulu.CurrentState);
        Assert.Contains("drag", said);
        var laugh = Care.Voices.GetVoice(Sound.Laugh, lulu.VoicesType);
        var voice = new VoiceWatch(Care.VoiceSource);
        // Sampled once before the loop, so a laugh that already began with the swipe is taken in
        // as well and a repeat during the 40 moves would raise the count above 1.
        voice.Sample();
        for (var frame = 0; frame < 40; frame++)
        {
            pointer += new Vector2(6f, 3f);
            game.MoveTo(pointer);
            game.Step();
            voice.Sample();
        }

        Assert.Same(laugh, Care.VoiceSource.Clip);
        Assert.Equal(1, voice.Starts);

        var expected = World(game, pointer) + offset;
        Assert.Equal(expected.X, lulu.Transform.Position.X, 3);
        Assert.Equal(expected.Y, lulu.Transform.Position.Y, 3);
        // Depth follows height: z is set to y while the character is carried.
        Assert.Equal(lulu.Transform.Position.Y, lulu.Transform.Position.Z);
        var shadow = lulu.Transform.GetChild(1).GameObject.GetComponent<Renderer>()!;
        Assert.Equal(TamagoShadow.SortingOrderAt(lulu.Transform.Position.Y), shadow.SortingOrder);

        game.Release();
        game.Step();
        Assert.Equal(State.Idle, lulu.CurrentState);
        Assert.Equal("drop", said[^1]);
        Assert.DoesNotContain("menu", said);
        Assert.Same(Care.Voices.GetVoice(Sound.Giggle, lulu.VoicesType), Care.VoiceSource.Clip);
    }

    /// <summary>
    /// Each move of 4000 goes far past a limit. Sideways the house bounds widen by 390, so -1150
    /// becomes -1540 and 900 becomes 1290; up and down they hold as they are, at 145 and -325. The
    /// other axis keeps its starting value.
    /// </summary>
    [Theory]
    [InlineData(-4000f, 0f, -1540f, -200f)]
    [InlineData(4000f, 0f, 1290f, -200f)]
    [InlineData(0f, 4000f, 0f, 145f)]
    [InlineData(0f, -4000f, 0f, -325f)]
    public void On_a_1080_pixel_screen_a_character_is_carried_390_past_the_house_sides_but_never_above_or_below_it(float dx, float dy, float x, float y)
    {
        using var game = Care.Ready();
        var lulu = House.Lulu;
        var at = game.OnScreen(lulu);
        game.Press(at);
        game.RunFrames(12);
        game.MoveTo(at + new Vector2(dx, dy));
        game.RunFrames(2);

        Assert.Equal(x, lulu.Transform.Position.X, 3);
        Assert.Equal(y, lulu.Transform.Position.Y, 3);
        game.Release();
        game.Step();
    }

    /// <summary>
    /// One row swaps the x limits, the other the y limits. Widening does not undo the first: 900 -
    /// 390 is 510, still above -1150 + 390, which is -760.
    /// </summary>
    [Theory]
    [InlineData(900f, -1150f, -325f, 145f)]
    [InlineData(-1150f, 900f, 145f, -325f)]
    public void Drag_bounds_that_come_out_inverted_leave_the_character_where_it_is(float minX, float maxX, float minY, float maxY)
    {
        using var game = Care.Ready();
        var lulu = House.Lulu;
        LocationMovementLimiter.Instance!.CurrentLocalValues = new Vector4(minX, maxX, minY, maxY);
        var said = lulu.Drag().Record();
        var start = lulu.Transform.Position;
        var at = game.OnScreen(lulu);

        game.Press(at);
        game.RunFrames(12);
        game.MoveTo(at + new Vector2(200f, 60f));
        game.RunFrames(3);
        Assert.Equal(start, lulu.Transform.Position);
        game.Release();
        game.Step();

        Assert.Equal(State.Idle, lulu.CurrentState);
        // The drag still ends normally, with its drop told, even though nothing was moved.
        Assert.Equal("drop", said[^1]);
    }

    [Fact]
    public void Tapping_a_dancer_toggles_its_menu_and_it_goes_on_dancing()
    {
        using var game = Care.Ready();
        var lulu = House.Lulu;
        var said = lulu.Drag().Record();
        lulu.Walker().SetDance();

        game.Press(game.OnScreen(lulu));
        // Four frames stay below the hold time, so this is a tap. Unlike a walk, a dance is not
        // stopped by it.
        game.RunFrames(4);
        game.Release();
        game.RunFrames(2);

        Assert.Equal(["clicked", "menu"], said);
        Assert.True(lulu.Walker().IsDancing);
    }

    [Fact]
    public void The_jump_hops_the_body_75_up_and_back_with_the_shadow_growing_and_counts_for_the_jump_task()
    {
        using var game = Care.Ready();
        var lulu = House.Lulu;
        var jumps = 0;
        House.Roster.onTamagoJumped += (_, _) => jumps++;
        var body = lulu.TamagoBody;
        var shadow = lulu.Transform.GetChild(1);
        // Read before the jump, because the later checks compare against the resting size.
        var shadowScale = shadow.LocalScale;

        lulu.Drag().Jump();
        game.Step();
        Assert.Equal(State.Jumping, lulu.CurrentState);
        Assert.Contains(game.LogLines, l => l.Contains("Started jump", StringComparison.Ordinal));
        Assert.Equal(1, jumps);
        // The animator is off while the hop moves the body and must be on again once the body has
        // landed.
        Assert.False(body.GetComponent<Animator>()!.Enabled);

        game.RunFor(0.3);
        // After 0.3 seconds the body is near the top of its hop, so the height is compared to
        // whole units only, with the shadow at 1.2 times its size.
        Assert.Equal(DragNubi.JUMP_HEIGHT, body.Transform.LocalPosition.Y, 0);
        Assert.Equal(shadowScale.X * 1.2f, shadow.LocalScale.X, 2);

        game.RunFor(0.35);
        Assert.Equal(Vector3.Zero, body.Transform.LocalPosition);
        Assert.Equal(shadowScale.X, shadow.LocalScale.X, 2);
        Assert.True(body.GetComponent<Animator>()!.Enabled);
        // The state outlasts the hop: at about 0.65 seconds the body is back down, yet the
        // character still counts as jumping.
        Assert.Equal(State.Jumping, lulu.CurrentState);
    }
}
