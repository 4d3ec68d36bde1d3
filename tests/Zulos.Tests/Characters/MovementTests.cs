/*
 * Plays a character's walks, dances and poses in the real main scene and checks where it ends up,
 * which animator flags are raised and which state is left. Each test starts its own game with
 * House.Start, and House.Lulu must be read after that because it goes through the static roster.
 * Time is counted in frames, 60 to a second: a test gives an order to the walker, steps the game
 * or waits for IsMoving to drop, then compares. The state decides much of the outcome, so several
 * tests store it by hand before asking for a walk or ending a dance.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Animation;
using State = Zulos.Characters.Tamago.TamagoState;

namespace Zulos.Tests.Characters;

public sealed class MovementTests
{
    /// <summary>
    /// The walk and dance flags are read from the animator on the body, while TamagoAnimation sits
    /// on the character itself.
    /// </summary>
    private static Animator BodyAnimator(Tamago t) => t.TamagoBody.GetComponent<Animator>()!;

    [Theory]
    [InlineData(250f, 2.5)]
    [InlineData(-800f, 1.0)]
    [InlineData(0f, 1.0)]
    [InlineData(100f, 1.5)]
    [InlineData(100.5f, 2.0)]
    [InlineData(850f, 5.5)]
    public void A_walk_takes_its_random_part_plus_half_a_second_per_started_100_units_of_the_target_x(float x, double seconds)
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        var walker = lulu.Walker();
        // Equal limits pin the random part to exactly 1 s, so the rest of the time comes from the
        // target x alone. For x = 250 three hundreds are started, giving 1 + 3 × 0.5 = 2.5 s; 100
        // starts one and 100.5 already two. Zero and negative targets add nothing, which is why
        // -800 takes just 1 s.
        walker.minSpeed = 1f;
        walker.maxSpeed = 1f;

        // The depth of 777 must not survive: on arrival z equals the height, 40.
        walker.GoToPosition(new Vector3(x, 40f, 777f), 1f);
        Assert.True(BodyAnimator(lulu).GetBool(TamagoAnimation.WALK_BOOL));

        // A walk ends on a whole frame, hence the rounding up. The tiny subtraction keeps a
        // product a hair above a whole number from costing an extra frame.
        Assert.Equal((int)Math.Ceiling((seconds * 60) - 1e-6), game.FramesUntilWalkEnds(lulu));
        Assert.Equal(new Vector3(x, 40f, 40f), lulu.Transform.Position);
        Assert.False(BodyAnimator(lulu).GetBool(TamagoAnimation.WALK_BOOL));
        // Arrival drops the flag and the animation but leaves the state at Moving; a later random
        // walk depends on that.
        Assert.Equal(State.Moving, lulu.CurrentState);
    }

    [Fact]
    public void The_restore_multiplier_shrinks_only_the_random_part_of_a_walk()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        // In frames: 2.5 s is 150, and 0.03 s is 1.8, which rounds up to 152 at the latest.
        lulu.Walker().GoToPosition(new Vector3(450f, 0f, 0f), 0.01f);

        // 2.5 s for the five started steps, plus at most 3 s × 0.01.
        Assert.InRange(game.FramesUntilWalkEnds(lulu), 150, 152);
    }

    [Fact]
    public void While_walking_the_character_reports_each_step_and_keeps_its_depth_on_its_height()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        var steps = new List<Vector3>();
        lulu.onPositionChanged += (_, p) => steps.Add(p);
        lulu.Walker().GoToPosition(new Vector3(-600f, 100f, 0f), 1f);
        game.FramesUntilWalkEnds(lulu);

        // A negative target x leaves only the random part, which is not pinned here, so the count
        // has a loose floor instead of an exact value.
        Assert.True(steps.Count > 30);
        Assert.Equal(new Vector3(-600f, 100f, 100f), steps[^1]);
        Assert.Equal(lulu.Transform.Position, steps[^1]);
    }

    [Fact]
    public void The_character_standing_lower_on_the_screen_is_drawn_in_front()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        var bolo = House.Tamago(0);
        // Only Lulu is out on a fresh game, so the second character has to be brought out before
        // the two can be compared.
        House.Roster.EnableTamago(bolo, false);
        lulu.Walker().GoToPosition(new Vector3(-50f, -300f, 0f), 0.01f);
        bolo.Walker().GoToPosition(new Vector3(50f, 100f, 0f), 0.01f);
        game.RunUntil(() => !lulu.Walker().IsMoving && !bolo.Walker().IsMoving);
        // One more frame at the final heights, so that the sorting orders read next belong to
        // them.
        game.Step();

        Assert.True(DrawnBehind(bolo, lulu));

        // Moves Lulu from below the other character to above it, 140 against 100, so the drawing
        // order has to swap.
        lulu.Walker().GoToPosition(new Vector3(-50f, 140f, 0f), 0.01f);
        game.RunUntil(() => !lulu.Walker().IsMoving);
        game.Step();
        Assert.True(DrawnBehind(lulu, bolo));
    }

    // Every picture of the one character sorts before every picture of the other.
    private static bool DrawnBehind(Tamago back, Tamago front) =>
        back.TamagoBody.GetComponentsInChildren<Zulos.Engine.Drawing.SpriteRenderer>().Max(r => r.SortingOrder)
        < front.TamagoBody.GetComponentsInChildren<Zulos.Engine.Drawing.SpriteRenderer>().Min(r => r.SortingOrder);

    [Fact]
    public void A_walk_started_for_a_sleeping_character_ends_at_its_first_step()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        lulu.SetIsSleepTime(true, false);
        var sleptAt = lulu.Transform.Position;

        lulu.Walker().GoToPosition(new Vector3(800f, 0f, 0f), 1f);
        Assert.Equal(State.HardStop, lulu.CurrentState);
        Assert.False(BodyAnimator(lulu).GetBool(TamagoAnimation.WALK_BOOL));
        game.RunFrames(30);

        Assert.False(lulu.Walker().IsMoving);
        // The 5 units leave room for a single step. The whole way to x = 800 would take at least 4
        // s, eight started hundreds at half a second each.
        Assert.InRange(Vector3.Distance(sleptAt, lulu.Transform.Position), 0f, 5f);
    }

    [Fact]
    public void A_random_walk_asked_after_a_finished_walk_starts_nothing_and_drops_the_walk_flag()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        // Recreates what a finished walk leaves, the state Moving, and raises the walk flag by
        // hand so that its drop can be seen.
        lulu.currentState = State.Moving;
        lulu.Walker().isMoving = true;
        var stoodAt = lulu.Transform.Position;

        lulu.Walker().SelectRandomPositionToGo();
        game.RunFrames(10);

        Assert.False(lulu.Walker().IsMoving);
        Assert.Equal(stoodAt, lulu.Transform.Position);
    }

    [Fact]
    public void New_bounds_leave_the_walk_in_progress_alone_and_hold_the_next_target()
    {
        using var game = House.Start();

        // The house announces its own bounds half a second after start; these come after them.
        game.RunFor(0.6);
        var lulu = House.Lulu;
        var walker = lulu.Walker();
        walker.GoToPosition(new Vector3(-900f, -300f, 0f), 0.01f);
        game.RunFrames(5);

        // The vector packs both ranges: its first two numbers become the x range and its last two
        // the y range.
        walker.LocationMovementLimiter_onLocationValuesChanged(null, new Vector4(200f, 260f, -20f, 10f));
        Assert.Equal(new Vector2(200f, 260f), walker.MaxXPosition);
        Assert.Equal(new Vector2(-20f, 10f), walker.MaxYPosition);
        game.FramesUntilWalkEnds(lulu);
        // The old target lies outside the new bounds and is still reached, so bounds are applied
        // when a target is picked, not during the walk.
        Assert.Equal(new Vector3(-900f, -300f, -300f), lulu.Transform.Position);

        for (var i = 0; i < 5; i++)
        {
            // The previous walk left the state at Moving, from which a random walk does not start;
            // Idle has to be stored before each round. Targets are random, hence several rounds.
            lulu.CurrentState = State.Idle;
            walker.SelectRandomPositionToGo();
            game.FramesUntilWalkEnds(lulu);
            Assert.InRange(lulu.Transform.Position.X, 200f, 260f);
            Assert.InRange(lulu.Transform.Position.Y, -20f, 10f);
        }
    }

    [Fact]
    public void The_bounds_start_as_the_house_default()
    {
        using var game = House.Start();
        // Each vector is a range in spite of its name: X is the lower end and Y the upper.
        Assert.Equal(new Vector2(-1150f, 900f), House.Lulu.Walker().MaxXPosition);
        Assert.Equal(new Vector2(-325f, 145f), House.Lulu.Walker().MaxYPosition);
    }

    [Fact]
    public void Pressing_dance_twice_leaves_the_character_idle_having_gained_2_happiness_a_second()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        var walker = lulu.Walker();
        lulu.Happy = 50f;

        walker.SetDance();
        Assert.True(walker.IsDancing);
        Assert.Equal(State.HardStop, lulu.CurrentState);
        game.RunFrames(60 * 5);
        Assert.True(BodyAnimator(lulu).GetBool(TamagoAnimation.DANCE_BOOL));
        Assert.Equal("Dance", BodyAnimator(lulu).CurrentStateName);

        walker.SetDance();
        Assert.False(walker.IsDancing);
        Assert.False(BodyAnimator(lulu).GetBool(TamagoAnimation.DANCE_BOOL));
        Assert.Equal(State.Idle, lulu.CurrentState);
        // Five seconds at 2 a second give 10, and the usual decay of 0.003 a second goes on
        // meanwhile: 50 + 10 - 0.015 = 59.985.
        Assert.Equal(50f + 10f - (0.003f * 5f), lulu.Happy, 0.02f);
    }

    [Fact]
    public void Any_other_state_ends_the_dance_at_the_next_frame_which_still_counts()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        var walker = lulu.Walker();
        walker.SetDance();
        game.RunFrames(2);
        var happy = lulu.Happy;

        lulu.currentState = State.Dragged;
        // In this frame the dance notices the foreign state, ends itself and stores HardStop over
        // Dragged, yet still adds its happiness.
        game.Step();

        Assert.False(walker.IsDancing);
        Assert.Equal(State.HardStop, lulu.CurrentState);
        Assert.True(lulu.Happy > happy);
        var afterDance = lulu.Happy;
        // With the dance over only the decay is left, so happiness has to fall.
        game.Step();
        Assert.True(lulu.Happy < afterDance);
    }

    [Fact]
    public void A_character_dancing_as_it_falls_asleep_dances_on_until_the_button_stores_idle()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        var walker = lulu.Walker();
        lulu.Happy = 20f;
        walker.SetDance();
        lulu.SetIsSleepTime(true, false);
        game.RunFrames(60);
        Assert.True(walker.IsDancing);
        // One second of dancing adds 2 even in sleep; the decay of 0.003 disappears in the
        // tolerance.
        Assert.Equal(22f, lulu.Happy, 0.05f);

        walker.SetDance();
        Assert.False(walker.IsDancing);
        Assert.False(BodyAnimator(lulu).GetBool(TamagoAnimation.DANCE_BOOL));
        Assert.Equal(State.Idle, lulu.CurrentState);
        Assert.True(lulu.IsSleepTime);
    }

    [Fact]
    public void Being_posed_for_editing_resets_the_animator_and_blocks_the_walk_animation()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        lulu.Walker().SetDance();
        lulu.IsBeingEdited = true;
        Assert.False(lulu.Walker().IsDancing);
        Assert.False(BodyAnimator(lulu).GetBool(TamagoAnimation.DANCE_BOOL));

        // Idle would normally allow a random walk, so it is the editing flag that refuses this
        // one.
        lulu.CurrentState = State.Idle;
        lulu.Walker().SelectRandomPositionToGo();
        Assert.False(lulu.Walker().IsMoving);
        Assert.False(BodyAnimator(lulu).GetBool(TamagoAnimation.WALK_BOOL));
    }

    [Fact]
    public void The_walking_animation_bobs_the_body_and_standing_puts_it_back()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        var body = lulu.TamagoBody.Transform;
        lulu.Walker().GoToPosition(new Vector3(-900f, 0f, 0f), 1f);
        var heights = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            game.Step();
            heights.Add(body.LocalPosition.Y);
        }

        Assert.True(heights.Max() > 5f);
        // Storing Idle cuts the walk short; the frames after it let the animator leave the walk
        // and return the body to zero.
        lulu.CurrentState = State.Idle;
        game.RunFrames(3);
        Assert.Equal(Vector3.Zero, body.LocalPosition);
        Assert.Equal("Idle", BodyAnimator(lulu).CurrentStateName);
    }
}
