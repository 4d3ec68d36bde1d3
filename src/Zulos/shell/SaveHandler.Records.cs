using Zulos.Engine.Core;
using Zulos.Progression;

namespace Zulos.Shell;

public sealed partial class SaveHandler
{
    /// <summary>Every catalogue row owned, in catalogue order.</summary>
    public List<ItemInfoStructUnlocked> GetUnlockedItems()
    {
        var unlocked = new List<ItemInfoStructUnlocked>();
        foreach (var item in House.Inventory.instance?.items ?? [])
        {
            if (item.amount > 0)
            {
                unlocked.Add(new ItemInfoStructUnlocked { itemID = item.itemID, type = item.itemType });
            }
        }

        return unlocked;
    }

    /// <summary>Every bought outfit, slot by slot in the catalogue's order.</summary>
    public List<OutfitUnlockedStruct> GetUnlockedOutfits()
    {
        var unlocked = new List<OutfitUnlockedStruct>();
        var setOutfit = GameManager.Instance?.setOutfit.OrNull();
        if (setOutfit is null)
        {
            return unlocked;
        }

        foreach (var rows in setOutfit.outfitsDictionary.Values)
        {
            foreach (var outfit in rows)
            {
                if (outfit.isBought)
                {
                    unlocked.Add(new OutfitUnlockedStruct { outfitID = outfit.id, category = outfit.category });
                }
            }
        }

        return unlocked;
    }

    /// <summary>The day's progress by the task's place in the day's list.</summary>
    public List<TaskSaveStruct> GetTasks()
    {
        var saved = new List<TaskSaveStruct>();
        var selected = TasksHandler.instance?.selectedTasks ?? [];
        for (var i = 0; i < selected.Count; i++)
        {
            saved.Add(new TaskSaveStruct
            {
                taskId = i,
                timesDone = selected[i].taskStruct.taskCurrentTimes,
                isClaimed = selected[i].taskStruct.isClaimed,
            });
        }

        return saved;
    }

    private Save BuildSave()
    {
        var save = new Save
        {
            // The live list itself, as the rooms hold it at this moment.
            roomsItems = GameManager.Instance?.houseRoomsHandler.OrNull()?.rooms ?? [],
            itemsUnlocked = GetUnlockedItems(),
            outfitsUnlocked = GetUnlockedOutfits(),
            tasks = GetTasks(),
            currentVersion = Game.Version,
            newItems = NewItems.instance?.GetNewItems() ?? default,
            isSaveUpdatedToRooms = isSaveUpdatedToRooms,
        };
        WriteCharacters(save);
        return save;
    }

    // The coins, the characters and their slots are written by the characters' part of the handler.
    partial void WriteCharacters(Save save);
}
