/*
 * Checks how AnimatePattern moves the UV rectangle of a RawImage over time. Pattern builds a
 * canvas with one image and the component set as asked, and the tests then run frames and read the
 * image's UvRect.
 */
using System.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Engine.UI;
using Zulos.Shell.UI;
using static Zulos.Shell.UI.AnimatePattern;

namespace Zulos.Tests.Shell.UI;

public sealed class AnimatePatternTests
{
    private static HeadlessGame Pattern(float speed, bool scrollX, bool scrollY, xDirection h, yDirection v, out RawImage image)
    {
        // A lambda cannot capture an out parameter, so the image goes through this local and is
        // copied out once the scene is built.
        RawImage? made = null;
        var game = UiScene.Start(canvas =>
        {
            var go = UiScene.Element("Pattern", canvas);
            made = go.AddComponent<RawImage>(r => r.UvRect = new RectangleF(0f, 0f, 2f, 3f));
            go.AddComponent<AnimatePattern>(p =>
            {
                p.speed = speed;
                p.scrollX = scrollX;
                p.scrollY = scrollY;
                p.horizontalDirection = h;
                p.verticalDirection = v;
            });
        });
        image = made!;
        return game;
    }

    [Theory]
    [InlineData(true, false, xDirection.Left, yDirection.Up, 2f, 0f)]
    [InlineData(true, false, xDirection.Right, yDirection.Up, -2f, 0f)]
    [InlineData(false, true, xDirection.Right, yDirection.Up, 0f, 2f)]
    [InlineData(false, true, xDirection.Left, yDirection.Down, 0f, -2f)]
    [InlineData(true, true, xDirection.Right, yDirection.Down, -2f, -2f)]
    public void The_pattern_scrolls_by_speed_times_time_on_the_axes_asked_for(bool scrollX, bool scrollY, xDirection h, yDirection v, float x, float y)
    {
        // At speed 2 for one second the offset is 2: positive for Left and Up, negative for Right
        // and Down. An axis that is not switched on stays at 0 whatever its direction says.
        using var game = Pattern(2f, scrollX, scrollY, h, v, out var image);
        game.RunFor(1);
        Assert.Equal(x, image.UvRect.X, 3);
        Assert.Equal(y, image.UvRect.Y, 3);
        Assert.Equal((2f, 3f), (image.UvRect.Width, image.UvRect.Height));
    }

    [Fact]
    public void At_speed_one_scrolling_right_it_reaches_minus_360_after_360_seconds_and_starts_again_from_0()
    {
        using var game = Pattern(1f, true, false, xDirection.Right, yDirection.Up, out var image);
        game.RunFor(359.5);
        Assert.InRange(image.UvRect.X, -359.6f, -359.4f);

        // X is near -359.5 here, so only the jump back to 0 can satisfy the condition, and it must
        // come within a second. The final range allows about one frame of new scrolling, 1/60 or
        // 0.017.
        game.RunUntil(() => image.UvRect.X > -1f, maxFrames: 60);
        Assert.InRange(game.Game.Time.Elapsed, 359.9, 360.1);
        Assert.InRange(image.UvRect.X, -0.02f, 0f);
    }
}
