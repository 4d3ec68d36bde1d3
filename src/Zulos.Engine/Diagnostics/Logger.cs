namespace Zulos.Engine.Diagnostics;

/// <summary>
/// The game's one log: each entry is one line "[info] ", "[warning] " or "[error] " plus its text,
/// written to the echo writer and to the log file, flushed at once so a crash keeps every line.
/// </summary>
public sealed class Logger : IDisposable
{
    /// <summary>How many of the latest lines <see cref="Lines"/> keeps.</summary>
    public const int KeptLineCount = 10_000;

    private readonly object gate = new();
    private TextWriter? echo;
    private readonly Queue<string> kept = new();
    private readonly HashSet<string> onceKeys = new(StringComparer.Ordinal);
    private StreamWriter? file;

    /// <param name="logFilePath">The log file; an existing one is kept as "log.prev.txt" beside it. Null logs to the echo only.</param>
    /// <param name="echo">Where every line is echoed (standard error on the desktop), or null.</param>
    public Logger(string? logFilePath, TextWriter? echo)
    {
        this.echo = echo;
        if (logFilePath is not null)
        {
            file = OpenLogFile(logFilePath);
        }
    }

    /// <summary>The latest lines, oldest first (a copy).</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
            {
                return kept.ToArray();
            }
        }
    }

    public void Info(string text) => Write("[info] ", text);

    public void Warning(string text) => Write("[warning] ", text);

    public void Error(string text) => Write("[error] ", text);

    /// <summary>Logs a warning only the first time <paramref name="key"/> is given, for fallbacks that would repeat.</summary>
    public void WarnOnce(string key, string text)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (!onceKeys.Add(key))
            {
                return;
            }
        }
        Warning(text);
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private StreamWriter? OpenLogFile(string path)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
                if (File.Exists(path))
                {
                    KeepPreviousLog(path, Path.Combine(folder, "log.prev.txt"));
                }
            }
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Warning($"Log file {path} cannot be opened ({e.Message}); logging without a file.");
            return null;
        }
    }

    private void KeepPreviousLog(string path, string previousPath)
    {
        try
        {
            File.Move(path, previousPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The new log still starts afresh; only the copy of the last run is missing.
            Warning($"Previous log could not be kept as {previousPath} ({e.Message}).");
        }
    }

    private void Write(string prefix, string? text)
    {
        string line = prefix + text;
        string? failure = null;
        lock (gate)
        {
            kept.Enqueue(line);
            if (kept.Count > KeptLineCount)
            {
                kept.Dequeue();
            }
            Echo(line);
            try
            {
                file?.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // A full or vanished disk must not stop the game: carry on without the file.
                failure = e.Message;
                DropFile();
            }
        }
        if (failure is not null)
        {
            Warning($"Log file can no longer be written ({failure}); logging without a file.");
        }
    }

    // Standard error may be closed or full; the game and the log file go on without the echo.
    private void Echo(string line)
    {
        if (echo is null)
        {
            return;
        }
        try
        {
            echo.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException or NotSupportedException)
        {
            echo = null;
            try
            {
                file?.WriteLine($"[warning] Standard error can no longer be written ({e.Message}); the log goes on in this file only.");
            }
            catch (Exception again) when (again is IOException or ObjectDisposedException)
            {
                // The file's own failure is met at the next line.
            }
        }
    }

    private void DropFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // Disposing flushes again, which fails the same way; the file is dropped regardless.
        }
        file = null;
    }
}
