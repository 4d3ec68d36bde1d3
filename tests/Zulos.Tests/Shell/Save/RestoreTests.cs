/*
 * Checks what a start makes of the save before it: rooms, owned items, bought outfits, daily tasks
 * and new-item markers. The tests either play a headless game up to a save and start again on the
 * same folder, or leave a save built in code and start on that. PrepareTasksAndResidents hooks in
 * before the first frame, counting announcements and replacing the rooms' link to the roster with
 * a log. Those counters and the log belong to the test instance and run on across starts, so a
 * test that starts more than once resets them in between.
 */
using System.Numerics;
using Zulos.House;
using Zulos.Outfits;
using Zulos.Progression;
using Zulos.Shell;
using static Zulos.Tests.Shell.Saving.SaveRun;
using C = Zulos.Characters.OutfitsHandler.OutfitClasses;
using R = Zulos.House.HouseRoomsHandler.HouseRooms;
using DailyTask = Zulos.Progression.Task;
using T = Zulos.House.Inventory.ItemTypes;

namespace Zulos.Tests.Shell.Saving;

public sealed class RestoreTests : IDisposable
{
    private readonly SaveRun run = new();
    /// <summary>
    /// Takes the roster's place, so the order in which rooms park and bring in characters can be
    /// compared as a list of strings.
    /// </summary>
    private readonly RoomResidentsLog residents = new();
    private int tasksLoaded;
    private int outfitsPurchased;

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Runs as beforeFirstFrame because the day's draw announces the tasks during start-up, and a
    /// handler added later would miss that first count.
    /// </summary>
    private void PrepareTasksAndResidents(Zulos.Engine.Hosting.HeadlessGame game)
    {
        TasksHandler.instance!.onTasksLoaded += (_, _) => tasksLoaded++;
        GameManager.Instance!.setOutfit.onOutfitPurchased += (_, _) => outfitsPurchased++;
        Rooms.roomResidents = residents;
    }

    private static int Target(DailyTask task) => task.taskStruct.timesNeededToComplete;

    [Fact]
    public void Rooms_owned_items_bought_outfits_and_the_days_tasks_come_back_at_the_next_start()
    {
        // Declared outside the first game's block because the outfits are looked up again after
        // the restart.
        List<(C, int)> bought;
        using (var game = run.Start(beforeFirstFrame: PrepareTasksAndResidents))
        {
            RunToReady(game);
            Assert.Empty(residents.calls);

            // Only the day's draw announced the tasks: a first start has no saved progress.
            Assert.Equal(1, tasksLoaded);

            var rooms = Rooms.rooms;
            var bathroom = rooms.FindIndex(r => r.room == R.Bathroom);
            // The with expression makes a changed copy, which has to be put back into the list to
            // take effect. The copy still refers to the same resident list, so the Add that
            // follows reaches the stored record.
            rooms[bathroom] = rooms[bathroom] with { isUnlocked = true, backgroundId = 4 };
            rooms[bathroom].tamagosInRoom.Add(6);
            // Added as 3 and then 1, out of numeric order, so the next start can show that arrival
            // order is kept and not sorted.
            Rooms.AddTamagoToRoom(3);
            Rooms.AddTamagoToRoom(1);
            rooms[0].items.Add(new HouseItemsStruct { itemID = 40, itemType = T.Furniture, position = new Vector3(10, -20, 0), size = 1.5f, sortingOrder = -790 });

            var inventory = Inventory.instance!;
            // The amounts 3, 1 and 2 differ on purpose from what is expected later, when each row
            // comes back with 1.
            inventory.SetItemAmmmount(40, T.Furniture, 3);
            inventory.SetItemAmmmount(3, T.Background, 1);
            inventory.SetItemAmmmount(49, T.Food, 2);

            var setOutfit = GameManager.Instance!.setOutfit;
            // ToList fixes the choice now. Left lazy, the query would run again later and skip the
            // outfits just unlocked, since it filters on isBought.
            bought = setOutfit.outfitsDictionary.Values.SelectMany(r => r).Where(r => !r.isBought).Take(3).Select(r => (r.category, r.id)).ToList();
            foreach (var (category, id) in bought)
            {
                setOutfit.UnlockOutfit(new OutfitData { id = id, category = category });
            }

            var selected = TasksHandler.instance!.selectedTasks;
            // The first task stops one short of its target and the second reaches it and is
            // claimed, so both sides of the done flag are saved.
            selected[0].SetTaskCounter(Target(selected[0]) - 1);
            selected[1].SetTaskCounter(Target(selected[1]));
            selected[1].Reward();
            RunToNextSave(game);
        }

        // Cleared between the games, so the counts below belong to the second start alone.
        outfitsPurchased = 0;
        tasksLoaded = 0;
        residents.calls.Clear();
        // Four hours later is still the same calendar day, so the saved progress applies.
        using (var game = run.Start(FirstDay.AddHours(4), PrepareTasksAndResidents))
        {
            var tasks = TasksHandler.instance!;
            RunToReady(game);

            // The rooms: the saved records (checked, so a copy), the living room entered once with its residents in the order they came.
            var rooms = Rooms.rooms;
            Assert.Equal([R.LivingRoom, R.Bedroom, R.Kitchen, R.Bathroom, R.Garden], rooms.Select(r => r.room));
            Assert.Equal((true, 4), (rooms[3].isUnlocked, rooms[3].backgroundId));
            Assert.Equal([6], rooms[3].tamagosInRoom);
            Assert.Equal([3, 1], rooms[0].tamagosInRoom);
            Assert.Equal((40, T.Furniture, new Vector3(10, -20, 0), 1.5f, -790), (rooms[0].items[0].itemID, rooms[0].items[0].itemType, rooms[0].items[0].position, rooms[0].items[0].size, rooms[0].items[0].sortingOrder));
            Assert.Equal(R.LivingRoom, Rooms.currentRoom);
            // None of the entries ends in " here", so both characters were brought in with
            // setRandomPosition true.
            Assert.Equal(["park all", "bring in 3", "bring in 1"], residents.calls);

            // Owned rows come back with one each, whatever they had.
            var inventory = Inventory.instance!;
            Assert.Equal([1, 1, 1], new[] { inventory.GetItem(40, T.Furniture)!.amount, inventory.GetItem(3, T.Background)!.amount, inventory.GetItem(49, T.Food)!.amount });
            // Three rows with an amount above zero means that nothing besides the saved rows
            // became owned.
            Assert.Equal(3, inventory.items.Count(i => i.amount > 0));

            // Bought outfits are bought again without counting as purchases of this run.
            var setOutfit = GameManager.Instance!.setOutfit;
            Assert.All(bought, b => Assert.True(setOutfit.GetOutfitFromDictionary(b.Item1, b.Item2)!.isBought));
            Assert.Equal(0, outfitsPurchased);

            // The day's progress by position, the done flag from the target, and one more announcement.
            Assert.Equal((Target(tasks.selectedTasks[0]) - 1, false, false), Progress(tasks.selectedTasks[0]));
            Assert.Equal((Target(tasks.selectedTasks[1]), true, true), Progress(tasks.selectedTasks[1]));
            // One announcement is the day's draw and the other is the restore.
            Assert.Equal(2, tasksLoaded);
        }

        // On the next calendar day the saved progress is dropped, every task starts over and nothing is announced.
        tasksLoaded = 0;
        using (var game = run.Start(FirstDay.AddDays(1), PrepareTasksAndResidents))
        {
            var tasks = TasksHandler.instance!;
            game.RunFor(0.6);
            // Progress is put in by hand before the game is ready; otherwise the zeros expected
            // below could not tell a reset from tasks that were never touched.
            tasks.tasks[2].SetTaskCounter(5);
            tasks.tasks[2].taskStruct.isClaimed = true;
            RunToReady(game);
            Assert.All(tasks.tasks, t => Assert.Equal((0, false, false), Progress(t)));
            // Only the draw announces here, one less than on the same-day start.
            Assert.Equal(1, tasksLoaded);
            // The change of day affects the tasks only as far as this save goes: the three owned
            // rows are still there.
            Assert.Equal(3, Inventory.instance!.items.Count(i => i.amount > 0));
        }
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    public void A_saved_task_outside_the_days_list_ends_the_task_restore_and_the_tasks_are_still_announced(int outside)
    {
        SaveRun.StoreDay(run.DataRoot, 4242, FirstDay);
        // The order of the entries matters. Position 1 is restored, the outside one ends the loop,
        // and position 0 behind it is not reached, so it keeps a count of 0.
        run.Leave(new Zulos.Shell.Save
        {
            tasks =
            [
                new SaveHandler.TaskSaveStruct { taskId = 1, timesDone = 1000 },
                new SaveHandler.TaskSaveStruct { taskId = outside, timesDone = 1, isClaimed = true },
                new SaveHandler.TaskSaveStruct { taskId = 0, timesDone = 1 },
            ],
        });
        using var game = run.Start(beforeFirstFrame: PrepareTasksAndResidents);
        RunToReady(game);
        var selected = TasksHandler.instance!.selectedTasks;
        Assert.Equal((0, false, false), Progress(selected[0]));
        // The count of 1000 is kept as saved and not cut down to the target, and the task is done
        // but not claimed.
        Assert.Equal((1000, true, false), Progress(selected[1]));
        Assert.Equal(2, tasksLoaded);
        // No living-room record in the save: no room is entered and the default rooms stay.
        Assert.Empty(residents.calls);
        Assert.Equal(5, Rooms.rooms.Count);
    }

    [Fact]
    public void An_older_one_room_save_moves_into_the_living_room_and_its_characters_out_become_residents()
    {
        var piece = new HouseItemsStruct { itemID = 12, itemType = T.Deco, size = 1f };
        // Neither isSaveUpdatedToRooms nor a room list is set, so the background, items and active
        // characters have to come from the one-room fields.
        run.Leave(new Zulos.Shell.Save
        {
            backgroundID = 3,
            houseItems = [piece, piece with { itemID = 13, itemType = T.Furniture }],
            tamagos =
            [
                new TamagoStruct { tamagoID = 4, isActive = true },
                new TamagoStruct { tamagoID = 7, isActive = false },
                new TamagoStruct { tamagoID = 2, isActive = true },
            ],
        });
        using var game = run.Start(beforeFirstFrame: PrepareTasksAndResidents);
        var defaults = Rooms.rooms;
        RunToReady(game);

        Assert.Equal(defaults.Select(r => r.room), Rooms.rooms.Select(r => r.room));
        var living = Rooms.GetRoom(R.LivingRoom);
        Assert.Equal(3, living.backgroundId);
        Assert.Equal([12, 13], living.items.Select(i => i.itemID));
        // The residents follow the order of the saved characters, 4 before 2, and the inactive 7
        // is left out.
        Assert.Equal([4, 2], living.tamagosInRoom);
        // The log shows two passes: each character is brought in as it becomes a resident, then
        // entering the room parks them all and brings the residents in again.
        Assert.Equal(["bring in 4", "bring in 2", "park all", "bring in 4", "bring in 2"], residents.calls);
        Assert.Equal(2, Rooms.GetRoom(R.Kitchen).backgroundId);

        // The next save has to be in the new layout: flag set, old fields emptied and the
        // background in the living room's record.
        RunToNextSave(game);
        var saved = run.Saved()!;
        Assert.True(saved.isSaveUpdatedToRooms);
        Assert.Equal((0, 0), (saved.backgroundID, saved.houseItems.Count));
        Assert.Equal(3, saved.roomsItems.Single(r => r.room == R.LivingRoom).backgroundId);
    }

    [Fact]
    public void Markers_the_player_cleared_stay_cleared_when_the_save_is_of_this_version_only()
    {
        using (var game = run.Start())
        {
            RunToReady(game);
            Assert.Equal(54, NewItems.instance!.newItemsStrcut.newFurniture.Count);
            // Clearing one marker takes the count from 54 to 53, and the next start on the same
            // version must keep 53.
            NewItems.instance.RemoveFromNewItemsFurniture(240, T.Furniture);
            RunToNextSave(game);
            Assert.Equal(53, run.Saved()!.newItems.newFurniture.Count);
        }

        using (var game = run.Start())
        {
            RunToReady(game);
            Assert.False(NewItems.instance!.IsItemNewFurniture(240, T.Furniture));
            Assert.Equal(53, NewItems.instance.newItemsStrcut.newFurniture.Count);
        }

        var older = run.Saved()!;
        // Only the version is changed, so the return of the cleared marker below can be put down
        // to that alone.
        older.currentVersion = "0.9.0";
        run.Leave(older);
        using (var game = run.Start())
        {
            RunToReady(game);
            Assert.True(NewItems.instance!.IsItemNewFurniture(240, T.Furniture));
            Assert.Equal(game.Game.Version, NewItems.instance.newItemsStrcut.version);
        }
    }

    /// <summary>
    /// Gives count, done and claimed in that order, so (0, false, false) is a task that has not
    /// been started.
    /// </summary>
    private static (int, bool, bool) Progress(DailyTask task) =>
        (task.taskStruct.taskCurrentTimes, task.taskStruct.isDone, task.taskStruct.isClaimed);
}
