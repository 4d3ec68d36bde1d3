/*
 * Covers loading and saving when the files on disk are not in order: a temporary file left behind,
 * a save cut short, and a disk that refuses the write. Each save made here owns a single piece of
 * furniture, and its id, 40 in the main file and 41 in the temporary one, shows which file the
 * game took. The rule behind the tests is that a file that cannot be read stops loading and saving
 * alike, while a failed write only costs that one save.
 */
using Zulos.Engine.Json;
using Zulos.Shell;
using static Zulos.Tests.Shell.Saving.SaveRun;
using T = Zulos.House.Inventory.ItemTypes;

namespace Zulos.Tests.Shell.Saving;

public sealed class DamagedSaveTests : IDisposable
{
    private readonly SaveRun run = new();

    public void Dispose() => run.Dispose();

    private static Zulos.Shell.Save Owning(int furnitureID) =>
        new() { itemsUnlocked = [new ItemInfoStructUnlocked { itemID = furnitureID, type = T.Furniture }], isSaveUpdatedToRooms = true };

    private static int[] OwnedFurniture() =>
        [.. Zulos.House.Inventory.instance!.items.Where(i => i.amount > 0 && i.itemType == T.Furniture).Select(i => i.itemID)];

    [Theory]
    [InlineData(true, 41)]
    [InlineData(false, 40)]
    public void A_temporary_file_left_behind_replaces_the_save_only_when_it_is_whole(bool whole, int restored)
    {
        run.Leave(Owning(40));
        var temporary = JsonRecords.Serialize(Owning(41));
        // Cutting the last three characters leaves the JSON unclosed, which makes the temporary
        // file a broken one.
        run.Leave(whole ? temporary : temporary[..^3], "temp.save");

        using var game = run.Start();
        RunToReady(game);

        Assert.Equal([restored], OwnedFurniture());
        Assert.False(File.Exists(run.TempPath));
        // The main file must hold the chosen content as well, so a whole temporary file has taken
        // its place on disk and not only in memory.
        Assert.Equal([restored], run.Saved()!.itemsUnlocked.Select(i => i.itemID));
    }

    [Theory]
    [InlineData(null, "Sorry!", "Your saved game could not be read.", "It has been kept untouched.")]
    [InlineData("Portuguese", "Desculpe!", "Não foi possível ler o seu jogo salvo.", "Ele foi mantido intacto.")]
    [InlineData("Spanish", "¡Lo sentimos!", "No se pudo leer tu partida guardada.", "Se ha conservado intacta.")]
    [InlineData("Italian", "Ci dispiace!", "Impossibile leggere la partita salvata.", "È stata conservata intatta.")]
    public void An_unreadable_save_is_never_touched_and_the_player_is_told_in_the_stored_language(string? language, params string[] message)
    {
        var damaged = JsonRecords.Serialize(Owning(40))[..^10];
        run.Leave(damaged);
        // A whole temporary file beside it is kept too: it may be the player's latest game.
        var temporary = JsonRecords.Serialize(Owning(41));
        run.Leave(temporary, "temp.save");

        // The language has to be in the settings before the first frame. With null nothing is
        // stored and the message is in English.
        using var game = run.Start(beforeFirstFrame: g =>
        {
            if (language is not null)
            {
                g.Game.Settings.SetString("CurrentLanguage", language);
            }
        });
        var ready = false;
        string? failure = null;
        Saves.onGameLoadedEvent += (_, _) => ready = true;
        Saves.onGameLoadFailed += (_, reason) => failure = reason;

        // Loading is tried once the delay has passed, and the extra frame makes sure that the
        // attempt has been made.
        game.RunFor(SaveHandler.LOAD_DELAY + (1.0 / 60));
        Assert.NotNull(failure);
        Assert.Contains(run.SavePath, failure, StringComparison.Ordinal);
        Assert.Contains(game.LogLines, l => l.StartsWith("[error] ", StringComparison.Ordinal) && l.Contains(run.SavePath, StringComparison.Ordinal));

        // After a failed load even a direct request must not write, since it would replace the
        // player's file with an empty game. The 12 s that follow leave time for two autosaves.
        Saves.SaveGame();
        game.RunFor(12);
        Assert.False(ready);
        Assert.False(Saves.gameLoaded);
        Assert.Null(Saves.loadedSave);
        Assert.DoesNotContain("[info] GAME SAVED!", game.LogLines);
        Assert.Equal(damaged, File.ReadAllText(run.SavePath));
        Assert.Equal(temporary, File.ReadAllText(run.TempPath));
        Assert.Empty(OwnedFurniture());

        Assert.NotNull(game.Find("LoadingScreen"));
        var drawn = game.DrawnTexts().ToList();
        Assert.All(message, line => Assert.Contains(line, drawn));
        // The message takes the place of the loading text and its dots, while the loading screen
        // itself stays up.
        Assert.DoesNotContain("Loading...", drawn);
        Assert.Null(game.Find("Dot1"));
    }

    [Fact]
    public void A_save_the_disk_refuses_is_not_announced_and_the_next_autosave_tries_again()
    {
        using var game = run.Start();
        var announced = 0;
        Saves.onGameSaveEvent += (_, _) => announced++;
        RunToReady(game);

        // A folder where the save file belongs, once the game has loaded, makes every move over it fail.
        Directory.CreateDirectory(run.SavePath);

        game.RunFor(SaveHandler.TIME_BETWEEN_SAVES + SaveHandler.SAVE_DELAY + 0.2);
        // The write may still be running when the time is up, so its end is awaited before the
        // outcome is judged.
        RunUntil(game, () => !Saves.IsWriting);
        Assert.Equal(0, announced);
        Assert.DoesNotContain("[info] GAME SAVED!", game.LogLines);
        Assert.Contains(game.LogLines, l => l.StartsWith("[error] ", StringComparison.Ordinal) && l.Contains(run.SavePath, StringComparison.Ordinal));
        // Played time is stored only after a save that succeeded, so the refused one leaves no
        // key.
        Assert.False(game.Game.Settings.HasKey("gameTime"));

        // This call deletes only an empty folder, so it would throw if the failed save had left
        // anything inside.
        Directory.Delete(run.SavePath);
        RunToNextSave(game);
        Assert.Equal(1, announced);
        Assert.NotNull(run.Saved());
    }
}
