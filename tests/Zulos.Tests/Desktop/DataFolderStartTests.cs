/*
 * Starts the program as a separate run with a data folder that cannot be created, and checks that
 * it ends with status 1 and a single line naming that folder. Each case works inside its own
 * temporary folder, made in the constructor and deleted in Dispose.
 */
using Zulos.Tests.Shell.Saving;

namespace Zulos.Tests.Desktop;

public sealed class DataFolderStartTests : IDisposable
{
    private readonly string temp = Path.Combine(Path.GetTempPath(), "zulos-start-" + Guid.NewGuid().ToString("N"));

    public DataFolderStartTests() => Directory.CreateDirectory(temp);

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [Theory]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    [InlineData("a file")]
    [InlineData("a path under a file")]
    [InlineData("a name too long")]
    [InlineData("an unwritable XDG_DATA_HOME")]
    public void A_data_folder_that_cannot_be_made_stops_the_program_with_one_line_and_status_one(string fault)
    {
        var file = Path.Combine(temp, "in-the-way");
        File.WriteAllText(file, "kept");
        var dataHome = Path.Combine(temp, "data-home");
        // A short headless run, so the program would end by itself if it did accept the folder.
        string[] args = ["--headless", "--seconds", "0.1"];
        string expectedFolder;
        ReadOnlyFolder? readOnly = null;
        switch (fault)
        {
            case "a file":
                expectedFolder = file;
                args = [.. args, "--data-dir", file];
                break;
            case "a path under a file":
                expectedFolder = Path.Combine(file, "Zulos");
                args = [.. args, "--data-dir", expectedFolder];
                break;
            case "a name too long":
                // 300 characters, beyond the 255 that common file systems allow for one name.
                expectedFolder = Path.Combine(temp, new string('z', 300));
                args = [.. args, "--data-dir", expectedFolder];
                break;
            default:
                // No --data-dir is passed here, so the program has to derive the folder from
                // XDG_DATA_HOME.
                expectedFolder = Path.Combine(dataHome, "Zulos");
                readOnly = new ReadOnlyFolder(dataHome);
                break;
        }

        try
        {
            var (status, _, error) = ProgramRun.Run(args, new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome });
            Assert.Equal(1, status);
            var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith($"zulos: cannot use the data folder {expectedFolder}: ", line, StringComparison.Ordinal);
        }
        finally
        {
            // Runs before the class's Dispose, which has to delete this folder with the rest.
            readOnly?.Dispose();
        }

        Assert.Equal("kept", File.ReadAllText(file));
        // XDG_DATA_HOME is set in every case, so this also shows that a refused --data-dir does
        // not fall back to the default folder.
        Assert.False(Directory.Exists(Path.Combine(dataHome, "Zulos")));
    }
}
