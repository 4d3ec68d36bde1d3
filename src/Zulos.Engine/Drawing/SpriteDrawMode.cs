namespace Zulos.Engine.Drawing;

public enum SpriteDrawMode
{
    /// <summary>The whole sprite at its own size, scaled with the object.</summary>
    Simple,
}
