using System.Diagnostics;

namespace Zulos.Tests.Shell.Saving;

/// <summary>
/// Makes a folder refuse every change for the test's length. As root (CI) permission bits do not stop writes, so the
/// folder is made immutable; otherwise its write bits are taken away.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
internal sealed class ReadOnlyFolder : IDisposable
{
    private readonly string folder;
    private readonly UnixFileMode mode;

    public ReadOnlyFolder(string folder)
    {
        this.folder = folder;
        Directory.CreateDirectory(folder);
        mode = File.GetUnixFileMode(folder);
        if (Environment.IsPrivilegedProcess)
        {
            Chattr("+i");
        }
        else
        {
            File.SetUnixFileMode(folder, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        }
    }

    public void Dispose()
    {
        if (Environment.IsPrivilegedProcess)
        {
            Chattr("-i");
        }
        else
        {
            File.SetUnixFileMode(folder, mode);
        }
    }

    private void Chattr(string flag)
    {
        using var process = Process.Start(new ProcessStartInfo("chattr", [flag, folder]) { RedirectStandardError = true })!;
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"chattr {flag} {folder}: {process.StandardError.ReadToEnd()}");
    }
}
