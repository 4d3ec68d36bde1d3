/*
 * Renames sprite files in two passes over one folder, the first for side 1 and the second for side
 * 2. Each pass lists the folder, works out a new name for each file, checks that it stays in the
 * folder and then moves the file. Nothing is logged here: results and expected failures are
 * gathered as notes, which RenameFilesInFolder writes to the log after its background task ends.
 */
using System.Text.RegularExpressions;

namespace Zulos.Shell.UI;

/// <summary>
/// Moves the shirt marker of exported sprite names behind the side ("x_right_1_shirt" becomes "x_shirt_right_1"),
/// only ever renaming files within the one folder.
/// </summary>
internal static partial class SpriteFileRenamer
{
    /// <summary>Runs both passes over the folder and gives the log lines of what it did.</summary>
    public static List<RenameNote> Run(string folder)
    {
        var notes = new List<RenameNote>();
        string root;
        try
        {
            root = Path.GetFullPath(folder);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            notes.Add(new RenameNote(true, $"Cannot rename sprites in '{folder}': {e.Message}"));
            return notes;
        }

        if (!Directory.Exists(root))
        {
            notes.Add(new RenameNote(true, $"Cannot rename sprites in '{root}': the folder does not exist."));
            return notes;
        }

        Pass(root, FirstSide(), "_right_1_shirt", "_shirt_right_1", notes);
        // Lists the folder afresh, so it sees the names the first pass left, and it runs even if
        // that pass could not list the files.
        Pass(root, SecondSide(), "_right_2_shirt", "_shirt_right_2", notes);
        return notes;
    }

    private static void Pass(string root, Regex pattern, string marker, string replacement, List<RenameNote> notes)
    {
        string[] files;
        try
        {
            files = Directory.GetFiles(root);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            notes.Add(new RenameNote(true, $"Cannot list the sprites in '{root}': {e.Message}"));
            return;
        }

        foreach (var file in files)
        {
            var name = Path.GetFileName(file);
            var match = pattern.Match(name);
            // The lazy group needs at least one character before the marker; without a match the
            // prefix is empty and the marker alone is replaced.
            var prefix = match.Success ? match.Groups[1].Value : "";
            // For "red_right_1_shirt.png" the prefix is "red", which gives
            // "red_shirt_right_1.png". That result no longer holds the marker, so a later run
            // skips it.
            var newName = name.Replace(prefix + marker, prefix + replacement, StringComparison.Ordinal);
            if (newName == name)
            {
                continue;
            }

            if (!StaysInFolder(root, newName))
            {
                notes.Add(new RenameNote(true, $"Not renaming '{name}': '{newName}' would leave the folder."));
                continue;
            }

            try
            {
                // A file already bearing the new name makes the move throw an IOException, so it
                // is kept, a warning is noted and the loop goes on.
                File.Move(Path.Combine(root, name), Path.Combine(root, newName), overwrite: false);
                notes.Add(new RenameNote(false, $"Renamed '{name}' to '{newName}'"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                notes.Add(new RenameNote(true, $"Could not rename '{name}' to '{newName}': {e.Message}"));
            }
        }
    }

    /// <summary>A plain name of a file right inside the folder: no separators, no "." or "..".</summary>
    private static bool StaysInFolder(string root, string name)
    {
        if (name.Length == 0 || name is "." or ".." || name.IndexOfAny(['/', '\\']) >= 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            return false;
        }

        var target = Path.GetFullPath(Path.Combine(root, name));
        // GetDirectoryName gives no trailing separator, so the root's is trimmed before the exact,
        // case-sensitive comparison.
        return string.Equals(Path.GetDirectoryName(target), Path.TrimEndingDirectorySeparator(root), StringComparison.Ordinal);
    }

    [GeneratedRegex("(.+?)_right_1_shirt", RegexOptions.CultureInvariant)]
    private static partial Regex FirstSide();

    [GeneratedRegex("(.+?)_right_2_shirt", RegexOptions.CultureInvariant)]
    private static partial Regex SecondSide();
}
