using Zulos.Engine.Drawing;

namespace Zulos.Platform.Raylib;

/// <summary>Whether a picture has no see-through pixel, and whether it has a texture of its own.</summary>
internal delegate bool PictureOpacity(Engine.Drawing.Texture picture, out bool own);

/// <summary>
/// Before a frame is drawn: what of it can be left out or drawn more cheaply with the same pixels. What the
/// screen draws before an opaque full-screen command cannot show; and a film shown once, plainly, is drawn
/// where it shows instead of into its texture first: drawing over what lies beneath in place gives the same
/// pixels as laying a texture cleared and drawn alike over it, and saves switching drawing targets twice,
/// which software OpenGL pays for dearly.
/// </summary>
internal sealed class FramePlan
{
    private readonly PictureOpacity opacity;
    private Film[] films = new Film[4];
    private int filmCount;

    public FramePlan(PictureOpacity opacity)
    {
        this.opacity = opacity;
    }

    /// <summary>Whether what an opaque full-screen command hides is left out; off only to measure what that saves.</summary>
    public bool SkipCovered { get; set; } = true;

    /// <summary>Whether films are drawn where they show when they can be; off only to measure what that saves.</summary>
    public bool FilmInPlace { get; set; } = true;

    /// <summary>The last command that hides everything the screen draws before it, or -1.</summary>
    public int Cover { get; private set; } = -1;

    /// <summary>How many films are drawn in place.</summary>
    public int FilmsInPlace => filmCount;

    public void Make(ReadOnlySpan<DrawCommand> commands, in ScreenFit screen)
    {
        Cover = SkipCovered ? LastCover(commands, screen) : -1;
        filmCount = 0;
        if (FilmInPlace)
        {
            FindFilmsInPlace(commands);
        }
    }

    /// <summary>The film drawn in place that starts or shows at this command, if any.</summary>
    public Film? FilmAt(int index)
    {
        for (var f = 0; f < filmCount; f++)
        {
            if (films[f].Begin == index || films[f].ShownAt == index)
            {
                return films[f];
            }
        }

        return null;
    }

    /// <summary>The last command drawn on the screen, outside any clip, that fills the whole screen with no see-through pixel.</summary>
    private int LastCover(ReadOnlySpan<DrawCommand> commands, in ScreenFit screen)
    {
        var cover = -1;
        var inTarget = false;
        var depth = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Kind)
            {
                case DrawCommandKind.BeginTarget:
                    inTarget = true;
                    break;
                case DrawCommandKind.EndTarget:
                    inTarget = false;
                    break;
                case DrawCommandKind.PushClip when !inTarget:
                    depth++;
                    break;
                case DrawCommandKind.PopClip when !inTarget:
                    depth--;
                    break;
                case DrawCommandKind.Sprite or DrawCommandKind.Shape when !inTarget && depth == 0 && Covers(c, screen):
                    cover = i;
                    break;
            }
        }

        return cover;
    }

    private bool Covers(in DrawCommand c, in ScreenFit screen)
    {
        if (c.X > 0f || c.Y > 0f || c.X + c.Width < ScreenFit.VirtualWidth || c.Y + c.Height < ScreenFit.VirtualHeight || c.Color.A < 1f)
        {
            return false;
        }

        if (c.Kind == DrawCommandKind.Shape)
        {
            return (c.Shape == ShapeKind.Rectangle || (c.Shape == ShapeKind.RoundedRectangle && c.CornerRadius <= 0f))
                && (c.OutlineWidth <= 0f || c.OutlineColor.A >= 1f);
        }

        if (c.Rotation != 0f || c.Texture is not { IsRenderTarget: false } t || !opacity(t, out var own))
        {
            return false;
        }

        // A packed picture's edge would sample its see-through neighbours unless each window pixel takes exactly
        // one of its texels.
        return own || (OnWholePixel(screen.WindowX(c.X)) && OnWholePixel(screen.WindowY(c.Y + c.Height))
            && MathF.Abs((c.Width * screen.Scale) - c.SourceWidth) < 1e-3f && MathF.Abs((c.Height * screen.Scale) - c.SourceHeight) < 1e-3f);
    }

    private static bool OnWholePixel(float x) => MathF.Abs(x - MathF.Round(x)) < 1e-3f;

    /// <summary>The films shown once, on the screen, by a picture unturned, unflipped, untinted and unstretched.</summary>
    private void FindFilmsInPlace(ReadOnlySpan<DrawCommand> commands)
    {
        for (var b = 0; b < commands.Length; b++)
        {
            if (commands[b].Kind != DrawCommandKind.BeginTarget || commands[b].Texture is not { IsRenderTarget: true } t)
            {
                continue;
            }

            var end = b + 1;
            while (end < commands.Length && !(commands[end].Kind == DrawCommandKind.EndTarget && commands[end].Texture == t))
            {
                end++;
            }

            var shownAt = -1;
            var inTarget = false;
            var fits = end < commands.Length;
            for (var i = 0; i < commands.Length && fits; i++)
            {
                ref readonly var c = ref commands[i];
                if (c.Kind == DrawCommandKind.BeginTarget)
                {
                    inTarget = true;
                }
                else if (c.Kind == DrawCommandKind.EndTarget)
                {
                    inTarget = false;
                }
                else if (c.Kind == DrawCommandKind.Sprite && c.Texture == t)
                {
                    fits = !inTarget && shownAt < 0 && ShowsPlainly(c);
                    shownAt = i;
                }
            }

            if (fits && shownAt >= 0)
            {
                if (films.Length == filmCount)
                {
                    Array.Resize(ref films, filmCount * 2);
                }

                films[filmCount++] = new Film(b, end, shownAt);
            }

            b = end;
        }
    }

    private static bool ShowsPlainly(in DrawCommand c)
    {
        if (c.Rotation != 0f || c.FlipX || c.FlipY || c.Color.R < 1f || c.Color.G < 1f || c.Color.B < 1f || c.Color.A < 1f)
        {
            return false;
        }

        if (!(c.SourceWidth > 0f) || !(c.SourceHeight > 0f) || !(c.Width > 0f) || !(c.Height > 0f))
        {
            return false;
        }

        var sx = c.Width / c.SourceWidth;
        var sy = c.Height / c.SourceHeight;
        return MathF.Abs(sx - sy) <= 1e-3f * MathF.Max(sx, sy);
    }

    /// <summary>A film's commands from its start to its end, and the picture on the screen that shows it.</summary>
    public readonly record struct Film(int Begin, int End, int ShownAt);
}
