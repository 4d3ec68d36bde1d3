/*
 * Tests the task banner and the task list on screen, from the state before the draw to a paid
 * claim. The constructor stores the day, and each test then starts the game for as long as it
 * needs: short runs stop before the tasks are drawn. Banner and List are looked up in the running
 * scene, and clicks are aimed by turning an element's centre into a screen point. Banner and list
 * show the same task objects, so a claim made in one must be respected by the other.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Progression;
using Zulos.Shell;
using Zulos.Shell.Localisation;
using Zulos.Tests.Shell.Dialogs;
using L = Zulos.Shell.Localisation.TranslationHandler.Translations;

namespace Zulos.Tests.Progression;

/// <summary>The banner and the list in the real main scene, driven with the pointer, on a day that draws the feeding task last.</summary>
public sealed class TaskWindowsTests : IDisposable
{
    private readonly TasksRun run = new();

    public TaskWindowsTests()
    {
        // Stored before a test starts the game, so the draw has feeding last and the banner picks
        // it as the last undone task.
        run.StoreDay(TaskRestoreTests.FeedSeed);
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Looked up on each use through the running scene's objects, so it is valid once a test has
    /// started the game.
    /// </summary>
    private static TaskItemShort Banner => GlobalObjects.instance!.shortTaskWindow!.GetComponent<TaskItemShort>()!;

    private static TasksUI List => Banner.tasksUI!;

    private static string Shown(Text? label) => label!.Value;

    /// <summary>
    /// Two feedings are exactly the feeding task's target, so the task is done and can be claimed.
    /// </summary>
    private static void FeedTwice()
    {
        TasksRun.Roster.FireTamagoFed(1);
        TasksRun.Roster.FireTamagoFed(1);
    }

    /// <summary>Glides the pointer to a point a frame at a time and clicks there.</summary>
    private void ClickAt(Vector2 at)
    {
        // Glides in six equal steps from where the pointer is, a frame for each. No frame is added
        // after the click, which matters to the test that counts frames from the claim.
        var game = run.Game!;
        var from = game.Game.Input.PointerPosition;
        for (var i = 1; i <= 6; i++)
        {
            game.MoveTo(Vector2.Lerp(from, at, i / 6f));
            game.Step();
        }

        game.Click(at);
    }

    private static Vector2 CentreOf(Component c) => OnScreen(c.GameObject.RectTransform!, DialogsScene.Box(c.GameObject.RectTransform!).Centre);

    /// <summary>A world point of an interface element as the screen shows it, through its canvas's camera.</summary>
    private static Vector2 OnScreen(RectTransform rect, Vector2 world)
    {
        var camera = rect.GameObject.GetComponentInParent<Canvas>()?.EventCamera;
        return camera is null ? world : camera.WorldToScreen(new Vector3(world, 0f));
    }

    [Fact]
    public void The_banner_waits_greyed_then_shows_the_last_undone_task_in_each_language()
    {
        // At 0.3 seconds the tasks are not drawn yet, so the banner has no title and its button is
        // greyed. Another 0.3 brings the draw.
        var game = run.Start(seconds: 0.3);
        Assert.Equal("", Shown(Banner.taskTitle));
        Assert.False(Banner.taskClaimButton!.Interactable);

        game.RunFor(0.3);
        Assert.IsType<FeedNubiTask>(Banner.task);
        Assert.Equal(("Feed Zulos", "0", "2"), (Shown(Banner.taskTitle), Shown(Banner.taskCurrentCompletion), Shown(Banner.taskTargetCompletion)));
        // The slider runs to the task's target, so its value is the plain count and not a
        // fraction.
        Assert.Equal((2f, 0f), (Banner.taskProgressSlider!.MaxValue, Banner.taskProgressSlider.Value));
        Assert.False(Banner.taskClaimButton.Interactable);

        foreach (var (language, title) in new[] { (L.Portuguese, "Alimente Zulos"), (L.Spanish, "Alimentar a los Zulos"), (L.Italian, "Nutri gli Zulo"), (L.English, "Feed Zulos") })
        {
            TranslationHandler.Instance!.SetCurrentLanguage(language);
            // Gives the labels a few frames to take up the new language before they are read.
            game.RunFrames(6);
            Assert.Equal(title, Shown(Banner.taskTitle));
            Assert.Equal(TranslationHandler.Instance.gameText.claimText, Shown(Banner.taskClaimText));
        }
    }

    [Fact]
    public void A_claim_on_the_banner_pays_once_greys_the_button_plays_the_stars_at_the_tap_and_shows_the_next_task_nine_frames_later()
    {
        var game = run.Start();
        FeedTwice();
        Assert.Equal(("2", true), (Shown(Banner.taskCurrentCompletion), Banner.taskClaimButton!.Interactable));

        var money = TasksRun.Roster.Money;
        var button = Banner.taskClaimButton;
        // Off the centre on purpose, so that stars placed at the tap can be told from stars placed
        // at the button's middle.
        var tap = CentreOf(button) + new Vector2(30f, 10f);
        ClickAt(tap);
        Assert.Equal(money + 150, TasksRun.Roster.Money);
        Assert.False(button.Interactable);
        var stars = button.Transform.Find("StarsAnimation(Clone)")!;
        var face = button.GameObject.RectTransform!.Rect;
        // Rect is in the button's own space and starts at a corner, so half the size is added: x
        // -50 with width 100 gives 0.
        var centre = new Vector2(face.X + (face.Width / 2f), face.Y + (face.Height / 2f));
        Assert.Equal(centre + new Vector2(30f, 10f), new Vector2(stars.LocalPosition.X, stars.LocalPosition.Y), new Vector2Comparer(0.5f));

        // Away from the button (a claim made without the pointer on it) the stars play at its centre.
        game.MoveTo(new Vector2(5f, 5f));
        game.Step();
        var away = StarsAnimationHandler.instance!.EnableStarsAnimation(button.Transform)!;
        Assert.Equal(centre, new Vector2(away.Transform.LocalPosition.X, away.Transform.LocalPosition.Y), new Vector2Comparer(0.5f));

        // A second press on the greyed button pays nothing.
        game.Click(tap);
        Assert.Equal(money + 150, TasksRun.Roster.Money);
        // Just after the claim the banner still holds the paid task; the next one replaces it nine
        // frames later.
        Assert.IsType<FeedNubiTask>(Banner.task);
        game.RunFrames(9);
        var next = Assert.IsAssignableFrom<Zulos.Progression.Task>(Banner.task);
        Assert.Same(TasksRun.Handler.GetUnfinishedTask(), next);
        Assert.Equal(next.CurrentDescription().taskName, Shown(Banner.taskTitle));

        // The burst ends and is removed.
        game.RunFor(Zulos.Scenes.TaskObjects.StarsSeconds + 0.1);
        Assert.Null(button.Transform.Find("StarsAnimation(Clone)"));
        // Covers the second burst through its own reference, as the search by name covers what is
        // left under the button.
        Assert.False(away.IsAlive());
    }

    [Fact]
    public void The_plate_opens_the_list_with_the_days_rows_as_of_their_opening_and_a_list_claim_is_not_paid_again_on_the_banner()
    {
        var game = run.Start();
        FeedTwice();
        var plate = Banner.GameObject.RectTransform!;
        var box = DialogsScene.Box(plate);
        // Sixty units in from the left edge at mid-height, so that the press lands on the plate
        // and not on the claim button.
        ClickAt(OnScreen(plate, new Vector2(box.Min.X + 60f, box.Centre.Y)));
        Assert.True(List.GameObject.ActiveInHierarchy);
        game.RunFrames(6);
        Assert.False(GlobalObjects.instance!.downMenu!.ActiveSelf);

        var place = List.taskItemsPlace!;
        var rows = Enumerable.Range(0, place.ChildCount).Select(i => place.GetChild(i).GameObject.GetComponent<TaskUiItem>()!).ToList();
        // Compares in order: the rows stand in the list as the tasks were drawn.
        Assert.Equal(TasksRun.Handler.selectedTasks, rows.Select(r => r.currentTask));
        var feed = rows.Single(r => r.currentTask is FeedNubiTask);
        // The seed's draw also has the interaction task, which pays happiness and so shows the
        // heart where the others show a coin.
        var interact = rows.Single(r => r.currentTask is InteractWithNubiTask);
        Assert.Equal(("Feed Zulos", "2", "2", true), (Shown(feed.taskTitle), Shown(feed.taskProgress), Shown(feed.taskAmmountNeeded), feed.claimButtom!.Interactable));
        Assert.Contains("<color=#FF4593>2</color>", Shown(feed.taskDescription));
        Assert.Equal((true, false), (feed.coinIcon!.ActiveSelf, feed.heartIcon!.ActiveSelf));
        Assert.Equal((false, true), (interact.coinIcon!.ActiveSelf, interact.heartIcon!.ActiveSelf));
        Assert.All(rows.Where(r => !r.currentTask!.IsTaskDone), r => Assert.False(r.claimButtom!.Interactable));

        // Rows keep the state of the opening.
        TasksRun.Roster.FireTamagoFed(1);
        Assert.Equal("2", Shown(feed.taskProgress));

        // The feeding row is the last: the player scrolls down to it.
        List.GetComponentInChildren<ScrollRect>()!.VerticalNormalizedPosition = 0f;
        game.Step();
        var money = TasksRun.Roster.Money;
        ClickAt(CentreOf(feed.claimButtom));
        Assert.Equal(money + 150, TasksRun.Roster.Money);
        Assert.False(feed.claimButtom.Interactable);
        Assert.NotNull(feed.claimButtom.Transform.Find("StarsAnimation(Clone)"));

        // Closed, the banner shows the claim made in the list and offers nothing more.
        List.EnableWindow(false);
        Assert.False(Banner.taskClaimButton!.Interactable);
        // Invokes the handler directly, past the greyed state, so the claim itself has to refuse a
        // task already paid.
        Banner.taskClaimButton.OnClick.Invoke();
        Assert.Equal(money + 150, TasksRun.Roster.Money);
    }

    [Fact]
    public void Every_kinds_texts_fit_the_banner_and_a_row_in_all_four_languages()
    {
        var game = run.Start();
        // An extra row from the scene's template, placed in the real list so that its labels get
        // their true widths. It is refilled for each task.
        var row = GameObject.Instantiate(Zulos.Scenes.TaskObjects.RowTemplate(), List.taskItemsPlace).GetComponent<TaskUiItem>()!;
        List.EnableWindow(true);
        game.Step();
        foreach (var language in Enum.GetValues<L>())
        {
            TranslationHandler.Instance!.SetCurrentLanguage(language);
            game.RunFrames(6);
            foreach (var task in TasksRun.Handler.tasks)
            {
                // The banner needs Refresh after its task is replaced, while the row is filled by
                // setting Task.
                Banner.task = task;
                Banner.Refresh();
                row.Task = task;
                foreach (var label in new[] { Banner.taskTitle!, Banner.taskClaimText!, row.taskTitle!, row.taskDescription!, row.taskRewardDescription!, row.claimText! })
                {
                    // Labels shrink their text to fit. One that has reached its smallest size
                    // counts as not fitting, so the shown size must be strictly larger.
                    Assert.True(label.ShownFontSize > label.MinFontSize, $"{task.GetType().Name} {language}: \"{label.Value}\" does not fit {label.Name}");
                }
            }
        }
    }

    [Fact]
    public void The_list_opened_before_the_draw_has_no_row_and_its_shade_takes_the_touches_behind_it()
    {
        // At 0.2 seconds nothing is drawn, so the list opens empty.
        var game = run.Start(seconds: 0.2);
        List.EnableWindow(true);
        game.Step();
        Assert.Equal(0, List.taskItemsPlace!.ChildCount);
        var opened = 0;
        GlobalObjects.instance!.onInventory += (_, _) => opened++;
        // Clicks where the inventory button stands behind the open list. The shade must take the
        // press, so the event does not fire.
        game.Click(CentreOf(GlobalObjects.instance.inventoryButton!.Transform));
        Assert.Equal(0, opened);
    }
}

/// <summary>
/// Lets Assert.Equal accept points that lie close together. With a tolerance of 0.5, a point off by
/// (0.3, 0.3) is about 0.42 away and passes, while (0.4, 0.4) is about 0.57 away and fails.
/// </summary>
internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors within the tolerance count as equal and must share a hash code, which a constant
    /// ensures.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
