/*
 * Checks which face a character shows, for how long, and what it says with it. Tests cause a face
 * through needs, food, feeding, sleep or a direct ChangeExpression, then read either the current
 * expression or the list kept by Care.Shown, which gathers each one as it is announced. Voices are
 * checked on the single shared voice source, so the order in which characters speak matters.
 * Blinking runs on its own timer and is filtered out or tested separately.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Physics;
using Zulos.Shell;
using E = Zulos.Characters.ExpressionHandler.Expressions;
using Sound = Zulos.Characters.TamagoVoicesHandler.Sounds;

namespace Zulos.Tests.Characters.Care;

public sealed class ExpressionTests
{
    /// <summary>
    /// Crying includes 15 and sadness includes 40; 15.5 is already only sad and 41 shows nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 15f, E.Cry)]
    [InlineData(3, 15f, E.Cry)]
    [InlineData(0, 15.5f, E.Sad)]
    [InlineData(2, 40f, E.Sad)]
    [InlineData(1, 41f, E.NONE)]
    public void Now_and_then_a_character_shows_the_face_of_its_lowest_need(int need, float value, E expected)
    {
        using var game = Care.Ready();
        var lulu = House.Lulu;
        // The other needs stay full, so the one set next is surely the lowest.
        lulu.Hunger = lulu.Happy = lulu.Energy = lulu.Hygiene = 100f;
        _ = need switch
        {
            0 => lulu.Hunger = value,
            1 => lulu.Happy = value,
            2 => lulu.Energy = value,
            _ => lulu.Hygiene = value,
        };
        var shown = lulu.Shown();

        // The face comes only now and then, so the run is long enough for it to appear. It may
        // appear more than once, hence the Distinct.
        game.RunFor(14);

        var faces = shown.Where(e => e != E.Blink).Distinct().ToList();
        Assert.Equal(expected == E.NONE ? [] : [expected], faces);
    }

    [Fact]
    public void A_face_lasts_its_seconds_of_real_time_and_a_new_one_takes_over_until_its_own_end()
    {
        using var game = Care.Ready();
        var face = House.Lulu.Face();
        // With game time stopped, only real time can end a face.
        game.Game.Time.TimeScale = 0f;

        face.ChangeExpression(E.Happy, 1.5f);
        game.RunFor(0.5);
        Assert.Equal(E.Happy, face.CurrentExpression);
        face.ChangeExpression(E.Sad, 1.5f);
        // Sad began at 0.5 seconds, so at 1.6 the end of Happy at 1.5 has passed without taking
        // Sad away. At 2.1 the end of Sad itself, at 2.0, has passed too.
        game.RunFor(1.1);
        Assert.Equal(E.Sad, face.CurrentExpression);
        game.RunFor(0.5);
        Assert.Equal(E.NONE, face.CurrentExpression);
    }

    [Fact]
    public void Food_held_at_the_mouth_opens_it_with_one_voice_and_taken_away_unfed_makes_the_character_sad()
    {
        using var game = Care.Ready();
        var lulu = House.Lulu;
        var shown = lulu.Shown();
        // Made current first, so that the food built by hand joins this game.
        game.Game.MakeCurrent();
        var food = new GameObject("Food") { Layer = Tamago.FOOD_LAYER };
        food.Transform.Position = new Vector3(0f, 2000f, 0f);
        food.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(60f, 60f);
            c.IsTrigger = true;
        });
        food.AddComponent<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic);
        // The pointer is pressed away from the character and stays down until the end, so the food
        // counts as held the whole time.
        game.Press(new Vector2(1000f, 1500f));
        game.Step();

        food.Transform.Position = lulu.Transform.Position + new Vector3(0f, 100f, 0f);
        var voice = new VoiceWatch(Care.VoiceSource);
        // Sixty frames of contact must give one open mouth and one voice, not a new one each
        // frame.
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            voice.Sample();
        }

        Assert.Equal([E.MouthOpen], shown);
        Assert.Equal(E.MouthOpen, lulu.Face().CurrentExpression);
        Assert.Same(Care.Voices.GetVoice(Sound.Eat, lulu.VoicesType), Care.VoiceSource.Clip);
        Assert.Equal(1, voice.Starts);
        food.Transform.Position = new Vector3(0f, 2000f, 0f);
        game.RunFrames(2);
        Assert.Equal([E.MouthOpen, E.Sad], shown);
        game.Release();
        game.Step();
    }

    [Fact]
    public void Only_its_own_feeding_makes_a_character_happy()
    {
        using var game = Care.Ready();
        var lulu = House.Lulu;
        var shown = lulu.Shown();

        // A feeding meant for another id must leave Lulu's face alone.
        House.Roster.FireTamagoFed(House.LuluId + 1);
        game.Step();
        Assert.Empty(shown);
        House.Roster.FireTamagoFed(House.LuluId);
        game.Step();
        Assert.Equal([E.Happy], shown);
    }

    [Fact]
    public void A_face_cut_short_by_hiding_the_character_is_taken_off_and_a_sleeper_wears_its_sleeping_face_again()
    {
        using var game = Care.Ready();
        var lulu = House.Lulu;
        var face = lulu.Face();

        // A hundred seconds would far outlast the test, so only the hiding can have ended this
        // face. The one asked for while she is hidden must not show up afterwards either.
        face.ChangeExpression(E.Happy, 100f);
        lulu.GameObject.SetActive(false);
        game.Step();
        face.ChangeExpression(E.Sad, 1.5f);
        lulu.GameObject.SetActive(true);
        game.Step();
        Assert.Equal(E.NONE, face.CurrentExpression);

        lulu.SetIsSleepTime(true, true);
        lulu.GameObject.SetActive(false);
        game.Step();
        lulu.GameObject.SetActive(true);
        game.Step();
        Assert.Equal(E.Sleeping, face.CurrentExpression);
    }

    /// <summary>
    /// The first two rows block blinking by the game state, the third by sleep in the ordinary
    /// house view.
    /// </summary>
    [Theory]
    [InlineData(GameManager.GameState.Furniture, false)]
    [InlineData(GameManager.GameState.Food, false)]
    [InlineData(GameManager.GameState.Idle, true)]
    public void Eyes_blink_only_in_the_house_view_and_awake_and_at_once_when_that_comes_back(GameManager.GameState state, bool asleep)
    {
        using var game = Care.Ready();
        var lulu = House.Lulu;
        var eyes = lulu.GetComponent<TamagoEyes>()!;
        var shown = lulu.Shown();
        House.Hub.currentGameState = state;
        if (asleep)
        {
            lulu.SetIsSleepTime(true, false);
        }

        // The blink falls due after 0.2 seconds but is held back for the rest of the 2. It is
        // kept, not dropped, so the first frame after the block is lifted shows it.
        eyes.timeRemainingToBlink = 0.2f;
        game.RunFor(2);
        Assert.DoesNotContain(E.Blink, shown);

        House.Hub.currentGameState = GameManager.GameState.Idle;
        if (asleep)
        {
            lulu.SetIsSleepTime(false, false);
        }

        game.Step();
        Assert.Equal([E.Blink], shown);
        Assert.InRange(eyes.timeRemainingToBlink, 3f, 9f);
        // The next wait is a whole number of seconds, and the single step since has not yet taken
        // anything off it.
        Assert.Equal(MathF.Round(eyes.timeRemainingToBlink), eyes.timeRemainingToBlink);
    }

    [Fact]
    public void Each_face_speaks_in_its_character_s_voice_and_a_silent_face_says_nothing()
    {
        using var game = Care.Ready();
        var bolo = House.Tamago(0);
        var lulu = House.Lulu;
        // If both shared a voice type, the checks below could not tell whose voice was used.
        Assert.NotEqual(bolo.VoicesType, lulu.VoicesType);

        foreach (var tamago in new[] { bolo, lulu })
        {
            tamago.Face().ChangeExpression(E.Happy, 1.5f);
            game.Step();
            Assert.Same(Care.Voices.GetVoice(Sound.Giggle, tamago.VoicesType), Care.VoiceSource.Clip);
        }

        var before = Care.VoiceSource.PlaybackTime;
        lulu.Face().ChangeExpression(E.Blink, 1.5f);
        game.Step();
        // The giggle plays on past its earlier point; a new sound would have started again from
        // the beginning.
        Assert.True(Care.VoiceSource.PlaybackTime > before);
    }
}
