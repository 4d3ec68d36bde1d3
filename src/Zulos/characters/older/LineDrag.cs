/*
 * Draws the drag reported by a DragAndReleaseEventHandler2D as a two-point line. The start event
 * places both points and shows the line, each move shifts only the second point, and the release
 * hides it. Without a handler nothing is ever drawn.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Characters;

/// <summary>Draws a drag as a straight line from where it began to the pointer, hidden once released.</summary>
public sealed class LineDrag : Component
{
    public LineRenderer? _line;
    public DragAndReleaseEventHandler2D? _dragAndReleaseHandler;

    protected override void OnCreate()
    {
        if (!_line.IsAlive())
        {
            _line = GetComponent<LineRenderer>();
        }

        if (!_dragAndReleaseHandler.IsAlive())
        {
            _dragAndReleaseHandler = GetComponent<DragAndReleaseEventHandler2D>();
        }

        if (_line.IsAlive())
        {
            _line.Enabled = false;
            // Points 0 and 1 must exist before Began and Moved write to them.
            _line.PositionCount = 2;
        }

        var handler = _dragAndReleaseHandler.OrNull();
        handler?.onDragBegin.AddListener(Began);
        handler?.onDragMoved.AddListener(Moved);
        handler?.onDragReleased.AddListener(Released);
    }

    protected override void OnDestroyed()
    {
        // Takes back the subscriptions made in OnCreate, so a handler that outlives this component
        // does not go on calling it.
        var handler = _dragAndReleaseHandler.OrNull();
        handler?.onDragBegin.RemoveListener(Began);
        handler?.onDragMoved.RemoveListener(Moved);
        handler?.onDragReleased.RemoveListener(Released);
    }

    private void Began(Vector2 start)
    {
        if (!_line.IsAlive())
        {
            return;
        }

        _line.SetPosition(0, new Vector3(start, 0f));
        // The end starts on the beginning, otherwise the line would show the previous drag's end
        // until the first move.
        _line.SetPosition(1, new Vector3(start, 0f));
        _line.Enabled = true;
    }

    private void Moved(DragAndReleaseData2D drag) => _line.OrNull()?.SetPosition(1, new Vector3(drag.EndPosition, 0f));

    private void Released(DragAndReleaseData2D drag)
    {
        if (_line.IsAlive())
        {
            _line.Enabled = false;
        }
    }
}
