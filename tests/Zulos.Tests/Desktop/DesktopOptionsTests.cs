/*
 * Checks that DesktopOptions.Parse returns the options with an empty error for a good command
 * line, and null with a reason for a bad one.
 */
using Zulos.Desktop;

namespace Zulos.Tests.Desktop;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var options = DesktopOptions.Parse(
            ["--data-dir", "/tmp/z", "--scene", "Main", "--seconds", "2.5", "--screenshot", "out/shot.png", "--developer"],
            out var error)!;

        Assert.Equal("", error);
        Assert.Equal("/tmp/z", options.DataDir);
        Assert.Equal("Main", options.Scene);
        Assert.Equal(2.5, options.Seconds);
        Assert.Equal("out/shot.png", options.Screenshot);
        Assert.True(options.Developer);
        Assert.False(options.Headless);
        Assert.True(DesktopOptions.Parse(["--help"], out _)!.Help);
    }

    /// <summary>
    /// Covers unknown names, unusable numbers and missing values. "--data-dir --headless" is
    /// refused because an option is not taken as a folder name, and a screenshot cannot be combined
    /// with --headless.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seconds", "abc")]
    [InlineData("--seconds", "-1")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--seconds")]
    [InlineData("--scene")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    public void A_bad_command_line_is_refused_with_a_reason(params string[] args)
    {
        Assert.Null(DesktopOptions.Parse(args, out var error));
        Assert.NotEqual("", error);
    }
}
