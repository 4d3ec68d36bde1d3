using Zulos.Engine.Hosting;
using Zulos.Engine.Json;
using Zulos.House;
using Zulos.Scenes;
using Zulos.Shell;

namespace Zulos.Tests.Shell.Saving;

/// <summary>The real main scene started, and restarted, on one data folder, as the program is run again.</summary>
internal sealed class SaveRun : IDisposable
{
    public static readonly DateTime FirstDay = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Local);

    public SaveRun(string? dataRoot = null)
    {
        DataRoot = dataRoot ?? Path.Combine(Path.GetTempPath(), "zulos-save-" + Guid.NewGuid().ToString("N"));
    }

    public string DataRoot { get; }

    public string SavePath => Path.Combine(DataRoot, "SaveGame", "savegame.save");

    public string TempPath => Path.Combine(DataRoot, "SaveGame", "temp.save");

    public static int FramesOf(double seconds) => (int)Math.Round(seconds * 60);

    public static SaveHandler Saves => GameManager.Instance!.saveHandler;

    public static HouseRoomsHandler Rooms => GameManager.Instance!.houseRoomsHandler;

    public HeadlessGame Start(DateTime? at = null, Action<HeadlessGame>? beforeFirstFrame = null)
    {
        var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, dataRoot: DataRoot, start: at ?? FirstDay);
        beforeFirstFrame?.Invoke(game);
        return game;
    }

    /// <summary>Writes a save file by hand, as an earlier game (or an older version) left it.</summary>
    public void Leave(Zulos.Shell.Save save, string name = "savegame.save") => Leave(JsonRecords.Serialize(save), name);

    public void Leave(string text, string name = "savegame.save")
    {
        Directory.CreateDirectory(Path.Combine(DataRoot, "SaveGame"));
        File.WriteAllText(Path.Combine(DataRoot, "SaveGame", name), text);
    }

    /// <summary>Writes the settings as an earlier start on <paramref name="day"/> left them, with the day's seed.</summary>
    public static void StoreDay(string dataRoot, int seed, DateTime day)
    {
        var stamp = day.ToString(TimeBetweenPlay.TIME_FORMAT, System.Globalization.CultureInfo.InvariantCulture);
        Directory.CreateDirectory(dataRoot);
        File.WriteAllText(Path.Combine(dataRoot, "settings.json"),
            "{\"ints\":{\"seed\":" + seed + "},\"floats\":{},\"strings\":{\"previousDay\":\"" + stamp + "\",\"timeBefore\":\"" + stamp + "\"}}");
    }

    public Zulos.Shell.Save? Saved() => SaveFile.Read(SavePath, out _);

    /// <summary>Steps until the condition holds, giving a background write the time it needs.</summary>
    public static void RunUntil(HeadlessGame game, Func<bool> condition, int maxFrames = 2000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            game.Game.MakeCurrent();
            if (condition())
            {
                return;
            }

            // The disk's flush can take seconds on a busy machine; the frames must not run on meanwhile.
            if (Saves.IsWriting)
            {
                Saves.WaitForWrite(60_000);
            }

            game.Step();
        }

        Assert.Fail($"The condition did not hold within {maxFrames} frames.");
    }

    /// <summary>
    /// Runs until a save built from this moment on has been written and announced; one already built (its write under
    /// way on a busy disk) holds the state from before and does not count.
    /// </summary>
    public static void RunToNextSave(HeadlessGame game)
    {
        game.Game.MakeCurrent();
        var builtBefore = Saves.SavesBuilt;
        RunUntil(game, () => Saves.LastSaveAnnounced > builtBefore);
    }

    public static void RunToReady(HeadlessGame game) => RunUntil(game, () => Saves.gameLoaded, FramesOf(2));

    public void Dispose()
    {
        // A write the game left running may still put a file in the folder while it is deleted: try again shortly.
        for (var attempt = 1; Directory.Exists(DataRoot); attempt++)
        {
            try
            {
                Directory.Delete(DataRoot, recursive: true);
            }
            catch (IOException) when (attempt < 20)
            {
                Thread.Sleep(50);
            }
        }
    }
}
