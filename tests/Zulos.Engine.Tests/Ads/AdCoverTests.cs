/*
 * Checks that a rewarded advertisement covers the game's interface both in drawing and in input.
 * The scene holds a camera and a 1080 by 1920 button that counts its clicks. The test clicks the
 * centre, then the close button, then the centre again, and reads the draw list in between.
 */
using System.Numerics;
using Zulos.Engine.Ads;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Tests.UI;
using Zulos.Engine.UI;

namespace Zulos.Engine.Tests.Ads;

public sealed class AdCoverTests
{
    [Fact]
    public void A_shown_advertisement_draws_over_the_interface_and_takes_every_press_but_its_close_button_closes_it()
    {
        var clicks = 0;
        using var game = TestScenes.Run(_ =>
        {
            Ui.Camera();

            // A whole-screen interface with a button at the top right, where the advertisement's close button lies too.
            var canvas = Ui.Canvas("Game interface", order: 500);
            Ui.Image("Screen", canvas.Transform, Vector2.Zero, new Vector2(1080f, 1920f)).GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        });
        var ads = AdNetwork.For(game.Game);
        var closed = 0;
        // Showing from inside the loaded callback makes one second of running enough to load and
        // show.
        ads.LoadRewarded(() => ads.ShowRewarded(onClosed: () => closed++));
        game.RunFor(1);
        Assert.True(ads.IsShowing);

        game.Click(Ui.Centre);
        Assert.Equal(0, clicks);
        var commands = game.Game.Drawing.List.Commands.ToList();
        var card = commands.FindIndex(c => c.Source == "Card");
        var screen = commands.FindIndex(c => c.Source == "Screen");
        Assert.True(card > screen, "the advertisement is drawn under the interface");

        game.Click(new Vector2(970f, 1790f));
        Assert.Equal(1, closed);
        // The interface button lies under this point too, so a count of zero proves the closing
        // press did not pass through.
        Assert.Equal(0, clicks);
        game.Click(Ui.Centre);
        Assert.Equal(1, clicks);
    }
}
