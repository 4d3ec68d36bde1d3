namespace Zulos.Engine.Drawing;

/// <summary>
/// A picture in memory (RGBA, 8 bits a channel, straight alpha, top row first), painted once and uploaded by the
/// platform the first time it is drawn and again after <see cref="MarkChanged"/>. A render target has no pixels:
/// a camera films into it.
/// </summary>
public sealed class Texture
{
    private static int nextId;

    public Texture(string name, int width, int height, byte[]? rgba)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        }

        if (rgba is not null && rgba.Length != width * height * 4)
        {
            throw new ArgumentException("The pixel buffer does not match the size.", nameof(rgba));
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
        Id = Interlocked.Increment(ref nextId);
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels; null for a render target.</summary>
    public byte[]? Pixels { get; }

    public bool IsRenderTarget => Pixels is null;

    /// <summary>Unique for the process, so that platforms can key their uploaded copies by it.</summary>
    public int Id { get; }

    /// <summary>Grows each time the pixels change.</summary>
    public int Version { get; private set; }

    /// <summary>Creates a render target that a camera films into.</summary>
    public static Texture RenderTarget(string name, int width, int height) => new(name, width, height, null);

    public void MarkChanged() => Version++;

    /// <summary>Raised by <see cref="ReleaseRoom"/>, for the platform that holds a copy of the pixels.</summary>
    public event Action<Texture>? RoomReleased;

    /// <summary>
    /// Tells the platform that nothing needs the picture for now, so its copy may give its room back; drawing
    /// it again uploads it again.
    /// </summary>
    public void ReleaseRoom() => RoomReleased?.Invoke(this);
}
