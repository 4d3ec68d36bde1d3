namespace Zulos.Engine.Drawing;

public enum DrawCommandKind
{
    Shape,
    Text,
}
