using System.Runtime.InteropServices;

namespace Zulos.Engine.Storage;

/// <summary>
/// Flushes a folder's own entries to disk, so that a file just moved into it stays moved after a power cut.
/// .NET opens no folder as a file, so this asks the C library; elsewhere than on Linux and macOS it does nothing.
/// </summary>
public static class FolderFlush
{
    /// <summary>True when the folder's entries have reached the disk (or the system has no such step).</summary>
    public static bool Flush(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return true;
        }

        try
        {
            int fd = Open(folder, 0);
            if (fd < 0)
            {
                return false;
            }

            bool flushed = Fsync(fd) == 0;
            _ = Close(fd);
            return flushed;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Close(int fd);
}
