namespace Zulos.Engine.Drawing;

public enum DrawCommandKind
{
    /// <summary>A filled shape with an optional outline.</summary>
    Shape,

    /// <summary>One line of plain text.</summary>
    Text,

    /// <summary>A rectangle of a texture, tinted, optionally rotated and flipped.</summary>
    Sprite,

    /// <summary>A straight line from (X, Y) to (EndX, EndY).</summary>
    Line,

    /// <summary>From here on, drawing is clipped to the rectangle (clips nest).</summary>
    PushClip,

    /// <summary>Ends the innermost clip.</summary>
    PopClip,

    /// <summary>From here on, drawing goes into the render target until <see cref="EndTarget"/>.</summary>
    BeginTarget,

    EndTarget,
}
