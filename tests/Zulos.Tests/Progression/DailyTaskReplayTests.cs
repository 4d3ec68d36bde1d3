/*
 * Plays a recorded script against the main scene and follows the day's feeding task from completed
 * to claimed to saved. The game runs on the SaveRun's data folder, so the save it writes can be
 * read back through the same object. The run is split in two so that the task and the money can be
 * checked before the claim as well as after it.
 */
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.Progression;
using Zulos.Scenes;
using Zulos.Shell;
using Zulos.Tests.Shell.Saving;
using static Zulos.Tests.Shell.Saving.SaveRun;

namespace Zulos.Tests.Progression;

/// <summary>The day's feeding task as a player plays it, from the recorded replay script.</summary>
public sealed class DailyTaskReplayTests : IDisposable
{
    private readonly SaveRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_player_makes_a_character_dance_feeds_it_twice_opens_the_list_from_the_banner_claims_the_feeding_and_the_save_keeps_it_claimed_and_paid()
    {
        var script = ReplayScript.Load(Path.Combine(AppContext.BaseDirectory, "replays", "daily-task.replay"));
        // The fixed start time and the culture-independent date stamp keep the day's tasks from
        // depending on the machine's clock or locale.
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, dataRoot: run.DataRoot, start: FirstDay, replay: script,
            todayStamp: now => now.ToString(TimeBetweenPlay.TIME_FORMAT, System.Globalization.CultureInfo.InvariantCulture));
        game.RunFor(11.0);
        var tasks = TasksHandler.instance!.selectedTasks;
        var feed = tasks.OfType<FeedNubiTask>().Single();
        Assert.Same(feed, tasks[^1]);
        // At 11 seconds both feedings are counted and the task is done, but the reward has not
        // been claimed.
        Assert.Equal((2, true, false), (feed.taskStruct.taskCurrentTimes, feed.IsTaskDone, feed.taskStruct.isClaimed));
        // Read before the claim, so that the payment shows up as a difference of 150.
        var money = Zulos.Characters.TamagoHandler.instance!.Money;

        game.RunFor(5.6);
        Assert.True(feed.taskStruct.isClaimed);
        Assert.Equal(money + 150, Zulos.Characters.TamagoHandler.instance.Money);
        Assert.False(GlobalObjects.instance!.shortTaskWindow!.GetComponent<TaskItemShort>()!.tasksUI!.GameObject.ActiveSelf);

        RunToNextSave(game);
        RunToNextSave(game);
        var saved = run.Saved()!;
        Assert.Equal(money + 150, saved.money);
        // A saved task is identified by its index in selectedTasks. The feeding task is the last
        // one, so its id is Count - 1.
        var record = saved.tasks.Single(t => t.taskId == tasks.Count - 1);
        Assert.Equal((2, true), (record.timesDone, record.isClaimed));
        var interaction = saved.tasks.Single(t => t.taskId == tasks.FindIndex(x => x is InteractWithNubiTask));
        Assert.Equal((2, false), (interaction.timesDone, interaction.isClaimed));
    }
}
