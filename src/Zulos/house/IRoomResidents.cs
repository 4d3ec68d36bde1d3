namespace Zulos.House;

/// <summary>What the rooms ask of the character roster when they park and bring in their residents.</summary>
internal interface IRoomResidents
{
    /// <summary>Parks every character, without events.</summary>
    void DisableTamagos();

    /// <summary>Brings a character into the house; an id without a character is ignored.</summary>
    void EnableTamago(int tamagoID, bool setRandomPosition);
}
