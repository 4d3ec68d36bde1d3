/*
 * Plays the outfit game, in which the player taps the button showing the coat the figure wears,
 * and checks its rounds, its two clocks, its pay and its handling of late pictures. Most tests
 * call Play, find a button through ButtonOf or AWrongButton, tap it and follow DayTimer, which
 * limits the game, and Timer, which limits the round. Right and wrong picks change the day clock
 * through animations, so values are compared within ranges of a few frames. Some tests write
 * score, timer or dayTimer directly to reach a late moment without playing up to it.
 */
using System.Globalization;
using Zulos.Characters;
using Zulos.Engine.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Input;
using Zulos.MiniGames.OutfitMatch;
using Zulos.Shell;
using Kind = Zulos.Tests.MiniGames.BoardGameScene.Kind;

namespace Zulos.Tests.MiniGames;

public sealed class OutfitMatchTests
{
    /// <summary>
    /// The 0.2 seconds let the round's pictures arrive, which CoatShownOn needs to read a button.
    /// </summary>
    private static OutfitMatchMGHandler Play(BoardGameScene scene)
    {
        var rules = scene.OutfitMatch;
        scene.PressPlay();
        scene.RunFor(0.2);
        return rules;
    }

    /// <summary>
    /// Reads the id from the sprite name of the button's first child, so it tells what is
    /// displayed, which can lag behind the round until its picture arrives. Throws when there is no
    /// sprite or its name is not a whole number.
    /// </summary>
    private static int CoatShownOn(Engine.UI.Button button) =>
        int.Parse(button.Transform.GetChild(0).GameObject.GetComponent<Engine.UI.Image>()!.Sprite!.Name, CultureInfo.InvariantCulture);

    /// <summary>The button showing a coat, once its picture has arrived (pictures come in a later frame).</summary>
    private static Engine.UI.Button ButtonOf(BoardGameScene scene, int id)
    {
        // ActiveSelf is tested first, so a hidden button's picture is never read.
        Engine.UI.Button? Showing() => scene.OutfitMatchScreen.matchesItems.Find(b => b.GameObject.ActiveSelf && CoatShownOn(b) == id);
        scene.RunUntil(() => Showing() is not null, 30);
        return Showing() ?? throw new Xunit.Sdk.XunitException($"no button shows coat {id}");
    }

    /// <summary>
    /// Does not look whether a button is active, so use it in a full round where the nine buttons
    /// have their pictures.
    /// </summary>
    private static Engine.UI.Button AWrongButton(BoardGameScene scene) =>
        scene.OutfitMatchScreen.matchesItems.Find(b => CoatShownOn(b) != scene.OutfitMatch.SelectedOutfit)!;

    /// <summary>Keeps only the coats up to <paramref name="coats"/> in the catalogue the game counts.</summary>
    private static void KeepCoats(int coats)
    {
        var editor = GameManager.Instance!.setOutfit;
        // The earlier check is kept in a local because the new one calls it; going through the
        // property would recurse without end.
        var known = editor.AddressExists!;
        editor.AddressExists = address =>
        {
            var at = address.IndexOf("/Coat/", StringComparison.Ordinal);
            // For an address ending in "/Coat/12.png", at + 6 skips the six characters of "/Coat/"
            // and ^4 drops the four of the ending, leaving 12 to compare with the limit. Addresses
            // without that folder keep their earlier answer.
            return at < 0 ? known(address) : known(address) && int.Parse(address[(at + 6)..^4], CultureInfo.InvariantCulture) <= coats;
        };
    }

    [Fact]
    public void A_round_offers_nine_distinct_coats_each_button_showing_the_one_it_judges_and_the_figure_wearing_the_one_to_find()
    {
        using var scene = BoardGameScene.Start(Kind.OutfitMatch);
        var rounds = new List<OutfitMatchMGHandler.LogicGenerated>();
        // Subscribed before Play, or the first round's event would be missed.
        scene.OutfitMatch.onLogicGenerated += (_, l) => rounds.Add(l);
        var rules = Play(scene);
        var screen = scene.OutfitMatchScreen;

        var round = Assert.Single(rounds);
        // The count is one more than the highest id, as ids run from 1 to 130.
        Assert.Equal(131, rules.outfitsInCategory);
        Assert.Equal(9, round.outfitsIds.Distinct().Count());
        Assert.All(round.outfitsIds, id => Assert.InRange(id, 1, 130));
        Assert.Contains(round.selectedID, round.outfitsIds);
        Assert.Equal(round.outfitsIds, rules.CurrentOutfits);
        Assert.Equal(round.outfitsIds, screen.matchesItems.Select(CoatShownOn));
        Assert.Equal(round.selectedID.ToString(CultureInfo.InvariantCulture), screen.FigureCoat!.Sprite!.Name);
        Assert.Equal(1f, screen.FigureCoat.Color.A);
        Assert.Equal(1, scene.Sounds("Swish"));
    }

    [Fact]
    public void A_right_pick_scores_two_and_adds_a_second_over_half_a_second_then_a_new_round_follows()
    {
        using var scene = BoardGameScene.Start(Kind.OutfitMatch);
        var rules = Play(scene);
        var rounds = 0;
        rules.onLogicGenerated += (_, _) => rounds++;
        var day = rules.DayTimer;
        scene.Tap(ButtonOf(scene, rules.SelectedOutfit));
        var picked = rules.DayTimer;
        Assert.Equal(2, rules.Score);
        Assert.All(scene.OutfitMatchScreen.matchesItems, b => Assert.False(b.Interactable));
        // The day clock runs while the pointer travels to the button, so up to six frames may be
        // gone by the pick.
        Assert.InRange(picked, day - (6f / 60f), day);

        scene.RunFor(0.25);
        // Halfway through the half-second animation, about half of the added second has arrived.
        Assert.InRange(rules.DayTimer, picked + 0.4f, picked + 0.6f);
        Assert.Equal(0, rounds);
        scene.RunUntil(() => rounds == 1, 30);
        // The time spent in the animation costs nothing; otherwise the clock would end about half
        // a second lower.
        Assert.InRange(rules.DayTimer, picked + 1f - (2f / 60f), picked + 1f + (1f / 60f));
        Assert.All(scene.OutfitMatchScreen.matchesItems, b => Assert.True(b.Interactable));
        Assert.Equal("2", scene.OutfitMatchScreen.score!.Value);
    }

    [Fact]
    public void A_wrong_pick_stops_the_clocks_and_takes_two_seconds_over_one_with_the_bar_flashing_coral()
    {
        using var scene = BoardGameScene.Start(Kind.OutfitMatch);
        var rules = Play(scene);
        var screen = scene.OutfitMatchScreen;
        var bar = screen.timerBar!.TargetGraphic!;
        var cancels = scene.Sounds("Cancel");

        scene.Tap(AWrongButton(scene));
        var (day, round) = (rules.DayTimer, rules.Timer);
        Assert.False(rules.enableTimer);
        Assert.Equal(cancels + 1, scene.Sounds("Cancel"));
        scene.RunFor(0.5);
        Assert.Equal(round, rules.Timer);
        // Half of the one-second penalty has run, so one of its two seconds is gone, while the
        // round clock stands still.
        Assert.InRange(rules.DayTimer, day - 1.1f, day - 0.9f);
        Assert.True(bar.Color.R > 0.7f && bar.Color.A == 1f);
        Assert.All(screen.matchesItems, b => Assert.False(b.Interactable));

        scene.RunFor(0.55);
        Assert.True(rules.enableTimer);
        // After 1.05 seconds the penalty has taken 2 and the resumed countdown about 0.05, which
        // gives day - 2.05, just inside the lower bound.
        Assert.InRange(rules.DayTimer, day - 2.06f, day - 1.94f);
        Assert.All(screen.matchesItems, b => Assert.True(b.Interactable));
        scene.RunFor(0.3);
        Assert.Equal(screen.defaultSliderColor, bar.Color);
        Assert.Equal(0, rules.Score);
    }

    [Fact]
    public void With_no_taps_both_clocks_end_together_once_the_event_coming_before_the_coins()
    {
        using var scene = BoardGameScene.Start(Kind.OutfitMatch);
        var roster = TamagoHandler.instance!;
        var rules = scene.OutfitMatch;
        var seen = new List<int>();
        var rounds = 0;
        rules.onGameOver += (_, _) => seen.Add(roster.Money);
        rules.onLogicGenerated += (_, _) => rounds++;
        var coins = roster.Money;
        rules.StartGame();

        // Twelve seconds outlast the ten-second day clock. The single round shows that the round
        // clock, ending at the same time, deals no further one.
        scene.RunFor(12.0);
        Assert.Equal([coins], seen);
        Assert.Equal(1, rounds);
        Assert.Equal(coins, roster.Money);
        Assert.False(rules.enableTimer);
        Assert.True(scene.OutfitMatchScreen.gameOverUI is null || scene.OutfitMatchScreen.gameOverUI.ActiveSelf);
    }

    [Fact]
    public void Ten_points_pay_twelve_and_no_pick_is_judged_after_the_game_over()
    {
        using var scene = BoardGameScene.Start(Kind.OutfitMatch);
        var rules = Play(scene);
        var roster = TamagoHandler.instance!;
        var coins = roster.Money;
        rules.score = 10;
        // Less than one frame, so the next step ends the game.
        rules.dayTimer = 0.001f;
        scene.Step();
        Assert.Equal(coins + 12, roster.Money);

        // The result window is put away, so that the tap reaches the coat and never the result's play-again button
        // (which coat is right, and so where the tap lands, depends on the draws).
        scene.OutfitMatchScreen.gameOverUI!.SetActive(false);
        // The right coat is tapped on purpose: a judged pick would raise the score from 10 to 12.
        scene.Tap(ButtonOf(scene, rules.SelectedOutfit));
        Assert.Equal(10, rules.Score);
        Assert.False(rules.enableTimer);
    }

    [Fact]
    public void A_right_pick_in_a_rounds_last_half_second_gets_a_round_from_the_clock_and_one_from_its_end()
    {
        using var scene = BoardGameScene.Start(Kind.OutfitMatch);
        var rules = Play(scene);
        var rounds = 0;
        rules.onLogicGenerated += (_, _) => rounds++;
        // The round clock runs on during a right pick's half-second animation, so it deals one
        // round before the animation's end deals another.
        rules.timer = 0.4f;
        scene.Tap(ButtonOf(scene, rules.SelectedOutfit));
        scene.RunFor(0.6);
        Assert.Equal(2, rounds);
        Assert.Equal(2, rules.Score);
        Assert.True(rules.enableTimer);
    }

    [Fact]
    public void A_second_right_pick_during_the_first_ones_animation_puts_that_one_at_its_end_and_drops_its_round()
    {
        using var scene = BoardGameScene.Start(Kind.OutfitMatch);
        var rules = Play(scene);
        var rounds = 0;
        rules.onLogicGenerated += (_, _) => rounds++;
        var day = rules.DayTimer;
        scene.Tap(ButtonOf(scene, rules.SelectedOutfit));
        // Makes the round clock deal a new round while the first pick's animation still runs,
        // which allows a second right pick.
        rules.timer = 0.01f;
        scene.RunFor(0.05);
        Assert.Equal(1, rounds);
        scene.Tap(ButtonOf(scene, rules.SelectedOutfit));
        Assert.Equal(4, rules.Score);

        scene.RunFor(0.6);
        // One round came from the clock and one from the second animation; the first animation's
        // own round would have made three.
        Assert.Equal(2, rounds);
        // Both picks' seconds count, which gives day + 2 less up to 0.8 seconds of play.
        Assert.InRange(rules.DayTimer, day + 2f - 0.8f, day + 2f);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(0)]
    public void A_small_catalogue_offers_what_it_has_and_hides_the_other_buttons(int coats)
    {
        using var scene = BoardGameScene.Start(Kind.OutfitMatch);
        // Must come before Play, so that the round is drawn from the reduced catalogue.
        KeepCoats(coats);
        var rules = Play(scene);
        var screen = scene.OutfitMatchScreen;

        Assert.Equal(coats, rules.CurrentOutfits.Count);
        Assert.Equal(coats, screen.matchesItems.Count(b => b.GameObject.ActiveSelf));
        Assert.Equal(Enumerable.Range(1, coats), rules.CurrentOutfits.Order());
        if (coats == 0)
        {
            // With nothing to find, the id is 0 and the figure's coat is transparent, yet the
            // clock still runs to one game over: Play's 0.2 seconds and the 10 below exceed the
            // ten-second day.
            Assert.Equal(0, rules.SelectedOutfit);
            Assert.Equal(0f, screen.FigureCoat!.Color.A);
            var overs = 0;
            rules.onGameOver += (_, _) => overs++;
            scene.RunFor(10.0);
            Assert.Equal(1, overs);
        }
        else
        {
            Assert.Equal(rules.SelectedOutfit.ToString(CultureInfo.InvariantCulture), screen.FigureCoat!.Sprite!.Name);
        }
    }

    [Fact]
    public void A_picture_that_arrives_after_its_round_was_replaced_is_released_and_shown_nowhere()
    {
        using var scene = BoardGameScene.Start(Kind.OutfitMatch);
        var store = AssetStore.For(scene.Headless.Game);
        var editor = GameManager.Instance!.setOutfit;
        var rules = scene.OutfitMatch;
        // Pictures requested from here on wait for CompleteNext, so the test decides the order in
        // which they arrive.
        store.HoldLoads = true;
        rules.StartGame();
        var first = rules.CurrentOutfits;
        rules.InitializeRound();
        var second = rules.CurrentOutfits;
        // A coat that only the replaced round asked for, so nothing on the final screen needs its
        // picture.
        var late = first.Except(second).First();
        var address = editor.GetImagePath(late, OutfitsHandler.OutfitClasses.Coat)!;

        // The later round's pictures arrive, then the slow one of the round before.
        foreach (var id in second)
        {
            store.CompleteNext(editor.GetImagePath(id, OutfitsHandler.OutfitClasses.Coat)!);
        }

        // The coat to find is shown on its button and on the figure, so its address is completed a
        // second time.
        store.CompleteNext(editor.GetImagePath(rules.SelectedOutfit, OutfitsHandler.OutfitClasses.Coat)!);
        store.HoldLoads = false;
        scene.RunFor(0.2);
        Assert.Equal(second, scene.OutfitMatchScreen.matchesItems.Select(CoatShownOn));
        Assert.Equal(0, store.ReferenceCount(address));
        Assert.Equal(rules.SelectedOutfit.ToString(CultureInfo.InvariantCulture), scene.OutfitMatchScreen.FigureCoat!.Sprite!.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void F2_restarts_the_game_only_for_a_developer(bool developer)
    {
        using var scene = BoardGameScene.Start(Kind.OutfitMatch, developer);
        var rules = Play(scene);
        // Values unlike a fresh game's, so that a restart (0 points, nearly 10 seconds) can be
        // told from a game left alone (6 points, under 3 seconds).
        rules.score = 6;
        rules.dayTimer = 3f;
        var starts = 0;
        rules.onGameStarted += (_, _) => starts++;

        scene.Key(Key.F2);
        Assert.Equal(developer ? 1 : 0, starts);
        Assert.Equal(developer ? 0 : 6, rules.Score);
        Assert.True(developer ? rules.DayTimer > 9.9f : rules.DayTimer < 3f);
    }

    [Fact]
    public void F2_in_a_wrong_picks_flash_stops_the_flash_and_its_clock_animation_where_they_are_with_live_buttons()
    {
        using var scene = BoardGameScene.Start(Kind.OutfitMatch, developer: true);
        var rules = Play(scene);
        var screen = scene.OutfitMatchScreen;
        scene.Tap(AWrongButton(scene));
        scene.RunFor(0.4);

        scene.Key(Key.F2);
        scene.RunFor(1.5);
        Assert.True(rules.enableTimer);
        // Only the 1.5 seconds since the restart are missing from 10; a penalty still running
        // would have moved the clock as well.
        Assert.InRange(rules.DayTimer, 10f - 1.6f, 10f - 1.4f);
        Assert.All(screen.matchesItems, b => Assert.True(b.Interactable));
        Assert.Equal(screen.defaultSliderColor, screen.timerBar!.TargetGraphic!.Color);
    }

    [Fact]
    public void No_pick_is_judged_before_the_first_game()
    {
        using var scene = BoardGameScene.Start(Kind.OutfitMatch);
        var clicks = scene.Sounds("Click");
        // Passes the id the screen itself holds as correct, so it is the lack of a running game
        // that keeps the pick from scoring.
        scene.OutfitMatchScreen.VerifyIfCorrect(scene.OutfitMatchScreen.correctOutfitID);
        Assert.Equal(0, scene.OutfitMatch.Score);
        Assert.Equal(clicks, scene.Sounds("Click"));
        Assert.False(scene.OutfitMatch.enableTimer);
    }
}
