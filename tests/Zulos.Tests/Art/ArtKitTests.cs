/*
 * Checks the painted pictures from three sides: the pixels of each scene picture, the canvas and
 * cache beneath them, and what the running scenes draw. Pictures are fetched by name and kept, so
 * tests that paint their own use a fresh GUID in the name to make sure that their painter runs.
 * Pixels are read as four bytes each, with alpha last.
 */
using System.Numerics;
using SkiaSharp;
using Zulos.Art;
using Zulos.Characters;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Scenes;

namespace Zulos.Tests.Art;

public sealed class ArtKitTests
{
    public static TheoryData<string> ScenePictures => ["mascot", "play", "plate", "meadow", "logo", "wall", "floor", "window", "rug", "plant", "lamp", "painting"];

    /// <summary>
    /// "painting" is reached through the default arm, so a name added to ScenePictures needs an arm
    /// of its own here, or the painting would be tested twice.
    /// </summary>
    private static Sprite Picture(string which) => which switch
    {
        "mascot" => MascotArt.Mascot(),
        "play" => InterfaceArt.PlayButton(),
        "plate" => InterfaceArt.TitlePlate(),
        "meadow" => BackgroundArt.Meadow(),
        "logo" => BackgroundArt.Soft("Art/Background/Logo", Palette.Cream, Palette.Peach),
        "wall" => RoomArt.Wall(),
        "floor" => RoomArt.Floor(),
        "window" => RoomArt.Window(),
        "rug" => RoomArt.Rug(),
        "plant" => RoomArt.Plant(),
        "lamp" => RoomArt.Lamp(),
        _ => RoomArt.Painting(),
    };

    [Theory]
    [MemberData(nameof(ScenePictures))]
    public void Every_scene_picture_is_painted_once_with_visible_pixels(string which)
    {
        var sprite = Picture(which);
        // A second request must return the very same object, not an equal picture painted again.
        Assert.Same(sprite, Picture(which));
        var t = sprite.Texture;
        Assert.Equal(t.Width * t.Height * 4, t.Pixels!.Length);
        Assert.Equal(new Vector2(t.Width, t.Height) / sprite.PixelsPerUnit, sprite.Size);
        var opaque = 0;
        // Starts at 3 and moves by 4 to read only the alpha bytes. Just the fully solid pixels
        // count, and they must make up more than a tenth of the picture.
        for (var i = 3; i < t.Pixels.Length; i += 4)
        {
            opaque += t.Pixels[i] == 255 ? 1 : 0;
        }

        Assert.True(opaque > t.Width * t.Height / 10, $"{sprite.Name} is mostly see-through.");
    }

    [Fact]
    public void A_canvas_gives_a_texture_of_its_size_in_fine_pixels_with_straight_alpha_top_row_first()
    {
        var name = "Test/" + Guid.NewGuid().ToString("N");
        var sprite = Pictures.Get(name, 30f, 20f, a =>
        {
            using var top = ArtShapes.Rounded(new SKRect(0f, 0f, 30f, 10f), 0f);
            a.Fill(top, new Color(1f, 0f, 0f, 0.5f));
        }, pivot: new Vector2(0.5f, 0f));

        // The canvas is 30 × 20 units and the texture has 2 pixels to the unit on each axis, hence
        // 60 × 40.
        Assert.Equal((60, 40, 2f), (sprite.Texture.Width, sprite.Texture.Height, sprite.PixelsPerUnit));
        Assert.Equal(new Vector2(0.5f, 0f), sprite.Pivot);
        Assert.Equal(name, sprite.Name);
        var p = sprite.Texture.Pixels!;

        // The first row is the top of the picture: half-transparent pure red, not darkened by its alpha.
        Assert.Equal(255, p[0]);
        Assert.Equal(0, p[1]);
        Assert.InRange(p[3], 126, 129);
        // The last byte is the alpha of the lower right pixel, in the half that was left
        // unpainted.
        Assert.Equal(0, p[^1]);
    }

    [Fact]
    public void Pictures_paint_side_by_side_on_many_threads()
    {
        var prefix = "Test/" + Guid.NewGuid().ToString("N") + "/";
        Color[] colors = [Palette.Coral, Palette.Mint, Palette.Sky, Palette.Gold];
        // 32 requests share 16 names: i and i + 16 ask for the same picture with the same colour
        // and icon, possibly at the same moment. Exactly 16 distinct sprites must come out, so two
        // threads asking for one name have to receive one object.
        var sprites = Enumerable.Range(0, 32).AsParallel().WithDegreeOfParallelism(8).Select(i => Pictures.Get(prefix + (i % 16), 40f, 40f, a =>
        {
            a.EllipseBody(new SKRect(6f, 6f, 34f, 34f), colors[i % 16 % 4]);
            a.Icon((ArtIcon)(i % 16 % 8), 20f, 20f, 20f, Palette.White);
            a.Coin(20f, 20f, 8f);
        })).ToList();

        Assert.Equal(16, sprites.Distinct().Count());
        Assert.All(sprites, s => Assert.Contains(s.Texture.Pixels!.Where((_, i) => i % 4 == 3), alpha => alpha == 255));
    }

    [Fact]
    public void The_scenes_show_their_painted_pictures_in_drawing_order()
    {
        using var play = new HeadlessGame(ZulosScenes.Create(), startScene: PlayScene.Name);
        play.Step();
        Assert.Equal(["Art/Background/Meadow", MascotArt.Name, "Art/TitlePlate", "Art/PlayButton"], play.DrawnSprites());

        using var main = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name);
        // The house can only be judged once the loading screen is gone; the extra step then draws
        // a frame without it.
        main.RunUntil(() => main.Find("LoadingScreen") is null, 300);
        main.Step();
        var drawn = main.DrawnSprites().ToList();
        Assert.Equal("1", drawn[0]);

        // The characters out stand in front of the house, each with its default hair (those parked off screen are
        // not drawn); the place buttons and the coin of the top bar lie over it.
        main.Game.MakeCurrent();
        // The handler is reached through a static field while the play game is still alive, so
        // main is made current first.
        var outside = TamagoHandler.instance!.GetTamagosList().Count(t => t.IsActive);
        // Requires at least one active character, since the hair count below would otherwise pass
        // with 0 equal to 0.
        Assert.InRange(outside, 1, 24);
        Assert.Equal(outside, drawn.Count(s => s == "70"));
        Assert.Contains("HouseButton", drawn);
        Assert.Contains("ParkButton", drawn);
        Assert.Contains("Coin", drawn);
    }

    /// <summary>
    /// The cases cover a solid start that fades, one colour with only its alpha changing, a fade to
    /// nothing, and black into a light tone with both ends see-through.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.4f, 0.2f, 1f, 0.1f, 0.2f, 0.9f, 1f)]
    [InlineData(1f, 1f, 1f, 0.75f, 1f, 1f, 1f, 0.05f)]
    [InlineData(0.3f, 0.6f, 0.9f, 1f, 0.3f, 0.6f, 0.9f, 0f)]
    [InlineData(0f, 0f, 0f, 0.2f, 0.95f, 0.8f, 0.7f, 0.6f)]
    public void A_gradient_strip_holds_the_bytes_a_pixel_set_through_skia_would(float r0, float g0, float b0, float a0, float r1, float g1, float b1, float a1)
    {
        var top = new Color(r0, g0, b0, a0);
        var bottom = new Color(r1, g1, b1, a1);
        using var skia = new SKBitmap(new SKImageInfo(1, 256, SKColorType.Bgra8888, SKAlphaType.Premul));
        for (var y = 0; y < 256; y++)
        {
            // Dividing by 255 and not 256 makes row 0 exactly the top colour and row 255 exactly
            // the bottom one.
            skia.SetPixel(0, y, ArtCanvas.Sk(Color.Lerp(top, bottom, y / 255f)));
        }

        var ours = new byte[256 * 4];
        ArtCanvas.GradientStrip(top, bottom, ours);
        // Every byte must match, so the strip has to use the same blue, green, red, alpha order,
        // the same premultiplying and the same rounding as Skia. White at alpha 0.05, for example,
        // is stored as about 13 in all four bytes.
        Assert.Equal(skia.GetPixelSpan().ToArray(), ours);
    }
}
