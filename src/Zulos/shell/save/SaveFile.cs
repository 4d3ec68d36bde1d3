using System.Text;
using System.Text.Json;
using Zulos.Engine.Core;
using Zulos.Engine.Diagnostics;
using Zulos.Engine.Json;
using Zulos.Engine.Storage;

namespace Zulos.Shell;

/// <summary>
/// The save file and its temporary file in the "SaveGame" folder. A save goes to the temporary file, is flushed to
/// disk and then moved over the save file in one step, so the save file is always one whole save.
/// </summary>
public sealed class SaveFile
{
    public const string SAVE_FOLDER = "SaveGame";
    public const string SAVE_NAME = "savegame.save";
    public const string TEMP_SAVE_NAME = "temp.save";
    public const string PREVIOUS_SAVE_NAME = "savegame.prev.save";

    private static readonly UTF8Encoding utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The "SaveGame" folder.</summary>
    public readonly string tempPath;
    /// <summary>The save file.</summary>
    public readonly string path;
    /// <summary>The temporary file a save is written to first.</summary>
    public readonly string tempSavePath;
    /// <summary>The save as it was before this run first wrote over it, kept so a damage that reads as valid can be undone by hand.</summary>
    public readonly string previousSavePath;

    // Taken at creation so that a write made away from the game thread still reaches the log.
    private readonly Logger? log = Game.CurrentOrNull?.Logger;

    /// <summary>Creates the folder inside <paramref name="persistentDataPath"/> when it is missing; never throws (see <see cref="FolderProblem"/>).</summary>
    public SaveFile(string persistentDataPath)
    {
        tempPath = Path.Combine(persistentDataPath, SAVE_FOLDER);
        tempSavePath = Path.Combine(tempPath, TEMP_SAVE_NAME);
        path = Path.Combine(tempPath, SAVE_NAME);
        previousSavePath = Path.Combine(tempPath, PREVIOUS_SAVE_NAME);
        FolderProblem = EnsureFolder();
    }

    /// <summary>Why the save folder could not be made when this was created; null when it is there.</summary>
    public string? FolderProblem { get; private set; }

    /// <summary>Called between the flushed temporary file and the move over the save file (for tests).</summary>
    internal Action? BeforeReplace { get; set; }

    /// <summary>How many times the save folder has been flushed after a save moved into it (for tests).</summary>
    internal int FolderFlushes { get; private set; }

    // Set once the save as loaded has been kept aside; later saves of the run only replace their own.
    private bool previousKept;

    /// <summary>Makes the save folder when it is missing; null when it is there, else why it cannot be made.</summary>
    public string? EnsureFolder()
    {
        try
        {
            Directory.CreateDirectory(tempPath);
            FolderProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            FolderProblem = File.Exists(tempPath) ? $"a file named {SAVE_FOLDER} stands where the folder goes ({e.Message})" : e.Message;
        }

        return FolderProblem;
    }

    /// <summary>The save's text as it is written, UTF-8 without a byte-order mark.</summary>
    public static byte[] ToBytes(Save save) => utf8NoBom.GetBytes(JsonRecords.Serialize(save));

    /// <summary>Writes the save; false, with an error in the log, when the disk refused (the last save stays whole).</summary>
    public bool Write(Save save) => Write(ToBytes(save));

    /// <summary>
    /// Writes a save's bytes (<see cref="ToBytes"/>); safe away from the game thread, one write at a time. False,
    /// with an error in the log, when the disk refused (the last save stays whole).
    /// </summary>
    public bool Write(byte[] content)
    {
        try
        {
            Directory.CreateDirectory(tempPath);
            KeepPrevious();
            WriteTemporary(content);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(tempSavePath);
            log?.Error($"The game could not be saved to {tempSavePath} ({e.Message}); {path} is unchanged.");
            return false;
        }
        BeforeReplace?.Invoke();
        try
        {
            File.Move(tempSavePath, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file is whole: the next start puts it in place.
            log?.Error($"The save {tempSavePath} could not be moved over {path} ({e.Message}); it is kept for the next start.");
            return false;
        }

        // The move is only lasting once the folder's own entry has reached the disk.
        if (!FolderFlush.Flush(tempPath))
        {
            log?.Warning($"The save folder {tempPath} could not be flushed to disk; a power cut now could bring back the older save.");
        }

        FolderFlushes++;
        return true;
    }

    /// <summary>Whether the text holds every member that the game writes, so that it is a whole save and not a lucky part of one.</summary>
    public static string? MissingMember(string text) => JsonRecords.FirstMissingMember<Save>(text);

    /// <summary>Reads a whole save record; null, with what is wrong, when the file is missing, cut short or of another shape.</summary>
    public static Save? Read(string path, out string problem)
    {
        if (Directory.Exists(path))
        {
            problem = "a folder stands where the file goes";
            return null;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e is FileNotFoundException or DirectoryNotFoundException ? "the file does not exist" : e.Message;
            return null;
        }

        // Strictly: a byte that is not UTF-8 or a member written twice makes the file unreadable, not lucky.
        if (bytes.Length > 0 && StrictJson.Decode(bytes, out problem) is null)
        {
            return null;
        }

        var text = utf8NoBom.GetString(bytes);
        if (text.Length > 0 && text[0] == '\uFEFF')
        {
            text = text[1..];
        }
        // The reader takes a bare null as an empty record; a save file must hold the object itself.
        if (!text.AsSpan().TrimStart().StartsWith("{"))
        {
            problem = text.Length == 0 ? "the file is empty" : "the file does not hold a JSON object";
            return null;
        }
        try
        {
            problem = "";
            return JsonRecords.Deserialize<Save>(text);
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>
    /// Deals with a temporary file left by a save that did not finish: a whole one replaces the save file, one that was
    /// cut short is deleted. A save file that exists but does not read is never touched.
    /// </summary>
    public void RecoverInterruptedSave()
    {
        if (!Path.Exists(tempSavePath))
        {
            return;
        }
        if (Read(tempSavePath, out string tempProblem) is null || Incomplete(tempSavePath, out tempProblem))
        {
            MoveTemporaryAside(tempProblem);
            return;
        }
        if (File.Exists(path) && Read(path, out string saveProblem) is null)
        {
            log?.Error($"The save file {path} cannot be read ({saveProblem}); it is left as it is, and so is the whole temporary save {tempSavePath} beside it.");
            return;
        }
        try
        {
            File.Move(tempSavePath, path, overwrite: true);
            log?.Info($"The save left in {tempSavePath} by an unfinished save replaced {path}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Error($"The whole temporary save {tempSavePath} could not be moved over {path} ({e.Message}); both are kept.");
        }
    }

    private static bool Incomplete(string file, out string problem)
    {
        var missing = MissingMember(File.ReadAllText(file, Encoding.UTF8));
        problem = missing is null ? "" : $"it lacks \"{missing}\"";
        return missing is not null;
    }

    // Not an interrupted write of this game: kept aside for a look by hand, and the save stays.
    private void MoveTemporaryAside(string problem)
    {
        var target = DataFolder.MoveAside(tempSavePath, out var error);
        log?.Warning(target is not null
            ? $"The temporary save {tempSavePath} is not a whole save ({problem}); it was moved to {target} and {path} is kept."
            : $"The temporary save {tempSavePath} is not a whole save ({problem}) and could not be moved aside ({error}); {path} is kept.");
    }

    // Before this run first writes over the save it found, that save is kept beside it (replacing an older copy).
    private void KeepPrevious()
    {
        if (previousKept)
        {
            return;
        }

        previousKept = true;
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            DataFolder.WriteAtomic(previousSavePath, File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"The save {path} could not be kept as {previousSavePath} before this run's first save ({e.Message}).");
        }
    }

    private void WriteTemporary(byte[] content)
    {
        using var stream = new FileStream(tempSavePath, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    private void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"The temporary save {file} could not be deleted ({e.Message}).");
        }
    }
}
