using Zulos.Engine.Core;

namespace Zulos.Engine.Drawing;

/// <summary>
/// Collects the enabled renderers each frame and orders them into the frame's draw list. Each camera draws only
/// the renderers whose bounds meet its view, and a camera that films into a texture films only while something
/// drawn this frame shows that texture.
/// </summary>
public sealed class DrawSystem
{
    private readonly Game game;
    private readonly SlotList<Renderer> renderers = new(static r => r.DrawSlot, static (r, i) => r.DrawSlot = i);
    private readonly List<Camera> cameras = new();
    private readonly List<Texture> shown = new();
    private readonly List<DrawList> films = new();
    private DrawOrder.Entry[] order = new DrawOrder.Entry[64];
    private int orderCount;
    private int orderedVersion = -1;
    private int rendererVersion;

    internal DrawSystem(Game game)
    {
        this.game = game;
    }

    /// <summary>The last frame's draw list.</summary>
    public DrawList List { get; } = new();

    /// <summary>How many renderers the last frame left out because no camera that drew saw them.</summary>
    public int CulledLastFrame { get; private set; }

    /// <summary>Whether the last frame kept the order of the frame before without sorting (nothing had moved in it).</summary>
    public bool ReusedOrderLastFrame { get; private set; }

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

    internal void Register(Renderer r)
    {
        renderers.Add(r);
        rendererVersion++;
    }

    internal void Unregister(Renderer r)
    {
        renderers.Remove(r);
        rendererVersion++;
    }

    /// <summary>For tests: the enabled renderers in the order they came.</summary>
    internal IEnumerable<Renderer> Renderers()
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is { } r)
            {
                yield return r;
            }
        }
    }

    internal void AddCamera(Camera c) => cameras.Add(c);

    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    internal void Render()
    {
        renderers.Compact();
        List.Clear();
        CulledLastFrame = 0;
        var camera = MainCamera;
        List.ClearColor = camera?.BackgroundColor ?? Color.Black;
        Order();
        if (camera is not null)
        {
            DrawAll(camera, List, worldOnly: false, screenOnly: camera.ScreenOnly);
        }

        FilmShownTargets();
    }

    /// <summary>
    /// Films each texture that the screen (or a texture filmed for it) shows, and puts the films before the
    /// screen's commands, a texture shown inside another film before that film.
    /// </summary>
    private void FilmShownTargets()
    {
        shown.Clear();
        CollectShown(List);
        var filmed = 0;
        for (var s = 0; s < shown.Count; s++)
        {
            var target = shown[s];
            DrawList? film = null;
            var clear = Color.Black;
            for (var c = 0; c < cameras.Count; c++)
            {
                var camera = cameras[c];
                if (camera.TargetTexture != target)
                {
                    continue;
                }

                // Every camera of one texture films into the one film: the texture is switched to once.
                var first = film is null;
                if (film is null)
                {
                    if (films.Count == filmed)
                    {
                        films.Add(new DrawList());
                    }

                    film = films[filmed++];
                    film.Clear();
                    clear = camera.BackgroundColor;
                    film.Add(DrawCommand.ForTarget(target, clear));
                }

                var part = camera.FilmsPart || !first;
                if (part)
                {
                    var origin = camera.PixelOrigin;
                    film.Add(DrawCommand.ForClip(origin.X, origin.Y, camera.PixelWidth, camera.PixelHeight));

                    // A part in the texture's own clear colour is clear already: filling it again costs a whole part of pixels.
                    if (!camera.FilmsPart || camera.BackgroundColor != clear)
                    {
                        film.Add(DrawCommand.ForShape(ShapeKind.Rectangle, origin.X, origin.Y, camera.PixelWidth, camera.PixelHeight, camera.BackgroundColor));
                    }
                }

                DrawAll(camera, film, worldOnly: true, screenOnly: false);
                if (part)
                {
                    film.Add(DrawCommand.EndClip());
                }
            }

            if (film is not null)
            {
                film.Add(DrawCommand.EndOfTarget(target));
                CollectShown(film);
            }
        }

        // The last filmed is shown by an earlier one (or the screen), so it goes first.
        for (var i = 0; i < filmed; i++)
        {
            List.InsertAtStart(films[i]);
            films[i].Clear();
        }
    }

    private void CollectShown(DrawList list)
    {
        var targets = list.ShownTargets;
        for (var i = 0; i < targets.Count; i++)
        {
            if (!shown.Contains(targets[i]))
            {
                shown.Add(targets[i]);
            }
        }
    }

    /// <summary>Orders the renderers by their keys, reusing the last order when it still holds.</summary>
    private void Order()
    {
        var count = renderers.Count;
        if (order.Length < count)
        {
            Array.Resize(ref order, Math.Max(count, order.Length * 2));
        }

        if (orderedVersion != rendererVersion || orderCount != count)
        {
            for (var i = 0; i < count; i++)
            {
                order[i] = DrawOrder.KeyOf(renderers[i]!, i);
            }

            orderCount = count;
            orderedVersion = rendererVersion;
            ReusedOrderLastFrame = false;
            order.AsSpan(0, count).Sort();
            return;
        }

        var sorted = true;
        for (var i = 0; i < count; i++)
        {
            var slot = order[i].Slot;
            order[i] = DrawOrder.KeyOf(renderers[slot]!, slot);
            sorted = sorted && (i == 0 || order[i - 1].CompareTo(order[i]) < 0);
        }

        ReusedOrderLastFrame = sorted;
        if (!sorted)
        {
            DrawOrder.Sort(order.AsSpan(0, count));
        }
    }

    private void DrawAll(Camera camera, DrawList into, bool worldOnly, bool screenOnly)
    {
        var view = camera.ViewBounds;
        for (var i = 0; i < orderCount; i++)
        {
            var r = renderers[order[i].Slot]!;
            if ((worldOnly && !r.DrawsInWorld) || (screenOnly && r.DrawsInWorld && r.SortingLayer < UI.Canvas.OverlayLayer))
            {
                continue;
            }

            try
            {
                if (r.TryGetWorldBounds(out var bounds) && !view.Overlaps(bounds))
                {
                    CulledLastFrame++;
                    continue;
                }

                r.Draw(into, camera);
            }
            catch (Exception e) when (e is not FrameException)
            {
                game.ReportException(e, r);
            }
        }
    }
}
