using Zulos.Engine.Diagnostics;

namespace Zulos.Engine.Storage;

/// <summary>
/// The key/value settings (ints, floats, strings) kept in one JSON file. Changes live in memory and are
/// written in the background at most once a second (<see cref="Tick"/>) and at quit (<see cref="Flush"/>),
/// always atomically. A key holds one kind of value: setting it as another kind replaces it, and reading it
/// as a kind it does not hold gives the default. Use it from the game thread.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    /// <summary>The shortest real time between two writes, in seconds.</summary>
    public const double WriteIntervalSeconds = 1.0;

    private readonly string filePath;
    private readonly Logger log;
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private bool dirty;
    // False when the file on disk could not be read or moved aside: writing would replace it with less.
    private bool writable = true;
    private double lastWriteTime = double.NegativeInfinity;
    private Task<bool>? pendingWrite;
    // Only touched by the one write running at a time, so a failing disk is reported once, not every second.
    private bool lastWriteFailed;

    /// <summary>Loads <paramref name="filePath"/> when it exists; a damaged file is moved aside and the store starts empty.</summary>
    public SettingsStore(string filePath, Logger log)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ArgumentNullException.ThrowIfNull(log);
        this.filePath = Path.GetFullPath(filePath);
        this.log = log;
        Load();
    }

    // A scratch store of no file, which never writes (for the warm-up).
    private SettingsStore(Logger log)
    {
        filePath = "";
        this.log = log;
        writable = false;
    }

    /// <summary>Called between the flushed temporary file and the move over the settings file (for tests).</summary>
    internal Action? BeforeReplace { get; set; }

    public int GetInt(string key, int defaultValue = 0) => ints.GetValueOrDefault(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => floats.GetValueOrDefault(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => strings.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value) => Store(ints, key, value, (a, b) => a == b);

    // Compared by bits so that a change from 0 to -0 is kept and NaN does not count as a change every time.
    public void SetFloat(string key, float value) =>
        Store(floats, key, value, (a, b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b));

    public void SetString(string key, string value) => Store(strings, key, value ?? "", string.Equals);

    /// <summary>Whether the key holds a value of any kind.</summary>
    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (ints.Remove(key) | floats.Remove(key) | strings.Remove(key))
        {
            dirty = true;
        }
    }

    public void DeleteAll()
    {
        if (ints.Count + floats.Count + strings.Count > 0)
        {
            dirty = true;
        }
        ints.Clear();
        floats.Clear();
        strings.Clear();
    }

    /// <summary>Asks for a write at the next tick that may write.</summary>
    public void Save() => dirty = true;

    /// <summary>
    /// Called each frame with the real time in seconds. Starts a background write when there are changes and the last
    /// write began at least <see cref="WriteIntervalSeconds"/> ago; never waits, and never runs two writes at once.
    /// </summary>
    public void Tick(double realTimeSeconds)
    {
        if (pendingWrite is not null)
        {
            if (!pendingWrite.IsCompleted)
            {
                return;
            }
            CollectPendingWrite();
        }
        double sinceLastWrite = realTimeSeconds - lastWriteTime;
        if (!dirty || !writable || (sinceLastWrite >= 0 && sinceLastWrite < WriteIntervalSeconds))
        {
            return;
        }
        lastWriteTime = realTimeSeconds;
        StartWrite();
    }

    // Kept apart from Tick so that the closure is only allocated when a write starts.
    private void StartWrite()
    {
        byte[] snapshot = SettingsFile.Write(ints, floats, strings);
        dirty = false;
        pendingWrite = Task.Run(() => WriteFile(snapshot));
    }

    /// <summary>Writes the changes now and waits for any background write (at quit).</summary>
    public void Flush()
    {
        WaitForPendingWrite();
        if (!dirty || !writable)
        {
            return;
        }
        byte[] snapshot = SettingsFile.Write(ints, floats, strings);
        dirty = false;
        if (!WriteFile(snapshot))
        {
            dirty = true;
        }
    }

    public void Dispose() => Flush();

    /// <summary>
    /// Runs the store's code once for every kind of value on a scratch store with no file, and makes the text of its
    /// values, then drops it: the first float set in play and the first write that holds one then compile nothing on
    /// the game thread. Touches neither this store nor its file; safe from any thread.
    /// </summary>
    public void WarmUp()
    {
        var scratch = new SettingsStore(log);
        // The first pass adds each key, the second changes it.
        for (var i = 0; i < 2; i++)
        {
            scratch.SetInt("int", scratch.GetInt("int") + 1);
            scratch.SetFloat("float", scratch.GetFloat("float") + 1f);
            scratch.SetString("string", scratch.GetString("string") + "a");
        }

        // A key that changes kind.
        scratch.SetFloat("kind", 1f);
        scratch.SetInt("kind", 1);
        scratch.SetString("kind", "1");
        scratch.DeleteKey(scratch.HasKey("kind") ? "kind" : "");
        _ = SettingsFile.Write(scratch.ints, scratch.floats, scratch.strings);
    }

    /// <summary>Waits for a background write without starting one.</summary>
    internal void WaitForPendingWrite()
    {
        if (pendingWrite is not null)
        {
            pendingWrite.Wait();
            CollectPendingWrite();
        }
    }

    private void Store<T>(Dictionary<string, T> kind, string key, T value, Func<T, T, bool> same)
    {
        ArgumentNullException.ThrowIfNull(key);
        bool otherKindRemoved = (!ReferenceEquals(kind, ints) && ints.Remove(key))
            | (!ReferenceEquals(kind, floats) && floats.Remove(key))
            | (!ReferenceEquals(kind, strings) && strings.Remove(key));
        if (otherKindRemoved || !kind.TryGetValue(key, out T? old) || !same(old, value))
        {
            kind[key] = value;
            dirty = true;
        }
    }

    private void CollectPendingWrite()
    {
        if (!pendingWrite!.Result)
        {
            // Keep the changes for a later try.
            dirty = true;
        }
        pendingWrite = null;
    }

    private bool WriteFile(byte[] content)
    {
        try
        {
            string? folder = Path.GetDirectoryName(filePath);
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
            DataFolder.WriteAtomic(filePath, content, BeforeReplace);
            lastWriteFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!lastWriteFailed)
            {
                log.Error($"Settings could not be written to {filePath} ({e.Message}); will try again.");
            }
            lastWriteFailed = true;
            return false;
        }
    }

    private void Load()
    {
        byte[] bytes;
        if (Directory.Exists(filePath))
        {
            MoveAside("a folder stands where the file goes");
            return;
        }
        try
        {
            if (!File.Exists(filePath))
            {
                return;
            }
            bytes = File.ReadAllBytes(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be read whole goes the damaged file's way.
            MoveAside($"it cannot be read: {e.Message}");
            return;
        }
        string? problem = SettingsFile.TryRead(bytes, ints, floats, strings);
        if (problem is not null)
        {
            ints.Clear();
            floats.Clear();
            strings.Clear();
            MoveAside(problem);
        }
    }

    private void MoveAside(string problem)
    {
        string? target = DataFolder.MoveAside(filePath, out string error);
        if (target is not null)
        {
            log.Error($"Settings file {filePath} is damaged ({problem}); it was moved to {target} and settings start empty.");
            return;
        }
        writable = false;
        log.Error($"Settings file {filePath} is damaged ({problem}) and could not be moved aside ({error}); settings start empty and are not saved in this run.");
    }
}
