/*
 * Runs the start-up of the game headless, frame by frame, and checks the way from the logo scene
 * to the play scene and on to the main scene. A HeadlessGame has its start scene in place once
 * constructed, and the tests then drive frames with Step, RunFrames, RunFor and RunUntil. Waits
 * are pinned to a frame by one assert on the last frame before a change and one right after it.
 * The last two tests build a small SceneList of their own, so that a single component can be
 * watched without the real scenes.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Scenes;
using Zulos.Shell;

namespace Zulos.Tests.Shell;

public sealed class SceneFlowTests
{
    private static readonly Vector2 PlayButtonOnScreen = new(540f, 960f - 380f);

    /// <summary>
    /// Converts seconds to frames at 60 a second, so 3 seconds become 180. Rounding rather than
    /// truncating keeps a product that lands just under a whole number from losing a frame.
    /// </summary>
    private static int FramesOf(double seconds) => (int)Math.Round(seconds * 60);

    [Fact]
    public void The_logo_shows_for_three_seconds_of_real_time_then_the_play_scene_loads()
    {
        using var game = new HeadlessGame(ZulosScenes.Create());
        game.Step();
        Assert.Equal(LogoScene.Name, game.Game.Scenes.ActiveScene.Name);
        Assert.Contains("Zulos", game.DrawnTexts());

        // The logo's first frame is frame 1; three seconds later the next scene replaces it.
        game.RunFrames(FramesOf(CorvanaLogoChangeScene.TIME_TO_WAIT) - 1);
        Assert.Equal(LogoScene.Name, game.Game.Scenes.ActiveScene.Name);
        game.Step();
        // One first step, 179 more and this last one make 181 frames for a wait of 3 seconds.
        Assert.Equal(1, game.Game.Scenes.ActiveScene.BuildIndex);
        Assert.NotNull(game.Find("AdsSdk"));
    }

    [Fact]
    public void The_logo_waits_real_time_even_when_game_time_is_stopped()
    {
        using var game = new HeadlessGame(ZulosScenes.Create());
        game.Game.Time.TimeScale = 0f;
        // 181 frames is the same count as in the test above, so a time scale of 0 must not delay
        // the change at all.
        game.RunFrames(FramesOf(3) + 1);
        Assert.Equal(PlayScene.Name, game.Game.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Play_shows_the_overlay_at_once_and_loads_the_main_scene_one_second_later()
    {
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: PlayScene.Name);
        game.Step();
        Assert.Contains("Play", game.DrawnTexts());
        Assert.Null(game.Find("LoadingScreen"));

        // Press and release each get a frame of their own, so the button sees the pointer go down
        // and then up. The overlay is there after the release frame, and the one-second count of
        // 60 frames runs from that frame.
        game.Press(PlayButtonOnScreen);
        game.Step();
        game.Release();
        game.Step();
        Assert.NotNull(game.Find("LoadingScreen"));
        Assert.Contains("Loading...", game.DrawnTexts());

        game.RunFrames(FramesOf(1) - 1);
        Assert.Equal(PlayScene.Name, game.Game.Scenes.ActiveScene.Name);
        game.Step();
        Assert.Equal(MainScene.Name, game.Game.Scenes.ActiveScene.Name);
        Assert.Contains("[info] Scene loaded: Main (2)", game.LogLines);
    }

    [Fact]
    public void A_click_that_misses_the_button_loads_nothing()
    {
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: PlayScene.Name);
        game.Click(new Vector2(60f, 1860f));
        // Two seconds is longer than the one-second load delay, so a load started by mistake would
        // have shown by now.
        game.RunFor(2);
        Assert.Equal(PlayScene.Name, game.Game.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_main_scene_is_covered_until_one_second_after_the_ready_signal()
    {
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name);
        var ready = -1;
        // The handler stores the frame number of the signal; -1 means it has not come yet.
        // Subscribing here is early enough because no frame has been run.
        GameManager.Instance!.saveHandler.onGameLoadedEvent += (_, _) => ready = game.Frame;
        Assert.NotNull(game.Find("LoadingScreen"));

        game.RunUntil(() => ready > 0, FramesOf(2));
        Assert.Equal(FramesOf(SaveHandler.LOAD_DELAY) + 1, ready);
        game.RunFrames(FramesOf(LoadingScreen.TIME_TO_CLOSE_SCREEN) - 1);
        Assert.NotNull(game.Find("LoadingScreen"));
        game.Step();
        Assert.Null(game.Find("LoadingScreen"));
        Assert.Equal(60, game.Platform.TargetFrameRate);
    }

    [Fact]
    public void With_testing_set_the_main_scene_is_visible_at_once_and_the_ready_signal_changes_nothing()
    {
        // The overlay and the component that controls it sit on separate objects, so hiding the
        // overlay does not switch off its controller.
        var scenes = new SceneList().Add(new SceneDefinition("Main", _ =>
        {
            var hub = new GameObject("GameManager").AddComponent<GameManager>();
            hub.saveHandler = new GameObject("SaveHandler").AddComponent<SaveHandler>();
            var overlay = new GameObject("LoadingScreen");
            new GameObject("Handler").AddComponent<LoadingScreen>(l =>
            {
                l.loadingScreen = overlay;
                l.testing = true;
            });
        }));
        using var game = new HeadlessGame(scenes);
        Assert.Null(game.Find("LoadingScreen"));
        // Three seconds outlast both the ready signal, which comes within two, and the one-second
        // closing delay after it.
        game.RunFor(3);
        Assert.Null(game.Find("LoadingScreen"));
    }

    [Fact]
    public void ChangeScene_hides_its_objects_in_order_and_loads_by_name_at_the_end_of_the_frame()
    {
        GameObject? a = null;
        ChangeScene? changer = null;
        var scenes = new SceneList()
            .Add(new SceneDefinition("From", _ =>
            {
                a = new GameObject("A");
                changer = new GameObject("Changer").AddComponent<ChangeScene>(c => c.objectsToDisable = [a]);
            }))
            .Add(new SceneDefinition("To", _ => new GameObject("Arrived")));
        using var game = new HeadlessGame(scenes);

        changer!.ChangeToScene("To");
        // The object is hidden within the call itself, while the new scene needs the step that
        // follows.
        Assert.False(a!.ActiveSelf);
        game.Step();
        Assert.NotNull(game.Find("Arrived"));

        // This changer is given no objects to hide and must still load. Building the second game
        // overwrites the captured variable, so the call below acts on the new game's component.
        using var empty = new HeadlessGame(new SceneList()
            .Add(new SceneDefinition("From", _ => changer = new GameObject("Changer").AddComponent<ChangeScene>()))
            .Add(new SceneDefinition("To", _ => new GameObject("Arrived"))));
        changer!.ChangeToScene("To");
        empty.Step();
        Assert.NotNull(empty.Find("Arrived"));
    }
}
