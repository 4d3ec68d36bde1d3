using System.Diagnostics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Engine.Assets;

/// <summary>
/// The game's pictures by address. Each address has a painter; a load completes at the start of a later frame
/// (never inside the call), painting at most a budget of pictures a frame so that a screen asking for hundreds
/// never stalls one. Painted pictures stay cached; a load of a cached one may complete at once when asked.
/// </summary>
public sealed class AssetStore
{
    public const int DefaultPaintsPerFrame = 8;
    public const double DefaultPaintMillisecondsPerFrame = 4.0;
    private const string PictureExtension = ".png";

    private readonly Game game;
    private readonly Dictionary<string, Func<Sprite>> painters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> painted = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> references = new(StringComparer.Ordinal);
    private readonly List<Request> pending = new();
    private readonly List<(AssetHandle<Sprite> Handle, Sprite? Sprite)> ready = new();
    private readonly Action<AssetHandle<Sprite>> release;

    internal AssetStore(Game game)
    {
        this.game = game;
        release = Release;
    }

    /// <summary>At most this many pictures are painted in one frame (at least one always is).</summary>
    public int MaxPaintsPerFrame { get; set; } = DefaultPaintsPerFrame;

    /// <summary>Painting stops for the frame once it has taken this long.</summary>
    public double MaxPaintMillisecondsPerFrame { get; set; } = DefaultPaintMillisecondsPerFrame;

    /// <summary>For tests: keeps every load pending until <see cref="CompleteNext"/> or <see cref="CompleteAll"/>.</summary>
    public bool HoldLoads { get; set; }

    public int PendingCount => pending.Count;

    /// <summary>How many pictures the last frame painted.</summary>
    public int PaintsLastFrame { get; private set; }

    /// <summary>The store of a game (<see cref="Game.Assets"/>).</summary>
    public static AssetStore For(Game game) => game.Assets;

    /// <summary>The name a picture at this address carries: its file name without ".png".</summary>
    public static string SpriteNameOf(string address)
    {
        var slash = address.LastIndexOf('/');
        var file = slash < 0 ? address : address[(slash + 1)..];
        return file.EndsWith(PictureExtension, StringComparison.Ordinal) ? file[..^PictureExtension.Length] : file;
    }

    /// <summary>Registers (or replaces) the painter of an address; a replaced picture is painted anew.</summary>
    public void Register(string address, Func<Sprite> painter)
    {
        ArgumentException.ThrowIfNullOrEmpty(address);
        ArgumentNullException.ThrowIfNull(painter);
        painters[address] = painter;
        painted.Remove(address);
    }

    public bool Exists(string address) => painters.ContainsKey(address);

    public bool IsPainted(string address) => painted.ContainsKey(address);

    /// <summary>Loads that have succeeded and are not released yet.</summary>
    public int ReferenceCount(string address) => references.GetValueOrDefault(address);

    /// <summary>
    /// Starts loading the picture at an address. It completes in a later frame; with
    /// <paramref name="immediateIfPainted"/> a picture already painted completes before the call returns.
    /// </summary>
    public AssetHandle<Sprite> LoadAsync(string address, bool immediateIfPainted = false)
    {
        ArgumentNullException.ThrowIfNull(address);
        var handle = new AssetHandle<Sprite>(address, release);
        if (immediateIfPainted && !HoldLoads && painted.TryGetValue(address, out var sprite))
        {
            Finish(handle, sprite);
            return handle;
        }

        pending.Add(new Request(handle, game.Time.FrameCount));
        return handle;
    }

    /// <summary>Moves the pending loads of an address ahead of the others, so that what shows first is painted first.</summary>
    public void PaintFirst(string address)
    {
        var moved = 0;
        for (var i = 0; i < pending.Count; i++)
        {
            if (string.Equals(pending[i].Handle.Address, address, StringComparison.Ordinal))
            {
                var request = pending[i];
                pending.RemoveAt(i);
                pending.Insert(moved++, request);
            }
        }
    }

    /// <summary>For tests: completes the oldest pending load of an address now; false when there is none.</summary>
    public bool CompleteNext(string address)
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var handle = pending[i].Handle;
            if (string.Equals(handle.Address, address, StringComparison.Ordinal))
            {
                pending.RemoveAt(i);
                Finish(handle, Resolve(address));
                return true;
            }
        }

        return false;
    }

    /// <summary>For tests: completes every pending load now, in the order they were asked for.</summary>
    public int CompleteAll()
    {
        var count = 0;
        while (pending.Count > 0)
        {
            var handle = pending[0].Handle;
            pending.RemoveAt(0);
            Finish(handle, Resolve(handle.Address));
            count++;
        }

        return count;
    }

    internal void Step()
    {
        PaintsLastFrame = 0;
        if (HoldLoads || pending.Count == 0)
        {
            return;
        }

        // First decide what completes this frame, then raise the completions, so that handlers may ask for more.
        var frame = game.Time.FrameCount;
        var start = Stopwatch.GetTimestamp();
        var kept = 0;
        for (var i = 0; i < pending.Count; i++)
        {
            var request = pending[i];
            var address = request.Handle.Address;
            if (request.Frame < frame && painted.TryGetValue(address, out var sprite))
            {
                ready.Add((request.Handle, sprite));
            }
            else if (request.Frame < frame && !painters.ContainsKey(address))
            {
                ready.Add((request.Handle, null));
            }
            else if (request.Frame < frame && HasPaintBudget(start))
            {
                PaintsLastFrame++;
                ready.Add((request.Handle, Resolve(address)));
            }
            else
            {
                pending[kept++] = request;
            }
        }

        pending.RemoveRange(kept, pending.Count - kept);
        for (var i = 0; i < ready.Count; i++)
        {
            Finish(ready[i].Handle, ready[i].Sprite);
        }

        ready.Clear();
    }

    private bool HasPaintBudget(long start) =>
        PaintsLastFrame == 0 ||
        (PaintsLastFrame < MaxPaintsPerFrame && Stopwatch.GetElapsedTime(start).TotalMilliseconds < MaxPaintMillisecondsPerFrame);

    /// <summary>The picture of an address, painted now if need be; null (with a log line) when there is none.</summary>
    private Sprite? Resolve(string address)
    {
        if (painted.TryGetValue(address, out var sprite))
        {
            return sprite;
        }

        if (!painters.TryGetValue(address, out var painter))
        {
            return null;
        }

        try
        {
            sprite = painter();
        }
        catch (Exception e)
        {
            game.Logger.Error($"Asset could not be painted: {address} ({e.GetType().Name}: {e.Message})");
            return null;
        }

        var expected = SpriteNameOf(address);
        if (!string.Equals(sprite.Name, expected, StringComparison.Ordinal))
        {
            game.Logger.Warning($"The picture at {address} is named '{sprite.Name}', not '{expected}'.");
        }

        painted[address] = sprite;
        return sprite;
    }

    private void Finish(AssetHandle<Sprite> handle, Sprite? sprite)
    {
        if (sprite is null)
        {
            var reason = painters.ContainsKey(handle.Address) ? "Asset could not be loaded" : "Asset not found";
            game.Logger.Error($"{reason}: {handle.Address}");
        }
        else if (!handle.IsReleased)
        {
            references[handle.Address] = references.GetValueOrDefault(handle.Address) + 1;
        }

        try
        {
            handle.Complete(sprite);
        }
        catch (Exception e) when (e is not FrameException)
        {
            game.ReportException(e, null);
        }
    }

    private void Release(AssetHandle<Sprite> handle)
    {
        if (handle.Succeeded && references.TryGetValue(handle.Address, out var count) && count > 0)
        {
            references[handle.Address] = count - 1;

            // The last load let go: the platform may give the picture's room back until it is drawn again.
            if (count == 1 && painted.TryGetValue(handle.Address, out var sprite))
            {
                sprite.Texture.ReleaseRoom();
            }
        }
    }

    private readonly record struct Request(AssetHandle<Sprite> Handle, int Frame);
}
