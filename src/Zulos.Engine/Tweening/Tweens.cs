using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;

namespace Zulos.Engine.Tweening;

/// <summary>
/// Starts tweens in the running game. Transform, colour and alpha tweens take their owner as their target.
/// A new tween never replaces one already running on the same value: kill the old ones first when that is meant.
/// </summary>
public static class Tweens
{
    /// <summary>The easing of new tweens in the running game; out-quad unless changed, a soft stop that suits most moves.</summary>
    public static Ease DefaultEase
    {
        get => TweenSystem.For(Game.Current).DefaultEase;
        set => TweenSystem.For(Game.Current).DefaultEase = value;
    }

    /// <summary>Tweens running or waiting in the running game.</summary>
    public static int Count => TweenSystem.For(Game.Current).Count;

    public static Tween TweenPosition(this Transform transform, Vector3 target, float seconds) =>
        Start(TweenProperty.Position, transform, new Vector4(target, 0f), seconds);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 target, float seconds) =>
        Start(TweenProperty.LocalPosition, transform, new Vector4(target, 0f), seconds);

    public static Tween TweenPositionX(this Transform transform, float x, float seconds) =>
        Start(TweenProperty.PositionAxis, transform, new Vector4(x, 0f, 0f, 0f), seconds, 0);

    public static Tween TweenPositionY(this Transform transform, float y, float seconds) =>
        Start(TweenProperty.PositionAxis, transform, new Vector4(y, 0f, 0f, 0f), seconds, 1);

    public static Tween TweenPositionZ(this Transform transform, float z, float seconds) =>
        Start(TweenProperty.PositionAxis, transform, new Vector4(z, 0f, 0f, 0f), seconds, 2);

    public static Tween TweenLocalPositionX(this Transform transform, float x, float seconds) =>
        Start(TweenProperty.LocalPositionAxis, transform, new Vector4(x, 0f, 0f, 0f), seconds, 0);

    public static Tween TweenLocalPositionY(this Transform transform, float y, float seconds) =>
        Start(TweenProperty.LocalPositionAxis, transform, new Vector4(y, 0f, 0f, 0f), seconds, 1);

    public static Tween TweenLocalPositionZ(this Transform transform, float z, float seconds) =>
        Start(TweenProperty.LocalPositionAxis, transform, new Vector4(z, 0f, 0f, 0f), seconds, 2);

    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 target, float seconds) =>
        Start(TweenProperty.AnchoredPosition, rect, new Vector4(target, 0f, 0f), seconds);

    public static Tween TweenAnchoredPositionX(this RectTransform rect, float x, float seconds) =>
        Start(TweenProperty.AnchoredAxis, rect, new Vector4(x, 0f, 0f, 0f), seconds, 0);

    public static Tween TweenAnchoredPositionY(this RectTransform rect, float y, float seconds) =>
        Start(TweenProperty.AnchoredAxis, rect, new Vector4(y, 0f, 0f, 0f), seconds, 1);

    /// <summary>Tweens the local scale.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 target, float seconds) =>
        Start(TweenProperty.Scale, transform, new Vector4(target, 0f), seconds);

    /// <summary>Tweens the local scale to the same value on all three axes.</summary>
    public static Tween TweenScale(this Transform transform, float target, float seconds) =>
        Start(TweenProperty.Scale, transform, new Vector4(target, target, target, 0f), seconds);

    /// <summary>Tweens the world angles (degrees about x, y and z) straight from the current ones.</summary>
    public static Tween TweenRotation(this Transform transform, Vector3 eulerAngles, float seconds) =>
        Start(TweenProperty.Rotation, transform, new Vector4(eulerAngles, 0f), seconds);

    public static Tween TweenLocalRotation(this Transform transform, Vector3 eulerAngles, float seconds) =>
        Start(TweenProperty.LocalRotation, transform, new Vector4(eulerAngles, 0f), seconds);

    public static Tween TweenColor(this IColored colored, Color target, float seconds) =>
        Start(TweenProperty.Color, colored, Tween.ToVector(target), seconds);

    /// <summary>Tweens the alpha of a colour and leaves its red, green and blue to whoever sets them.</summary>
    public static Tween TweenAlpha(this IColored colored, float alpha, float seconds) =>
        Start(TweenProperty.ColorAlpha, colored, new Vector4(alpha, 0f, 0f, 0f), seconds);

    public static Tween TweenAlpha(this IFadable fadable, float alpha, float seconds) =>
        Start(TweenProperty.FadableAlpha, fadable, new Vector4(alpha, 0f, 0f, 0f), seconds);

    /// <summary>A plain value from one number to another, handed to <paramref name="onUpdate"/> at every step.</summary>
    public static Tween Value(float from, float to, float seconds, Action<float> onUpdate) =>
        Start(TweenProperty.Float, onUpdate, new Vector4(to, 0f, 0f, 0f), seconds, from: new Vector4(from, 0f, 0f, 0f));

    public static Tween Value(Vector2 from, Vector2 to, float seconds, Action<Vector2> onUpdate) =>
        Start(TweenProperty.Vector2, onUpdate, new Vector4(to, 0f, 0f), seconds, from: new Vector4(from, 0f, 0f));

    public static Tween Value(Vector3 from, Vector3 to, float seconds, Action<Vector3> onUpdate) =>
        Start(TweenProperty.Vector3, onUpdate, new Vector4(to, 0f), seconds, from: new Vector4(from, 0f));

    /// <summary>
    /// Kills every tween whose target is <paramref name="target"/> (for a game object, also those of its
    /// components) and gives how many; with <paramref name="complete"/> each jumps to its end first.
    /// </summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenSystem.For(Game.Current).Kill(target, complete);
    }

    private static Tween Start(TweenProperty property, object subject, Vector4 to, float seconds, int axis = 0, Vector4? from = null)
    {
        ArgumentNullException.ThrowIfNull(subject);
        var game = Game.Current;
        var tween = new Tween(game, property, subject, to, seconds, axis, from);
        TweenSystem.For(game).Add(tween);
        return tween;
    }
}
