namespace Zulos.Engine.Drawing;

/// <summary>Something drawn with a colour (a sprite's tint, an image, a text), so tweens and animators can change it.</summary>
public interface IColored
{
    Color Color { get; set; }
}
