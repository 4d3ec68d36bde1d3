using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Zulos.Engine.Drawing;
using static Raylib_cs.Raylib;
using RaylibColor = Raylib_cs.Color;

namespace Zulos.Platform.Raylib;

/// <summary>
/// Draws a frame's commands straight into the window, mapped from the virtual screen. No full-size render
/// target: under software OpenGL drawing through one costs several times more than drawing direct. Render
/// targets that cameras film into are drawn first, each with its own mapping. Everything blends premultiplied
/// and comes from the atlas's pages, so runs of pictures, shapes and text go out as one batch each.
/// </summary>
internal sealed class FramePainter : IDisposable
{
    // How long a frame with time to spare spends on pictures handed over ahead (at least one picture a frame).
    private const double AheadMilliseconds = 2.0;

    private readonly PictureAtlas atlas = new();
    private readonly ConcurrentQueue<Texture> ahead = new();
    private readonly FontBook fonts;
    private readonly ShapePainter shapes;
    private readonly BakedShapes baked;
    private readonly TextPainter text;
    private readonly TextureStore targets = new();
    private readonly ClipStack clips = new();
    private Engine.Drawing.Texture? target;
    private readonly FramePlan plan;
    private int targetClipDepth;
    private bool straight;
    private uint lastTexture;
    private ScreenFit onScreen;
    private bool crisp;

    public FramePainter(FontBook fonts)
    {
        this.fonts = fonts;
        shapes = new ShapePainter(atlas);
        baked = new BakedShapes(shapes, atlas);
        text = new TextPainter(fonts);
        plan = new FramePlan(atlas.IsOpaque);
    }

    /// <summary>The pages the pictures, letters and shapes are drawn from.</summary>
    public PictureAtlas Atlas => atlas;

    public FontBook Fonts => fonts;

    /// <summary>How many atlas pages are open, for the benchmarks.</summary>
    public int AtlasPages => atlas.PageCount;

    /// <summary>The resting shapes drawn from pictures; switched off only to measure what that saves.</summary>
    public BakedShapes Baked => baked;

    /// <summary>What the frame may leave out or draw in place; switches off its parts only to measure them.</summary>
    public FramePlan Plan => plan;

    /// <summary>For the benchmarks: how many pictures the last frame put on the GPU, and how long that and the rest of its preparation took.</summary>
    public int UploadsLastFrame { get; private set; }

    public double PrepareMilliseconds { get; private set; }

    /// <summary>For the benchmarks: how often the last frame changed from one texture to another between pictures.</summary>
    public int TextureChanges { get; private set; }

    /// <summary>Pictures handed over for a later scene, to go up in frames with time to spare (any thread).</summary>
    public void UploadAhead(Texture picture) => ahead.Enqueue(picture);

    /// <summary>Draws the frame between BeginDrawing and EndDrawing, which the caller owns.</summary>
    public void Draw(DrawList frame)
    {
        var screen = ScreenFit.For(GetScreenWidth(), GetScreenHeight());
        var commands = frame.AsSpan();
        var started = Stopwatch.GetTimestamp();
        atlas.Uploads = 0;
        Prepare(commands);
        plan.Make(commands, screen);
        var cover = plan.Cover;
        // A shape's picture holds a texel a window unit: where the framebuffer has more pixels than that (a
        // high-density display), it would be stretched, so the shapes stay triangles there.
        crisp = GetRenderWidth() == GetScreenWidth() && GetRenderHeight() == GetScreenHeight();
        if (crisp)
        {
            baked.Prepare(commands, screen, cover);
        }

        onScreen = screen;
        PrepareMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        UploadsLastFrame = atlas.Uploads;
        TextureChanges = 0;
        lastTexture = atlas.FirstPage.Id;
        Rlgl.DisableBackfaceCulling();
        // With no bars to keep black, an opaque clear colour is the clear itself rather than a rectangle over it.
        var cleared = cover < 0 && frame.ClearColor.A >= 1f && screen.FillsWindow(GetScreenWidth(), GetScreenHeight());
        ClearBackground(cleared ? ColorBytes.Premultiplied(frame.ClearColor) : RaylibColor.Black);
        BeginBlendMode(BlendMode.AlphaPremultiply);
        straight = false;

        // Clip to the virtual screen so nothing spills into the bars.
        var x = (int)MathF.Round(screen.OffsetX);
        var y = (int)MathF.Round(screen.OffsetY);
        var w = (int)MathF.Round(screen.Width);
        var h = (int)MathF.Round(screen.Height);
        clips.Reset(x, y, w, h);
        if (cover < 0 && !cleared)
        {
            shapes.Draw(DrawCommand.ForShape(ShapeKind.Rectangle, 0f, 0f, ScreenFit.VirtualWidth, ScreenFit.VirtualHeight, frame.ClearColor), screen);
        }

        var fit = screen;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (i < cover && target is null && c.Kind is DrawCommandKind.Sprite or DrawCommandKind.Shape or DrawCommandKind.Text or DrawCommandKind.Line)
            {
                // Hidden under something opaque that fills the screen.
                continue;
            }

            if (plan.FilmAt(i) is { } film)
            {
                if (c.Kind == DrawCommandKind.BeginTarget)
                {
                    // Drawn where it shows instead; skip to the film's end.
                    i = film.End;
                }
                else
                {
                    DrawFilmInPlace(commands, film, c, screen);
                }

                continue;
            }

            switch (c.Kind)
            {
                case DrawCommandKind.BeginTarget when c.Texture is { IsRenderTarget: true } t:
                    EndTarget();
                    BeginTarget(t, c.Color);
                    fit = ScreenFit.ForTarget(t.Height);
                    break;
                case DrawCommandKind.EndTarget:
                    EndTarget();
                    fit = screen;
                    break;
                default:
                    DrawOne(c, fit);
                    break;
            }
        }

        EndTarget();
        EndBlendMode();
        EndScissorMode();
    }

    public void Dispose()
    {
        targets.Dispose();
        atlas.Dispose();
    }

    /// <summary>
    /// Everything the frame needs on the GPU before the first draw: render textures (making one switches drawing
    /// targets), the font's letters and new or changed pictures, then the pages' smaller copies remade once.
    /// </summary>
    private void Prepare(ReadOnlySpan<DrawCommand> commands)
    {
        for (var i = 0; i < commands.Length; i++)
        {
            if (commands[i].Texture is not { } t)
            {
                continue;
            }

            if (t.IsRenderTarget)
            {
                targets.Target(t);
            }
            else if (commands[i].Kind == DrawCommandKind.Sprite)
            {
                atlas.Want(t);
            }
        }

        // New pictures' pixels are made on workers while the letters go up (with the first page, in the first frame).
        atlas.StartCells();
        fonts.MoveInto(atlas);
        atlas.UploadWanted();

        // Only a frame that had nothing of its own to put up gives time to pictures handed over ahead.
        if (atlas.Uploads == 0)
        {
            atlas.UploadAhead(ahead, AheadMilliseconds);
        }

        atlas.Prepare();
    }

    private void DrawOne(in DrawCommand c, in ScreenFit fit)
    {
        Straight(c.Kind == DrawCommandKind.Text && !fonts.Premultiplied);
        switch (c.Kind)
        {
            case DrawCommandKind.Text:
                text.Draw(c, fit);
                break;
            case DrawCommandKind.Sprite:
                DrawSprite(c, fit);
                break;
            case DrawCommandKind.Line:
                shapes.DrawLine(new Vector2(fit.WindowX(c.X), fit.WindowY(c.Y)), new Vector2(fit.WindowX(c.EndX), fit.WindowY(c.EndY)), c.Thickness * fit.Scale, c.Color);
                break;
            case DrawCommandKind.PushClip:
                clips.Push(fit.WindowX(c.X), fit.WindowY(c.Y + c.Height), c.Width * fit.Scale, c.Height * fit.Scale);
                break;
            case DrawCommandKind.PopClip:
                clips.Pop();
                break;
            case DrawCommandKind.Shape:
                // Resting shapes on the screen come from their pictures; in films and while moving, as triangles.
                if (target is not null || !crisp || fit != onScreen || !baked.TryDraw(c, fit))
                {
                    shapes.Draw(c, fit);
                }

                break;
        }
    }

    /// <summary>
    /// Draws a film's commands inside the picture that shows it: its clear colour first, cut to the picture.
    /// The film's pixels (y up from the bottom) map onto the picture's source rectangle (y down from the top).
    /// </summary>
    private void DrawFilmInPlace(ReadOnlySpan<DrawCommand> commands, in FramePlan.Film film, in DrawCommand shown, in ScreenFit screen)
    {
        var t = commands[film.Begin].Texture!;
        var k = shown.Width / shown.SourceWidth * screen.Scale;
        var left = screen.WindowX(shown.X);
        var top = screen.WindowY(shown.Y + shown.Height);
        var fit = new ScreenFit(k, left - (shown.SourceX * k), top, t.Height - shown.SourceY);
        var depth = clips.Depth;
        clips.Push(left, top, shown.Width * screen.Scale, shown.Height * screen.Scale);
        var clear = commands[film.Begin].Color;
        if (clear.A > 0f)
        {
            Straight(false);
            shapes.Draw(DrawCommand.ForShape(ShapeKind.Rectangle, 0f, 0f, t.Width, t.Height, clear), fit);
        }

        for (var i = film.Begin + 1; i < film.End; i++)
        {
            DrawOne(commands[i], fit);
        }

        clips.PopTo(depth);
        clips.Apply();
    }

    private void BeginTarget(Engine.Drawing.Texture t, Engine.Drawing.Color clear)
    {
        var rt = targets.Target(t);
        targetClipDepth = clips.Depth;
        EndScissorMode();
        BeginTextureMode(rt);
        target = t;
        ClearBackground(ColorBytes.Premultiplied(clear));
        clips.PushRoot(0, 0, t.Width, t.Height);
        clips.HoldFloor();
    }

    private void EndTarget()
    {
        if (target is null)
        {
            return;
        }

        EndScissorMode();
        EndTextureMode();
        target = null;
        clips.PopTo(targetClipDepth);
        clips.Apply();
    }

    private void DrawSprite(in DrawCommand c, in ScreenFit fit)
    {
        var texture = c.Texture;
        var w = c.Width * fit.Scale;
        var h = c.Height * fit.Scale;
        if (texture is null || !(w > 0f) || !(h > 0f) || texture == target)
        {
            // A target cannot show itself while it is being drawn into.
            return;
        }

        var sx = c.SourceX;
        var sy = c.SourceY;
        var sw = c.SourceWidth;
        var sh = c.SourceHeight;
        var flipY = c.FlipY;
        Texture2D gpu;
        if (texture.IsRenderTarget)
        {
            // Render textures are stored bottom row first.
            gpu = targets.Target(texture).Texture;
            sy = texture.Height - sy - sh;
            flipY = !flipY;
        }
        else
        {
            gpu = atlas.Resolve(texture, out var ox, out var oy);
            sx += ox;
            sy += oy;
        }

        var source = new Rectangle(sx, sy, c.FlipX ? -sw : sw, flipY ? -sh : sh);
        var pivot = new Vector2(c.PivotX * w, (1f - c.PivotY) * h);
        var dest = new Rectangle(fit.WindowX(c.X) + pivot.X, fit.WindowY(c.Y + c.Height) + pivot.Y, w, h);

        if (gpu.Id != lastTexture)
        {
            TextureChanges++;
            lastTexture = gpu.Id;
        }

        // Pictures are premultiplied and take a premultiplied tint; raylib turns clockwise with y down.
        DrawTexturePro(gpu, source, dest, pivot, -c.Rotation, ColorBytes.Premultiplied(c.Color));
    }

    /// <summary>Switches to plain alpha blending for what is not premultiplied (only the built-in font), and back.</summary>
    private void Straight(bool on)
    {
        if (on == straight)
        {
            return;
        }

        straight = on;
        BeginBlendMode(on ? BlendMode.Alpha : BlendMode.AlphaPremultiply);
    }
}
