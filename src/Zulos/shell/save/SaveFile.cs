using System.Text;
using System.Text.Json;
using Zulos.Engine.Core;
using Zulos.Engine.Diagnostics;
using Zulos.Engine.Json;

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

    private static readonly UTF8Encoding utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The "SaveGame" folder.</summary>
    public readonly string tempPath;
    /// <summary>The save file.</summary>
    public readonly string path;
    /// <summary>The temporary file a save is written to first.</summary>
    public readonly string tempSavePath;

    // Taken at creation so that a write made away from the game thread still reaches the log.
    private readonly Logger? log = Game.CurrentOrNull?.Logger;

    /// <summary>Creates the folder inside <paramref name="persistentDataPath"/> when it is missing.</summary>
    public SaveFile(string persistentDataPath)
    {
        tempPath = Path.Combine(persistentDataPath, SAVE_FOLDER);
        tempSavePath = Path.Combine(tempPath, TEMP_SAVE_NAME);
        path = Path.Combine(tempPath, SAVE_NAME);
        Directory.CreateDirectory(tempPath);
    }

    /// <summary>Called between the flushed temporary file and the move over the save file (for tests).</summary>
    internal Action? BeforeReplace { get; set; }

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
        return true;
    }

    /// <summary>Reads a whole save record; null, with what is wrong, when the file is missing, cut short or of another shape.</summary>
    public static Save? Read(string path, out string problem)
    {
        string text;
        try
        {
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e is FileNotFoundException or DirectoryNotFoundException ? "the file does not exist" : e.Message;
            return null;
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
        if (!File.Exists(tempSavePath))
        {
            return;
        }
        if (Read(tempSavePath, out string tempProblem) is null)
        {
            TryDelete(tempSavePath);
            log?.Warning($"The temporary save {tempSavePath} was cut short ({tempProblem}); it was deleted and {path} is kept.");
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
