namespace Zulos.Engine.UI;

/// <summary>Space kept free inside a layout's rectangle.</summary>
public readonly record struct RectPadding(float Left, float Right, float Top, float Bottom);
