using System.Runtime.InteropServices;

namespace Zulos.Platform.Raylib;

/// <summary>
/// The few OpenGL calls raylib does not offer: writing one smaller copy (a mipmap level) of part of a texture,
/// so that adding a picture to an atlas page does not remake the smaller copies of the whole page. Found in the
/// system's OpenGL library; where it cannot be found, <see cref="Available"/> is false and the page is remade.
/// </summary>
internal static unsafe class GlTextures
{
    public const int MaxLevel = 3;

    private const uint Texture2D = 0x0DE1;
    private const uint Rgba = 0x1908;
    private const int Rgba8 = 0x8058;
    private const uint UnsignedByte = 0x1401;
    private const uint TextureMaxLevel = 0x813D;

    private static readonly delegate* unmanaged<uint, uint, void> bindTexture;
    private static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texImage2D;
    private static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage2D;
    private static readonly delegate* unmanaged<uint, uint, int, void> texParameteri;
    private static readonly delegate* unmanaged<int, uint*, void> genTextures;

    static GlTextures()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (!NativeLibrary.TryLoad(name, out var library))
            {
                continue;
            }

            if (NativeLibrary.TryGetExport(library, "glBindTexture", out var bind) &&
                NativeLibrary.TryGetExport(library, "glTexImage2D", out var image) &&
                NativeLibrary.TryGetExport(library, "glTexSubImage2D", out var sub) &&
                NativeLibrary.TryGetExport(library, "glTexParameteri", out var parameter) &&
                NativeLibrary.TryGetExport(library, "glGenTextures", out var gen))
            {
                genTextures = (delegate* unmanaged<int, uint*, void>)gen;
                bindTexture = (delegate* unmanaged<uint, uint, void>)bind;
                texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)image;
                texSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)sub;
                texParameteri = (delegate* unmanaged<uint, uint, int, void>)parameter;
                Available = true;
                return;
            }
        }
    }

    public static bool Available { get; }

    /// <summary>
    /// A new square texture with its smaller copies down to <see cref="MaxLevel"/> and no others, its pixels left
    /// unset: every place on a page is written whole before anything draws from it.
    /// </summary>
    public static uint Create(int size)
    {
        uint id;
        genTextures(1, &id);
        bindTexture(Texture2D, id);
        for (var level = 0; level <= MaxLevel; level++)
        {
            texImage2D(Texture2D, level, Rgba8, size >> level, size >> level, 0, Rgba, UnsignedByte, null);
        }

        texParameteri(Texture2D, TextureMaxLevel, MaxLevel);
        bindTexture(Texture2D, 0);
        return id;
    }

    /// <summary>Writes RGBA pixels into a rectangle of one level of a texture.</summary>
    public static void Write(uint texture, int level, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        fixed (byte* p = rgba)
        {
            bindTexture(Texture2D, texture);
            texSubImage2D(Texture2D, level, x, y, width, height, Rgba, UnsignedByte, p);
            bindTexture(Texture2D, 0);
        }
    }
}
