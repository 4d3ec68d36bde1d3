using System.Collections;
using Zulos.Engine.Core;
using Zulos.Engine.Diagnostics;
using Zulos.Engine.Timing;

namespace Zulos.Shell;

/// <summary>
/// Keeps the game in the save file: restores it 1.5 s after the main scene starts, announces that the game is ready,
/// and from then on saves every 5 s of game time. The text is built on the game thread and written in the
/// background, so a save never stalls a frame. A save file that cannot be read is never written over in that run.
/// </summary>
public sealed partial class SaveHandler : Component
{
    public const float LOAD_DELAY = 1.5f;
    public const float TIME_BETWEEN_SAVES = 5f;
    public const float SAVE_DELAY = 0.5f;

    // How long the save path is warmed up after the game is ready: most of the second the loading overlay stays up.
    private const float WARM_UP_SECONDS = LoadingScreen.TIME_TO_CLOSE_SCREEN * 0.75f;

    public string path = "";
    public string tempSavePath = "";
    public string tempPath = "";
    public string saveName = SaveFile.SAVE_NAME;
    public string tempSaveName = SaveFile.TEMP_SAVE_NAME;
    public bool gameLoaded;
    public bool tamagosLoaded;
    public float timeToSave;

    /// <summary>The game is ready: the saved game has been restored, or there was none.</summary>
    public event EventHandler? onGameLoadedEvent;

    /// <summary>A save has been written.</summary>
    public event EventHandler? onGameSaveEvent;

    public Save? loadedSave;
    public bool isSaveUpdatedToRooms;

    /// <summary>The save file or its folder could not be read; the text names the file and what is wrong with it.</summary>
    public event EventHandler<string>? onGameLoadFailed;

    /// <summary>A save could not be written; the text says why. The next autosave tries again.</summary>
    public event EventHandler<string>? onGameSaveFailed;

    internal SaveFile saveFile = null!;

    // Set when the save file did not read: from then on nothing in this run writes over it.
    private string? loadFailure;
    private System.Threading.Tasks.Task<bool>? pendingWrite;
    private System.Threading.Tasks.Task? warmingUp;

    /// <summary>How many save records this run has built (for tests: which save an announcement is about).</summary>
    internal int SavesBuilt { get; private set; }

    /// <summary>The number of the last save announced, counted as <see cref="SavesBuilt"/> counts them.</summary>
    internal int LastSaveAnnounced { get; private set; }

    /// <summary>The parts of an autosave's work on the game thread, each in a frame of its own.</summary>
    internal enum SaveWork
    {
        /// <summary>The timer's frame: the routine starts and waits.</summary>
        Start,
        /// <summary>The record is built and its lists copied; the write starts.</summary>
        Build,
        /// <summary>The write is done: the log line and the time the hours away count from.</summary>
        Completion,
        /// <summary>The next frame: <see cref="onGameSaveEvent"/> and its handlers.</summary>
        Announcement,
    }

    /// <summary>Told as each part of an autosave's game-thread work begins (true) and ends (false) (for the benchmark).</summary>
    internal Action<SaveWork, bool>? WorkProbe { get; set; }


    /// <summary>A save is being written in the background.</summary>
    internal bool IsWriting => pendingWrite is not null;

    /// <summary>Blocks until the write in flight has reached the disk (tests, so that disk time costs no frames).</summary>
    internal void WaitForWrite(int milliseconds)
    {
        try
        {
            pendingWrite?.Wait(milliseconds);
        }
        catch (AggregateException)
        {
            // The routine reports the failure when it next runs.
        }
    }

    /// <summary>Blocks until the save path's warm-up behind the loading overlay is done (tests).</summary>
    internal void WaitForWarmUp(int milliseconds) => warmingUp?.Wait(milliseconds);

    protected override void OnCreate()
    {
        saveFile = new SaveFile(Game.PersistentDataPath);
        tempPath = saveFile.tempPath;
        tempSavePath = saveFile.tempSavePath;
        path = saveFile.path;
    }

    protected override void OnStart() => LoadGame();

    protected override void OnUpdate()
    {
        if (!gameLoaded || !tamagosLoaded || loadFailure is not null)
        {
            return;
        }

        timeToSave += Time.DeltaTime;
        if (timeToSave >= TIME_BETWEEN_SAVES)
        {
            timeToSave = 0f;
            SaveGame();
        }
    }

    public void SaveGame()
    {
        if (loadFailure is not null)
        {
            Log.Warning($"Nothing is saved: {loadFailure}");
            return;
        }

        WorkProbe?.Invoke(SaveWork.Start, true);
        StartRoutine(SaveData());
        WorkProbe?.Invoke(SaveWork.Start, false);
    }

    public void LoadGame() => StartRoutine(LoadData());

    public IEnumerator LoadData()
    {
        yield return new WaitForSecondsRealtime(LOAD_DELAY);
        // A write still running would look like an unfinished save to the recovery below.
        while (pendingWrite is not null)
        {
            yield return null;
        }

        if (saveFile.EnsureFolder() is { } folderProblem)
        {
            FailLoad($"The save folder {tempPath} cannot be used ({folderProblem}); nothing is loaded or saved in this run.");
            yield break;
        }

        saveFile.RecoverInterruptedSave();
        if (!Path.Exists(path))
        {
            tamagosLoaded = true;
            Log.Warning("Save file does not exists");
            AdoptFreshResidents();
        }
        else
        {
            var save = SaveFile.Read(path, out var problem);
            if (save is null)
            {
                FailLoad($"The save file {path} cannot be read ({problem}); it is kept untouched and nothing is saved in this run.");
                yield break;
            }

            Restore(save);
            Log.Info("Loaded the save!");
        }

        StartRoutine(WarmUpSaving());
        onGameLoadedEvent?.Invoke(this, EventArgs.Empty);
        gameLoaded = true;
        yield return null;
    }

    public IEnumerator SaveData()
    {
        yield return new WaitForSecondsRealtime(SAVE_DELAY);
        // One write at a time; a save that waited is built from the state after the earlier one.
        while (pendingWrite is not null)
        {
            yield return null;
        }

        if (loadFailure is not null)
        {
            yield break;
        }

        // The game thread only builds the record and copies its lists; the text is made with the write.
        WorkProbe?.Invoke(SaveWork.Build, true);
        var save = BuildSave();
        var number = ++SavesBuilt;
        var written = save.Snapshot();
        var file = saveFile;
        var write = System.Threading.Tasks.Task.Run(() => file.Write(SaveFile.ToBytes(written)));
        pendingWrite = write;
        WorkProbe?.Invoke(SaveWork.Build, false);
        do
        {
            yield return null;
        }
        while (!write.IsCompleted);

        WorkProbe?.Invoke(SaveWork.Completion, true);
        pendingWrite = null;
        if (!write.IsCompletedSuccessfully)
        {
            var reason = write.Exception?.GetBaseException().Message ?? "the write was stopped";
            Log.Error($"The game could not be saved to {path} ({reason}).");
            onGameSaveFailed?.Invoke(this, reason);
            yield break;
        }

        if (!write.Result)
        {
            // The file has said what went wrong; the next autosave tries again.
            onGameSaveFailed?.Invoke(this, "the disk refused the save");
            yield break;
        }

        loadedSave = save;
        Log.Info("GAME SAVED!");
        // The hours away count from the last save.
        TimeBetweenPlay.instance?.StoreSaveTime();
        WorkProbe?.Invoke(SaveWork.Completion, false);
        yield return null;
        WorkProbe?.Invoke(SaveWork.Announcement, true);
        LastSaveAnnounced = number;
        onGameSaveEvent?.Invoke(this, EventArgs.Empty);
        WorkProbe?.Invoke(SaveWork.Announcement, false);
    }

    /// <summary>
    /// Builds a save once and turns it into text in the background, then drops it, while the loading overlay is
    /// still up: the first use of that path costs far more than the later ones, and no autosave should pay it. The
    /// same worker compiles the autosave's routine, its completion and the handlers of <see cref="onGameSaveEvent"/>,
    /// and runs the settings' code for each kind of value on a scratch store, so the first autosave's frames compile
    /// nothing. Then, while the overlay shows, the record is built once a frame and dropped: the runtime compiles the
    /// code that runs often a second time, optimised, and the first autosave should run that code as the later ones do.
    /// Last, before the overlay closes, the garbage of the load is collected. Nothing is written, and neither the save
    /// nor the settings change.
    /// </summary>
    private IEnumerator WarmUpSaving()
    {
        var record = BuildSave().Snapshot();
        var settings = Game.Settings;
        var handlers = onGameSaveEvent;
        warmingUp = System.Threading.Tasks.Task.Run(() =>
        {
            _ = SaveFile.ToBytes(record);
            CodeWarmUp.Prepare(typeof(SaveHandler), typeof(TimeBetweenPlay));
            CodeWarmUp.PrepareHandlers(handlers);
            settings.WarmUp();
            // The engine steps a routine through its interface, which compiles the steps again at their first call:
            // so the autosave's routine takes its first step, a wait that changes nothing, and is dropped.
            var routine = SaveData();
            _ = routine.MoveNext() ? routine.Current : null;
        });

        for (var shown = 0f; shown < WARM_UP_SECONDS; shown += Time.UnscaledDeltaTime)
        {
            yield return null;
            _ = BuildSave().Snapshot();
        }

        // The first collection after a load moves everything the load made and still holds, tens of milliseconds of
        // it; made here, the overlay hides it, and no frame of play (the first autosave's build, which allocates, most
        // likely) pays it.
        GC.Collect();
    }

    private void FailLoad(string message)
    {
        loadFailure = message;
        Log.Error(loadFailure);
        onGameLoadFailed?.Invoke(this, loadFailure);
    }
}
