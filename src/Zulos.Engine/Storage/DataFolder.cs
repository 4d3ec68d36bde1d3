using System.Text;

namespace Zulos.Engine.Storage;

/// <summary>
/// The persistent data folder and the file operations the game performs in it. Paths are full paths.
/// Every write goes through a temporary file that is flushed to disk and then moved over the target,
/// so a crash at any instant leaves either the old or the new file whole.
/// </summary>
public sealed class DataFolder
{
    private static readonly UTF8Encoding utf8NoBom = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Creates the folder when it is missing.</summary>
    public DataFolder(string root)
    {
        ArgumentException.ThrowIfNullOrEmpty(root);
        Root = Path.GetFullPath(root);
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>"$XDG_DATA_HOME/Zulos", or "~/.local/share/Zulos" when that variable is unset, empty or not absolute.</summary>
    public static string DefaultRoot() =>
        DefaultRoot(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>Writes <paramref name="content"/> to <paramref name="path"/> all or nothing.</summary>
    public static void WriteAtomic(string path, byte[] content)
    {
        ArgumentNullException.ThrowIfNull(content);
        WriteAtomic(path, content, beforeReplace: null);
    }

    /// <summary>Writes <paramref name="content"/> as UTF-8 without a byte-order mark, all or nothing.</summary>
    public static void WriteAtomic(string path, string content)
    {
        ArgumentNullException.ThrowIfNull(content);
        WriteAtomic(path, utf8NoBom.GetBytes(content), beforeReplace: null);
    }

    public bool Exists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public string ReadText(string path) => File.ReadAllText(path, Encoding.UTF8);

    public void WriteText(string path, string text) => WriteAtomic(path, text);

    public byte[] ReadBytes(string path) => File.ReadAllBytes(path);

    public void WriteBytes(string path, byte[] bytes) => WriteAtomic(path, bytes);

    /// <summary>Copies a file; the target is replaced in one step, never left half-written.</summary>
    public void Copy(string from, string to, bool overwrite)
    {
        if (!overwrite && File.Exists(to))
        {
            throw new IOException($"The file '{to}' already exists.");
        }
        using var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.Read);
        string temporary = to + ".tmp";
        WriteTemporary(temporary, stream => source.CopyTo(stream));
        ReplaceWithTemporary(temporary, to, overwrite);
    }

    public void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);

    /// <summary>Deletes a file; a missing file is not an error.</summary>
    public void Delete(string path) => File.Delete(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    internal static string DefaultRoot(string? dataHome, string home)
    {
        // A relative value is not valid for this variable and would put the data wherever the game was started.
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
        {
            return Path.Combine(dataHome, "Zulos");
        }
        return Path.Combine(home, ".local", "share", "Zulos");
    }

    /// <summary>The atomic write, with a call between the flushed temporary file and the move (for tests).</summary>
    internal static void WriteAtomic(string path, ReadOnlyMemory<byte> content, Action? beforeReplace)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string temporary = path + ".tmp";
        WriteTemporary(temporary, stream => stream.Write(content.Span));
        beforeReplace?.Invoke();
        ReplaceWithTemporary(temporary, path, overwrite: true);
    }

    private static void WriteTemporary(string temporary, Action<FileStream> fill)
    {
        try
        {
            using var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None);
            fill(stream);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void ReplaceWithTemporary(string temporary, string path, bool overwrite)
    {
        try
        {
            File.Move(temporary, path, overwrite);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless: the next write replaces it.
        }
    }
}
