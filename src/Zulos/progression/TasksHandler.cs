using System.Collections;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Randomness;
using Zulos.Engine.Timing;
using Zulos.House;
using Zulos.Shell;
using Zulos.Shell.Ads;
using Zulos.Shell.Dialogs;

namespace Zulos.Progression;

/// <summary>
/// Runs the daily tasks: half a second in it creates the kinds, draws the day's tasks from the day's seed and
/// counts the other parts' events, publishing each count as a running total that the selected tasks follow.
/// The save restores progress by position in <see cref="selectedTasks"/>.
/// </summary>
public sealed partial class TasksHandler : Component
{
    public const float START_DELAY = 0.5f;

    /// <summary>Every task object, selected or not, in creation order.</summary>
    public List<Task> tasks = new();

    /// <summary>The day's tasks in the order they were drawn; entries are objects of <see cref="tasks"/>.</summary>
    public List<Task> selectedTasks = new();

    // Running totals since this start of the game; never saved, never reset.
    public int timesInteractedWithTamago;
    public int timesFedTamago;
    public int timesJumpedTamago;
    public int timesChangedOutfit;
    public int timesBoughtOutfit;
    public int timesWatchedInsterstitial;
    public int timesWatchedRewarded;
    public int timesSpentMoney;
    public int moneySpent;
    public int timesBoughtFurniture;
    public int timesBoughtDecoration;

    public event EventHandler? onTasksLoaded;
    public event EventHandler? onTasksClaimed;
    public event EventHandler<int>? onTimesInteractedWithTamagoAdjusted;
    public event EventHandler<int>? onTimesFedTamagoAdjusted;
    public event EventHandler<int>? onTimesJumpedTamagoAdjusted;
    public event EventHandler<int>? onTimesChangedOutfitAdjusted;
    public event EventHandler<int>? onTimesBoughtOutfitAdjusted;
    public event EventHandler<int>? onTimesWatchedInsterstitial;
    public event EventHandler<int>? onTimesWatchedRewarded;
    public event EventHandler<int>? onTimesSpentMoney;
    public event EventHandler<int>? onMoneySpent;
    public event EventHandler<int>? onFurnitureBought;
    public event EventHandler<int>? onDecorationBought;

    public static TasksHandler? instance
    {
        get => Singleton<TasksHandler>.Get();
        set => Singleton<TasksHandler>.Set(value);
    }

    /// <summary>The day's seed the draws are made with; 0 when the day tracking is missing.</summary>
    public static int DaySeed => TimeBetweenPlay.instance.OrNull()?.Seed ?? 0;

    public List<Task> SelectedTasks => selectedTasks;

    protected override void OnCreate()
    {
        if (!instance.IsAlive())
        {
            instance = this;
        }
    }

    protected override void OnStart() => StartRoutine(StartTasksRoutine());

    /// <summary>The last task of the day's list that is not done; none when all are done or none is selected.</summary>
    public Task? GetUnfinishedTask()
    {
        Task? unfinished = null;
        foreach (var task in selectedTasks)
        {
            if (!task.taskStruct.isDone)
            {
                unfinished = task;
            }
        }

        return unfinished;
    }

    /// <summary>Clears every task's progress and flags, selected or not, and counts start over from here; raises nothing.</summary>
    public void ResetTasksCounter()
    {
        foreach (var task in tasks)
        {
            task.ResetProgress();
        }
    }

    public void FireTasksLoaded() => onTasksLoaded?.Invoke(this, EventArgs.Empty);

    public void FireTaskClaimed() => onTasksClaimed?.Invoke(this, EventArgs.Empty);

    private IEnumerator StartTasksRoutine()
    {
        yield return new WaitForSecondsRealtime(START_DELAY);
        CreateTasks();
        SelectTasks();
        SubscribeToCharacters();
        SubscribeToOutfits();
        SubscribeToMiniGames();
        SubscribeToAds();
        var purchases = PurchaseScreen.Instance.OrNull();
        if (purchases is not null)
        {
            purchases.onPurchased += PurchaseScreen_onPurchased;
        }
    }

    private void CreateTasks()
    {
        tasks.Clear();
        tasks.AddRange(
        [
            new InteractWithNubiTask(), new FeedNubiTask(), new SetOutfitsTask(), new PurchaseOutfitsTask(),
            new PlayMiniGamesTask(), new PlayCakeRabbitTask(), new PlayFoodTowerTask(), new PlayTileMatchTask(),
            new PlayMemoryGameTask(), new PlayOutfitMatchTask(), new WatchInterstitialTask(), new WatchRewardedTask(),
            new SpendMoneyTask(), new DoPurchasesTask(), new PurchaseFurnitureTask(), new PurchaseDecoTask(),
        ]);
        foreach (var task in tasks)
        {
            task.InitializeTaskStruct();
        }
    }

    // A generator of its own with the day's seed: the shared one is left alone, so walks and deals do not
    // repeat at every start of the day.
    private void SelectTasks()
    {
        var draws = new RandomGenerator(DaySeed);
        var count = tasks.Count;
        selectedTasks.Clear();
        for (var i = 0; i < count; i++)
        {
            var task = tasks[draws.Range(0, count)];
            if (!selectedTasks.Contains(task))
            {
                selectedTasks.Add(task);
            }
        }

        foreach (var task in selectedTasks)
        {
            task.SubscribeToEvent();
        }

        FireTasksLoaded();
    }

    private void SubscribeToCharacters()
    {
        var roster = TamagoHandler.instance.OrNull();
        if (roster is null)
        {
            Log.Warning("The task handler found no character roster; feedings are not counted.");
            return;
        }

        roster.onTamagoJumped += TamagoHandler_onTamagoJumped;
        roster.onTamagoFed += TamagoHandler_onTamagoFed;
    }

    private void SubscribeToOutfits()
    {
        var editor = GameManager.Instance.OrNull()?.setOutfit.OrNull();
        if (editor is null)
        {
            Log.Warning("The task handler found no outfit editor; outfit changes are not counted.");
            return;
        }

        editor.onOutfitChanged += SetOutfit_onOutfitChanged;
        editor.onOutfitPurchased += SetOutfit_onOutfitPurchased;
    }

    private void SubscribeToAds()
    {
        var ads = AdsInitializer.Instance.OrNull();
        var interstitials = ads?.interstitialAds.OrNull();
        if (interstitials is not null)
        {
            interstitials.onInterstitialSeen += InterstitialAds_onInterstitialSeen;
        }

        var rewarded = ads?.rewardedAds.OrNull();
        if (rewarded is not null)
        {
            rewarded.onAdRewarded += RewardedAds_onAdRewarded;
        }
    }

    private void TamagoHandler_onTamagoFed(object? sender, int e) =>
        CountInteraction(ref timesFedTamago, onTimesFedTamagoAdjusted);

    private void TamagoHandler_onTamagoJumped(object? sender, EventArgs e) =>
        CountInteraction(ref timesJumpedTamago, onTimesJumpedTamagoAdjusted);

    // The start-up outfit loads and the save restore dress the characters too; only the player's changes in
    // the editor count.
    private void SetOutfit_onOutfitChanged(object? sender, EventArgs e)
    {
        if (sender is Outfits.SetOutfit { changingOutfit: true })
        {
            CountInteraction(ref timesChangedOutfit, onTimesChangedOutfitAdjusted);
        }
    }

    private void SetOutfit_onOutfitPurchased(object? sender, EventArgs e) =>
        CountInteraction(ref timesBoughtOutfit, onTimesBoughtOutfitAdjusted);

    private void InterstitialAds_onInterstitialSeen(object? sender, bool e) =>
        Count(ref timesWatchedInsterstitial, onTimesWatchedInsterstitial);

    private void RewardedAds_onAdRewarded(object? sender, bool e) =>
        Count(ref timesWatchedRewarded, onTimesWatchedRewarded);

    private void PurchaseScreen_onPurchased(object? sender, PurchaseScreen.Purchased e)
    {
        if (!e.purchased)
        {
            return;
        }

        var dialog = sender as PurchaseScreen ?? PurchaseScreen.Instance.OrNull();
        timesSpentMoney++;
        moneySpent += dialog?.itemPrice ?? 0;
        onMoneySpent?.Invoke(this, moneySpent);
        onTimesSpentMoney?.Invoke(this, timesSpentMoney);

        // By what was asked for, not by the inventory's last tab: a room or an outfit is neither.
        switch (dialog?.itemType)
        {
            case Inventory.ItemTypes.Deco:
                Count(ref timesBoughtDecoration, onDecorationBought);
                break;
            case Inventory.ItemTypes.Furniture:
                Count(ref timesBoughtFurniture, onFurnitureBought);
                break;
        }
    }

    // The specific count first, then the interactions.
    private void CountInteraction(ref int counter, EventHandler<int>? raise)
    {
        counter++;
        timesInteractedWithTamago++;
        raise?.Invoke(this, counter);
        onTimesInteractedWithTamagoAdjusted?.Invoke(this, timesInteractedWithTamago);
    }

    private void Count(ref int counter, EventHandler<int>? raise)
    {
        counter++;
        raise?.Invoke(this, counter);
    }

    /// <summary>The category of a task; stored in the task and read by nothing.</summary>
    public enum TasksTypes
    {
        Tamago = 0,
        Outfits = 1,
        MiniGames = 2,
        Ads = 3,
        Money = 4,
    }
}
