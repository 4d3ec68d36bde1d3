/*
 * Sets how a text command lines up horizontally; TextRenderer passes Center.
 */
namespace Zulos.Engine.Drawing;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
