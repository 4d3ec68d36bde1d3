/*
 * Works in two stages. The first times Snapshot, SaveFile.ToBytes and SaveFile.Write in separate
 * loops over the record from FullSave. The second plays the main scene twice through LiveGame,
 * with a probe on the save handler that is told when each part of an autosave begins and ends. The
 * probe shares the frame index with the play loop, which ties each part to the frame it fell in,
 * and the figures are worked out after play ends. Each stage uses its own temporary folder and
 * deletes it in a finally block.
 */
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
/// (in the background); then 30 s of the main scene with 25 out, on a first start and on that full save restored:
/// each autosave's own work on the game thread, part by part, its frames against the frames around them, and the
/// first autosave against the later ones.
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
            // The first conversion and write happen before any clock starts, so their one-time
            // costs stay out of the averages.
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

        LiveGame(saves, restored: false);
        LiveGame(saves, restored: true);
    }

    /// <summary>The record filled directly, every list at the size a long-played game reaches.</summary>
    public static Save FullSave()
    {
        var save = new Save { money = 123456, currentVersion = "1.0.0", isSaveUpdatedToRooms = true, unlockedTamagoSlots = "" };
        for (var id = 0; id < TamagoHandler.maxTamagoCount; id++)
        {
            var outfits = new List<TamagoOutfitStruct>();
            // One entry for each value of the enum, so the record grows by itself when a slot is
            // added there.
            foreach (var slot in Enum.GetValues<OutfitsHandler.OutfitClasses>())
            {
                // Varies the ids by slot and character: slot value 2 on character 3 gives 17.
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

        // Slots 0 to 5 are paired with false and the later ones with true, so the text holds both
        // cases.
        save.unlockedTamagoSlots = SlotsText.Write(Enumerable.Range(0, TamagoHandler.maxTamagoCount).Select(i => (i, i > 5)));
        foreach (var room in new[] { HouseRoomsHandler.HouseRooms.LivingRoom, HouseRoomsHandler.HouseRooms.Bedroom, HouseRoomsHandler.HouseRooms.Kitchen, HouseRoomsHandler.HouseRooms.Bathroom, HouseRoomsHandler.HouseRooms.Garden })
        {
            var items = new List<HouseItemsStruct>();
            for (var i = 0; i < 40; i++)
            {
                // Item ids go up in sixes, from 1 to 235. Every fifth piece is marked as over the
                // characters and has a sorting order from 800 up, while the others start from
                // -800, so the flag and the order agree.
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

            // Puts two character ids in each room, the room's own number and that number plus 5.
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

    // The main scene with every character out: what each autosave does on the game thread, and its frames against the
    // frames around them.
    // A first start, or a start on the full save laid in the folder beforehand.
    private static void LiveGame(int saves, bool restored)
    {
        var data = Path.Combine(Path.GetTempPath(), "zulos-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            if (restored)
            {
                // The save has to be in the folder before the game is built on it, since the game
                // is to restore it at start-up.
                var file = new SaveFile(data);
                file.Write(FullSave());
            }

            LiveGame(saves, data, restored ? "restored from the full save" : "a first start");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static void LiveGame(int saves, string data, string start)
    {
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, dataRoot: data);
        game.Step();
        // Loading comes first, with 200 as the limit on the wait, so that it is not among the
        // timed frames.
        game.RunUntil(() => GameManager.Instance!.saveHandler.gameLoaded, 200);
        CharactersBench.BringEveryoneOut();
        var handler = GameManager.Instance!.saveHandler;

        // Thirty seconds of play hold several autosaves: the timer's frame starts the routine, the record is built half
        // a second later, written in the background over the next frames, and announced in the frame after the write.
        var times = new double[60 * 30];
        // One entry per frame, 1800 in all, allocated before play so that storing a figure
        // allocates nothing during it.
        var compiled = new long[times.Length];
        var collections = new int[times.Length];
        var collectionLines = new List<string>();
        var autosaves = new List<Autosave>();
        var frame = new Stopwatch();
        // Captured by the probe below as well as used by the play loop, so the probe can note the
        // current frame. It must stay one shared variable.
        var index = 0;
        // Holds the start of the part now running. There is one value for all parts, so a part has
        // to end before the next begins.
        var began = 0L;
        Action<SaveHandler.SaveWork, bool> probe = (work, begins) =>
        {
            if (begins)
            {
                began = Stopwatch.GetTimestamp();
                if (work == SaveHandler.SaveWork.Start)
                {
                    autosaves.Add(new Autosave());
                }

                return;
            }

            // The end of Start belongs to the newest autosave. Any other part goes to the oldest
            // one that still lacks it: with frames [100, 130, -1, -1] and [140, -1, -1, -1], the
            // next end of part 1 is credited to the second. First throws if no autosave is waiting
            // for the part.
            var autosave = work == SaveHandler.SaveWork.Start ? autosaves[^1] : autosaves.First(a => a.Frames[(int)work] < 0);
            autosave.Frames[(int)work] = index;
            autosave.Work[(int)work] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        };

        // The probe's own first calls compile it: once through, so that only the game's work is measured.
        foreach (var work in Enum.GetValues<SaveHandler.SaveWork>())
        {
            // Start has to be the first value through, because it adds the record that the other
            // parts look for.
            probe(work, true);
            probe(work, false);
        }

        // Drops the record made by the trial calls before the real probe is attached.
        autosaves.Clear();
        handler.WorkProbe = probe;
        for (index = 0; index < times.Length; index++)
        {
            // Methods compiled are counted for this thread alone, while the collection count below
            // covers the whole process.
            var jitted = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            var collected = GC.CollectionCount(0);
            frame.Restart();
            game.Step();
            // Read straight after the step, so the bookkeeping and text building below do not add
            // to the frame's time.
            times[index] = frame.Elapsed.TotalMilliseconds;
            collections[index] = GC.CollectionCount(0) - collected;
            if (collections[index] > 0)
            {
                // Describes the latest collection, so a frame with several gets one line, with the
                // details of the last.
                var info = GC.GetGCMemoryInfo(GCKind.Any);
                collectionLines.Add($"    a garbage collection {index / 60.0:F2} s in: its frame {times[index]:F1} ms, generation {info.Generation} last, {info.PromotedBytes / 1e6:F1} MB moved, heap {GC.GetTotalMemory(false) / 1e6:F0} MB");
            }
            compiled[index] = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - jitted;
        }

        handler.WorkProbe = null;
        // Keeps the autosaves whose four parts all ended during play. One cut off at the end still
        // has -1 among its frames, which could not be used as an index below.
        var whole = autosaves.Where(a => a.Frames.All(f => f >= 0)).ToList();
        var ownFrames = whole.SelectMany(a => a.Frames).ToHashSet();
        foreach (var autosave in whole)
        {
            // Each frame of the autosave against the median of the ten frames on each side of it that are no autosave's.
            foreach (var f in autosave.Frames)
            {
                // Covers f - 10 to f + 10, less indexes outside play and frames of any whole
                // autosave, f included. For f = 5 the bounds leave 0 to 15. With an even number of
                // times left, the upper of the two middle ones serves as the median.
                var around = Enumerable.Range(f - 10, 21).Where(i => i >= 0 && i < times.Length && !ownFrames.Contains(i)).Select(i => times[i]).Order().ToArray();
                var excess = times[f] - around[around.Length / 2];
                // Keeps the largest excess together with the median it was measured against:
                // excesses of -0.1, 0.4 and 0.2 leave 0.4 and its own median.
                if (excess > autosave.Excess)
                {
                    autosave.Excess = excess;
                    autosave.Around = around[around.Length / 2];
                }

                autosave.Slowest = Math.Max(autosave.Slowest, times[f]);
                autosave.Compiled += compiled[f];
                autosave.Collections += collections[f];
            }
        }

        // Sorts a copy, because times has to stay in frame order for the lookup of the slowest
        // frame: index 900 means 15.0 s in.
        var sorted = times.Order().ToArray();
        var worst = Array.IndexOf(times, sorted[^1]);
        Console.WriteLine($"save, main scene with 25 out, {start}: {whole.Count} autosaves in 30 s of play ({handler.SavesBuilt} built, time scale {game.Game.Time.TimeScale}), median frame {sorted[sorted.Length / 2]:F3} ms, slowest frame {sorted[^1]:F3} ms ({worst / 60.0:F1} s in, {compiled[worst]} methods compiled and {collections[worst]} garbage collections in it), {collections.Sum()} garbage collections in all (gen1 {GC.CollectionCount(1)}, gen2 {GC.CollectionCount(2)} in the process so far), load {BenchWindow.Load()}");
        collectionLines.ForEach(Console.WriteLine);
        for (var i = 0; i < whole.Count; i++)
        {
            var a = whole[i];
            Console.WriteLine($"  autosave {i + 1}: on the game thread {a.Work.Sum():F3} ms (start {a.Work[0]:F3}, build {a.Work[1]:F3}, completion {a.Work[2]:F3}, announcement {a.Work[3]:F3}); its slowest frame {a.Slowest:F3} ms, at most {a.Excess:+0.000;-0.000} ms over the frames around it ({a.Around:F3} ms); {a.Compiled} methods compiled and {a.Collections} garbage collections in its frames");
        }

        if (whole.Count > 1)
        {
            var first = whole[0];
            var later = whole.Skip(1).ToList();
            // Each maximum is taken by itself, so the three later figures may come from different
            // autosaves.
            Console.WriteLine($"save, {start}, first autosave against the later ones: slowest frame {first.Slowest:F3} against {later.Max(a => a.Slowest):F3} ms (the slowest of them), over the frames around {first.Excess:+0.000;-0.000} against {later.Max(a => a.Excess):+0.000;-0.000} ms, on the game thread {first.Work.Sum():F3} against {later.Max(a => a.Work.Sum()):F3} ms");
        }

        var build = Stopwatch.StartNew();
        var length = 0;
        Save? last = null;
        for (var i = 0; i < saves; i++)
        {
            // Gathers the lists from the live game again on every pass, so the figure includes
            // collecting them as well as the copy made by Snapshot.
            var save = new Save
            {
                tamagos = handler.GetTamagos(),
                unlockedTamagoSlots = handler.GetUnlockedTamagoSlots(),
                roomsItems = GameManager.Instance.houseRoomsHandler.rooms,
                itemsUnlocked = handler.GetUnlockedItems(),
                outfitsUnlocked = handler.GetUnlockedOutfits(),
                tasks = handler.GetTasks(),
            };
            last = save.Snapshot();
            // Adds up the characters over all passes, and the report divides by saves again: 200
            // passes of 25 make 5000, shown as 25. That whole-number division needs saves to be at
            // least 1.
            length += last.tamagos.Count;
        }

        build.Stop();
        Console.WriteLine($"save, main scene with 25 out, {start}: building the record and copying its lists on the game thread {build.Elapsed.TotalMilliseconds / saves:F3} ms per save ({length / saves} characters, {last?.roomsItems.Sum(r => r.items?.Count ?? 0)} pieces in the rooms, {last?.itemsUnlocked.Count} items, {last?.outfitsUnlocked.Count} outfits owned)");
    }

    // One autosave's frames and game-thread work, by part (start, build, completion, announcement).
    private sealed class Autosave
    {
        /// <summary>
        /// Both arrays are indexed by the number of the SaveWork part, and -1 marks a part that has
        /// not ended yet.
        /// </summary>
        public readonly int[] Frames = [-1, -1, -1, -1];
        public readonly double[] Work = new double[4];
        public double Slowest;
        /// <summary>
        /// Starts below any real value, so the first frame compared sets it even when that frame
        /// was faster than its neighbours.
        /// </summary>
        public double Excess = double.NegativeInfinity;
        public double Around;
        public long Compiled;
        public int Collections;
    }
}
