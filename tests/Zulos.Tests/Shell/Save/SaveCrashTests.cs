/*
 * Records what the disk holds at the critical moment of each save, then replays crashes from those
 * records. The first half plays a game with a hook that copies the old save and the finished
 * temporary file just before the move. The second half builds a new data folder for each crash
 * point, starts the game on it and compares the number of owned items. That number grows by one
 * per step, so it tells which save was restored.
 */
using System.Collections.Concurrent;
using Zulos.House;
using Zulos.Shell;
using static Zulos.Tests.Shell.Saving.SaveRun;
using T = Zulos.House.Inventory.ItemTypes;

namespace Zulos.Tests.Shell.Saving;

public sealed class SaveCrashTests : IDisposable
{
    private readonly SaveRun run = new();
    /// <summary>
    /// Each replayed crash has a data folder of its own, kept here so that all are removed even
    /// when an assertion fails midway.
    /// </summary>
    private readonly List<SaveRun> crashed = new();

    public void Dispose()
    {
        run.Dispose();
        crashed.ForEach(c => c.Dispose());
    }

    /// <summary>
    /// Having no save counts as owning nothing, which is the expected state when the very first
    /// write is cut short.
    /// </summary>
    private static int Owned(byte[]? save) =>
        save is null ? 0 : ReadSave(save).itemsUnlocked.Count;

    /// <summary>
    /// SaveFile.Read takes a path, so the bytes go through a temporary file that is deleted even if
    /// the read fails.
    /// </summary>
    private static Zulos.Shell.Save ReadSave(byte[] bytes)
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(file, bytes);
            return SaveFile.Read(file, out var problem) ?? throw new InvalidDataException(problem);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_crash_at_any_moment_of_any_save_leaves_a_readable_save_with_the_last_completed_state()
    {
        // What the disk holds at the instant between the flushed temporary file and its move, for every write.
        var writes = new ConcurrentQueue<(byte[]? before, byte[] temp)>();
        // The fixed seed gives the same series of pauses, 0 to 3 milliseconds, in each run.
        var jitter = new Random(11);
        using (var game = run.Start())
        {
            Saves.saveFile.BeforeReplace = () =>
            {
                var before = File.Exists(run.SavePath) ? File.ReadAllBytes(run.SavePath) : null;
                writes.Enqueue((before, File.ReadAllBytes(run.TempPath)));
                int pause;
                lock (jitter)
                {
                    pause = jitter.Next(0, 4);
                }

                // The game runs on meanwhile: the write is off the game thread.
                Thread.Sleep(pause);
            };
            RunToReady(game);
            game.Game.Time.TimeScale = 10f;
            var furniture = Inventory.instance!.GetItemsInCategory(T.Furniture);
            for (var k = 0; k < 8; k++)
            {
                furniture[k].amount = 1;
                // True for k = 1, 4 and 7.
                if (k % 3 == 1)
                {
                    // A control's save on top of the timer's: the two never write at once.
                    Saves.SaveGame();
                }

                RunToNextSave(game);
            }

            // With game time at a standstill, the run past SAVE_DELAY and the wait on IsWriting
            // let a pending save finish, so the last queued copy and the file can be compared.
            game.Game.Time.TimeScale = 0f;
            game.RunFor(SaveHandler.SAVE_DELAY + 0.1);
            RunUntil(game, () => !Saves.IsWriting);
            Assert.Equal(writes.Last().temp, File.ReadAllBytes(run.SavePath));
        }

        var completed = writes.Select(w => Owned(w.temp)).ToList();
        Assert.True(completed.Count >= 8);
        // Equal to its own sorted order means the owned count never falls from one write to the
        // next.
        Assert.Equal(completed.Order(), completed);
        Assert.Equal(8, completed[^1]);

        var cuts = new Random(5);
        foreach (var (before, temp) in writes)
        {
            // Crashes before the temporary file exists, while it is written, once it is flushed, and after the move.
            int?[] lengths = [null, 0, cuts.Next(1, temp.Length), cuts.Next(1, temp.Length), temp.Length - 1, temp.Length, -1];
            foreach (var length in lengths)
            {
                var disk = new SaveRun();
                crashed.Add(disk);
                // A length of -1 stands for the time after the move: the new save is in place and
                // no temporary file is left. Null means that no temporary file was begun.
                if (length == -1)
                {
                    disk.Leave(System.Text.Encoding.UTF8.GetString(temp));
                }
                else
                {
                    if (before is not null)
                    {
                        disk.Leave(System.Text.Encoding.UTF8.GetString(before));
                    }

                    if (length is { } cut)
                    {
                        disk.Leave(System.Text.Encoding.UTF8.GetString(temp[..cut]), "temp.save");
                    }
                }

                // A complete temporary file counts as the new state even though it was not moved.
                // One byte less and the start must fall back to the save before it.
                var whole = length == -1 || length == temp.Length;
                var expected = whole ? Owned(temp) : Owned(before);
                using var restarted = disk.Start();
                RunToReady(restarted);
                Assert.Equal(expected, Inventory.instance!.items.Count(i => i.amount > 0));
                Assert.False(File.Exists(disk.TempPath));
                // With no earlier save and an incomplete temporary file there is nothing to load,
                // so the game starts fresh.
                if (whole || before is not null)
                {
                    Assert.NotNull(disk.Saved());
                    Assert.Contains("[info] Loaded the save!", restarted.LogLines);
                }
                else
                {
                    Assert.Contains("[warning] Save file does not exists", restarted.LogLines);
                }
            }
        }
    }
}
