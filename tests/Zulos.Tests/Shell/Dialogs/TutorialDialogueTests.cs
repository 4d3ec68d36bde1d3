/*
 * Checks the tutorial box: the pace of its typing, replacing or closing a text midway, the shade
 * behind it and its three placements. EnableDialogue shows the first character at once and leaves
 * the rest to a routine that advances with the game's frames, so the tests alternate calls on the
 * box with Step or RunFrames. The routine field doubles as the sign that typing is still under
 * way, and it is expected to be null once typing has ended or was cut off.
 */
using Zulos.Engine.Hosting;
using Zulos.Engine.UI;
using Zulos.Scenes;
using Zulos.Shell.Dialogs;
using static Zulos.Shell.Dialogs.TutorialDialogue;

namespace Zulos.Tests.Shell.Dialogs;

public sealed class TutorialDialogueTests
{
    private const string Window = "TutorialDialogue/TutorialDialogueWindow";
    private const string Coloring = "TutorialDialogue/BackgroundColoring";

    [Fact]
    public void The_text_is_typed_one_character_every_two_frames_and_a_new_text_starts_afresh()
    {
        using var game = DialogsScene.Start();
        var box = instance!;
        var states = new List<bool>();
        box.onWindowState += (_, open) => states.Add(open);

        box.EnableDialogue("abc", TextAreaPositioning.Middle, false);
        Assert.Equal("a", box.textArea.Value);
        // "a" is there before any frame runs. Frame 2 adds "b" and frame 4 adds "c", so the odd
        // frames repeat the text before them.
        Assert.Equal(["a", "ab", "ab", "abc"], Frames(game, box, 4));
        // The routine outlives the last character: it is still set when "abc" is complete and is
        // gone two frames later.
        Assert.NotNull(box.typpingRoutine);
        Assert.Equal(["abc", "abc"], Frames(game, box, 2));
        Assert.Null(box.typpingRoutine);

        box.EnableDialogue("hello", TextAreaPositioning.Left, false);
        game.RunFrames(4);
        Assert.Equal("hel", box.textArea.Value);
        // Replaces "hello" while "hel" is showing. Had the old routine kept running, its letters
        // would mix with the new ones or upset the two-frame rhythm checked next.
        box.EnableDialogue("xyz", TextAreaPositioning.Left, false);
        Assert.Equal("x", box.textArea.Value);
        Assert.Equal(["x", "xy", "xy", "xyz"], Frames(game, box, 4));

        // Closed through its button while typing, the box keeps what it had typed.
        box.EnableDialogue("slowly", TextAreaPositioning.Right, false);
        game.Step();
        game.ClickOn(Window + "/TutorialDialogueButton");
        var partly = box.textArea.Value;
        game.RunFrames(10);
        Assert.Equal(partly, box.textArea.Value);
        // Between 2 and 5 of the 6 letters, which confirms that the click fell in the middle of
        // typing and not after its end.
        Assert.True(partly.Length is > 1 and < 6, partly);
        Assert.False(game.Shown(Window));
        Assert.Null(box.typpingRoutine);
        // Four openings and one close. Opening a box that is already open reports true again, as
        // "xyz" did over "hello".
        Assert.Equal([true, true, true, true, false], states);

        box.EnableDialogue("z", TextAreaPositioning.Right, false);
        Assert.Equal("z", box.textArea.Value);
        // An empty text clears the old one and starts no routine, but the window stays open.
        box.EnableDialogue("", TextAreaPositioning.Right, false);
        Assert.Equal("", box.textArea.Value);
        Assert.Null(box.typpingRoutine);
        Assert.True(game.Shown(Window));
        game.RunFrames(3);
        Assert.Equal("", box.textArea.Value);
    }

    [Fact]
    public void Closing_the_box_takes_its_shade_away_and_a_click_reaches_the_house_again()
    {
        using var game = DialogsScene.Start();
        game.RunFor(3.0);
        var lulu = Zulos.Characters.TamagoHandler.instance!.GetTamago(CharacterObjects.FIRST_TAMAGO_ID)!;
        // A point 100 units above the character's position, turned into screen coordinates for the
        // pointer.
        var onLulu = game.Game.Drawing.MainCamera!.WorldToScreen(lulu.Transform.Position + new System.Numerics.Vector3(0f, 100f, 0f));
        instance!.EnableDialogue("Tap a Zulo to see what it can do.", TextAreaPositioning.Left, enableBackgroundColoring: true);
        game.RunFrames(2);
        Assert.True(game.Shown(Coloring));

        game.ClickOn(Window + "/TutorialDialogueButton");
        game.Step();
        Assert.False(game.Shown(Coloring));

        game.MoveTo(onLulu);
        game.Step();
        game.Click(onLulu);
        // An open menu shows that the click got through to the character, so neither the box nor
        // its shade still catches presses.
        Assert.True(lulu.GetComponent<Zulos.Characters.TamagoUIManager>()!.menuOpen);
    }

    [Theory]
    [InlineData(TextAreaPositioning.Left, 130f, 1100f, true)]
    [InlineData(TextAreaPositioning.Middle, 130f, 130f, false)]
    [InlineData(TextAreaPositioning.Right, 1100f, 130f, true)]
    public void Each_placement_sets_its_insets_and_keeps_a_readable_column_on_the_screen(TextAreaPositioning position, float left, float right, bool coloring)
    {
        using var game = DialogsScene.Start();
        var box = instance!;
        // The vertical offsets are taken before opening, because a placement may change only the
        // left and right ones.
        var bottom = box.textAreaRect.OffsetMin.Y;
        var top = box.textAreaRect.OffsetMax.Y;

        box.EnableDialogue("Tap the bath to wash your Zulo.", position, coloring);
        game.Step();

        Assert.Equal(new(left, bottom), box.textAreaRect.OffsetMin);
        // The right inset is stored as a negative offset: 1100 becomes -1100 in OffsetMax.
        Assert.Equal(new(-right, top), box.textAreaRect.OffsetMax);
        Assert.Equal(coloring, game.Shown(Coloring));
        var (min, max, _) = DialogsScene.Box(box.textAreaRect);
        // Matching insets could still leave a column too narrow or off the screen, so the real
        // corners are measured as well.
        var width = max.X - min.X;
        Assert.True(min.X >= 40f && max.X <= 1040f, $"{min.X}..{max.X}");
        Assert.True(width >= (position == TextAreaPositioning.Middle ? 900f : 440f), width.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var onItsSide = position switch
        {
            TextAreaPositioning.Left => min.X < 100f && max.X < 560f,
            TextAreaPositioning.Right => min.X > 520f && max.X > 980f,
            _ => true,
        };
        Assert.True(onItsSide, $"{min.X}..{max.X}");
    }

    private static List<string> Frames(HeadlessGame game, TutorialDialogue box, int frames)
    {
        var seen = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            // Steps before reading, so the first entry is the text after one frame, not the text
            // at the time of the call.
            game.Step();
            seen.Add(box.textArea.Value);
        }

        return seen;
    }
}
