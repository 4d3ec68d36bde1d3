using System.Buffers;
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
/// four languages need, its letters placed premultiplied on an atlas page (or, where they do not fit, on a
/// mipmapped texture of their own) so that they stay crisp when drawn small; raylib's built-in font when none
/// is installed. The face is read and its letters drawn on a worker thread while the window opens. Text is
/// encoded into a reused UTF-8 buffer without its zero-width spaces, so nothing allocates.
/// </summary>
internal sealed class FontBook : IDisposable
{
    private const int BaseSize = 96;
    private const int Padding = 4;
    private const string NoFontWarning = "No TrueType font found; using the built-in font";

    private static Task<Face>? preloaded;

    private readonly Logger? log;
    private byte[] utf8 = new byte[256];
    private Font font;
    private Face? face;
    private bool loaded;
    private bool trueType;
    private bool inAtlas;
    private bool ownTexture;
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

    /// <summary>Whether the letters are premultiplied on an atlas page (the TrueType face), not raylib's own font.</summary>
    public bool Premultiplied => inAtlas;

    /// <summary>The gap between letters at a size: none for a TrueType face, a tenth of the size for the built-in one.</summary>
    public float Spacing(float size)
    {
        EnsureLoaded();
        return trueType ? 0f : size / 10f;
    }

    /// <summary>Starts reading the face on a worker thread, for the first font book of the process to take.</summary>
    public static void Preload() => Interlocked.CompareExchange(ref preloaded, Task.Run(ReadFace), null);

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

        // Raylib measures nothing for a font without a texture, and the letters reach their atlas page only when the
        // first frame draws: a label laid out before then would keep a width of 0 and draw from its centre. Measuring
        // reads only the letters' sizes, so a copy marked as textured measures right at any time.
        if (f.Texture.Id == 0)
        {
            f.Texture.Id = uint.MaxValue;
        }

        fixed (byte* b = bytes)
        {
            return MeasureTextEx(f, (sbyte*)b, size, spacing);
        }
    }

    /// <summary>
    /// Puts the letters on a page of the atlas, premultiplied, so that text draws in the same batches as the
    /// pictures; once, before the first frame draws. Letters that do not fit get a texture of their own.
    /// </summary>
    public unsafe void MoveInto(PictureAtlas atlas)
    {
        if (triedAtlas)
        {
            return;
        }

        triedAtlas = true;
        EnsureLoaded();
        if (face is not { } f)
        {
            return;
        }

        if (f.Cell is { } cell)
        {
            if (atlas.TryPlace(cell, f.Width, f.Height, out var page, out var ox, out var oy))
            {
                for (var i = 0; i < font.GlyphCount; i++)
                {
                    font.Recs[i].X += ox;
                    font.Recs[i].Y += oy;
                }

                font.Texture = page;
                inAtlas = true;

                // A page that grows moves to a larger texture; the letters keep their places on it.
                atlas.PageMoved += (old, moved) =>
                {
                    if (font.Texture.Id == old)
                    {
                        font.Texture = moved;
                    }
                };
            }
        }

        if (!inAtlas)
        {
            OwnTexture();
        }

        face = f with { Letters = [], Cell = null };
    }

    /// <summary>For a font book that draws without the atlas: its letters on a texture of their own.</summary>
    public void EnsureDrawable()
    {
        EnsureLoaded();
        if (triedAtlas || face is null)
        {
            return;
        }

        triedAtlas = true;
        OwnTexture();
        if (face.Cell is { } cell)
        {
            ArrayPool<byte>.Shared.Return(cell.Pixels);
        }

        face = face with { Letters = [], Cell = null };
    }

    public unsafe void Dispose()
    {
        if (loaded && trueType)
        {
            if (ownTexture)
            {
                UnloadTexture(font.Texture);
            }

            UnloadFontData(font.Glyphs, font.GlyphCount);
            MemFree(font.Recs);
        }

        loaded = false;
    }

    /// <summary>
    /// Reads the first installed face that loads and draws its letters into one image, cut to the part that holds
    /// letters and premultiplied (white letters: every channel is the coverage). Raylib's reading and drawing of
    /// a face touch no window, so this runs on any thread.
    /// </summary>
    private static unsafe Face ReadFace()
    {
        var codePoints = CodePoints();
        var failed = new List<string>();
        foreach (var path in FontFiles.Candidates())
        {
            byte[] data;
            try
            {
                data = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failed.Add(path);
                continue;
            }

            GlyphInfo* glyphs;
            fixed (byte* d = data)
            fixed (int* c = codePoints)
            {
                glyphs = data.Length > 0 ? LoadFontData(d, data.Length, BaseSize, c, codePoints.Length, FontType.Default) : null;
            }

            if (glyphs == null)
            {
                failed.Add(path);
                continue;
            }

            Rectangle* recs = null;
            var image = GenImageFontAtlas(glyphs, &recs, codePoints.Length, BaseSize, Padding, 0);
            try
            {
                var width = 0;
                var height = 0;
                for (var i = 0; i < codePoints.Length; i++)
                {
                    width = Math.Max(width, (int)MathF.Ceiling(recs[i].X + recs[i].Width) + Padding);
                    height = Math.Max(height, (int)MathF.Ceiling(recs[i].Y + recs[i].Height) + Padding);
                }

                width = Math.Min(width, image.Width);
                height = Math.Min(height, image.Height);
                var step = image.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 1;
                var source = (byte*)image.Data;
                var letters = new byte[width * height * 4];
                for (var y = 0; y < height; y++)
                {
                    for (var x = 0; x < width; x++)
                    {
                        var a = source[(((y * image.Width) + x) * step) + step - 1];
                        var at = ((y * width) + x) * 4;
                        letters[at] = letters[at + 1] = letters[at + 2] = letters[at + 3] = a;
                    }
                }

                // The letters' cell for the atlas, with its smaller copies, is made here too, so that the first
                // frame only writes it.
                var cell = width <= PictureAtlas.PageSize && height <= PictureAtlas.PageSize / 2 ? PictureAtlas.MakeCell(letters, width, height) : null;
                return new Face((nint)glyphs, (nint)recs, codePoints.Length, letters, width, height, failed, cell);
            }
            finally
            {
                UnloadImage(image);
            }
        }

        return new Face(0, 0, 0, [], 0, 0, failed, null);
    }

    private unsafe void EnsureLoaded()
    {
        if (loaded)
        {
            return;
        }

        loaded = true;
        var logger = log ?? Game.CurrentOrNull?.Logger;
        var read = Interlocked.Exchange(ref preloaded, null)?.Result ?? ReadFace();
        foreach (var path in read.Failed)
        {
            logger?.Warning($"The font file '{path}' could not be read as a TrueType font.");
        }

        if (read.Glyphs == 0)
        {
            font = GetFontDefault();
            trueType = false;
            logger?.WarnOnce(NoFontWarning, NoFontWarning);
            return;
        }

        font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = read.Count,
            GlyphPadding = Padding,
            Glyphs = (GlyphInfo*)read.Glyphs,
            Recs = (Rectangle*)read.Recs,
        };
        trueType = true;
        face = read;
    }

    /// <summary>The letters on a mipmapped texture of their own, white with straight alpha.</summary>
    private unsafe void OwnTexture()
    {
        var f = face!;
        var straight = new byte[f.Letters.Length];
        for (var i = 0; i < straight.Length; i += 4)
        {
            straight[i] = straight[i + 1] = straight[i + 2] = 255;
            straight[i + 3] = f.Letters[i + 3];
        }

        fixed (byte* p = straight)
        {
            var image = new Image { Data = p, Width = f.Width, Height = f.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            font.Texture = LoadTextureFromImage(image);
        }

        GenTextureMipmaps(ref font.Texture);
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        ownTexture = true;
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

    /// <summary>A face as read: its glyphs and their rectangles (raylib's memory), and its letters' pixels.</summary>
    private sealed record Face(nint Glyphs, nint Recs, int Count, byte[] Letters, int Width, int Height, List<string> Failed, PictureAtlas.Cell? Cell);
}
