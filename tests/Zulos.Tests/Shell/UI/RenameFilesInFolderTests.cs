/*
 * Checks a developer tool that renames sprite files on disk, moving the "_shirt" marker from the
 * end of the name to before the side. The constructor makes a temporary root with a working folder
 * and a second folder that must stay untouched, and Dispose deletes the root. The tool works
 * beside the frames, so the tests poll the log for an expected line before they look at the disk.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.Shell.UI;

namespace Zulos.Tests.Shell.UI;

public sealed class RenameFilesInFolderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for every test, so each one gets its own folder and tests
    /// cannot see one another's files.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "zulos-rename-" + Guid.NewGuid().ToString("N"));
    private readonly string folder;
    private readonly string outside;

    public RenameFilesInFolderTests()
    {
        folder = Path.Combine(root, "Shirts");
        outside = Path.Combine(root, "Elsewhere");
        Directory.CreateDirectory(folder);
        Directory.CreateDirectory(outside);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    private void Files(string where, params string[] names)
    {
        foreach (var n in names)
        {
            // The content is the file's first name, so after a rename it still tells which file
            // this was.
            File.WriteAllText(Path.Combine(where, n), n);
        }
    }

    private static string[] Names(string where) => Directory.GetFiles(where).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    private HeadlessGame Tool(bool developer)
    {
        var game = UiScene.Start(_ => new GameObject("Renamer").AddComponent<RenameFilesInFolder>(r => r.path = folder), developer: developer);
        game.Step();
        return game;
    }

    private static void AwaitRun(HeadlessGame game, string line) => AwaitLog(game, l => l == line);

    /// <summary>The disk work runs beside the frames, so frames are run with a little real time between them.</summary>
    private static void AwaitLog(HeadlessGame game, Func<string, bool> line)
    {
        // 15000 rounds of at least 2 ms allow some 30 seconds before giving up; the assert below
        // then fails with the log's contents.
        for (var i = 0; i < 15000 && !game.LogLines.Any(line); i++)
        {
            Thread.Sleep(2);
            game.Step();
        }

        Assert.Contains(game.LogLines, l => line(l));
    }

    [Fact]
    public void In_developer_mode_both_passes_move_the_shirt_marker_behind_the_side_and_log_each_rename()
    {
        Files(folder, "hoodie_right_1_shirt.png", "tee_right_2_shirt.png", "tee_right_2_shirt.png.meta", "cap_left_1.png", "_right_1_shirt.png");
        using var game = Tool(developer: true);
        // The folder is read right after this line appears, so the test relies on it being the
        // last rename of the run.
        AwaitRun(game, "[info] Renamed 'tee_right_2_shirt.png.meta' to 'tee_shirt_right_2.png.meta'");

        Assert.Equal(
            ["_shirt_right_1.png", "cap_left_1.png", "hoodie_shirt_right_1.png", "tee_shirt_right_2.png", "tee_shirt_right_2.png.meta"],
            Names(folder));
        Assert.Contains("[info] Renamed 'hoodie_right_1_shirt.png' to 'hoodie_shirt_right_1.png'", game.LogLines);
        Assert.Equal("hoodie_right_1_shirt.png", File.ReadAllText(Path.Combine(folder, "hoodie_shirt_right_1.png")));
    }

    [Fact]
    public void Space_runs_it_again_and_a_name_already_taken_is_left_alone_with_a_warning()
    {
        using var game = Tool(developer: true);

        // The start's own pass over the empty folder ends first, so only the pass of Space sees the files.
        var tool = game.Live("Renamer").GetComponent<RenameFilesInFolder>()!;
        for (var i = 0; i < 15000 && tool.IsRunning; i++)
        {
            Thread.Sleep(2);
            game.Step();
        }

        Assert.False(tool.IsRunning);
        Files(folder, "vest_right_1_shirt.png", "vest_shirt_right_1.png");
        Files(outside, "coat_right_1_shirt.png");

        // The key is only registered here; the tool sees it during the next step.
        game.KeyDown(Key.Space);
        game.Step();
        AwaitLog(game, l => l.StartsWith("[warning] Could not rename 'vest_right_1_shirt.png'", StringComparison.Ordinal));
        Assert.Equal(["vest_right_1_shirt.png", "vest_shirt_right_1.png"], Names(folder));
        // The content shows that the existing file was not overwritten.
        Assert.Equal("vest_shirt_right_1.png", File.ReadAllText(Path.Combine(folder, "vest_shirt_right_1.png")));
        Assert.Equal(["coat_right_1_shirt.png"], Names(outside));
    }

    [Fact]
    public void Names_that_look_like_paths_stay_names_inside_the_folder()
    {
        Files(folder, "..right_1_shirt.png", ".._right_1_shirt", "a..b_right_1_shirt");
        using var game = Tool(developer: true);
        AwaitRun(game, "[info] Renamed 'a..b_right_1_shirt' to 'a..b_shirt_right_1'");

        Assert.Contains("[info] Renamed '.._right_1_shirt' to '.._shirt_right_1'", game.LogLines);
        // "..right_1_shirt.png" has no underscore before the side, so it does not match and stays.
        // In the other two the dots are ordinary characters of the name.
        Assert.Equal([".._shirt_right_1", "..right_1_shirt.png", "a..b_shirt_right_1"], Names(folder));
        Assert.Empty(Names(outside));
        // Listing the root as well shows that no file was moved up out of the folder.
        Assert.Equal(["Elsewhere", "Shirts"], Directory.GetFileSystemEntries(root).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Outside_developer_mode_the_tool_removes_itself_and_touches_nothing()
    {
        Files(folder, "hoodie_right_1_shirt.png");
        using var game = Tool(developer: false);
        game.KeyDown(Key.Space);
        game.RunFrames(30);

        Assert.Equal(["hoodie_right_1_shirt.png"], Names(folder));
        // Only the component is gone; its object is still alive.
        Assert.Null(game.Live("Renamer").GetComponent<RenameFilesInFolder>());
        Assert.Contains(game.LogLines, l => l.StartsWith("[warning] 'Renamer' renames files and runs only in developer mode", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_folder_is_named_in_the_log()
    {
        // Only the inner folder is deleted, since Dispose still needs the root.
        Directory.Delete(folder);
        using var game = Tool(developer: true);
        AwaitRun(game, $"[warning] Cannot rename sprites in '{folder}': the folder does not exist.");
    }
}
