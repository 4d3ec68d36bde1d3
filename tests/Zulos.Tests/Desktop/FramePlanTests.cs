/*
 * Checks how FramePlan reads a frame's list of draw commands before it is drawn. Make finds the
 * last command that hides the whole screen (Cover, an index or -1) and the render targets, called
 * films here, that can be drawn straight where they are shown (FilmAt). Small hand-built lists
 * test each rule alone, and two tests then plan real frames from the food tower and the outfit
 * editor. Opacity comes in through a delegate, so no window is needed.
 */
using Zulos.Engine.Drawing;
using Zulos.Platform.Raylib;
using Zulos.Tests.MiniGames;
using Zulos.Tests.Shell.Modes;

namespace Zulos.Tests.Desktop;

public sealed class FramePlanTests
{
    /// <summary>
    /// Half the 1080 by 1920 units of the screen, so a 540 by 960 picture over the whole screen
    /// puts one texel on each pixel.
    /// </summary>
    private static readonly ScreenFit Window = ScreenFit.For(540, 960);

    // Opacity as the window's atlas works it out: no see-through pixel; larger than a packed picture is its own.
    private static readonly PictureOpacity FromPixels = (Texture t, out bool own) =>
    {
        // Set before the pixels are read, so the caller gets it whether or not the picture turns
        // out opaque.
        own = t.Width > PictureAtlas.LargestPacked || t.Height > PictureAtlas.LargestPacked;
        var pixels = t.Pixels!;
        // Pixels are four bytes each with alpha last, so the scan starts at 3 and steps by 4; one
        // value below 255 makes the picture see-through.
        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] != 255)
            {
                return false;
            }
        }

        return true;
    };

    private static readonly Texture Solid = new("solid", 540, 960, Filled(540, 960, 255));
    private static readonly Texture BigSolid = new("big", 1080, 1920, Filled(1080, 1920, 255));
    private static readonly Texture SeeThrough = new("see-through", 540, 960, Filled(540, 960, 200));
    private static readonly Texture Film = Texture.RenderTarget("film", 400, 300);
    private static readonly Texture Other = Texture.RenderTarget("other", 100, 100);

    /// <summary>
    /// Writes only the alpha bytes and leaves the colours at zero, since opacity is all the plan
    /// asks of these pictures.
    /// </summary>
    private static byte[] Filled(int w, int h, byte alpha)
    {
        var pixels = new byte[w * h * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i + 3] = alpha;
        }

        return pixels;
    }

    private static DrawCommand Rect(Color color, ShapeKind kind = ShapeKind.Rectangle, float radius = 0f) =>
        DrawCommand.ForShape(kind, 0f, 0f, 1080f, 1920f, color) with { CornerRadius = radius };

    /// <summary>
    /// Uses the whole texture as source and the whole screen as default size; the cases change
    /// single fields with "with".
    /// </summary>
    private static DrawCommand Picture(Texture t, float w = 1080f, float h = 1920f) =>
        new() { Kind = DrawCommandKind.Sprite, Texture = t, Width = w, Height = h, SourceWidth = t.Width, SourceHeight = t.Height, Color = Color.White };

    private static readonly DrawCommand Below = DrawCommand.ForShape(ShapeKind.Ellipse, 100f, 100f, 50f, 50f, Color.White);

    /// <summary>
    /// Each case changes one property of a full-screen command. Width 1100 from X -10 still spans
    /// the screen, yet the packed picture no longer counts because it is not a texel a pixel, while
    /// the picture with its own texture does. Height 1900 leaves a strip of 20 units open.
    /// </summary>
    public static TheoryData<string, DrawCommand, bool> Covers => new()
    {
        { "an opaque rectangle over the screen", Rect(Color.White), true },
        { "a see-through rectangle", Rect(new Color(1f, 1f, 1f, 0.9f)), false },
        { "a rounded rectangle", Rect(Color.White, ShapeKind.RoundedRectangle, 40f), false },
        { "a rounded rectangle with no rounding", Rect(Color.White, ShapeKind.RoundedRectangle), true },
        { "a see-through outline", Rect(Color.White) with { OutlineWidth = 4f, OutlineColor = new Color(0f, 0f, 0f, 0.5f) }, false },
        { "a rectangle short of the top", Rect(Color.White) with { Height = 1900f }, false },
        { "a packed opaque picture, a texel a pixel", Picture(Solid), true },
        { "a packed opaque picture stretched", Picture(Solid) with { X = -10f, Width = 1100f }, false },
        { "an opaque picture of its own, stretched", Picture(BigSolid) with { X = -10f, Width = 1100f, Height = 2000f }, true },
        { "a picture with see-through pixels", Picture(SeeThrough), false },
        { "a faded picture", Picture(Solid) with { Color = new Color(1f, 1f, 1f, 0.5f) }, false },
        { "a turned picture", Picture(BigSolid) with { Rotation = 1f }, false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void What_hides_the_screen_beneath_it(string what, DrawCommand top, bool covers)
    {
        var plan = new FramePlan(FromPixels);
        plan.Make([Below, top, Below], Window);
        Assert.True((plan.Cover == 1) == covers, what);
        // For a case that must not cover, the line above would accept any index but 1. This one
        // also rules out the small ellipses at 0 and 2.
        Assert.True(plan.Cover is -1 or 1, what);
    }

    [Fact]
    public void A_cover_inside_a_clip_or_a_film_hides_nothing_and_the_last_cover_counts()
    {
        var plan = new FramePlan(FromPixels);
        // The rectangle spans the screen but is cut to 500 by 500 by the clip, so the rest would
        // still show what lies beneath.
        plan.Make([DrawCommand.ForClip(0f, 0f, 500f, 500f), Rect(Color.White), DrawCommand.EndClip(), Below], Window);
        Assert.Equal(-1, plan.Cover);

        plan.Make([DrawCommand.ForTarget(Film, Color.Clear), Rect(Color.White), DrawCommand.EndOfTarget(Film), Below], Window);
        Assert.Equal(-1, plan.Cover);

        plan.Make([Rect(Color.White), Below, Picture(Solid), Below], Window);
        // Commands 0 and 2 both cover; the later one counts because it hides the earlier one as
        // well.
        Assert.Equal(2, plan.Cover);

        // With the switch off, the same kind of rectangle gives -1, so nothing is skipped.
        plan.SkipCovered = false;
        plan.Make([Rect(Color.White), Below], Window);
        Assert.Equal(-1, plan.Cover);
    }

    /// <summary>
    /// The film is 400 by 300. At 800 by 600 both sides double and it qualifies; at 800 by 300 the
    /// scales are 2 and 1, so it does not. Showing a part is allowed when the scale is even: 200 by
    /// 300 units from a source 200 wide.
    /// </summary>
    public static TheoryData<string, DrawCommand[], bool> Films => new()
    {
        { "shown once, plainly", [Picture(Film, 800f, 600f)], true },
        { "shown at its own size in part", [Picture(Film, 200f, 300f) with { SourceX = 100f, SourceWidth = 200f }], true },
        { "shown twice", [Picture(Film, 800f, 600f), Picture(Film, 400f, 300f)], false },
        { "tinted", [Picture(Film, 800f, 600f) with { Color = new Color(1f, 0.5f, 0.5f) }], false },
        { "faded", [Picture(Film, 800f, 600f) with { Color = new Color(1f, 1f, 1f, 0.5f) }], false },
        { "turned", [Picture(Film, 800f, 600f) with { Rotation = 90f }], false },
        { "mirrored", [Picture(Film, 800f, 600f) with { FlipX = true }], false },
        { "stretched out of its shape", [Picture(Film, 800f, 300f)], false },
        { "shown by another film", [DrawCommand.ForTarget(Other, Color.Clear), Picture(Film, 100f, 75f), DrawCommand.EndOfTarget(Other), Picture(Other, 100f, 100f)], false },
        { "not shown", [Below], false },
    };

    [Theory]
    [MemberData(nameof(Films))]
    public void Which_films_are_drawn_where_they_show(string what, DrawCommand[] screen, bool inPlace)
    {
        // The film takes indices 0 to 2, so the commands of the case start at 3.
        DrawCommand[] frame = [DrawCommand.ForTarget(Film, Color.Clear), Below, DrawCommand.EndOfTarget(Film), .. screen];
        var plan = new FramePlan(FromPixels);
        plan.Make(frame, Window);
        var film = plan.FilmAt(0);
        Assert.True(film.HasValue == inPlace, what);
        if (film is { } f)
        {
            Assert.Equal((0, 2), (f.Begin, f.End));
            Assert.Same(Film, frame[f.ShownAt].Texture);
            // The same film is found from its first command and from the command that shows it, so
            // a drawing loop can ask at either index.
            Assert.Equal(f, plan.FilmAt(f.ShownAt));
        }
    }

    [Fact]
    public void In_the_food_tower_the_diner_hides_the_house_and_the_plate_is_drawn_in_place()
    {
        using var run = GamesRun.Start();
        run.PlayFromHouse("FoodTower");
        run.Headless.Step();
        // A view over the game's own draw list, so it is read here before any further step.
        var frame = run.Headless.Game.Drawing.List.AsSpan();
        var plan = new FramePlan(FromPixels);
        plan.Make(frame, Window);

        Assert.True(plan.Cover >= 0);
        Assert.Equal("Backdrop", frame[plan.Cover].Source);
        // Counts the sprites below the overlay layer that come before the cover. Without them the
        // cover would hide nothing and the test would show little.
        var house = frame[..plan.Cover].ToArray().Count(c => c.Kind == DrawCommandKind.Sprite && c.Layer < Zulos.Engine.UI.Canvas.OverlayLayer);
        Assert.True(house > 0, "the house is still in the frame, under the panel");

        var begin = frame.ToArray().ToList().FindIndex(c => c.Kind == DrawCommandKind.BeginTarget && c.Source == "FoodTowerView");
        var film = plan.FilmAt(begin);
        Assert.NotNull(film);
        // The plate must come after the cover, otherwise it would be among the commands that are
        // skipped.
        Assert.True(film.Value.ShownAt > plan.Cover);
    }

    [Fact]
    public void In_the_outfit_editor_the_dressing_view_is_drawn_in_place()
    {
        using var scene = ModeScene.Start();

        // Once the loading cover has lifted: it draws over every window.
        scene.Headless.RunUntil(() => scene.Headless.Find("LoadingScreen") is not { ActiveInHierarchy: true }, 600);
        ModeScene.Hub.OutfitChange(ModeScene.Lulu);
        scene.Headless.RunFor(0.5);
        var frame = scene.Headless.Game.Drawing.List.AsSpan();
        var plan = new FramePlan(FromPixels);
        plan.Make(frame, Window);

        Assert.Equal(1, plan.FilmsInPlace);
        // Index 0 works because the dressing view's target is the first thing in this frame.
        var film = plan.FilmAt(0);
        Assert.NotNull(film);
        Assert.Equal("DressingView", frame[film.Value.ShownAt].Source);
        // Holds also when nothing covers the screen, as Cover is then -1.
        Assert.True(plan.Cover < film.Value.ShownAt);
    }
}
