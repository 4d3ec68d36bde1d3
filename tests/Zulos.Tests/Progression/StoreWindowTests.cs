/*
 * Runs the full main scene in a headless game and works the store with a simulated pointer and
 * keyboard, then checks windows, settings, money, outfits and decorations. A test calls Start
 * first, because the helpers reach the scene through static instances that exist once the game is
 * built. Calling Start again in the same test replaces the game but keeps the data folder, which
 * is how a restart is played. Taps go through ScreenOf to find a point on screen, and WatchOne
 * strings taps together to carry one advertisement from the pack's button to a closed dialog.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Ads;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.Engine.Storage;
using Zulos.Engine.UI;
using Zulos.House;
using Zulos.Progression;
using Zulos.Scenes;
using Zulos.Shell;
using Zulos.Shell.Ads;
using Zulos.Shell.Dialogs;
using Zulos.Shell.Localisation;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Tests.Progression;

/// <summary>The store in the real main scene: its bag button, its tabs, the banner, and the two advertisement packs.</summary>
public sealed class StoreWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the fresh Guid gives each test
    /// its own folder and no saved state passes from one test to another.
    /// </summary>
    private readonly string dataRoot = Path.Combine(Path.GetTempPath(), "zulos-store-" + Guid.NewGuid().ToString("N"));
    private HeadlessGame? game;

    public void Dispose()
    {
        // The game goes first, since it keeps its saves and settings in the folder that is deleted
        // next. Both steps cope with a test that failed before Start.
        game?.Dispose();
        if (Directory.Exists(dataRoot))
        {
            Directory.Delete(dataRoot, recursive: true);
        }
    }

    /// <summary>
    /// Builds the main scene on this test's data folder and runs two seconds so that it has
    /// settled. An earlier game is disposed first; its files stay, so the new one starts from what
    /// was saved.
    /// </summary>
    private HeadlessGame Start(Action<SettingsStore>? settings = null, bool developer = false)
    {
        game?.Dispose();
        var scenes = new SceneList()
            .Add(LogoScene.Definition)
            .Add(PlayScene.Definition)
            .Add(new SceneDefinition(MainScene.Name, g =>
            {
                // The caller's settings are written before the scene is built, so objects that
                // read them while being built already find the values.
                settings?.Invoke(g.Settings);
                MainScene.Definition.Build(g);
            }));
        game = new HeadlessGame(scenes, startScene: MainScene.Name, dataRoot: dataRoot, developer: developer);
        game.RunFor(2.0);
        return game;
    }

    /// <summary>Runs on until the save asked for is on disk; a busy machine's flush can take seconds.</summary>
    private void FinishSaving()
    {
        // Passes the save delay so that the pending save begins. The loop then waits for the write
        // in real time and steps a frame after each wait, until the handler no longer reports
        // writing.
        game!.RunFor(SaveHandler.SAVE_DELAY + 0.1);
        var saves = GameManager.Instance!.saveHandler;
        while (saves.IsWriting)
        {
            saves.WaitForWrite(60_000);
            game.Step();
        }
    }

    private static StoreWindowHandler Handler => StoreWindowHandler.instance!;

    private static StoreCategoryHandler Tabs => Handler.storeWindow!.GetComponent<StoreCategoryHandler>()!;

    /// <summary>
    /// Inactive objects are searched too, because a pack's card is hidden while another tab is
    /// selected. Single throws if a pack has no button or more than one.
    /// </summary>
    private static StoreAdRewardedButton AdButton(StoreHandler.AdsPacks pack) =>
        Handler.storeWindow!.GetComponentsInChildren<StoreAdRewardedButton>(includeInactive: true).Single(b => b.pack == pack);

    /// <summary>
    /// Takes the centre of the target's box and, if its canvas has an event camera, projects it
    /// through that camera. Without a camera the centre already is the screen point.
    /// </summary>
    private Vector2 ScreenOf(GameObject target)
    {
        game!.Game.MakeCurrent();
        var rect = target.RectTransform!;
        var centre = Zulos.Tests.Shell.Dialogs.DialogsScene.Box(rect).Centre;
        var camera = rect.GameObject.GetComponentInParent<Canvas>()?.EventCamera;
        return camera is null ? centre : camera.WorldToScreen(new Vector3(centre, 0f));
    }

    /// <summary>Glides the pointer there a frame at a time, then presses and releases.</summary>
    private void Tap(Vector2 to)
    {
        // With the pointer at (0, 0) and a target at (100, 40), the loop visits (25, 10), (50,
        // 20), (75, 30) and (100, 40), one frame apart. One more frame follows the click before
        // the caller looks at the result.
        var from = game!.Platform.Pointer;
        for (var i = 1; i <= 4; i++)
        {
            game.MoveTo(Vector2.Lerp(from, to, i / 4f));
            game.Step();
        }

        game.Click(to);
        game.Step();
    }

    /// <summary>
    /// The position is worked out once, before the glide, so the target has to stay still while the
    /// pointer travels.
    /// </summary>
    private void Tap(GameObject target) => Tap(ScreenOf(target));

    /// <summary>
    /// Works while the store is closed: the button sits in the lower menu, which is hidden as long
    /// as the store is open.
    /// </summary>
    private void OpenByBag() => Tap(GlobalObjects.instance!.downMenu!.Transform.Find("StoreButton")!.GameObject);

    /// <summary>
    /// Tab numbers follow the categories: 0 clothes, 1 furniture, 2 miscellaneous, 3 food.
    /// </summary>
    private void TapTab(int tab) => Tap(Handler.storeWindow!.Transform.Find("Card")!.Find("Tab" + tab)!.GameObject);

    /// <summary>
    /// Tests ActiveInHierarchy, so an entry inside a closed window does not count as shown even if
    /// it is switched on itself.
    /// </summary>
    private static List<string> Shown(List<GameObject> entries) => entries.Where(e => e.ActiveInHierarchy).Select(e => e.Name).ToList();

    /// <summary>One advertisement through the dialog with the pointer: watched to the end, closed early or declined.</summary>
    private void WatchOne(StoreHandler.AdsPacks pack, string how = "watched")
    {
        var network = AdNetwork.For(game!.Game);
        Tap(AdButton(pack).GameObject);
        var dialog = WatchAdsScreen.Instance!;
        Assert.True(dialog.showAdScreen.ActiveSelf);
        if (how == "declined")
        {
            Tap(dialog.noButton!.GameObject);
            return;
        }

        // Set on each watched or early-closed run, so an early close does not carry over to the
        // next advertisement.
        network.Options.CloseEarly = how == "closed early";
        Tap(dialog.yesButton!.GameObject);
        // Runs a second past the advertisement's length, so its close button is pressed after a
        // full viewing unless it was to close early.
        game.RunFor(network.Options.RewardedSeconds + 1.0);
        Tap(Shell.Ads.AdsRun.CloseButton);
        game.RunFor(0.3);
        // If the dialog is still up after the advertisement, it is declined, so the next call
        // starts with the dialog closed.
        if (dialog.showAdScreen.ActiveSelf)
        {
            Tap(dialog.noButton!.GameObject);
        }
    }

    // The banner's log lines in that stretch: the window's component and the banner's listener both say it.
    private List<string> BannerLines(int from, int to) => game!.LogLines.Skip(from).Take(to - from)
        .Where(l => l.EndsWith("Hide Banner", StringComparison.Ordinal) || l.EndsWith("Show Banner", StringComparison.Ordinal))
        .Select(l => l[^11..]).ToList();

    /// <summary>
    /// A snapshot of the four counters as a tuple. Comparing it before and after shows that using
    /// the store moved none of them.
    /// </summary>
    private static (int, int, int, int) Interstitial()
    {
        var i = AdsInitializer.Instance!.interstitialAds!;
        return (i.timesEditedCharacter, i.timesPlayedMiniGames, i.timesEditedScene, i.timesClaimedTask);
    }

    [Fact]
    public void The_bag_opens_the_store_on_clothes_hiding_menus_and_banner_and_the_tabs_show_their_entries()
    {
        Start();
        var before = Interstitial();
        var caption = GlobalObjects.instance!.downMenu!.Transform.Find("StoreButton")!.Find("Caption")!.GameObject.GetComponent<Text>()!;
        Assert.Equal(TranslationHandler.Instance!.gameText.store, caption.Value);

        OpenByBag();
        game!.RunFrames(6);
        Assert.True(Handler.storeWindow!.ActiveSelf);
        Assert.True(ModalWindows.AnyOpen);
        Assert.False(GlobalObjects.instance.downMenu.ActiveInHierarchy);
        Assert.Equal(["Package1", "Package2", "Package3"], Shown(Tabs.clothes));
        var title = Handler.storeWindow.Transform.Find("Card")!.Find("Title")!.GameObject.GetComponent<Text>()!;
        Assert.Equal(TranslationHandler.Instance.gameText.store, title.Value);
        var store = GameManager.Instance!.storeHandler;
        var icon = Tabs.clothes[0].Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        Assert.Same(store.GetPackageSprite(1), icon.Sprite);
        // The second package is already owned: its card carries the label in place of a button.
        Assert.True(Tabs.clothes[1].Transform.Find("AlreadyYours")!.GameObject.ActiveSelf);
        Assert.Null(Tabs.clothes[1].GetComponentInChildren<Button>());

        // Each tab shows only its own entries; food's one card stands in the middle of the view.
        TapTab(3);
        Assert.Equal(["ComingSoon"], Shown(Tabs.foods));
        Assert.Empty(Shown(Tabs.clothes));
        Assert.Equal(TextAnchor.MiddleCenter, Tabs.gridLayout!.ChildAlignment);
        Assert.Equal(FitMode.Unconstrained, Tabs.contentSizeFitter!.HorizontalFit);
        // A frame passes so that the layout has placed the card before its centre is compared with
        // the view's, within one pixel.
        game!.Step();
        var view = Tabs.itemsScrollView!.GameObject;
        Assert.Equal(ScreenOf(view).X, ScreenOf(Tabs.foods[0]).X, 1f);
        Assert.Equal(TranslationHandler.Instance.gameText.comingSoon, Tabs.foods[0].Transform.Find("Label")!.GameObject.GetComponent<Text>()!.Value);

        TapTab(1);
        Assert.Equal(["Package5"], Shown(Tabs.furnitures));
        TapTab(2);
        Assert.Equal(["Package4"], Shown(Tabs.miscs));
        TapTab(0);
        Assert.Equal(["Package1", "Package2", "Package3"], Shown(Tabs.clothes));
        Assert.Equal(TextAnchor.MiddleLeft, Tabs.gridLayout.ChildAlignment);
        Assert.Equal(FitMode.PreferredSize, Tabs.contentSizeFitter.HorizontalFit);

        // Category 4 has no entries. Everything is switched off and the scroll returns to its
        // start. ActiveSelf is checked here, so each entry itself must be off.
        Tabs.SelectCategory(4);
        Assert.DoesNotContain(Tabs.clothes.Concat(Tabs.furnitures).Concat(Tabs.miscs).Concat(Tabs.foods), e => e.ActiveSelf);
        Assert.Equal(0f, Tabs.itemsScrollView.HorizontalNormalizedPosition);
        TapTab(2);

        // Escape closes it; the next opening keeps the last tab.
        game.KeyDown(Key.Escape);
        game.RunFrames(7);
        Assert.False(Handler.storeWindow.ActiveSelf);
        Assert.True(GlobalObjects.instance.downMenu.ActiveInHierarchy);
        // Log positions mark the two stretches: from here to closing belongs to the opening, the
        // rest to the close. Two listeners write the line, hence two equal lines in each.
        var opening = game.LogLines.Count;
        OpenByBag();
        Assert.Equal(["Package4"], Shown(Tabs.miscs));
        var closing = game.LogLines.Count;
        Tap(Handler.storeWindow.Transform.Find("Card")!.Find("CloseButton")!.GameObject);
        Assert.False(Handler.storeWindow.ActiveSelf);
        Assert.Equal(["Hide Banner", "Hide Banner"], BannerLines(opening, closing));
        Assert.Equal(["Show Banner", "Show Banner"], BannerLines(closing, game.LogLines.Count));
        Assert.Equal(before, Interstitial());
    }

    [Fact]
    public void Five_summer_advertisements_grant_the_pack_once_and_a_restart_keeps_it()
    {
        Start();
        var before = Interstitial();
        var roster = TamagoHandler.instance!;
        var coins = roster.Money;
        OpenByBag();
        var button = AdButton(StoreHandler.AdsPacks.Summer);
        for (var i = 1; i <= 4; i++)
        {
            WatchOne(StoreHandler.AdsPacks.Summer);
        }

        Assert.Equal("4", button.currentTimesText!.Value);
        // The count is stored as it grows, so four views are already in the settings before
        // anything is granted.
        Assert.Equal(4, game!.Game.Settings.GetInt("summer"));
        Assert.True(button.rewardButton!.Interactable);
        Assert.Equal(coins, roster.Money);

        // Neither a declined nor an early-closed advertisement counts.
        WatchOne(StoreHandler.AdsPacks.Summer, "declined");
        WatchOne(StoreHandler.AdsPacks.Summer, "closed early");
        Assert.Equal("4", button.currentTimesText.Value);
        Assert.Equal(4, game.Game.Settings.GetInt("summer"));

        WatchOne(StoreHandler.AdsPacks.Summer);
        Assert.Equal(coins + 100, roster.Money);
        var setOutfit = GameManager.Instance!.setOutfit;
        // Range(100, 6) covers the coats 100 to 105. The fifth view marks them bought along with
        // paying 100 coins.
        Assert.All(Enumerable.Range(100, 6), id => Assert.True(setOutfit.GetOutfitFromDictionary(Slot.Coat, id)!.isBought));
        Assert.Equal("5", button.currentTimesText.Value);
        Assert.False(button.rewardButton.Interactable);
        Assert.Equal(5, game.Game.Settings.GetInt("summer"));
        // The button is no longer interactable, so the tap must not open the dialog or pay again.
        Tap(button.GameObject);
        Assert.False(WatchAdsScreen.Instance!.showAdScreen.ActiveSelf);
        Assert.Equal(coins + 100, roster.Money);
        Assert.Equal(before, Interstitial());

        // The next start reads 5: granted for good, nothing more.
        var granted = roster.Money;
        // The coins and outfits must be on disk before Start disposes this game, or the next one
        // would load older values.
        FinishSaving();
        Start();
        // A second grant on loading the stored 5 would show here as 100 coins more.
        Assert.Equal(granted, TamagoHandler.instance!.Money);
        OpenByBag();
        Assert.Equal("5", AdButton(StoreHandler.AdsPacks.Summer).currentTimesText!.Value);
        Assert.False(AdButton(StoreHandler.AdsPacks.Summer).rewardButton!.Interactable);
        Assert.True(GameManager.Instance!.setOutfit.GetOutfitFromDictionary(Slot.Coat, 103)!.isBought);
    }

    /// <summary>
    /// A stored 3 shows "3" and needs two more views to reach 5. A stored -2 counts as zero, so it
    /// shows "0" and needs five.
    /// </summary>
    [Theory]
    [InlineData(3, "3", 2)]
    [InlineData(-2, "0", 5)]
    public void A_stored_count_goes_on_counting_and_spring_picnic_grants_its_decorations(int stored, string shown, int toGo)
    {
        Start(s => s.SetInt("picnicset", stored));
        var inventory = Inventory.instance!;
        // ToList fixes the amounts now. A lazy query would read the inventory again at the
        // comparison and match itself.
        var amounts = Enumerable.Range(244, 10).Select(id => inventory.GetItem(id, Inventory.ItemTypes.Deco)!.amount).ToList();
        var coins = TamagoHandler.instance!.Money;
        OpenByBag();
        TapTab(2);
        var button = AdButton(StoreHandler.AdsPacks.Picnic);
        Assert.Equal(shown, button.currentTimesText!.Value);
        // Starts at 1 and so stops one view short: from 3 it watches one, reaching 4, and the
        // decorations must still be unchanged.
        for (var i = 1; i < toGo; i++)
        {
            WatchOne(StoreHandler.AdsPacks.Picnic);
        }

        Assert.Equal(amounts, Enumerable.Range(244, 10).Select(id => inventory.GetItem(id, Inventory.ItemTypes.Deco)!.amount));
        WatchOne(StoreHandler.AdsPacks.Picnic);
        Assert.Equal(amounts.Select(a => a + 1), Enumerable.Range(244, 10).Select(id => inventory.GetItem(id, Inventory.ItemTypes.Deco)!.amount));
        Assert.Equal(coins, TamagoHandler.instance.Money);
        Assert.Equal("5", button.currentTimesText.Value);
        Assert.Equal(5, game!.Game.Settings.GetInt("picnicset"));
        // The packs count separately: five picnic views leave summer at 0.
        Assert.Equal("0", AdButton(StoreHandler.AdsPacks.Summer).currentTimesText!.Value);
    }

    [Fact]
    public void A_dialog_put_away_with_escape_leaves_the_button_deaf_to_a_later_answer()
    {
        Start();
        OpenByBag();
        var button = AdButton(StoreHandler.AdsPacks.Summer);
        Tap(button.GameObject);
        var dialog = WatchAdsScreen.Instance!;
        Assert.True(dialog.showAdScreen.ActiveSelf);
        // Escape closes just the dialog on top; the store beneath it stays open.
        game!.KeyDown(Key.Escape);
        game.RunFrames(3);
        Assert.False(dialog.showAdScreen.ActiveSelf);
        Assert.True(Handler.storeWindow!.ActiveSelf);

        // Someone else's advertisement is answered: not this button's.
        TasksRun.Raise(dialog, "onAdRewarded", new WatchAdsScreen.AdRewarded { rewarded = true });
        // A button still listening would have counted 1 and written the key. The missing key shows
        // that nothing was stored at all.
        Assert.Equal(0, button.currentTimes);
        Assert.False(game.Game.Settings.HasKey("summer"));
    }

    [Fact]
    public void Ctrl_7_opens_and_closes_the_store_only_in_a_developer_game()
    {
        Start();
        game!.KeyDown(Key.Digit7, KeyModifiers.Ctrl);
        game.Step();
        game.Step();
        Assert.False(Handler.storeWindow!.ActiveSelf);

        // Start disposes the first game, so from here Handler is the developer game's own window.
        Start(developer: true);
        game!.KeyDown(Key.Digit7, KeyModifiers.Ctrl);
        game.Step();
        game.Step();
        Assert.True(Handler.storeWindow!.ActiveSelf);
        game.KeyDown(Key.Digit7, KeyModifiers.Ctrl);
        game.Step();
        game.Step();
        Assert.False(Handler.storeWindow.ActiveSelf);
    }
}
