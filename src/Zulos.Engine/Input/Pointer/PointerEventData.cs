using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Engine.Input.Pointer;

/// <summary>What a pointer event carries, in virtual screen pixels (1080 × 1920, origin bottom-left, y up).</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; set; }

    /// <summary>The pointer's movement since the previous frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The camera that saw the press (the interface's camera, or the world camera for world objects).</summary>
    public Camera? PressCamera { get; set; }

    /// <summary>The object that took the press, which keeps the pointer until release.</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object being dragged, once the pointer has moved past the drag threshold.</summary>
    public GameObject? PointerDrag { get; set; }

    /// <summary>The topmost object under the pointer now.</summary>
    public GameObject? PointerEnter { get; set; }

    public bool Dragging { get; set; }

    /// <summary>Set by a handler to stop the event from going further (the interface's own use).</summary>
    public bool Used { get; set; }
}
