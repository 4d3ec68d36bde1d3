using Zulos.Engine.Core;

namespace Zulos.Characters;

/// <summary>One entry of the character slot list, locked until one of its routes unlocks it.</summary>
public sealed class NubiSlotHandler : Component
{
    public NubiSlotStruct nubiSlot;

    /// <summary>The lock overlay, shown while the slot is locked.</summary>
    public GameObject? lockedWindow;

    public bool isLocked = true;

    /// <summary>A copy of the slot's values.</summary>
    public NubiSlotStruct NubiSlotStruct => nubiSlot;

    public int CharacterID => nubiSlot.characterID;

    public bool IsLocked => isLocked;

    /// <summary>Unlocks without asking anything: for slots saved unlocked and the slot that rating unlocks.</summary>
    public void MakeSlotUnlocked()
    {
        lockedWindow.OrNull()?.SetActive(false);
        isLocked = false;
    }
}
