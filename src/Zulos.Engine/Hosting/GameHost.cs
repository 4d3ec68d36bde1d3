using Zulos.Engine.Core;

namespace Zulos.Engine.Hosting;

/// <summary>The game loop: frames until the player quits, the window closes or the time is up.</summary>
public static class GameHost
{
    /// <summary>Runs the game; returns the exit status.</summary>
    public static int Run(Game game, double? seconds = null, string? screenshotPath = null, Action? afterFirstFrame = null)
    {
        while (!game.QuitRequested)
        {
            game.Step();
            if (afterFirstFrame is not null)
            {
                afterFirstFrame();
                afterFirstFrame = null;
            }

            if (seconds is { } limit && game.Time.RealElapsed + 1e-9 >= limit)
            {
                break;
            }
        }

        if (screenshotPath is not null)
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(screenshotPath));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            game.Platform.SaveScreenshot(game.Drawing.List, screenshotPath);
            game.Logger.Info($"Screenshot written: {screenshotPath}");
        }

        return 0;
    }
}
