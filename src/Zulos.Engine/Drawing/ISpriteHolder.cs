namespace Zulos.Engine.Drawing;

/// <summary>Something that shows a sprite (a sprite renderer, an image), so animators can swap it.</summary>
public interface ISpriteHolder
{
    Sprite? Sprite { get; set; }
}
