/*
 * Paints simple dirt overlays and a fly from plain ovals and circles, each picture requested from
 * Pictures under its own name. The level is part of the overlay's name because it also changes the
 * shape.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art.Care;

/// <summary>Muddy smudges and little dark flies, until the painted dirt arrives.</summary>
public sealed class PlaceholderDirtArt : IDirtArt
{
    private static readonly Color Mud = Color.FromHex("7A5A3A99");

    public Sprite Overlay(int level) => Pictures.Get("Art/Dirt/" + level.ToString(CultureInfo.InvariantCulture), 80f, 60f, a =>
    {
        using var path = new SKPath();
        // Each level pulls the left edge in by 4 and the right edge by 6: 6 to 70 at level 0, 18
        // to 52 at level 3.
        path.AddOval(new SKRect(6f + (level * 4f), 10f, 70f - (level * 6f), 50f));
        path.AddCircle(60f, 44f, 8f);
        a.Fill(path, Mud);
    }, new Vector2(0.5f, 0.5f));

    public Sprite Fly() => Pictures.Get("Art/Dirt/Fly", 28f, 22f, a =>
    {
        using var wings = new SKPath();
        wings.AddOval(new SKRect(2f, 2f, 14f, 12f));
        wings.AddOval(new SKRect(14f, 2f, 26f, 12f));
        a.Fill(wings, Palette.Cloud.WithAlpha(0.8f));
        using var body = new SKPath();
        body.AddOval(new SKRect(8f, 8f, 20f, 20f));
        a.Fill(body, Palette.Ink);
    }, new Vector2(0.5f, 0.5f));
}
