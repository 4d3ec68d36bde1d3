/*
 * Plays a day, saves it, and starts a second game on the same data folder at a later time to see
 * which task progress survives. StoreDay fixes the seed and date before the first start, so the
 * feeding task is known to be in the draw. RunToNextSave must come before a game is disposed, or
 * the next start has nothing new to read. On the same day with the same draw the progress is
 * restored; with a new day or a new seed the tasks start from zero.
 */
using Zulos.Characters;
using Zulos.Progression;
using Zulos.Shell;
using Zulos.Tests.Shell.Saving;
using static Zulos.Tests.Shell.Saving.SaveRun;

namespace Zulos.Tests.Progression;

/// <summary>The day's progress across restarts: kept and added to on the same day, dropped on another draw.</summary>
public sealed class TaskRestoreTests : IDisposable
{
    // This seed draws the feeding task last, so it is also the banner's.
    public const int FeedSeed = 33;

    private readonly SaveRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Single throws unless the feeding task is in the current draw, so this is for games started
    /// from FeedSeed on its own day.
    /// </summary>
    private static FeedNubiTask Feed => TasksHandler.instance!.selectedTasks.OfType<FeedNubiTask>().Single();

    private static void FeedOnce() => TamagoHandler.instance!.FireTamagoFed(1);

    [Fact]
    public void A_restored_progress_is_kept_and_later_feedings_add_to_it()
    {
        // Written before the start, because the game reads the stored day and seed when it draws
        // the tasks.
        StoreDay(run.DataRoot, FeedSeed, FirstDay);
        using (var game = run.Start())
        {
            RunToReady(game);
            FeedOnce();
            Assert.Equal(1, Feed.taskStruct.taskCurrentTimes);
            RunToNextSave(game);
        }

        // Two hours later is still the same day, so the count of 1 comes back and one more feeding
        // reaches the target of 2.
        using (var game = run.Start(FirstDay.AddHours(2)))
        {
            RunToReady(game);
            Assert.Equal((1, false), (Feed.taskStruct.taskCurrentTimes, Feed.IsTaskDone));
            FeedOnce();
            Assert.Equal((2, true), (Feed.taskStruct.taskCurrentTimes, Feed.IsTaskDone));
            Feed.Reward();
            RunToNextSave(game);
        }

        var saved = run.Saved()!.tasks;
        // A saved task is found by its taskId, its position in the draw. Feeding is drawn last, so
        // with n saved tasks its id is n - 1.
        var position = saved.FindIndex(t => t.taskId == saved.Count - 1);
        Assert.Equal((2, true), (saved[position].timesDone, saved[position].isClaimed));
    }

    [Fact]
    public void On_a_new_day_every_task_starts_over_and_counts_made_before_the_reset_are_not_carried_in()
    {
        StoreDay(run.DataRoot, FeedSeed, FirstDay);
        using (var game = run.Start())
        {
            RunToReady(game);
            FeedOnce();
            FeedOnce();
            Feed.Reward();
            RunToNextSave(game);
        }

        using (var game = run.Start(FirstDay.AddDays(1)))
        {
            // Long enough for the draw to be made, but short of the load, so the next feeding
            // falls between the two.
            game.RunFor(0.6);
            var loaded = 0;
            TasksHandler.instance!.onTasksLoaded += (_, _) => loaded++;

            // A feeding before the load: the reset at the load clears it.
            var kinds = TasksRun.Kinds(TasksHandler.instance.selectedTasks).ToList();
            // Taken from the full set of tasks, since the new day's draw may leave feeding out.
            var feed = TasksHandler.instance.tasks.OfType<FeedNubiTask>().Single();
            FeedOnce();
            RunToReady(game);
            Assert.All(TasksHandler.instance.tasks, t => Assert.Equal((0, false, false), (t.taskStruct.taskCurrentTimes, t.taskStruct.isDone, t.taskStruct.isClaimed)));
            // The load event stays silent, because no saved progress was applied.
            Assert.Equal(0, loaded);
            // Counting is checked just when the new draw contains the feeding task.
            if (kinds.Contains(nameof(FeedNubiTask)))
            {
                FeedOnce();
                Assert.Equal(1, feed.taskStruct.taskCurrentTimes);
            }
        }
    }

    [Fact]
    public void Saved_tasks_of_another_draw_are_not_applied_when_the_stored_seed_cannot_be_read()
    {
        StoreDay(run.DataRoot, FeedSeed, FirstDay);
        using (var game = run.Start())
        {
            RunToReady(game);
            FeedOnce();
            FeedOnce();
            RunToNextSave(game);
        }

        // The same day, but the seed is gone: a new draw, so the saved positions mean other tasks.
        var settings = Path.Combine(run.DataRoot, "settings.json");
        // Renaming the key hides the seed but leaves the rest of the file readable. The date is
        // still known, so the game reports a new seed without a new day.
        File.WriteAllText(settings, File.ReadAllText(settings).Replace("\"seed\":", "\"lostSeed\":", StringComparison.Ordinal));
        using (var game = run.Start(FirstDay.AddHours(1)))
        {
            game.RunFor(0.6);
            var loaded = 0;
            TasksHandler.instance!.onTasksLoaded += (_, _) => loaded++;
            RunToReady(game);
            Assert.True(TimeBetweenPlay.instance!.isNewSeed);
            Assert.False(TimeBetweenPlay.instance.isNewDay);
            Assert.All(TasksHandler.instance.tasks, t => Assert.Equal(0, t.taskStruct.taskCurrentTimes));
            Assert.Equal(0, loaded);
        }
    }
}
