namespace Zulos.Engine.Animation;

/// <summary>The one argument a clip event passes, if any.</summary>
internal enum EventArgumentKind
{
    None,
    Text,
    Int,
    Float,
}
