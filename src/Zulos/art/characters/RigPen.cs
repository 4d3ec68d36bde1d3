using SkiaSharp;
using Zulos.Art.Items;
using Zulos.Engine.Drawing;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Art.Characters;

/// <summary>
/// Draws the layers of one outfit id: soft fills lit from above with the one dark outline, and the numbers that
/// make each id its own variation (style, colours, trims), fixed for the id.
/// </summary>
public readonly struct RigPen
{
    private static readonly Color[] cloth =
    [
        Color.FromHex("FF8FA3"), Color.FromHex("FFB26B"), Color.FromHex("FFD95A"), Color.FromHex("9ADE7B"),
        Color.FromHex("6CC4A1"), Color.FromHex("7BC8F6"), Color.FromHex("6C8CF5"), Color.FromHex("B08CF0"),
        Color.FromHex("E58FD8"), Color.FromHex("F5F0E6"), Color.FromHex("5B5F7A"), Color.FromHex("D9534F"),
        Color.FromHex("3FA7A0"), Color.FromHex("C49A6C"), Color.FromHex("8E6FB5"), Color.FromHex("F2A7C3"),
    ];

    public RigPen(ArtCanvas art, Slot slot, int id)
    {
        Art = art;
        Slot = slot;
        Id = id;
    }

    public ArtCanvas Art { get; }

    public Slot Slot { get; }

    public int Id { get; }

    /// <summary>The same number in [0, 1) for the same id, slot and salt.</summary>
    public float Rand(int salt) => ItemPen.Rand(Id, 31 + (int)Slot, salt);

    public int Pick(int salt, int count) => Math.Min(count - 1, (int)(Rand(salt) * count));

    public float Between(int salt, float low, float high) => low + ((high - low) * Rand(salt));

    /// <summary>A style by id: consecutive ids step through the styles, so neighbours never share one.</summary>
    public int Style(int count) => (Id - 1 + count) % count;

    /// <summary>The main colour of the id; consecutive ids walk through the colours in a different order than styles.</summary>
    public Color Main => cloth[((Id * 7) + (int)Slot) % cloth.Length];

    public Color Second => cloth[((Id * 5) + 3 + (int)Slot) % cloth.Length];

    /// <summary>A soft part in a colour: lit from above, outlined.</summary>
    public void Soft(SKPath path, Color color, float line = RigFrame.Line)
    {
        Art.FillGradient(path, Palette.Lighter(color, 0.25f), Palette.Darker(color, 0.12f));
        Art.Outline(path, line);
    }

    /// <summary>A part the renderer tints: near-white with a soft shade, outlined dark (a tint keeps dark dark).</summary>
    public void Tinted(SKPath path, float line = RigFrame.Line)
    {
        Art.FillGradient(path, RigFrame.Tintable, RigFrame.TintableShade);
        Art.Outline(path, line);
    }

    /// <summary>Fills without an outline.</summary>
    public void Flat(SKPath path, Color color) => Art.Fill(path, color);

    public void Line(SKPath path, float width = RigFrame.FineLine) => Art.Stroke(path, Palette.Outline, width);

    /// <summary>A trim inside a shape: stripes, dots or nothing, clipped to the shape.</summary>
    public void Pattern(SKPath shape, Color color, int kind)
    {
        if (kind == 0)
        {
            return;
        }

        var b = shape.Bounds;
        Art.Canvas.Save();
        Art.Canvas.ClipPath(shape, antialias: true);
        using var marks = new SKPath();
        if (kind == 1)
        {
            for (var y = b.Top + 8f; y < b.Bottom; y += 14f)
            {
                marks.AddRect(new SKRect(b.Left, y, b.Right, y + 5f));
            }
        }
        else if (kind == 2)
        {
            for (var y = b.Top + 7f; y < b.Bottom; y += 14f)
            {
                for (var x = b.Left + (((int)(y / 14f) & 1) * 7f) + 5f; x < b.Right; x += 14f)
                {
                    marks.AddCircle(x, y, 2.6f);
                }
            }
        }
        else
        {
            for (var x = b.Left + 6f; x < b.Right; x += 16f)
            {
                marks.AddRect(new SKRect(x, b.Top, x + 6f, b.Bottom));
            }
        }

        Art.Fill(marks, color.WithAlpha(0.55f));
        Art.Canvas.Restore();
    }
}
