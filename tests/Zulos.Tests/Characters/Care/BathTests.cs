/*
 * Tests the bath window in the running house: posing the character before a separate camera,
 * washing it, and putting it back. Opening and closing both pass behind a curtain, so the helpers
 * wait first for the bath's own state and then for the curtain to clear before anything is
 * clicked. Tests that look at the time in between call the handler directly. Washing actions run
 * in real time and finish on their own, even after the bath has closed.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.UI;
using Zulos.Shell;
using Zulos.Shell.Audio;
using Zulos.Tests.Shell.Saving;
using State = Zulos.Characters.Tamago.TamagoState;

namespace Zulos.Tests.Characters.Care;

public sealed class BathTests
{
    private static BathHandler Bath => BathHandler.instance!;

    /// <summary>
    /// Finds where to click a control: the middle of two opposite corners, turned into screen
    /// coordinates by the canvas's event camera. Without such a camera, the corner coordinates are
    /// used as screen coordinates directly.
    /// </summary>
    private static Vector2 CentreOf(Component control)
    {
        var corners = new Vector3[4];
        control.GameObject.RectTransform!.GetWorldCorners(corners);
        var centre = new Vector2(corners[0].X + corners[2].X, corners[0].Y + corners[2].Y) / 2f;
        var camera = control.GameObject.GetComponentInParent<Canvas>()?.EventCamera;
        return camera is null ? centre : camera.WorldToScreen(new Vector3(centre, 0f));
    }

    private static void Open(HeadlessGame game, Tamago tamago)
    {
        Bath.EnableBathWindow(tamago);
        game.RunUntil(() => Bath.IsOpen, 600);
        WaitForCurtain(game);
    }

    // The curtain takes every touch until it has slid away.
    private static void WaitForCurtain(HeadlessGame game)
    {
        game.RunUntil(() => !ScreenTransition.Instance!.doAnimation, 600);
        // Two more frames are run after the animation has ended, before the next click.
        game.RunFrames(2);
    }

    /// <summary>
    /// Goes through the real close button, so the window must be open and the curtain gone before
    /// this is called.
    /// </summary>
    private static void Close(HeadlessGame game)
    {
        game.Click(CentreOf(Bath.bathWindow!.Transform.Find("CloseButton")!.GameObject.GetComponent<Button>()!));
        game.RunUntil(() => Bath.IsClosed, 600);
        WaitForCurtain(game);
    }

    [Fact]
    public void The_bath_poses_the_character_at_its_camera_hides_the_menus_and_puts_it_back_exactly_where_it_stood()
    {
        using var game = Care.Ready();
        var lulu = House.Lulu;
        var start = new Vector3(120f, -40f, -10f);
        lulu.Transform.Position = start;
        var said = new List<string>();
        // Each entry records the open flag, whether the window is active and whether the character
        // is up at the bath camera, far above the house. This shows what listeners find at the
        // moment the event fires.
        Bath.onBathState += (_, open) => said.Add($"{open}:{Bath.bathWindow!.ActiveSelf}:{lulu.Transform.Position.Y > 30000f}");

        Open(game, lulu);
        var eye = Bath.dressingCamera!.Transform.Position;
        // The character stands 50 units below the camera's centre and shares its other two
        // coordinates.
        Assert.Equal(eye with { Y = eye.Y - 50f }, lulu.Transform.Position);
        Assert.True(lulu.IsBeingEdited);
        Assert.Equal(State.HardStop, lulu.CurrentState);
        Assert.False(GlobalObjects.instance!.downMenu!.ActiveSelf);
        Assert.True(ModalWindows.AnyOpen);

        // Only what shows the filmed view draws it: the house is not drawn under the window.
        Assert.True(game.Game.Drawing.MainCamera!.ScreenOnly);

        Close(game);
        Assert.Equal(start, lulu.Transform.Position);
        Assert.False(lulu.IsBeingEdited);
        Assert.Equal(State.Idle, lulu.CurrentState);
        Assert.True(GlobalObjects.instance!.downMenu!.ActiveSelf);
        Assert.False(game.Game.Drawing.MainCamera!.ScreenOnly);
        // One event for each direction, after the work is done: on opening, the window shows and
        // the character is posed; on closing, the window is hidden and the character is back home.
        Assert.Equal(["True:True:True", "False:False:False"], said);
    }

    [Fact]
    public void A_character_under_a_moved_parent_is_still_posed_at_the_camera_and_put_back_in_its_parent()
    {
        using var game = Care.Ready();
        var lulu = House.Lulu;
        var holder = new GameObject("Holder");
        holder.Transform.Position = new Vector3(1000f, 500f, 0f);
        lulu.Transform.SetParent(holder.Transform);
        // The local position is what must survive. If a world position were restored as a local
        // one, the character would end up off by the holder's (1000, 500).
        var local = lulu.Transform.LocalPosition;

        Open(game, lulu);
        var eye = Bath.dressingCamera!.Transform.Position;
        Assert.Equal(eye with { Y = eye.Y - 50f }, lulu.Transform.Position);

        Close(game);
        Assert.Equal(local, lulu.Transform.LocalPosition);
    }

    /// <summary>
    /// Button name, clip length in seconds and hygiene gained. The button unlocks after 1.2 times
    /// the clip length, so soap takes 2.0 * 1.2 = 2.4 seconds.
    /// </summary>
    public static TheoryData<string, float, float> Actions() => new()
    {
        { "SoapButton", 2.0f, 20f },
        { "ShowerButton", 2.5f, 20f },
        { "DryerButton", 2.0f, 30f },
        { "SkinButton", 1.5f, 10f },
        { "BrushTeethButton", 1.5f, 10f },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void Each_action_adds_its_hygiene_once_its_clip_and_a_fifth_have_passed_in_real_time_even_with_time_stopped(string button, float clip, float hygiene)
    {
        using var game = Care.Ready();
        var lulu = House.Lulu;
        lulu.Hygiene = 40f;
        Open(game, lulu);
        var press = Bath.bathWindow!.Transform.Find(button)!.GameObject.GetComponent<Button>()!;
        // With game time stopped, the action can finish only if it waits in real time.
        game.Game.Time.TimeScale = 0f;

        game.Click(CentreOf(press));
        var pressed = game.Frame;
        Assert.False(press.Interactable);
        Assert.True(SfxHandler.Instance!.generic!.IsPlaying);
        // Soap gives 2.4 * 60 = 144 frames. The run stops three frames short, at 141, where
        // nothing may have changed, and six more frames lead to 147, where the gain must be there.
        // The margin absorbs small differences in when the wait starts.
        var wait = (int)Math.Ceiling(clip * 1.2f * 60f);
        game.RunFrames(wait - (game.Frame - pressed) - 3);
        Assert.Equal(40f, lulu.Hygiene);
        Assert.False(press.Interactable);

        game.RunFrames(6);
        Assert.Equal(40f + hygiene, lulu.Hygiene);
        Assert.True(press.Interactable);
        Assert.Equal(40f + hygiene, Bath.cleanlinessSlider!.Value);
    }

    [Fact]
    public void Soap_tops_out_at_a_hundred_and_an_action_running_when_the_bath_closes_still_washes_that_character()
    {
        using var game = Care.Ready();
        var lulu = House.Lulu;
        lulu.Hygiene = 95f;
        Open(game, lulu);
        Bath.ClickInteraction(BathHandler.BathInteractions.Soap);
        // Soap needs 2.4 seconds, so 2.6 is enough; 95 + 20 is held at 100.
        game.RunFor(2.6);
        Assert.Equal(100f, lulu.Hygiene);

        lulu.Hygiene = 50f;
        Bath.ClickInteraction(BathHandler.BathInteractions.Dryer);
        // The bath closes right after the dryer starts. Closing takes less than the dryer's 2.4
        // seconds, so hygiene is still 50 then, and the 30 points arrive within the next half
        // second.
        Bath.DisableBathWindow();
        game.RunUntil(() => Bath.IsClosed, 600);
        Assert.False(Bath.bathWindow!.ActiveSelf);
        Assert.Equal(50f, lulu.Hygiene, 0.1f);
        game.RunFor(0.5);
        Assert.Equal(80f, lulu.Hygiene, 0.1f);
    }

    [Fact]
    public void An_autosave_during_the_bath_keeps_where_the_character_stood_and_repeated_opens_and_closes_are_ignored()
    {
        using var game = Care.Ready();
        var lulu = House.Lulu;
        var start = new Vector3(120f, -40f, -10f);
        lulu.Transform.Position = start;

        Bath.EnableBathWindow(lulu);
        // The bath is already on its way open for another character, so this call must change
        // nothing but the log.
        Bath.EnableBathWindow(House.Tamago(0));
        game.RunUntil(() => Bath.IsOpen, 600);
        Assert.Same(lulu, Bath.currentTamago);
        Bath.EnableBathWindow(lulu);

        SaveRun.RunToNextSave(game);
        var saved = SaveFile.Read(Path.Combine(game.DataRoot, "SaveGame", "savegame.save"), out _)!;
        var record = saved.tamagos.Single(t => t.tamagoID == lulu.TamagoID);
        // The character is at the bath camera while the game saves, yet the record must hold its
        // place in the house. Otherwise loading this save would leave it out of reach.
        Assert.Equal((120f, -40f), (record.position.X, record.position.Y));

        WaitForCurtain(game);
        Bath.DisableBathWindow();
        // One repeat while the bath is closing and another after it has closed: neither may start
        // a second close or move the character again.
        Bath.DisableBathWindow();
        game.RunUntil(() => Bath.IsClosed, 600);
        Bath.DisableBathWindow();
        game.RunFor(3.0);
        Assert.Equal(start, lulu.Transform.Position);
        Assert.False(Bath.bathWindow!.ActiveSelf);
        // Four calls were refused, two opens and two closes, and each leaves one warning.
        Assert.Equal(4, game.LogLines.Count(l => l.Contains("[warning] The bath is", StringComparison.Ordinal)));
    }

    [Fact]
    public void Escape_closes_the_bath_as_its_close_button_does()
    {
        using var game = Care.Ready();
        var lulu = House.Lulu;
        var start = lulu.Transform.Position;
        Open(game, lulu);

        game.KeyDown(Engine.Input.Key.Escape);
        game.RunUntil(() => Bath.IsClosed, 600);
        Assert.Equal(start, lulu.Transform.Position);
        // The window must also leave the list of open modals, or the game would go on treating the
        // bath as open.
        Assert.False(ModalWindows.AnyOpen);
    }
}
