using System.Runtime.InteropServices;

namespace Zulos.Platform.Raylib;

/// <summary>
/// Checks that the X display can be reached before raylib tries: when its window library fails to start,
/// raylib carries on into OpenGL set-up and crashes the process instead of reporting the failure.
/// </summary>
internal static class X11Display
{
    /// <summary>Opens and closes the display named by DISPLAY; false when that fails or X11 is not installed.</summary>
    public static unsafe bool CanOpen()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
        {
            return false;
        }

        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
                || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
            {
                return false;
            }

            var display = ((delegate* unmanaged<byte*, nint>)open)(null);
            if (display == 0)
            {
                return false;
            }

            _ = ((delegate* unmanaged<nint, int>)close)(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
