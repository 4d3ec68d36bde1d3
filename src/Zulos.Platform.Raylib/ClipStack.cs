using static Raylib_cs.Raylib;

namespace Zulos.Platform.Raylib;

/// <summary>Nested clips in window pixels: each one is cut to the one around it, and popping restores that one.</summary>
internal sealed class ClipStack
{
    private (int X, int Y, int W, int H)[] stack = new (int, int, int, int)[16];
    private int count;
    private int floor;

    public int Depth => count;

    /// <summary>Starts afresh with the whole drawing area as the outermost clip.</summary>
    public void Reset(int x, int y, int w, int h)
    {
        count = 0;
        floor = 0;
        PushRoot(x, y, w, h);
    }

    /// <summary>An outermost clip above the current ones (a render target's whole area), not cut by them.</summary>
    public void PushRoot(int x, int y, int w, int h)
    {
        if (count == stack.Length)
        {
            Array.Resize(ref stack, count * 2);
        }

        stack[count++] = (x, y, w, h);
        Apply();
    }

    public void Push(float x, float y, float w, float h)
    {
        int left = (int)MathF.Floor(x), top = (int)MathF.Floor(y), right = (int)MathF.Ceiling(x + w), bottom = (int)MathF.Ceiling(y + h);
        if (count > 0)
        {
            var o = stack[count - 1];
            left = Math.Max(left, o.X);
            top = Math.Max(top, o.Y);
            right = Math.Min(right, o.X + o.W);
            bottom = Math.Min(bottom, o.Y + o.H);
        }

        if (count == stack.Length)
        {
            Array.Resize(ref stack, count * 2);
        }

        stack[count++] = (left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
        Apply();
    }

    /// <summary>Ends the innermost clip; the outermost one stays, so an extra pop does no harm.</summary>
    public void Pop()
    {
        if (count > floor + 1)
        {
            count--;
            Apply();
        }
    }

    /// <summary>Drops back to a depth saved earlier (clips left open inside a render target).</summary>
    public void PopTo(int depth)
    {
        count = Math.Clamp(depth, 0, count);
        floor = 0;
    }

    /// <summary>Pops from here on stop at the current innermost clip (a render target's root).</summary>
    public void HoldFloor() => floor = count - 1;

    public void Apply()
    {
        if (count > 0)
        {
            var c = stack[count - 1];
            BeginScissorMode(c.X, c.Y, c.W, c.H);
        }
    }
}
