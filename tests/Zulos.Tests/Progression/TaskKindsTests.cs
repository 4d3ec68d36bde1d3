/*
 * Checks the daily task kinds one by one: target, counting, texts and reward. A table feeds one
 * theory, which creates the kind by its name, fills its struct, raises the handler's event with
 * running totals and claims the reward. The other tests set a task's counter directly to look at
 * the happiness cap, the update notifications and single texts. A task needs InitializeTaskStruct
 * before its target and texts can be used, and pays a reward once its target is reached.
 */
using Zulos.Characters;
using Zulos.Progression;
using Zulos.Shell.Localisation;
using K = Zulos.Progression.TasksHandler.TasksTypes;
using DailyTask = Zulos.Progression.Task;

namespace Zulos.Tests.Progression;

public sealed class TaskKindsTests : IDisposable
{
    private readonly TasksRun run = new();

    public void Dispose() => run.Dispose();

    // Kind, category, target (0: the day's outfit draw), the handler's event it follows, coins paid (0: happiness).
    public static TheoryData<string, K, int, string, int> Table => new()
    {
        { nameof(InteractWithNubiTask), K.Tamago, 2, "onTimesInteractedWithTamagoAdjusted", 0 },
        { nameof(FeedNubiTask), K.Tamago, 2, "onTimesFedTamagoAdjusted", 150 },
        { nameof(SetOutfitsTask), K.Outfits, 0, "onTimesChangedOutfitAdjusted", 100 },
        { nameof(PurchaseOutfitsTask), K.Outfits, 0, "onTimesBoughtOutfitAdjusted", 150 },
        { nameof(PlayMiniGamesTask), K.MiniGames, 5, "onMiniGamesPlayed", 100 },
        { nameof(PlayCakeRabbitTask), K.MiniGames, 5, "onCakeRabbitPlayed", 100 },
        { nameof(PlayFoodTowerTask), K.MiniGames, 5, "onFoodTowerPlayed", 100 },
        { nameof(PlayTileMatchTask), K.MiniGames, 5, "onTileMatchPlayed", 100 },
        { nameof(PlayMemoryGameTask), K.MiniGames, 5, "onMemoryGamePlayed", 100 },
        { nameof(PlayOutfitMatchTask), K.MiniGames, 5, "onOutfitMatchPlayed", 100 },
        { nameof(WatchInterstitialTask), K.Ads, 5, "onTimesWatchedInsterstitial", 250 },
        { nameof(WatchRewardedTask), K.Ads, 5, "onTimesWatchedRewarded", 350 },
        { nameof(SpendMoneyTask), K.Money, 1000, "onMoneySpent", 150 },
        { nameof(DoPurchasesTask), K.Money, 5, "onTimesSpentMoney", 150 },
        { nameof(PurchaseFurnitureTask), K.Money, 2, "onFurnitureBought", 250 },
        { nameof(PurchaseDecoTask), K.Money, 3, "onDecorationBought", 150 },
        { nameof(JumpNubiTask), K.Tamago, 5, "onTimesJumpedTamagoAdjusted", 150 },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_kind_has_its_category_target_counter_reward_and_texts(string kind, K type, int target, string counter, int coins)
    {
        // The day is stored before the start so that the draw comes from a fixed seed and the
        // outfit target is the same on each run.
        run.StoreDay(seed: 4242);
        run.Start();
        // Makes a fresh task from its type name, apart from the ones the handler holds, so its
        // count starts at 0. A name in the table that matches no type makes the creation throw.
        var task = (DailyTask)Activator.CreateInstance(typeof(DailyTask).Assembly.GetType("Zulos.Progression." + kind)!)!;
        task.InitializeTaskStruct();
        if (target == 0)
        {
            // Outfit targets are drawn for the day as 1 or 2. The number is read from the
            // handler's outfit task, and the purchase kind is expected to have the same one.
            target = TasksRun.Handler.tasks.OfType<SetOutfitsTask>().Single().taskStruct.timesNeededToComplete;
            Assert.InRange(target, 1, 2);
        }

        Assert.Equal((type, target, 0, false, false), (task.taskStruct.taskType, task.taskStruct.timesNeededToComplete, task.taskStruct.taskCurrentTimes, task.taskStruct.isDone, task.taskStruct.isClaimed));
        // The jump task has texts in two languages. Its last two slots keep a null name and
        // English as their translation.
        var languages = kind == nameof(JumpNubiTask) ? 2 : 4;
        for (var i = 0; i < 4; i++)
        {
            var entry = task.taskStruct.taskDescriptions[i];
            if (i >= languages)
            {
                Assert.Equal((null, TranslationHandler.Translations.English), (entry.taskName, entry.translation));
                continue;
            }

            Assert.Equal((TranslationHandler.Translations)i, entry.translation);
            Assert.False(string.IsNullOrEmpty(entry.taskName) || string.IsNullOrEmpty(entry.taskRewardDescription));
            // The target stands inside the colour tag where the text had its placeholder, so no
            // {0} may be left over.
            Assert.Contains($"<color=#FF4593>{target}</color>", entry.taskDescription);
            Assert.DoesNotContain("{0}", entry.taskDescription);
        }

        // A claim before the target pays nothing; the counter's total reaching it makes the task done.
        var roster = TasksRun.Roster;
        var lulu = roster.GetTamago(1)!;
        // Fifty leaves room for the happiness reward, which adds 20 to give 70. Kinds that pay
        // coins must leave it at 50.
        lulu.Happy = 50f;
        var money = roster.Money;
        task.Reward();
        Assert.Equal((money, false), (roster.Money, task.taskStruct.isClaimed));
        task.SubscribeToEvent();
        // The event carries a total, not an increase: with a target of 5, raising 4 and then 5
        // leaves the count at 5, not 9.
        TasksRun.Raise(TasksRun.Handler, counter, target - 1);
        Assert.False(task.IsTaskDone);
        TasksRun.Raise(TasksRun.Handler, counter, target);
        Assert.Equal((target, true), (task.taskStruct.taskCurrentTimes, task.IsTaskDone));

        var changes = new List<int>();
        // Records money changes from here on. Two claims in a row must leave one entry for a coin
        // kind and none for the happiness kind.
        roster.onMoneyChanged += (_, m) => changes.Add(m);
        task.Reward();
        task.Reward();
        Assert.True(task.taskStruct.isClaimed);
        Assert.Equal(coins == 0 ? [] : [money + coins], changes);
        Assert.Equal(coins == 0 ? 70f : 50f, lulu.Happy);
    }

    [Fact]
    public void The_interaction_reward_caps_happiness_and_skips_characters_parked_off_screen()
    {
        run.Start();
        var roster = TasksRun.Roster;
        // Picks one character of each sort, because the reward goes by isActive.
        var outside = roster.tamagos.First(t => t.isActive);
        var parked = roster.tamagos.First(t => !t.isActive);
        (outside.Happy, parked.Happy) = (90f, 30f);
        var task = new InteractWithNubiTask();
        task.InitializeTaskStruct();
        // Two is this kind's target, so the task is done and can be claimed. The reward of 20
        // would lift 90 to 110, but it stops at 100.
        task.SetTaskCounter(2);
        task.Reward();
        Assert.Equal((100f, 30f), (outside.Happy, parked.Happy));
    }

    [Fact]
    public void Progress_lowered_on_a_done_task_keeps_it_done_and_the_update_count_tells_the_target()
    {
        // The task works here without a started game; its target is 2.
        var task = new FeedNubiTask();
        task.InitializeTaskStruct();
        var updates = 0;
        task.onTaskUpdated += (_, _) => updates++;
        task.SetTaskCounter(1);
        Assert.Equal((1, false), (updates, task.IsTaskDone));
        // Three is past the target and is kept as it is, not cut to 2. This call notifies twice,
        // once more than a plain change, which takes the tally from 1 to 3.
        task.SetTaskCounter(3);
        Assert.Equal((3, true), (updates, task.IsTaskDone));
        Assert.Equal("Task Name: Feed Zulos Task Current Times: 3 Task IsDone: True", task.ToString());
        // Lowering the count notifies once, making 4, and shows 1 again, but the task stays done.
        task.SetTaskCounter(1);
        Assert.Equal((4, true, 1), (updates, task.IsTaskDone, task.taskStruct.taskCurrentTimes));
    }

    [Fact]
    public void The_mended_texts_read_right_and_the_spend_task_shows_its_thousand_without_a_separator()
    {
        // The second index is the language: 0 English, 1 Portuguese, 2 Spanish, 3 Italian.
        TaskTexts.TaskText Text(string kind, int language) => TaskTexts.Kinds[kind][language];
        Assert.EndsWith("volte!", Text(nameof(PurchaseOutfitsTask), 3).description);
        Assert.Equal("20% + felicidad.", Text(nameof(InteractWithNubiTask), 2).reward);
        Assert.Equal("Ganhe 150 moedas!", Text(nameof(SpendMoneyTask), 1).reward);
        Assert.EndsWith("</color> veces!", Text(nameof(WatchInterstitialTask), 2).description);
        var spend = new SpendMoneyTask();
        spend.InitializeTaskStruct();
        // Guards the number format: a grouped number would put 1,000 into the text.
        Assert.Equal("Spend <color=#FF4593>1000</color> on any products!", spend.taskStruct.taskDescriptions[0].taskDescription);
    }
}
