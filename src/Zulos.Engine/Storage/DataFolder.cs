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

    /// <summary>
    /// "$XDG_DATA_HOME/Zulos", or "~/.local/share/Zulos" when that variable is unset, empty or not absolute; null when
    /// no absolute home folder is known either.
    /// </summary>
    public static string? DefaultRoot() =>
        DefaultRoot(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), HomeFolder(Environment.GetEnvironmentVariable("HOME"), UserDatabaseHome));

    /// <summary>
    /// Makes the folder (and the folders above it) when missing; false, with the reason, when it cannot be made or is
    /// not a folder. Nothing in the way is touched.
    /// </summary>
    public static bool TryPrepare(string root, out string problem)
    {
        try
        {
            string full = Path.GetFullPath(root);
            if (File.Exists(full))
            {
                problem = "a file of that name is in the way";
                return false;
            }
            Directory.CreateDirectory(full);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Moves a file (or a folder) that does not read aside, untouched, to "NAME.damaged", or "NAME.damaged.2", ".3"…
    /// when taken. The name it got, or null with the reason it could not be moved.
    /// </summary>
    public static string? MoveAside(string path, out string error)
    {
        for (int number = 1; ; number++)
        {
            string target = number == 1 ? path + ".damaged" : $"{path}.damaged.{number}";
            if (Path.Exists(target))
            {
                continue;
            }
            try
            {
                if (Directory.Exists(path))
                {
                    Directory.Move(path, target);
                }
                else
                {
                    File.Move(path, target, overwrite: false);
                }
                error = "";
                return target;
            }
            catch (IOException) when (Path.Exists(target))
            {
                // Taken in the meantime: try the next name.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = e.Message;
                return null;
            }
        }
    }

    /// <summary>The home folder: <paramref name="home"/> when it is an absolute path, else the user database's, else null.</summary>
    internal static string? HomeFolder(string? home, Func<string?> userDatabase)
    {
        if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home))
        {
            return home;
        }
        string? fromDatabase = userDatabase();
        return !string.IsNullOrEmpty(fromDatabase) && Path.IsPathRooted(fromDatabase) ? fromDatabase : null;
    }

    // .NET asks the user database for the home folder when HOME is unset, so it is unset for that one question.
    internal static string? UserDatabaseHome()
    {
        string? home = Environment.GetEnvironmentVariable("HOME");
        try
        {
            Environment.SetEnvironmentVariable("HOME", null);
            return Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }
        finally
        {
            Environment.SetEnvironmentVariable("HOME", home);
        }
    }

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

    internal static string? DefaultRoot(string? dataHome, string? home)
    {
        // A relative value is not valid for these variables and would put the data wherever the game was started.
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
        {
            return Path.Combine(dataHome, "Zulos");
        }
        return !string.IsNullOrEmpty(home) && Path.IsPathRooted(home) ? Path.Combine(home, ".local", "share", "Zulos") : null;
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
