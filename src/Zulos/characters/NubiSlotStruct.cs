namespace Zulos.Characters;

/// <summary>The values of one character slot, set on the slot's scene object.</summary>
public struct NubiSlotStruct
{
    /// <summary>The key of the slot in the saved slot string.</summary>
    public int slotID;

    /// <summary>The character the slot holds, 0 to 24.</summary>
    public int characterID;

    public bool isAdsLocked;
    public bool isTimeLocked;

    /// <summary>Played hours the time route needs.</summary>
    public float timeToUnlock;

    public bool isRateUs;
}
