/*
 * Exercises the chat window of the real main scene in a headless game: opening it, typing a line,
 * answering, closing, swapping characters and choosing what to say. Each test starts its own
 * ChatScene, which parks Lulu at a known spot and stops the needs from decaying, then opens the
 * chat by tap or with EnableChatScreen before it asks for a line. StartDialogue takes a given row,
 * while Talk, TalkChitChat and TalkStats let DialogueHandler draw one. Time moves only when a test
 * steps or runs the game, so an assertion placed straight after a call checks what that call did
 * within the same frame.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Input;
using Zulos.Engine.UI;
using Zulos.Shell;
using Zulos.Shell.Localisation;
using Zulos.Talk;
using Zulos.Tests.Characters.Care;
using Zulos.Tests.Shell.Dialogs;
using E = Zulos.Characters.ExpressionHandler.Expressions;
using I = Zulos.Talk.DialogueHandler.StatsIntensity;
using S = Zulos.Characters.TamagoHandler.TamagoStats;

namespace Zulos.Tests.Talk;

public sealed class ChatScreenTests
{
    /// <summary>
    /// Reads the camera at the moment of the call, so it gives the right spot only while the view
    /// stands still. With the camera at (10, 50) the character belongs at (10, 20), with Z set to
    /// 0.
    /// </summary>
    private static Vector3 ChatSpot(ChatScene scene)
    {
        var view = scene.Headless.Game.Drawing.MainCamera!.Transform.Position;
        return new Vector3(view.X, view.Y - 30f, 0f);
    }

    /// <summary>
    /// Looks at the window's own flag, not at whether its parents are active.
    /// </summary>
    private static bool OptionsShown => DialogueUI.Instance!.chatOptionsWindow!.ActiveSelf;

    private static bool MenusShown => GlobalObjects.instance!.sideMenu!.ActiveSelf;

    /// <summary>
    /// Four floats in a row are easy to swap: energy comes before happiness. The values hold for
    /// the whole test because ChatScene sets every decaySpeed to 0.
    /// </summary>
    private static void SetNeeds(Tamago tamago, float hunger, float energy, float happy, float hygiene)
    {
        tamago.Hunger = hunger;
        tamago.Energy = energy;
        tamago.Happy = happy;
        tamago.Hygiene = hygiene;
    }

    [Fact]
    public void A_tap_and_the_talk_button_bring_the_character_to_the_middle_with_its_menu_closed()
    {
        using var scene = ChatScene.Start();
        var game = scene.Headless;
        var lulu = ChatScene.Lulu;
        var menus = GameManager.Instance!.tamagoHandlerUI;

        game.Click(game.OnScreen(lulu));
        game.Step();
        Assert.Same(lulu, menus.CurrentTamagoUI);
        var talk = menus.TalkButton!.GetComponent<DialogueTalkButton>()!;
        Assert.Equal(lulu.TamagoID, talk.tamagoID);

        // The talk button is clicked at its world position, unlike the chat's own elements, which
        // are pressed through the canvas camera.
        game.ClickWorld(talk.Transform.Position);
        Assert.True(ChatScene.Chat.IsOpen);
        Assert.True(game.Plays("Click"));
        Assert.Equal(Tamago.TamagoState.HardStop, lulu.CurrentState);
        Assert.Null(menus.CurrentTamagoUI);
        Assert.False(lulu.GetComponent<TamagoUIManager>()!.menuOpen);
        Assert.Equal("Lulu", ChatScene.Chat.characterName!.Value);
        Assert.True(OptionsShown);

        // The walk to the middle is caught twice: still under way at 0.2 seconds, finished by
        // 0.45. The second check is exact, so the move has to end on the target itself and not
        // merely close to it.
        game.RunFor(0.2);
        Assert.NotEqual(ChatSpot(scene), lulu.Transform.LocalPosition);
        game.RunFor(0.25);
        Assert.Equal(ChatSpot(scene), lulu.Transform.LocalPosition);
        Assert.False(MenusShown);

        // The chat takes the touches: a tap on the character opens no menu.
        game.Click(game.OnScreen(lulu));
        game.Step();
        Assert.Null(menus.CurrentTamagoUI);
        Assert.Equal(Tamago.TamagoState.HardStop, lulu.CurrentState);

        // Nor does a drag across the room move the view.
        var view = game.Game.Drawing.MainCamera!.Transform.Position;
        // The finger goes from x 300 to 780 in twelve moves of 40, one per frame, so the game sees
        // a real drag and not one jump.
        game.Press(new Vector2(300f, 1000f));
        game.Step();
        for (var i = 1; i <= 12; i++)
        {
            game.MoveTo(new Vector2(300f + (i * 40f), 1000f));
            game.Step();
        }

        game.Release();
        // Extra frames after the release, so that a view that glides on late would be noticed too.
        game.RunFrames(10);
        Assert.Equal(view, game.Game.Drawing.MainCamera.Transform.Position);
    }

    [Fact]
    public void A_line_is_typed_one_character_every_two_frames_and_an_answer_sets_the_face_and_brings_the_choices_back()
    {
        using var scene = ChatScene.Start();
        var game = scene.Headless;
        var chat = ChatScene.Chat;
        chat.EnableChatScreen(ChatScene.Lulu.TamagoID);
        game.RunFor(0.5);

        // Row 10 has 25 characters and two answers.
        var line = ChatScene.Lines.dialogues[10];
        chat.StartDialogue(line);
        Assert.False(OptionsShown);
        var lengths = new List<int>();
        for (var i = 0; i < 8; i++)
        {
            // The length is taken before the step, so the first sample is what StartDialogue
            // itself wrote: one character at once, then one more after every second frame.
            lengths.Add(chat.dialogueText!.Value.Length);
            game.Step();
        }

        Assert.Equal([1, 1, 2, 2, 3, 3, 4, 4], lengths);
        // Fifty frames for a text of 25 characters, of which several are already typed, so the
        // line is sure to be complete.
        game.RunFrames(2 * line.dialogueText.Length);
        Assert.Equal("I love when you are here!", chat.dialogueText!.Value);

        var answers = ChatScene.ShownAnswers();
        Assert.Equal(["I love being with you too!", "Don't be sad when I'm not around."], answers.Select(a => a.GetComponentInChildren<Text>()!.Value));
        Assert.True(chat.answersBox!.ActiveSelf);

        scene.Press(answers[0]);
        Assert.Equal(E.Lively, ChatScene.Lulu.GetComponent<TamagoExpression>()!.CurrentExpression);
        Assert.True(game.Plays("Confirm"));
        Assert.Empty(ChatScene.ShownAnswers());
        // The choices return between 1.9 and 2.05 seconds after the answer. The buttons stop
        // showing at once, but only after the return are they required to be gone as children.
        game.RunFor(1.9);
        Assert.False(OptionsShown);
        game.RunFor(0.15);
        Assert.True(OptionsShown);
        Assert.False(chat.answersBox.ActiveSelf);
        Assert.Equal(0, ChatScene.Answers.ChildCount);
    }

    [Fact]
    public void A_new_line_clears_the_old_buttons_and_the_pending_return()
    {
        using var scene = ChatScene.Start();
        var game = scene.Headless;
        var chat = ChatScene.Chat;
        var lines = ChatScene.Lines.dialogues;
        chat.EnableChatScreen(ChatScene.Lulu.TamagoID);

        // Row 3 has no answers, so it ends by bringing the choices back on its own. That timed
        // return is still pending when the next line starts.
        chat.StartDialogue(lines[3]);
        game.RunFor(1.5);
        chat.StartDialogue(lines[0]);
        // Row 0 and row 1 both have two answers and no frame runs between them. The buttons of row
        // 0 must go inside this call, or four would show.
        chat.StartDialogue(lines[1]);
        Assert.Equal(2, ChatScene.ShownAnswers().Count);

        // The first line's return would have fallen here and hidden the question's answers.
        game.RunFor(1.0);
        Assert.False(OptionsShown);
        Assert.Equal(["They look like drawings!", "Let's see together."], ChatScene.ShownAnswers().Select(a => a.GetComponentInChildren<Text>()!.Value));
        // Counts the children and not just the visible ones, so old buttons that were hidden but
        // kept would fail here.
        Assert.Equal(2, ChatScene.Answers.ChildCount);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("escape")]
    public void Closing_puts_the_character_back_free_and_leaves_no_buttons_behind(string how)
    {
        using var scene = ChatScene.Start();
        var game = scene.Headless;
        var chat = ChatScene.Chat;
        var lulu = ChatScene.Lulu;
        chat.EnableChatScreen(lulu.TamagoID);
        game.RunFor(0.5);
        chat.StartDialogue(ChatScene.Lines.dialogues[0]);
        game.RunFor(0.2);

        if (how == "close")
        {
            scene.Press("CloseButton");
        }
        else
        {
            game.KeyDown(Key.Escape);
            game.Step();
        }

        // Nothing runs between the closing and these checks: the character is put back at once,
        // with no walk home.
        Assert.False(chat.IsOpen);
        Assert.Equal(ChatScene.Spot, lulu.Transform.LocalPosition);
        Assert.Equal(Tamago.TamagoState.Idle, lulu.CurrentState);
        Assert.Empty(ChatScene.ShownAnswers());
        Assert.False(chat.answersBox!.ActiveSelf);
        // The side menu is allowed a few frames to return, unlike the character.
        game.RunFrames(6);
        Assert.True(MenusShown);

        // Reopened, the same question shows its two answers, not four.
        chat.EnableChatScreen(lulu.TamagoID);
        chat.StartDialogue(ChatScene.Lines.dialogues[0]);
        game.Step();
        Assert.Equal(2, ChatScene.Answers.ChildCount);
    }

    [Fact]
    public void A_second_character_sends_the_first_back_to_its_place()
    {
        using var scene = ChatScene.Start();
        var game = scene.Headless;
        var lulu = ChatScene.Lulu;
        var other = ChatScene.Tamago(0);
        // The second character has to be enabled and stepped once before it can take part in a
        // chat.
        TamagoHandler.instance!.EnableTamago(other, false);
        game.Step();

        ChatScene.Chat.EnableChatScreen(lulu.TamagoID);
        game.RunFor(0.5);
        ChatScene.Chat.EnableChatScreen(other.TamagoID);

        // The chat was never closed in between, so EnableChatScreen must itself release the first
        // character before it takes the second.
        Assert.Equal(ChatScene.Spot, lulu.Transform.LocalPosition);
        Assert.Equal(Tamago.TamagoState.Idle, lulu.CurrentState);
        Assert.Same(other.GameObject, ChatScene.Chat.characterTalking);
        Assert.Equal(Tamago.TamagoState.HardStop, other.CurrentState);
        Assert.Null(GameManager.Instance!.tamagoHandlerUI.CurrentTamagoUI);
    }

    /// <summary>
    /// A low value means a strong need: 0 is VeryHigh and 100 is VeryLow. The pairs around the
    /// steps show that 30 still belongs to VeryHigh while 30.5 is High, and that 80 is Low while
    /// 80.5 is VeryLow.
    /// </summary>
    public static TheoryData<float, I> Bands => new()
    {
        { 0f, I.VeryHigh },
        { 30f, I.VeryHigh },
        { 30.5f, I.High },
        { 50f, I.High },
        { 65f, I.Medium },
        { 80f, I.Low },
        { 80.5f, I.VeryLow },
        { 100f, I.VeryLow },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void A_need_value_falls_in_its_band(float value, I band)
    {
        using var scene = ChatScene.Start();
        var lulu = ChatScene.Lulu;
        var lines = ChatScene.Lines;
        lulu.Hunger = value;
        // The filter on Stats matters: chit-chat and random rows carry Hunger and VeryLow as well,
        // and would otherwise pass for hunger lines.
        var hunger = lines.GetDialoguesFromStat(S.Hunger, lines.dialogues.FindAll(r => r.dialogueType == DialogueHandler.DialogueTypes.Stats));

        // The row is drawn at random within the band, so one draw would prove little.
        for (var draw = 0; draw < 10; draw++)
        {
            var line = lines.GetDialogueStructMatchingCurrentStatValue(hunger, lulu);
            Assert.Equal((S.Hunger, band), (line.tamagoStat, line.statIntensity));
        }

        // Values outside 0 to 100 have no band at all; they are not clamped to the nearest one.
        Assert.Null(DialogueHandler.BandOf(-0.5f));
        Assert.Null(DialogueHandler.BandOf(100.5f));
    }

    [Fact]
    public void With_every_need_at_90_how_are_you_says_a_nearly_full_line_of_hunger_happiness_or_hygiene()
    {
        using var scene = ChatScene.Start();
        var lulu = ChatScene.Lulu;
        SetNeeds(lulu, 90f, 90f, 90f, 90f);
        ChatScene.Chat.EnableChatScreen(lulu.TamagoID);

        var needs = new HashSet<S>();
        // Energy has no VeryLow row, so it must not turn up. With three needs equally likely, 200
        // draws would practically never miss one of them.
        for (var i = 0; i < 200; i++)
        {
            var line = ChatScene.Lines.GetDialogueStatsWithText(lulu);
            Assert.Equal(I.VeryLow, line.statIntensity);
            needs.Add(line.tamagoStat);
        }

        Assert.Equal(new HashSet<S> { S.Hunger, S.Happiness, S.Hygiene }, needs);

        ChatScene.Chat.TalkStats();
        Assert.False(OptionsShown);
    }

    [Fact]
    public void Talk_that_lands_on_a_need_without_a_line_still_types_one_line_with_its_own_answers()
    {
        using var scene = ChatScene.Start();
        var game = scene.Headless;
        var lulu = ChatScene.Lulu;
        var chat = ChatScene.Chat;
        // Energy and hygiene have no lines at these values, so many draws miss.
        SetNeeds(lulu, 70f, 90f, 40f, 70f);
        chat.EnableChatScreen(lulu.TamagoID);
        var texts = ChatScene.Lines.dialogues.Select(r => r.dialogueText).ToHashSet();

        for (var i = 0; i < 30; i++)
        {
            chat.Talk(null);
            var line = chat.currentDialogueStruct;
            Assert.Contains(line.dialogueText, texts);
            // The first character is there at once and each further one takes two frames, so this
            // is enough for the whole line whatever its length.
            game.RunFrames((2 * line.dialogueText.Length) + 1);
            Assert.Equal(line.dialogueText, chat.dialogueText!.Value);
            // A row without answers counts as zero, which also catches buttons left over from the
            // line before.
            Assert.Equal(line.dialogueAnswers?.Count ?? 0, ChatScene.ShownAnswers().Count);
            if (line.dialogueType == DialogueHandler.DialogueTypes.Stats)
            {
                Assert.NotEqual(S.Energy, line.tamagoStat);
                Assert.NotEqual(S.Hygiene, line.tamagoStat);
            }
        }
    }

    [Fact]
    public void Before_the_first_language_event_the_choices_say_nothing_and_do_not_hang()
    {
        using var scene = ChatScene.Fresh();
        var chat = ChatScene.Chat;
        Assert.Empty(ChatScene.Lines.dialogues);
        chat.EnableChatScreen(ChatScene.Lulu.TamagoID);

        // The table is still empty here. A draw that repeated until it found a row would never
        // return.
        chat.Talk(null);
        chat.TalkChitChat();
        chat.TalkStats();

        Assert.True(OptionsShown);
        Assert.Equal("", chat.dialogueText!.Value);
        scene.Headless.RunFrames(10);
        Assert.Equal(73, ChatScene.Lines.dialogues.Count);
    }

    [Fact]
    public void Switching_languages_swaps_the_lines_and_the_captions_without_piling_rows_up()
    {
        using var scene = ChatScene.Start();
        var game = scene.Headless;
        var languages = TranslationHandler.Instance!;
        ChatScene.Chat.EnableChatScreen(ChatScene.Lulu.TamagoID);
        var caption = scene.Element("ChatOptionsWindow/TalkButton/Caption").GetComponent<Text>()!;

        languages.SetCurrentLanguage(TranslationHandler.Translations.Italian);
        // Leaves the language event time to reach both the table and the captions.
        game.RunFrames(8);
        Assert.Equal("Sarò un Zulo famoso!", ChatScene.Lines.dialogues[21].dialogueText);
        Assert.Equal("Parla", caption.Value);

        languages.SetCurrentLanguage(TranslationHandler.Translations.English);
        game.RunFrames(8);
        // By now English, Italian and English again have been loaded; rows added instead of
        // replaced would make 219.
        Assert.Equal(73, ChatScene.Lines.dialogues.Count);
        Assert.Equal("HI, nice to see you!", ChatScene.Lines.dialogues[0].dialogueText);
        Assert.Equal("Talk", caption.Value);
    }
}
