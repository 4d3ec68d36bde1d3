/*
 * Builds the presets screen in code and fills in the fields of one SavePresets, which Build adds
 * to the outfit editor's object and returns. Doll, List, Spawn, Buttons and LookButtons work on
 * that tool and the screen's plate: earlier ones store objects in the tool that later ones read,
 * so their order counts. Preset rows, placed figures and look buttons are passed on as Templates
 * around Row, FigureInto and SmallButton. FigureInto serves both the doll, which starts blank, and
 * the placed figures, which start in the rig's default look.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Art.Characters;
using Zulos.Art.Outfits;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Outfits;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Scenes;

/// <summary>
/// Developer builds only: the presets screen inside the outfit editor, with the paper doll that follows the edited
/// character, the list of presets, the look buttons, the figure spawn area and the tool's buttons.
/// </summary>
public static class PresetObjects
{
    public const float DollScale = 1.5f;
    public const float FigureScale = 0.8f;
    public static readonly Vector2 ScreenSize = new(1040f, 1120f);
    /// <summary>
    /// Serves as the grid's cell size and as the row's own size. The width of 470 and the list's
    /// side padding of 15 + 15 fill the 500 wide viewport, so change them together.
    /// </summary>
    public static readonly Vector2 RowSize = new(470f, 130f);

    /// <summary>The look buttons' colours: hair, then eyebrows.</summary>
    public static readonly IReadOnlyList<(Color hair, Color brows)> Looks =
    [
        (Color.FromHex("F2B84B"), Color.FromHex("8A5A2B")),
        (Color.FromHex("E86A92"), Color.FromHex("7A2E4A")),
        (Color.FromHex("5BA4E6"), Color.FromHex("27507A")),
        (Color.FromHex("4A3A35"), Color.FromHex("2B211E")),
    ];

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>The "Presets" button and its screen over the editor's tabs and grid; the tool sits on the editor's object.</summary>
    public static SavePresets Build(Transform canvas, SetOutfit setOutfit, GameObject? categories, GameObject? colours)
    {
        // Only the outfit setter is required, as the tool is added to its object; categories and
        // colours may be null and are stored as they come.
        ArgumentNullException.ThrowIfNull(setOutfit);
        var tool = setOutfit.GameObject.AddComponent<SavePresets>(t =>
        {
            t.setOutfit = setOutfit;
            t.categories = categories;
            // Hair and brow colours share one object here, so switching either field's object on
            // or off affects both.
            t.hairColorsGo = colours;
            t.browColorsGo = colours;
        });

        var show = DialogKit.BigButton("ShowPresets", canvas, Vector2.Zero, new Vector2(240f, 96f), Palette.Plum);
        var rect = (RectTransform)show.Transform;
        // The button is made at zero and then pinned to the canvas's top right corner, so the
        // offset below counts inwards from that corner: 310 left and 235 down.
        rect.AnchorMin = rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = new Vector2(-310f, -235f);
        Caption(show, "Presets", 44f);
        show.OnClick.AddPersistentListener(tool.EnablePresetsScreen);
        tool.showPresets = show;

        var screen = UiKit.Plate("PresetScreen", canvas, Bottom, ScreenSize, new Vector2(0f, 20f), Palette.Cream, 50f, Bottom);
        // The plate itself takes the pointer, so a press between its controls lands on it and not
        // on the editor it covers.
        screen.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        tool.presetScreen = screen.GameObject;
        var title = DialogKit.Label("Title", screen, new Vector2(-300f, 505f), new Vector2(400f, 80f), 56f, Palette.Plum);
        title.Value = "Presets";

        // Keep this order. Buttons reads the viewport that List stores and the spawn point from
        // Spawn; LookButtons looks up the stage made by Doll and reads the doll and the figure
        // template from the tool.
        Doll(screen, tool);
        List(screen, tool);
        Spawn(screen, tool);
        Buttons(screen, tool);
        LookButtons(screen, tool);

        screen.GameObject.SetActive(false);
        return tool;
    }

    private static void Doll(RectTransform screen, SavePresets tool)
    {
        var stage = DialogKit.Panel("DollStage", screen, new Vector2(-270f, 150f), new Vector2(440f, 640f), Palette.Lighter(Palette.Lilac, 0.55f), 44f);
        // Not nested, so the layers are direct children of the doll and start with the empty
        // picture in white; PresetDoll gets the outfit setter and that same empty picture.
        var doll = Figure("BodyController", stage.Transform, new Vector2(0f, 40f), DollScale, nested: false);
        doll.AddComponent<PresetDoll>(d =>
        {
            d.setOutfit = tool.setOutfit;
            d.emptyPicture = EmptyPicture();
        });
        tool.bimoBody = doll;
    }

    private static void List(RectTransform screen, SavePresets tool)
    {
        var view = DialogKit.Panel("PresetsViewport", screen, new Vector2(250f, 40f), new Vector2(500f, 880f), Palette.Lighter(Palette.Peach, 0.5f), 40f);
        view.GameObject.AddComponent<RectMask>();
        // A child of the viewport and not of the content, so the grid does not count the hint as a
        // row and it does not scroll.
        var hint = DialogKit.Label("EmptyHint", view.Transform, Vector2.Zero, new Vector2(420f, 300f), 40f, Palette.Ink.WithAlpha(0.6f));
        hint.Value = "No presets yet. Add keeps the look of the doll.";
        tool.emptyHint = hint.GameObject;
        // Anchor and pivot are both at the top middle, so the list grows downwards as the fitter
        // below changes its height, and the first row stays at the top.
        var content = UiKit.Rect("PresetsList", view.Transform, new Vector2(0.5f, 1f), new Vector2(500f, 880f), Vector2.Zero, new Vector2(0.5f, 1f));
        content.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = RowSize;
            g.Spacing = new Vector2(0f, 16f);
            g.Padding = new RectPadding(15f, 15f, 16f, 16f);
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 1;
            g.ChildAlignment = TextAnchor.UpperCenter;
        });
        // The height comes from the rows: five need 16 + 5 x 130 + 4 x 16 + 16 = 746 and fit the
        // 880 viewport, while six need 892 and must scroll. The width stays at 500.
        content.GameObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        view.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = content;
            s.Horizontal = false;
            s.Vertical = true;
        });
        tool.placeInstantiateViewport = view.GameObject;
        tool.localToInstantiate = content;
        tool.presetPrefab = new Template("PresetRow", Row, ui: true);

        // Where the decorations and backgrounds would be offered; the list takes the place back at once.
        var place = DialogKit.Placed("DecorationsAndBackgrounds", screen, new Vector2(250f, 40f), new Vector2(500f, 880f));
        place.GameObject.SetActive(false);
        tool.placeToInstantiateDeAndBck = place.GameObject;
    }

    private static void Spawn(RectTransform screen, SavePresets tool)
    {
        // Has the position and size of DollStage and is added after it, so it covers the doll
        // while shown; it starts hidden.
        var area = DialogKit.Panel("WherePresetsSpawn", screen, new Vector2(-270f, 150f), new Vector2(440f, 640f), Palette.Lighter(Palette.Sky, 0.5f), 44f);
        var point = DialogKit.Placed("SpawnPoint", area.Transform, new Vector2(0f, -20f), new Vector2(10f, 10f));
        area.GameObject.SetActive(false);
        tool.wherePresetSpawn = area.GameObject;
        tool.spawnPoint = point;
        // Nested figures get a "Body" child and default clothes, unlike the doll; FigureScale
        // makes them a little over half its size.
        tool.presetToInstantiate = new Template("PresetFigure", go => FigureInto(go, FigureScale, nested: true), ui: true);

        var banner = DialogKit.Panel("InstantiationCategories", screen, new Vector2(-270f, 505f), new Vector2(300f, 76f), Palette.Ocean, 38f);
        var caption = DialogKit.Label("Label", banner.Transform, Vector2.Zero, new Vector2(280f, 70f), 40f, Palette.White);
        caption.Value = "Figures";
        banner.GameObject.SetActive(false);
        tool.instatiationCategories = banner.GameObject;
    }

    private static void Buttons(RectTransform screen, SavePresets tool)
    {
        var close = UiKit.RoundButton("HidePresets", screen, ModeArt.Round("Close", Palette.Coral, ArtIcon.Cross), Centre, new Vector2(465f, 505f), tool.DisablePresetsScreen, 100f);
        tool.hidePresets = close;

        // The bottom row steps by 240 from x -390 to 330; with buttons 220 wide that leaves gaps
        // of 20.
        var add = Labelled("AddPresetButton", screen, new Vector2(-390f, -480f), Palette.Leaf, "Add", tool.AddPreset);
        tool.addPresetButton = add.GameObject;
        tool.showPresetsInstantiation = Labelled("ShowPresetsInstantiation", screen, new Vector2(-150f, -480f), Palette.Ocean, "Figures", tool.EnableInstantiation);
        // Sits exactly where "Figures" does, so only one of the two should be active at a time;
        // this one starts hidden.
        var back = Labelled("HidePresetsInstantiation", screen, new Vector2(-150f, -480f), Palette.Berry, "Back", tool.DisableInstantiation);
        back.GameObject.SetActive(false);
        tool.hidePresetsInstantiation = back;

        // The eye buttons clear the view: one hides the list, the other the placed figures.
        var list = tool.placeInstantiateViewport!;
        // The action flips the viewport's own active flag, so a second press brings the list back.
        // The viewport is captured now and must already have been stored by List.
        var hideList = Labelled("HideInterfaceButton", screen, new Vector2(90f, -480f), Palette.Plum, "List", () => list.SetActive(!list.ActiveSelf));
        tool.hideInterfaceButton = hideList.GameObject;
        var spawn = tool.spawnPoint!.GameObject;
        // Flips the spawn point and not the area round it, so the panel stays in view while
        // whatever hangs under the point disappears.
        var hideFigures = Labelled("HideButton", screen, new Vector2(330f, -480f), Palette.WoodDark, "Hide", () => spawn.SetActive(!spawn.ActiveSelf));
        hideFigures.GameObject.SetActive(false);
        tool.hideButton = hideFigures.GameObject;
    }

    private static void LookButtons(RectTransform screen, SavePresets tool)
    {
        var stage = screen.Find("DollStage")!;
        var place = DialogKit.Placed("LookFigures", stage, new Vector2(130f, -230f), new Vector2(10f, 10f));
        // The two templates share the name "LookButton" and differ only in colour, so tell them
        // apart by the PresetInfo field that holds them.
        var open = new Template("LookButton", go => SmallButton(go, Palette.Ocean), ui: true);
        var instantiate = new Template("LookButton", go => SmallButton(go, Palette.Plum), ui: true);
        for (var i = 0; i < Looks.Count; i++)
        {
            var (hair, brows) = Looks[i];
            // The swatches stand at x -165, -79, 7 and 93, with 10 between them. A radius of half
            // the side, 38 of 76, makes the panel a circle, as 17 of 34 does for the brows.
            var swatch = DialogKit.Panel("Look" + i, stage, new Vector2(-165f + (i * 86f), -270f), new Vector2(76f, 76f), hair, 38f);
            DialogKit.Outlined(swatch);
            var inner = DialogKit.Panel("Brows", swatch.Transform, Vector2.Zero, new Vector2(34f, 34f), brows, 17f);
            // The dot lets the pointer through, so a press on the middle still reaches the
            // swatch's button.
            inner.RaycastTarget = false;
            swatch.GameObject.AddComponent<Button>();
            // A for loop has one i shared by all lambdas made in it; the copy pins this round's
            // index however late the lambda runs.
            var look = i;
            swatch.GameObject.AddComponent<PresetInfo>(p =>
            {
                // The id is the place in Looks, so reordering that list gives the same colours
                // another id.
                p.presetID = look;
                (p.HairColorR, p.HairColorG, p.HairColorB) = (hair.R, hair.G, hair.B);
                (p.BrownColorR, p.BrownColorG, p.BrownColorB) = (brows.R, brows.G, brows.B);
                p.bimoBody = tool.bimoBody;
                p.bimoPrefab = tool.presetToInstantiate;
                p.placeToInstantiate = place;
                p.buttonOpen = open;
                p.buttonInstantiate = instantiate;
            });
        }
    }

    private static void SmallButton(GameObject go, Color colour)
    {
        var rect = go.RectTransform!;
        rect.SizeDelta = new Vector2(300f, 40f);
        var face = go.AddComponent<Image>(i =>
        {
            i.Color = colour;
            i.CornerRadius = 20f;
        });
        DialogKit.Outlined(face);
        var label = DialogKit.Label("Label", rect, Vector2.Zero, new Vector2(290f, 36f), 26f, Palette.White);
        // The label is made after the outline, so it is moved to child 0, the same place where
        // Caption looks for a button's label.
        label.Transform.SetAsFirstSibling();
        go.AddComponent<Button>();
    }

    /// <summary>A listed preset: its id, its two colours, and the update and delete buttons.</summary>
    private static void Row(GameObject go)
    {
        // Row fills an object that it is given, which must already have a RectTransform. The white
        // swatches and the label without text are blanks, handed to PresetPrefab at the end.
        var rect = go.RectTransform!;
        rect.SizeDelta = RowSize;
        var plate = go.AddComponent<Image>(i =>
        {
            i.Color = Palette.White;
            i.CornerRadius = 40f;
        });
        DialogKit.Outlined(plate);
        go.AddComponent<Button>();
        var label = DialogKit.Label("Id", rect, new Vector2(-170f, 0f), new Vector2(110f, 90f), 46f, Palette.Ink);
        var hair = DialogKit.Panel("Hair", rect, new Vector2(-85f, 0f), new Vector2(60f, 60f), Palette.White, 30f);
        // The swatches ignore the pointer, so a press on them counts as a press on the row's own
        // button.
        DialogKit.Outlined(hair).RaycastTarget = false;
        var brows = DialogKit.Panel("Brows", rect, new Vector2(-15f, 0f), new Vector2(60f, 60f), Palette.White, 30f);
        DialogKit.Outlined(brows).RaycastTarget = false;
        // Both round buttons start with an action that does nothing; PresetPrefab receives the
        // buttons themselves through updatePreset and exclude.
        var update = UiKit.RoundButton("UpdatePreset", rect, ModeArt.Round("PresetUpdate", Palette.Ocean, ArtIcon.Check), Centre, new Vector2(85f, 0f), static () => { }, 90f);
        var delete = UiKit.RoundButton("Exclude", rect, ModeArt.Round("PresetDelete", Palette.Coral, ArtIcon.Cross), Centre, new Vector2(180f, 0f), static () => { }, 90f);
        go.AddComponent<PresetPrefab>(p =>
        {
            p.label = label;
            p.hairSwatch = hair;
            p.browSwatch = brows;
            p.updatePreset = update;
            p.exclude = delete;
        });
    }

    private static Button Labelled(string name, RectTransform parent, Vector2 position, Color colour, string caption, Action onClick)
    {
        var button = DialogKit.BigButton(name, parent, position, new Vector2(220f, 100f), colour);
        Caption(button, caption, 42f);
        button.OnClick.AddPersistentListener(onClick);
        return button;
    }

    private static void Caption(Button button, string caption, float size)
    {
        // Relies on BigButton placing its Text as child 0; if another child came first, the
        // component would be missing and the next line would throw.
        var label = button.Transform.GetChild(0).GameObject.GetComponent<Text>()!;
        label.Value = caption;
        label.FontSize = size;
    }

    private static GameObject Figure(string name, Transform parent, Vector2 position, float scale, bool nested)
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform!.AnchoredPosition = position;
        FigureInto(go, scale, nested);
        return go;
    }

    /// <summary>
    /// A character drawn in interface images, one a slot over the rectangle of the frame it paints. The doll keeps
    /// all as its own images; a placed figure keeps them under "Body" but for its back hair.
    /// </summary>
    private static void FigureInto(GameObject go, float scale, bool nested)
    {
        var rect = go.RectTransform!;
        rect.SizeDelta = new Vector2(RigFrame.Width, RigFrame.Height) * scale;
        var body = rect;
        if (nested)
        {
            // Body stretches over the whole figure, so a layer's offset from the top left corner
            // is the same under either parent.
            body = DialogKit.Stretched("Body", rect);
        }

        // Images are added in the order of the rig's layers, and siblings added later draw over
        // earlier ones.
        foreach (var (slot, _) in Zulos.Scenes.CharacterRig.Layers)
        {
            var name = ImageName(slot);
            var parent = nested && slot != Slot.BackHair ? body : rect;
            var id = CharacterRig.DefaultId(slot);
            // Id 0 means nothing worn and has no art to ask for, so such a slot keeps an empty
            // image, as do all the doll's slots.
            var image = Layer(name, parent, RigFrame.Region(slot), scale, nested && id != 0 ? OutfitArt.Worn(slot, id) : EmptyPicture());
            image.Color = nested ? DefaultColour(slot) : Color.White;
            if (OutfitArt.HasSecondLayer(slot))
            {
                // The second layer is a child stretched over the first, named after it with "_1".
                // It is made even when there is nothing to show, and then only disabled, so it can
                // be found by name later.
                var second = DialogKit.Stretched(name + "_1", image.Transform).GameObject.AddComponent<Image>(i => i.RaycastTarget = false);
                second.Enabled = nested && id != 0;
                if (second.Enabled)
                {
                    second.Sprite = OutfitArt.Worn(slot, id, secondLayer: true);
                    // Eyes are the one slot whose second layer takes the iris colour; other second
                    // layers are skin.
                    second.Color = slot == Slot.Eyes ? RigColours.Iris(0) : RigColours.Skin(0);
                }
            }
        }

        // The images a preset reads that no slot fills.
        foreach (var part in PresetLook.Parts)
        {
            if (part.slot is null)
            {
                // These cover the full frame with the empty picture and sit on the figure's root
                // even when it is nested, not under "Body".
                Layer(part.image, rect, new SkiaSharp.SKRect(0f, 0f, RigFrame.Width, RigFrame.Height), scale, EmptyPicture());
            }
        }
    }

    private static Image Layer(string name, RectTransform parent, SkiaSharp.SKRect region, float scale, Sprite? sprite)
    {
        var layer = GameObject.CreateUI(name, parent).RectTransform!;
        layer.AnchorMin = layer.AnchorMax = new Vector2(0f, 1f);
        layer.Pivot = new Vector2(0f, 1f);
        // Regions measure downwards from the frame's top and the interface upwards, hence the
        // minus. For example, a region at left 100, top 200 with scale 1.5 lands at (150, -300).
        layer.AnchoredPosition = new Vector2(region.Left, -region.Top) * scale;
        layer.SizeDelta = new Vector2(region.Width, region.Height) * scale;
        return layer.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.RaycastTarget = false;
        });
    }

    private static string ImageName(Slot slot)
    {
        // The first part with this slot gives the name; a slot that no part lists falls back to
        // its enum name. Parts without a slot are null and cannot match.
        foreach (var part in PresetLook.Parts)
        {
            if (part.slot == slot)
            {
                return part.image;
            }
        }

        return slot.ToString();
    }

    private static Color DefaultColour(Slot slot) => slot switch
    {
        Slot.Body or Slot.Head => RigColours.Skin(0),
        Slot.Hair or Slot.BackHair => RigColours.Hair(0),
        Slot.Eyebrow => RigColours.Eyebrow(0),
        _ => Color.White,
    };

    /// <summary>The empty picture, named "0" as the id of nothing worn.</summary>
    public static Sprite EmptyPicture() => Pictures.Cache.GetOrPaint("Art/Presets/Empty", static () =>
    {
        // Runs only when the cache has no picture under this key, so callers share one sprite. The
        // canvas is disposed once the sprite has been made.
        using var canvas = new ArtCanvas(4f, 4f, 1f);
        return canvas.ToSprite(PresetDoll.EMPTY_PICTURE);
    });
}
