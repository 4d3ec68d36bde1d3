namespace Zulos.Engine.Tweening;

/// <summary>What a tween writes; an enum rather than a delegate so a running tween calls nothing it allocated.</summary>
internal enum TweenProperty
{
    Position,
    LocalPosition,
    PositionAxis,
    LocalPositionAxis,
    AnchoredPosition,
    AnchoredAxis,
    Scale,
    Rotation,
    LocalRotation,
    Color,
    ColorAlpha,
    FadableAlpha,
    Float,
    Vector2,
    Vector3,
}
