using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.House;
using Zulos.Outfits;
using Zulos.Progression;

namespace Zulos.Shell;

public sealed partial class SaveHandler
{
    public void UpdateOldSave(List<HouseItemsStruct> items)
    {
        var roomsHandler = RoomsHandler;
        if (loadedSave is not null && !loadedSave.isSaveUpdatedToRooms && items.Count > 0 && roomsHandler is not null)
        {
            if (loadedSave.roomsItems.Count == 0)
            {
                loadedSave.roomsItems = roomsHandler.rooms;
            }
            else
            {
                // The residents below must go into the list that is kept, so the loaded one is taken now, with a
                // default record for any room it lacks.
                AddMissingRooms(loadedSave.roomsItems, roomsHandler.rooms);
                roomsHandler.rooms = loadedSave.roomsItems;
            }

            var rooms = loadedSave.roomsItems;
            for (var i = 0; i < rooms.Count; i++)
            {
                if (rooms[i].room == HouseRoomsHandler.HouseRooms.LivingRoom)
                {
                    var room = rooms[i];
                    room.backgroundId = loadedSave.backgroundID;
                    room.items = items;
                    rooms[i] = room;
                }
            }

            foreach (var tamago in loadedSave.tamagos)
            {
                if (tamago.isActive)
                {
                    roomsHandler.roomResidents?.EnableTamago(tamago.tamagoID, true);
                    roomsHandler.AddTamagoToRoom(tamago.tamagoID);
                }
            }
        }

        isSaveUpdatedToRooms = true;
    }

    /// <summary>
    /// Keeps the characters that were out: a save in which no room has a resident while some characters were out
    /// (every save written before the rooms kept their residents) brings them back as residents of the current room.
    /// </summary>
    public void RepairResidents(List<TamagoStruct> tamagos)
    {
        var roomsHandler = RoomsHandler;
        if (roomsHandler is null || !tamagos.Exists(t => t.isActive))
        {
            return;
        }

        foreach (var room in roomsHandler.rooms)
        {
            if (room.tamagosInRoom is { Count: > 0 })
            {
                return;
            }
        }

        Log.Warning("The save keeps no room's residents; the characters that were out come back into the current room.");
        foreach (var tamago in tamagos)
        {
            if (tamago.isActive)
            {
                roomsHandler.roomResidents?.EnableTamago(tamago.tamagoID, true);
                roomsHandler.AddTamagoToRoom(tamago.tamagoID);
            }
        }
    }

    /// <summary>The loaded room list, checked, replaces the rooms, unless it holds none.</summary>
    public void UpdateRooms(List<RoomItems> rooms)
    {
        var roomsHandler = RoomsHandler;
        if (rooms.Count > 0 && roomsHandler is not null)
        {
            roomsHandler.rooms = roomsHandler.CheckRestoredRooms(rooms);
        }
    }

    public void SetInitialRoom()
    {
        var roomsHandler = RoomsHandler;
        if (loadedSave is null || roomsHandler is null)
        {
            return;
        }

        foreach (var room in loadedSave.roomsItems)
        {
            if (room.room == HouseRoomsHandler.HouseRooms.LivingRoom)
            {
                roomsHandler.ChangeRoom(HouseRoomsHandler.HouseRooms.LivingRoom);
                return;
            }
        }
    }

    /// <summary>Every owned row gets amount 1, whatever it had when saved.</summary>
    public void SetUnlockedItem(List<ItemInfoStructUnlocked> itemInfoStructUnlockeds)
    {
        var inventory = Inventory.instance;
        if (inventory is null)
        {
            return;
        }

        foreach (var item in itemInfoStructUnlockeds)
        {
            inventory.SetItemAmmmount(item.itemID, item.type, 1);
        }
    }

    /// <summary>Marks the bought outfits without announcing purchases: restoring them is not buying them again.</summary>
    public void SetOufits(List<OutfitUnlockedStruct> outfitUnlockedStructs)
    {
        var setOutfit = GameManager.Instance?.setOutfit.OrNull();
        if (setOutfit is null)
        {
            return;
        }

        foreach (var outfit in outfitUnlockedStructs)
        {
            setOutfit.UnlockOutfit(new OutfitData { id = outfit.outfitID, category = outfit.category }, notify: false);
        }
    }

    /// <summary>
    /// Puts back the day's progress by position. When this start drew a new seed (a new day, or no readable
    /// stored day or seed) the saved records belong to another draw and every task starts over instead.
    /// </summary>
    public void SetTasks(List<TaskSaveStruct> tasksDone)
    {
        var tasksHandler = TasksHandler.instance.OrNull();
        if (tasksHandler is null)
        {
            return;
        }

        var days = TimeBetweenPlay.instance.OrNull();
        if (days is not null && (days.isNewDay || days.isNewSeed))
        {
            tasksHandler.ResetTasksCounter();
            return;
        }

        if (tasksDone.Count == 0)
        {
            return;
        }

        var selected = tasksHandler.selectedTasks;
        foreach (var saved in tasksDone)
        {
            if (saved.taskId < 0 || saved.taskId >= selected.Count)
            {
                break;
            }

            selected[saved.taskId].RestoreTaskCounter(saved.timesDone);
            selected[saved.taskId].taskStruct.isClaimed = saved.isClaimed;
        }

        tasksHandler.FireTasksLoaded();
    }

    private HouseRoomsHandler? RoomsHandler => GameManager.Instance?.houseRoomsHandler.OrNull();

    private static void AddMissingRooms(List<RoomItems> rooms, List<RoomItems> defaults)
    {
        foreach (var record in defaults)
        {
            if (!rooms.Exists(r => r.room == record.room))
            {
                rooms.Add(record);
            }
        }
    }

    // A fresh game: the characters the scene put out are the current room's residents, so the first save keeps them.
    private void AdoptFreshResidents()
    {
        var roomsHandler = RoomsHandler;
        var handler = TamagoHandler.instance;
        if (roomsHandler is null || handler is null)
        {
            return;
        }

        foreach (var tamago in handler.tamagos)
        {
            if (tamago.IsAlive() && tamago.isActive)
            {
                roomsHandler.AddTamagoToRoom(tamago.tamagoID);
            }
        }
    }

    private void Restore(Save save)
    {
        loadedSave = save;
        var charactersRestoring = false;
        RestoreCharacters(save, ref charactersRestoring);
        if (!charactersRestoring)
        {
            tamagosLoaded = true;
        }

        UpdateOldSave(save.houseItems);
        UpdateRooms(save.roomsItems);
        SetInitialRoom();
        RepairResidents(save.tamagos);
        SetUnlockedItem(save.itemsUnlocked);
        SetOufits(save.outfitsUnlocked);
        SetTasks(save.tasks);
    }

    // The coins, the characters and their slots are restored by the characters' part of the handler, which also
    // sets tamagosLoaded once every character is back; it says so through charactersRestoring.
    partial void RestoreCharacters(Save save, ref bool charactersRestoring);
}
