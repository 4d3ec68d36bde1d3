using Raylib_cs;
using Zulos.Engine.Drawing;
using static Raylib_cs.Raylib;

namespace Zulos.Platform.Raylib;

/// <summary>
/// The GPU copies of our textures, keyed by texture id: a picture is uploaded the first time it is drawn and
/// again when its version grows; a render target gets its render texture the first time a camera films into it.
/// Pictures go up premultiplied and mipmapped, so they stay smooth when drawn small and clean at their edges.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    private readonly Dictionary<int, Uploaded> pictures = new();
    private readonly Dictionary<int, RenderTexture2D> targets = new();
    private byte[] scratch = [];

    public Texture2D Picture(Texture texture)
    {
        if (texture.IsRenderTarget)
        {
            return Target(texture).Texture;
        }

        if (pictures.TryGetValue(texture.Id, out var up))
        {
            if (up.Version != texture.Version)
            {
                Upload(texture, up.Gpu);
                pictures[texture.Id] = up with { Version = texture.Version };
            }

            return up.Gpu;
        }

        var gpu = Upload(texture, null);
        pictures[texture.Id] = new Uploaded(gpu, texture.Version);
        return gpu;
    }

    /// <summary>The render texture of a target, made (and cleared) the first time; call it outside any target.</summary>
    public RenderTexture2D Target(Texture texture)
    {
        if (!targets.TryGetValue(texture.Id, out var rt))
        {
            rt = LoadRenderTexture(texture.Width, texture.Height);
            SetTextureFilter(rt.Texture, TextureFilter.Bilinear);

            // A new render texture holds whatever the memory held; until a camera films into it, show nothing.
            BeginTextureMode(rt);
            ClearBackground(Raylib_cs.Color.Blank);
            EndTextureMode();
            targets[texture.Id] = rt;
        }

        return rt;
    }

    public void Dispose()
    {
        foreach (var up in pictures.Values)
        {
            UnloadTexture(up.Gpu);
        }

        foreach (var rt in targets.Values)
        {
            UnloadRenderTexture(rt);
        }

        pictures.Clear();
        targets.Clear();
    }

    private unsafe Texture2D Upload(Texture texture, Texture2D? existing)
    {
        var source = texture.Pixels!;
        if (scratch.Length < source.Length)
        {
            scratch = new byte[source.Length];
        }

        Premultiply(source, scratch);
        fixed (byte* p = scratch)
        {
            Texture2D gpu;
            if (existing is { } known)
            {
                gpu = known;
                UpdateTexture(gpu, p);
            }
            else
            {
                var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                gpu = LoadTextureFromImage(image);
            }

            GenTextureMipmaps(ref gpu);
            SetTextureFilter(gpu, TextureFilter.Trilinear);
            SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }

    private static void Premultiply(byte[] straight, byte[] into)
    {
        for (var i = 0; i < straight.Length; i += 4)
        {
            var a = straight[i + 3];
            into[i] = (byte)(((straight[i] * a) + 127) / 255);
            into[i + 1] = (byte)(((straight[i + 1] * a) + 127) / 255);
            into[i + 2] = (byte)(((straight[i + 2] * a) + 127) / 255);
            into[i + 3] = a;
        }
    }

    private readonly record struct Uploaded(Texture2D Gpu, int Version);
}
