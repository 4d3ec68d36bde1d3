/*
 * Puts a fault on the disk or in a file, starts a headless game on it and checks what the player
 * sees, what is logged and what is left on disk. When the load fails, RunPastLoad catches the
 * reason and AssertLoadFailedAndNothingSaved checks that it names the path and that no save
 * follows. The other tests cover faults the game gets past: a broken temporary file, a failing
 * autosave and needs that are not finite. Most theories pick their fault by the opening words of
 * the inline string, so those words have to match the StartsWith checks.
 */
using System.Text;
using Zulos.Characters;
using Zulos.Engine.Hosting;
using Zulos.Engine.Json;
using Zulos.Scenes;
using Zulos.Shell;
using Zulos.Shell.Localisation;
using static Zulos.Tests.Shell.Saving.SaveRun;

namespace Zulos.Tests.Shell.Saving;

/// <summary>Faults of the disk and of the files: none leaves an exception, a hang or a save overwritten with less.</summary>
public sealed class SaveFaultTests : IDisposable
{
    private readonly SaveRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The money serves as a tag that tells which save was loaded or kept.
    /// </summary>
    private static string SaveText(int money) => JsonRecords.Serialize(new Zulos.Shell.Save { money = money, isSaveUpdatedToRooms = true });

    /// <summary>Runs past the load and a few autosave periods, noting whether the load failed and why.</summary>
    private static string? RunPastLoad(HeadlessGame game)
    {
        string? failure = null;
        // Attached before time runs on, because the failure is raised once the load delay has
        // passed.
        Saves.onGameLoadFailed += (_, reason) => failure = reason;
        game.RunFor(SaveHandler.LOAD_DELAY + 0.1);
        // Three autosave periods give a save that should not happen time to appear.
        game.RunFor(3 * SaveHandler.TIME_BETWEEN_SAVES);
        return failure;
    }

    /// <summary>
    /// The names argument is the path at fault, which must be in both the reason given to the
    /// handler and a logged error, so that the message helps to find the cause.
    /// </summary>
    private static void AssertLoadFailedAndNothingSaved(HeadlessGame game, string? failure, string names)
    {
        Assert.NotNull(failure);
        Assert.Contains(names, failure, StringComparison.Ordinal);
        Assert.Contains(game.LogLines, l => l.StartsWith("[error] ", StringComparison.Ordinal) && l.Contains(names, StringComparison.Ordinal));
        Assert.False(Saves.gameLoaded);
        Assert.DoesNotContain("[info] GAME SAVED!", game.LogLines);
        Assert.Contains("Sorry!", game.DrawnTexts());
    }

    [Theory]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    [InlineData("a file where the save folder goes")]
    [InlineData("a read-only data folder")]
    public void A_save_folder_that_cannot_be_reached_ends_the_load_with_the_overlays_message(string fault)
    {
        var folder = Path.Combine(run.DataRoot, "SaveGame");
        ReadOnlyFolder? readOnly = null;
        if (fault.StartsWith("a file", StringComparison.Ordinal))
        {
            Directory.CreateDirectory(run.DataRoot);
            File.WriteAllText(folder, "not a folder");
        }
        else
        {
            // The data folder itself is locked, so SaveGame cannot be created inside it.
            readOnly = new ReadOnlyFolder(run.DataRoot);
        }

        try
        {
            using var game = run.Start();
            AssertLoadFailedAndNothingSaved(game, RunPastLoad(game), folder);
        }
        finally
        {
            // The lock is taken off even if an assertion fails, since the folder could not be
            // changed or removed while it holds. The game is disposed before this, at the end of
            // the try block.
            readOnly?.Dispose();
        }

        if (readOnly is null)
        {
            Assert.Equal("not a folder", File.ReadAllText(folder));
        }
        else
        {
            Assert.False(Path.Exists(folder));
        }
    }

    [Theory]
    [InlineData("a folder where the save file goes")]
    [InlineData("an invalid UTF-8 byte")]
    [InlineData("a member written twice")]
    public void A_save_that_reads_only_by_luck_or_not_at_all_is_kept_byte_for_byte_and_nothing_is_saved(string fault)
    {
        // Stays null in the case of a folder, where there are no bytes to compare at the end.
        byte[]? bytes = null;
        if (fault.StartsWith("a folder", StringComparison.Ordinal))
        {
            Directory.CreateDirectory(run.SavePath);
        }
        else
        {
            var text = SaveText(700);
            // In UTF-8 the é is the two bytes C3 A9. Dropping A9 leaves C3 before the closing
            // quote, which is not valid UTF-8. The other case writes money twice, 700 and then
            // 9999999, where a lenient reader would quietly pick one.
            bytes = fault.StartsWith("an invalid", StringComparison.Ordinal)
                ? [.. Encoding.UTF8.GetBytes(text.Replace("\"currentVersion\": \"\"", "\"currentVersion\": \"1.0\u00e9\"", StringComparison.Ordinal)).Where(b => b != 0xA9)]
                : Encoding.UTF8.GetBytes(text.Replace("\"money\": 700,", "\"money\": 700,\n  \"money\": 9999999,", StringComparison.Ordinal));
            Directory.CreateDirectory(Path.GetDirectoryName(run.SavePath)!);
            File.WriteAllBytes(run.SavePath, bytes);
        }

        using (var game = run.Start())
        {
            AssertLoadFailedAndNothingSaved(game, RunPastLoad(game), run.SavePath);
        }

        if (bytes is null)
        {
            Assert.True(Directory.Exists(run.SavePath));
        }
        else
        {
            // Compared as bytes, because decoding the file to text could hide a change to the
            // invalid byte.
            Assert.Equal(bytes, File.ReadAllBytes(run.SavePath));
        }
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{ \"money\": 0, \"tamagos\": [] }")]
    [InlineData("cut")]
    public void A_temporary_file_that_is_not_a_whole_save_is_moved_aside_and_the_save_stays(string temporary)
    {
        run.Leave(SaveText(700));
        // The cut text is two characters short of a whole save and holds 5 against the real save's
        // 700, so the money shows which file was used.
        var left = temporary == "cut" ? SaveText(5)[..^2] : temporary;
        run.Leave(left, "temp.save");
        // This takes the first name for a damaged file, so the new one must go to ".damaged.2" and
        // leave the earlier one as it is.
        run.Leave("an earlier one", "temp.save.damaged");

        using var game = run.Start();
        RunToReady(game);

        Assert.Equal(700, TamagoHandler.instance!.Money);
        Assert.False(File.Exists(run.TempPath));
        var aside = run.TempPath + ".damaged.2";
        Assert.Equal(left, File.ReadAllText(aside));
        Assert.Equal("an earlier one", File.ReadAllText(run.TempPath + ".damaged"));
        Assert.Contains(game.LogLines, l => l.StartsWith("[warning] ", StringComparison.Ordinal) && l.Contains(aside, StringComparison.Ordinal));
        Assert.Equal(700, run.Saved()!.money);
    }

    [Fact]
    public void The_save_found_at_start_is_kept_as_the_previous_save_before_the_runs_first_save_and_the_folder_is_flushed()
    {
        var previous = Path.Combine(run.DataRoot, "SaveGame", SaveFile.PREVIOUS_SAVE_NAME);
        var found = SaveText(700);
        run.Leave(found);

        using (var game = run.Start())
        {
            RunToReady(game);
            TamagoHandler.instance!.Money = 900;
            RunToNextSave(game);
            // The kept copy is the text exactly as found, with 700, while the save itself already
            // has 900.
            Assert.Equal(found, File.ReadAllText(previous));
            Assert.Equal(900, run.Saved()!.money);

            // Later saves of the run leave the kept copy alone.
            TamagoHandler.instance!.Money = 950;
            RunToNextSave(game);
            Assert.Equal(found, File.ReadAllText(previous));
            // Two saves have been awaited by now, hence at least two flushes of the folder.
            Assert.True(Saves.saveFile.FolderFlushes >= 2);
        }

        // In the next run the kept copy is replaced by the save that run found, which is the last
        // one written here.
        var last = File.ReadAllText(run.SavePath);
        using (var game = run.Start())
        {
            RunToReady(game);
            RunToNextSave(game);
            Assert.Equal(last, File.ReadAllText(previous));
        }
    }

    [Theory]
    [InlineData(null, "Your progress can't be saved right now.")]
    [InlineData("Spanish", "No se puede guardar tu progreso ahora mismo.")]
    public void A_failing_autosave_tells_the_player_once_a_run_in_the_current_language(string? language, string expected)
    {
        // The language is set before the first frame, so the start-up already sees it; null leaves
        // the setting untouched.
        using var game = run.Start(beforeFirstFrame: g =>
        {
            if (language is not null)
            {
                g.Game.Settings.SetString("CurrentLanguage", language);
            }
        });
        RunToReady(game);
        game.RunFor(1.0);
        var notice = game.Game.Scenes.Find("SaveFailedNotice")!.GetComponent<SaveFailedNotice>()!;
        Assert.False(notice.notice!.ActiveSelf);

        // A folder where the temporary file is written makes every save fail.
        Directory.CreateDirectory(run.TempPath);
        var failures = 0;
        // Counting failures lets the test tell the first, which shows the notice, from the second,
        // which must not.
        Saves.onGameSaveFailed += (_, _) => failures++;
        RunUntil(game, () => failures == 1);
        // One more frame lets the notice be shown and drawn after the failure is raised.
        game.Step();
        Assert.True(notice.notice.ActiveSelf);
        Assert.Contains(expected, game.DrawnTexts());
        Assert.Contains(game.LogLines, l => l.StartsWith("[error] ", StringComparison.Ordinal) && l.Contains(run.TempPath, StringComparison.Ordinal));

        game.RunFor(SaveFailedNotice.SHOW_SECONDS);
        Assert.False(notice.notice.ActiveSelf);
        // The second failure comes in the same run, after the notice has gone, and the notice has
        // to stay hidden.
        RunUntil(game, () => failures == 2);
        game.Step();
        Assert.False(notice.notice.ActiveSelf);

        // With the folder gone the temporary file can be written again, so saving must recover
        // without a restart.
        Directory.Delete(run.TempPath);
        RunToNextSave(game);
        Assert.NotNull(run.Saved());
    }

    [Fact]
    public void A_need_stored_as_nan_or_infinity_reads_as_absent_with_a_warning()
    {
        var text = JsonRecords.Serialize(new Zulos.Shell.Save
        {
            isSaveUpdatedToRooms = true,
            tamagos = [new TamagoStruct { tamagoID = CharacterObjects.FIRST_TAMAGO_ID, tamagoName = "Lulu", isActive = true, hunger = float.NaN, energy = float.PositiveInfinity, hygiene = 40f, happiness = float.NegativeInfinity }],
        });
        run.Leave(text);
        using var game = run.Start();
        game.Step();
        var lulu = TamagoHandler.instance!.GetTamago(CharacterObjects.FIRST_TAMAGO_ID)!;
        // Taken before the load, these are the values a character has without a save, and so the
        // upper bounds for a need that reads as absent.
        var (hunger, energy, happy) = (lulu.Hunger, lulu.Energy, lulu.Happy);
        RunToReady(game);
        RunUntil(game, () => Saves.tamagosLoaded);

        var restored = TamagoHandler.instance!.GetTamago(CharacterObjects.FIRST_TAMAGO_ID)!;
        Assert.All(new[] { restored.Hunger, restored.Energy, restored.Hygiene, restored.Happy }, n => Assert.True(float.IsFinite(n)));
        // One warning each for hunger, energy and happiness; hygiene is a plain 40 and gives none.
        Assert.Equal(3, game.LogLines.Count(l => l.StartsWith("[warning] The saved ", StringComparison.Ordinal)));
        // A range and not an exact value, because the needs may fall a little while the game runs
        // on to this point.
        Assert.InRange(restored.Hunger, 0f, hunger);
        Assert.InRange(restored.Energy, 0f, energy);
        Assert.InRange(restored.Happy, 0f, happy);
    }
}
