/*
 * Checks which room is current, who lives in each room and what the handler asks of its residents
 * object when a room is entered. Each test starts a scene with one handler and reads its public
 * state. RoomResidentsLog stands in for the residents and records the calls in order, so it is
 * assigned before the first room change.
 */
using Zulos.House;
using Zulos.Shell;
using Zulos.Tests.Shell.Saving;
using R = Zulos.House.HouseRoomsHandler.HouseRooms;

namespace Zulos.Tests.House;

public sealed class HouseRoomsHandlerTests
{
    [Fact]
    public void The_house_starts_with_five_rooms_in_the_living_room_and_enters_none()
    {
        using var game = OneComponentScene.Start<HouseRoomsHandler>(out var rooms);
        Assert.Equal(R.LivingRoom, rooms.currentRoom);
        Assert.Equal(
            [(R.LivingRoom, true, 1), (R.Bedroom, false, 1), (R.Kitchen, true, 2), (R.Bathroom, false, 1), (R.Garden, false, 9)],
            rooms.rooms.Select(r => (r.room, r.isUnlocked, r.backgroundId)));
        Assert.All(rooms.rooms, r => Assert.Empty(r.items));
        // Lists compare by reference here, so five distinct ones mean that no two rooms share a
        // resident list.
        Assert.Equal(5, rooms.rooms.Select(r => r.tamagosInRoom).Distinct().Count());
    }

    [Fact]
    public void Entering_a_room_parks_everyone_and_brings_in_its_own_residents_in_the_order_they_came()
    {
        using var game = OneComponentScene.Start<HouseRoomsHandler>(out var rooms);
        var residents = new RoomResidentsLog();
        rooms.roomResidents = residents;

        rooms.AddTamagoToRoom(5);
        rooms.AddTamagoToRoom(2);
        rooms.ChangeRoom(R.Garden);
        // Resident 5 came from the living room; adding it in the garden also takes it out there,
        // so it lives in one room only.
        rooms.AddTamagoToRoom(5);
        Assert.Equal([2], rooms.GetRoom(R.LivingRoom).tamagosInRoom);
        Assert.Equal([5], rooms.GetRoom(R.Garden).tamagosInRoom);

        rooms.ChangeRoom(R.LivingRoom);
        rooms.ChangeRoom(R.LivingRoom);
        // The garden is empty and only parks. Each entry to the living room parks and then brings
        // in 2, even when it is already the current room.
        Assert.Equal(["park all", "park all", "bring in 2", "park all", "bring in 2"], residents.calls);
        Assert.Equal(R.LivingRoom, rooms.currentRoom);
    }

    [Fact]
    public void A_room_list_without_the_room_entered_neither_fails_nor_keeps_a_resident_anywhere_else()
    {
        using var game = OneComponentScene.Start<HouseRoomsHandler>(out var rooms);
        rooms.roomResidents = new RoomResidentsLog();
        rooms.rooms = [new RoomItems { room = R.Kitchen, tamagosInRoom = [3] }];

        rooms.ChangeRoom(R.Bedroom);
        rooms.AddTamagoToRoom(3);

        // A missing room comes back as an entry marked NONE, not as null.
        Assert.Equal(R.NONE, rooms.GetRoom(R.Bedroom).room);
        Assert.Empty(rooms.rooms[0].tamagosInRoom);
        Assert.Contains(game.LogLines, l => l.StartsWith("[warning] ", StringComparison.Ordinal) && l.Contains("Bedroom", StringComparison.Ordinal));
    }
}
