/*
 * Exercises the mascot's speech bubble, an AnimaBimoDialogue found on the Mascot object of the
 * headless main scene. LoadJsonFile turns textJson into bimoDialogues, and ShowMessage, or a click
 * on the mascot, picks a row and opens the bubble; typing starts only on a later frame, when
 * isExecuting turns true. A finished line then either offers its answers as buttons or, having
 * none, starts the countdown behind timerEnabled that hides the bubble. Many tests put in a small
 * table through Use first, so that they know the possible lines.
 */
using System.Text.Json;
using Zulos.Engine.Core;
using Zulos.Engine.Input;
using Zulos.Engine.Randomness;
using Zulos.Engine.UI;
using Zulos.Shell.Localisation;
using Zulos.Talk;

namespace Zulos.Tests.Talk;

public sealed class ChatterTests
{
    /// <summary>
    /// At 51 characters it takes over three seconds to type, which leaves room to interrupt it.
    /// </summary>
    private const string Long = "Drag food onto a Zulo to feed it, it will be happy!";

    private static AnimaBimoDialogue Chatter(ChatScene scene) => scene.Headless.Find("Mascot")!.GetComponent<AnimaBimoDialogue>()!;

    private static GameObject Bubble(AnimaBimoDialogue chatter) => chatter.dialogueScreen!;

    /// <summary>
    /// Gives the captions in child order and skips hidden buttons, so a test sees what the player
    /// sees.
    /// </summary>
    private static List<string> ShownAnswers(AnimaBimoDialogue chatter)
    {
        var shown = new List<string>();
        for (var i = 0; i < chatter.answersPlace!.ChildCount; i++)
        {
            var child = chatter.answersPlace.GetChild(i).GameObject;
            if (child.ActiveInHierarchy)
            {
                shown.Add(child.GetComponentInChildren<Text>()!.Value);
            }
        }

        return shown;
    }

    /// <summary>Gives the bubble a table of its own, one row for each (phrase, answers) pair; null answers leave the key out.</summary>
    private static void Use(AnimaBimoDialogue chatter, params (string phrase, string? answers)[] rows)
    {
        // The cast gives the two anonymous types a common type. Leaving the key out is not the
        // same as an empty string: the first gives no answers, the second gives one empty answer.
        var table = new { dialogues = rows.Select(r => r.answers is null ? (object)new { phrase = r.phrase } : new { phrase = r.phrase, answers = r.answers }) };
        chatter.textJson = JsonSerializer.Serialize(table);
        // Reads textJson, so it has to come after the assignment above.
        chatter.LoadJsonFile();
        // A fixed seed makes the draw of the line the same in each run.
        chatter.tempRandom = new RandomGenerator(7);
    }

    [Fact]
    public void The_mascot_is_the_last_of_the_side_menu_and_its_bubble_hides_with_the_menu()
    {
        using var scene = ChatScene.Start();
        var side = Zulos.Shell.GlobalObjects.instance!.sideMenu!.Transform;
        var chatter = Chatter(scene);

        Assert.Equal("Mascot", side.GetChild(side.ChildCount - 1).GameObject.Name);
        Assert.True(side.ChildCount > 2);
        // The menu is hidden in the same frame as the request, before typing could begin.
        chatter.ShowMessage(chatter.dialoguePlace!);
        side.GameObject.SetActive(false);
        Assert.False(Bubble(chatter).ActiveInHierarchy);
        side.GameObject.SetActive(true);
        scene.Headless.RunFrames(2);

        // A request dropped with the hidden menu does not block the next one.
        chatter.ShowMessage(chatter.dialoguePlace!);
        scene.Headless.RunFrames(2);
        // If the dropped request still counted as pending, this one would be taken for a repeat
        // and typing would not start.
        Assert.True(chatter.isExecuting);
    }

    [Fact]
    public void Answers_are_cut_at_every_slash_and_a_row_without_them_has_none()
    {
        using var scene = ChatScene.Start();
        var chatter = Chatter(scene);
        Use(chatter, ("one", "a/b"), ("two", "a//b"), ("three", ""), ("four", null));

        Assert.Equal(["one", "two", "three", "four"], chatter.bimoDialogues.Select(d => d.dialogue));
        Assert.Equal(["a", "b"], chatter.bimoDialogues[0].answers);
        // Empty pieces are kept: "a//b" gives three answers, the middle one empty.
        Assert.Equal(["a", "", "b"], chatter.bimoDialogues[1].answers);
        Assert.Equal([""], chatter.bimoDialogues[2].answers);
        Assert.Empty(chatter.bimoDialogues[3].answers);
        // None of these rows has an expression key, and a missing one is read as an empty string,
        // not null.
        Assert.All(chatter.bimoDialogues, d => Assert.Equal("", d.expression));
    }

    [Fact]
    public void The_mascot_types_a_line_letter_by_letter_and_offers_its_answers_a_pause_after_the_last_letter()
    {
        using var scene = ChatScene.Start();
        var game = scene.Headless;
        var chatter = Chatter(scene);
        Use(chatter, (Long, "Yummy!/I'll try!"));
        var start = game.Game.Time.Elapsed;

        game.Click(scene.OnScreen(game.Find("Mascot")!.Transform.Find("MascotButton")!.GameObject));
        Assert.True(Bubble(chatter).ActiveSelf);
        // The bubble opens within the click, but typing waits for the next frame. Other tests send
        // a second request into this gap.
        Assert.False(chatter.isExecuting);
        game.Step();
        Assert.True(chatter.isExecuting);
        game.RunUntil(() => chatter.dialoguePlace!.Value == Long, 400);
        var typed = game.Game.Time.Elapsed - start;
        // For 51 characters the limits are 50 × 0.06 = 3.0 and 53 × 0.07 = 3.71 seconds. The spare
        // room allows for letters that wait for the next whole frame.
        Assert.InRange(typed, (Long.Length - 1) * 0.06, (Long.Length + 2) * 0.07);
        Assert.Empty(ShownAnswers(chatter));

        // The pause is pinned between two frame counts: no answers three frames after the last
        // letter, both of them by the fifth.
        game.RunFrames(3);
        Assert.Empty(ShownAnswers(chatter));
        game.RunFrames(2);
        Assert.Equal(["Yummy!", "I'll try!"], ShownAnswers(chatter));
        Assert.False(chatter.isExecuting);
        // A line with answers waits for the player, so no countdown runs.
        Assert.False(chatter.timerEnabled);

        // Either answer closes the bubble.
        game.Click(scene.OnScreen(chatter.answersPlace!.GetChild(1).GameObject));
        Assert.False(Bubble(chatter).ActiveSelf);
    }

    [Fact]
    public void Asking_again_while_typing_shows_the_whole_line_at_once_and_then_its_countdown()
    {
        using var scene = ChatScene.Start();
        var game = scene.Headless;
        var chatter = Chatter(scene);
        Use(chatter, (Long, null), ("Another line", null));
        chatter.ShowMessage(chatter.dialoguePlace!);
        game.RunFrames(20);
        // Either row may have been drawn, so the test remembers the index and compares with that
        // row.
        var index = chatter.currentMessageIndex;
        var line = chatter.bimoDialogues[index].dialogue;
        Assert.NotEqual(line, chatter.dialoguePlace!.Value);

        chatter.ShowMessage(chatter.dialoguePlace);

        Assert.Equal(line, chatter.dialoguePlace.Value);
        // The second request finishes the current line and draws no new one.
        Assert.Equal(index, chatter.currentMessageIndex);
        Assert.False(chatter.isExecuting);
        Assert.True(chatter.timerEnabled);
        // Typing that had not really been stopped would overwrite the full line during these
        // frames.
        game.RunFrames(30);
        Assert.Equal(line, chatter.dialoguePlace.Value);
    }

    [Theory]
    [InlineData("same frame")]
    [InlineData("key in the gap")]
    public void A_second_request_before_the_typing_starts_is_served_by_the_line_on_its_way(string when)
    {
        using var scene = ChatScene.Start();
        var game = scene.Headless;
        var chatter = Chatter(scene);
        Use(chatter, ("Hello there", "a/b"), ("Good morning", "c/d"));

        chatter.ShowMessage(chatter.dialoguePlace!);
        var index = chatter.currentMessageIndex;
        if (when == "same frame")
        {
            chatter.ShowMessage(chatter.dialoguePlace!);
        }
        else
        {
            // F3 asks for a line as well, here before any frame has run since the first request.
            game.KeyDown(Key.F3);
        }

        game.RunFrames(60);
        Assert.Equal(index, chatter.currentMessageIndex);
        Assert.Equal(chatter.bimoDialogues[index].dialogue, chatter.dialoguePlace!.Value);
        Assert.Equal(chatter.bimoDialogues[index].answers, ShownAnswers(chatter));
        // Two children and not four: the second request must not build a second set of buttons.
        Assert.Equal(2, chatter.answersPlace!.ChildCount);
    }

    [Fact]
    public void A_line_without_answers_hides_after_its_countdown_and_a_new_line_starts_a_fresh_one()
    {
        using var scene = ChatScene.Start();
        var game = scene.Headless;
        var chatter = Chatter(scene);
        Use(chatter, ("Hi!", null));
        chatter.ShowMessage(chatter.dialoguePlace!);
        game.RunUntil(() => chatter.timerEnabled, 60);

        // Lets the first countdown run for three seconds before the new request.
        game.RunFor(3.0);
        chatter.ShowMessage(chatter.dialoguePlace!);
        Assert.False(chatter.timerEnabled);
        // It is now 4.5 seconds since the first countdown began. The bubble is still up because
        // the new line stopped that countdown and began its own.
        game.RunFor(1.5);
        Assert.True(Bubble(chatter).ActiveSelf);
        Assert.True(chatter.timerEnabled);

        game.RunUntil(() => !Bubble(chatter).ActiveSelf, 300);
        Assert.False(chatter.timerEnabled);
        // The timer goes back to zero as well, so the next countdown does not start part of the
        // way through.
        Assert.Equal(0f, chatter.timer);
    }

    [Fact]
    public void With_the_game_paused_typing_and_countdown_stand_still()
    {
        using var scene = ChatScene.Start();
        var game = scene.Headless;
        var chatter = Chatter(scene);
        Use(chatter, ("Hi there!", null));
        chatter.ShowMessage(chatter.dialoguePlace!);
        game.RunFrames(5);
        // Frames go on running at a time scale of 0; only scaled time stops. Typing and countdown
        // therefore have to follow scaled time.
        game.Game.Time.TimeScale = 0f;
        var typed = chatter.dialoguePlace!.Value;

        game.RunFor(2.0);
        Assert.Equal(typed, chatter.dialoguePlace.Value);

        game.Game.Time.TimeScale = 1f;
        // Reaching the countdown shows that the pause only held the typing up and did not cancel
        // it.
        game.RunUntil(() => chatter.timerEnabled, 120);
        game.Game.Time.TimeScale = 0f;
        game.RunFor(6.0);
        Assert.True(Bubble(chatter).ActiveSelf);
        game.Game.Time.TimeScale = 1f;
    }

    /// <summary>
    /// Each text fails one level deeper: it does not parse, its root is an array, or its dialogues
    /// value is a number. The second string is the part of the log message that tells these cases
    /// apart.
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        { "not json {", "is not JSON" },
        { "[1, 2]", "is not a JSON object" },
        { "{\"dialogues\": 3}", "that is not an array" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_table_is_named_in_the_log_and_a_request_leaves_the_bubble_hidden(string text, string says)
    {
        using var scene = ChatScene.Start();
        var game = scene.Headless;
        var chatter = Chatter(scene);
        chatter.textJson = text;

        chatter.LoadJsonFile();
        chatter.ShowMessage(chatter.dialoguePlace!);
        game.RunFrames(10);

        // The rows loaded at start-up must be gone too; a failed load does not keep the old table.
        Assert.Empty(chatter.bimoDialogues);
        Assert.False(Bubble(chatter).ActiveSelf);
        // One single log line has to carry the level, the table's name and the reason.
        Assert.Contains(game.LogLines, l => l.StartsWith("[error]", StringComparison.Ordinal) && l.Contains("chatter/English.json", StringComparison.Ordinal) && l.Contains(says, StringComparison.Ordinal));
    }

    [Fact]
    public void A_bad_row_is_left_out_or_loses_only_its_answers_with_a_warning()
    {
        using var scene = ChatScene.Start();
        var game = scene.Headless;
        var chatter = Chatter(scene);
        // Row 0 has no phrase, row 1 has a number for one and row 3 is no object, so all three are
        // dropped. Row 2 keeps its phrase and loses its answers, and row 4 is good.
        chatter.textJson = """{"dialogues":[{"answers":"a/b"},{"phrase":5},{"phrase":"Fine","answers":7},"text",{"phrase":"Good","answers":"x/y","expression":"Happy"}]}""";

        chatter.LoadJsonFile();

        Assert.Equal(["Fine", "Good"], chatter.bimoDialogues.Select(d => d.dialogue));
        Assert.Empty(chatter.bimoDialogues[0].answers);
        Assert.Equal("Happy", chatter.bimoDialogues[1].expression);
        // The log counts rows by their place in the JSON, from 0, and not by their place in the
        // list: "Fine" is row 2 there but index 0 in bimoDialogues.
        foreach (var row in new[] { "row 0", "row 1", "row 2", "row 3" })
        {
            Assert.Contains(game.LogLines, l => l.StartsWith("[warning]", StringComparison.Ordinal) && l.Contains("chatter/English.json", StringComparison.Ordinal) && l.Contains(row, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void The_bubble_speaks_the_players_language_and_a_line_on_screen_is_left_as_it_is()
    {
        using var scene = ChatScene.Start();
        var game = scene.Headless;
        var chatter = Chatter(scene);
        chatter.ShowMessage(chatter.dialoguePlace!);
        // isExecuting is also false before typing starts, so the text must be non-empty as well
        // for the line to count as finished.
        game.RunUntil(() => !chatter.isExecuting && chatter.dialoguePlace!.Value.Length > 0, 600);
        var english = chatter.dialoguePlace!.Value;
        var index = chatter.currentMessageIndex;

        TranslationHandler.Instance!.SetCurrentLanguage(TranslationHandler.Translations.Italian);
        game.RunFrames(8);

        Assert.Equal(english, chatter.dialoguePlace.Value);
        using var italian = JsonDocument.Parse(Zulos.Assets.EmbeddedText.Read("chatter/Italian.json"));
        // The table behind the bubble has changed although the visible text has not. Comparing by
        // index works because a language switch leaves currentMessageIndex alone and the loaded
        // rows keep the order of the file.
        Assert.Equal(italian.RootElement.GetProperty("dialogues")[index].GetProperty("phrase").GetString(), chatter.bimoDialogues[index].dialogue);
    }
}
