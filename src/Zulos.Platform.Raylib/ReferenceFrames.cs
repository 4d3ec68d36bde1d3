/*
 * Draws one recorded DrawList in either of two reference ways, each a whole frame from
 * BeginDrawing to the buffer swap. Plain replays the commands in order through raylib's calls,
 * following clips and render targets and switching the mapping between window and target. Floor
 * turns each sprite, shape, line and letter outside a render target into a quad of the game
 * atlas's first page. Floor sets the page and white fields before anything else, because Quad,
 * SourceOf and FloorText read them. Both share Clear, Finish and TextCorner, and need an open
 * raylib window.
 */
using System.Numerics;
using Raylib_cs;
using Zulos.Engine.Diagnostics;
using Zulos.Engine.Drawing;
using static Raylib_cs.Raylib;
using RaylibColor = Raylib_cs.Color;

namespace Zulos.Platform.Raylib;

/// <summary>
/// For the benchmark that weighs the window against raylib itself: a recorded frame drawn (plain) one command
/// at a time by raylib's own calls, each picture from its own texture as painted, or (floor) as the same quads
/// from one texture in one batch, which is the cost of the pixels alone: each quad samples the same texels of
/// the window's first atlas page as the game's frame does (a picture kept on a texture of its own samples as
/// many texels of the page, a shape or a line the page's white block). Both draw every pixel the game's frame draws, in the same window with
/// the same mapping, and neither waits or does more than it must.
/// </summary>
internal sealed class ReferenceFrames : IDisposable
{
    private const int CornerSegments = 12;

    /// <summary>
    /// Used by Plain only; Floor takes the game's fonts instead, whose glyph rectangles it can
    /// sample.
    /// </summary>
    private readonly FontBook fonts;
    /// <summary>
    /// Borrowed for its atlas and fonts, so Dispose leaves it alone.
    /// </summary>
    private readonly FramePainter game;
    /// <summary>
    /// Keyed by texture id and uploaded on first use, so later frames pay for drawing and not for
    /// uploading.
    /// </summary>
    private readonly Dictionary<int, Texture2D> pictures = new();
    private readonly TextureStore targets = new();
    private readonly ClipStack clips = new();
    private Texture2D page;
    private Rectangle white;

    public ReferenceFrames(Logger? log, FramePainter game)
    {
        fonts = new FontBook(log);
        this.game = game;
    }

    /// <summary>The frame drawn by plain calls, command by command.</summary>
    public void Plain(DrawList frame, string? screenshot = null)
    {
        var screen = ScreenFit.For(GetScreenWidth(), GetScreenHeight());
        var commands = frame.Commands;
        fonts.EnsureDrawable();
        // The results are dropped: this pass only makes the store meet each render target before
        // the frame opens, not in the middle of it.
        for (var i = 0; i < commands.Count; i++)
        {
            if (commands[i].Texture is { IsRenderTarget: true } t)
            {
                targets.Target(t);
            }
        }

        BeginDrawing();
        var cleared = Clear(frame, screen);
        clips.Reset((int)MathF.Round(screen.OffsetX), (int)MathF.Round(screen.OffsetY), (int)MathF.Round(screen.Width), (int)MathF.Round(screen.Height));
        // Without a full clear the window is black, so the clear colour is drawn over the virtual
        // screen alone and the bars stay black.
        if (!cleared)
        {
            DrawRectangleRec(new Rectangle(screen.OffsetX, screen.OffsetY, screen.Width, screen.Height), ColorBytes.From(frame.ClearColor));
        }
        // The mapping in force: the window's, or the target's between BeginTarget and EndTarget.
        // Each command below must use it rather than screen.
        var fit = screen;
        var inTarget = false;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case DrawCommandKind.Sprite:
                    PlainSprite(c, fit);
                    break;
                case DrawCommandKind.Shape:
                    PlainShape(c, fit);
                    break;
                case DrawCommandKind.Text:
                    PlainText(c, fit);
                    break;
                case DrawCommandKind.Line:
                    DrawLineEx(new Vector2(fit.WindowX(c.X), fit.WindowY(c.Y)), new Vector2(fit.WindowX(c.EndX), fit.WindowY(c.EndY)), c.Thickness * fit.Scale, ColorBytes.From(c.Color));
                    break;
                case DrawCommandKind.PushClip:
                    // Commands have y up, so the top edge is Y + Height. At scale 0.5 with no
                    // offset, Y 100 and Height 200 give a window top of (1920 - 300) * 0.5 = 810.
                    clips.Push(fit.WindowX(c.X), fit.WindowY(c.Y + c.Height), c.Width * fit.Scale, c.Height * fit.Scale);
                    break;
                case DrawCommandKind.PopClip:
                    clips.Pop();
                    break;
                // The scissor ends first, or the window's clip would cut what is drawn into the
                // target. When the texture is no render target the command is skipped, and
                // inTarget stays false so that its EndTarget is skipped too.
                case DrawCommandKind.BeginTarget when c.Texture is { IsRenderTarget: true } t:
                    EndScissorMode();
                    BeginTextureMode(targets.Target(t));
                    ClearBackground(ColorBytes.From(c.Color));
                    inTarget = true;
                    fit = ScreenFit.ForTarget(t.Height);
                    break;
                case DrawCommandKind.EndTarget when inTarget:
                    EndTextureMode();
                    inTarget = false;
                    // BeginTarget ended the scissor, so the clip is applied again, and only once
                    // drawing is back on the window.
                    clips.Apply();
                    fit = screen;
                    break;
            }
        }

        EndScissorMode();
        Finish(screenshot);
    }

    /// <summary>The same quads, every one from one small texture, in one batch.</summary>
    public void Floor(DrawList frame, string? screenshot = null)
    {
        var screen = ScreenFit.For(GetScreenWidth(), GetScreenHeight());
        page = game.Atlas.FirstPage;
        var (u, v) = game.Atlas.White;
        // A block of 4 by 4 texels centred on the atlas's white point: with u = 0.5 on a page 1024
        // wide it spans 510 to 514.
        white = new Rectangle((u * page.Width) - 2f, (v * page.Height) - 2f, 4f, 4f);
        BeginDrawing();
        var cleared = Clear(frame, screen);
        // Quad passes premultiplied colours, which need this blend mode. It stays on for the whole
        // frame, since a change of mode would split the batch.
        BeginBlendMode(BlendMode.AlphaPremultiply);
        if (!cleared)
        {
            Quad(white, new Rectangle(screen.OffsetX, screen.OffsetY, screen.Width, screen.Height), Vector2.Zero, 0f, frame.ClearColor);
        }
        var commands = frame.Commands;
        var depth = 0;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            // Commands between BeginTarget and EndTarget are passed over. The sprite that later
            // shows the target still gives a quad, from the white block.
            depth += c.Kind == DrawCommandKind.BeginTarget ? 1 : c.Kind == DrawCommandKind.EndTarget ? -1 : 0;
            if (depth > 0)
            {
                continue;
            }

            var w = c.Width * screen.Scale;
            var h = c.Height * screen.Scale;
            switch (c.Kind)
            {
                case DrawCommandKind.Sprite:
                    // The command's pivot is a fraction from the bottom-left, raylib's an offset
                    // in pixels from the top-left: for 100 by 40 pixels, (0.5, 0.25) becomes (50,
                    // 30). raylib places the pivot at the destination's position, so it is added
                    // back there, and the angle changes sign because y is turned over.
                    var pivot = new Vector2(c.PivotX * w, (1f - c.PivotY) * h);
                    Quad(SourceOf(c), new Rectangle(screen.WindowX(c.X) + pivot.X, screen.WindowY(c.Y + c.Height) + pivot.Y, w, h), pivot, -c.Rotation, c.Color);
                    break;
                case DrawCommandKind.Shape:
                    Quad(white, new Rectangle(screen.WindowX(c.X), screen.WindowY(c.Y + c.Height), w, h), Vector2.Zero, 0f, c.Color);
                    break;
                case DrawCommandKind.Text:
                    FloorText(c, screen);
                    break;
                case DrawCommandKind.Line:
                    var from = new Vector2(screen.WindowX(c.X), screen.WindowY(c.Y));
                    var to = new Vector2(screen.WindowX(c.EndX), screen.WindowY(c.EndY));
                    var t = c.Thickness * screen.Scale;
                    // Taken from window points, where y already runs down, so unlike a sprite's
                    // rotation it isn't negated. The quad is as long as the line and turns about
                    // the middle of its starting edge, which keeps the thickness even on both
                    // sides.
                    var angle = MathF.Atan2(to.Y - from.Y, to.X - from.X) * (180f / MathF.PI);
                    Quad(white, new Rectangle(from.X, from.Y, Vector2.Distance(from, to), t), new Vector2(0f, t / 2f), angle, c.Color);
                    break;
            }
        }

        EndBlendMode();
        Finish(screenshot);
    }

    /// <summary>
    /// Must run while the window is still open, because unloading textures needs its graphics
    /// context.
    /// </summary>
    public void Dispose()
    {
        foreach (var t in pictures.Values)
        {
            UnloadTexture(t);
        }

        pictures.Clear();

        targets.Dispose();
        fonts.Dispose();
    }

    /// <summary>As the game's frame does: with no bars to keep black, an opaque clear colour is the clear itself.</summary>
    private static bool Clear(DrawList frame, in ScreenFit screen)
    {
        // A 1080 by 1920 window has no bars and passes; at 1080 by 2000 there are bars of 40
        // pixels, so the caller must draw the colour itself.
        var whole = frame.ClearColor.A >= 1f && screen.FillsWindow(GetScreenWidth(), GetScreenHeight());
        ClearBackground(whole ? ColorBytes.From(frame.ClearColor) : RaylibColor.Black);
        return whole;
    }

    /// <summary>
    /// Ends the frame exactly once on either path: ScreenshotFile flushes the batch and reads the
    /// back buffer before it calls EndDrawing itself.
    /// </summary>
    private static void Finish(string? screenshot)
    {
        if (screenshot is null)
        {
            EndDrawing();
            return;
        }

        ScreenshotFile.EndDrawingInto(screenshot);
    }

    /// <summary>
    /// Sampling the one page for every quad is what keeps raylib from starting a new batch.
    /// </summary>
    private void Quad(Rectangle source, Rectangle dest, Vector2 pivot, float degrees, Engine.Drawing.Color color) =>
        DrawTexturePro(page, source, dest, pivot, degrees, ColorBytes.Premultiplied(color));

    /// <summary>Where on the first page the game's frame samples a picture, or the white block when elsewhere.</summary>
    private Rectangle SourceOf(in DrawCommand c)
    {
        // Only a command with no texture, or with a render target, gets the white block.
        if (c.Texture is not { IsRenderTarget: false } t)
        {
            return white;
        }

        // A picture on another texture takes an equal area from the page's top-left corner, cut to
        // the page: 4000 by 300 texels become 2048 by 300 on a page 2048 wide.
        if (game.Atlas.Resolve(t, out var x, out var y).Id != page.Id)
        {
            // As many texels of the page as the picture's own texture gives.
            return new Rectangle(0f, 0f, MathF.Min(c.SourceWidth, page.Width), MathF.Min(c.SourceHeight, page.Height));
        }

        // raylib mirrors a picture when its source width or height is negative.
        return new Rectangle(x + c.SourceX, y + c.SourceY, c.FlipX ? -c.SourceWidth : c.SourceWidth, c.FlipY ? -c.SourceHeight : c.SourceHeight);
    }

    private unsafe Texture2D Picture(Engine.Drawing.Texture texture)
    {
        if (texture.IsRenderTarget)
        {
            return targets.Target(texture).Texture;
        }

        if (!pictures.TryGetValue(texture.Id, out var gpu))
        {
            // Straight alpha as painted, with the same smaller copies and filter the game's pictures have.
            fixed (byte* p = texture.Pixels)
            {
                // The image only points at the managed pixels, so they stay pinned until the
                // upload is done and the image must not be unloaded.
                var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                gpu = LoadTextureFromImage(image);
            }

            // Comes before the trilinear filter, which needs the smaller copies, and before the
            // struct is stored, since the call updates its mipmap count.
            GenTextureMipmaps(ref gpu);
            SetTextureFilter(gpu, TextureFilter.Trilinear);
            SetTextureWrap(gpu, TextureWrap.Clamp);
            pictures[texture.Id] = gpu;
        }

        return gpu;
    }

    private void PlainSprite(in DrawCommand c, in ScreenFit fit)
    {
        var w = c.Width * fit.Scale;
        var h = c.Height * fit.Scale;
        // Written as !(w > 0f) so that NaN is turned away along with zero and negative sizes.
        if (c.Texture is not { } texture || !(w > 0f) || !(h > 0f))
        {
            return;
        }

        var sy = c.SourceY;
        var flipY = c.FlipY;
        // Render targets are stored bottom row first, so the source is measured from the other end
        // and flipped. With height 256, SourceY 10 and SourceHeight 50 it starts at 196.
        if (texture.IsRenderTarget)
        {
            sy = texture.Height - sy - c.SourceHeight;
            flipY = !flipY;
        }

        var source = new Rectangle(c.SourceX, sy, c.FlipX ? -c.SourceWidth : c.SourceWidth, flipY ? -c.SourceHeight : c.SourceHeight);
        var pivot = new Vector2(c.PivotX * w, (1f - c.PivotY) * h);
        var dest = new Rectangle(fit.WindowX(c.X) + pivot.X, fit.WindowY(c.Y + c.Height) + pivot.Y, w, h);
        DrawTexturePro(Picture(texture), source, dest, pivot, -c.Rotation, ColorBytes.From(c.Color));
    }

    private static void PlainShape(in DrawCommand c, in ScreenFit fit)
    {
        var w = c.Width * fit.Scale;
        var h = c.Height * fit.Scale;
        if (!(w > 0f) || !(h > 0f))
        {
            return;
        }

        var rect = new Rectangle(fit.WindowX(c.X), fit.WindowY(c.Y + c.Height), w, h);
        var fill = ColorBytes.From(c.Color);
        var stroke = ColorBytes.From(c.OutlineColor);
        // At least one pixel and at most half the shorter side: 0.5 is raised to 1, and 30 on a 20
        // by 40 shape is cut to 10, which leaves an inner width of zero and never a negative one.
        var outline = c.OutlineWidth > 0f ? MathF.Min(MathF.Max(c.OutlineWidth * fit.Scale, 1f), MathF.Min(w, h) / 2f) : 0f;
        var inner = new Rectangle(rect.X + outline, rect.Y + outline, w - (2f * outline), h - (2f * outline));
        switch (c.Shape)
        {
            case ShapeKind.Ellipse:
                var centre = new Vector2(rect.X + (w / 2f), rect.Y + (h / 2f));
                // The outline is a full ellipse with the smaller fill drawn over it. DrawEllipse
                // takes a whole-pixel centre, so fractions are dropped.
                if (outline > 0f)
                {
                    DrawEllipse((int)centre.X, (int)centre.Y, w / 2f, h / 2f, stroke);
                }

                DrawEllipse((int)centre.X, (int)centre.Y, inner.Width / 2f, inner.Height / 2f, fill);
                break;
            case ShapeKind.RoundedRectangle when c.CornerRadius > 0f:
                // raylib wants the radius as a share of half the shorter side: radius 10 on 100 by
                // 40 pixels gives 0.5.
                var roundness = Math.Clamp(2f * c.CornerRadius * fit.Scale / MathF.Min(w, h), 0f, 1f);
                DrawRectangleRounded(inner, roundness, CornerSegments, fill);
                if (outline > 0f)
                {
                    // This call draws its band outside the rectangle it is given, hence inner;
                    // DrawRectangleLinesEx below draws inside, hence rect.
                    DrawRectangleRoundedLinesEx(inner, roundness, CornerSegments, outline, stroke);
                }

                break;
            default:
                DrawRectangleRec(inner, fill);
                if (outline > 0f)
                {
                    DrawRectangleLinesEx(rect, outline, stroke);
                }

                break;
        }
    }

    private unsafe void PlainText(in DrawCommand c, in ScreenFit fit)
    {
        if (string.IsNullOrEmpty(c.Text) || !(c.FontSize > 0f))
        {
            return;
        }

        var size = c.FontSize * fit.Scale;
        var bytes = fonts.Encode(c.Text, out var count);
        if (count == 0)
        {
            return;
        }

        fixed (byte* b = bytes)
        {
            // Measured with the same font, size and spacing as it is drawn with, or centred and
            // right-aligned text would be misplaced.
            var at = TextCorner(c, fit, MeasureTextEx(fonts.Font, (sbyte*)b, size, fonts.Spacing(size)).X);
            DrawTextEx(fonts.Font, (sbyte*)b, at, size, fonts.Spacing(size), ColorBytes.From(c.Color));
        }
    }

    /// <summary>One quad a letter, where raylib's text drawing puts it.</summary>
    private unsafe void FloorText(in DrawCommand c, in ScreenFit fit)
    {
        if (string.IsNullOrEmpty(c.Text) || !(c.FontSize > 0f))
        {
            return;
        }

        var letters = game.Fonts;
        var font = letters.Font;
        var size = c.FontSize * fit.Scale;
        var spacing = letters.Spacing(size);
        var bytes = letters.Encode(c.Text, out var count);
        if (count == 0)
        {
            return;
        }

        Vector2 at;
        fixed (byte* b = bytes)
        {
            at = TextCorner(c, fit, MeasureTextEx(font, (sbyte*)b, size, spacing).X);
        }

        // Glyph measures are in pixels at the font's base size; this brings them to the size
        // drawn.
        var scale = size / font.BaseSize;
        var x = 0f;
        foreach (var rune in c.Text.EnumerateRunes())
        {
            var index = GetGlyphIndex(font, rune.Value);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            // Spaces and zero-width spaces give no quad but still move x along below.
            if (rune.Value != ' ' && rune.Value != '\u200B')
            {
                var pad = font.GlyphPadding;
                // The quad takes in the padding round the glyph on all sides: at scale 0.5, a 20
                // wide glyph with padding 4 is (20 + 8) * 0.5 = 14 pixels wide.
                var dest = new Rectangle(at.X + x + ((glyph.OffsetX - pad) * scale), at.Y + ((glyph.OffsetY - pad) * scale), (rec.Width + (2f * pad)) * scale, (rec.Height + (2f * pad)) * scale);
                var source = letters.Premultiplied ? new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + (2f * pad), rec.Height + (2f * pad)) : white;
                Quad(source, dest, Vector2.Zero, 0f, c.Color);
            }

            // A glyph with no advance of its own moves on by its width, as in raylib's own text
            // drawing.
            x += ((glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale) + spacing;
        }
    }

    private static Vector2 TextCorner(in DrawCommand c, in ScreenFit fit, float width)
    {
        var size = c.FontSize * fit.Scale;
        var left = c.Alignment switch
        {
            TextAlignment.Left => fit.WindowX(c.X),
            TextAlignment.Right => fit.WindowX(c.X + c.Width) - width,
            _ => fit.WindowX(c.X + (c.Width / 2f)) - (width / 2f),
        };
        // Centres the line in the command's box: a box 50 pixels high with 30 pixel text starts 10
        // below the top. Text taller than the box sticks out equally above and below.
        return new Vector2(left, fit.WindowY(c.Y + c.Height) + (((c.Height * fit.Scale) - size) / 2f));
    }
}
