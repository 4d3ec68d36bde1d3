using System.Numerics;

namespace Zulos.Characters;

/// <summary>One drag in world points: where it began and where the pointer is.</summary>
public sealed class DragAndReleaseData2D
{
    public DragAndReleaseData2D(Vector2 startPosition, Vector2 endPosition)
    {
        StartPosition = startPosition;
        EndPosition = endPosition;
    }

    public Vector2 StartPosition { get; }

    public Vector2 EndPosition { get; }
}
