/*
 * Drives buttons, a slider, a toggle and input fields as a user would and compares what they
 * report with what they draw. Every test wires its control in the scene callback, with listeners
 * that append to a list, so that missing, repeated or misordered notifications show up in the
 * final comparison. Press, Release, Type and KeyDown are followed by a Step that lets the control
 * handle them, while Click and Drag have taken effect once they return. Positions are screen
 * pixels around the centre (540, 960).
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.UI;

namespace Zulos.Engine.Tests.UI;

public sealed class ControlTests
{
    [Fact]
    public void Removing_all_listeners_keeps_the_scenes_own_and_those_run_first()
    {
        var calls = new List<string>();
        Button button = null!;
        using var game = TestScenes.Run(_ =>
        {
            Ui.Camera();
            button = Ui.Image("Button", Ui.Canvas().Transform, Vector2.Zero, new Vector2(200f, 100f)).GameObject.AddComponent<Button>();
            // Added before the persistent listener on purpose: the expected list starts with
            // "scene", so the order of adding does not decide between the two kinds.
            button.OnClick.AddListener(() => calls.Add("code"));
            button.OnClick.AddPersistentListener(() => calls.Add("scene"));
        });
        Action twice = () => calls.Add("removed");
        button.OnClick.AddListener(twice);
        button.OnClick.AddListener(twice);
        // One removal takes out both registrations of the same delegate, as "removed" never
        // reaches the list.
        button.OnClick.RemoveListener(twice);

        game.Click(Ui.Centre);
        button.OnClick.RemoveAllListeners();
        game.Click(Ui.Centre);
        button.Interactable = false;
        game.Click(Ui.Centre);

        // The first click gives "scene" and "code", the second only "scene" because the code
        // listeners are gone, and the third nothing because the button is not interactable.
        Assert.Equal(["scene", "code", "scene"], calls);
        Assert.Equal(1, button.OnClick.PersistentListenerCount);
    }

    [Fact]
    public void A_pressed_button_is_drawn_tinted_and_becomes_the_selection()
    {
        using var game = TestScenes.Run(_ =>
        {
            Ui.Camera();
            Ui.Image("Button", Ui.Canvas().Transform, Vector2.Zero, new Vector2(200f, 100f), new Color(1f, 0.5f, 0f)).GameObject.AddComponent<Button>();
        });
        game.Press(Ui.Centre);
        game.Step();
        var pressed = game.Drawn("Button").Single().Color;
        game.Release();
        game.Step();
        var hovered = game.Drawn("Button").Single().Color;
        game.MoveTo(Ui.Centre + new Vector2(400f, 0f));
        game.Step();

        // The press multiplies the face by 0.78: 1 becomes 0.78, 0.5 becomes 0.39 and 0 stays 0.
        Assert.Equal(new Color(0.78f, 0.39f, 0f), pressed);
        // Blue starts at 0, which no multiplying tint could raise, so a value above 0 shows the
        // mix towards white.
        Assert.True(hovered.G > 0.5f && hovered.B > 0f, "released over it, the button shows the hover");
        Assert.Equal(new Color(1f, 0.5f, 0f), game.Drawn("Button").Single().Color);
        // The selection outlives the press: the pointer has been released and has left the button
        // by now.
        Assert.Equal("Button", EventSystem.For(game.Game).CurrentSelected?.Name);
    }

    /// <summary>
    /// The drag ends at (640 − 340) / 400 = 0.75 of the bar. That gives 7.5 of 0 to 10, rounded to
    /// 8 for whole numbers, and −180 + 0.75 × 360 = 90.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 10f, 7.5f)]
    [InlineData(true, 0f, 10f, 8f)]
    [InlineData(true, -180f, 180f, 90f)]
    public void Dragging_a_slider_moves_its_value_to_the_pointer(bool wholeNumbers, float min, float max, float expected)
    {
        Slider slider = null!;
        var values = new List<float>();
        using var game = TestScenes.Run(_ =>
        {
            Ui.Camera();
            var root = Ui.Image("Slider", Ui.Canvas().Transform, Vector2.Zero, new Vector2(400f, 40f));
            var area = Ui.Stretch("Fill Area", root.Transform);
            var fill = Ui.Stretch("Fill", area);
            fill.GameObject.AddComponent<Image>();
            var handleArea = Ui.Stretch("Handle Area", root.Transform);
            var handle = Ui.Image("Handle", handleArea, Vector2.Zero, new Vector2(40f, 60f));
            slider = root.GameObject.AddComponent<Slider>(s =>
            {
                s.FillRect = fill;
                s.HandleRect = handle.RectTransform;
                s.MinValue = min;
                s.MaxValue = max;
                s.WholeNumbers = wholeNumbers;
            });
            slider.OnValueChanged.AddListener(values.Add);
        });
        // Starts the slider at its minimum without an event. The press at the bar's start then
        // changes nothing, which is why min must be missing from the values.
        slider.SetValueWithoutNotify(min);
        game.Step();

        // The bar runs from x 340 to 740: press at its start, drag to three quarters.
        game.Drag(new Vector2(340f, 960f), new Vector2(500f, 960f), new Vector2(640f, 960f));

        Assert.Equal(expected, slider.Value);
        Assert.Equal(expected, values[^1]);
        Assert.DoesNotContain(min, values);
        // The fill follows the stored value, not the pointer: with whole numbers, 8 of 10 gives an
        // anchor of 0.8 and a width of 320, though the pointer stopped at 300.
        Assert.Equal(new Vector2(slider.NormalizedValue, 1f), slider.FillRect!.AnchorMax);
        var drawnFill = game.Drawn("Fill").Single();
        Assert.Equal(400f * slider.NormalizedValue, drawnFill.Width, 0.01f);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_check_mark()
    {
        Toggle toggle = null!;
        var values = new List<bool>();
        using var game = TestScenes.Run(_ =>
        {
            Ui.Camera();
            var box = Ui.Image("Toggle", Ui.Canvas().Transform, Vector2.Zero, new Vector2(80f, 80f));
            var mark = Ui.Image("Check", box.Transform, Vector2.Zero, new Vector2(50f, 50f));
            toggle = box.GameObject.AddComponent<Toggle>(t => t.Checkmark = mark);
            toggle.OnValueChanged.AddListener(values.Add);
        });
        game.Step();
        Assert.Empty(game.Drawn("Check"));

        game.Click(Ui.Centre);
        Assert.Single(game.Drawn("Check"));
        // Switches it off silently, so the next click turns it on again and the list holds two
        // trues with no false between them.
        toggle.SetIsOnWithoutNotify(false);
        game.Click(Ui.Centre);

        Assert.Equal([true, true], values);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void Typing_into_a_focused_field_keeps_to_its_limit_and_backspace_and_enter_work()
    {
        InputField field = null!;
        var changes = new List<string>();
        var ended = new List<string>();
        using var game = TestScenes.Run(_ =>
        {
            Ui.Camera();
            var box = Ui.Image("Field", Ui.Canvas().Transform, Vector2.Zero, new Vector2(400f, 80f));
            var label = Ui.Stretch("Label", box.Transform).GameObject.AddComponent<Text>();
            var hint = Ui.Stretch("Hint", box.Transform).GameObject.AddComponent<Text>(t => t.Value = "Name...");
            field = box.GameObject.AddComponent<InputField>(f =>
            {
                f.TextComponent = label;
                f.Placeholder = hint;
                f.CharacterLimit = 5;
            });
            field.OnValueChanged.AddListener(changes.Add);
            field.OnEndEdit.AddListener(ended.Add);
        });
        // Typed before the field has focus, so the text stays empty and the hint remains on
        // screen.
        game.Type("ignored");
        game.Step();
        Assert.Equal("", field.Text);
        Assert.Equal(["Name..."], game.DrawnTexts());

        game.Click(Ui.Centre);
        // Eight characters against a limit of five: "Ação!" fits and "xyz" is dropped. The whole
        // burst raises one change event, as the list below shows.
        game.Type("Ação!xyz");
        game.Step();
        Assert.Equal("Ação!", field.Text);
        Assert.Contains(game.Drawn("Field caret"), c => c.Kind == DrawCommandKind.Shape);

        game.KeyDown(Key.Backspace);
        game.Step();
        // The newline character and the Enter key arrive in the same frame. Together they must end
        // the edit once and leave no line break in the text.
        game.Type("\n");
        game.KeyDown(Key.Enter);
        game.Step();
        // The edit is over, so this text must not reach the field.
        game.Type("more");
        game.Step();

        Assert.Equal("Ação", field.Text);
        Assert.Equal(["Ação!", "Ação"], changes);
        Assert.Equal(["Ação"], ended);
        Assert.False(field.IsFocused);
        // With text in the field only the label is drawn; the hint is gone.
        Assert.Equal(["Ação"], game.DrawnTexts());
    }

    [Fact]
    public void Clicking_elsewhere_ends_the_edit()
    {
        InputField field = null!;
        var ended = new List<string>();
        using var game = TestScenes.Run(_ =>
        {
            Ui.Camera();
            var box = Ui.Image("Field", Ui.Canvas().Transform, Vector2.Zero, new Vector2(400f, 80f));
            var label = Ui.Stretch("Label", box.Transform).GameObject.AddComponent<Text>();
            field = box.GameObject.AddComponent<InputField>(f => f.TextComponent = label);
            field.OnEndEdit.AddListener(ended.Add);
        });
        game.Click(Ui.Centre);
        game.Type("Bo");
        game.Step();
        // Well outside the field, which covers x 340 to 740 and y 920 to 1000. Losing focus this
        // way must report the text once, just as Enter does.
        game.Click(new Vector2(100f, 100f));

        Assert.Equal(["Bo"], ended);
        Assert.False(field.IsFocused);
    }
}
