/*
 * Pins down the replay script format and its playback. Bad text must fail with a file, line and
 * reason; good text must turn into events with positions measured from the bottom left, plus
 * settings applied separately. The last test plays a script through a headless game, where a small
 * component logs what the input system shows in frames with a press or release.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Input;
using Zulos.Engine.Input.Pointer;

namespace Zulos.Engine.Tests.Input;

public sealed class ReplayScriptTests
{
    [Theory]
    [InlineData("0.5 jump 1 2", 1, "\"jump\" is not down")]
    [InlineData("# a comment\n\nsoon tap 1 2", 3, "\"soon\" is not a time")]
    [InlineData("-1 tap 1 2", 1, "not a time")]
    [InlineData("1 tap 10", 1, "takes X and Y")]
    [InlineData("1 tap 1100 10", 1, "X 1100 lies outside the screen")]
    [InlineData("1 move 10 -5", 1, "Y -5 lies outside the screen")]
    [InlineData("1 down ten 5", 1, "X \"ten\" is not a number")]
    [InlineData("2 tap 1 1\n1 tap 1 1", 2, "earlier than the line before")]
    [InlineData("1 key F13", 1, "\"F13\" is not a key")]
    [InlineData("1 key super+A", 1, "\"super+A\" is not a key")]
    [InlineData("1 text", 1, "takes the text")]
    [InlineData("1 shot", 1, "takes a file name")]
    [InlineData("setting long coins 5", 1, "\"long\" is not int, float or string")]
    [InlineData("setting int coins five", 1, "\"five\" is not a whole number")]
    [InlineData("setting float volume", 1, "setting int|float|string KEY VALUE")]
    [InlineData("1 tap 1 1\nsetting int coins 5", 2, "settings come before the first event")]
    public void A_bad_line_is_refused_with_its_file_number_and_reason(string text, int line, string reason)
    {
        var e = Assert.Throws<ReplayScriptException>(() => ReplayScript.Parse(text, "flow.replay"));
        Assert.Equal(line, e.Line);
        Assert.Contains(reason, e.Reason, StringComparison.Ordinal);
        // The message leads with file and line, for example "flow.replay:3: ".
        Assert.StartsWith($"flow.replay:{line}: ", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_kind_of_line_reads_with_the_y_turned_to_the_screens_bottom_left_origin()
    {
        var script = ReplayScript.Parse(
            """
            setting int coins 40   # before anything
            setting float volume 0.5
            setting string previousDay today
            0 move 100 200
            0.25 down 100 1920
            0.5 up 1080 0
            1 tap 540 960
            1.5 key KEY_F5
            1.5 key ctrl+e
            2 text Hello there  # typed
            3 shot shots/one.png
            """,
            "all.replay");

        // Settings are not events, so index 0 is the move on the script's fourth line.
        Assert.Equal(
            [ReplayEventKind.Move, ReplayEventKind.Down, ReplayEventKind.Up, ReplayEventKind.Tap, ReplayEventKind.Key, ReplayEventKind.Key, ReplayEventKind.Text, ReplayEventKind.Shot],
            script.Events.Select(e => e.Kind));
        // Y is flipped against the screen height of 1920: 1920 - 200 = 1720. The edges 1080 and
        // 1920 themselves are accepted.
        Assert.Equal(new Vector2(100f, 1720f), script.Events[0].Position);
        Assert.Equal(new Vector2(100f, 0f), script.Events[1].Position);
        Assert.Equal(new Vector2(1080f, 1920f), script.Events[2].Position);
        // Key names are read with or without the KEY_ prefix and in lower case, and a modifier is
        // joined with a plus.
        Assert.Equal((Key.F5, KeyModifiers.None), (script.Events[4].Key, script.Events[4].Modifiers));
        Assert.Equal((Key.E, KeyModifiers.Ctrl), (script.Events[5].Key, script.Events[5].Modifiers));
        // The trailing comment and the spaces before it are not part of the typed text.
        Assert.Equal("Hello there", script.Events[6].Text);
        Assert.Equal("shots/one.png", script.Events[7].Text);
        // The length is the time of the last event.
        Assert.Equal(3.0, script.Length);

        using var game = TestScenes.Run(_ => { });
        // The value "today" in the script is replaced by the stamp passed here; the other settings
        // keep their written values.
        script.ApplySettings(game.Game.Settings, "28-12-26,10.00.00");
        Assert.Equal((40, 0.5f, "28-12-26,10.00.00"), (game.Game.Settings.GetInt("coins"), game.Game.Settings.GetFloat("volume"), game.Game.Settings.GetString("previousDay")));
    }

    [Fact]
    public void A_played_script_moves_like_a_mouse_with_one_press_or_release_a_frame()
    {
        // Three events share the time 0.1, yet the press and the release must show up in separate
        // frames, or the quick press would be lost to code that polls once a frame.
        var script = ReplayScript.Parse(
            """
            0.1 down 100 1820
            0.1 move 200 1820
            0.1 up 200 1820
            0.2 tap 300 1720
            0.2 key ctrl+F6
            0.2 text ab
            """,
            "mouse.replay");
        var journal = new List<string>();
        using var game = new Hosting.HeadlessGame(
            new SceneList().Add(new SceneDefinition("Watch", _ => new GameObject("Watcher").AddComponent<Watcher>(w => w.Journal = journal))),
            replay: script);
        // Runs well past the last event at 0.2, leaving frames for the tap's release.
        game.RunFor(0.5);

        // Y is flipped here too: 1920 - 1820 = 100. Key, modifier and text arrive in the frame of
        // the tap's press, and their absence from the last line shows that the release came in
        // another frame.
        Assert.Equal(
            [
                "down (100, 100)",
                "up (200, 100)",
                "down (300, 200) F6 Ctrl ab",
                "up (300, 200)",
            ],
            journal);
    }

    private sealed class Watcher : Component
    {
        public List<string> Journal { get; set; } = new();

        /// <summary>
        /// Logs frames with a press or a release and ignores the rest, so keys appear when they
        /// share such a frame. Had both fallen in one frame, the two lines would show the same
        /// position.
        /// </summary>
        protected override void OnUpdate()
        {
            var input = Game.Input;
            var at = $"({input.PointerPosition.X:0}, {input.PointerPosition.Y:0})";
            var keys = string.Concat(input.KeysDown.Select(k => " " + k)) + (input.Modifiers == KeyModifiers.None ? "" : " " + input.Modifiers) + (input.TypedText.Length > 0 ? " " + input.TypedText : "");
            if (input.PointerPressed)
            {
                Journal.Add("down " + at + keys);
            }

            if (input.PointerReleased)
            {
                Journal.Add("up " + at + keys);
            }
        }
    }
}
