using System.Diagnostics;
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Hosting;
using Zulos.House;
using Zulos.Scenes;
using Zulos.Shell;

namespace Zulos.Bench;

/// <summary>
/// Building and writing a full save: a record of 25 characters of 19 outfit entries each, five rooms of 40 pieces,
/// 300 owned items and 200 bought outfits, turned into text (on the game thread) and written through the save file
/// (in the background); then the game-thread part of a real autosave and the slowest frame while autosaves run.
/// </summary>
public static class SaveBench
{
    public static void Run(int saves)
    {
        var save = FullSave();
        var data = Path.Combine(Path.GetTempPath(), "zulos-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var file = new SaveFile(data);
            var bytes = SaveFile.ToBytes(save);
            file.Write(bytes);

            var serialise = Stopwatch.StartNew();
            for (var i = 0; i < saves; i++)
            {
                bytes = SaveFile.ToBytes(save);
            }

            serialise.Stop();
            var write = Stopwatch.StartNew();
            for (var i = 0; i < saves; i++)
            {
                file.Write(bytes);
            }

            write.Stop();
            var copy = Stopwatch.StartNew();
            for (var i = 0; i < saves; i++)
            {
                save.Snapshot();
            }

            copy.Stop();
            Console.WriteLine($"save, full record ({bytes.Length / 1024.0:F0} KiB): on the game thread, copying its lists {copy.Elapsed.TotalMilliseconds / saves:F3} ms; in the background, serialise {serialise.Elapsed.TotalMilliseconds / saves:F3} ms and write (temp file, flush to disk, move) {write.Elapsed.TotalMilliseconds / saves:F3} ms per save");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }

        LiveGame(saves);
    }

    /// <summary>The record filled directly, every list at the size a long-played game reaches.</summary>
    public static Save FullSave()
    {
        var save = new Save { money = 123456, currentVersion = "1.0.0", isSaveUpdatedToRooms = true, unlockedTamagoSlots = "" };
        for (var id = 0; id < TamagoHandler.maxTamagoCount; id++)
        {
            var outfits = new List<TamagoOutfitStruct>();
            foreach (var slot in Enum.GetValues<OutfitsHandler.OutfitClasses>())
            {
                outfits.Add(new TamagoOutfitStruct { outfitClass = slot, outfitID = ((int)slot * 7) + id });
            }

            save.tamagos.Add(new TamagoStruct
            {
                tamagoID = id,
                tamagoName = "Zulo " + id,
                voice = id % 2,
                hunger = 100f / (id + 3),
                energy = 55.123f + id,
                hygiene = 12.5f,
                happiness = 99.9f - id,
                isActive = id % 3 == 0,
                outfits = outfits,
                skinColor = "FFE0C0FF",
                hairColor = "884C4CFF",
                backHairColor = "884C4CFF",
                eyeColor = "444444FF",
                eyebrowColor = "884C4CFF",
                isSleeping = id % 4 == 0,
                position = new Vector3(-1150f + (id * 81.3f), -325f + (id * 17.7f), -10f),
            });
        }

        save.unlockedTamagoSlots = SlotsText.Write(Enumerable.Range(0, TamagoHandler.maxTamagoCount).Select(i => (i, i > 5)));
        foreach (var room in new[] { HouseRoomsHandler.HouseRooms.LivingRoom, HouseRoomsHandler.HouseRooms.Bedroom, HouseRoomsHandler.HouseRooms.Kitchen, HouseRoomsHandler.HouseRooms.Bathroom, HouseRoomsHandler.HouseRooms.Garden })
        {
            var items = new List<HouseItemsStruct>();
            for (var i = 0; i < 40; i++)
            {
                items.Add(new HouseItemsStruct
                {
                    itemID = 1 + (i * 6),
                    itemType = i % 2 == 0 ? Inventory.ItemTypes.Furniture : Inventory.ItemTypes.Deco,
                    position = new Vector3(-900f + (i * 45.25f), -300f + (i * 11.5f), 0f),
                    rotation = i * 9.5f,
                    size = 0.75f + (i * 0.01f),
                    isFlipped = i % 3 == 0,
                    isOverCharacter = i % 5 == 0,
                    sortingOrder = i % 5 == 0 ? 800 + i : -800 + i,
                });
            }

            save.roomsItems.Add(new RoomItems { room = room, isUnlocked = true, backgroundId = (int)room, items = items, tamagosInRoom = [(int)room, (int)room + 5] });
        }

        for (var i = 0; i < 300; i++)
        {
            save.itemsUnlocked.Add(new ItemInfoStructUnlocked { itemID = i + 1, type = (Inventory.ItemTypes)(i % 5) });
        }

        for (var i = 0; i < 200; i++)
        {
            save.outfitsUnlocked.Add(new OutfitUnlockedStruct { outfitID = i + 1, category = (OutfitsHandler.OutfitClasses)(i % 18) });
        }

        for (var i = 0; i < 3; i++)
        {
            save.tasks.Add(new SaveHandler.TaskSaveStruct { taskId = i, timesDone = i * 2, isClaimed = i == 0 });
        }

        save.newItems = new NewItems.NewItemsStrcut { version = "1.0.0", newOutfits = [], newFurniture = [] };
        return save;
    }

    // The main scene with every character out: what an autosave takes on the game thread, and the slowest frame around it.
    private static void LiveGame(int saves)
    {
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name);
        game.Step();
        game.RunUntil(() => GameManager.Instance!.saveHandler.gameLoaded, 200);
        CharactersBench.BringEveryoneOut();
        var handler = GameManager.Instance!.saveHandler;

        // Thirty seconds of play hold several autosaves: the record is built in one frame, written in the background
        // over the next ones, and announced when the write is done.
        var times = new double[60 * 30];
        var savedAt = new List<int>();
        var frame = new Stopwatch();
        handler.onGameSaveEvent += (_, _) => savedAt.Add(game.Frame);
        var first = game.Frame;
        for (var i = 0; i < times.Length; i++)
        {
            frame.Restart();
            game.Step();
            times[i] = frame.Elapsed.TotalMilliseconds;
        }

        var around = savedAt.Select(f => Enumerable.Range(f - first - 4, 5).Where(i => i >= 0 && i < times.Length).Select(i => times[i]).DefaultIfEmpty(0).Max()).ToList();
        var sorted = times.Order().ToArray();
        var later = around.Skip(1).DefaultIfEmpty(0).Max();
        Console.WriteLine($"save, main scene with 25 out: {savedAt.Count} autosaves in 30 s of play; median frame {sorted[sorted.Length / 2]:F3} ms, slowest frame around the first save {around.DefaultIfEmpty(0).First():F3} ms, around the later ones {later:F3} ms, slowest frame {sorted[^1]:F3} ms");

        var build = Stopwatch.StartNew();
        var length = 0;
        for (var i = 0; i < saves; i++)
        {
            var save = new Save
            {
                tamagos = handler.GetTamagos(),
                unlockedTamagoSlots = handler.GetUnlockedTamagoSlots(),
                roomsItems = GameManager.Instance.houseRoomsHandler.rooms,
                itemsUnlocked = handler.GetUnlockedItems(),
                outfitsUnlocked = handler.GetUnlockedOutfits(),
                tasks = handler.GetTasks(),
            };
            length += save.Snapshot().tamagos.Count;
        }

        build.Stop();
        Console.WriteLine($"save, main scene with 25 out: building the record and copying its lists on the game thread {build.Elapsed.TotalMilliseconds / saves:F3} ms per save ({length / saves} characters)");

    }
}
