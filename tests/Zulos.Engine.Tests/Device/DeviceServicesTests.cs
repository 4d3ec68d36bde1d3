using Zulos.Engine.Platform;
using System.Text.RegularExpressions;
using Zulos.Engine.Core;
using Zulos.Engine.Device;
using Zulos.Engine.Drawing;

namespace Zulos.Engine.Tests.Device;

public sealed class DeviceServicesTests
{
    [Theory]
    [InlineData("http://example.com/")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("https://x y")]
    [InlineData("https://example.com/\n--new-window")]
    [InlineData("/relative/page")]
    [InlineData("")]
    [InlineData("https://user:secret@example.com/")]
    [InlineData("-https://example.com/")]
    public void Anything_but_an_https_address_is_refused_with_a_log_line_and_starts_nothing(string url)
    {
        using var game = TestScenes.Run(_ => { });
        var device = DeviceServices.For(game.Game);
        var launched = 0;
        device.UrlLauncher = _ => launched++;

        Assert.False(device.OpenUrl(url));

        Assert.Equal(0, launched);
        var line = Assert.Single(game.LogLines, l => l.StartsWith("[warning] Refused to open '", StringComparison.Ordinal));
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void An_https_address_reaches_the_launcher_whole()
    {
        using var game = TestScenes.Run(_ => { });
        var device = DeviceServices.For(game.Game);
        Uri? launched = null;
        device.UrlLauncher = u => launched = u;

        Assert.True(device.OpenUrl("https://example.com/privacy?lang=en#top"));

        Assert.Equal("https://example.com/privacy?lang=en#top", launched!.AbsoluteUri);
    }

    [Fact]
    public void The_version_is_three_numbers_and_the_platform_is_none_unless_set()
    {
        using var game = TestScenes.Run(_ => { });
        var device = DeviceServices.For(game.Game);
        Assert.Matches(new Regex(@"^\d+\.\d+\.\d+$"), device.Version);
        Assert.Equal(MobilePlatform.None, device.Platform);

        using var ios = TestScenes.Run(_ => { });
        ios.Game.Settings.SetString(DeviceServices.PlatformSettingKey, "IOS");
        Assert.Equal(MobilePlatform.IOS, DeviceServices.For(ios.Game).Platform);
    }

    [Fact]
    public void A_screen_read_arrives_after_the_frame_is_drawn()
    {
        using var game = TestScenes.Run(_ => new GameObject("Camera").AddComponent<Camera>(c => c.BackgroundColor = new Color(1f, 0f, 0f)));
        byte[]? read = null;
        DeviceServices.For(game.Game).ReadScreenRect(10, 20, 4, 3, (w, h, rgba) => read = rgba);
        Assert.Null(read);

        game.Step();

        Assert.Equal(4 * 3 * 4, read!.Length);
        Assert.Equal([255, 0, 0, 255], read[..4]);
    }

    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f, 270f, 550f)]
    [InlineData(1280, 1024, 0.5333f, 352f, 0f, 640f, 586.7f)]
    public void A_window_view_puts_the_virtual_screen_fitted_and_centred_in_window_pixels(int width, int height, float scale, float offsetX, float offsetY, float x, float y)
    {
        var view = WindowView.Fitted(width, height);
        Assert.Equal(scale, view.Scale, 3);
        Assert.Equal((offsetX, offsetY), (MathF.Round(view.OffsetX), MathF.Round(view.OffsetY)));
        var point = view.FromScreen(new System.Numerics.Vector2(540f, 1100f));
        Assert.Equal(x, point.X, 0);
        Assert.Equal(y, point.Y, 0);
    }

    [Fact]
    public void Without_a_window_there_is_no_view_and_a_window_read_is_refused()
    {
        using var game = TestScenes.Run(_ => { });
        var device = DeviceServices.For(game.Game);
        Assert.Null(device.Window);
        Assert.Throws<NotSupportedException>(() => device.ReadWindowRect(0, 0, 4, 4, (_, _, _) => { }));

        game.Platform.SimulatedWindow = WindowView.Fitted(540, 960);
        byte[]? read = null;
        device.ReadWindowRect(0, 0, 4, 3, (w, h, rgba) => read = rgba);
        game.Step();
        Assert.Equal(4 * 3 * 4, read!.Length);
    }
}
