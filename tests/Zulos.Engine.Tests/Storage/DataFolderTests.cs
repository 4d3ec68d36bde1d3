/*
 * Checks how DataFolder picks its root folder, prepares it and reads, writes, copies, moves and
 * deletes files there. The choice of root is tested on plain strings, with the environment value
 * and the home folder passed in, while the other tests work on real files inside a TempFolder that
 * Dispose removes. WriteAtomic writes to a sibling file ending in .tmp and then moves it over the
 * target, so several tests also look for leftovers of that name.
 */
using System.Text;
using Zulos.Engine.Storage;

namespace Zulos.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Only an absolute data home counts. Null, empty and relative values all fall back to
    /// .local/share under the home folder.
    /// </summary>
    [Theory]
    [InlineData("/data/home", "/data/home/Zulos")]
    [InlineData("", "/home/pet/.local/share/Zulos")]
    [InlineData(null, "/home/pet/.local/share/Zulos")]
    [InlineData("relative/dir", "/home/pet/.local/share/Zulos")]
    public void DefaultRootFollowsTheDataHomeVariable(string? dataHome, string expected)
    {
        Assert.Equal(expected, DataFolder.DefaultRoot(dataHome, "/home/pet"));
    }

    [Theory]
    [InlineData("/home/pet", "/home/db", "/home/pet")]
    [InlineData("", "/home/db", "/home/db")]
    [InlineData(null, "/home/db", "/home/db")]
    [InlineData("pet", "/home/db", "/home/db")]
    [InlineData("pet", "", null)]
    [InlineData("", "relative", null)]
    public void AnEmptyOrRelativeHomeIsTakenFromTheUserDatabaseAndNeitherGivesNoFolder(string? home, string database, string? expected)
    {
        // The user database is passed as a function, and its answer matters only when the given
        // home is empty or relative. It must be absolute too: "pet" with "" gives null.
        string? found = DataFolder.HomeFolder(home, () => database);
        Assert.Equal(expected, found);
        // A null home must carry through, so that DefaultRoot also answers null and does not build
        // a path from nothing.
        Assert.Equal(expected is null ? null : Path.Combine(expected, ".local", "share", "Zulos"), DataFolder.DefaultRoot(null, found));
    }

    [Fact]
    public void TheUserDatabaseKnowsThisUsersHome()
    {
        string? before = Environment.GetEnvironmentVariable("HOME");
        Assert.True(Path.IsPathRooted(DataFolder.UserDatabaseHome()));
        // Looking up the user database must leave the HOME variable of this process as it was.
        Assert.Equal(before, Environment.GetEnvironmentVariable("HOME"));
    }

    [Theory]
    [InlineData("a file")]
    [InlineData("under a file")]
    [InlineData("a name too long")]
    public void AFolderThatCannotBeMadeIsRefusedWithItsReasonAndNothingInTheWayIsTouched(string fault)
    {
        string file = temp.File("in-the-way");
        File.WriteAllText(file, "kept");
        // The three faults are a file standing at the root itself, a file standing where a parent
        // folder should be, and a name of 300 characters, which is over the 255 that common file
        // systems allow.
        string root = fault switch
        {
            "a file" => file,
            "under a file" => Path.Combine(file, "Zulos"),
            _ => Path.Combine(temp.Path, new string('z', 300)),
        };

        // Failure comes back as false with a reason to show, not as an exception, and the file in
        // the way keeps its content.
        Assert.False(DataFolder.TryPrepare(root, out string problem));
        Assert.NotEqual("", problem);
        Assert.Equal("kept", File.ReadAllText(file));
        // The parent folder "fine" does not exist yet either, so success here needs the whole path
        // to be created.
        Assert.True(DataFolder.TryPrepare(Path.Combine(temp.Path, "fine", "Zulos"), out _));
    }

    [Fact]
    public void CreatesItsFolderAndRoundTripsTextAndBytes()
    {
        var data = new DataFolder(Path.Combine(temp.Path, "Zulos"));
        string folder = data.Root + "/SaveGame";
        data.CreateDirectory(folder);
        string save = folder + "/savegame.save";

        data.WriteText(save, "{ \"name\": \"Ação ñ è\" }");
        data.WriteBytes(folder + "/shot.png", [1, 2, 3]);

        Assert.True(data.DirectoryExists(folder));
        Assert.True(data.Exists(save));
        Assert.Equal("{ \"name\": \"Ação ñ è\" }", data.ReadText(save));
        // UTF-8 without a byte-order mark, as other tools expect.
        Assert.Equal((byte)'{', File.ReadAllBytes(save)[0]);
        Assert.Equal([1, 2, 3], data.ReadBytes(folder + "/shot.png"));
        // The full listing also proves that neither write left its .tmp file behind. Sorting makes
        // the check independent of the order in which the file system lists names.
        Assert.Equal(["savegame.save", "shot.png"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void CopyAndMoveReplaceOnlyWhenAskedTo()
    {
        var data = new DataFolder(temp.Path);
        string temporary = temp.File("temp.save");
        string save = temp.File("savegame.save");
        data.WriteText(temporary, "new");
        data.WriteText(save, "old");

        // Both refusals must leave the two files alone: the target still reads "old" below, and
        // the source is still there for the copy that follows.
        Assert.Throws<IOException>(() => data.Copy(temporary, save, overwrite: false));
        Assert.Throws<IOException>(() => data.Move(temporary, save, overwrite: false));
        Assert.Equal("old", data.ReadText(save));

        data.Copy(temporary, save, overwrite: true);
        Assert.Equal("new", data.ReadText(save));
        Assert.True(data.Exists(temporary));
        Assert.False(data.Exists(save + ".tmp"));

        data.WriteText(temporary, "newer");
        data.Move(temporary, save, overwrite: true);
        Assert.Equal("newer", data.ReadText(save));
        Assert.False(data.Exists(temporary));
    }

    [Fact]
    public void DeleteOfAMissingFileIsNoError()
    {
        var data = new DataFolder(temp.Path);
        data.WriteText(temp.File("a.txt"), "a");

        data.Delete(temp.File("a.txt"));
        // The file is already gone at this second call, which must pass without an exception.
        data.Delete(temp.File("a.txt"));

        Assert.False(data.Exists(temp.File("a.txt")));
    }

    [Fact]
    public void WriteInterruptedBeforeTheMoveLeavesTheOldFileWhole()
    {
        string save = temp.File("savegame.save");
        DataFolder.WriteAtomic(save, "old content");

        // The callback runs once the temporary file is written and before it is moved, so throwing
        // there imitates a crash at the worst moment. The exception reaches the caller and the
        // target is not yet touched.
        Assert.Throws<InvalidOperationException>(() =>
            DataFolder.WriteAtomic(save, Encoding.UTF8.GetBytes("new content"), () => throw new InvalidOperationException("crash")));

        Assert.Equal("old content", File.ReadAllText(save));
        // The next write simply replaces the leftover temporary file.
        DataFolder.WriteAtomic(save, "new content");
        Assert.Equal("new content", File.ReadAllText(save));
        Assert.False(File.Exists(save + ".tmp"));
    }
}
