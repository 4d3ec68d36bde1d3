/*
 * Starts Zulos.Desktop.dll from the test output folder under dotnet and gives back its exit code
 * with the whole text of both output streams.
 */
using System.Diagnostics;

namespace Zulos.Tests.Desktop;

/// <summary>Runs the built program as a player would start it, with its own environment, and collects what it said.</summary>
internal static class ProgramRun
{
    public static (int Status, string Out, string Error) Run(IReadOnlyList<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Zulos.Desktop.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true };
        start.ArgumentList.Add(program);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            // A null value takes away a variable the child would inherit from the test process;
            // any other value adds or replaces one.
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        using var process = Process.Start(start)!;
        // A program that reads its input meets the end at once instead of waiting.
        process.StandardInput.Close();
        // Both streams are drained while the program runs, since a full pipe would block it until
        // the wait below gives up.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The program did not end within two minutes.");
        }

        return (process.ExitCode, output.Result, error.Result);
    }
}
