using System.Globalization;
using System.Numerics;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;

namespace Zulos.Tests.Talk;

/// <summary>
/// Plays a replay script on a headless game: one event a line, "T tap|down|move|up X Y" or "T key NAME", T in
/// seconds since the start, X and Y in pixels of the 1080 × 1920 screen from its top-left; "#" starts a comment.
/// Between events the pointer glides to the next point, a move every frame, as a mouse does.
/// </summary>
internal static class ChatReplay
{
    public static string Read(string name, [System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        File.ReadAllText(Path.Combine(Path.GetDirectoryName(here)!, name));

    public static void Play(HeadlessGame game, string script, Action? everyFrame = null)
    {
        var lineNumber = 0;
        foreach (var raw in script.Split('\n'))
        {
            lineNumber++;
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0)
            {
                continue;
            }

            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var at = double.Parse(parts[0], CultureInfo.InvariantCulture);
            var frame = (int)Math.Round(at / HeadlessGame.FrameSeconds);
            if (parts[1] == "key")
            {
                RunTo(game, frame, null, everyFrame);
                game.KeyDown(Enum.Parse<Key>(parts[2], ignoreCase: true));
                game.Step();
                continue;
            }

            var point = new Vector2(float.Parse(parts[2], CultureInfo.InvariantCulture), 1920f - float.Parse(parts[3], CultureInfo.InvariantCulture));
            RunTo(game, frame, point, everyFrame);
            switch (parts[1])
            {
                case "down":
                    game.Press(point);
                    game.Step();
                    break;
                case "up":
                    game.Release();
                    game.Step();
                    break;
                case "move":
                    game.Step();
                    break;
                case "tap":
                    game.Press(point);
                    game.Step();
                    game.Release();
                    game.Step();
                    break;
                default:
                    throw new FormatException($"line {lineNumber}: '{parts[1]}' is not an event");
            }
        }
    }

    /// <summary>Runs the frames before <paramref name="frame"/>, gliding the pointer to the point on the way.</summary>
    private static void RunTo(HeadlessGame game, int frame, Vector2? point, Action? everyFrame)
    {
        var from = game.Platform.Pointer;
        var frames = frame - game.Frame;
        for (var i = 1; i <= frames; i++)
        {
            if (point is { } to)
            {
                game.MoveTo(Vector2.Lerp(from, to, (float)i / frames));
            }

            game.Step();
            everyFrame?.Invoke();
        }

        if (point is { } end)
        {
            game.MoveTo(end);
        }
    }
}
