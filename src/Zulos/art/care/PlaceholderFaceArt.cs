/*
 * Turns an expression into a FaceSprites with at most one layer filled: closed eyes for Blink and
 * Sleeping, no layer for NONE, and a mouth for any other value.
 */
using System.Numerics;
using SkiaSharp;
using Zulos.Characters;
using Zulos.Engine.Drawing;
using E = Zulos.Characters.ExpressionHandler.Expressions;

namespace Zulos.Art.Care;

/// <summary>Simple mouths and closed eyes, for a face until its painted layers arrive.</summary>
public sealed class PlaceholderFaceArt : IFaceArt
{
    private const float Size = 60f;

    public FaceSprites Face(ExpressionHandler.Expressions expression) => expression switch
    {
        E.Blink or E.Sleeping => new FaceSprites(ClosedEyes(), null, null, null, null),
        E.NONE => default,
        _ => new FaceSprites(null, null, null, Mouth(expression), null),
    };

    private static Sprite ClosedEyes() => Pictures.Get("Art/Face/ClosedEyes", Size * 2f, Size / 2f, a =>
    {
        using var path = new SKPath();
        // The arcs mirror each other about x = 60, the middle of the picture; the second MoveTo
        // keeps a line from joining them.
        path.MoveTo(12f, 14f);
        path.QuadTo(26f, 24f, 40f, 14f);
        path.MoveTo(80f, 14f);
        path.QuadTo(94f, 24f, 108f, 14f);
        a.Stroke(path, Palette.Ink, 5f);
    }, new Vector2(0.5f, 0.5f));

    /// <summary>
    /// The expression is part of the name, so Sad and Cry are separate pictures though their shape
    /// is the same.
    /// </summary>
    private static Sprite Mouth(E expression) => Pictures.Get("Art/Face/Mouth/" + expression, Size, Size / 2f, a =>
    {
        using var path = new SKPath();
        switch (expression)
        {
            // The open mouth is filled and outlined here, so it returns before the ink stroke that
            // the curved mouths share.
            case E.MouthOpen or E.Hungry or E.Lively or E.Funny:
                path.AddOval(new SKRect(18f, 4f, 42f, 26f));
                a.Fill(path, Palette.Berry);
                a.Outline(path, 3f);
                return;
            case E.Sad or E.Cry or E.Sick or E.Angry:
                path.MoveTo(16f, 22f);
                path.QuadTo(30f, 6f, 44f, 22f);
                break;
            default:
                path.MoveTo(16f, 10f);
                path.QuadTo(30f, 26f, 44f, 10f);
                break;
        }

        a.Stroke(path, Palette.Ink, 4f);
    }, new Vector2(0.5f, 0.5f));
}
