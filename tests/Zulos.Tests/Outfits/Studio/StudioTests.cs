/*
 * Runs the developer studio and its area screenshot headlessly in the main scene, with synthetic
 * keys and pointer moves as input. A test creates the nested Scene, which starts a developer game,
 * and usually calls Open before touching the studio. The static shortcuts then read the live
 * StudioHandler, so they are valid only while that game is running. Pointer positions and element
 * sizes share one coordinate space in which the screen is 1080 wide, while the simulated window is
 * 540 by 960 pixels, so saved images come out at half the element size. Outcomes are read from
 * transforms, from the PNG files on disk, from the stored counter and from the log.
 */
using System.Buffers.Binary;
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.Engine.Platform;
using Zulos.Engine.UI;
using Zulos.Outfits;
using Zulos.Scenes;
using Zulos.Shell;

namespace Zulos.Tests.Outfits.Studio;

/// <summary>The studio and the area screenshot of a developer's game, driven by keys and the pointer in the real main scene.</summary>
public sealed class StudioTests
{
    /// <summary>
    /// Read from the static instance on each use, so it follows the running game. A start without
    /// the developer flag leaves the instance null, and the shortcuts built on it would throw.
    /// </summary>
    private static StudioHandler Studio => StudioHandler.Instance!;

    private static RectTransform Frame => Studio.itemsWindow!;

    /// <summary>
    /// Finds a direct child of the items window by name. These are the same transforms that are
    /// dragged, scaled and reordered, so positions read from them are local to the window.
    /// </summary>
    private static RectTransform Prop(string name) => (RectTransform)Frame.Find(name)!;

    private sealed class Scene : IDisposable
    {
        /// <summary>
        /// Last position sent by MoveTo, kept so that the next glide starts where the previous one
        /// ended. It begins at the centre of the 1080 by 1920 space.
        /// </summary>
        private Vector2 pointer = new(540f, 960f);

        /// <summary>
        /// Starts the game as a developer's, without which there is no StudioHandler. The simulated
        /// window is set before the first frames run, because a capture needs one to write
        /// anything. The 1.5 seconds let the scene start up before a test looks at it.
        /// </summary>
        public Scene(bool window = true)
        {
            Game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, developer: true);
            if (window)
            {
                Game.Platform.SimulatedWindow = WindowView.Fitted(540, 960);
            }

            Game.RunFor(1.5);
        }

        public HeadlessGame Game { get; }

        /// <summary>
        /// Opens the studio with Ctrl+T and checks that it really opened. The key is a toggle, so
        /// calling this while the studio is already open would close it and fail the assertion. One
        /// more frame runs before control returns.
        /// </summary>
        public void Open()
        {
            Game.KeyDown(Key.T, KeyModifiers.Ctrl);
            Game.Step();
            Assert.True(Studio.studioWindow!.ActiveInHierarchy);
            Game.Step();
        }

        /// <summary>
        /// Glides the pointer in equal steps with one game frame per step, so the game sees
        /// movement and not a jump. With 6 frames the steps are sixths of the way, and the last
        /// one, 6/6, lands exactly on the target.
        /// </summary>
        public void MoveTo(Vector2 target, int frames = 6)
        {
            var from = pointer;
            for (var i = 1; i <= frames; i++)
            {
                pointer = Vector2.Lerp(from, target, i / (float)frames);
                Game.MoveTo(pointer);
                Game.Step();
            }
        }

        /// <summary>
        /// The press gets its own frame before the pointer leaves, so the drag begins on the
        /// element at the start point. The release gets a frame too, so the result is settled when
        /// the method returns.
        /// </summary>
        public void Drag(Vector2 from, Vector2 to, int frames = 20)
        {
            MoveTo(from);
            Game.Press(from);
            Game.Step();
            MoveTo(to, frames);
            Game.Release();
            Game.Step();
        }

        public void Tap(Vector2 at)
        {
            MoveTo(at);
            Game.Press(at);
            Game.Step();
            Game.Release();
            Game.Step();
        }

        public void Tap(Transform element) => Tap(ScreenOf(element));

        public void Dispose() => Game.Dispose();
    }

    private static Vector2 ScreenOf(Transform element) => Editor.EditorScene.ScreenOf(element);

    private static string ShotFolder(HeadlessGame game) => Path.Combine(game.DataRoot, "ScreenShots");

    /// <summary>
    /// Reads the size straight from the PNG header without decoding the image. After the 8-byte
    /// signature and the 8 bytes of chunk length and type, the IHDR data starts with the width at
    /// offset 16 and the height at offset 20, both big-endian.
    /// </summary>
    private static (int width, int height) PngSize(string path)
    {
        var bytes = File.ReadAllBytes(path);
        return (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }

    [Fact]
    public void A_player_start_has_no_studio_no_screenshot_folder_and_no_counter()
    {
        // No developer flag is passed here. Both shortcuts are pressed all the same, to show that
        // they have no effect and leave neither a folder nor a stored number behind.
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name);
        game.RunFor(1.0);
        game.KeyDown(Key.T, KeyModifiers.Ctrl);
        game.KeyDown(Key.F8);
        game.RunFor(0.5);
        Assert.Null(StudioHandler.Instance);
        Assert.False(Directory.Exists(ShotFolder(game)));
        Assert.False(game.Game.Settings.HasKey("ScreenShotNumber"));
        Assert.False(game.Game.Settings.HasKey(SavePresets.RECENT_NUMBER_KEY));
    }

    [Fact]
    public void Ctrl_T_opens_the_modal_studio_over_hidden_menus_and_closes_it_as_escape_does()
    {
        using var scene = new Scene();
        var menus = GlobalObjects.instance!.downMenu!;
        scene.Open();
        // Gives the window and the menus beneath it several frames to settle before their state is
        // checked.
        scene.Game.RunFrames(8);
        Assert.True(ModalWindows.AnyOpen);
        Assert.False(menus.ActiveSelf);
        Assert.Equal((900f, 900f), (Frame.Rect.Width, Frame.Rect.Height));
        // The frame is 900 by 900 and centred at (540, 1100), so it spans 90 to 990 horizontally.
        // The clipping test depends on these numbers.
        Assert.Equal(new Vector2(540f, 1100f), ScreenOf(Frame));
        Assert.Same(Frame, Studio.studioWindow!.Transform.Find("ItemsWindow"));

        scene.Game.KeyDown(Key.T, KeyModifiers.Ctrl);
        scene.Game.RunFrames(8);
        Assert.False(Studio.studioWindow.ActiveSelf);
        Assert.True(menus.ActiveSelf);

        scene.Open();
        scene.Game.KeyDown(Key.Escape);
        scene.Game.RunFrames(8);
        Assert.False(Studio.studioWindow.ActiveSelf);
        Assert.False(ModalWindows.AnyOpen);
    }

    [Fact]
    public void A_dragged_prop_stays_inside_the_window_and_one_wider_than_it_ends_at_its_lower_bound()
    {
        using var scene = new Scene();
        scene.Open();
        // Small round sizes make the limits easy to work out. A prop's centre may move by half the
        // window minus half the prop: 300 - 50 = 250 sideways and 200 - 20 = 180 up and down.
        Frame.SizeDelta = new Vector2(600f, 400f);
        var prop = Prop("Cushion");
        prop.SizeDelta = new Vector2(100f, 40f);
        prop.LocalPosition = Vector3.Zero;
        scene.Game.Step();

        var centre = ScreenOf(prop);
        scene.Drag(centre, centre + new Vector2(150f, 100f));
        Assert.Equal(new Vector3(150f, 100f, 0f), prop.LocalPosition);
        // Starts from (150, 100) and asks for (-750, 500), far outside on both axes. Each axis is
        // limited on its own, giving (-250, 180).
        scene.Drag(ScreenOf(prop), ScreenOf(prop) + new Vector2(-900f, 400f), frames: 40);
        Assert.Equal(new Vector3(-250f, 180f, 0f), prop.LocalPosition);
        // Asks for (-150, -720). The horizontal move fits and is kept in full, while the vertical
        // one stops at -180.
        scene.Drag(ScreenOf(prop), ScreenOf(prop) + new Vector2(100f, -900f), frames: 40);
        Assert.Equal(new Vector3(-150f, -180f, 0f), prop.LocalPosition);

        // The prop is now wider than the window, so its limits cross: the lower one is -300 + 350
        // = 50 and the upper one is 300 - 350 = -50. The lower limit wins, and drags to either
        // side end at 50.
        prop.SizeDelta = new Vector2(700f, 40f);
        scene.Drag(ScreenOf(prop), ScreenOf(prop) + new Vector2(200f, 0f));
        Assert.Equal(50f, prop.LocalPosition.X);
        scene.Drag(ScreenOf(prop), ScreenOf(prop) + new Vector2(-300f, 0f));
        Assert.Equal(50f, prop.LocalPosition.X);
    }

    [Fact]
    public void The_sliders_and_move_buttons_act_on_the_prop_pressed_last_and_never_past_the_first_or_last_place()
    {
        using var scene = new Scene();
        scene.Open();
        scene.Game.RunFrames(3);
        var window = Studio.studioWindow!.Transform;
        var balloons = Prop("Balloons");
        var rainbow = Prop("Rainbow");
        var size = window.Find("SizeSlider")!.GameObject.GetComponent<Slider>()!;

        // Nothing is chosen yet: the buttons and sliders move nothing.
        scene.Tap(window.Find("MoveUpButton")!);
        // Set while no prop is chosen, so no scale changes yet. The slider keeps the value, and it
        // takes effect on the prop pressed next.
        size.Value = 1.5f;
        scene.Game.Step();
        Assert.Equal(1, balloons.SiblingIndex);
        Assert.Equal(Vector3.One, balloons.LocalScale);

        // Pressing a prop selects it in both StudioHandler and SavePresets, and it takes on the
        // size slider's current value of 1.5 at once.
        scene.Tap(balloons);
        Assert.Same(balloons.GameObject, Studio.currentObjectSelected);
        Assert.Same(balloons.GameObject, SavePresets.Instance!.currentClickedObject);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), balloons.LocalScale);
        var turn = window.Find("TurnSlider")!;
        // Moves the turn slider 105 units from its centre, which comes to about a quarter turn.
        // The range allows for the handle not landing on an exact angle.
        scene.Drag(ScreenOf(turn), ScreenOf(turn) + new Vector2(105f, 0f));
        Assert.InRange(balloons.EulerAngles.Z, 80f, 100f);

        // Sibling index is the place in the order, and moving down lowers it. Balloons goes from 1
        // to 0, and a second press leaves it at 0.
        scene.Tap(window.Find("MoveDownButton")!);
        Assert.Equal(0, balloons.SiblingIndex);
        scene.Tap(window.Find("MoveDownButton")!);
        Assert.Equal(0, balloons.SiblingIndex);

        scene.Tap(rainbow);
        var last = Frame.ChildCount - 1;
        Assert.Equal(last, rainbow.SiblingIndex);
        // Rainbow already holds the highest index, so moving up changes nothing. The move down
        // that follows proves the buttons now act on it and no longer on Balloons.
        scene.Tap(window.Find("MoveUpButton")!);
        Assert.Equal(last, rainbow.SiblingIndex);
        scene.Tap(window.Find("MoveDownButton")!);
        Assert.Equal(last - 1, rainbow.SiblingIndex);
    }

    [Fact]
    public void A_studio_slot_places_and_takes_away_its_character_and_a_locked_slot_hides_five_waits_after_it_starts()
    {
        using var scene = new Scene();
        scene.Open();
        var lulu = Studio.slots.Single(s => s.nubiSlot.slotID == CharacterObjects.FIRST_TAMAGO_ID);
        var locked = Studio.slots.Single(s => s.nubiSlot.slotID == 2);
        Assert.True(TamagoHandler.instance!.IsSlotLocked(2));
        // Open has already run two frames, so the locked slot is checked four frames after the key
        // press, when it still shows, and again after eight, when it is hidden. The unlocked slot
        // stays visible throughout.
        scene.Game.RunFrames(2);
        Assert.True(locked.GameObject.ActiveSelf);
        scene.Game.RunFrames(4);
        Assert.False(locked.GameObject.ActiveSelf);
        Assert.True(lulu.GameObject.ActiveSelf);

        var modifier = lulu.GetComponent<NubiSlotModifierStudio>()!;
        scene.Tap(lulu.Transform);
        // Kept in a local because the second tap clears the modifier's reference, and the test
        // must still be able to ask whether the old instance was destroyed.
        var first = modifier.characterInstance!;
        Assert.Same(Studio.charactersPlace, first.Transform.Parent);
        Assert.Equal(SlotObjects.PORTRAIT_NAME + "(Clone)", first.Name);
        Assert.True(lulu.alreadyActiveWindow!.ActiveSelf);

        scene.Tap(lulu.Transform);
        Assert.Null(modifier.characterInstance);
        Assert.False(first.IsAlive());
        Assert.False(lulu.alreadyActiveWindow.ActiveSelf);

        scene.Tap(lulu.Transform);
        Assert.True(modifier.characterInstance.IsAlive());
        // Exactly one child proves that the destroyed character has left the container and that
        // the third tap added a single new one.
        Assert.Equal(1, Studio.charactersPlace!.ChildCount);
    }

    [Fact]
    public void Three_captures_write_ScreenShot0_to_2_of_the_frame_in_window_pixels_and_leave_3()
    {
        using var scene = new Scene();
        scene.Open();
        // Each capture gets four frames to finish before the next press, so the numbers are taken
        // in order.
        for (var i = 0; i < 3; i++)
        {
            scene.Game.KeyDown(Key.F8);
            scene.Game.RunFrames(4);
        }

        // A key held down is one press; Ctrl+F8 is another key.
        scene.Game.KeyDown(Key.F8, KeyModifiers.Ctrl);
        scene.Game.RunFrames(4);

        // The names are sorted because the file system does not promise an order. The absence of a
        // fourth file also shows that Ctrl+F8 captured nothing.
        Assert.Equal(["ScreenShot0.png", "ScreenShot1.png", "ScreenShot2.png"], Directory.GetFiles(ShotFolder(scene.Game)).Select(Path.GetFileName).Order());
        // The 900-unit frame covers 450 pixels in a window half as wide as the 1080-unit space.
        Assert.Equal((450, 450), PngSize(Path.Combine(ShotFolder(scene.Game), "ScreenShot2.png")));
        // The stored value is the number the next capture will take, not the last one written.
        Assert.Equal(3, scene.Game.Game.Settings.GetInt("ScreenShotNumber"));
        Assert.EndsWith("/ScreenShots//ScreenShot3.png", GameObject.Find("StudioHandler")!.GetComponent<ScreenShotHandler>()!.PathOf(3), StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(ShotFolder(scene.Game), "*.tmp"));
    }

    [Fact]
    public void An_area_partly_off_the_window_is_clipped_and_one_wholly_off_it_or_a_run_without_a_window_writes_nothing()
    {
        using var scene = new Scene();
        scene.Open();
        // Moves the frame's centre from 540 to 1540, so its left edge is at 1090, just past the
        // screen's right edge at 1080. Nothing is left to capture.
        Frame.LocalPosition += new Vector3(1000f, 0f, 0f);
        scene.Game.KeyDown(Key.F8);
        scene.Game.RunFrames(4);
        Assert.Equal((0, 0), (Directory.GetFiles(ShotFolder(scene.Game)).Length, scene.Game.Game.Settings.GetInt("ScreenShotNumber")));
        Assert.Contains(scene.Game.LogLines, l => l.StartsWith("[warning] The screenshot area is empty", StringComparison.Ordinal));

        // The frame is now 600 to the right of its usual place, with its left edge at 690. The
        // visible part is 1080 - 690 = 390 units, or 195 pixels wide, at the full height of 450.
        Frame.LocalPosition -= new Vector3(400f, 0f, 0f);
        scene.Game.KeyDown(Key.F8);
        scene.Game.RunFrames(4);
        Assert.Equal((195, 450), PngSize(Path.Combine(ShotFolder(scene.Game), "ScreenShot0.png")));

        scene.Game.Platform.SimulatedWindow = null;
        scene.Game.KeyDown(Key.F8);
        scene.Game.RunFrames(4);
        // Still 1 from the clipped capture, so the attempt without a window used up no number.
        Assert.Equal(1, scene.Game.Game.Settings.GetInt("ScreenShotNumber"));
        Assert.Contains(scene.Game.LogLines, l => l.StartsWith("[warning] A screenshot needs a window", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_write_is_an_error_the_counter_stays_and_the_next_capture_takes_the_same_number()
    {
        using var scene = new Scene();
        scene.Open();
        var blocked = Path.Combine(ShotFolder(scene.Game), "ScreenShot0.png");
        // A folder with the picture's own name makes the write fail, since a file cannot take its
        // place.
        Directory.CreateDirectory(blocked);
        scene.Game.KeyDown(Key.F8);
        scene.Game.RunFrames(4);
        Assert.Equal(0, scene.Game.Game.Settings.GetInt("ScreenShotNumber"));
        Assert.Contains(scene.Game.LogLines, l => l.StartsWith("[error] The screenshot", StringComparison.Ordinal) && l.Contains("ScreenShot0.png", StringComparison.Ordinal));

        // Once the path is free, the retry must write number 0 again, because the failure did not
        // advance the counter.
        Directory.Delete(blocked);
        scene.Game.KeyDown(Key.F8);
        scene.Game.RunFrames(4);
        Assert.True(File.Exists(blocked));
        Assert.Equal(1, scene.Game.Game.Settings.GetInt("ScreenShotNumber"));
    }

    [Fact]
    public void The_gallery_export_always_fails_as_not_built()
    {
        using var scene = new Scene();
        var export = GameObject.Find("StudioHandler")!.GetComponent<InicializeScreenCapture>()!;
        // The assertion accepts exactly this exception type, so any other failure inside the
        // export would not pass.
        Assert.Throws<NotImplementedException>(export.CaptureScreenshot);
    }
}
