using Zulos.Engine.Diagnostics;
using Zulos.Engine.Tests.Storage;

namespace Zulos.Engine.Tests.Diagnostics;

public sealed class LoggerTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void EachEntryIsOnePrefixedLineInMemoryEchoAndFile()
    {
        var echo = new StringWriter();
        string path = folder.File("log.txt");
        using var log = new Logger(path, echo);

        log.Info("GAME SAVED!");
        log.Warning("two\nlines");
        log.Error("boom");

        string[] expected = ["[info] GAME SAVED!", "[warning] two\nlines", "[error] boom"];
        Assert.Equal(expected, log.Lines);
        Assert.Equal(string.Join(Environment.NewLine, expected) + Environment.NewLine, echo.ToString());
        // Already on disk while the logger is still open: a crash keeps the lines.
        Assert.Equal(echo.ToString(), ReadShared(path));
    }

    [Theory]
    [InlineData("closed")]
    [InlineData("full")]
    public void AClosedOrFullStandardErrorNeverStopsTheLogAndTheFileGoesOn(string echoState)
    {
        TextWriter echo = echoState == "closed"
            ? new StringWriter()
            : new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write)) { AutoFlush = true };
        if (echoState == "closed")
        {
            echo.Dispose();
        }

        string path = folder.File("log.txt");
        using (var log = new Logger(path, echo))
        {
            log.Info("one");
            log.Error("two");
        }

        string[] lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("[warning] Standard error can no longer be written", lines[0], StringComparison.Ordinal);
        Assert.Equal(["[info] one", "[error] two"], lines[1..]);
    }

    [Fact]
    public void StartKeepsThePreviousLogAndStartsAfresh()
    {
        string path = folder.File("log.txt");
        File.WriteAllText(folder.File("log.prev.txt"), "older run\n");
        File.WriteAllText(path, "last run\n");

        using var log = new Logger(path, echo: null);
        log.Info("this run");

        Assert.Equal("last run\n", File.ReadAllText(folder.File("log.prev.txt")));
        Assert.Equal("[info] this run" + Environment.NewLine, ReadShared(path));
    }

    [Fact]
    public void LogFileThatCannotBeOpenedFallsBackToEchoAndSaysSoOnce()
    {
        // The log path is taken by a folder, so no file can be opened there.
        string path = folder.File("log.txt");
        Directory.CreateDirectory(path);
        var echo = new StringWriter();

        using var log = new Logger(path, echo);
        log.Info("still logging");
        log.Info("and again");

        Assert.Equal(3, log.Lines.Count);
        Assert.StartsWith("[warning] Log file " + path, log.Lines[0], StringComparison.Ordinal);
        Assert.Contains("[info] and again", echo.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void WarnOnceWarnsOnlyTheFirstTimeForEachKey()
    {
        using var log = new Logger(null, null);

        log.WarnOnce("audio", "No audio device: running silent.");
        log.WarnOnce("audio", "No audio device: running silent.");
        log.WarnOnce("font", "No font: using the built-in one.");

        Assert.Equal(["[warning] No audio device: running silent.", "[warning] No font: using the built-in one."], log.Lines);
    }

    [Fact]
    public void KeepsOnlyTheLatestLinesInMemory()
    {
        using var log = new Logger(null, null);

        for (int i = 0; i < Logger.KeptLineCount + 5; i++)
        {
            log.Info(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(Logger.KeptLineCount, log.Lines.Count);
        Assert.Equal("[info] 5", log.Lines[0]);
        Assert.Equal($"[info] {Logger.KeptLineCount + 4}", log.Lines[^1]);
    }

    [Fact]
    public void LinesFromSeveralThreadsStayWhole()
    {
        string path = folder.File("log.txt");
        using var log = new Logger(path, echo: null);

        Parallel.For(0, 8, thread =>
        {
            for (int i = 0; i < 200; i++)
            {
                log.Info($"thread {thread} line {i}");
            }
        });

        string[] lines = ReadShared(path).Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(1600, lines.Length);
        Assert.All(lines, line => Assert.Matches(@"^\[info\] thread \d line \d+$", line));
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
