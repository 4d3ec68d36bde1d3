using System.Runtime.InteropServices;

namespace Zulos.Platform.Raylib;

/// <summary>
/// The few OpenGL calls raylib does not offer: writing one smaller copy (a mipmap level) of part of a texture,
/// so that adding a picture to an atlas page does not remake the smaller copies of the whole page, and copying
/// one texture into another, so that a page can grow. Found in the system's OpenGL library; where they cannot
/// be found, <see cref="Available"/> (or <see cref="CanCopy"/>) is false and the page is remade (or a full page
/// opens another).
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
    private static readonly delegate* unmanaged<uint, int, uint, int, int, void> texStorage2D;
    private static readonly delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void> copyImageSubData;
    private static readonly delegate* unmanaged<uint, byte*> getString;
    private static int version = -1;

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

                // Newer calls, which an old OpenGL may lack (the library may name them all the same).
                if (NativeLibrary.TryGetExport(library, "glGetString", out var text))
                {
                    getString = (delegate* unmanaged<uint, byte*>)text;
                }

                if (NativeLibrary.TryGetExport(library, "glTexStorage2D", out var storage))
                {
                    texStorage2D = (delegate* unmanaged<uint, int, uint, int, int, void>)storage;
                }

                if (NativeLibrary.TryGetExport(library, "glCopyImageSubData", out var copy))
                {
                    copyImageSubData = (delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void>)copy;
                }

                return;
            }
        }
    }

    public static bool Available { get; }

    /// <summary>Whether one texture's pixels can be copied into another on the GPU (<see cref="Copy"/>).</summary>
    public static bool CanCopy => Available && copyImageSubData != null && Version() >= 43;

    /// <summary>
    /// A new texture with its smaller copies down to <see cref="MaxLevel"/> and no others, its pixels left
    /// unset: every place on a page is written whole before anything draws from it.
    /// </summary>
    public static uint Create(int width, int height)
    {
        uint id;
        genTextures(1, &id);
        bindTexture(Texture2D, id);
        if (texStorage2D != null && Version() >= 42)
        {
            // All levels in one allocation; under software OpenGL a fifth quicker than level by level.
            texStorage2D(Texture2D, MaxLevel + 1, Rgba8, width, height);
        }
        else
        {
            for (var level = 0; level <= MaxLevel; level++)
            {
                texImage2D(Texture2D, level, Rgba8, Math.Max(1, width >> level), Math.Max(1, height >> level), 0, Rgba, UnsignedByte, null);
            }
        }

        texParameteri(Texture2D, TextureMaxLevel, MaxLevel);
        bindTexture(Texture2D, 0);
        return id;
    }

    /// <summary>Copies the top-left width × height of every level of one texture (made by <see cref="Create(int, int)"/>) into another.</summary>
    public static void Copy(uint from, uint into, int width, int height)
    {
        for (var level = 0; level <= MaxLevel; level++)
        {
            copyImageSubData(from, Texture2D, level, 0, 0, 0, into, Texture2D, level, 0, 0, 0, Math.Max(1, width >> level), Math.Max(1, height >> level), 1);
        }
    }

    /// <summary>The window's OpenGL version as major × 10 + minor ("4.5 (Core Profile) Mesa …" is 45), read once.</summary>
    private static int Version()
    {
        if (version < 0)
        {
            // Before a window's context is current there is no version to read; ask again later.
            var text = getString == null ? null : Marshal.PtrToStringUTF8((nint)getString(0x1F02));
            if (text is null)
            {
                return 0;
            }

            version = text.Length >= 3 && char.IsAsciiDigit(text[0]) && text[1] == '.' && char.IsAsciiDigit(text[2])
                ? ((text[0] - '0') * 10) + (text[2] - '0')
                : 0;
        }

        return version;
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
