/*
 * Runs the real scenes headless and reads the list of draw commands recorded for the last frame.
 * Commands between BeginTarget and EndTarget go into a camera's texture, the others to the screen,
 * and ScreenCommands separates the two. The tests check when the dressing camera records, that
 * nothing off screen is drawn, and that the order matches a list Reference builds independently. A
 * change in the scene shows only once further frames have run, so each one is followed by a step
 * or a few frames.
 */
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Scenes;
using Zulos.Scenes.Gallery;
using Zulos.Tests.Shell.Modes;

namespace Zulos.Tests.Scenes;

/// <summary>What the scenes the game builds put in the recorded frame: only what the cameras see, in the draw order.</summary>
public sealed class FrameDrawingTests
{
    [Fact]
    public void The_dressing_camera_films_only_while_the_editor_is_open()
    {
        using var scene = ModeScene.Start();
        var game = scene.Headless;
        // Records a frame with the editor closed, as the baseline without any target.
        game.Step();
        Assert.DoesNotContain(game.Game.Drawing.List.Commands, c => c.Kind == DrawCommandKind.BeginTarget);

        ModeScene.Hub.OutfitChange(ModeScene.Lulu);
        game.RunFrames(2);
        var commands = game.Game.Drawing.List.Commands;
        // The film has to come first in the list, because the window drawn later shows the
        // finished texture.
        Assert.Equal((DrawCommandKind.BeginTarget, "DressingView"), (commands[0].Kind, commands[0].Source));
        // Splits the list: commands before this index belong to the film, those after it to the
        // screen.
        var end = commands.ToList().FindIndex(c => c.Kind == DrawCommandKind.EndTarget);

        // The film holds the character being dressed, and the editor's window shows it.
        Assert.Contains(commands.Take(end), c => c.Source == "70");
        Assert.Contains(commands.Skip(end), c => c.Kind == DrawCommandKind.Sprite && c.Texture is { IsRenderTarget: true, Name: "DressingView" });

        ModeScene.Hub.OutfitChange();
        game.RunFrames(2);
        Assert.DoesNotContain(game.Game.Drawing.List.Commands, c => c.Kind == DrawCommandKind.BeginTarget);
    }

    [Fact]
    public void Parked_characters_and_whatever_lies_off_screen_are_not_drawn()
    {
        using var main = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name);
        main.RunUntil(() => main.Find("LoadingScreen") is null, 300);
        main.Step();
        // Each character that is out draws one "70" sprite, so the number of active characters is
        // the number of sprites expected.
        var outside = TamagoHandler.instance!.GetTamagosList().Count(t => t.IsActive);
        // Shows that something was in fact left out, so the checks that follow are not met by a
        // scene lying wholly in view.
        Assert.True(main.Game.Drawing.CulledLastFrame > 0);
        Assert.Equal(outside, main.DrawnSprites().Count(s => s == "70"));
        Assert.All(ScreenShapes(main), c => Assert.True(MeetsScreen(c), $"{c.Source} at {c.X}, {c.Y} lies off screen"));

        // With everyone out, every hair is drawn.
        foreach (var tamago in TamagoHandler.instance!.GetTamagosList())
        {
            TamagoHandler.instance.EnableTamago(tamago, true);
        }

        main.RunFrames(10);
        Assert.Equal(TamagoHandler.instance.GetTamagosList().Count, main.DrawnSprites().Count(s => s == "70"));
    }

    /// <summary>
    /// The names are labels for the test list, mapped below to the scenes' own constants.
    /// </summary>
    [Theory]
    [InlineData("Main")]
    [InlineData("Gallery")]
    [InlineData("CharacterSheet")]
    public void The_draw_order_is_the_full_comparison_of_layer_order_depth_and_arrival(string name)
    {
        var start = name switch
        {
            "Main" => MainScene.Name,
            "Gallery" => GalleryScene.Name,
            _ => CharacterSheetScene.Name,
        };
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: start);
        game.RunFrames(90);
        // Bringing out all the characters puts many more renderers into the comparison.
        if (name == "Main")
        {
            foreach (var tamago in TamagoHandler.instance!.GetTamagosList())
            {
                TamagoHandler.instance.EnableTamago(tamago, true);
            }
        }

        // Samples three moments seven frames apart, so the order is also checked while things
        // move.
        for (var frame = 0; frame < 3; frame++)
        {
            game.RunFrames(7);
            Assert.Equal(Reference(game.Game), ScreenCommands(game.Game.Drawing.List).Select(Key));
        }
    }

    /// <summary>The screen's commands drawn one renderer at a time in the order of a plain comparison, leaving out what the camera does not see.</summary>
    private static List<string> Reference(Game game)
    {
        var camera = game.Drawing.MainCamera!;
        var view = camera.ViewBounds;
        var list = new DrawList();
        var ordered = game.Drawing.Renderers().ToList();
        // Lower layer first, then lower order, then larger Z: a renderer at Z 5 comes before one
        // at Z 1, hence b against a. List.Sort does not keep equal items in place, so DrawSlot has
        // to settle ties.
        ordered.Sort((a, b) =>
        {
            var c = a.SortingLayer.CompareTo(b.SortingLayer);
            c = c != 0 ? c : a.SortingOrder.CompareTo(b.SortingOrder);
            c = c != 0 ? c : b.Transform.Position.Z.CompareTo(a.Transform.Position.Z);
            return c != 0 ? c : a.DrawSlot.CompareTo(b.DrawSlot);
        });
        foreach (var r in ordered)
        {
            // A renderer that cannot give its bounds is drawn in any case; the rest only when they
            // overlap the view.
            if (!r.TryGetWorldBounds(out var bounds) || view.Overlaps(bounds))
            {
                r.Draw(list, camera);
            }
        }

        return list.Commands.Select(Key).ToList();
    }

    /// <summary>
    /// Two decimals hide tiny float differences. Rotation and texture are not part of the key, so a
    /// difference there goes unnoticed.
    /// </summary>
    private static string Key(DrawCommand c) => $"{c.Kind} {c.Source} {c.Text} {c.X:F2} {c.Y:F2} {c.Width:F2} {c.Height:F2}";

    /// <summary>
    /// The depth rises before the test and falls after it, so both markers are left out with what
    /// lies between them. From A, Begin, B, End, C it yields A and C.
    /// </summary>
    private static IEnumerable<DrawCommand> ScreenCommands(DrawList list)
    {
        var depth = 0;
        foreach (var c in list.Commands)
        {
            depth += c.Kind == DrawCommandKind.BeginTarget ? 1 : 0;
            if (depth == 0)
            {
                yield return c;
            }

            depth -= c.Kind == DrawCommandKind.EndTarget ? 1 : 0;
        }
    }

    /// <summary>
    /// Rotated commands are left out, since X, Y, Width and Height give the covered box only
    /// without rotation.
    /// </summary>
    private static IEnumerable<DrawCommand> ScreenShapes(HeadlessGame game) =>
        ScreenCommands(game.Game.Drawing.List).Where(c => c.Kind is DrawCommandKind.Sprite or DrawCommandKind.Shape && c.Rotation == 0f);

    /// <summary>
    /// A shape that just touches an edge of the screen counts as meeting it.
    /// </summary>
    private static bool MeetsScreen(DrawCommand c) => c.X <= Camera.ScreenWidth && c.X + c.Width >= 0f && c.Y <= Camera.ScreenHeight && c.Y + c.Height >= 0f;
}
