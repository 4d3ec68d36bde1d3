using System.Numerics;
using Zulos.Engine.Drawing;
using Zulos.Platform.Raylib;
using RaylibColor = Raylib_cs.Color;

namespace Zulos.Tests.Desktop;

public sealed class ShapeRasterTests
{
    private static readonly RaylibColor White = new(255, 255, 255, 255);

    private static byte Alpha(ShapeRaster r, int x, int y) => r.Pixels[(((y * r.Width) + x) * 4) + 3];

    private static (byte R, byte G, byte B, byte A) At(ShapeRaster r, int x, int y)
    {
        var i = ((y * r.Width) + x) * 4;
        return (r.Pixels[i], r.Pixels[i + 1], r.Pixels[i + 2], r.Pixels[i + 3]);
    }

    private static void Quad(ShapeRaster r, float left, float top, float right, float bottom, RaylibColor c)
    {
        // Corners in the order the painter gives them: round the quad, y down.
        r.Vertex(new Vector2(left, top), c);
        r.Vertex(new Vector2(left, bottom), c);
        r.Vertex(new Vector2(right, bottom), c);
        r.Vertex(new Vector2(right, top), c);
    }

    [Theory]
    // Edges between pixels take exactly the pixels inside.
    [InlineData(1f, 1f, 3f, 4f, "1,1 2,1 1,2 2,2 1,3 2,3")]
    // Edges through pixel centres: a centre on the left or bottom edge is in, on the right or top edge out.
    [InlineData(0.5f, 0.5f, 2.5f, 2.5f, "0,1 1,1 0,2 1,2")]
    // Too thin to reach any centre.
    [InlineData(1.1f, 1.1f, 1.4f, 3.9f, "")]
    public void A_quad_takes_the_pixels_whose_centres_it_covers(float left, float top, float right, float bottom, string expected)
    {
        var r = new ShapeRaster();
        r.Start(0, 0, 5, 5);
        Quad(r, left, top, right, bottom, White);
        var taken = new List<string>();
        for (var y = 0; y < 5; y++)
        {
            for (var x = 0; x < 5; x++)
            {
                if (Alpha(r, x, y) > 0)
                {
                    Assert.Equal(255, Alpha(r, x, y));
                    taken.Add($"{x},{y}");
                }
            }
        }

        Assert.Equal(expected, string.Join(' ', taken));
    }

    [Fact]
    public void Quads_that_share_edges_take_each_pixel_once_and_the_area_starts_where_asked()
    {
        // Half-covering quads tiled at fractional positions: a pixel taken twice would come out more opaque.
        var r = new ShapeRaster();
        r.Start(10, 20, 8, 8);
        var half = new RaylibColor(64, 32, 16, 128);
        float[] xs = [10.5f, 12.25f, 13.5f, 16.75f, 17.5f];
        float[] ys = [20.5f, 22f, 24.5f, 27.5f];
        for (var i = 0; i + 1 < xs.Length; i++)
        {
            for (var j = 0; j + 1 < ys.Length; j++)
            {
                Quad(r, xs[i], ys[j], xs[i + 1], ys[j + 1], half);
            }
        }

        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                var inside = x + 10.5f >= 10.5f && x + 10.5f < 17.5f && y + 20.5f > 20.5f && y + 20.5f <= 27.5f;
                Assert.Equal(inside ? ((byte)64, (byte)32, (byte)16, (byte)128) : ((byte)0, (byte)0, (byte)0, (byte)0), At(r, x, y));
            }
        }
    }

    [Fact]
    public void Colours_blend_across_a_triangle_and_lay_premultiplied_over_what_is_there()
    {
        var r = new ShapeRaster();
        r.Start(0, 0, 4, 1);

        // Opaque on the left, clear on the right, over a half-grey layer.
        Quad(r, 0f, 0f, 4f, 1f, new RaylibColor(100, 100, 100, 200));
        r.Vertex(new Vector2(0f, 0f), White);
        r.Vertex(new Vector2(0f, 1f), White);
        r.Vertex(new Vector2(4f, 1f), new RaylibColor(0, 0, 0, 0));
        r.Vertex(new Vector2(4f, 0f), new RaylibColor(0, 0, 0, 0));

        // At x + 0.5 the top layer is 7/8, 5/8, 3/8, 1/8 white; under it 100 of 200 alpha shows through by what is left.
        int[] top = [223, 159, 96, 32];
        for (var x = 0; x < 4; x++)
        {
            var keep = 255 - top[x];
            var (red, _, _, a) = At(r, x, 0);
            Assert.Equal(top[x] + (((100 * keep) + 127) / 255), red);
            Assert.Equal(top[x] + (((200 * keep) + 127) / 255), a);
        }
    }

    [Fact]
    public void A_rounded_panel_fills_as_the_window_draws_it_inside_solid_outside_clear_and_its_outline_apart_from_its_fill()
    {
        // A translucent fill shows whether the fill and the outline ever overlap: their pixels stay apart.
        var painter = new ShapePainter(new PictureAtlas());
        var r = new ShapeRaster();
        r.Start(0, 0, 64, 40);
        var panel = DrawCommand.ForShape(ShapeKind.RoundedRectangle, 4f, 4f, 56f, 32f, new Color(1f, 0.5f, 0f, 0.5f)) with
        {
            CornerRadius = 12f,
            OutlineWidth = 3f,
            OutlineColor = new Color(0f, 0f, 1f, 1f),
        };

        // One unit a pixel, y turned down inside the 40 pixels.
        painter.Fill(panel, ScreenFit.ForTarget(40), r);

        Assert.Equal(((byte)128, (byte)64, (byte)0, (byte)128), At(r, 32, 20));
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), At(r, 32, 5));
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), At(r, 5, 20));
        Assert.Equal(0, Alpha(r, 4, 4));
        Assert.Equal(0, Alpha(r, 2, 20));
        for (var y = 0; y < 40; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                var (red, _, blue, a) = At(r, x, y);
                Assert.False(red > 128 || (red > 0 && blue > 0), $"({x}, {y}) is drawn over twice");

                // Round corners alike on both sides, give or take a rounding.
                var mirror = At(r, 63 - x, y);
                Assert.InRange(mirror.A - a, -1, 1);
            }
        }
    }
}
