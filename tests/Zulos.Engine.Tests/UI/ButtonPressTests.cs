/*
 * Runs buttons in headless games and checks how they follow the pointer, tint their image and call
 * their listeners. Each test builds its scene in the callback given to TestScenes.Run, which hands
 * the button out through a captured local. The two pointer tests queue a press, move or release
 * and then Step, because they read the state and colour that the frame produced. The copy test
 * needs neither, since it invokes OnClick itself while the scene is being built.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;

namespace Zulos.Engine.Tests.UI;

public sealed class ButtonPressTests
{
    /// <summary>
    /// The square reaches 150 from its centre, so an offset of 100 stays on it and 400 leaves it.
    /// That makes clicks the expected pressed state before the release as well.
    /// </summary>
    [Theory]
    [InlineData(100f, true)]
    [InlineData(400f, false)]
    public void A_button_pressed_dragged_and_released_shows_the_press_while_over_it_and_clicks_once_at_the_release_over_it(float releaseAt, bool clicks)
    {
        var clickFrames = new List<int>();
        Button button = null!;
        using var game = TestScenes.Run(g =>
        {
            Ui.Camera();
            button = Ui.Image("Button", Ui.Canvas().Transform, Vector2.Zero, new Vector2(300f, 300f)).GameObject.AddComponent<Button>();
            button.OnClick.AddListener(() => clickFrames.Add(g.Time.FrameCount));
        });
        game.Step();

        game.Press(Ui.Centre);
        game.Step();
        Assert.True(button.IsPressed);

        // Past the drag threshold but still on the button: the press holds, nothing is clicked yet.
        game.MoveTo(Ui.Centre + new Vector2(40f, 0f));
        game.Step();
        Assert.True(button.IsPressed);
        // The image is white, so multiplying it by the press tint gives PressedColor itself.
        Assert.Equal(button.PressedColor, game.Drawn("Button").Single().Color);

        game.MoveTo(Ui.Centre + new Vector2(releaseAt, 0f));
        game.Step();
        Assert.Equal(clicks, button.IsPressed);
        Assert.Empty(clickFrames);

        game.Release();
        game.Step();
        Assert.False(button.IsPressed);
        // The listener stores the frame it ran in, so this proves both a single click and that it
        // came in the very step that handled the release.
        Assert.Equal(clicks ? [game.Frame] : [], clickFrames);
        // White fits both cases: at rest the face is untinted, and a hover mixes white with white.
        Assert.Equal(Color.White, game.Drawn("Button").Single().Color);
    }

    [Fact]
    public void A_button_is_lighter_hovered_darker_pressed_and_grey_when_not_interactable()
    {
        var face = new Color(0.5f, 0.2f, 0.8f);
        Button button = null!;
        using var game = TestScenes.Run(_ =>
        {
            Ui.Camera();
            button = Ui.Image("Button", Ui.Canvas().Transform, Vector2.Zero, new Vector2(300f, 300f), face).GameObject.AddComponent<Button>();
        });
        // Moves the pointer off the button first, so that the first colour read is the one at
        // rest.
        game.MoveTo(Ui.Centre + new Vector2(400f, 0f));
        game.Step();
        Color Drawn() => game.Drawn("Button").Single().Color;
        Assert.Equal(face, Drawn());

        game.MoveTo(Ui.Centre);
        game.Step();
        var hovered = Drawn();
        // Hover goes a fifth of the way to white in each channel: 0.5 + 0.2 × 0.5 = 0.6, 0.2 + 0.2
        // × 0.8 = 0.36, 0.8 + 0.2 × 0.2 = 0.84. Rounding absorbs float error.
        Assert.Equal((0.6f, 0.36f, 0.84f, 1f), (MathF.Round(hovered.R, 4), MathF.Round(hovered.G, 4), MathF.Round(hovered.B, 4), hovered.A));

        game.Press(Ui.Centre);
        game.Step();
        Assert.Equal(face * button.PressedColor, Drawn());

        game.Release();
        game.MoveTo(Ui.Centre + new Vector2(400f, 0f));
        game.Step();
        Assert.Equal(face, Drawn());

        button.Interactable = false;
        game.MoveTo(Ui.Centre);
        game.Step();
        Assert.Equal(face * button.DisabledColor, Drawn());
    }

    [Fact]
    public void Copies_of_a_button_keep_its_bound_listeners_and_each_click_their_own_added_ones()
    {
        var said = new List<string>();
        using var game = TestScenes.Run(g =>
        {
            var original = Ui.Image("Button", Ui.Canvas().Transform, Vector2.Zero, new Vector2(100f, 100f)).GameObject.AddComponent<Button>();
            original.OnClick.AddPersistentListener(() => said.Add("bound"));
            original.OnClick.AddListener(() => said.Add("original"));
            // Copies are taken once both listeners are in place, so the expected list shows that
            // "bound" travels with a copy while "original" stays behind.
            var a = GameObject.Instantiate(original.GameObject).GetComponent<Button>()!;
            var b = GameObject.Instantiate(original.GameObject).GetComponent<Button>()!;
            a.OnClick.AddListener(() => said.Add("a"));
            b.OnClick.AddListener(() => said.Add("b"));

            a.OnClick.Invoke();
            b.OnClick.Invoke();
            original.OnClick.Invoke();
        });

        Assert.Equal(["bound", "a", "bound", "b", "bound", "original"], said);
    }
}
