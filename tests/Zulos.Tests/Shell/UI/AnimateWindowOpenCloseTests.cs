/*
 * Checks the pop-open and shrink-closed animation of a panel's windows, together with its sounds.
 * Panel builds the scene through SoundScene, so that the open and close sources exist, and hands
 * back the component. The tests then count frames against the animation length and read the
 * windows' scales, the panel's active flag and the sources' playing state.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.UI;
using Zulos.Shell.UI;
using Zulos.Tests.Shell.Audio;

namespace Zulos.Tests.Shell.UI;

public sealed class AnimateWindowOpenCloseTests
{
    /// <summary>
    /// The animation's length in seconds, despite the name: 0.5 is 30 frames at 60 a second, so a
    /// larger value makes a slower pop.
    /// </summary>
    private const float Speed = 0.5f;

    /// <summary>A panel with the component and two windows; with <paramref name="gap"/> a missing window sits between them.</summary>
    private static HeadlessGame Panel(out AnimateWindowOpenClose component, bool gap = false, bool windows = true)
    {
        AnimateWindowOpenClose? made = null;
        var game = SoundScene.Start(more: () =>
        {
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            var panel = UiScene.Element("Panel", canvas.Transform);
            var list = new List<GameObject>();
            if (windows)
            {
                list.Add(UiScene.Element("WindowA", panel.Transform));
                if (gap)
                {
                    // A plain object stands between the windows here instead of a UI element, and
                    // the component treats it as a missing window.
                    list.Add(new GameObject("NotAWindow"));
                }

                list.Add(UiScene.Element("WindowB", panel.Transform));
            }

            made = panel.AddComponent<AnimateWindowOpenClose>(a =>
            {
                a.windowToAnimate = list;
                a.speed = Speed;
            });
        });
        component = made!;
        return game;
    }

    private static float Scale(HeadlessGame game, string name) => game.Live(name).Transform.LocalScale.X;

    private static bool Sound(HeadlessGame game, string source) => game.Source("PlayAudio/" + source).IsPlaying;

    [Fact]
    public void Opening_pops_every_window_from_nothing_with_an_ease_out_cubic_and_plays_the_open_sound()
    {
        // The scene's first frame has run: the pop began when the panel was switched on, at time 0.
        using var game = Panel(out _);
        Assert.True(Sound(game, "OpenWindowSource"));
        // With the first frame already run, 14 more make 15 of 30, half the time. Ease-out cubic
        // gives 1 - (1 - 0.5)³ = 0.875 there, and 15 further frames end at full size.
        game.RunFrames(14);
        var half = 1f - MathF.Pow(0.5f, 3f);
        Assert.Equal(half, Scale(game, "WindowA"), 3);
        Assert.Equal(half, Scale(game, "WindowB"), 3);
        game.RunFrames(15);
        Assert.Equal(Vector3.One, game.Live("WindowB").Transform.LocalScale);
    }

    [Fact]
    public void Closing_shrinks_the_windows_and_keeps_the_panel_on_for_the_length_of_the_shrink()
    {
        using var game = Panel(out var component);
        // One second lets the half-second opening finish, so closing starts from full scale.
        game.RunFor(1);
        component.DisableObject();
        Assert.True(Sound(game, "CloseWindowSource"));

        // After 29 of 30 frames the windows are almost gone but the panel is still on; the 30th
        // frame switches it off.
        game.RunFrames(29);
        var panel = component.GameObject;
        Assert.True(panel.ActiveSelf);
        Assert.InRange(Scale(game, "WindowA"), 0f, 0.01f);
        game.Step();
        Assert.False(panel.ActiveSelf);

        // Shown again, it pops open again.
        panel.SetActive(true);
        Assert.Equal(0f, Scale(game, "WindowA"));
        game.RunFor(Speed);
        Assert.Equal(1f, Scale(game, "WindowA"));
    }

    [Fact]
    public void A_missing_window_ends_the_pass_there_without_sound_and_an_empty_list_closes_nothing()
    {
        using (var game = Panel(out var component, gap: true))
        {
            Assert.False(Sound(game, "OpenWindowSource"));
            // WindowB comes after the gap, so the pass never reaches it and it keeps its full
            // scale.
            Assert.Equal(1f, Scale(game, "WindowB"));
            Assert.Contains(game.LogLines, l => l.StartsWith("[warning] 'Panel' has a window to animate", StringComparison.Ordinal));

            component.DisableObject();
            game.RunFor(1);
            // Closing meets the same gap, and the panel therefore stays on without a close sound,
            // even after twice the animation length.
            Assert.True(component.GameObject.ActiveSelf);
            Assert.False(Sound(game, "CloseWindowSource"));
        }

        using (var game = Panel(out var component, windows: false))
        {
            component.DisableObject();
            game.RunFor(1);
            // With nothing to shrink, the panel is not switched off either.
            Assert.True(component.GameObject.ActiveSelf);
            Assert.False(Sound(game, "OpenWindowSource"));
        }
    }
}
