/*
 * Runs the real house scene headlessly and checks how a character's stored state, its walker, its
 * sleep and the game's own state act on each other. Each test calls House.Start first and then
 * reaches the characters, roster and hub through House, changes a state or places a collider,
 * steps frames and compares positions. The stored CurrentState and the walker's IsMoving are
 * checked separately, because some things halt a walk while the state still reads Moving. Two
 * tests measure allocations instead, with saving switched off.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.Physics;
using Zulos.Shell;
using State = Zulos.Characters.Tamago.TamagoState;

namespace Zulos.Tests.Characters;

public sealed class StatesTests
{
    /// <summary>
    /// Far enough that the walk is still going twenty frames later, yet inside the bounds the
    /// wandering test allows (X up to 900, Y up to 145).
    /// </summary>
    private static readonly Vector3 FarRight = new(850f, 100f, 0f);

    /// <summary>Starts Lulu on a long walk and lets it get under way.</summary>
    private static Tamago Walking(HeadlessGame game)
    {
        var lulu = House.Lulu;
        lulu.Walker().GoToPosition(FarRight, 1f);
        game.RunFrames(20);
        Assert.Equal(State.Moving, lulu.CurrentState);
        return lulu;
    }

    /// <summary>
    /// Runs 5400 frames with no input and checks the bounds after each one, so a single step
    /// outside fails the test even if the character comes back.
    /// </summary>
    [Fact]
    public void Left_alone_a_character_wanders_within_the_bounds_by_turns_of_walking_and_standing()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        var walks = 0;
        var wasMoving = false;
        for (var frame = 0; frame < 90 * 60; frame++)
        {
            game.Step();
            var moving = lulu.Walker().IsMoving;
            // Counts only the change from standing to walking: the sequence still, moving, moving,
            // still, moving adds 2.
            walks += moving && !wasMoving ? 1 : 0;
            wasMoving = moving;
            var p = lulu.Transform.Position;
            Assert.InRange(p.X, -1150f, 900f);
            Assert.InRange(p.Y, -325f, 145f);
        }

        // A second start can only be counted after a frame spent standing, so the lower limit of 2
        // proves the turns as well as the walking. The upper limit catches a character that
        // restarts its walk every few frames.
        Assert.InRange(walks, 2, 20);
    }

    /// <summary>
    /// Both states must halt a walk. They differ in the release: for HardStop the later Idle frees
    /// the character, while for Idle it assigns the value already stored.
    /// </summary>
    [Theory]
    [InlineData(State.Idle)]
    [InlineData(State.HardStop)]
    public void A_character_stopped_mid_walk_stands_where_it_is_and_wanders_again_once_free(State applied)
    {
        using var game = House.Start();
        var lulu = Walking(game);

        lulu.CurrentState = applied;
        // Read with no frame in between, so the assignment itself has to end the walk; one more
        // walking step afterwards would make the positions differ.
        var stoodAt = lulu.Transform.Position;
        game.RunFrames(30);
        Assert.Equal(stoodAt, lulu.Transform.Position);
        Assert.False(lulu.Walker().IsMoving);

        lulu.CurrentState = State.Idle;
        // The next walk waits for a wander choice, so the test allows up to 3600 frames for it,
        // then five more for the position to change.
        game.RunUntil(() => lulu.Walker().IsMoving, 60 * 60);
        game.RunFrames(5);
        Assert.NotEqual(stoodAt, lulu.Transform.Position);
    }

    [Fact]
    public void A_character_held_in_HardStop_never_makes_a_wander_choice()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        lulu.CurrentState = State.HardStop;
        var stoodAt = lulu.Transform.Position;
        // Ten minutes of game time, run at sixty times normal speed, give many moments at which a
        // free character would have chosen to walk.
        game.RunGameSeconds(600, timeScale: 60f);
        Assert.Equal(State.HardStop, lulu.CurrentState);
        Assert.Equal(stoodAt, lulu.Transform.Position);
    }

    /// <summary>
    /// Sets up three cases at once: Lulu is walking, Bolo is awake in HardStop and Mimi is asleep.
    /// Opening and closing the editor must treat each differently.
    /// </summary>
    [Fact]
    public void The_outfit_editor_holds_awake_stopped_characters_releases_them_when_it_closes_and_stops_every_walk()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        var bolo = House.Tamago(0);
        var mimi = House.Tamago(3);
        House.Roster.EnableTamago(bolo, false);
        House.Roster.EnableTamago(mimi, false);
        lulu.Walker().GoToPosition(FarRight, 1f);
        bolo.CurrentState = State.HardStop;
        mimi.SetIsSleepTime(true, false);
        game.RunFrames(10);

        House.Hub.ChangeGameState(GameManager.GameState.ChangingOutfit);
        Assert.Equal(State.HardStop, bolo.CurrentState);
        // The editor does not rewrite a walking character's state. The walk itself ends by the
        // next frame, which is why one step is run before the position is noted.
        Assert.Equal(State.Moving, lulu.CurrentState);
        game.Step();
        var stoodAt = lulu.Transform.Position;
        game.RunFrames(30);
        Assert.Equal(stoodAt, lulu.Transform.Position);
        Assert.False(lulu.Walker().IsMoving);

        House.Hub.ChangeGameState(GameManager.GameState.Idle);
        // Bolo and Mimi are both in HardStop by now, so the release has to look at sleep and not
        // only at the state: the awake one goes to Idle and the sleeping one stays held.
        Assert.Equal(State.Idle, bolo.CurrentState);
        Assert.Equal(State.HardStop, mimi.CurrentState);
        Assert.Equal(State.Moving, lulu.CurrentState);
    }

    [Fact]
    public void A_game_state_change_is_stored_before_it_is_told_and_told_again_for_the_current_state()
    {
        using var game = House.Start();
        var told = new List<(GameManager.GameState Told, GameManager.GameState Stored)>();
        // Records the value handed to the event beside the value the hub holds at that moment. If
        // the event were raised before storing, the first pair would show the older state as
        // Stored.
        House.Hub.onGameStateChanged += (_, e) => told.Add((e, House.Hub.currentGameState));
        House.Hub.ChangeGameState(GameManager.GameState.ChangingOutfit);
        House.Hub.ChangeGameState(GameManager.GameState.ChangingOutfit);
        // Assigning the field directly raises no event, so Furniture is missing from the expected
        // list; listeners hear only of changes made through ChangeGameState.
        House.Hub.currentGameState = GameManager.GameState.Furniture;
        Assert.Equal([(GameManager.GameState.ChangingOutfit, GameManager.GameState.ChangingOutfit), (GameManager.GameState.ChangingOutfit, GameManager.GameState.ChangingOutfit)], told);
    }

    [Fact]
    public void The_house_frame_allocates_nothing_while_a_character_walks_and_wanders()
    {
        using var game = House.Start();

        // Saving writes files and settings; what is measured here is the characters' own frame.
        game.Find("SaveHandler")!.SetActive(false);
        // Only this component is turned off, so that the rest of the Shell object goes on running
        // in the measured frames.
        game.Find("Shell")!.GetComponent<CheckForSave>()!.Enabled = false;

        House.Roster.EnableTamago(0, true);
        House.Lulu.Walker().GoToPosition(new Vector3(800f, 0f, 0f), 1f);

        // Past the start-up's one-off work (the first advertisement loads after 3 s).
        game.RunFrames(240);
        // The counter covers the current thread only, so it sees the work that Step does on the
        // test's own thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(60);
        // The limit is exactly zero over sixty frames, so one boxed value, closure or new string
        // in the frame's path is enough to fail.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void With_the_whole_roster_out_blinking_faces_and_walks_allocate_nothing_in_steady_state()
    {
        using var game = House.Start();
        game.Find("SaveHandler")!.SetActive(false);
        game.Find("Shell")!.GetComponent<CheckForSave>()!.Enabled = false;
        var roster = House.Roster.GetTamagosList();
        foreach (var tamago in roster)
        {
            House.Roster.EnableTamago(tamago, true);
            // Characters with even ids get low needs and the others keep theirs, so different
            // faces are on show during the same measurement.
            if (tamago.TamagoID % 2 == 0)
            {
                // Low needs: sad and crying faces with their voices, and dirt.
                tamago.Hunger = 10f;
                tamago.Hygiene = 10f;
            }
        }

        // Past the start-up's one-off work and every character's first walk.
        game.RunFrames(900);
        var walks = 0;
        var faces = 0;
        // Allocated before the first reading, since the array would otherwise be counted. The
        // loops below index the roster for the same reason: they create no enumerator.
        var wasMoving = new bool[roster.Count];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            game.Step();
            for (var i = 0; i < roster.Count; i++)
            {
                var moving = roster[i].Walker().IsMoving;
                // The flags start out false, so a walk already under way in the first measured
                // frame counts as a start too.
                walks += moving && !wasMoving[i] ? 1 : 0;
                wasMoving[i] = moving;
                // This lookup runs inside the measured stretch, so GetComponent must not allocate
                // either.
                faces += roster[i].GetComponent<TamagoExpression>()!.CurrentExpression != ExpressionHandler.Expressions.NONE ? 1 : 0;
            }
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The LINQ count comes after the allocation check because its delegate may itself
        // allocate.
        Assert.Equal(25, roster.Count(t => t.IsActive));
        // Zero bytes would prove little if nobody had moved or pulled a face, so both must have
        // happened during the measurement.
        Assert.True(walks > 0 && faces > 0, $"walks started {walks}, face frames {faces}");
    }

    [Fact]
    public void No_wander_choice_starts_a_walk_while_the_outfit_editor_is_open()
    {
        using var game = House.Start();
        House.Hub.ChangeGameState(GameManager.GameState.ChangingOutfit);
        // No walk has been ordered here, so any change of position would come from a wander choice
        // made while the editor is open.
        var stoodAt = House.Lulu.Transform.Position;
        game.RunGameSeconds(120, timeScale: 5f);
        Assert.Equal(stoodAt, House.Lulu.Transform.Position);
    }

    [Fact]
    public void Sleep_holds_the_character_shows_the_sleep_letters_and_waking_frees_it()
    {
        using var game = House.Start();
        var lulu = Walking(game);
        // The letters already exist under the body, inactive; sleeping and waking only switch them
        // on and off.
        var letters = lulu.TamagoBody.Transform.Find("SleepingAnimation(Clone)")!.GameObject;
        Assert.False(letters.ActiveSelf);

        lulu.SetIsSleepTime(true, true);
        Assert.True(lulu.IsSleepTime);
        Assert.True(letters.ActiveSelf);
        Assert.Equal(State.HardStop, lulu.CurrentState);
        // One frame passes before the position is noted, so the test does not demand that the walk
        // end within the call that starts the sleep.
        game.Step();
        var sleptAt = lulu.Transform.Position;
        game.RunGameSeconds(60, timeScale: 5f);
        Assert.Equal(sleptAt, lulu.Transform.Position);

        lulu.SetIsSleepTime(false, true);
        Assert.False(letters.ActiveSelf);
        Assert.Equal(State.Idle, lulu.CurrentState);
        game.RunUntil(() => lulu.Walker().IsMoving, 60 * 60);
    }

    [Fact]
    public void The_toggling_form_flips_sleep_each_call_and_the_restore_form_always_ends_asleep()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        // With a number as first argument the call flips the flag: two calls with the same 0 give
        // asleep, then awake. The bool form sets the flag to the value given, so repeating it
        // changes nothing.
        lulu.SetIsSleepTime(0, false);
        Assert.True(lulu.IsSleepTime);
        lulu.SetIsSleepTime(0, false);
        Assert.False(lulu.IsSleepTime);

        // A character saved asleep stays asleep when restored, whatever it was before.
        lulu.SetIsSleepTime(true, true);
        lulu.SetIsSleepTime(true, true);
        Assert.True(lulu.IsSleepTime);
        Assert.Equal(State.HardStop, lulu.CurrentState);

        lulu.SetIsSleepTime(false, true);
        lulu.SetIsSleepTime(false, true);
        Assert.False(lulu.IsSleepTime);
        Assert.Equal(State.Idle, lulu.CurrentState);
    }

    [Fact]
    public void Applying_a_state_does_nothing_to_a_sleeping_character_beyond_storing_it()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        lulu.SetIsSleepTime(true, false);
        // A marker value. No frame is run afterwards, so only the state assignment could alter it.
        lulu.timeToChangeState = 2f;
        lulu.CurrentState = State.Idle;
        // The state now reads Idle although the character is asleep, so CurrentState alone does
        // not tell whether it is held.
        Assert.Equal(State.Idle, lulu.CurrentState);
        Assert.Equal(2f, lulu.timeToChangeState);
    }

    /// <summary>
    /// Runs with the pointer up and with it newly pressed; the outcome must be the same.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Food_held_against_a_character_stops_its_walk_without_touching_its_stored_state(bool pressedThisFrame)
    {
        using var game = House.Start();
        var lulu = Walking(game);
        var food = Blocker("Food", Tamago.FOOD_LAYER, lulu.Transform.Position + new Vector3(0f, 100f, 0f));
        if (pressedThisFrame)
        {
            game.Press(new Vector2(1000f, 100f));
        }

        game.Step();
        var stoodAt = lulu.Transform.Position;
        game.RunFrames(30);
        Assert.Equal(stoodAt, lulu.Transform.Position);
        // The stored state and the walker disagree here on purpose: contact with food halts the
        // walker but leaves Moving in place. Code that needs to know whether the character is
        // really walking has to ask the walker.
        Assert.Equal(State.Moving, lulu.CurrentState);
        Assert.False(lulu.Walker().IsMoving);
        Assert.True(lulu.timeToChangeState < 0.05f);

        // Once the food is taken away the character goes about its business again.
        Component.Destroy(food);
        // Needed because the state still reads Moving; assigning Idle lets the next wander choice
        // come.
        lulu.CurrentState = State.Idle;
        game.RunUntil(() => lulu.Walker().IsMoving, 60 * 60);
    }

    /// <summary>
    /// The two flags are opposites: the end of the contact stops the walk only while the pointer is
    /// held.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_bed_or_tool_leaving_the_character_while_the_pointer_is_held_stops_its_walk(bool held, bool keepsWalking)
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        var bed = Blocker("Bed", Tamago.CARE_LAYER, lulu.Transform.Position + new Vector3(0f, 100f, 0f));
        // Lets the overlap register before the walk begins, so that moving the bed away later
        // counts as leaving.
        game.Step();
        lulu.Walker().GoToPosition(FarRight, 1f);
        if (held)
        {
            game.Press(new Vector2(1000f, 100f));
        }

        game.Step();
        // Far from the character, which ends the overlap without destroying the collider; two
        // frames follow for that to take effect.
        bed.Transform.Position = new Vector3(-3000f, 0f, 0f);
        game.RunFrames(2);
        var at = lulu.Transform.Position;
        game.RunFrames(10);
        Assert.Equal(keepsWalking, lulu.Walker().IsMoving);
        Assert.Equal(keepsWalking, at != lulu.Transform.Position);
        Assert.Equal(State.Moving, lulu.CurrentState);
    }

    [Fact]
    public void The_saved_position_is_where_the_character_stood_before_being_posed_at_depth_minus_10()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        lulu.Transform.Position = new Vector3(120f, -30f, -30f);
        // X and Y come from the transform, but the depth is replaced: -30 goes in and -10 comes
        // out.
        Assert.Equal(new Vector3(120f, -30f, -10f), lulu.TamagoPosition);

        // While IsBeingEdited is set, the saved position is taken from OldPosition. It must
        // therefore be filled before the character is moved to its pose, or the pose at (0, 400)
        // would be saved.
        lulu.OldPosition = lulu.Transform.Position;
        lulu.IsBeingEdited = true;
        lulu.Transform.Position = new Vector3(0f, 400f, 5f);
        Assert.Equal(new Vector3(120f, -30f, -10f), lulu.TamagoPosition);
    }

    /// <summary>
    /// Builds a 60 by 60 trigger box. Placed 100 above a character's position, it spans 70 to 130
    /// above it, and its layer decides whether it acts as food or as a care tool.
    /// </summary>
    private static GameObject Blocker(string name, int layer, Vector3 at)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(60f, 60f);
            c.IsTrigger = true;
        });
        return go;
    }
}
