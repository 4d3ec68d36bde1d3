/*
 * Builds the pieces of the outfit editor's window that deal with choosing: colours, categories,
 * outfit icons, skin tones and the notice for packaged outfits. Editor calls these helpers once
 * while it builds the window and passes most of what they return on to SetOutfit, which then works
 * with the tabs, the grid and the cell template. Nothing here fills the grid with outfits; it only
 * prepares the empty content and one cell to copy. Icons, hint and skin swatches share the same
 * area of the lower panel, so which of them is active decides what the player sees.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Art.Characters;
using Zulos.Art.Outfits;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Outfits;
using Zulos.Shell.Localisation;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Scenes;

/// <summary>The editor's colour row, its category tabs, the icon grid with the skin swatches, and the icon cell.</summary>
public static partial class ModeObjects
{
    /// <summary>
    /// Used both by the grid layout and by the cell template, so the two stay the same size. Four
    /// columns take 4 × 200 + 3 × 40 of spacing + 2 × 20 of padding = 960, which fits the 1000 wide
    /// view; a fifth column would need 1200.
    /// </summary>
    public const float CellSize = 200f;
    public const int GridColumns = 4;

    /// <summary>The tabs, left to right; there is no Head tab.</summary>
    public static readonly IReadOnlyList<Slot> TabOrder =
    [
        Slot.Hair, Slot.BackHair, Slot.PropHair, Slot.Eyes, Slot.Eyebrow, Slot.Mouth, Slot.Blush, Slot.FaceProp, Slot.Earrings,
        Slot.PropNeck, Slot.Shirt, Slot.Coat, Slot.Outfit, Slot.Pants, Slot.Socks, Slot.Shoes, Slot.Body,
    ];

    private const float TabSize = 130f;
    /// <summary>
    /// Distance from one tab to the next; with tabs 130 wide it leaves a gap of 20.
    /// </summary>
    private const float TabStep = 150f;
    private static readonly Vector2 GridSpacing = new(40f, 30f);

    /// <summary>The row of sixteen swatches for hair, back hair, eyebrows and eyes, under its title.</summary>
    private static RectTransform ColourPanel(Transform canvas)
    {
        // The panel hangs from the canvas's top edge at 790 and is 150 high, so it ends at 940, 10
        // above the category tabs that begin at 950. Changing its height or place means moving the
        // tabs too.
        var panel = UiKit.Plate("ColorsPanel", canvas, Top, new Vector2(1040f, 150f), new Vector2(0f, -790f), Palette.Cream, 40f, Top);
        var title = UiKit.Label("Title", panel, "", TopLeft, new Vector2(300f, 50f), new Vector2(180f, -30f), 38f, TextAnchor.MiddleLeft);
        Translated(title, "colors");
        var colors = panel.GameObject.AddComponent<Colors>();
        var swatches = RigColours.PanelColours;
        for (var i = 0; i < swatches.Count; i++)
        {
            // Steps of 62.5 leave 6.5 between dots 56 wide. Index 15 lands at 52 + 15 × 62.5 =
            // 989.5; one more would land at 1052, outside the 1040 wide panel, so a longer palette
            // needs a smaller step.
            var dot = UiKit.Rect("Swatch" + i, panel, new Vector2(0f, 0f), new Vector2(56f, 56f), new Vector2(52f + (i * 62.5f), 48f));
            var colour = swatches[i];
            dot.GameObject.AddComponent<Image>(img =>
            {
                img.Sprite = EditorArt.Swatch();
                img.Color = colour;
            });
            var button = dot.GameObject.AddComponent<Button>();
            // The swatches share one handler, and the loop gives it neither the index nor the
            // colour.
            button.OnClick.AddPersistentListener(colors.SetColor);
        }

        // Starts hidden; Editor gives this panel to EditorCategoryPanels, which sits on an object
        // outside the window.
        panel.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>The seventeen round tabs in a strip that scrolls sideways.</summary>
    private static List<Button> CategoryTabs(Transform canvas)
    {
        ScrollView("CategoryTabs", canvas, Top, new Vector2(1040f, 180f), new Vector2(0f, -950f), out var content, horizontal: true);
        // The width follows the number of tabs: 17 × 150 + 20 = 2570 against a view of 1040, which
        // leaves 1530 to scroll. The first tab sits 85 from the left and the last at 85 + 16 × 150
        // = 2485, again 85 from the end, so the margins match.
        content.SizeDelta = new Vector2((TabOrder.Count * TabStep) + 20f, 180f);
        var buttons = new List<Button>();
        for (var i = 0; i < TabOrder.Count; i++)
        {
            // A local made anew in each pass, so each callback keeps its own slot; the loop
            // variable itself is shared by all passes.
            var slot = TabOrder[i];
            var tab = UiKit.Rect(slot + "Tab", content, TopLeft, new Vector2(TabSize, TabSize), new Vector2(85f + (i * TabStep), -95f));
            tab.GameObject.AddComponent<Image>(img =>
            {
                img.Sprite = TabPicture(slot);
                img.PreserveAspect = true;
            });
            tab.GameObject.AddComponent<Outline>(o =>
            {
                o.Color = Palette.Outline;
                o.Width = 4f;
            });
            // Buttons are added in TabOrder's order, so a button's index in the returned list is
            // also its slot's index in TabOrder.
            buttons.Add(tab.GameObject.AddComponent<Button>());
            tab.GameObject.AddComponent<SelectOutfitCategory>(s => s.categories = slot);
        }

        return buttons;
    }

    /// <summary>
    /// The picture is cached under the slot's name alone, so the id drawn is not part of the key.
    /// Hair shows icon 70 and the other slots icon 1.
    /// </summary>
    private static Sprite TabPicture(Slot slot) =>
        Pictures.Cache.GetOrPaint("Art/Editor/Tab/" + slot, () => OutfitArt.Icon(slot, slot == Slot.Hair ? 70 : 1));

    /// <summary>The grid of cells in a scroll view, the hint shown before the first tab, and the skin swatches.</summary>
    private static (RectTransform content, GameObject view, GameObject hint) IconGrid(Transform canvas, out Transform skins)
    {
        var panel = UiKit.Plate("OutfitsPanel", canvas, Bottom, new Vector2(1040f, 800f), new Vector2(0f, 20f), Palette.Cream, 50f, Bottom);
        var scroll = ScrollView("IconsScrollView", panel, Centre, new Vector2(1000f, 760f), Vector2.Zero, out var content, horizontal: false);
        content.SizeDelta = new Vector2(1000f, 760f);
        content.GameObject.Name = "IconsPlace";
        content.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(CellSize, CellSize);
            g.Spacing = GridSpacing;
            g.Padding = new RectPadding(20f, 20f, 20f, 20f);
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = GridColumns;
            g.ChildAlignment = TextAnchor.UpperCenter;
        });
        // Only the height is fitted, so the width stays 1000 while rows are added. Twelve cells
        // make three rows, 3 × 200 + 2 × 30 + 40 = 700, which fits the 760 high view; a thirteenth
        // makes it 930 and the grid can scroll.
        content.GameObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);

        var hint = UiKit.Label("CategoryHint", panel, "", Centre, new Vector2(800f, 200f), Vector2.Zero, 52f);
        Translated(hint, "highlightedCategories");

        // A sibling of the scroll view with the same size and centre, not part of its content, so
        // the swatches neither scroll nor pass through the grid layout.
        var skinPanel = UiKit.Rect("BodyColorsPlace", panel, Centre, new Vector2(1000f, 760f), Vector2.Zero);
        var tones = RigColours.Skins;
        for (var i = 0; i < tones.Count; i++)
        {
            // The remainder gives the column and the whole division the row: index 5 is column 1,
            // row 1, at 140 + 240 = 380 and -130 - 240 = -370. Three rows fit; a fourth would
            // start from -850, below the 760 high panel. The 4 here is separate from GridColumns.
            var swatch = UiKit.Rect("Skin" + i, skinPanel, TopLeft, new Vector2(180f, 180f), new Vector2(140f + ((i % 4) * 240f), -130f - ((i / 4) * 240f)));
            swatch.GameObject.AddComponent<Image>(img => img.Color = Color.Clear);
            var colour = tones[i];
            var dot = UiKit.Rect("Dot", swatch, Centre, new Vector2(170f, 170f), Vector2.Zero);
            dot.GameObject.AddComponent<Image>(img =>
            {
                img.Sprite = EditorArt.Swatch();
                img.Color = colour;
                img.RaycastTarget = false;
            });
            // The swatch's picture shows the press, not the clear area that takes the pointer.
            swatch.GameObject.AddComponent<Button>(b => b.TargetGraphic = dot.GameObject.GetComponent<Image>());
            swatch.GameObject.AddComponent<ColorButton>();
        }

        skinPanel.GameObject.SetActive(false);
        // With the swatches and the grid both off, the hint is the only one of the three left
        // showing.
        scroll.GameObject.SetActive(false);
        skins = skinPanel;
        return (content, scroll.GameObject, hint.GameObject);
    }

    /// <summary>The notice of the store pack a locked outfit comes with: a modal card over the editor.</summary>
    private static GameObject PackageNotice(Transform canvas)
    {
        var cover = DialogKit.Cover("PremiumPackageWarningWindow", canvas, DialogKit.Dim);
        var card = DialogKit.Card("Card", cover.Transform, new Vector2(0f, 60f), new Vector2(860f, 820f), Palette.Cream).Transform;
        var icon = DialogKit.Picture("PackageIcon", card, null, new Vector2(0f, 200f), new Vector2(260f, 260f));
        var name = DialogKit.Label("PackageName", card, new Vector2(0f, 10f), new Vector2(780f, 100f), 66f, Palette.Ink);
        var line = DialogKit.Label("Line", card, new Vector2(0f, -140f), new Vector2(760f, 190f), 46f, Palette.Ink);
        var close = DialogKit.TickButton("CloseButton", card, new Vector2(-200f, -320f), 130f);
        var shop = DialogKit.BigButton("ShopButton", card, new Vector2(130f, -320f), new Vector2(380f, 130f), Palette.Coral);
        // Relies on BigButton putting its text in the first child; another child placed before it
        // would receive the translation components instead.
        var caption = shop.Transform.GetChild(0).GameObject;
        caption.AddComponent<UiTextLabel>();
        // The key is taken from the member's name, so renaming that member changes the text that
        // is looked up.
        caption.AddComponent<GetSimpleTranslation>(t => t.textToSearch = nameof(Shell.Localisation.GameText.store));
        var notice = cover.AddComponent<Shell.Dialogs.PremiumPackageWarning>(w =>
        {
            w.packageIcon = icon;
            w.packageName = name;
            w.line = line;
            w.closeButton = close;
        });
        shop.OnClick.AddPersistentListener(notice.GoToStore);
        // Uses the notice's own Close, so closing through the modal window runs the component's
        // logic and does not merely hide the cover.
        cover.AddComponent<Shell.ModalWindow>(m => m.close = notice.Close);
        return cover;
    }

    /// <summary>A clipped view whose content the pointer drags along one axis; the content hangs from its top-left.</summary>
    private static ScrollRect ScrollView(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, out RectTransform content, bool horizontal)
    {
        // A view anchored at the top also gets its pivot there, so its position gives its upper
        // edge: the tabs at -950 begin exactly 950 below the canvas's top. Other anchors pass null
        // and leave the pivot to UiKit.Rect.
        var view = UiKit.Rect(name, parent, anchor, size, position, anchor == Top ? Top : null);
        // Invisible, but it gives the view a surface that takes the pointer, so a drag can also
        // begin in the gaps between items.
        view.GameObject.AddComponent<Image>(i => i.Color = Color.Clear);
        view.GameObject.AddComponent<RectMask>();
        content = UiKit.Rect("Content", view, TopLeft, size, Vector2.Zero, TopLeft);
        // C# does not let a lambda capture an out parameter, so the callback uses this local copy.
        var inner = content;
        return view.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = inner;
            // Exactly one axis is on, since the other is set to the opposite value.
            s.Horizontal = horizontal;
            s.Vertical = !horizontal;
        });
    }

    /// <summary>
    /// The cell the editor copies for its pool: a rounded card with its icon, and as children the price pill (its
    /// label holding the coin on its background), the package badge and the new ribbon.
    /// </summary>
    private static GameObject IconCell(Transform parent)
    {
        // Editor passes an inactive holder as the parent, so this template stays out of sight even
        // though the cell itself is left active.
        var cell = UiKit.Rect("OutfitIcon", parent, TopLeft, new Vector2(CellSize, CellSize), Vector2.Zero);
        cell.GameObject.AddComponent<Image>(i =>
        {
            i.Backdrop = Palette.Lighter(Palette.Lilac, 0.8f);
            i.CornerRadius = 40f;
            i.BackdropPadding = 12f;
            i.PreserveAspect = true;
        });
        cell.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline;
            o.Width = 5f;
        });
        cell.GameObject.AddComponent<Button>();

        var frame = UiKit.Rect("PriceFrame", cell, Bottom, new Vector2(150f, 56f), new Vector2(0f, 2f), Bottom);
        frame.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = EditorArt.Pill();
            i.Color = Palette.Cream;
            i.RaycastTarget = false;
        });
        var price = UiKit.Label("Price", frame, "", Centre, new Vector2(96f, 50f), new Vector2(22f, 0f), 36f);
        // A child of the price label, so it moves and hides together with the price. The label is
        // 22 right of the pill's centre and this sits 74 left of the label, which puts it at -52,
        // beside the text area that begins at 22 - 48 = -26. It is made before the coin so that
        // the coin is drawn over it.
        var coinBack = UiKit.Rect("Background", price.Transform, Centre, new Vector2(50f, 50f), new Vector2(-74f, 0f));
        coinBack.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = EditorArt.Dot();
            i.Color = Palette.Cream;
            i.RaycastTarget = false;
        });
        var coin = UiKit.Rect("Icon", price.Transform, Centre, new Vector2(42f, 42f), new Vector2(-74f, 0f));
        coin.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = DialogKit.Coin();
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });

        var badge = UiKit.Rect("PackageFrame", cell, TopLeft, new Vector2(78f, 78f), new Vector2(36f, -36f));
        badge.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = EditorArt.Dot();
            i.RaycastTarget = false;
        });
        var badgeIcon = UiKit.Rect("PackageIcon", badge, Centre, new Vector2(66f, 66f), Vector2.Zero);
        badgeIcon.GameObject.AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        // Badge and ribbon both start off, so a fresh copy shows neither until it is switched on.
        badge.GameObject.SetActive(false);

        var ribbon = UiKit.Rect("NewTag", cell, TopRight, new Vector2(110f, 46f), new Vector2(-50f, -22f));
        ribbon.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = EditorArt.Ribbon();
            i.RaycastTarget = false;
        });
        var word = UiKit.Label("Label", ribbon, "New", Centre, new Vector2(90f, 40f), Vector2.Zero, 28f);
        word.Color = Palette.White;
        word.GameObject.AddComponent<UiTextLabel>();
        // This word carries its own four translations instead of a table key as in Translated, so
        // a change of wording is made here, with the English kept equal to the label's starting
        // text.
        word.GameObject.AddComponent<LocalTranslation>(l =>
        {
            l.english = "New";
            l.portuguese = "Novo";
            l.spanish = "Nuevo";
            l.italian = "Nuovo";
        });
        ribbon.GameObject.SetActive(false);

        cell.GameObject.AddComponent<OutfitPrefab>(p => p.adsSprite = EditorArt.AdsSign());
        return cell.GameObject;
    }
}
