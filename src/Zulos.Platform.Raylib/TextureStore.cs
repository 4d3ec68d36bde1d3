using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zulos.Platform.Raylib;

/// <summary>The render textures that cameras film into, keyed by texture id, each made the first time it is needed.</summary>
internal sealed class TextureStore : IDisposable
{
    private readonly Dictionary<int, RenderTexture2D> targets = new();

    /// <summary>The render texture of a target, made (and cleared) the first time; call it outside any target.</summary>
    public RenderTexture2D Target(Engine.Drawing.Texture texture)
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
        foreach (var rt in targets.Values)
        {
            UnloadRenderTexture(rt);
        }

        targets.Clear();
    }
}
