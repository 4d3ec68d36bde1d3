/*
 * Builds the daily task interface: the handler for the stars effect, the hidden list window and,
 * when there is an upper menu, the short banner in it. Build makes the list first, because the
 * developer key and the banner both hold a reference to it, and then gives the list its banner in
 * return. A tap on the banner opens the list, whose rows are made from RowTemplate. The banner and
 * the rows share the private helpers for labels, progress bars, counters and claim buttons, so a
 * change in one of those shows in both.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Progression;
using Zulos.Shell;
using Zulos.Shell.Localisation;

namespace Zulos.Scenes;

/// <summary>The task banner in the upper bar, the task list window with its row template, and the stars effect.</summary>
public static class TaskObjects
{
    /// <summary>
    /// Just over the inventory (70) and under the studio (78) and the editor (80).
    /// </summary>
    public const int ListOrder = 72;
    public const float StarsSeconds = 0.8f;
    public static readonly Vector2 BannerSize = new(560f, 116f);
    public static readonly Vector2 RowSize = new(860f, 230f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 BottomLeft = Vector2.Zero;

    public static void Build(GlobalObjects global, bool developer)
    {
        // The handler gets a template, not a finished effect; the stars are described in
        // StarsTemplate.
        new GameObject("StarsAnimationHandler").AddComponent<StarsAnimationHandler>(s => s.starsAnimationPrefab = StarsTemplate());
        var list = ListWindow();
        if (developer)
        {
            global.GameObject.AddComponent<TasksDeveloperKey>(k => k.tasksUI = list);
        }

        // Without a live upper menu there is no banner, and shortTaskWindow and taskBanner are
        // left as they were. The list window exists either way.
        if (global.upperMenu.IsAlive())
        {
            var banner = Banner(global.upperMenu.Transform, list);
            global.shortTaskWindow = banner.GameObject;
            list.taskBanner = banner;
        }
    }

    /// <summary>The cream plate right of the coins; a tap outside its claim button opens the list.</summary>
    private static TaskItemShort Banner(Transform upperBar, TasksUI list)
    {
        var plate = UiKit.Plate("TaskBanner", upperBar, new Vector2(0f, 0.5f), BannerSize, new Vector2(310f, 0f), Palette.Cream, 40f, new Vector2(0f, 0.5f));
        // Touches must be turned on for the plate's image, or the Button added below would receive
        // no taps.
        plate.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        // The title ends at 22 + 340 = 362 and the counter at 226 + 144 = 370. The claim button
        // starts at 560 - 16 - 160 = 384, so widening either one soon runs into it.
        var title = Label("TaskTitle", plate, TopLeft, TopLeft, new Vector2(22f, -8f), new Vector2(340f, 62f), 22f, 34f, TextAnchor.MiddleLeft);
        var slider = Bar("TaskProgressSlider", plate, BottomLeft, BottomLeft, new Vector2(22f, 16f), new Vector2(200f, 28f));
        var (current, target) = Progress(plate, BottomLeft, new Vector2(226f, 10f), 28f);
        var (claim, caption) = ClaimButton("TaskClaimButton", plate, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(160f, 84f));
        var banner = plate.GameObject.AddComponent<TaskItemShort>(b =>
        {
            b.tasksUI = list;
            b.taskTitle = title;
            b.taskProgressSlider = slider;
            b.taskCurrentCompletion = current;
            b.taskTargetCompletion = target;
            b.taskClaimButton = claim;
            b.taskClaimText = caption;
        });
        plate.GameObject.AddComponent<Button>().OnClick.AddPersistentListener(banner.OpenTasks);
        return banner;
    }

    /// <summary>The modal card with the day's rows; its shade takes every touch behind it.</summary>
    private static TasksUI ListWindow()
    {
        var canvas = UiKit.ScreenCanvas("TasksWindow", ListOrder);
        var shade = UiKit.Rect("Shade", canvas.Transform, Centre, new Vector2(1080f, 1920f), Vector2.Zero);
        shade.GameObject.AddComponent<Image>(i => i.Color = Palette.Shade.WithAlpha(0.35f));
        var card = UiKit.Plate("Card", canvas.Transform, Centre, new Vector2(940f, 1300f), new Vector2(0f, -60f), Palette.Cream, 70f);
        var title = UiKit.Label("Title", card, "", new Vector2(0.5f, 1f), new Vector2(640f, 110f), new Vector2(0f, -80f), 64f);
        title.ShrinkToFit(36f, 64f);
        title.GameObject.AddComponent<UiTextLabel>();
        // The title is created empty and gets its text by this key; nameof keeps the key in step
        // if the GameText member is renamed.
        title.GameObject.AddComponent<GetSimpleTranslation>(t => t.textToSearch = nameof(GameText.dailyTask));

        // The card reaches 650 from its centre and this view from 500 down to -620, which leaves
        // 150 at the top for the title and 30 at the bottom.
        var view = UiKit.Rect("TaskItemsView", card, Centre, new Vector2(880f, 1120f), new Vector2(0f, -60f));
        view.GameObject.AddComponent<Image>(i => i.Color = Palette.Cream);
        var place = UiKit.ScrollGrid("TaskItemsPlace", view, g =>
        {
            // The row width of 860 plus 10 padding on each side fills the view's 880 exactly, so
            // change them together. The content is 250 high per row: four rows take 1000 of the
            // 1120 in view, and a fifth needs scrolling.
            g.CellSize = RowSize;
            g.Spacing = new Vector2(0f, 20f);
            g.Padding = new RectPadding(10f, 10f, 10f, 10f);
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 1;
            g.ChildAlignment = TextAnchor.UpperCenter;
        });

        var modal = canvas.GameObject.AddComponent<ModalWindow>();
        var list = canvas.GameObject.AddComponent<TasksUI>(t =>
        {
            t.taskItemPrefab = RowTemplate();
            t.taskItemsPlace = place;
        });
        UiKit.RoundButton("CloseButton", card, ModeArt.Round("Close", Palette.Coral, ArtIcon.Cross), Vector2.One, new Vector2(-40f, -40f), () => list.EnableWindow(false), 130f);
        // Set only now because the action needs the list, which is added after the modal
        // component. It does the same as the close button.
        modal.close = () => list.EnableWindow(false);
        // Switched off only after everything is wired, so the window starts hidden.
        canvas.GameObject.SetActive(false);
        return list;
    }

    /// <summary>One row card: title, goal sentence, reward with its coin or heart, the progress and the claim button.</summary>
    public static Template RowTemplate() => new("TaskItem", root =>
    {
        // The builder relies on the root having a RectTransform, which goes with passing ui: true
        // at the end.
        var rect = root.RectTransform!;
        rect.SizeDelta = RowSize;
        root.AddComponent<Image>(i =>
        {
            i.Color = Palette.White;
            i.CornerRadius = 40f;
            // The row's face lets touches through to what lies behind it; its claim button takes
            // its own.
            i.RaycastTarget = false;
        });
        root.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline;
            o.Width = Palette.OutlineWidth;
        });
        var title = Label("TaskTitle", rect, TopLeft, TopLeft, new Vector2(30f, -14f), new Vector2(560f, 60f), 26f, 42f, TextAnchor.MiddleLeft);
        var description = Label("TaskDescription", rect, TopLeft, TopLeft, new Vector2(30f, -76f), new Vector2(560f, 72f), 20f, 32f, TextAnchor.MiddleLeft);
        // Lets markup inside the goal sentence style parts of it, so a literal tag in that text
        // would not show as written.
        description.RichText = true;
        // Coin and heart stand on the same spot, and both go to TaskUiItem. The reward text starts
        // at 96, which is 30 + 56 for the icon and a gap of 10.
        var coin = Icon("Coin", rect, DialogKit.Coin());
        var heart = Icon("Heart", rect, TaskArt.Heart());
        var reward = Label("TaskRewardDescription", rect, BottomLeft, BottomLeft, new Vector2(96f, 20f), new Vector2(420f, 56f), 18f, 32f, TextAnchor.MiddleLeft);
        var slider = Bar("ProgressSlider", rect, Vector2.One, Vector2.One, new Vector2(-30f, -30f), new Vector2(210f, 30f));
        // The left edge at -240 lines up with the bar above, whose right edge is at -30 and whose
        // width is 210. The bar ends 60 below the row's top and the counter starts at 66.
        var (progress, needed) = Progress(rect, Vector2.One, new Vector2(-240f, -66f), 30f);
        var (claim, caption) = ClaimButton("ClaimButtom", rect, new Vector2(1f, 0f), new Vector2(-30f, 22f), new Vector2(210f, 84f));
        root.AddComponent<TaskUiItem>(r =>
        {
            r.taskTitle = title;
            r.taskDescription = description;
            r.taskRewardDescription = reward;
            r.taskProgress = progress;
            r.taskAmmountNeeded = needed;
            r.progressSlider = slider;
            r.claimButtom = claim;
            r.claimText = caption;
            r.coinIcon = coin;
            r.heartIcon = heart;
        });
    }, ui: true);

    /// <summary>Six yellow and pink stars that fly out and fade; the clip's end puts the effect away.</summary>
    public static Template StarsTemplate() => new("StarsAnimation", root =>
    {
        root.RectTransform!.SizeDelta = new Vector2(TaskArt.StarSize, TaskArt.StarSize);
        var clip = new AnimationClip("Stars", StarsSeconds);
        for (var i = 0; i < 6; i++)
        {
            // The clip's keys find their star by this name, so the object and the keys must use
            // the same string.
            var name = "Star" + i;
            var star = UiKit.Rect(name, root.Transform, Centre, new Vector2(TaskArt.StarSize, TaskArt.StarSize), Vector2.Zero);
            star.GameObject.AddComponent<Image>(img =>
            {
                img.Sprite = TaskArt.BurstStar(pink: i % 2 == 1);
                img.RaycastTarget = false;
            });
            // Spreads the stars 60 degrees apart, starting at 18 so that none flies straight
            // sideways. Even stars reach 130 and odd ones 95: star 1 goes out at 78 degrees and
            // ends near (20, 93).
            var angle = MathF.PI * ((i / 3f) + 0.1f);
            var reach = i % 2 == 0 ? 130f : 95f;
            var end = new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, 0f);
            // Each star starts small, swells to 1.15 at 0.32 s and shrinks to 0.8 by the end. It
            // stays opaque until 0.44 s and is fully clear at 0.8 s, so it has faded before the
            // end event fires. Neighbours spin in opposite directions.
            clip.PositionKey(0f, Vector3.Zero, name).PositionKey(StarsSeconds, end, name)
                .ScaleKey(0f, new Vector3(0.4f, 0.4f, 1f), name).ScaleKey(StarsSeconds * 0.4f, new Vector3(1.15f, 1.15f, 1f), name).ScaleKey(StarsSeconds, new Vector3(0.8f, 0.8f, 1f), name)
                .AlphaKey(0f, 1f, name).AlphaKey(StarsSeconds * 0.55f, 1f, name).AlphaKey(StarsSeconds, 0f, name)
                .RotationZKey(0f, 0f, name).RotationZKey(StarsSeconds, i % 2 == 0 ? 140f : -140f, name);
        }

        // The event calls the method by name, and the component that has it sits on the same root
        // as the Animator. Without both, the finished effect would not be put away.
        clip.EventAtEnd(nameof(StarsAnimationDisabler.DisableStars));
        root.AddComponent<StarsAnimationDisabler>();
        root.AddComponent<Animator>(a =>
        {
            a.Controller = new AnimatorController().AddState("Stars", clip);
            // Runs on unscaled time, so the stars still play while the game's time scale is zero.
            a.UseUnscaledTime = true;
        });
    }, ui: true);

    private static Text Label(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, float least, float greatest, TextAnchor alignment)
    {
        // The label starts without text and takes no touches, so a tap on it reaches the plate or
        // button beneath. ShrinkToFit keeps the font between least and greatest to fit the given
        // size.
        var rect = UiKit.Rect(name, parent, anchor, size, position, pivot);
        var label = rect.GameObject.AddComponent<Text>(t =>
        {
            t.Alignment = alignment;
            t.Color = Palette.Ink;
            t.RaycastTarget = false;
        });
        return label.ShrinkToFit(least, greatest);
    }

    /// <summary>A pink progress bar that shows the value and takes no touches.</summary>
    private static Slider Bar(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var track = UiKit.Rect(name, parent, anchor, size, position, pivot);
        track.GameObject.AddComponent<Image>(i =>
        {
            i.Color = Palette.Lighter(Palette.Rose, 0.55f);
            i.CornerRadius = size.Y / 2f;
            i.RaycastTarget = false;
        });
        track.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline;
            o.Width = Palette.OutlineWidth;
        });
        var fill = DialogKit.Stretched("Fill", track);
        // Pulls the stretched fill back to zero width at the left edge, so the bar is empty until
        // the slider moves this anchor with its value.
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.GameObject.AddComponent<Image>(i =>
        {
            i.Color = Palette.Berry;
            i.CornerRadius = size.Y / 2f;
            i.RaycastTarget = false;
        });
        return track.GameObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill;
            // Display only: the player cannot drag it. Turning the tint off as well keeps the bar
            // from taking on a disabled look.
            s.Interactable = false;
            s.TintTransition = false;
            s.WholeNumbers = true;
        });
    }

    /// <summary>"current / target" in three labels from a left edge.</summary>
    private static (Text current, Text target) Progress(Transform parent, Vector2 anchor, Vector2 left, float size)
    {
        // The pivot takes the anchor's height but always the left side, so the given place is the
        // counter's left edge even when anchored to the right. An anchor of (1, 1) gives a pivot
        // of (0, 1).
        var pivot = anchor with { X = 0f };
        // The three labels take 62 + 20 + 62 = 144 across. The first is aligned right and the last
        // left, so the numbers stay close to the slash however many digits they have.
        var current = Label("Current", parent, anchor, pivot, left, new Vector2(62f, 40f), 16f, size, TextAnchor.MiddleRight);
        var slash = Label("Slash", parent, anchor, pivot, left + new Vector2(62f, 0f), new Vector2(20f, 40f), 16f, size, TextAnchor.MiddleCenter);
        slash.Value = "/";
        var target = Label("Target", parent, anchor, pivot, left + new Vector2(82f, 0f), new Vector2(62f, 40f), 16f, size, TextAnchor.MiddleLeft);
        return (current, target);
    }

    /// <summary>A pink claim button with a white caption; greyed while it cannot claim.</summary>
    private static (Button button, Text caption) ClaimButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // The anchor doubles as the pivot, so the position is the gap to that edge or corner: (1,
        // 0.5) with (-16, 0) puts the button's right edge 16 inside its parent.
        var rect = UiKit.Plate(name, parent, anchor, size, position, Palette.Berry, size.Y * 0.4f, anchor);
        var face = rect.GameObject.GetComponent<Image>()!;
        face.RaycastTarget = true;
        // Leaves a margin of 12 at the sides and 8 above and below; the banner's 160 × 84 button
        // has 136 × 68 for its caption.
        var caption = Label("ClaimText", rect, Centre, Centre, Vector2.Zero, size - new Vector2(24f, 16f), 18f, 38f, TextAnchor.MiddleCenter);
        caption.Color = Palette.White;
        // The button's state colours go to the plate, so the caption's white is not tinted with
        // it.
        var button = rect.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        return (button, caption);
    }

    private static GameObject Icon(string name, Transform parent, Sprite sprite)
    {
        // Anchor and pivot are both the lower left corner, so the icon stands 30 in and 20 up from
        // the row's corner. Its height of 56 matches the reward label beside it.
        var rect = UiKit.Rect(name, parent, BottomLeft, new Vector2(56f, 56f), new Vector2(30f, 20f), BottomLeft);
        rect.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        return rect.GameObject;
    }
}
