namespace Zulos.Engine.Drawing;

/// <summary>Something with an alpha of its own (a canvas group), so tweens and animators can fade it.</summary>
public interface IFadable
{
    float Alpha { get; set; }
}
