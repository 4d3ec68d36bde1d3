/*
 * Turns the program's arguments into one options object, or into null and an error that the caller
 * prints with the usage text before it exits. Parse walks the arguments once; an option that needs
 * a value takes the following argument through a local function that moves the loop's own index
 * on. Only the form of a value is judged here: whether a scene or a replay script exists is found
 * out by the code that uses the options.
 */
using System.Globalization;

namespace Zulos.Desktop;

/// <summary>The program's command line.</summary>
public sealed class DesktopOptions
{
    /// <summary>
    /// Printed for --help and after a bad argument. The list is kept by hand in step with the
    /// switch in Parse.
    /// </summary>
    public const string Usage = """
        Usage: dotnet run --project src/Zulos.Desktop -- [options]

        Options:
          --data-dir DIR        keep the save, the settings and the log in DIR
                                (default: $XDG_DATA_HOME/Zulos, else ~/.local/share/Zulos)
          --scene NAME|INDEX    start in that scene instead of the first one
          --seconds S           quit cleanly after S seconds
          --headless            no window and no sound; every frame is 1/60 s
          --screenshot FILE     with a window: write a PNG of the last frame at quit
          --input FILE          play a replay script of timed input (headless or in the window);
                                without --seconds the run ends a second after its last event
          --developer           show the developer tools
          --help                show this text
        """;

    public string? DataDir { get; private set; }

    public string? Scene { get; private set; }

    /// <summary>
    /// Null when not given; the program then runs for the replay's length plus one second, or sets
    /// no limit if there is no replay.
    /// </summary>
    public double? Seconds { get; private set; }

    public bool Headless { get; private set; }

    public string? Screenshot { get; private set; }

    /// <summary>A replay script of timed input to play.</summary>
    public string? Input { get; private set; }

    public bool Developer { get; private set; }

    public bool Help { get; private set; }

    /// <summary>Reads the arguments; returns null and an error on a bad one.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        var options = new DesktopOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Value()
            {
                // A following argument with two leading dashes counts as the next option, so
                // "--scene --headless" is a missing value. A single dash passes: "--seconds -5"
                // reaches the number check and is refused there.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return null;
                }

                // Steps the loop past the value, which would otherwise be read again as an option.
                return args[++i];
            }

            switch (arg)
            {
                case "--help":
                case "-h":
                    // Parsing goes on, so a bad argument after --help still gives an error.
                    options.Help = true;
                    break;
                case "--headless":
                    options.Headless = true;
                    break;
                case "--developer":
                    options.Developer = true;
                    break;
                case "--data-dir":
                    options.DataDir = Value();
                    if (string.IsNullOrWhiteSpace(options.DataDir))
                    {
                        error = "--data-dir needs a folder.";
                        return null;
                    }

                    break;
                case "--scene":
                    options.Scene = Value();
                    if (string.IsNullOrWhiteSpace(options.Scene))
                    {
                        error = "--scene needs a scene name or build index.";
                        return null;
                    }

                    break;
                case "--seconds":
                    var text = Value();
                    // A missing value is null and fails to parse like bad text. The invariant
                    // culture reads 0.5 alike under every locale. "NaN" does parse and is not <=
                    // 0, so it takes the finite check to refuse it.
                    if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds) || seconds <= 0)
                    {
                        error = $"--seconds needs a positive number of seconds, not '{text}'.";
                        return null;
                    }

                    options.Seconds = seconds;
                    break;
                case "--input":
                    options.Input = Value();
                    if (string.IsNullOrWhiteSpace(options.Input))
                    {
                        error = "--input needs a replay script.";
                        return null;
                    }

                    break;
                case "--screenshot":
                    options.Screenshot = Value();
                    if (string.IsNullOrWhiteSpace(options.Screenshot))
                    {
                        error = "--screenshot needs a file name.";
                        return null;
                    }

                    break;
                // Options are matched whole and by case, so "--seconds=5" ends here.
                default:
                    error = $"Unknown option '{arg}'.";
                    return null;
            }
        }

        // Checked after the loop, so the order of the two options does not matter.
        if (options.Headless && options.Screenshot is not null)
        {
            error = "--screenshot needs a window; it cannot be used with --headless.";
            return null;
        }

        return options;
    }
}
