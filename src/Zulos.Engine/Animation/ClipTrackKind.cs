namespace Zulos.Engine.Animation;

/// <summary>The value a clip track writes.</summary>
internal enum ClipTrackKind
{
    LocalScale,
    LocalPosition,
    LocalRotationZ,
    Color,
    Alpha,
    Sprite,
}
