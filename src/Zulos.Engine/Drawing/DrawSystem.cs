using Zulos.Engine.Core;

namespace Zulos.Engine.Drawing;

/// <summary>Collects the enabled renderers each frame and orders them into the frame's draw list.</summary>
public sealed class DrawSystem
{
    private readonly Game game;
    private readonly SlotList<Renderer> renderers = new(static r => r.DrawSlot, static (r, i) => r.DrawSlot = i);
    private readonly List<Camera> cameras = new();
    private readonly Comparison<Renderer> order = RendererOrder.Compare;
    private Renderer[] sorted = new Renderer[64];

    internal DrawSystem(Game game)
    {
        this.game = game;
    }

    /// <summary>The last frame's draw list.</summary>
    public DrawList List { get; } = new();

    /// <summary>The first enabled camera that films the screen rather than a texture.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (var i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].TargetTexture is null)
                {
                    return cameras[i];
                }
            }

            return null;
        }
    }

    internal void Register(Renderer r) => renderers.Add(r);

    internal void Unregister(Renderer r) => renderers.Remove(r);

    internal void AddCamera(Camera c) => cameras.Add(c);

    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    internal void Render()
    {
        renderers.Compact();
        List.Clear();
        var camera = MainCamera;
        List.ClearColor = camera?.BackgroundColor ?? Color.Black;
        var count = renderers.Count;
        if (sorted.Length < count)
        {
            sorted = new Renderer[Math.Max(count, sorted.Length * 2)];
        }

        for (var i = 0; i < count; i++)
        {
            sorted[i] = renderers[i]!;
        }

        sorted.AsSpan(0, count).Sort(order);

        // Textures first, so the frame can show what they filmed this frame.
        for (var c = 0; c < cameras.Count; c++)
        {
            var target = cameras[c].TargetTexture;
            if (target is not null)
            {
                List.Add(DrawCommand.ForTarget(target, cameras[c].BackgroundColor));
                DrawAll(cameras[c], count, worldOnly: true);
                List.Add(DrawCommand.EndOfTarget(target));
            }
        }

        if (camera is not null)
        {
            DrawAll(camera, count, worldOnly: false);
        }

        Array.Clear(sorted, 0, count);
    }

    private void DrawAll(Camera camera, int count, bool worldOnly)
    {
        for (var i = 0; i < count; i++)
        {
            var r = sorted[i];
            if (worldOnly && !r.DrawsInWorld)
            {
                continue;
            }

            try
            {
                r.Draw(List, camera);
            }
            catch (Exception e) when (e is not FrameException)
            {
                game.ReportException(e, r);
            }
        }
    }

    internal static class RendererOrder
    {
        public static int Compare(Renderer a, Renderer b)
        {
            var c = a.SortingLayer.CompareTo(b.SortingLayer);
            if (c != 0)
            {
                return c;
            }

            c = a.SortingOrder.CompareTo(b.SortingOrder);
            if (c != 0)
            {
                return c;
            }

            // Farther (larger z) first, so nearer objects draw on top.
            c = b.Transform.Position.Z.CompareTo(a.Transform.Position.Z);
            return c != 0 ? c : a.DrawSlot.CompareTo(b.DrawSlot);
        }
    }
}
