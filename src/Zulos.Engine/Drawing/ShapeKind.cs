/*
 * Chooses the form of a shape command; Rectangle is the default value.
 */
namespace Zulos.Engine.Drawing;

public enum ShapeKind
{
    Rectangle,
    RoundedRectangle,
    Ellipse,
}
