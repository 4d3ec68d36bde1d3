/*
 * Checks the timeline of the ScreenTransition curtain, counted in frames at 60 per second from the
 * call to EnableScreenTransition. In a normal run the panel slides in until 1.5 s, its content
 * fades in until 2.2 s, onTransitionOpen is raised, the panel slides out from 4.5 s and everything
 * is reset at 6 s. The tests use CurtainScene to build the curtain and to run to exact frames,
 * then read its state, the raised events, the draw commands and the clicks that get through.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Engine.UI;
using Zulos.Scenes;
using Zulos.Shell;
using static Zulos.Tests.Shell.Curtain.CurtainScene;

namespace Zulos.Tests.Shell.Curtain;

public sealed class ScreenTransitionTests
{
    private const string Sheet = "ScreenTransitionWindow";
    /// <summary>
    /// The middle of the 1080 × 1920 screen, where the button of WindowBelow lies.
    /// </summary>
    private static readonly Vector2 Centre = new(540f, 960f);

    [Fact]
    public void A_run_covers_the_screen_at_2_2_s_slides_out_at_4_5_s_and_rests_off_screen_from_6_s()
    {
        using var game = Start(out var curtain);
        // A stray offset set before the run: the final check on the resting position shows that
        // nothing of it is kept, neither in X nor in Y.
        curtain.screenTransitionWindowRect.AnchoredPosition = new Vector2(123f, -45f);
        var covered = new List<(int Frame, float Alpha, float X)>();
        curtain.onTransitionOpen += (sender, _) =>
        {
            Assert.Same(curtain, sender);
            covered.Add((game.Frame, curtain.ContentAlpha(), curtain.PanelX()));
        };

        var start = game.Frame;
        curtain.EnableScreenTransition();
        Assert.True(curtain.doAnimation);
        Assert.True(curtain.blockadeObject.ActiveSelf);
        Assert.True(curtain.screenTransitionWindow.ActiveSelf);

        // The slide-in takes 90 frames. At frame 89 the panel is still to the right of its place,
        // at frame 90 it is exactly at zero, and the content stays hidden until then.
        game.RunTo(start + FramesOf(1.5) - 1);
        Assert.True(curtain.PanelX() > 0f);
        Assert.Equal(0f, curtain.ContentAlpha());
        game.Step();
        Assert.Equal(0f, curtain.PanelX());

        // The fade runs from frame 90 to 132. One frame before its end a linear fade would stand
        // at 41/42, about 0.976, which lies within the range.
        game.RunTo(start + FramesOf(2.2) - 1);
        Assert.Empty(covered);
        Assert.InRange(curtain.ContentAlpha(), 0.9f, 0.99f);
        game.Step();
        // The event comes once, at frame 132, and its listeners already see the content at full
        // alpha and the panel in place.
        Assert.Equal([(start + FramesOf(2.2), 1f, 0f)], covered);

        // At frame 270 the panel still covers the screen; the first movement shows at frame 271.
        game.RunTo(start + FramesOf(4.5));
        Assert.Equal(0f, curtain.PanelX());
        game.Step();
        Assert.True(curtain.PanelX() < 0f);

        // The blocking object stays active up to frame 359 and is released at frame 360 together
        // with the panel and the run flag.
        game.RunTo(start + FramesOf(6) - 1);
        Assert.True(curtain.doAnimation);
        Assert.True(curtain.blockadeObject.ActiveSelf);
        game.Step();
        Assert.False(curtain.doAnimation);
        Assert.False(curtain.blockadeObject.ActiveSelf);
        Assert.False(curtain.screenTransitionWindow.ActiveSelf);
        Assert.Equal(0f, curtain.ContentAlpha());

        // The slide-out ends in the same frame as the run: it must not move the panel after the reset.
        game.RunFor(1);
        Assert.Equal(new Vector2(ScreenTransition.REST_X, 0f), curtain.screenTransitionWindowRect.AnchoredPosition);
        Assert.Single(covered);
    }

    [Fact]
    public void While_the_screen_is_covered_the_sheet_fills_it_over_every_window_with_its_content_fully_shown()
    {
        using var game = Start(out var curtain, () => WindowBelow());
        game.Step();
        Assert.Empty(game.Drawn(Sheet));
        Assert.NotEmpty(game.Drawn("Window"));

        var start = game.Frame;
        curtain.EnableScreenTransition();
        // 0.75 s is halfway through the slide-in, so the left edge of the sheet lies inside the
        // screen and the content is not drawn yet.
        game.RunTo(start + FramesOf(0.75));
        var sliding = Assert.Single(game.Drawn(Sheet));
        Assert.InRange(sliding.X, 1f, 1079f);
        Assert.Empty(game.Drawn("Mascot"));

        game.RunTo(start + FramesOf(2.2));
        var commands = game.Game.Drawing.List.Commands;
        var sheet = Assert.Single(game.Drawn(Sheet));
        Assert.Equal(CurtainArt.SheetName, sheet.Texture!.Name);
        // The sheet may reach beyond the screen on any side, but no edge may lie inside it.
        Assert.True(sheet.X <= 0f && sheet.Y <= 0f && sheet.X + sheet.Width >= 1080f && sheet.Y + sheet.Height >= 1920f, $"The sheet covers only {sheet.X}, {sheet.Y}, {sheet.Width} × {sheet.Height}.");
        Assert.Equal(Canvas.OverlayLayer, sheet.Layer);
        Assert.Equal(1f, sheet.Color.A);

        // Only the curtain's own content is drawn after the sheet, each picture on the screen and opaque.
        var after = commands.Skip(commands.ToList().IndexOf(sheet) + 1).ToList();
        // This has to be checked apart, because Assert.All passes on an empty list.
        Assert.Contains(after, c => c.Source == "Mascot");
        Assert.All(after, c =>
        {
            Assert.Contains(c.Source, (string[])["Mascot", "Star", "Heart"]);
            Assert.Equal(1f, c.Color.A);
            Assert.InRange(c.X, 0f, 1080f - c.Width);
            Assert.InRange(c.Y, 0f, 1920f - c.Height);
        });
    }

    /// <summary>
    /// The covered moment at 2.2 s divides the rows. A listener added at 1.0 or 2.1 s is called by
    /// the run in progress; one added at 2.3 or 3.0 s has missed the event and waits for the next
    /// run.
    /// </summary>
    [Theory]
    [InlineData(1.0, true)]
    [InlineData(2.1, true)]
    [InlineData(2.3, false)]
    [InlineData(3.0, false)]
    public void A_request_during_a_run_starts_nothing_and_is_served_by_that_run_or_the_next(double secondsIn, bool servedByThisRun)
    {
        using var game = Start(out var curtain);
        var calls = new List<(string Who, int Frame)>();
        void First(object? sender, EventArgs e)
        {
            // Each listener removes itself on its first call, so a later run can only add an entry
            // for a request that has not been served.
            curtain.onTransitionOpen -= First;
            calls.Add(("first", game.Frame));
        }

        void Second(object? sender, EventArgs e)
        {
            curtain.onTransitionOpen -= Second;
            calls.Add(("second", game.Frame));
        }

        var start = game.Frame;
        curtain.onTransitionOpen += First;
        curtain.EnableScreenTransition();
        game.RunTo(start + FramesOf(secondsIn));
        curtain.onTransitionOpen += Second;
        curtain.EnableScreenTransition();

        game.RunTo(start + FramesOf(6));
        // The run ends 6 s after the first request whatever the time of the second, so a request
        // in between neither restarts nor extends it.
        Assert.False(curtain.doAnimation);
        var coveredAt = start + FramesOf(2.2);
        if (servedByThisRun)
        {
            Assert.Equal([("first", coveredAt), ("second", coveredAt)], calls);
            return;
        }

        Assert.Equal([("first", coveredAt)], calls);
        var next = game.Frame + 30;
        // The gap of 30 frames puts the new run at a start of its own, and the second listener is
        // expected 132 frames after that.
        game.RunTo(next);
        curtain.EnableScreenTransition();
        game.RunTo(next + FramesOf(6));
        Assert.Equal([("first", coveredAt), ("second", next + FramesOf(2.2))], calls);
    }

    [Fact]
    public void In_instant_mode_every_request_announces_inside_the_call_and_nothing_moves()
    {
        using var game = Start(out var curtain);
        curtain.testing = true;
        var calls = 0;
        curtain.onTransitionOpen += (_, _) => calls++;

        curtain.EnableScreenTransition();
        Assert.Equal(1, calls);
        curtain.EnableScreenTransition();
        Assert.Equal(2, calls);
        Assert.False(curtain.doAnimation);
        Assert.False(curtain.screenTransitionWindow.ActiveSelf);
        Assert.False(curtain.blockadeObject.ActiveSelf);

        // Three seconds reach past the usual covered moment, so an announcement that was only
        // delayed would raise the count here.
        game.RunFor(3);
        Assert.Equal(2, calls);
        Assert.Empty(game.Drawn(Sheet));
        Assert.Equal(ScreenTransition.REST_X, curtain.PanelX());

        // Instant mode does not look at a run in progress: it still answers at once, and the run keeps its own moment.
        curtain.testing = false;
        var start = game.Frame;
        curtain.EnableScreenTransition();
        game.RunFor(0.5);
        curtain.testing = true;
        curtain.EnableScreenTransition();
        // The third call comes from instant mode inside the request. The fourth comes later from
        // the run that was already on, at its own 2.2 s.
        Assert.Equal(3, calls);
        Assert.True(curtain.doAnimation);
        game.RunTo(start + FramesOf(2.2));
        Assert.Equal(4, calls);
    }

    [Fact]
    public void A_fade_longer_than_the_hold_is_overtaken_by_the_slide_out_and_announces_when_it_completes()
    {
        using var game = Start(out var curtain);
        // The fade starts at 1.5 s and now ends at 6.5 s, which is after the slide-out begins at
        // 4.5 s and after the run ends at 6 s.
        curtain.fadeDuration = 5f;
        var covered = new List<int>();
        curtain.onTransitionOpen += (_, _) => covered.Add(game.Frame);

        var start = game.Frame;
        curtain.EnableScreenTransition();
        game.RunTo(start + FramesOf(4.5) + 1);
        Assert.True(curtain.PanelX() < 0f);
        Assert.True(curtain.ContentAlpha() < 1f);

        game.RunTo(start + FramesOf(6));
        Assert.False(curtain.doAnimation);
        Assert.Empty(covered);
        // The fade outlives the run: doAnimation is already false, yet the event is still raised
        // at frame 390, when the fade completes.
        game.RunTo(start + FramesOf(6.5));
        Assert.Equal([start + FramesOf(6.5)], covered);
    }

    [Fact]
    public void Touches_do_not_reach_the_windows_below_while_a_run_is_on()
    {
        var clicks = 0;
        using var game = Start(out var curtain, () => WindowBelow().OnClick.AddListener(() => clicks++));
        game.Click(Centre);
        Assert.Equal(1, clicks);

        var start = game.Frame;
        curtain.EnableScreenTransition();
        game.Click(Centre);
        game.RunTo(start + FramesOf(2.2));
        game.Click(Centre);
        // This touch starts two frames before the run ends and is still blocked, while the one
        // after it reaches the button.
        game.RunTo(start + FramesOf(6) - 2);
        game.Click(Centre);
        Assert.Equal(1, clicks);

        game.Click(Centre);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void The_first_curtain_built_is_the_instance()
    {
        ScreenTransition? second = null;
        // The extra action runs after the scene's own curtain has been built, so this is the later
        // of the two, and Instance stays with the earlier one.
        using var game = Start(out var first, () => second = CurtainObjects.Build());
        Assert.Same(first, ScreenTransition.Instance);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void The_house_scene_has_the_curtain_and_it_covers_the_loading_screen()
    {
        // Uses the game's real scene list in place of the small test scene, to cover the curtain
        // as MainScene places it.
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name);
        game.Step();
        var curtain = ScreenTransition.Instance;
        Assert.NotNull(curtain);
        Assert.Equal("ScreenTransition", curtain.GameObject.Name);

        var start = game.Frame;
        curtain.EnableScreenTransition();
        game.RunTo(start + FramesOf(2.2));
        var sprites = game.DrawnSprites().ToList();
        var loadingCard = sprites.IndexOf(InterfaceArt.LoadingCard().Name);
        // The position in the list is the drawing order, so the card has to come before the sheet.
        // The lower bound of 0 also fails the test when the card is not drawn at all, since
        // IndexOf then gives -1.
        Assert.InRange(loadingCard, 0, sprites.IndexOf(Sheet) - 1);
    }

    /// <summary>A window on an overlay canvas of its own, below the curtain's, with a button over the middle of the screen.</summary>
    private static Button WindowBelow()
    {
        var canvas = GameObject.CreateUI("Windows").AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.ScreenSpaceOverlay;
            c.SortingOrder = 500;
        });
        // The name of this object is the source that Drawn("Window") looks for.
        var rect = GameObject.CreateUI("Window", canvas.Transform).RectTransform!;
        rect.SizeDelta = new Vector2(600f, 400f);
        rect.GameObject.AddComponent<Image>(i => i.Color = Palette.Mint);
        return rect.GameObject.AddComponent<Button>();
    }
}
