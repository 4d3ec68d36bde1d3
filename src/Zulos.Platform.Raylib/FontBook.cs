using System.Numerics;
using System.Text;
using Raylib_cs;
using Zulos.Engine.Core;
using Zulos.Engine.Diagnostics;
using Zulos.Engine.Drawing;
using static Raylib_cs.Raylib;

namespace Zulos.Platform.Raylib;

/// <summary>
/// The one font the window draws and measures text with: a TrueType face loaded large with every letter the
/// four languages need and mipmapped, so it stays crisp when drawn small; raylib's built-in font when none is
/// installed. Text is encoded into a reused UTF-8 buffer without its zero-width spaces, so nothing allocates.
/// </summary>
internal sealed class FontBook : IDisposable
{
    private const int BaseSize = 96;
    private const string NoFontWarning = "No TrueType font found; using the built-in font";

    private readonly Logger? log;
    private byte[] utf8 = new byte[256];
    private Font font;
    private bool loaded;
    private bool trueType;
    private bool inAtlas;
    private bool triedAtlas;

    public FontBook(Logger? log)
    {
        this.log = log;
    }

    public Font Font
    {
        get
        {
            EnsureLoaded();
            return font;
        }
    }

    /// <summary>The gap between letters at a size: none for a TrueType face, a tenth of the size for the built-in one.</summary>
    public float Spacing(float size)
    {
        EnsureLoaded();
        return trueType ? 0f : size / 10f;
    }

    /// <summary>The text as zero-terminated UTF-8 in the shared buffer, valid until the next call.</summary>
    public byte[] Encode(ReadOnlySpan<char> text, out int byteCount)
    {
        var most = (text.Length * 3) + 1;
        if (utf8.Length < most)
        {
            utf8 = new byte[Math.Max(most, utf8.Length * 2)];
        }

        byteCount = 0;
        while (!text.IsEmpty)
        {
            // A zero-width space only marks where a line may break; it is never drawn.
            var stop = text.IndexOf('\u200B');
            var part = stop < 0 ? text : text[..stop];
            byteCount += Encoding.UTF8.GetBytes(part, utf8.AsSpan(byteCount));
            text = stop < 0 ? default : text[(stop + 1)..];
        }

        utf8[byteCount] = 0;
        return utf8;
    }

    public unsafe Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        var f = Font;
        var spacing = Spacing(size);
        var bytes = Encode(text, out var count);
        if (count == 0)
        {
            return new Vector2(0f, size);
        }

        fixed (byte* b = bytes)
        {
            return MeasureTextEx(f, (sbyte*)b, size, spacing);
        }
    }

    /// <summary>Whether the letters are premultiplied on an atlas page (the TrueType face), not raylib's own font.</summary>
    public bool Premultiplied => inAtlas;

    /// <summary>
    /// Moves the letters onto a page of the atlas, premultiplied, so that text draws in the same batches as the
    /// pictures; once, after the font is loaded. A face whose letters do not fit keeps its own texture.
    /// </summary>
    public unsafe void MoveInto(PictureAtlas atlas)
    {
        if (triedAtlas)
        {
            return;
        }

        triedAtlas = true;
        EnsureLoaded();
        if (!trueType)
        {
            return;
        }

        // Only the part of the font's image that holds letters.
        var usedWidth = 0;
        var usedHeight = 0;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var r = font.Recs[i];
            usedWidth = Math.Max(usedWidth, (int)MathF.Ceiling(r.X + r.Width) + font.GlyphPadding);
            usedHeight = Math.Max(usedHeight, (int)MathF.Ceiling(r.Y + r.Height) + font.GlyphPadding);
        }

        var image = LoadImageFromTexture(font.Texture);
        try
        {
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            usedWidth = Math.Min(usedWidth, image.Width);
            usedHeight = Math.Min(usedHeight, image.Height);
            var used = new byte[usedWidth * usedHeight * 4];
            var source = (byte*)image.Data;
            for (var y = 0; y < usedHeight; y++)
            {
                for (var x = 0; x < usedWidth; x++)
                {
                    // White letters: premultiplied, every channel is the coverage.
                    var a = source[(((y * image.Width) + x) * 4) + 3];
                    var at = ((y * usedWidth) + x) * 4;
                    used[at] = used[at + 1] = used[at + 2] = used[at + 3] = a;
                }
            }

            fixed (byte* p = used)
            {
                if (!atlas.TryPlace(usedWidth, usedHeight, p, out var page, out var ox, out var oy))
                {
                    return;
                }

                for (var i = 0; i < font.GlyphCount; i++)
                {
                    font.Recs[i].X += ox;
                    font.Recs[i].Y += oy;
                }

                UnloadTexture(font.Texture);
                font.Texture = page;
                inAtlas = true;
            }
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>Before the atlas goes: the font no longer draws from its page.</summary>
    public unsafe void LeaveAtlas()
    {
        if (inAtlas)
        {
            UnloadFontData(font.Glyphs, font.GlyphCount);
            MemFree(font.Recs);
            loaded = false;
            inAtlas = false;
        }
    }

    public void Dispose()
    {
        if (loaded && trueType && !inAtlas)
        {
            UnloadFont(font);
        }

        loaded = false;
    }

    private void EnsureLoaded()
    {
        if (loaded)
        {
            return;
        }

        loaded = true;
        var logger = log ?? Game.CurrentOrNull?.Logger;
        var codePoints = CodePoints();
        foreach (var path in FontFiles.Candidates())
        {
            var candidate = LoadFontEx(path, BaseSize, codePoints, codePoints.Length);
            if (IsFontValid(candidate) && candidate.Texture.Id != GetFontDefault().Texture.Id)
            {
                font = candidate;
                trueType = true;
                GenTextureMipmaps(ref font.Texture);
                SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return;
            }

            logger?.Warning($"The font file '{path}' could not be read as a TrueType font.");
        }

        font = GetFontDefault();
        trueType = false;
        logger?.WarnOnce(NoFontWarning, NoFontWarning);
    }

    private static int[] CodePoints()
    {
        var list = new List<int>(230);
        for (var c = 32; c <= 126; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c <= 255; c++)
        {
            list.Add(c);
        }

        // Curly quotes, the ellipsis, the two dashes and the euro sign.
        list.AddRange([0x201C, 0x201D, 0x2018, 0x2019, 0x2026, 0x2013, 0x2014, 0x20AC]);
        return list.ToArray();
    }
}
