/*
 * Turns an ArtIcon value into a vector path centred on a given point. A painter needs two answers:
 * Path gives the shape, and IsStroked tells whether to draw it as a line, because the open strokes
 * of a tick, cross or fork are not areas to fill. Nothing is kept between calls, so the caller
 * owns each returned path and disposes it.
 */
using SkiaSharp;

namespace Zulos.Art;

/// <summary>The pictogram shapes, drawn in a square of a given size.</summary>
internal static class ArtIcons
{
    /// <summary>Line icons are stroked; the others are filled and outlined.</summary>
    public static bool IsStroked(ArtIcon icon) => icon is ArtIcon.Check or ArtIcon.Cross or ArtIcon.Fork;

    /// <summary>
    /// Fork has no case of its own and comes from the default branch, so an unlisted value also
    /// yields a fork and raises no error. A new line icon needs both a case here and an entry in
    /// IsStroked.
    /// </summary>
    public static SKPath Path(ArtIcon icon, float cx, float cy, float size)
    {
        // Offsets below are fractions of half the size, with y growing downwards: for size 100
        // centred on (50, 50), u is 50 and the roof tip of Home, (0, -0.9), lands at (50, 5).
        var u = size / 2f;
        switch (icon)
        {
            case ArtIcon.Gear:
                return ArtShapes.Gear(cx, cy, u * 0.9f, 8);
            case ArtIcon.Home:
                return ArtShapes.Polygon(cx, cy, u, [0f, -0.9f, 0.9f, -0.1f, 0.65f, -0.1f, 0.65f, 0.8f, 0.2f, 0.8f, 0.2f, 0.3f, -0.2f, 0.3f, -0.2f, 0.8f, -0.65f, 0.8f, -0.65f, -0.1f, -0.9f, -0.1f]);
            case ArtIcon.Shirt:
                return ArtShapes.Polygon(cx, cy, u, [-0.3f, -0.8f, -0.9f, -0.5f, -0.65f, 0f, -0.45f, -0.1f, -0.45f, 0.8f, 0.45f, 0.8f, 0.45f, -0.1f, 0.65f, 0f, 0.9f, -0.5f, 0.3f, -0.8f, 0f, -0.6f]);
            case ArtIcon.Arrow:
                return ArtShapes.Polygon(cx, cy, u, [-0.8f, -0.25f, 0.1f, -0.25f, 0.1f, -0.7f, 0.85f, 0f, 0.1f, 0.7f, 0.1f, 0.25f, -0.8f, 0.25f]);
            case ArtIcon.Gamepad:
            {
                var pad = ArtShapes.Rounded(new SKRect(cx - (u * 0.9f), cy - (u * 0.5f), cx + (u * 0.9f), cy + (u * 0.5f)), u * 0.45f);
                // Even-odd filling turns the pieces added inside the pad into holes.
                pad.FillType = SKPathFillType.EvenOdd;
                pad.AddRect(new SKRect(cx - (u * 0.62f), cy - (u * 0.07f), cx - (u * 0.22f), cy + (u * 0.07f)));
                // The upper and lower arms stop where the crossbar begins, 0.07 of u from its
                // middle; if they overlapped it, even-odd would fill the shared area again.
                pad.AddRect(new SKRect(cx - (u * 0.49f), cy - (u * 0.2f), cx - (u * 0.35f), cy - (u * 0.07f)));
                pad.AddRect(new SKRect(cx - (u * 0.49f), cy + (u * 0.07f), cx - (u * 0.35f), cy + (u * 0.2f)));
                pad.AddCircle(cx + (u * 0.35f), cy - (u * 0.08f), u * 0.1f);
                pad.AddCircle(cx + (u * 0.6f), cy + (u * 0.12f), u * 0.1f);
                return pad;
            }

            case ArtIcon.Speaker:
            {
                // The larger u still keeps this icon within its square: the box's left edge is at
                // 0.65 + 0.15 = 0.8 of the new u, or 0.96 of the old one.
                u *= 1.2f;
                var speaker = Speaker(cx - (u * 0.15f), cy, u);
                speaker.AddRect(new SKRect(cx + (u * 0.3f), cy - (u * 0.28f), cx + (u * 0.44f), cy + (u * 0.28f)));
                speaker.AddRect(new SKRect(cx + (u * 0.58f), cy - (u * 0.5f), cx + (u * 0.72f), cy + (u * 0.5f)));
                return speaker;
            }

            case ArtIcon.SpeakerOff:
            {
                // The speaker with a thick cross beside it: the sound is off.
                u *= 1.2f;
                // The box now starts at -0.9 of u, which balances the cross ending at 0.9.
                var speaker = Speaker(cx - (u * 0.25f), cy, u);
                speaker.AddPath(ArtShapes.Polygon(cx, cy, u, [0.2f, -0.34f, 0.32f, -0.46f, 0.9f, 0.34f, 0.78f, 0.46f]));
                speaker.AddPath(ArtShapes.Polygon(cx, cy, u, [0.78f, -0.46f, 0.9f, -0.34f, 0.32f, 0.46f, 0.2f, 0.34f]));
                return speaker;
            }

            case ArtIcon.Note:
            {
                // Head, stem and flag overlap and wind the same way, so the default winding fill
                // merges them; even-odd would punch holes where they meet.
                var note = ArtShapes.Circle(cx - (u * 0.22f), cy + (u * 0.45f), u * 0.3f);
                note.AddRect(new SKRect(cx - (u * 0.0f), cy - (u * 0.8f), cx + (u * 0.14f), cy + (u * 0.45f)));
                note.AddPath(ArtShapes.Polygon(cx, cy, u, [0.1f, -0.8f, 0.65f, -0.5f, 0.65f, -0.22f, 0.1f, -0.46f]));
                return note;
            }

            case ArtIcon.Sparkle:
                return ArtShapes.Polygon(cx, cy, u, [0f, -0.88f, 0.2f, -0.2f, 0.88f, 0f, 0.2f, 0.2f, 0f, 0.88f, -0.2f, 0.2f, -0.88f, 0f, -0.2f, -0.2f]);
            case ArtIcon.Bubble:
            {
                var bubble = ArtShapes.Rounded(new SKRect(cx - (u * 0.85f), cy - (u * 0.7f), cx + (u * 0.85f), cy + (u * 0.35f)), u * 0.35f);
                bubble.AddPath(ArtShapes.Polygon(cx, cy, u, [-0.45f, 0.2f, -0.05f, 0.2f, -0.55f, 0.85f]));
                return bubble;
            }

            case ArtIcon.Check:
            {
                var path = new SKPath();
                path.MoveTo(cx - (u * 0.65f), cy);
                path.LineTo(cx - (u * 0.15f), cy + (u * 0.5f));
                path.LineTo(cx + (u * 0.7f), cy - (u * 0.55f));
                return path;
            }

            case ArtIcon.Cross:
            {
                var path = new SKPath();
                path.MoveTo(cx - (u * 0.55f), cy - (u * 0.55f));
                path.LineTo(cx + (u * 0.55f), cy + (u * 0.55f));
                // The second MoveTo lifts the pen, otherwise a line would join the two diagonals.
                path.MoveTo(cx + (u * 0.55f), cy - (u * 0.55f));
                path.LineTo(cx - (u * 0.55f), cy + (u * 0.55f));
                return path;
            }

            default:
            {
                // A fork: three tines on a handle.
                var path = new SKPath();
                foreach (var x in (ReadOnlySpan<float>)[-0.35f, 0f, 0.35f])
                {
                    path.MoveTo(cx + (x * u), cy - (u * 0.8f));
                    path.LineTo(cx + (x * u), cy - (u * 0.3f));
                }

                path.MoveTo(cx - (u * 0.35f), cy - (u * 0.3f));
                // A quadratic curve reaches only halfway to its control point, so the bend lies
                // 0.125 of u above cy, just over the handle's start at 0.1.
                path.QuadTo(cx, cy + (u * 0.05f), cx + (u * 0.35f), cy - (u * 0.3f));
                path.MoveTo(cx, cy - (u * 0.1f));
                path.LineTo(cx, cy + (u * 0.85f));
                return path;
            }
        }
    }

    // A loudspeaker: a box and its cone, centred near (cx, cy).
    private static SKPath Speaker(float cx, float cy, float u) =>
        ArtShapes.Polygon(cx, cy, u, [-0.65f, -0.28f, -0.25f, -0.28f, 0.25f, -0.72f, 0.25f, 0.72f, -0.25f, 0.28f, -0.65f, 0.28f]);
}
