using Raylib_cs;
using Zulos.Engine.Storage;
using static Raylib_cs.Raylib;

namespace Zulos.Platform.Raylib;

/// <summary>Writes a read-back screen image as a PNG file at exactly the given path, all or nothing.</summary>
internal static class ScreenshotFile
{
    /// <summary>Ends the frame being drawn, writing what it shows to the file first.</summary>
    public static void EndDrawingInto(string path)
    {
        // Read the back buffer before it is swapped away; the batch must reach it first.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        EndDrawing();
        try
        {
            Write(image, path);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    public static unsafe void Write(Image image, string path)
    {
        if (image.Width <= 0 || image.Height <= 0 || image.Data == null)
        {
            throw new IOException($"The screen could not be read back for the screenshot '{path}'.");
        }

        // Encoded in memory rather than by raylib's own file export so the write can be atomic.
        byte[] png;
        var size = 0;
        fixed (byte* extension = ".png\0"u8)
        {
            var data = ExportImageToMemory(image, (sbyte*)extension, &size);
            if (data == null || size <= 0)
            {
                throw new IOException($"The screenshot '{path}' could not be encoded as PNG.");
            }

            png = new ReadOnlySpan<byte>(data, size).ToArray();
            MemFree(data);
        }

        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            DataFolder.WriteAtomic(full, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new IOException($"The screenshot could not be written to '{path}': {e.Message}", e);
        }
    }
}
