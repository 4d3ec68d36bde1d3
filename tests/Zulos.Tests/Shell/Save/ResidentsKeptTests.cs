/*
 * Starts the game several times over one data folder and checks each time that the active
 * characters and the living room's residents agree. StartAndSave is one cycle: start, wait for the
 * characters, check, wait for a save, dispose. The save written by one cycle is what the next one
 * loads, so a loss that appears only after a second load is caught. The tests differ in what lies
 * on disk at first: nothing, a one-room save, or a save whose room has lost its residents.
 */
using Zulos.Characters;
using Zulos.Engine.Hosting;
using Zulos.House;
using Zulos.Scenes;
using Zulos.Shell;
using static Zulos.Tests.Shell.Saving.SaveRun;
using R = Zulos.House.HouseRoomsHandler.HouseRooms;
using T = Zulos.House.Inventory.ItemTypes;

namespace Zulos.Tests.Shell.Saving;

/// <summary>The characters that are out stay out, start after start, through the real roster and rooms.</summary>
public sealed class ResidentsKeptTests : IDisposable
{
    /// <summary>
    /// Has to match the game's wording, since the checks that the warning is absent would pass with
    /// any other text.
    /// </summary>
    private const string RepairWarning = "The save keeps no room's residents";
    private readonly SaveRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Sorted by ID, so the expected lists do not depend on the roster's order.
    /// </summary>
    private static int[] Out() => TamagoHandler.instance!.tamagos.Where(t => t.IsActive).Select(t => t.tamagoID).Order().ToArray();

    /// <summary>
    /// Gives the room's own list unsorted; a test that does not care about the order sorts it
    /// itself.
    /// </summary>
    private static List<int> LivingRoomResidents() => Rooms.GetRoom(R.LivingRoom).tamagosInRoom;

    /// <summary>Starts the game, waits until it is ready and every character is back, checks, and lets one save be written.</summary>
    private void StartAndSave(Action<HeadlessGame> check)
    {
        using var game = run.Start();
        RunToReady(game);
        RunUntil(game, () => Saves.tamagosLoaded);
        game.RunFrames(2);
        check(game);
        // The wait comes before the game is disposed, because the next start and the checks on
        // run.Saved() read this file.
        RunToNextSave(game);
    }

    [Fact]
    public void A_fresh_game_keeps_character_one_out_in_the_living_room_start_after_start()
    {
        var first = CharacterObjects.FIRST_TAMAGO_ID;
        // The first start finds no save, the second loads what a fresh game wrote, and the third
        // loads what a restored game wrote.
        for (var start = 1; start <= 3; start++)
        {
            StartAndSave(game =>
            {
                Assert.Equal([first], Out());
                Assert.Equal([first], LivingRoomResidents());
                Assert.DoesNotContain(game.LogLines, l => l.Contains(RepairWarning, StringComparison.Ordinal));
            });
            Assert.Equal([first], run.Saved()!.roomsItems.Single(r => r.room == R.LivingRoom).tamagosInRoom);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_older_one_room_save_keeps_its_characters_out_whether_or_not_it_also_holds_a_room_list(bool withRoomList)
    {
        var piece = new HouseItemsStruct { itemID = 12, itemType = T.Deco, size = 1f };
        // isSaveUpdatedToRooms is left unset, which makes this a one-room save even when it also
        // has a room list.
        run.Leave(new Zulos.Shell.Save
        {
            backgroundID = 3,
            houseItems = [piece, piece with { itemID = 13, itemType = T.Furniture }],
            roomsItems = withRoomList
                ? [
                    new RoomItems { room = R.Kitchen, isUnlocked = true, backgroundId = 2, items = [], tamagosInRoom = [] },
                    new RoomItems { room = R.LivingRoom, isUnlocked = true, backgroundId = 1, items = [], tamagosInRoom = [] },
                ]
                : [],
            tamagos =
            [
                new TamagoStruct { tamagoID = 4, isActive = true },
                new TamagoStruct { tamagoID = 7, isActive = false },
                new TamagoStruct { tamagoID = 2, isActive = true },
            ],
        });

        // The first start moves the old layout into the rooms and the second loads the result.
        // Moving it again would show as four items in the living room instead of two.
        for (var start = 1; start <= 2; start++)
        {
            StartAndSave(game =>
            {
                // Character 7 was saved as inactive, so only 4 and 2 are out; both lists are
                // sorted before they are compared.
                Assert.Equal([2, 4], Out());
                Assert.Equal([2, 4], LivingRoomResidents().Order());
                var living = Rooms.GetRoom(R.LivingRoom);
                // The old backgroundID of 3 wins over the 1 in the listed living room record.
                Assert.Equal((3, 2), (living.backgroundId, living.items.Count));

                // Every room has its one record, the rooms the loaded list lacked with their defaults.
                Assert.Equal([R.Bathroom, R.Bedroom, R.Garden, R.Kitchen, R.LivingRoom], Rooms.rooms.Select(r => r.room).Order());
                Assert.Equal((false, 9), (Rooms.GetRoom(R.Garden).isUnlocked, Rooms.GetRoom(R.Garden).backgroundId));
                Assert.DoesNotContain(game.LogLines, l => l.Contains(RepairWarning, StringComparison.Ordinal));
            });
            Assert.True(run.Saved()!.isSaveUpdatedToRooms);
        }
    }

    [Fact]
    public void A_save_whose_rooms_keep_no_residents_while_characters_were_out_brings_them_back_with_one_warning()
    {
        // The flag is set, so the one-room move does not apply, and the empty resident list
        // contradicts two active characters.
        run.Leave(new Zulos.Shell.Save
        {
            isSaveUpdatedToRooms = true,
            roomsItems = [new RoomItems { room = R.LivingRoom, isUnlocked = true, backgroundId = 1, items = [], tamagosInRoom = [] }],
            tamagos =
            [
                new TamagoStruct { tamagoID = CharacterObjects.FIRST_TAMAGO_ID, tamagoName = "Lulu", isActive = true },
                new TamagoStruct { tamagoID = 5, isActive = true },
            ],
        });

        StartAndSave(game =>
        {
            Assert.Equal([CharacterObjects.FIRST_TAMAGO_ID, 5], Out());
            Assert.Single(game.LogLines, l => l.StartsWith("[warning] " + RepairWarning, StringComparison.Ordinal));
        });
        // The first start's save already holds the residents again, so this start has nothing to
        // repair and must not warn.
        StartAndSave(game =>
        {
            Assert.Equal([CharacterObjects.FIRST_TAMAGO_ID, 5], Out());
            Assert.DoesNotContain(game.LogLines, l => l.Contains(RepairWarning, StringComparison.Ordinal));
        });
    }
}
