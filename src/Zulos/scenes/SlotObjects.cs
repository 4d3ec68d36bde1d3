using Zulos.Characters;
using Zulos.Engine.Core;

namespace Zulos.Scenes;

/// <summary>
/// The character slot list: one entry per character under the roster's slot container, by id. A new player finds
/// only the first character's slot open; the others stay locked until the save or an unlock route opens them.
/// </summary>
public static class SlotObjects
{
    public const string LOCKED_WINDOW_NAME = "LockedWindow";

    public static void Build(TamagoHandler roster)
    {
        // The characters' page of the tray holds the entries when the scene has one.
        var slots = roster.slotsTransform.OrNull() ?? new GameObject("NubiSlots").Transform;
        roster.slotsTransform = slots;
        for (var id = 0; id < TamagoHandler.maxTamagoCount; id++)
        {
            var entry = GameObject.Create("NubiSlot " + id, slots);
            var locked = id != CharacterObjects.FIRST_TAMAGO_ID;
            var lockedWindow = GameObject.Create(LOCKED_WINDOW_NAME, entry.Transform);
            lockedWindow.SetActive(locked);
            var slotID = id;
            entry.AddComponent<NubiSlotHandler>(s =>
            {
                s.nubiSlot = new NubiSlotStruct { slotID = slotID, characterID = slotID };
                s.lockedWindow = lockedWindow;
                s.isLocked = locked;
            });
        }
    }
}
