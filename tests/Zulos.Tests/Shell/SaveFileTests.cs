/*
 * Drives SaveFile against real files in a headless game's data folder: writing a save, reading one
 * back, and recovering from a write that was interrupted. The tests put hand-made texts at the
 * save path and the temporary path, call Write or RecoverInterruptedSave, then check which files
 * are left, what they hold and what the game logged. xUnit builds a new instance for each test
 * case, so each starts with its own game and SaveFile.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.Json;
using Zulos.Shell;

namespace Zulos.Tests.Shell;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the game's DataRoot is ready when the
    /// SaveFile is built on it.
    /// </summary>
    private readonly HeadlessGame game = new(new SceneList().Add(new SceneDefinition("Empty", _ => { })));
    private readonly SaveFile saveFile;

    public SaveFileTests()
    {
        saveFile = new SaveFile(game.DataRoot);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Keeps the first half of the text, which drops at least the closing brace, so the result is
    /// never a whole JSON object.
    /// </summary>
    private static string Cut(string text) => text[..(text.Length / 2)];

    private static string SaveWithMoney(int money) => JsonRecords.Serialize(new Save { money = money });

    [Fact]
    public void A_save_is_written_to_its_place_without_a_byte_order_mark_and_leaves_no_temporary_file()
    {
        Assert.Equal(Path.Combine(game.DataRoot, "SaveGame", "savegame.save"), saveFile.path);
        Assert.Equal(Path.Combine(game.DataRoot, "SaveGame", "temp.save"), saveFile.tempSavePath);
        // Nothing has been written yet: constructing the SaveFile must make the folder, and the
        // other tests write straight into it.
        Assert.True(Directory.Exists(saveFile.tempPath));

        Assert.True(saveFile.Write(SaveRecordsTests.FullSave()));

        Assert.Equal(SaveRecordsTests.FullSaveText, File.ReadAllText(saveFile.path));
        // ReadAllText silently drops a byte order mark, so only the raw first byte can show that
        // none was written.
        Assert.Equal((byte)'{', File.ReadAllBytes(saveFile.path)[0]);
        Assert.False(File.Exists(saveFile.tempSavePath));
        Assert.Equal(1234, SaveFile.Read(saveFile.path, out _)!.money);
    }

    /// <summary>
    /// A null text means no file is made at all. The last row, cut off inside a list, has an empty
    /// reason that any message contains, so there only the non-empty check counts.
    /// </summary>
    [Theory]
    [InlineData(null, "does not exist")]
    [InlineData("", "empty")]
    [InlineData("null", "JSON object")]
    [InlineData("[]", "JSON object")]
    [InlineData("{ \"money\": \"many\" }", "money")]
    [InlineData("{ \"money\": 5, \"tamagos\": [ { \"tamagoID\": 1", "")]
    public void A_file_that_is_not_one_whole_save_record_is_not_read_and_says_why(string? text, string reason)
    {
        if (text is not null)
        {
            File.WriteAllText(saveFile.path, text);
        }

        Assert.Null(SaveFile.Read(saveFile.path, out string problem));
        Assert.Contains(reason, problem, StringComparison.Ordinal);
        Assert.NotEqual("", problem);
    }

    [Fact]
    public void A_whole_temporary_file_replaces_the_save_file_at_the_next_start()
    {
        // The two amounts tell the files apart: reading 2 afterwards proves that the temporary
        // file won.
        File.WriteAllText(saveFile.path, SaveWithMoney(1));
        File.WriteAllText(saveFile.tempSavePath, SaveWithMoney(2));

        saveFile.RecoverInterruptedSave();

        Assert.Equal(2, SaveFile.Read(saveFile.path, out _)!.money);
        Assert.False(File.Exists(saveFile.tempSavePath));
        Assert.Contains(game.LogLines, l => l.StartsWith("[info] ", StringComparison.Ordinal) && l.Contains("replaced", StringComparison.Ordinal));

        // Also when there was no save file yet.
        File.Delete(saveFile.path);
        File.WriteAllText(saveFile.tempSavePath, SaveWithMoney(3));
        saveFile.RecoverInterruptedSave();
        Assert.Equal(3, SaveFile.Read(saveFile.path, out _)!.money);
    }

    [Fact]
    public void A_temporary_file_cut_short_is_moved_aside_and_the_save_file_stays_as_it_was()
    {
        string older = SaveWithMoney(1);
        File.WriteAllText(saveFile.path, older);
        File.WriteAllText(saveFile.tempSavePath, Cut(SaveWithMoney(2)));

        saveFile.RecoverInterruptedSave();

        Assert.Equal(older, File.ReadAllText(saveFile.path));
        Assert.False(File.Exists(saveFile.tempSavePath));
        // The cut text must survive unchanged under the added ending, so nothing is lost even
        // though it cannot be loaded.
        Assert.Equal(Cut(SaveWithMoney(2)), File.ReadAllText(saveFile.tempSavePath + ".damaged"));
        Assert.Contains(game.LogLines, l => l.StartsWith("[warning] ", StringComparison.Ordinal) && l.Contains(saveFile.tempSavePath, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_file_that_does_not_read_is_never_touched_by_the_recovery(bool wholeTemporary)
    {
        string damaged = Cut(SaveWithMoney(1));
        File.WriteAllText(saveFile.path, damaged);
        string temporary = wholeTemporary ? SaveWithMoney(2) : Cut(SaveWithMoney(2));
        File.WriteAllText(saveFile.tempSavePath, temporary);

        saveFile.RecoverInterruptedSave();

        Assert.Equal(damaged, File.ReadAllText(saveFile.path));
        // A whole temporary save is kept beside the damaged one: nothing the player did is thrown away.
        Assert.Equal(wholeTemporary, File.Exists(saveFile.tempSavePath));
        // Only a whole temporary save must stay where it is, with an error naming the damaged
        // file; a cut one just has to be gone from the temporary path.
        if (wholeTemporary)
        {
            Assert.Equal(temporary, File.ReadAllText(saveFile.tempSavePath));
            Assert.Contains(game.LogLines, l => l.StartsWith("[error] ", StringComparison.Ordinal) && l.Contains(saveFile.path, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_save_that_cannot_be_moved_in_place_keeps_the_last_save_and_its_whole_temporary_file()
    {
        // A folder where the save file should be makes the move fail, like a disk that refuses.
        string blocked = Path.Combine(game.DataRoot, "blocked");
        var blockedFile = new SaveFile(blocked);
        Directory.CreateDirectory(blockedFile.path);

        Assert.False(blockedFile.Write(new Save { money = 2 }));

        Assert.True(Directory.Exists(blockedFile.path));
        // The new save was fully written before the move failed, so its money is still readable
        // from the temporary path.
        Assert.Equal(2, SaveFile.Read(blockedFile.tempSavePath, out _)!.money);
        Assert.Contains(game.LogLines, l => l.StartsWith("[error] ", StringComparison.Ordinal) && l.Contains("kept for the next start", StringComparison.Ordinal));
    }
}
