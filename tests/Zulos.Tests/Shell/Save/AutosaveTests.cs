/*
 * Follows the autosave from the first start to the next: when the game counts as loaded, when the
 * first record is written, what is stored beside it, and which clock each part obeys. A test
 * starts a game on the data folder of its SaveRun, runs it to the ready event and then to a save,
 * and reads the file back. Tests about carrying on dispose the first game and start a second on
 * the same folder with a later clock. The wait between saves follows game time, while played time
 * follows real time.
 */
using Zulos.Engine.Core;
using Zulos.Shell;
using static Zulos.Tests.Shell.Saving.SaveRun;

namespace Zulos.Tests.Shell.Saving;

public sealed class AutosaveTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees the saves of
    /// another.
    /// </summary>
    private readonly SaveRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_first_start_is_ready_after_one_and_a_half_seconds_and_saves_five_and_a_half_seconds_later()
    {
        using (var game = run.Start())
        {
            var ready = -1;
            Saves.onGameLoadedEvent += (_, _) => ready = game.Frame;
            game.RunUntil(() => ready > 0, FramesOf(2));

            Assert.Equal(FramesOf(LOAD_DELAY_SECONDS) + 1, ready);
            Assert.Contains("[warning] Save file does not exists", game.LogLines);
            Assert.True(Saves.tamagosLoaded);
            Assert.Null(Saves.loadedSave);
            Assert.True(game.Game.Settings.HasKey("saveId"));

            // 5 s of game time on the timer, then 0.5 s of real time before the record is built.
            game.RunFrames(FramesOf(5.5) - 3);
            Assert.False(File.Exists(run.SavePath));
            Assert.DoesNotContain("[info] GAME SAVED!", game.LogLines);
            RunToNextSave(game);
            Assert.InRange(game.Frame, ready + FramesOf(5.5) - 2, ready + FramesOf(5.5) + 30);
            Assert.Contains("[info] GAME SAVED!", game.LogLines);
            Assert.False(run.Saved()!.isSaveUpdatedToRooms);
            // The loaded record holds the live room list itself and not a copy, so a change to the
            // rooms shows in both.
            Assert.Same(Saves.loadedSave!.roomsItems, Rooms.rooms);
            Assert.False(File.Exists(run.TempPath));
            var saveId = game.Game.Settings.GetInt("saveId");
            // The id is made at the first start and must not be drawn again by later frames.
            game.RunFrames(3);
            Assert.Equal(saveId, game.Game.Settings.GetInt("saveId"));

            // Every save of this run says the same; the next start's say otherwise.
            RunToNextSave(game);
            Assert.False(run.Saved()!.isSaveUpdatedToRooms);
        }

        // The file now exists, so this start loads it. The flag is then true in memory, and the
        // next save carries it to disk.
        using (var game = run.Start(FirstDay.AddHours(1)))
        {
            RunToReady(game);
            Assert.Contains("[info] Loaded the save!", game.LogLines);
            Assert.True(Saves.isSaveUpdatedToRooms);
            RunToNextSave(game);
            Assert.True(run.Saved()!.isSaveUpdatedToRooms);
        }
    }

    [Fact]
    public void The_warm_up_behind_the_loading_overlay_writes_nothing_and_the_first_autosave_still_follows()
    {
        run.Leave(new Zulos.Shell.Save { money = 321, currentVersion = "1.0.0" });
        var left = File.ReadAllBytes(run.SavePath);
        using var game = run.Start();
        RunToReady(game);
        // The warm-up has to be over before the folder is examined, or a write it made late would
        // go unnoticed.
        Saves.WaitForWarmUp(60_000);
        game.RunFrames(FramesOf(1));

        Assert.Equal(left, File.ReadAllBytes(run.SavePath));
        // The save is alone in its folder, so the warm-up left neither a temporary file nor a
        // previous one.
        Assert.Equal([run.SavePath], Directory.GetFileSystemEntries(Path.GetDirectoryName(run.SavePath)!));
        Assert.Equal((0, 0), (Saves.SavesBuilt, Saves.LastSaveAnnounced));
        Assert.False(game.Game.Settings.HasKey("gameTime"));
        Assert.DoesNotContain("[info] GAME SAVED!", game.LogLines);

        RunToNextSave(game);
        Assert.Equal(1, Saves.LastSaveAnnounced);
        Assert.Equal(321, run.Saved()!.money);
        // The first real save keeps the file it replaces, byte for byte, as the previous save.
        Assert.Equal(left, File.ReadAllBytes(Path.Combine(run.DataRoot, "SaveGame", "savegame.prev.save")));
        Assert.Single(game.LogLines, l => l == "[info] GAME SAVED!");
        Assert.True(game.Game.Settings.HasKey("gameTime"));
    }

    [Fact]
    public void The_timer_counts_game_time_so_nothing_is_saved_while_time_stands_still()
    {
        using var game = run.Start();
        RunToReady(game);
        game.Game.Time.TimeScale = 0f;
        // Eight seconds is well past the usual 5.5, so only the stopped clock can explain the
        // missing file.
        game.RunFor(8);
        Assert.False(File.Exists(run.SavePath));

        game.Game.Time.TimeScale = 2f;
        // At double speed the 5 s timer needs 2.5 s of real time. This stops one frame short of
        // that, and the half second of real time still has to follow.
        game.RunFor(2.5 - (1.0 / 60));
        Assert.False(File.Exists(run.SavePath));
        RunToNextSave(game);
        Assert.NotNull(run.Saved());
    }

    [Fact]
    public void Played_time_advances_with_real_time_is_stored_after_each_save_and_carries_on_at_the_next_start()
    {
        float stored;
        using (var game = run.Start())
        {
            var hub = GameManager.Instance!;
            Assert.Equal(0f, hub.GameTime);
            Assert.False(game.Game.Settings.HasKey("gameTime"));

            // Three seconds pass with game time stopped, and played time must count them all the
            // same.
            game.Game.Time.TimeScale = 0f;
            game.RunFor(3);
            Assert.Equal(3f, hub.GameTime, 0.001f);

            game.Game.Time.TimeScale = 1f;
            RunToNextSave(game);
            stored = game.Game.Settings.GetFloat("gameTime");
            // The counter may have moved on by a frame since it was stored, and 0.02 s leaves room
            // for one frame of about 0.017 s.
            Assert.Equal(hub.GameTime, stored, 0.02f);
            Assert.Equal(game.Frame / 60f, stored, 0.05f);
        }

        using (var game = run.Start(FirstDay.AddHours(2)))
        {
            var hub = GameManager.Instance!;
            // The two hours between the starts are not played time, so the count resumes exactly
            // at the stored value.
            Assert.Equal(stored, hub.GameTime);
            game.RunFor(60);
            Assert.Equal(stored + 60f, hub.GameTime, 0.01f);
            Assert.Equal((stored + 60f) / 3600f, hub.GetPlayedHours(), 0.0001f);
        }
    }

    [Fact]
    public void Played_time_keeps_counting_single_frames_after_months_of_play()
    {
        // A float of this size no longer changes when 1/60 s is added to it.
        const float months = 3f * 30 * 24 * 3600;
        using var game = run.Start();
        GameManager.Instance!.GameTime = months;
        // Neighbouring floats near 7,776,000 are 0.5 apart, so 3600 separate additions of 1/60
        // would all be lost in a float, and the full minute would be missing.
        game.RunFor(60);
        Assert.Equal(months + 60f, GameManager.Instance.GameTime, 1f);
    }

    [Fact]
    public void The_hours_away_count_from_the_last_save()
    {
        using (var game = run.Start())
        {
            RunToReady(game);
            // The player keeps playing for two hours before this save.
            game.Clock.Start = FirstDay.AddHours(2);
            RunToNextSave(game);
        }

        using (var game = run.Start(FirstDay.AddHours(3)))
        {
            // Saved at two hours and started again at three gives 1. Counting from the first start
            // would give 3.
            Assert.Equal(1f, TimeBetweenPlay.instance!.timePassed, 0.01f);
        }
    }

    private const double LOAD_DELAY_SECONDS = SaveHandler.LOAD_DELAY;
}
