/*
 * Turns a sprite or a plain shape into draw commands for the canvas, and answers pointer tests
 * against the sprite's alpha. Draw settles the box, tint, backdrop, aspect and outline, then hands
 * over to DrawShape or DrawSprite. Those two apply the fill: a partial radial one goes to
 * DrawRadial, the others are cut by Crop. Boxes are in screen space with Y going up, while sprite
 * source rectangles have Y going down, so code that pairs the two must flip the vertical axis.
 */
using System.Drawing;
using System.Numerics;
using Zulos.Engine.Drawing;
using Color = Zulos.Engine.Drawing.Color;

namespace Zulos.Engine.UI;

/// <summary>
/// Shows a sprite over its rectangle, tinted by its colour; without a sprite it is a filled (optionally rounded)
/// rectangle of its colour.
/// </summary>
public sealed class Image : Graphic, ISpriteHolder
{
    /// <summary>
    /// The sweep's resolution: more strips or cells give smoother edges for more commands. An even
    /// cell count keeps cell centres off the vertical axis, so a fill of 0 covers no cell.
    /// </summary>
    private const int RadialStrips = 24;
    private const int RadialCells = 48;
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0 fills from the left (or bottom), 1 from the right (or top).</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => fillAmount;
        // The crop and sweep arithmetic relies on this range; outside it a cropped box could turn
        // negative or outgrow the original.
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle, centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The corner radius of the plain rectangle drawn when there is no sprite.</summary>
    public float CornerRadius { get; set; }

    /// <summary>A rounded plate (<see cref="CornerRadius"/>, with the outline) drawn behind the sprite; clear draws none.</summary>
    public Color Backdrop { get; set; }

    /// <summary>How far the sprite stands inside the backdrop's edges.</summary>
    public float BackdropPadding { get; set; }

    /// <summary>
    /// 0 takes the pointer over the whole rectangle; above 0 only where the sprite's alpha is at least this much.
    /// </summary>
    public float AlphaHitThreshold { get; set; }

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } s)
        {
            RectTransform.SetSize(s.Size);
        }
    }

    internal override void Draw(CanvasDrawContext context)
    {
        var box = context.Box(RectTransform);
        if (box.Width <= 0f || box.Height <= 0f)
        {
            return;
        }

        var color = DrawColor(context, Color);
        var outline = Outline.On(GameObject);
        if (Backdrop.A > 0f)
        {
            // With a backdrop the outline belongs to the plate, so the sprite on top is drawn
            // without one. The plate goes through the same fill as the sprite.
            DrawShape(context, box, DrawColor(context, Backdrop), outline);
            if (Sprite is not { } inner || color.A <= 0f)
            {
                return;
            }

            // Padding is in the element's own units, and ScaleX brings it to screen units for both
            // axes.
            var pad = BackdropPadding * box.ScaleX;
            box = box with { X = box.X + pad, Y = box.Y + pad, Width = box.Width - (2f * pad), Height = box.Height - (2f * pad) };
            DrawSprite(context, inner, PreserveAspect ? Fit(box, inner.Rect.Width, inner.Rect.Height) : box, color);
            return;
        }

        // A clear image with an outline goes on, since the outline has a colour of its own.
        if (color.A <= 0f && outline is null)
        {
            // A clear image still takes the pointer (a blocker) but draws nothing.
            return;
        }

        var sprite = Sprite;
        if (sprite is null)
        {
            DrawShape(context, box, color, outline);
            return;
        }

        if (PreserveAspect)
        {
            // Done before the outline, so that the outline copies follow the fitted sprite and not
            // the full rectangle.
            box = Fit(box, sprite.Rect.Width, sprite.Rect.Height);
        }

        if (outline is not null)
        {
            // A sprite's outline is four tinted copies shifted diagonally by the outline width.
            // They must be added before the sprite itself, which then covers their middle.
            var d = outline.Width * box.ScaleX;
            var oc = DrawColor(context, outline.Color);
            DrawSprite(context, sprite, box with { X = box.X - d, Y = box.Y - d }, oc);
            DrawSprite(context, sprite, box with { X = box.X + d, Y = box.Y - d }, oc);
            DrawSprite(context, sprite, box with { X = box.X - d, Y = box.Y + d }, oc);
            DrawSprite(context, sprite, box with { X = box.X + d, Y = box.Y + d }, oc);
        }

        DrawSprite(context, sprite, box, color);
    }

    internal override bool HitTest(Vector2 local, RectangleF rect)
    {
        // Without readable pixels the alpha cannot be tested, so the whole rectangle takes the
        // pointer.
        if (AlphaHitThreshold <= 0f || Sprite is not { Texture.Pixels: { } pixels } sprite)
        {
            return true;
        }

        // The point becomes a 0 to 1 fraction of the rectangle and is mapped straight onto the
        // sprite's source, so fill, aspect fitting and padding play no part in the test.
        var u = rect.Width > 0f ? (local.X - rect.X) / rect.Width : 0f;
        var v = rect.Height > 0f ? (local.Y - rect.Y) / rect.Height : 0f;
        var texture = sprite.Texture;
        var px = Math.Clamp((int)(sprite.Rect.X + (u * sprite.Rect.Width)), 0, texture.Width - 1);
        // The vertical fraction is flipped because texture rows run down. Clamping keeps a point
        // on the far edge, where the fraction is 1, inside the pixel array.
        var py = Math.Clamp((int)(sprite.Rect.Y + ((1f - v) * sprite.Rect.Height)), 0, texture.Height - 1);
        // Pixels take four bytes with alpha last. A threshold of 0.5 needs an alpha byte of at
        // least 128, as 127 / 255 is just below it.
        return pixels[(((py * texture.Width) + px) * 4) + 3] / 255f >= AlphaHitThreshold;
    }

    private void DrawShape(CanvasDrawContext context, ScreenBox box, Color color, Outline? outline)
    {
        var shape = CornerRadius > 0f ? ShapeKind.RoundedRectangle : ShapeKind.Rectangle;
        if (Type == ImageType.Filled && FillMethod == FillMethod.Radial360 && fillAmount < 1f)
        {
            DrawRadial(context, null, box, color);
            return;
        }

        if (Type == ImageType.Filled)
        {
            box = Crop(box);
        }

        // A fill of 0 crops the box to nothing, and no command is added.
        if (box.Width <= 0f || box.Height <= 0f)
        {
            return;
        }

        // The radius is capped at half the shorter side, so opposite corners cannot overlap: a 40
        // × 20 box gets at most 10.
        context.Add(DrawCommand.ForShape(shape, box.X, box.Y, box.Width, box.Height, color) with
        {
            CornerRadius = MathF.Min(CornerRadius * box.ScaleY, MathF.Min(box.Width, box.Height) / 2f),
            OutlineWidth = outline is null ? 0f : outline.Width * box.ScaleX,
            OutlineColor = outline is null ? default : DrawColor(context, outline.Color),
            Source = Name,
        });
    }

    private void DrawSprite(CanvasDrawContext context, Sprite sprite, ScreenBox box, Color color)
    {
        var src = sprite.Rect;
        if (Type == ImageType.Filled && FillMethod == FillMethod.Radial360 && fillAmount < 1f)
        {
            DrawRadial(context, sprite, box, color);
            return;
        }

        if (Type == ImageType.Filled)
        {
            var cropped = Crop(box);
            var fx = box.Width > 0f ? cropped.Width / box.Width : 0f;
            var fy = box.Height > 0f ? cropped.Height / box.Height : 0f;
            // The source is cut in the same proportion as the box, so the sprite is revealed and
            // not squeezed. With origin 1, fill 0.25 and a box 200 wide, the crop starts 150 in,
            // so the source starts at 0.75 of its width and spans a quarter of it.
            var sx = src.X + ((cropped.X - box.X) / box.Width * src.Width);

            // Texture rows run top down, the screen bottom up.
            var sy = src.Y + ((box.Y + box.Height - (cropped.Y + cropped.Height)) / box.Height * src.Height);
            src = new RectangleF(sx, sy, src.Width * fx, src.Height * fy);
            box = cropped;
        }

        if (box.Width <= 0f || box.Height <= 0f)
        {
            return;
        }

        context.Add(Piece(sprite, box.X, box.Y, box.Width, box.Height, src, color));
    }

    private DrawCommand Piece(Sprite sprite, float x, float y, float w, float h, RectangleF src, Color color) =>
        DrawCommand.ForSprite(sprite, x, y, w, h, color) with
        {
            SourceX = src.X,
            SourceY = src.Y,
            SourceWidth = src.Width,
            SourceHeight = src.Height,
            PivotX = 0.5f,
            PivotY = 0.5f,
            Source = Name,
        };

    // A sweep cannot be one rectangle, so it is drawn as strips of the cells the sweep covers.
    private void DrawRadial(CanvasDrawContext context, Sprite? sprite, ScreenBox box, Color color)
    {
        var limit = fillAmount * MathF.Tau;
        var src = sprite?.Rect ?? RectangleF.Empty;
        var stripH = box.Height / RadialStrips;
        var cellW = box.Width / RadialCells;
        for (var row = 0; row < RadialStrips; row++)
        {
            // Cell centres are scaled to -1 to 1 on both axes, with row 0 at the bottom. In a box
            // that is not square the sweep therefore still passes through the corners: a clockwise
            // fill of 0.125 ends at the top right one.
            var ny = ((row + 0.5f) / RadialStrips * 2f) - 1f;
            var start = -1;
            for (var col = 0; col <= RadialCells; col++)
            {
                var covered = false;
                if (col < RadialCells)
                {
                    var nx = ((col + 0.5f) / RadialCells * 2f) - 1f;
                    // Passing the horizontal offset first measures the angle from straight up,
                    // growing clockwise; negating it mirrors the sweep. Negative angles are moved
                    // up by a full turn, so a cell pointing left, at -90 degrees, counts as 270.
                    var angle = MathF.Atan2(FillClockwise ? nx : -nx, ny);
                    covered = (angle < 0f ? angle + MathF.Tau : angle) <= limit;
                }

                // Neighbouring covered cells are joined into one run, giving a command per run
                // instead of per cell. The loop takes one step past the last cell, never covered,
                // so that a run reaching the right edge is closed as well.
                if (covered && start < 0)
                {
                    start = col;
                }
                else if (!covered && start >= 0)
                {
                    var x = box.X + (start * cellW);
                    var y = box.Y + (row * stripH);
                    var w = (col - start) * cellW;
                    var part = new RectangleF(
                        src.X + (start / (float)RadialCells * src.Width),
                        src.Y + ((RadialStrips - row - 1) / (float)RadialStrips * src.Height),
                        (col - start) / (float)RadialCells * src.Width,
                        src.Height / RadialStrips);
                    context.Add(sprite is null
                        ? DrawCommand.ForShape(ShapeKind.Rectangle, x, y, w, stripH, color) with { Source = Name }
                        : Piece(sprite, x, y, w, stripH, part, color));
                    start = -1;
                }
            }
        }
    }

    /// <summary>
    /// Keeps the part nearest the origin: width 200 at fill 0.25 leaves 50, moved 150 to the right
    /// for origin 1. Origins other than 1 count as 0, and a radial fill leaves the box whole.
    /// </summary>
    private ScreenBox Crop(ScreenBox box)
    {
        if (Type != ImageType.Filled)
        {
            return box;
        }

        return FillMethod switch
        {
            FillMethod.Horizontal => FillOrigin == 1
                ? box with { X = box.X + (box.Width * (1f - fillAmount)), Width = box.Width * fillAmount }
                : box with { Width = box.Width * fillAmount },
            FillMethod.Vertical => FillOrigin == 1
                ? box with { Y = box.Y + (box.Height * (1f - fillAmount)), Height = box.Height * fillAmount }
                : box with { Height = box.Height * fillAmount },
            _ => box,
        };
    }

    private static ScreenBox Fit(ScreenBox box, float spriteW, float spriteH)
    {
        // A sprite without a size has no proportions to keep, and the check avoids dividing by
        // zero below.
        if (spriteW <= 0f || spriteH <= 0f)
        {
            return box;
        }

        var aspect = spriteW / spriteH;
        // A box wider than the sprite is limited by its height: a square sprite in 200 × 100
        // becomes 100 wide, moved in by 50. Otherwise the width limits it and the spare height is
        // split.
        if (box.Width / box.Height > aspect)
        {
            var w = box.Height * aspect;
            return box with { X = box.X + ((box.Width - w) / 2f), Width = w };
        }

        var h = box.Width / aspect;
        return box with { Y = box.Y + ((box.Height - h) / 2f), Height = h };
    }
}
