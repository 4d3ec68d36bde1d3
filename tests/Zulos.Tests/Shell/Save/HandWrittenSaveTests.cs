/*
 * Feeds the game a complete save typed as JSON text, lets it load, waits for the next save and
 * checks the file that results. The one test leaves the text on disk through SaveRun, starts a
 * headless game, then looks at the written file twice: as raw JSON for the names and order of
 * members, and as a typed record for the values. Because the member table and the text are typed
 * by hand and not produced by the game's own serializer, a change of format that reads and writes
 * consistently still fails here. The day has to be stored and the hair part attached before the
 * load is run to its end.
 */
using System.Numerics;
using System.Text.Json;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.House;
using Zulos.Progression;
using Zulos.Shell;
using static Zulos.Tests.Shell.Saving.SaveRun;
using C = Zulos.Characters.OutfitsHandler.OutfitClasses;
using R = Zulos.House.HouseRoomsHandler.HouseRooms;
using T = Zulos.House.Inventory.ItemTypes;

namespace Zulos.Tests.Shell.Saving;

public sealed class HandWrittenSaveTests : IDisposable
{
    // Written by hand from the file's record tables: the members of every record, in order.
    private static readonly Dictionary<string, string[]> Members = new()
    {
        ["Save"] = ["money", "tamagos", "unlockedTamagoSlots", "backgroundID", "houseItems", "roomsItems", "itemsUnlocked", "outfitsUnlocked", "tasks", "currentVersion", "newItems", "isSaveUpdatedToRooms"],
        ["tamagos"] = ["tamagoID", "tamagoName", "voice", "hunger", "energy", "hygiene", "happiness", "isActive", "outfits", "skinColor", "hairColor", "backHairColor", "eyeColor", "eyebrowColor", "isSleeping", "position"],
        ["outfits"] = ["outfitClass", "outfitID"],
        ["position"] = ["x", "y", "z"],
        ["houseItems"] = ["itemID", "itemType", "position", "rotation", "size", "isFlipped", "isOverCharacter", "sortingOrder"],
        ["items"] = ["itemID", "itemType", "position", "rotation", "size", "isFlipped", "isOverCharacter", "sortingOrder"],
        ["roomsItems"] = ["room", "isUnlocked", "backgroundId", "items", "tamagosInRoom"],
        ["itemsUnlocked"] = ["itemID", "type"],
        ["outfitsUnlocked"] = ["outfitID", "category"],
        ["tasks"] = ["taskId", "timesDone", "isClaimed"],
        ["newItems"] = ["version", "newOutfits", "newFurniture"],
        ["newOutfits"] = ["id", "category"],
        ["newFurniture"] = ["id", "category"],
    };

    // Lulu (1) asleep in the living room in hair 14; Mimi (3) parked; the kitchen open; two rows owned, two outfits bought.
    private const string HandWritten = """
        {
          "money": 2500,
          "tamagos": [
            {
              "tamagoID": 1,
              "tamagoName": "Lula",
              "voice": 0,
              "hunger": 64.5,
              "energy": 20,
              "hygiene": 33.25,
              "happiness": 90,
              "isActive": true,
              "outfits": [
                { "outfitClass": 0, "outfitID": 0 }, { "outfitClass": 1, "outfitID": 0 }, { "outfitClass": 2, "outfitID": 0 },
                { "outfitClass": 3, "outfitID": 0 }, { "outfitClass": 4, "outfitID": 0 }, { "outfitClass": 5, "outfitID": 0 },
                { "outfitClass": 6, "outfitID": 0 }, { "outfitClass": 7, "outfitID": 0 }, { "outfitClass": 8, "outfitID": 14 },
                { "outfitClass": 9, "outfitID": 0 }, { "outfitClass": 10, "outfitID": 0 }, { "outfitClass": 11, "outfitID": 0 },
                { "outfitClass": 12, "outfitID": 0 }, { "outfitClass": 13, "outfitID": 0 }, { "outfitClass": 14, "outfitID": 0 },
                { "outfitClass": 15, "outfitID": 0 }, { "outfitClass": 16, "outfitID": 0 }, { "outfitClass": 17, "outfitID": 0 },
                { "outfitClass": 18, "outfitID": 0 }
              ],
              "skinColor": "FFE0C0FF",
              "hairColor": "",
              "backHairColor": "336699FF",
              "eyeColor": "00000000",
              "eyebrowColor": "80808080",
              "isSleeping": true,
              "position": { "x": 120, "y": -30, "z": -10 }
            },
            {
              "tamagoID": 3,
              "tamagoName": "Mia",
              "voice": 1,
              "hunger": 10,
              "energy": 100,
              "hygiene": 50,
              "happiness": 0,
              "isActive": false,
              "outfits": [],
              "skinColor": "FFFFFFFF",
              "hairColor": "FFFFFFFF",
              "backHairColor": "FFFFFFFF",
              "eyeColor": "FFFFFFFF",
              "eyebrowColor": "FFFFFFFF",
              "isSleeping": false,
              "position": { "x": -8000, "y": 0, "z": -10 }
            }
          ],
          "unlockedTamagoSlots": "0-True;1-False;2-True;3-False;",
          "backgroundID": 0,
          "houseItems": [],
          "roomsItems": [
            {
              "room": 5,
              "isUnlocked": true,
              "backgroundId": 3,
              "items": [
                {
                  "itemID": 40,
                  "itemType": 1,
                  "position": { "x": 10.5, "y": -20.25, "z": 0 },
                  "rotation": 90,
                  "size": 1.25,
                  "isFlipped": true,
                  "isOverCharacter": false,
                  "sortingOrder": -790
                }
              ],
              "tamagosInRoom": [ 1 ]
            },
            {
              "room": 4,
              "isUnlocked": true,
              "backgroundId": 2,
              "items": [],
              "tamagosInRoom": []
            }
          ],
          "itemsUnlocked": [ { "itemID": 40, "type": 1 }, { "itemID": 3, "type": 2 } ],
          "outfitsUnlocked": [ { "outfitID": 14, "category": 8 }, { "outfitID": 40, "category": 16 } ],
          "tasks": [ { "taskId": 0, "timesDone": 1, "isClaimed": false } ],
          "currentVersion": "0.9.0",
          "newItems": { "version": "0.9.0", "newOutfits": [ { "id": 14, "category": 8 } ], "newFurniture": [] },
          "isSaveUpdatedToRooms": true
        }
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test and disposes it afterwards, so a test
    /// has a SaveRun of its own.
    /// </summary>
    private readonly SaveRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_save_written_by_hand_restores_and_the_next_autosave_writes_it_back_with_every_member_in_order()
    {
        // Saved tasks apply only on the day and seed they were drawn with.
        StoreDay(run.DataRoot, 4242, FirstDay);
        run.Leave(HandWritten);
        using var game = run.Start();
        // One frame is enough for TamagoHandler.instance to exist; the hair part is added between
        // this frame and the wait for the load.
        game.Step();
        game.Game.MakeCurrent();
        // Lulu carries a hair part, so what she wears there can come back.
        var lulu = TamagoHandler.instance!.GetTamago(1)!;
        lulu.SetBodyPart(C.Hair, GameObject.Create("Hair", lulu.TamagoBody.Transform).AddComponent<SpriteRenderer>(), null);

        // The checks below read characters as well as rooms, so the save they look at must be one
        // written after tamagosLoaded has turned true, not just after the game is ready.
        RunToReady(game);
        RunUntil(game, () => Saves.tamagosLoaded);
        RunToNextSave(game);

        // The raw text is parsed because a typed record would hide the order of the members and
        // any that are missing or extra.
        using var written = JsonDocument.Parse(File.ReadAllText(run.SavePath));
        AssertMembers("Save", written.RootElement);

        var saved = run.Saved()!;
        Assert.Equal(2500, saved.money);
        // The text names two characters but the save lists 25. In this list the index matches the
        // ID, so tamagos[1] is character 1 and tamagos[3] is character 3, although the text had
        // them at 0 and 1.
        Assert.Equal(25, saved.tamagos.Count);
        var l = saved.tamagos[1];
        Assert.Equal(("Lula", 0, true, true), (l.tamagoName, l.voice, l.isActive, l.isSleeping));
        // Lulu is out, so her needs move on between the load and the save. Each may differ by less
        // than 1: a hunger of 63.6 would pass against 64.5, while 63.5 would fail. The parked
        // character further down is compared exactly.
        Assert.Equal((64.5f, 20f, 33.25f, 90f), (l.hunger, l.energy, l.hygiene, l.happiness), new NeedsComparer(1f));
        // The text gives outfit 0 for each class from 0 to 18 except class 8, so dropping the
        // zeros must leave the hair alone.
        Assert.Equal([(C.Hair, 14)], l.outfits.Where(o => o.outfitID != 0).Select(o => (o.outfitClass, o.outfitID)));
        Assert.Equal(("FFE0C0FF", "336699FF", "00000000", "80808080"), (l.skinColor, l.backHairColor, l.eyeColor, l.eyebrowColor));
        // Only the length of the hair colour is checked, eight characters like the other colours,
        // and its value is left open.
        Assert.Equal(8, l.hairColor.Length);
        Assert.Equal(new Vector3(120f, -30f, -10f), l.position);
        var m = saved.tamagos[3];
        Assert.Equal(("Mia", 1, false, false), (m.tamagoName, m.voice, m.isActive, m.isSleeping));
        Assert.Equal((10f, 100f, 50f, 0f), (m.hunger, m.energy, m.hygiene, m.happiness));
        // This character's outfit list is empty in the text, yet 19 entries are written, as many
        // as the classes 0 to 18 listed for Lulu.
        Assert.Equal(19, m.outfits.Count);
        Assert.Equal(new Vector3(-8000f, 0f, -10f), m.position);

        // Slot 0 stays locked as saved, yet a new house opens slot 1 and the save opens slot 3.
        Assert.StartsWith("0-True;1-False;2-True;3-False;4-True;", saved.unlockedTamagoSlots, StringComparison.Ordinal);
        // The background and items live in the room records of this save, so the fields of the
        // one-room layout stay at zero and empty.
        Assert.Equal((0, 0), (saved.backgroundID, saved.houseItems.Count));

        // The rooms the file lacked come back with their first records.
        Assert.Equal([R.LivingRoom, R.Kitchen, R.Bedroom, R.Bathroom, R.Garden], saved.roomsItems.Select(r => r.room));
        // Index 0 is the living room because the two rooms in the text keep their order, 5 and
        // then 4, and the three missing ones follow. That is why the kitchen is second here, ahead
        // of the bedroom.
        var living = saved.roomsItems[0];
        Assert.Equal((true, 3), (living.isUnlocked, living.backgroundId));
        Assert.Equal([1], living.tamagosInRoom);
        var piece = Assert.Single(living.items);
        // Rotation 90, size 1.25 and sorting order -790 are all different from zero, so a member
        // lost while reading or writing would show.
        Assert.Equal((40, T.Furniture, new Vector3(10.5f, -20.25f, 0f), 90f, 1.25f, true, false, -790),
            (piece.itemID, piece.itemType, piece.position, piece.rotation, piece.size, piece.isFlipped, piece.isOverCharacter, piece.sortingOrder));
        Assert.Equal((true, 2), (saved.roomsItems[1].isUnlocked, saved.roomsItems[1].backgroundId));

        // Sorted by ID first, so the check does not depend on the order of the rows: the text has
        // 40 before 3.
        Assert.Equal([(3, T.Background), (40, T.Furniture)], saved.itemsUnlocked.Select(i => (i.itemID, i.type)).OrderBy(i => i.itemID));
        // The two outfits are looked for by value with Contains, which leaves room for other
        // outfits in the list.
        Assert.Contains(new OutfitUnlockedStruct { outfitID = 14, category = C.Hair }, saved.outfitsUnlocked);
        Assert.Contains(new OutfitUnlockedStruct { outfitID = 40, category = C.Shoes }, saved.outfitsUnlocked);
        Assert.Equal((0, 1, false), (saved.tasks[0].taskId, saved.tasks[0].timesDone, saved.tasks[0].isClaimed));
        // The text holds one task, but the save has an entry for each selected task, numbered 0,
        // 1, 2 and so on: a taskId is a position in the day's list.
        Assert.Equal(Enumerable.Range(0, TasksHandler.instance!.selectedTasks.Count), saved.tasks.Select(t => t.taskId));
        // An older version's markers give way to this version's own.
        Assert.Equal(game.Game.Version, saved.currentVersion);
        Assert.Equal(game.Game.Version, saved.newItems.version);
        Assert.True(saved.isSaveUpdatedToRooms);
    }

    /// <summary>
    /// Compares one object's members with its row in Members, then goes down into the nested ones,
    /// using the member's name as the name of the record. From Save it reaches roomsItems, then
    /// items, then position. An array without a row, such as tamagosInRoom, is passed over because
    /// its entries are plain numbers.
    /// </summary>
    private static void AssertMembers(string record, JsonElement element)
    {
        // Checked first because EnumerateObject throws on anything but an object, which would hide
        // the plain assertion failure.
        Assert.Equal(JsonValueKind.Object, element.ValueKind);
        // The sequences must be equal, so a missing, extra, renamed or moved member fails the
        // test.
        Assert.Equal(Members[record], element.EnumerateObject().Select(p => p.Name));
        foreach (var member in element.EnumerateObject())
        {
            if (member.Value.ValueKind == JsonValueKind.Object)
            {
                // No lookup guards this call: a nested object whose name has no row in Members
                // ends the test with a KeyNotFoundException, so a new record type needs a row
                // there.
                AssertMembers(member.Name, member.Value);
            }
            else if (member.Value.ValueKind == JsonValueKind.Array && Members.ContainsKey(member.Name))
            {
                // An empty array passes without a look at its record; houseItems is one in this
                // run.
                foreach (var entry in member.Value.EnumerateArray())
                {
                    AssertMembers(member.Name, entry);
                }
            }
        }
    }
}
