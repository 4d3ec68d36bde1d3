namespace Zulos.Engine.Core;

/// <summary>An exception thrown inside a frame, carrying the frame's number.</summary>
public sealed class FrameException(int frame, Exception inner)
    : Exception($"Frame {frame}: {inner.GetType().Name}: {inner.Message}", inner)
{
    public int Frame { get; } = frame;
}
