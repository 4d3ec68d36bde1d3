using System.Numerics;
using Raylib_cs;
using Zulos.Engine.Drawing;
using static Raylib_cs.Raylib;
using RaylibColor = Raylib_cs.Color;

namespace Zulos.Platform.Raylib;

/// <summary>
/// Draws a frame's commands straight into the window, mapped from the virtual screen. No full-size render
/// target: under software OpenGL drawing through one costs several times more than drawing direct. Render
/// targets that cameras film into are drawn first, each with its own mapping.
/// </summary>
internal sealed class FramePainter : IDisposable
{
    private readonly ShapePainter shapes = new();
    private readonly TextPainter text;
    private readonly TextureStore textures = new();
    private readonly ClipStack clips = new();
    private Texture? target;
    private int targetClipDepth;
    private bool premultiplied;

    public FramePainter(FontBook fonts)
    {
        text = new TextPainter(fonts);
    }

    /// <summary>Draws the frame between BeginDrawing and EndDrawing, which the caller owns.</summary>
    public void Draw(DrawList frame)
    {
        var screen = ScreenFit.For(GetScreenWidth(), GetScreenHeight());
        var commands = frame.Commands;

        // Render textures are made before anything is drawn, as making one switches drawing targets.
        for (var i = 0; i < commands.Count; i++)
        {
            if (commands[i].Texture is { IsRenderTarget: true } t)
            {
                textures.Target(t);
            }
        }

        ClearBackground(RaylibColor.Black);

        // Clip to the virtual screen so nothing spills into the bars.
        var x = (int)MathF.Round(screen.OffsetX);
        var y = (int)MathF.Round(screen.OffsetY);
        var w = (int)MathF.Round(screen.Width);
        var h = (int)MathF.Round(screen.Height);
        clips.Reset(x, y, w, h);
        DrawRectangle(x, y, w, h, ColorBytes.From(frame.ClearColor));
        var fit = screen;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            Blend(c.Kind == DrawCommandKind.Sprite);
            switch (c.Kind)
            {
                case DrawCommandKind.Text:
                    text.Draw(c, fit);
                    break;
                case DrawCommandKind.Sprite:
                    DrawSprite(c, fit);
                    break;
                case DrawCommandKind.Line:
                    DrawLine(c, fit);
                    break;
                case DrawCommandKind.PushClip:
                    clips.Push(fit.WindowX(c.X), fit.WindowY(c.Y + c.Height), c.Width * fit.Scale, c.Height * fit.Scale);
                    break;
                case DrawCommandKind.PopClip:
                    clips.Pop();
                    break;
                case DrawCommandKind.BeginTarget when c.Texture is { IsRenderTarget: true } t:
                    EndTarget();
                    BeginTarget(t, c.Color);
                    fit = ScreenFit.ForTarget(t.Height);
                    break;
                case DrawCommandKind.EndTarget:
                    EndTarget();
                    fit = screen;
                    break;
                case DrawCommandKind.Shape:
                    shapes.Draw(c, fit);
                    break;
            }
        }

        EndTarget();
        Blend(false);
        EndScissorMode();
    }

    public void Dispose() => textures.Dispose();

    private void BeginTarget(Texture t, Engine.Drawing.Color clear)
    {
        var rt = textures.Target(t);
        targetClipDepth = clips.Depth;
        EndScissorMode();
        BeginTextureMode(rt);
        target = t;
        ClearBackground(ColorBytes.From(clear));
        clips.PushRoot(0, 0, t.Width, t.Height);
        clips.HoldFloor();
    }

    private void EndTarget()
    {
        if (target is null)
        {
            return;
        }

        Blend(false);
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

        var gpu = textures.Picture(texture);
        var sx = c.SourceX;
        var sy = c.SourceY;
        var sw = c.SourceWidth;
        var sh = c.SourceHeight;
        var flipY = c.FlipY;
        if (texture.IsRenderTarget)
        {
            // Render textures are stored bottom row first.
            sy = texture.Height - sy - sh;
            flipY = !flipY;
        }

        var source = new Rectangle(sx, sy, c.FlipX ? -sw : sw, flipY ? -sh : sh);
        var pivot = new Vector2(c.PivotX * w, (1f - c.PivotY) * h);
        var dest = new Rectangle(fit.WindowX(c.X) + pivot.X, fit.WindowY(c.Y + c.Height) + pivot.Y, w, h);

        // Premultiplied pictures take a premultiplied tint; raylib turns clockwise with y down.
        var a = Math.Clamp(c.Color.A, 0f, 1f);
        var tint = ColorBytes.From(new Engine.Drawing.Color(c.Color.R * a, c.Color.G * a, c.Color.B * a, a));
        DrawTexturePro(gpu, source, dest, pivot, -c.Rotation, tint);
    }

    private static void DrawLine(in DrawCommand c, in ScreenFit fit)
    {
        var thickness = c.Thickness * fit.Scale;
        if (!(thickness > 0f))
        {
            return;
        }

        var from = new Vector2(fit.WindowX(c.X), fit.WindowY(c.Y));
        var to = new Vector2(fit.WindowX(c.EndX), fit.WindowY(c.EndY));
        var color = ColorBytes.From(c.Color);
        DrawLineEx(from, to, thickness, color);

        // Round ends join the segments of a line smoothly; a see-through line would show them doubled.
        if (color.A == 255 && thickness > 2f)
        {
            DrawCircleV(from, thickness / 2f, color);
            DrawCircleV(to, thickness / 2f, color);
        }
    }

    private void Blend(bool forPictures)
    {
        if (forPictures == premultiplied)
        {
            return;
        }

        premultiplied = forPictures;
        if (forPictures)
        {
            BeginBlendMode(BlendMode.AlphaPremultiply);
        }
        else
        {
            EndBlendMode();
        }
    }
}
