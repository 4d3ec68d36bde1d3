using System.Numerics;
using Zulos.Engine.Hosting;
using Zulos.Engine.Physics;
using Zulos.Platform.Raylib;
using Zulos.Scenes;
using Zulos.Scenes.Gallery;

namespace Zulos.Tests.Scenes.Gallery;

public sealed class PhysicsSectionTests
{
    // The crate's centre when it rests on the shelf (within the solver's skin of a unit or two).
    private const float OnShelf = PhysicsSection.ShelfTop + 38f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1600, 900)]
    [InlineData(700, 1600)]
    public void The_crate_follows_a_drag_by_the_same_virtual_pixels_at_any_window_size_and_falls_back_onto_the_shelf(int width, int height)
    {
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: GalleryScene.Name);
        game.RunFor(1.5);
        var crate = game.Find("Crate")!;
        var body = crate.GetComponent<Rigidbody2D>()!;
        var start = crate.Transform.Position;
        Assert.Equal(OnShelf, start.Y, 2f);

        // The mouse moves a tenth of the shown screen's height up and a fiftieth of its width right, in window
        // pixels; the desktop hands the game virtual pixels, so the crate moves 192 up and 21.6 right whatever the window.
        var fit = ScreenFit.For(width, height);
        var onCrate = game.Game.Drawing.MainCamera!.WorldToScreen(start);
        var from = new Vector2(fit.WindowX(onCrate.X), fit.WindowY(onCrate.Y));
        var way = new Vector2(fit.Width / 50f, -fit.Height / 10f);
        game.Press(fit.ToVirtual(from));
        game.Step();
        Assert.Equal(RigidbodyType2D.Kinematic, body.BodyType);
        for (var i = 1; i <= 6; i++)
        {
            game.MoveTo(fit.ToVirtual(from + (way * (i / 6f))));
            game.Step();
        }

        // The last move is carried out by the next physics step.
        game.Step();
        Assert.Equal(start.X + 21.6f, crate.Transform.Position.X, 0.01f);
        Assert.Equal(start.Y + 192f, crate.Transform.Position.Y, 0.01f);

        game.Release();
        game.Step();
        Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);
        game.RunFor(1.5);
        Assert.Equal(start.X + 21.6f, crate.Transform.Position.X, 0.5f);
        Assert.Equal(start.Y, crate.Transform.Position.Y, 0.5f);
        Assert.Equal(0f, body.Velocity.Length(), 1f);
    }

    [Fact]
    public void A_crate_carried_past_the_card_stays_inside_it_and_a_press_without_a_drag_lets_it_fall_again()
    {
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: GalleryScene.Name);
        game.RunFor(1.5);
        var crate = game.Find("Crate")!;
        var camera = game.Game.Drawing.MainCamera!;
        var start = camera.WorldToScreen(crate.Transform.Position);

        // Far to the right and up, out of the card and into the one beside it.
        game.Press(start);
        game.Step();
        game.MoveTo(start + new Vector2(400f, 300f));
        game.RunFrames(2);
        Assert.Equal(-11f - 16f - 38f, crate.Transform.Position.X, 0.01f);
        game.Release();
        game.RunFor(1.5);
        Assert.Equal(OnShelf, crate.Transform.Position.Y, 2f);

        var rest = crate.Transform.Position;
        game.Click(camera.WorldToScreen(rest));
        game.RunFor(0.5);
        Assert.Equal(RigidbodyType2D.Dynamic, crate.GetComponent<Rigidbody2D>()!.BodyType);
        Assert.Equal(rest.Y, crate.Transform.Position.Y, 0.5f);
    }
}
