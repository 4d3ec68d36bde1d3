/*
 * Drives the outfit editor's grid in a headless game, from choosing a tab to buying, unlocking and
 * wearing a row. Except for the save and translation tests, each test opens EditorScene, which
 * puts the editor on Lulu. Choosing a tab moves OutfitPrefab cells from the pool into the grid;
 * taps on those cells then lead to wearing, or to the purchase, advertisement or package windows.
 * Tests reach the game through static instances, so each scene is disposed before its test ends. A
 * tab choice locks the tabs for a second, hence the RunFor(1.0) calls before a further choice.
 */
using System.Reflection;
using Zulos.Characters;
using Zulos.Engine.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Outfits;
using Zulos.Shell;
using Zulos.Shell.Dialogs;
using Zulos.Tests.Shell.Saving;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Tests.Outfits.Editor;

public sealed class EditorGridTests
{
    private static GameObject PoolOrGrid(Transform t) => t.Parent!.GameObject;

    [Fact]
    public void Tabs_fill_the_grid_in_their_order_and_lock_for_one_second_of_real_time()
    {
        using var scene = EditorScene.Open();
        var editor = EditorScene.Editor;
        var changes = new List<Slot>();
        editor.onCategoryChange += (_, e) => changes.Add(e.CategoryName);
        Assert.Empty(EditorScene.GridIds());
        Assert.True(EditorScene.Window.Find("OutfitsPanel/CategoryHint")!.GameObject.ActiveSelf);

        scene.TapTab(Slot.Hair);
        // The empty choice comes first, then ids 83 to 97, then 1 to 82: 1 + 15 + 82 = 98 cells.
        // The sequence comparison makes the order part of the check, not just the contents.
        Assert.Equal([0, .. Enumerable.Range(83, 15), .. Enumerable.Range(1, 82)], EditorScene.GridIds());
        Assert.False(EditorScene.Window.Find("OutfitsPanel/CategoryHint")!.GameObject.ActiveSelf);
        Assert.True(EditorScene.Window.Find("ColorsPanel")!.GameObject.ActiveSelf);

        // Within the second, at time scale 0 too, a second tab is ignored.
        scene.Game.Game.Time.TimeScale = 0f;
        // This tap falls inside the lock that the Hair tap began, so the category must stay Hair
        // and the button must not be interactable.
        scene.TapTab(Slot.Eyes);
        Assert.Equal(Slot.Hair, editor.CurrentCategory);
        Assert.False(editor.categoryButtons![0].Interactable);
        scene.Game.RunFor(1.0);
        Assert.True(editor.categoryButtons[0].Interactable);

        scene.TapTab(Slot.Eyes);
        var eyes = EditorScene.GridIds();
        // The expected list leaves id 0 out, so the Eyes grid must offer no empty choice, unlike
        // Hair. Its ids must be in ascending order.
        Assert.Equal(editor.outfitsDictionary[Slot.Eyes].Where(r => r.id != 0).Select(r => r.id).Order(), eyes);
        scene.Game.RunFor(1.0);

        scene.TapTab(Slot.Body);
        Assert.Empty(EditorScene.GridIds());
        Assert.False(editor.iconsView!.ActiveSelf);
        Assert.True(editor.bodyColorsPlace!.GameObject.ActiveSelf);
        Assert.False(EditorScene.Window.Find("ColorsPanel")!.GameObject.ActiveSelf);
        // Three entries for four tab taps: the locked Eyes tap raised no event, otherwise Eyes
        // would be listed twice.
        Assert.Equal([Slot.Hair, Slot.Eyes, Slot.Body], changes);
        scene.Game.Game.Time.TimeScale = 1f;
    }

    [Fact]
    public void The_pool_hands_out_the_cells_that_rested_longest_and_a_cell_is_never_in_both_places()
    {
        using var scene = EditorScene.Open();
        var editor = EditorScene.Editor;
        var pool = editor.outfitsIconsHolder!;
        // Records the pool's child order before any tab borrows from it. The later checks depend
        // on this snapshot, because borrowing and returning cells changes the pool's own order.
        var firstOfPool = Enumerable.Range(0, SetOutfit.ICON_POOL_SIZE).Select(i => pool.GetChild(i)).ToList();

        editor.InstantiateCategory(Slot.Hair);
        var hair = EditorScene.Cells().Select(c => c.Transform).ToHashSet();
        // Hair needs 98 cells and must take the first 98 of the pool. Sets are compared, so which
        // cell shows which row is left open.
        Assert.True(hair.SetEquals(firstOfPool.Take(98)));
        scene.Game.RunFor(1.0);

        editor.InstantiateCategory(Slot.Coat);
        var coats = EditorScene.Cells();
        Assert.Equal(131, coats.Count);
        Assert.DoesNotContain(coats, c => hair.Contains(c.Transform));
        // The 98 Hair cells are back in the pool by now, yet Coat must get the cells at positions
        // 98 to 228 of the snapshot. That holds only if returned cells queue behind those that
        // have not been used.
        Assert.True(coats.Select(c => c.Transform).ToHashSet().SetEquals(firstOfPool.Skip(98).Take(131)));
        // No cell may be created or lost by a switch: the pool and the grid together still hold
        // ICON_POOL_SIZE.
        Assert.Equal(SetOutfit.ICON_POOL_SIZE, pool.ChildCount + editor.iconsPlace!.ChildCount);
        Assert.All(firstOfPool, cell =>
        {
            var prefab = cell.GameObject.GetComponent<OutfitPrefab>()!;
            // A cell has outfit data exactly when it sits in the grid, so returning it to the pool
            // must clear that data.
            Assert.Equal(PoolOrGrid(cell) == editor.iconsPlace.GameObject, prefab.OutfitData is not null);
        });

        // 131 cells in four columns make 33 rows, and the view starts at the top.
        scene.Game.Step();
        var content = editor.iconsScrollContent!;
        // 33 rows of 200 give 6600, the 32 gaps between them give 960, and a further 40 makes
        // 7600. The step before this lets the layout settle.
        Assert.Equal((33 * 200f) + (32 * 30f) + 40f, content.SizeDelta.Y, 0.5f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void Choosing_a_tab_marks_its_free_rows_bought_and_the_next_save_keeps_them()
    {
        using var run = new SaveRun();
        using var game = run.Start();
        game.RunFor(2.0);
        // Row 70 is the one Hair row allowed to be owned at this point. The check shows that
        // ownership of row 85 below comes from choosing the tab, not from the start of the game.
        Assert.DoesNotContain(GameManager.Instance!.setOutfit.outfitsDictionary[Slot.Hair], r => r.isBought && r.id != 70);

        // Nothing is tapped or worn here; filling the grid is by itself enough to mark free rows
        // as bought.
        GameManager.Instance.setOutfit.InstantiateCategory(Slot.Hair);
        SaveRun.RunToNextSave(game);

        var owned = run.Saved()!.outfitsUnlocked.Where(o => o.category == Slot.Hair).Select(o => o.outfitID).ToList();
        // Row 85 is free and gets saved. Row 84 costs coins and row 83 an advertisement, so
        // neither may be given away by opening the tab.
        Assert.Contains(85, owned);
        Assert.DoesNotContain(84, owned);
        Assert.DoesNotContain(83, owned);
    }

    [Fact]
    public void A_coin_row_is_bought_once_and_worn_and_without_the_coins_it_unlocks_nothing_and_stops_listening()
    {
        using var scene = EditorScene.Open();
        var editor = EditorScene.Editor;
        var roster = TamagoHandler.instance!;
        var purchases = 0;
        editor.onOutfitPurchased += (_, _) => purchases++;
        scene.TapTab(Slot.Hair);
        scene.Game.RunFor(1.0);
        var cell = EditorScene.Cell(84);
        Assert.Equal((300, false, true), (cell.OutfitData!.price, cell.OutfitData.isBought, cell.isNew));

        // 200 coins against a price of 300: saying yes must lead to the not-enough screen and
        // leave the row locked.
        roster.Money = 200;
        scene.Tap(cell.Transform);
        Assert.True(Shown("PurchaseScreen/PurchaseScreenPanel"));
        scene.Tap(Dialog("PurchaseScreen/PurchaseScreenPanel/Card/YesButton"));
        Assert.True(Shown("PurchaseScreen/NotEnoughScreen"));
        Assert.False(cell.OutfitData.isBought);
        scene.Tap(Dialog("PurchaseScreen/NotEnoughScreen/Card/CloseButton"));

        // The cell no longer listens: a yes for another asker leaves it locked.
        roster.Money = 1000;
        // Another purchase of 10 coins, with 1000 at hand, succeeds while the cell is closed. Had
        // the cell kept its subscription after the failed attempt, this yes would unlock row 84
        // without payment.
        PurchaseScreen.Instance!.AskPurchase(10, null);
        scene.Tap(Dialog("PurchaseScreen/PurchaseScreenPanel/Card/YesButton"));
        Assert.False(cell.OutfitData.isBought);
        Assert.Equal(0, purchases);

        scene.Tap(cell.Transform);
        scene.Tap(Dialog("PurchaseScreen/PurchaseScreenPanel/Card/YesButton"));
        scene.Game.RunFor(0.3);

        // 1000 - 10 for the other asker - 300 for the row = 690, so the row was charged once.
        Assert.Equal(690, roster.Money);
        Assert.True(cell.OutfitData.isBought);
        Assert.Equal(84, EditorScene.Lulu.GetOutfitID(Slot.Hair));
        Assert.False(cell.priceTag!.Parent!.GameObject.ActiveSelf);
        Assert.False(cell.tagNew!.ActiveSelf);
        Assert.False(NewItems.instance!.IsItemNewOutfit(84, Slot.Hair));
        // Neither the failed attempt nor the 10-coin purchase counts; the event belongs to outfits
        // that were actually bought.
        Assert.Equal(1, purchases);
    }

    [Fact]
    public void An_advertisement_row_shows_its_yellow_tag_and_unlocks_only_when_the_advertisement_is_watched()
    {
        using var scene = EditorScene.Open();
        var ads = Engine.Ads.AdNetwork.For(scene.Game.Game);
        scene.TapTab(Slot.Hair);
        scene.Game.RunFor(1.0);
        var cell = EditorScene.Cell(83);
        var label = cell.priceTag!.GameObject.GetComponent<Text>()!;
        Assert.Equal("Ads", label.Value);
        Assert.Equal(OutfitPrefab.AdsColor, cell.priceTag.Parent!.GameObject.GetComponent<Image>()!.Color);
        // The price tag's second child holds the icon, which must be the advertisement sprite of
        // the cell itself.
        Assert.Same(cell.adsSprite, cell.priceTag.GetChild(1).GameObject.GetComponent<Image>()!.Sprite);

        // Closed early: nothing, and the dialog still waits; then declined: nothing.
        ads.Options.CloseEarly = true;
        scene.Tap(cell.Transform);
        scene.Tap(Dialog("WatchAdsScreen/ShowAdScreen/Card/YesButton"));
        scene.Game.RunFor(3.0);
        Assert.False(cell.OutfitData!.isBought);
        // An advertisement that is closed early gives no reward but keeps the question open, so
        // the player can try again. The No tap below is therefore needed before the cell can be
        // tapped afresh.
        Assert.True(Shown("WatchAdsScreen/ShowAdScreen"));
        scene.Tap(Dialog("WatchAdsScreen/ShowAdScreen/Card/NoButton"));
        Assert.False(cell.OutfitData.isBought);

        ads.Options.CloseEarly = false;
        scene.Tap(cell.Transform);
        scene.Tap(Dialog("WatchAdsScreen/ShowAdScreen/Card/YesButton"));
        scene.Game.RunFor(6.0);
        // The tap goes to a fixed screen point instead of an element, once the advertisement has
        // had six seconds to run. The reward is checked only after this tap.
        scene.Tap(new System.Numerics.Vector2(970f, 1790f));
        scene.Game.RunFor(0.3);

        Assert.True(cell.OutfitData.isBought);
        Assert.Equal(83, EditorScene.Lulu.GetOutfitID(Slot.Hair));
        Assert.False(cell.priceTag.Parent.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_open_dialog_blocks_the_grid_and_the_tabs()
    {
        using var scene = EditorScene.Open();
        scene.TapTab(Slot.Hair);
        // Waiting out the tab lock matters here: otherwise the Eyes tap below could be ignored
        // because of the lock, and the test would pass without the dialog blocking anything.
        scene.Game.RunFor(1.0);
        scene.Tap(EditorScene.Cell(84).Transform);
        Assert.True(Shown("PurchaseScreen/PurchaseScreenPanel"));
        var worn = EditorScene.Lulu.GetOutfitID(Slot.Hair);

        // A cell below the dialog's card, and a tab above it.
        scene.Tap(EditorScene.Cells()[4].Transform);
        scene.TapTab(Slot.Eyes);
        scene.Game.RunFor(0.3);

        Assert.Equal(worn, EditorScene.Lulu.GetOutfitID(Slot.Hair));
        Assert.Equal(Slot.Hair, EditorScene.Editor.CurrentCategory);
    }

    [Fact]
    public void A_tab_switch_before_the_sprite_arrives_still_dresses_and_returned_cells_take_no_late_icon()
    {
        using var scene = EditorScene.Open();
        var editor = EditorScene.Editor;
        var store = AssetStore.For(scene.Game.Game);
        scene.TapTab(Slot.Hair);
        scene.Game.RunFor(1.0);

        // Held loads stay pending until CompleteAll, which lets the tab switch happen between the
        // tap on row 85 and the arrival of its sprite.
        store.HoldLoads = true;
        scene.Tap(EditorScene.Cell(85).Transform);
        editor.InstantiateCategory(Slot.Coat);
        var returned = editor.outfitsIconsHolder!;
        // Cells sent back to the pool must have dropped their subscription. If the Hair cells
        // still listened, the count could exceed the number of Coat cells now in the grid.
        Assert.True(Listeners() <= editor.iconsPlace!.ChildCount);
        store.CompleteAll();
        scene.Game.RunFor(0.3);
        // The second round completes loads that were requested only after the first one, during
        // the frames in between.
        store.CompleteAll();
        scene.Game.RunFor(0.3);

        Assert.Equal(85, EditorScene.Lulu.GetOutfitID(Slot.Hair));
        for (var i = 0; i < returned.ChildCount; i++)
        {
            // A late Hair icon must not land on a pooled cell, where it would flash up when the
            // cell is next borrowed for another row.
            Assert.Null(returned.GetChild(i).GameObject.GetComponent<Image>()!.Sprite);
        }

        // Icons are named after the row id in invariant digits, while id 0 uses the shared
        // "Nothing" picture.
        Assert.All(EditorScene.Cells(), c => Assert.Equal(c.OutfitData!.id == 0 ? "Art/Editor/Nothing" : c.OutfitData.id.ToString(System.Globalization.CultureInfo.InvariantCulture), c.thisImage!.Sprite?.Name));
        // Once its icon has arrived a cell stops listening, so a full grid leaves no subscribers
        // behind.
        Assert.Equal(0, Listeners());
    }

    [Fact]
    public void The_icons_at_the_top_of_the_grid_are_painted_first()
    {
        using var scene = EditorScene.Open();
        var store = AssetStore.For(scene.Game.Game);
        var arrived = new List<int>();
        // Subscribed before the grid is filled, so that no arrival is missed.
        AssetLoaderHelper.Instance!.onOutfitLoaded += (_, e) => arrived.Add(e.id);
        // With one paint a frame, icons arrive one after another and their order can be observed.
        store.MaxPaintsPerFrame = 1;
        EditorScene.Editor.InstantiateCategory(Slot.Coat);
        scene.Game.RunFor(3.0);

        // Skip(1) passes over the empty choice, which raises no load event. With four columns, the
        // 19 rows after it complete the first five lines of the grid.
        Assert.Equal(EditorScene.GridIds().Skip(1).Take(19), arrived.Take(19));
        // 131 Coat cells less the empty choice give 130 arrivals, one for each row.
        Assert.Equal(130, arrived.Count);
    }

    [Fact]
    public void A_package_row_shows_its_badge_and_the_notice_until_the_store_grants_its_package()
    {
        using var scene = EditorScene.Open();
        var editor = EditorScene.Editor;
        var store = GameManager.Instance!.storeHandler;
        scene.TapTab(Slot.Coat);
        scene.Game.RunFor(1.0);
        var cell = EditorScene.Cell(100);
        Assert.True(cell.premiumPackageIconHolder!.ActiveSelf);
        Assert.Equal("SummerParty", cell.premiumPackageIcon!.Sprite!.Name);
        Assert.False(cell.priceTag!.Parent!.GameObject.ActiveSelf);
        Assert.Equal([100, 101, 102, 103, 104, 105], EditorScene.Cells().Where(c => c.premiumPackageIconHolder!.ActiveSelf).Select(c => c.OutfitData!.id));

        // Scroll down to the package rows, as a player would, and tap one.
        var view = EditorScene.ScreenOf(editor.iconsView!.Transform);
        // Screen Y grows upwards, so a cell further down has a smaller Y. Each pass drags 500
        // units up, until the cell's centre is at most 200 below the view's centre and can be
        // tapped.
        while (EditorScene.ScreenOf(cell.Transform).Y < view.Y - 200f)
        {
            scene.Drag(view + new System.Numerics.Vector2(0f, -250f), view + new System.Numerics.Vector2(0f, 250f));
        }

        var worn = EditorScene.Lulu.GetOutfitID(Slot.Coat);
        scene.Tap(cell.Transform);
        var notice = GlobalObjects.instance!.premiumPackageWarningWindow!;
        Assert.True(notice.ActiveInHierarchy);
        Assert.Equal("Summer Party", notice.Transform.Find("Card/PackageName")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal("This outfit comes with the Summer Party pack. Find it in the Shop!", notice.Transform.Find("Card/Line")!.GameObject.GetComponent<Text>()!.Value);
        Assert.True(ModalWindows.AnyOpen);
        // Escape must close just the topmost window: the notice goes and the editor stays.
        scene.Game.KeyDown(Engine.Input.Key.Escape);
        scene.Game.Step();
        Assert.False(notice.ActiveInHierarchy);
        Assert.True(EditorScene.Window.GameObject.ActiveSelf);
        scene.Tap(cell.Transform);
        scene.Tap(notice.Transform.Find("Card/CloseButton")!);
        Assert.False(notice.ActiveInHierarchy);
        Assert.Equal(worn, EditorScene.Lulu.GetOutfitID(Slot.Coat));

        var money = new List<int>();
        var unlocked = 0;
        TamagoHandler.instance!.onMoneyChanged += (_, m) => money.Add(m);
        store.onPackageUnlocked += (_, _) => unlocked++;
        var before = TamagoHandler.instance.Money;
        store.UnlockPackage(1);
        // The package pays 100 coins in a single change; a second notification would make the list
        // longer and fail the comparison.
        Assert.Equal([before + 100], money);
        Assert.Equal(1, unlocked);
        Assert.All(Enumerable.Range(100, 6), id => Assert.True(editor.GetOutfitFromDictionary(Slot.Coat, id)!.isBought));

        // The same cell, without refilling the grid, now dresses Lulu instead of showing the
        // notice.
        scene.Tap(cell.Transform);
        scene.Game.RunFor(0.3);
        Assert.Equal(100, EditorScene.Lulu.GetOutfitID(Slot.Coat));
        Assert.False(notice.ActiveInHierarchy);
    }

    [Fact]
    public void The_package_notice_shop_button_closes_the_notice_and_the_editor_and_opens_the_store_on_its_clothes()
    {
        using var scene = EditorScene.Open();
        var store = Zulos.Progression.StoreWindowHandler.instance!;
        var tabs = store.storeWindow!.GetComponent<Zulos.Progression.StoreCategoryHandler>()!;
        // The store is put on Food first, so finding its clothes shown later proves that the shop
        // button switched the category.
        tabs.SelectCategory((int)Zulos.Progression.StoreCategoryHandler.StoreCategories.Food);
        scene.TapTab(Slot.Coat);
        scene.Game.RunFor(1.0);
        var cell = EditorScene.Cell(100);
        var view = EditorScene.ScreenOf(EditorScene.Editor.iconsView!.Transform);
        while (EditorScene.ScreenOf(cell.Transform).Y < view.Y - 200f)
        {
            scene.Drag(view + new System.Numerics.Vector2(0f, -250f), view + new System.Numerics.Vector2(0f, 250f));
        }

        scene.Tap(cell.Transform);
        var notice = GlobalObjects.instance!.premiumPackageWarningWindow!;
        var shop = notice.Transform.Find("Card/ShopButton")!;
        Assert.Equal("Shop", shop.GetChild(0).GameObject.GetComponent<Text>()!.Value);
        var states = new List<bool>();
        store.onWindowStateChanged += (_, open) => states.Add(open);
        scene.Tap(shop);
        Assert.False(notice.ActiveInHierarchy);
        scene.Game.RunFor(2.0);

        Assert.False(EditorScene.Window.GameObject.ActiveSelf);
        Assert.False(GlobalObjects.instance.IsOutfitChangeTime);
        // One opening event and no closing one: the store must not be toggled while the editor
        // goes away.
        Assert.Equal([true], states);
        Assert.True(store.storeWindow.ActiveInHierarchy);
        Assert.Equal(["Package1", "Package2", "Package3"], tabs.clothes.Where(e => e.ActiveSelf).Select(e => e.Name));
        Assert.DoesNotContain(tabs.foods, e => e.ActiveSelf);
        Assert.Equal(GameManager.GameState.Idle, GameManager.Instance!.currentGameState);
        Assert.True(ModalWindows.AnyOpen);
    }

    [Fact]
    public void While_the_editor_covers_the_screen_the_house_behind_it_is_not_drawn_and_escape_closes_it()
    {
        using var scene = EditorScene.Open();
        scene.Game.Step();
        Assert.Equal(0, WorldCommandsOnScreen(scene));

        // The advertisements draw over the interface: the banner stays, and so does a rewarded advertisement.
        Assert.Contains("Ad", scene.Game.DrawnTexts());
        Engine.Ads.AdNetwork.For(scene.Game.Game).ShowRewarded();
        scene.Game.Step();
        Assert.Contains("Advertisement", scene.Game.DrawnTexts());
        scene.Game.RunFor(6.0);
        scene.Tap(new System.Numerics.Vector2(970f, 1790f));
        // Render targets are still filled while the house is hidden, so the saving must not switch
        // off the filmed textures too.
        Assert.Contains(scene.Game.Game.Drawing.List.Commands, c => c.Kind == Engine.Drawing.DrawCommandKind.BeginTarget);

        scene.Game.KeyDown(Engine.Input.Key.Escape);
        scene.Game.RunFor(0.2);
        Assert.False(ModeScene().isOutfitChangeTime);
        Assert.True(WorldCommandsOnScreen(scene) > 0);
    }

    private static GlobalObjects ModeScene() => GlobalObjects.instance!;

    // What the screen shows of the world: commands below the interface layer, outside the filmed textures.
    private static int WorldCommandsOnScreen(EditorScene scene)
    {
        var depth = 0;
        var count = 0;
        foreach (var c in scene.Game.Game.Drawing.List.Commands)
        {
            depth += c.Kind == Engine.Drawing.DrawCommandKind.BeginTarget ? 1 : c.Kind == Engine.Drawing.DrawCommandKind.EndTarget ? -1 : 0;
            // The "or" joins the two kinds inside the pattern, so the depth and layer conditions
            // apply to sprites and shapes alike.
            if (depth == 0 && c.Kind is Engine.Drawing.DrawCommandKind.Sprite or Engine.Drawing.DrawCommandKind.Shape && c.Layer < Engine.Drawing.SortingLayers.UI)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Needs no scene, because the line is built from the language and the package name alone. The
    /// package name stays untranslated; the English text is checked through the notice itself.
    /// </summary>
    [Theory]
    [InlineData(Zulos.Shell.Localisation.TranslationHandler.Translations.Portuguese, "Esta roupa vem no pacote Summer Party. Procure na Loja!")]
    [InlineData(Zulos.Shell.Localisation.TranslationHandler.Translations.Spanish, "Esta prenda viene en el pack Summer Party. ¡Búscalo en la Tienda!")]
    [InlineData(Zulos.Shell.Localisation.TranslationHandler.Translations.Italian, "Questo vestito è nel pacchetto Summer Party. Cercalo nel Negozio!")]
    public void The_package_notice_speaks_each_language(Zulos.Shell.Localisation.TranslationHandler.Translations language, string line) =>
        Assert.Equal(line, PremiumPackageWarning.Line(language, "Summer Party"));

    /// <summary>
    /// Other classes cannot read an event's subscribers, so this reads the private field that C#
    /// keeps under the event's name. With no subscribers the field is null, which counts as 0.
    /// Renaming the event breaks the lookup at run time, not at compile time.
    /// </summary>
    private static int Listeners()
    {
        var field = typeof(AssetLoaderHelper).GetField("onOutfitLoaded", BindingFlags.Instance | BindingFlags.NonPublic)!;
        return (field.GetValue(AssetLoaderHelper.Instance) as Delegate)?.GetInvocationList().Length ?? 0;
    }

    /// <summary>
    /// Splits off the first name only: "PurchaseScreen/NotEnoughScreen/Card" becomes
    /// "PurchaseScreen" and "NotEnoughScreen/Card". The first part is looked up beside the purchase
    /// screen, which is how WatchAdsScreen is reached too. A path needs at least one slash, or
    /// parts[1] is out of range.
    /// </summary>
    private static GameObject Object(string path)
    {
        var parts = path.Split('/', 2);
        var root = PurchaseScreen.Instance!.Transform.Parent!.Find(parts[0])!;
        return root.Transform.Find(parts[1])!.GameObject;
    }

    private static bool Shown(string path) => Object(path).ActiveInHierarchy;

    private static Transform Dialog(string path) => Object(path).Transform;
}
