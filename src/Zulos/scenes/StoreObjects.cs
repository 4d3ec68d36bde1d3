/*
 * Builds the store's manager and its window. Build makes the handler that holds the package icons
 * and stores it on the hub. Window lays out a card with four tabs over one horizontal scroll view,
 * fills the category lists with entries, selects the first category, hides the canvas and adds the
 * button that opens it to the lower bar. Entries are either packs already held, packs earned by
 * watching ads, or a placeholder. Tab number, label and colour share one index, which is also the
 * category number passed to StoreCategoryHandler.
 */
using System.Numerics;
using SkiaSharp;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Progression;
using Zulos.Scenes.MiniGames;
using Zulos.Shell;
using Zulos.Shell.Audio;
using Zulos.Shell.Localisation;
using W = Zulos.Scenes.MiniGames.MiniGameKit.Words;

namespace Zulos.Scenes;

/// <summary>The store manager with its package icons and its grants; the store window with its tabs and entries.</summary>
public static class StoreObjects
{
    public const int WindowOrder = 74;
    public static readonly Vector2 CardSize = new(1000f, 1560f);
    public static readonly Vector2 ViewSize = new(940f, 1080f);
    /// <summary>
    /// The height leaves 30 units above and below in the 1080 view, matching the grid's padding.
    /// Across, two entries take 20 + 420 + 30 + 420 = 890 of the 940 units, so a third one has to
    /// be scrolled to.
    /// </summary>
    public static readonly Vector2 EntrySize = new(420f, 1020f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Each entry holds the English, Portuguese, Spanish and Italian words. The position in the
    /// array is the tab's number, so the order must follow the category numbers.
    /// </summary>
    private static readonly W[] TabWords =
    [
        new("Clothes", "Roupas", "Ropa", "Vestiti"),
        new("Furniture", "Móveis", "Muebles", "Mobili"),
        new("Extras", "Extras", "Extras", "Extra"),
        new("Food", "Comida", "Comida", "Cibo"),
    ];

    /// <summary>
    /// Read with the same index as TabWords. A new tab needs a colour at its own position too, or
    /// building the tab runs past the end of this array.
    /// </summary>
    private static readonly Color[] TabColours = [Palette.Berry, Palette.WoodDark, Palette.Ocean, Palette.GoldDeep];

    private static readonly W AlreadyYours = new("Already yours", "Já é seu", "Ya es tuyo", "Già tuo");

    /// <summary>
    /// The handler and StorePurchaseables share one object, and the hub must exist first because it
    /// receives the handler.
    /// </summary>
    public static StoreHandler Build(GameManager hub)
    {
        ArgumentNullException.ThrowIfNull(hub);
        var store = new GameObject("StoreHandler");
        var handler = store.AddComponent<StoreHandler>(s => s.packagesSprites = StoreArt.PackageIcons());
        store.AddComponent<StorePurchaseables>();
        hub.storeHandler = handler;
        return handler;
    }

    /// <summary>The window and its opener; made before the advertising object, whose banner follows it.</summary>
    public static StoreWindowHandler Window(GlobalObjects global)
    {
        ArgumentNullException.ThrowIfNull(global);
        var canvas = UiKit.ScreenCanvas("StoreWindow", WindowOrder);
        // The handler sits on its own object, so it stays active and can open the window while the
        // canvas is hidden.
        var handler = new GameObject("StoreWindowHandler").AddComponent<StoreWindowHandler>(h => h.storeWindow = canvas.GameObject);
        var shade = UiKit.Rect("Shade", canvas.Transform, Centre, new Vector2(1080f, 1920f), Vector2.Zero);
        shade.GameObject.AddComponent<Image>(i => i.Color = Palette.Shade.WithAlpha(0.45f));
        var card = UiKit.Plate("Card", canvas.Transform, Centre, CardSize, new Vector2(0f, -40f), Palette.Cream, 70f);
        var title = UiKit.Label("Title", card, "", new Vector2(0.5f, 1f), new Vector2(640f, 120f), new Vector2(0f, -90f), 72f);
        title.Color = Palette.Coral;
        title.ShrinkToFit(40f, 72f);
        title.GameObject.AddComponent<UiTextLabel>();
        // The text is looked up by a key taken from the member's name, so renaming GameText.store
        // also changes the key that is searched for.
        title.GameObject.AddComponent<GetSimpleTranslation>(t => t.textToSearch = nameof(GameText.store));

        var view = UiKit.Rect("ItemsScrollView", card, Centre, ViewSize, new Vector2(0f, -150f));
        view.GameObject.AddComponent<Image>(i =>
        {
            i.Color = Palette.Peach.WithAlpha(0.35f);
            i.CornerRadius = 50f;
        });
        // Cuts off the cards that reach past the view while the row is scrolled.
        view.GameObject.AddComponent<RectMask>();
        var content = DialogKit.Stretched("Content", view);
        // With the pivot on the left edge, the content grows to the right when the fitter widens
        // it, and the first card stays where it is.
        content.Pivot = new Vector2(0f, 0.5f);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = EntrySize;
            g.Spacing = new Vector2(30f, 0f);
            g.Padding = new RectPadding(20f, 20f, 30f, 30f);
            g.Constraint = GridConstraint.FixedColumnCount;
            // The three clothes entries fill one row. A fourth entry shown with them would start a
            // second row, which the view is too low to show and which cannot be reached, as
            // vertical scrolling is off.
            g.ConstraintCount = 3;
            g.ChildAlignment = TextAnchor.MiddleLeft;
        });
        // Takes the width from the grid, which the scrolling range depends on: three entries need
        // 20 + 3 × 420 + 2 × 30 + 20 = 1360 units against a view of 940.
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>(f => f.HorizontalFit = FitMode.PreferredSize);
        var scroll = view.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = content;
            s.Viewport = view;
            s.Vertical = false;
        });

        var categories = canvas.GameObject.AddComponent<StoreCategoryHandler>(c =>
        {
            c.itemsScrollView = scroll;
            c.scrollViewContentRect = content;
            c.gridLayout = grid;
            c.contentSizeFitter = fitter;
        });
        // All entries are children of the same content, and the list an entry is added to is what
        // ties it to a category. An entry left out of the lists would belong to no tab.
        categories.clothes.Add(AdEntry(content, StoreHandler.SUMMER_PACKAGE, StoreHandler.AdsPacks.Summer, "Summer Party",
            new W("100 coins and six summer outfits", "100 moedas e seis roupas de verão", "100 monedas y seis trajes de verano", "100 monete e sei abiti estivi")));
        categories.clothes.Add(HeldEntry(content, 2, "Princess Pack",
            new W("Gowns, hair, earrings, tiaras and shoes", "Vestidos, cabelos, brincos, tiaras e sapatos", "Vestidos, peinados, pendientes, tiaras y zapatos", "Abiti, capelli, orecchini, tiare e scarpe")));
        categories.clothes.Add(HeldEntry(content, 3, "Kpop Pack",
            new W("Stage outfits, hair, trousers and shoes", "Roupas de palco, cabelos, calças e sapatos", "Trajes de escenario, peinados, pantalones y zapatos", "Abiti da palco, capelli, pantaloni e scarpe")));
        // The package number also picks the icon, counted from one: package 5 takes the icon at
        // index 4.
        categories.furnitures.Add(HeldEntry(content, 5, "BBQ set",
            new W("A garden grill, tables, seats and decorations", "Churrasqueira, mesas, bancos e enfeites", "Parrilla, mesas, asientos y adornos", "Griglia, tavoli, sedute e decorazioni")));
        categories.miscs.Add(AdEntry(content, StoreHandler.PICNIC_PACKAGE, StoreHandler.AdsPacks.Picnic, "Spring Picnic",
            new W("Ten picnic decorations", "Dez enfeites de piquenique", "Diez adornos de pícnic", "Dieci decorazioni da picnic")));
        // Gives the food tab something to show, as it has no package.
        categories.foods.Add(ComingSoon(content));

        var tabs = new List<Image>();
        for (var tab = 0; tab < TabWords.Length; tab++)
        {
            // Each tab's click handler keeps a reference to this list, not a copy. The list is
            // still filling here, but holds every tab by the time one can be clicked.
            tabs.Add(Tab(card, categories, tab, tabs));
        }

        // Sets only the look of the tabs; the matching content is chosen by SelectCategory below.
        // To start on another tab, change both calls.
        ShowChosen(tabs, 0);

        UiKit.RoundButton("CloseButton", card, ModeArt.Round("Close", Palette.Coral, ArtIcon.Cross), Vector2.One, new Vector2(-40f, -40f), () => Close(handler), 130f);
        // This route closes the window without a sound, while the card's close button goes through
        // Close and plays the cancel effect first.
        canvas.GameObject.AddComponent<ModalWindow>(m => m.close = () => handler.ChangeWindowState(false));
        canvas.GameObject.AddComponent<StoreWindowStateChange>();
        // Runs after the lists are filled and before the canvas is hidden, so the window is
        // already on its first category when it opens.
        categories.SelectCategory((int)StoreCategoryHandler.StoreCategories.Clothes);
        canvas.GameObject.SetActive(false);

        ModeObjects.LowerBarButton(global, ModeObjects.ShopSlot, "StoreButton", StoreArt.BagButton(), () =>
        {
            // When there is no SfxHandler the sound is skipped and the window still opens.
            SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.MenuChange);
            handler.ChangeWindowState(true);
        }, out var caption);
        // The bar stays shown from the start, so its caption follows each language change (the table's store text).
        MiniGameKit.Translated(caption, new W("Shop", "Loja", "Tienda", "Negozio"));
        // The developer key component is added only when the game runs with its developer flag
        // set.
        if (global.Game.Developer)
        {
            global.GameObject.AddComponent<StoreDeveloperKey>();
        }

        return handler;
    }

    private static void Close(StoreWindowHandler handler)
    {
        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Cancel);
        handler.ChangeWindowState(false);
    }

    // The chosen tab stands out in full colour and a little larger; the others are paler.
    private static void ShowChosen(List<Image> tabs, int chosen)
    {
        // Every tab is set again on each change, so the one chosen before goes back to pale and
        // normal size without being remembered.
        for (var i = 0; i < tabs.Count; i++)
        {
            tabs[i].Color = i == chosen ? TabColours[i] : TabColours[i].WithAlpha(0.55f);
            tabs[i].Transform.LocalScale = i == chosen ? new Vector3(1.08f, 1.08f, 1f) : Vector3.One;
        }
    }

    /// <summary>
    /// Builds one tab and wires its click to play a sound, select the category and then restyle the
    /// whole row. The face is returned so that the caller can add it to the shared list.
    /// </summary>
    private static Image Tab(RectTransform card, StoreCategoryHandler categories, int tab, List<Image> tabs)
    {
        var size = new Vector2(220f, 110f);
        // Tabs 220 wide at steps of 230 leave gaps of 10, with centres at -345, -115, 115 and 345.
        // A fifth would be centred at 575, past the card's edge at 500, so these numbers must
        // change with the number of tabs.
        var rect = UiKit.Rect("Tab" + tab, card, new Vector2(0.5f, 1f), size, new Vector2(-345f + (230f * tab), -230f));
        var face = rect.GameObject.AddComponent<Image>(i =>
        {
            i.Color = TabColours[tab];
            i.CornerRadius = DialogKit.ButtonRadius;
        });
        rect.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline;
            o.Width = Palette.OutlineWidth;
        });
        var label = UiKit.Label("Label", rect, "", Centre, size - new Vector2(20f, 10f), Vector2.Zero, 40f);
        label.Color = Palette.White;
        label.ShrinkToFit(24f, 40f);
        MiniGameKit.Translated(label, TabWords[tab]);
        var number = tab;
        rect.GameObject.AddComponent<Button>().OnClick.AddPersistentListener(() =>
        {
            SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.MenuChange);
            categories.SelectCategory(number);
            ShowChosen(tabs, number);
        });
        return face;
    }

    // The card every entry stands on: its icon, its name and a line of what it holds.
    private static RectTransform Entry(Transform content, string name, Sprite? icon, string title, W line, out Image picture)
    {
        var entry = EntryCard(content, name);
        picture = DialogKit.Picture("Icon", entry, icon, new Vector2(0f, 260f), new Vector2(320f, 320f));
        var heading = DialogKit.Label("Name", entry, new Vector2(0f, 40f), new Vector2(380f, 90f), 54f, Palette.Coral);
        // The pack's name is shown as given in every language; only the line of contents below is
        // translated.
        heading.Value = title;
        heading.ShrinkToFit(30f, 54f);
        var contents = DialogKit.Label("Contents", entry, new Vector2(0f, -110f), new Vector2(370f, 190f), 36f, Palette.Ink);
        MiniGameKit.Translated(contents, line);
        return entry;
    }

    /// <summary>
    /// An entry for a pack the player already has: it carries a ribbon where an ad entry has its
    /// button, and nothing on it can be pressed. The picture is discarded because no component
    /// needs it later.
    /// </summary>
    private static GameObject HeldEntry(Transform content, int package, string title, W line)
    {
        var entry = Entry(content, "Package" + package, Icon(package), title, line, out _);
        var ribbon = DialogKit.Outlined(DialogKit.Panel("AlreadyYours", entry, new Vector2(0f, -360f), new Vector2(360f, 120f), Palette.Leaf, 60f));
        // Lets a drag that begins on the ribbon pass through to the scroll view.
        ribbon.RaycastTarget = false;
        var label = DialogKit.Label("Label", ribbon.Transform, Vector2.Zero, new Vector2(330f, 100f), 42f, Palette.White);
        label.ShrinkToFit(24f, 42f);
        MiniGameKit.Translated(label, AlreadyYours);
        return entry.GameObject;
    }

    /// <summary>
    /// An entry whose pack is earned through ads. The package number names the object and picks the
    /// icon, while the separate pack value tells the button component which reward it serves, so
    /// the two must describe the same pack.
    /// </summary>
    private static GameObject AdEntry(Transform content, int package, StoreHandler.AdsPacks pack, string title, W line)
    {
        var entry = Entry(content, "Package" + package, Icon(package), title, line, out var picture);
        var face = DialogKit.Outlined(DialogKit.Panel("AdButton", entry, new Vector2(0f, -360f), new Vector2(360f, 130f), Palette.Sky, DialogKit.ButtonRadius));
        DialogKit.Picture("VideoBadge", face.Transform, StoreArt.VideoBadge(), new Vector2(-100f, 0f), new Vector2(110f, 90f));
        // The count is aligned right and ends at x 70, where the left-aligned total begins, so the
        // two labels read as one text, "0/5".
        var count = DialogKit.Label("CurrentTimes", face.Transform, new Vector2(30f, 0f), new Vector2(80f, 100f), 60f, Palette.White, TextAnchor.MiddleRight);
        count.Value = "0";
        var needed = DialogKit.Label("TimesNeeded", face.Transform, new Vector2(110f, 0f), new Vector2(80f, 100f), 60f, Palette.White, TextAnchor.MiddleLeft);
        // Only the count label is handed to the button component. The total is fixed text and must
        // be edited here if the number of ads changes.
        needed.Value = "/5";
        face.GameObject.AddComponent<Button>();
        face.GameObject.AddComponent<StoreAdRewardedButton>(b =>
        {
            b.pack = pack;
            // The component gets the entry's own icon image, so it can change the picture without
            // searching for it.
            b.packageIcon = picture;
            b.currentTimesText = count;
        });
        return entry.GameObject;
    }

    /// <summary>
    /// Stands on the bare card instead of Entry, as it has no package number, name or contents
    /// line. Its text comes from the translation table by key, like the window's title.
    /// </summary>
    private static GameObject ComingSoon(Transform content)
    {
        var entry = EntryCard(content, "ComingSoon");
        DialogKit.Picture("Icon", entry, StoreArt.FoodSoon(), new Vector2(0f, 180f), new Vector2(320f, 320f));
        var label = DialogKit.Label("Label", entry, new Vector2(0f, -160f), new Vector2(380f, 200f), 54f, Palette.Coral);
        label.ShrinkToFit(30f, 54f);
        label.GameObject.AddComponent<UiTextLabel>();
        label.GameObject.AddComponent<GetSimpleTranslation>(t => t.textToSearch = nameof(GameText.comingSoon));
        return entry.GameObject;
    }

    // A white card that lets a drag through to the scroll view under it.
    private static RectTransform EntryCard(Transform content, string name) =>
        UiKit.Plate(name, content, Centre, EntrySize, Vector2.Zero, Palette.White, 50f);

    // The icons come from the store's table at its start; the scene is built before it, so they are painted here.
    private static Sprite? Icon(int package) => StoreArt.PackageIcons()[package - 1];
}
