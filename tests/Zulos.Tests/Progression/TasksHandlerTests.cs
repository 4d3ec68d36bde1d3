/*
 * Runs the main scene headless and checks how the task handler draws the day's tasks and counts
 * what the player does. Most tests start a game through TasksRun, subscribe to the events of the
 * handler's static instance, act, and compare one log of names and totals, so the order of events
 * is checked along with the numbers. The advertisement and tray tests start their games through
 * other helpers, but reach the handler through the same static instance. Subscriptions must follow
 * the start, because they belong to the handler that start created.
 */
using Zulos.Progression;
using Zulos.Shell;
using Zulos.Shell.Ads;
using Zulos.Shell.Dialogs;
using Zulos.Tests.House.Tray;
using Zulos.Tests.Shell.Modes;
using T = Zulos.House.Inventory.ItemTypes;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Tests.Progression;

public sealed class TasksHandlerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own data folder,
    /// which Dispose deletes afterwards.
    /// </summary>
    private readonly TasksRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_day_draws_its_tasks_half_a_second_in_and_the_same_seed_draws_the_same_at_every_start()
    {
        // The seed has to be on disk before the start, and its day must be the one the game starts
        // on.
        run.StoreDay(seed: 777);
        // Stops just short of the draw at 0.5 s, so the list is still empty and the listener below
        // is in time. The further 0.15 s brings the game to 0.6 s.
        var game = run.Start(seconds: 0.45);
        Assert.Empty(TasksRun.Handler.tasks);
        var loaded = 0;
        TasksRun.Handler.onTasksLoaded += (_, _) => loaded++;
        game.RunFor(0.15);
        var handler = TasksRun.Handler;
        Assert.Equal(1, loaded);
        Assert.Equal(16, handler.tasks.Count);
        Assert.DoesNotContain(handler.tasks, t => t is JumpNubiTask);
        Assert.Equal(handler.selectedTasks.Count, handler.selectedTasks.Distinct().Count());
        Assert.InRange(handler.selectedTasks.Count, 1, 16);
        // The property must hand out the very list the field holds, not a copy.
        Assert.Same(handler.selectedTasks, handler.SelectedTasks);
        // Kinds is lazy, so ToList fixes the names now, before other games are started.
        var first = TasksRun.Kinds(handler.selectedTasks).ToList();
        // Setting and purchasing outfits must ask for the same number of times; this number is
        // also compared with the next start's.
        var target = handler.tasks.OfType<SetOutfitsTask>().Single().taskStruct.timesNeededToComplete;
        Assert.Equal(target, handler.tasks.OfType<PurchaseOutfitsTask>().Single().taskStruct.timesNeededToComplete);
        // Takes the next number of the shared generator as a sample. The last game below also
        // starts at Day and runs 0.6 s, so it must give the same number although its task seed
        // differs.
        var shared = game.Game.Random.NextUInt();

        // Another start of the day: the same draw, and the shared generator goes on as if no task had drawn.
        run.Start(at: TasksRun.Day.AddHours(3));
        Assert.Equal(first, TasksRun.Kinds(TasksRun.Handler.selectedTasks));
        Assert.Equal(target, TasksRun.Handler.tasks.OfType<SetOutfitsTask>().Single().taskStruct.timesNeededToComplete);

        run.StoreDay(seed: 778);
        game = run.Start();
        // The names are compared in sequence, so the same kinds in another order would also pass
        // as a different draw.
        Assert.NotEqual(first, TasksRun.Kinds(TasksRun.Handler.selectedTasks));
        Assert.Equal(shared, game.Game.Random.NextUInt());
    }

    [Fact]
    public void The_banner_task_is_the_last_undone_one_of_the_days_list()
    {
        run.Start();
        var selected = TasksRun.Handler.selectedTasks;
        // The steps below reach for the second task from the end, so a day with a single task
        // could not show the move.
        Assert.True(selected.Count >= 2);
        Assert.Same(selected[^1], TasksRun.Handler.GetUnfinishedTask());
        // A counter at its needed number makes the task done, and the search goes on to the one
        // before it.
        selected[^1].SetTaskCounter(selected[^1].taskStruct.timesNeededToComplete);
        Assert.Same(selected[^2], TasksRun.Handler.GetUnfinishedTask());
        foreach (var task in selected)
        {
            task.SetTaskCounter(task.taskStruct.timesNeededToComplete);
        }

        Assert.Null(TasksRun.Handler.GetUnfinishedTask());
    }

    /// <summary>
    /// All listeners write to one log. Clearing it between the steps leaves the handler's totals
    /// alone, which is why "interacted" goes on from 2 to 3 and 4 in the second part.
    /// </summary>
    [Fact]
    public void Feedings_outfits_and_coin_purchases_count_as_running_totals_in_order()
    {
        run.Start(seconds: 1.0);
        ScreenTransition.Instance!.testing = true;
        var handler = TasksRun.Handler;
        var log = new List<string>();
        // An event cannot be passed as a value from outside its class, so the caller passes a
        // lambda that does the subscribing.
        void Listen(string name, Action<EventHandler<int>> subscribe) => subscribe((_, total) => log.Add($"{name} {total}"));
        Listen("fed", h => handler.onTimesFedTamagoAdjusted += h);
        Listen("interacted", h => handler.onTimesInteractedWithTamagoAdjusted += h);
        Listen("changed", h => handler.onTimesChangedOutfitAdjusted += h);
        Listen("bought outfit", h => handler.onTimesBoughtOutfitAdjusted += h);
        Listen("spent", h => handler.onMoneySpent += h);
        Listen("purchases", h => handler.onTimesSpentMoney += h);
        Listen("furniture", h => handler.onFurnitureBought += h);
        Listen("deco", h => handler.onDecorationBought += h);

        // The arguments are 1 and 3 but the totals are 1 and 2: each call counts once, whatever
        // its argument.
        TasksRun.Roster.FireTamagoFed(1);
        TasksRun.Roster.FireTamagoFed(3);
        Assert.Equal(["fed 1", "interacted 1", "fed 2", "interacted 2"], log);

        // A load outside the editor (the start-up hair, the save) is not the player's change; in the editor it is.
        log.Clear();
        // The editor has a character set here but has not been opened through the hub, so the
        // image load must log nothing. The same kind of load after OutfitChange counts.
        var editor = ModeScene.Editor;
        editor.currentTamagoChanging = ModeScene.Lulu;
        editor.StartRoutine(editor.LoadImage(5, Slot.Shirt, true));
        run.Game!.RunFor(0.2);
        Assert.Empty(log);
        ModeScene.Hub.OutfitChange(ModeScene.Lulu);
        editor.StartRoutine(editor.LoadImage(12, Slot.Coat, true));
        run.Game.RunFor(0.2);
        editor.UnlockOutfit(editor.outfitsDictionary.Values.SelectMany(r => r).First(r => !r.isBought));
        Assert.Equal(["changed 1", "interacted 3", "bought outfit 1", "interacted 4"], log);
        ModeScene.Hub.OutfitChange();

        // Purchases count by price and by the kind of item asked; declined and unaffordable ones count nothing.
        log.Clear();
        var dialog = PurchaseScreen.Instance!;
        // A null type leaves the kind out of the question altogether, to show that such a purchase
        // counts as spending but under no kind.
        void Buy(int price, T? type, bool yes = true)
        {
            if (type is { } kind)
            {
                dialog.AskPurchase(price, null, kind);
            }
            else
            {
                dialog.AskPurchase(price, null);
            }

            if (yes)
            {
                dialog.Purchase();
            }
            else
            {
                dialog.CancelPurchase();
            }
        }

        // The sums run 100, 350, 390, 400. The declined 30 and the unaffordable 999,999 add
        // nothing, and neither the purchase without a kind nor the food one logs a kind of its
        // own.
        Buy(100, T.Furniture);
        Buy(250, null);
        Buy(40, T.Deco);
        Buy(10, T.Food);
        Buy(30, T.Deco, yes: false);
        Buy(999_999, T.Furniture);
        // The question before this one was for Deco, so Furniture here proves the unaffordable
        // request did reach the dialog.
        Assert.Equal(T.Furniture, dialog.itemType);
        Assert.Equal(
            ["spent 100", "purchases 1", "furniture 1", "spent 350", "purchases 2", "spent 390", "purchases 3", "deco 1", "spent 400", "purchases 4"],
            log);
    }

    /// <summary>
    /// With all five games present the log reads "all 1", "food tower 1", "all 2", "memory 1" and
    /// so on: the common total climbs while each game's own stays at 1.
    /// </summary>
    [Fact]
    public void Each_games_end_counts_the_total_of_all_games_first_then_its_own()
    {
        run.Start();
        var handler = TasksRun.Handler;
        var log = new List<string>();
        handler.onMiniGamesPlayed += (_, n) => log.Add($"all {n}");
        // Pairs each game's rules with a way to subscribe to its own event. Rules may be null, and
        // such a game is skipped.
        var games = new (string name, Zulos.MiniGames.MiniGameRules? rules, Action<EventHandler<int>> own)[]
        {
            ("food tower", handler.foodTowerMGHandler, h => handler.onFoodTowerPlayed += h),
            ("memory", handler.memoryMGHandler, h => handler.onMemoryGamePlayed += h),
            ("tile match", handler.tileMatchMGHandler, h => handler.onTileMatchPlayed += h),
            ("outfit match", handler.outfitMatchMGHandler, h => handler.onOutfitMatchPlayed += h),
            ("cake rabbit", handler.cakeRabbitMGHandler, h => handler.onCakeRabbitPlayed += h),
        };
        var expected = new List<string>();
        var total = 0;
        foreach (var (name, rules, own) in games)
        {
            if (rules is null)
            {
                continue;
            }

            // Subscribed just before the raise. Raise goes through the event's backing field by
            // reflection, since only the declaring class can invoke an event.
            own((_, n) => log.Add($"{name} {n}"));
            TasksRun.Raise(rules, "onGameOver");
            expected.AddRange([$"all {++total}", $"{name} 1"]);
        }

        // Were all the rules null, two empty lists would be equal and the test would prove
        // nothing.
        Assert.NotEmpty(expected);
        Assert.Equal(expected, log);
        var play = handler.tasks.OfType<PlayMiniGamesTask>().Single();
        // The task must end at the running total of all games, 6 if all five were played above,
        // and not at 1 for the single end raised after this call.
        play.SubscribeToEvent();
        TasksRun.Raise(handler.cakeRabbitMGHandler!, "onGameOver");
        Assert.Equal(total + 1, play.taskStruct.taskCurrentTimes);
    }

    [Fact]
    public void An_interstitial_closed_and_a_rewarded_advertisement_watched_to_the_end_count_and_one_closed_early_does_not()
    {
        using var ads = Zulos.Tests.Shell.Ads.AdsRun.Start();
        ads.RunPastFirstLoads();
        var handler = TasksRun.Handler;
        var log = new List<string>();
        handler.onTimesWatchedInsterstitial += (_, n) => log.Add($"short {n}");
        handler.onTimesWatchedRewarded += (_, n) => log.Add($"long {n}");

        ads.Interstitial.ShowAd();
        // Waits out both delays that come before the close button, with a tenth of a second to
        // spare.
        ads.Game.RunFor(InterstitialAds.TIME_CLOSE_SPONSOR_WINDOW + ads.Network.Options.InterstitialCloseAfterSeconds + 0.1);
        ads.Game.Click(Zulos.Tests.Shell.Ads.AdsRun.CloseButton);
        Assert.Equal(["short 1"], log);

        ads.Rewarded.ShowAd();
        ads.Game.RunFor(ads.Network.Options.RewardedSeconds + 0.1);
        ads.Game.Click(Zulos.Tests.Shell.Ads.AdsRun.CloseButton);
        // The next rewarded advertisement needs its load delay before it can be shown.
        ads.Game.RunFor(ads.Network.Options.LoadDelaySeconds + 0.1);
        ads.Rewarded.ShowAd();
        // One frame only, so the close comes long before the end. The check that it is showing
        // matters: had it not opened, an unchanged log would say nothing.
        ads.Game.Step();
        Assert.True(ads.Network.IsShowing);
        ads.Game.Click(Zulos.Tests.Shell.Ads.AdsRun.CloseButton);
        Assert.Equal(["short 1", "long 1"], log);
    }

    /// <summary>
    /// Goes the player's way, from a tap on the tray card through the dialog to the handler's
    /// count.
    /// </summary>
    [Fact]
    public void A_piece_bought_from_the_tray_asks_the_coin_dialog_with_its_kind_and_counts_as_furniture()
    {
        using var saves = new Zulos.Tests.Shell.Saving.SaveRun();
        using var game = Zulos.Tests.House.Tray.TrayTests.Ready(saves.Start());
        Zulos.Tests.House.Tray.TrayTests.OpenTray(game);
        var tray = GameManager.Instance!.inventoryUI;
        // Picks a piece with amount 0 that is paid in coins, not by advertisement, at a price low
        // enough for the purchase to go through.
        var card = tray.Listed.First(c => c.itemInfo is { itemType: T.Furniture, amount: 0, isAds: false, price: >= 1 and <= 1000 });
        var content = tray.itemsPlace!.GameObject.RectTransform!;
        // Scrolls the content so the card lies at x 520 and can be tapped. A card at 1500 moves
        // the content to -980, and 1500 - 980 = 520.
        content.AnchoredPosition = new System.Numerics.Vector2(-(card.GameObject.RectTransform!.AnchoredPosition.X - 520f), content.AnchoredPosition.Y);
        game.Step();
        var bought = new List<int>();
        TasksRun.Handler.onFurnitureBought += (_, n) => bought.Add(n);

        game.Tap(game.ScreenOf(card.GameObject));
        var dialog = PurchaseScreen.Instance!;
        Assert.Equal((card.itemInfo!.price, T.Furniture), (dialog.itemPrice, dialog.itemType));
        dialog.Purchase();
        Assert.Equal([1], bought);
    }
}
