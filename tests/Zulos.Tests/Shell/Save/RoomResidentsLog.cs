using Zulos.House;

namespace Zulos.Tests.Shell.Saving;

/// <summary>Stands in for the roster: notes which characters the rooms park and bring in.</summary>
internal sealed class RoomResidentsLog : IRoomResidents
{
    public List<string> calls = new();

    public void DisableTamagos() => calls.Add("park all");

    public void EnableTamago(int tamagoID, bool setRandomPosition) => calls.Add($"bring in {tamagoID}{(setRandomPosition ? "" : " here")}");
}
