namespace Zulos.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Part of the sprite, by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}
