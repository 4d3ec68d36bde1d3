using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Progression;
using Zulos.Shell;
using Zulos.Shell.Dialogs;

namespace Zulos.Tests.Characters.Slots;

/// <summary>The three ways a locked slot opens, played by taps on the characters' page of the real main scene.</summary>
public sealed class SlotRouteTests : IDisposable
{
    private readonly SlotsRun run = new();

    public void Dispose() => run.Dispose();

    private static WatchAdsScreen Ads => WatchAdsScreen.Instance!;

    private static bool AdDialogOpen => Ads.showAdScreen.ActiveSelf;

    private static SaveHandler Saves => GameManager.Instance!.saveHandler;

    private static Tamago Character(int id) => SlotsRun.Roster.GetTamago(id)!;

    // Read once the write in flight has reached the disk: on a loaded machine it may still be on its way.
    private string SavedSlots()
    {
        run.Headless.Game.MakeCurrent();
        while (Saves.IsWriting)
        {
            Saves.WaitForWrite(60_000);
            run.Headless.Step();
        }

        return SaveFile.Read(Path.Combine(run.DataRoot, "SaveGame", "savegame.save"), out _)!.unlockedTamagoSlots;
    }

    private void TapButton(string path, GameObject root) => run.Tap(root.Transform.Find(path)!.GameObject);

    // Yes on the advertisement dialog, then the advertisement to its end and its close button.
    private void WatchAdvertisement()
    {
        run.Headless.RunUntil(() => run.Network.IsRewardedLoaded, 300);
        run.Tap(Ads.yesButton!);
        run.Headless.RunFor(run.Network.Options.RewardedSeconds + 0.5);
        run.Headless.Click(new Vector2(540f + 430f, 960f + 830f));
        run.Headless.RunFor(0.5);
    }

    // The save that an unlock asks for lands well before the next autosave would.
    private void AssertSavedAtOnce(int builtBefore)
    {
        Saves.timeToSave = 0f;
        Zulos.Tests.Shell.Saving.SaveRun.RunUntil(run.Headless, () => Saves.LastSaveAnnounced > builtBefore, 90);
    }

    private static bool CurtainRuns => ScreenTransition.Instance!.blockadeObject.ActiveSelf;

    private void CloseEditor()
    {
        var editor = GameManager.Instance!.setOutfit;
        run.Headless.RunUntil(() => editor.outfitChangeWindow!.GameObject.ActiveInHierarchy && !CurtainRuns, 600);
        run.Tap(editor.outfitChangeWindow!.Find("CloseButton")!.GameObject);
        run.Headless.RunUntil(() => !SlotsRun.Hub.IsOutfitChangeTime && !CurtainRuns, 600);
    }

    [Fact]
    public void A_video_slot_opens_by_a_whole_advertisement_and_its_friend_moves_in_after_dressing()
    {
        run.Start();
        run.OpenCharactersPage();
        var slot = SlotsRun.Slot(2);

        // Refused: the dialog goes and the slot stays locked.
        run.Tap(slot);
        Assert.True(AdDialogOpen);
        Assert.Same(slot.lockedWindow!.Transform.GetChild(0).GameObject.GetComponent<Zulos.Engine.UI.Image>()!.Sprite, Ads.itemImage!.Sprite);
        run.Tap(Ads.noButton!);
        Assert.False(AdDialogOpen);
        Assert.True(slot.IsLocked);

        // Closed early: nothing is given and the dialog still asks.
        run.Network.Options.CloseEarly = true;
        run.Tap(slot);
        run.Headless.RunUntil(() => run.Network.IsRewardedLoaded, 300);
        run.Tap(Ads.yesButton!);
        run.Headless.RunFor(run.Network.Options.EarlyCloseSeconds + 1.0);
        Assert.True(slot.IsLocked);
        Assert.True(AdDialogOpen);
        run.Network.Options.CloseEarly = false;

        // Watched to the end: the slot opens, is saved at once, and the editor dresses the new friend.
        var built = Saves.SavesBuilt;
        WatchAdvertisement();
        Assert.False(slot.IsLocked);
        Assert.False(slot.lockedWindow.ActiveSelf);
        AssertSavedAtOnce(built);
        Assert.Contains("2-False;", SavedSlots());
        var friend = Character(2);
        run.Headless.RunUntil(() => GameManager.Instance!.setOutfit.currentTamagoChanging == friend, 30);
        Assert.False(friend.IsActive);

        CloseEditor();
        Assert.True(friend.IsActive);

        // Later closings of the editor, for anyone, bring nobody in again.
        var enabled = new List<Tamago>();
        SlotsRun.Roster.onTamagoEnabled += (_, t) => enabled.Add(t);
        SlotsRun.Hub.OutfitChange(Character(1));
        CloseEditor();
        SlotsRun.Hub.OutfitChange(friend);
        CloseEditor();
        Assert.Empty(enabled);

        // The next start has the new friend, out in the house, and its open slot.
        Zulos.Tests.Shell.Saving.SaveRun.RunToNextSave(run.Headless);
        run.Start();
        Assert.False(SlotsRun.Slot(2).IsLocked);
        Assert.True(Character(2).IsActive);
    }

    [Fact]
    public void A_play_time_slot_offers_the_unlock_only_past_its_hours_and_a_video_before()
    {
        run.Start();
        run.OpenCharactersPage();
        var game = GameManager.Instance!;
        var dialog = SlotsRun.Dialog;
        var first = SlotsRun.Slot(13);
        var second = SlotsRun.Slot(14);
        run.ScrollTo(13);

        // Hours equal to the need are not enough: both numbers read plainly. The played time stands still meanwhile.
        game.Enabled = false;
        game.GameTime = 3600f;
        run.Tap(first);
        Assert.True(dialog.notEnoughHoursBlock!.ActiveSelf);
        Assert.False(dialog.unlockSlotBlock!.ActiveSelf);
        Assert.EndsWith(" 1", dialog.descriptionHoursNeeded!.Value);
        Assert.EndsWith(" 1", dialog.descriptionHoursHave!.Value);
        run.Tap(dialog.cancelUnlockButtons[1]);
        Assert.False(dialog.unlockSlotWindow!.ActiveSelf);
        Assert.True(first.IsLocked);

        // Escape is a cancel too.
        run.Tap(first);
        run.Headless.KeyDown(Zulos.Engine.Input.Key.Escape);
        run.Headless.Step();
        Assert.False(dialog.unlockSlotWindow.ActiveSelf);
        Assert.True(first.IsLocked);
        Assert.False(ModalWindows.AnyOpen);

        // The not-enough confirm offers the video instead, for this slot.
        run.Tap(second);
        Assert.EndsWith(" 2", dialog.descriptionHoursNeeded.Value);
        run.Tap(dialog.confirmUnlockButtonAds!);
        Assert.True(AdDialogOpen);
        run.Tap(Ads.noButton!);
        Assert.True(second.IsLocked);

        // Past the hours the dialog offers the unlock; a cancel from the other slot first changes nothing there.
        game.GameTime = 3600f * 2.5f;
        run.Tap(second);
        Assert.True(dialog.unlockSlotBlock.ActiveSelf);
        run.Tap(dialog.cancelUnlockButtons[0]);
        var built = Saves.SavesBuilt;
        run.Tap(first);
        run.Tap(dialog.confirmUnlockButton!);
        Assert.False(first.IsLocked);
        Assert.True(second.IsLocked);
        AssertSavedAtOnce(built);
        run.Headless.RunUntil(() => game.setOutfit.currentTamagoChanging == Character(13), 120);
        CloseEditor();
        Assert.True(Character(13).IsActive);
        Assert.False(Character(14).IsActive);
    }

    [Theory]
    [InlineData(3f, "3")]
    [InlineData(0.25f, "0.25")]
    [InlineData(0.3763889f, "0.38")]
    [InlineData(2.5f, "2.5")]
    [InlineData(12f, "12")]
    public void Hours_read_with_at_most_two_decimals_and_no_trailing_zeros(float hours, string text) =>
        Assert.Equal(text, NubiSlotUnlockWindow.Hours(hours));

    [Fact]
    public void Rating_opens_its_slot_once_with_the_coins_saved_at_once_and_without_the_editor()
    {
        run.Start();
        run.OpenCharactersPage();
        var slot = SlotsRun.Slot(0);
        var rate = RateUs.instance!;
        var money = SlotsRun.Roster.Money;

        run.Tap(slot);
        Assert.True(rate.rateUsWindow!.ActiveSelf);
        Assert.Equal(5, Enumerable.Range(1, 5).Count(i => rate.rateUsWindow.Transform.Find("Card/Star" + i) is not null));
        var built = Saves.SavesBuilt;
        run.Tap(rate.rateUsButton!);
        run.Tap(rate.rateUsButton!);

        Assert.False(slot.IsLocked);
        Assert.Equal(money + RateUs.RATE_US_COINS, SlotsRun.Roster.Money);
        Assert.True(run.Headless.Game.Settings.HasKey(RateUs.RATE_US_KEY));
        Assert.Equal([RateUs.STORE_PAGE], run.Opened);
        AssertSavedAtOnce(built);
        Assert.Contains("0-False;", SavedSlots());
        run.Headless.RunFor(1.0);
        Assert.False(SlotsRun.Hub.IsOutfitChangeTime);
        Assert.False(Character(0).IsActive);

        // The next start has the slot and the coins.
        run.Start();
        Assert.False(SlotsRun.Slot(0).IsLocked);
        Assert.Equal(money + RateUs.RATE_US_COINS, SlotsRun.Roster.Money);
    }

    [Fact]
    public void A_rating_whose_save_was_lost_still_opens_its_slot_at_the_next_start_without_coins()
    {
        run.Start();
        var money = SlotsRun.Roster.Money;
        run.Headless.RunFor(6.0);
        Assert.Contains("0-True;", SavedSlots());

        // Rated, then gone before any save held it.
        run.Start(settings => settings.SetInt(RateUs.RATE_US_KEY, 1));
        Assert.False(SlotsRun.Slot(0).IsLocked);
        Assert.Equal(money, SlotsRun.Roster.Money);
    }

    [Fact]
    public void A_tap_on_an_open_slot_brings_its_friend_in_or_takes_it_out_and_the_marker_follows()
    {
        run.Start();
        run.OpenCharactersPage();
        var slot = SlotsRun.Slot(1);
        var lulu = Character(1);
        Assert.True(slot.alreadyActiveWindow!.ActiveSelf);

        // Its menu, open meanwhile, goes with it.
        var menu = lulu.GetComponent<TamagoUIManager>()!;
        menu.ChangeNubiMenuState();
        Assert.True(menu.menuOpen);
        run.Tap(slot);
        Assert.False(lulu.IsActive);
        Assert.False(menu.menuOpen);
        Assert.False(slot.alreadyActiveWindow.ActiveSelf);
        Assert.Equal(-8000f, lulu.Transform.LocalPosition.X);

        run.Tap(slot);
        Assert.True(lulu.IsActive);
        Assert.True(slot.alreadyActiveWindow.ActiveSelf);
        var view = run.Headless.Game.Drawing.MainCamera!.Transform.LocalPosition;
        Assert.Equal(view.X, lulu.Transform.LocalPosition.X);
    }
}
