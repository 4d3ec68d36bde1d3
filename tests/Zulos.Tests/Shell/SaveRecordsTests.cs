/*
 * Pins the text form of a save: member names and order, number and colour forms, the slot string
 * and the enum numbers. FullSaveText and FullSave describe the same save twice, once as text and
 * once as objects, and the tests compare serializing, reading back and snapshots against that
 * pair. SaveFileTests uses the pair too, so a change to one must be matched in the other. The
 * smaller tests cover the rules that the full save touches only in part, such as missing members,
 * clamped colours and malformed slots.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Drawing;
using Zulos.Engine.Json;
using Zulos.House;
using Zulos.Shell;

namespace Zulos.Tests.Shell;

public sealed class SaveRecordsTests
{
    // Written by hand, member by member, from the save file's record tables.
    internal const string FullSaveText = """
        {
          "money": 1234,
          "tamagos": [
            {
              "tamagoID": 3,
              "tamagoName": "Pipa",
              "voice": 1,
              "hunger": 75.5,
              "energy": 0.1,
              "hygiene": 100,
              "happiness": 12.25,
              "isActive": true,
              "outfits": [
                {
                  "outfitClass": 0,
                  "outfitID": 12
                },
                {
                  "outfitClass": 16,
                  "outfitID": 64
                },
                {
                  "outfitClass": 18,
                  "outfitID": 0
                }
              ],
              "skinColor": "FFFFFFFF",
              "hairColor": "80808080",
              "backHairColor": "00000000",
              "eyeColor": "FF000080",
              "eyebrowColor": "3366CCFF",
              "isSleeping": true,
              "position": {
                "x": 120,
                "y": -30,
                "z": -10
              }
            }
          ],
          "unlockedTamagoSlots": "0-False;1-True;2-True;",
          "backgroundID": 3,
          "houseItems": [
            {
              "itemID": 7,
              "itemType": 1,
              "position": {
                "x": -1.5,
                "y": 2,
                "z": 0
              },
              "rotation": 0,
              "size": 1,
              "isFlipped": false,
              "isOverCharacter": false,
              "sortingOrder": -800
            }
          ],
          "roomsItems": [
            {
              "room": 5,
              "isUnlocked": true,
              "backgroundId": 4,
              "items": [
                {
                  "itemID": 256,
                  "itemType": 4,
                  "position": {
                    "x": 10.5,
                    "y": -20.25,
                    "z": 0
                  },
                  "rotation": 359.5,
                  "size": 1.25,
                  "isFlipped": true,
                  "isOverCharacter": true,
                  "sortingOrder": 801
                }
              ],
              "tamagosInRoom": [
                3,
                0
              ]
            }
          ],
          "itemsUnlocked": [
            {
              "itemID": 23,
              "type": 0
            }
          ],
          "outfitsUnlocked": [
            {
              "outfitID": 64,
              "category": 16
            }
          ],
          "tasks": [
            {
              "taskId": 2,
              "timesDone": 5,
              "isClaimed": true
            }
          ],
          "currentVersion": "1.0.3",
          "newItems": {
            "version": "1.0.3",
            "newOutfits": [
              {
                "id": 93,
                "category": 12
              }
            ],
            "newFurniture": [
              {
                "id": 256,
                "category": 1
              }
            ]
          },
          "isSaveUpdatedToRooms": true
        }
        """;

    /// <summary>
    /// Builds the objects whose serialized form is FullSaveText. Enum members come out as their
    /// numbers, so BackHair, Shoes and NONE give outfitClass 0, 16 and 18. Members left unset here,
    /// such as the first house item's rotation and isFlipped, still appear in the text as 0 and
    /// false.
    /// </summary>
    internal static Save FullSave() => new()
    {
        money = 1234,
        tamagos =
        [
            new TamagoStruct
            {
                // The colours exercise the conversion as well: red 1.2 is clamped to FF, 0.5
                // becomes 127.5 and rounds to 128, which is 80, and 0.2, 0.4 and 0.8 give 51, 102
                // and 204, which are 33, 66 and CC. The energy of 0.1 has to be written in its
                // short form, without the extra digits it would show if widened to a double.
                tamagoID = 3,
                tamagoName = "Pipa",
                voice = 1,
                hunger = 75.5f,
                energy = 0.1f,
                hygiene = 100f,
                happiness = 12.25f,
                isActive = true,
                outfits =
                [
                    new TamagoOutfitStruct { outfitClass = OutfitsHandler.OutfitClasses.BackHair, outfitID = 12 },
                    new TamagoOutfitStruct { outfitClass = OutfitsHandler.OutfitClasses.Shoes, outfitID = 64 },
                    new TamagoOutfitStruct { outfitClass = OutfitsHandler.OutfitClasses.NONE, outfitID = 0 },
                ],
                skinColor = ColorText.ToText(new Color(1.2f, 1f, 1f, 1f)),
                hairColor = ColorText.ToText(new Color(0.5f, 0.5f, 0.5f, 0.5f)),
                backHairColor = ColorText.ToText(Color.Clear),
                eyeColor = ColorText.ToText(new Color(1f, 0f, 0f, 0.5f)),
                eyebrowColor = ColorText.ToText(new Color(0.2f, 0.4f, 0.8f, 1f)),
                isSleeping = true,
                position = new Vector3(120f, -30f, -10f),
            },
        ],
        unlockedTamagoSlots = SlotsText.Write([(0, false), (1, true), (2, true)]),
        backgroundID = 3,
        houseItems =
        [
            new HouseItemsStruct { itemID = 7, itemType = Inventory.ItemTypes.Furniture, position = new Vector3(-1.5f, 2f, 0f), size = 1f, sortingOrder = -800 },
        ],
        roomsItems =
        [
            new RoomItems
            {
                // LivingRoom is written as 5, since NONE holds 0 in this enum and the rooms follow
                // it.
                room = HouseRoomsHandler.HouseRooms.LivingRoom,
                isUnlocked = true,
                backgroundId = 4,
                items =
                [
                    new HouseItemsStruct
                    {
                        itemID = 256,
                        itemType = Inventory.ItemTypes.Deco,
                        position = new Vector3(10.5f, -20.25f, 0f),
                        rotation = 359.5f,
                        size = 1.25f,
                        isFlipped = true,
                        isOverCharacter = true,
                        sortingOrder = 801,
                    },
                ],
                tamagosInRoom = [3, 0],
            },
        ],
        itemsUnlocked = [new ItemInfoStructUnlocked { itemID = 23, type = Inventory.ItemTypes.Food }],
        outfitsUnlocked = [new OutfitUnlockedStruct { outfitID = 64, category = OutfitsHandler.OutfitClasses.Shoes }],
        tasks = [new SaveHandler.TaskSaveStruct { taskId = 2, timesDone = 5, isClaimed = true }],
        currentVersion = "1.0.3",
        newItems = new NewItems.NewItemsStrcut
        {
            version = "1.0.3",
            newOutfits = [new NewItems.NewOutfit { id = 93, category = OutfitsHandler.OutfitClasses.Pants }],
            newFurniture = [new NewItems.NewFurniture { id = 256, category = Inventory.ItemTypes.Furniture }],
        },
        isSaveUpdatedToRooms = true,
    };

    [Fact]
    public void A_full_save_is_written_member_by_member_in_the_file_form()
    {
        // The comparison is exact, so indentation, member order and line breaks all count. A raw
        // string takes its line breaks from the source file, so converting this file's line
        // endings would change the expected text.
        Assert.Equal(FullSaveText, JsonRecords.Serialize(FullSave()));
    }

    [Fact]
    public void A_snapshot_writes_the_same_and_keeps_it_while_the_game_changes_the_lists_it_was_built_from()
    {
        // Read from the text rather than taken from FullSave, so that the lists cleared below
        // belong to this save alone.
        var live = JsonRecords.Deserialize<Save>(FullSaveText);
        var snapshot = live.Snapshot();
        Assert.Equal(FullSaveText, JsonRecords.Serialize(snapshot));

        // The game goes on moving furniture, dressing characters and meeting new items while the text is made.
        live.roomsItems[0].items.Clear();
        // The inner lists are changed as well as the outer ones: a snapshot that copied only the
        // outer lists would still share these and would lose its items, its outfits and the list
        // of who is in the room.
        live.roomsItems[0].tamagosInRoom.Add(99);
        live.tamagos[0].outfits.Clear();
        live.newItems.newOutfits?.Clear();
        live.itemsUnlocked.Clear();
        // Cleared last, because the lines above still reach into its first room.
        live.roomsItems.Clear();
        Assert.Equal(FullSaveText, JsonRecords.Serialize(snapshot));
    }

    [Fact]
    public void A_save_written_by_hand_reads_back_whole_and_writes_out_the_same()
    {
        Save save = JsonRecords.Deserialize<Save>(FullSaveText);

        TamagoStruct tamago = Assert.Single(save.tamagos);
        // Floats are compared exactly, so 0.1 and 75.5 must parse to the very same float values as
        // the literals.
        Assert.Equal((3, "Pipa", 1, 75.5f, 0.1f, 100f, 12.25f, true), (tamago.tamagoID, tamago.tamagoName, tamago.voice, tamago.hunger, tamago.energy, tamago.hygiene, tamago.happiness, tamago.isActive));
        Assert.Equal(OutfitsHandler.OutfitClasses.Shoes, tamago.outfits[1].outfitClass);
        Assert.Equal(64, tamago.outfits[1].outfitID);
        // The alpha was 0.5 when the colour was built, but the text holds the byte 80, which is
        // 128, so it reads back as 128 / 255, about 0.502. A colour can shift slightly on its
        // first save.
        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), ColorText.FromText(tamago.eyeColor));
        Assert.Equal(new Vector3(120f, -30f, -10f), tamago.position);
        Assert.Equal([(0, false), (1, true), (2, true)], SlotsText.Read(save.unlockedTamagoSlots));
        Assert.Equal(3, save.backgroundID);
        Assert.Equal(-800, Assert.Single(save.houseItems).sortingOrder);
        RoomItems room = Assert.Single(save.roomsItems);
        Assert.Equal(HouseRoomsHandler.HouseRooms.LivingRoom, room.room);
        // The order of the ids is kept, and 0 is an ordinary entry that must not be dropped.
        Assert.Equal([3, 0], room.tamagosInRoom);
        HouseItemsStruct piece = Assert.Single(room.items);
        Assert.Equal((Inventory.ItemTypes.Deco, 359.5f, 1.25f, true, true, 801), (piece.itemType, piece.rotation, piece.size, piece.isFlipped, piece.isOverCharacter, piece.sortingOrder));
        Assert.Equal(Inventory.ItemTypes.Food, Assert.Single(save.itemsUnlocked).type);
        Assert.Equal(OutfitsHandler.OutfitClasses.Shoes, Assert.Single(save.outfitsUnlocked).category);
        // Also pins the wording of the task's ToString, including its line breaks.
        Assert.Equal("Task Id: 2\nTimes done: 5\nIs Claimed: True", Assert.Single(save.tasks).ToString());
        Assert.Equal("1.0.3", save.newItems.version);
        Assert.Equal(OutfitsHandler.OutfitClasses.Pants, Assert.Single(save.newItems.newOutfits).category);
        Assert.Equal(Inventory.ItemTypes.Furniture, Assert.Single(save.newItems.newFurniture).category);
        Assert.True(save.isSaveUpdatedToRooms);

        // Reading and writing again must give the same text, which also covers the members not
        // checked one by one above.
        Assert.Equal(FullSaveText, JsonRecords.Serialize(save));
    }

    [Fact]
    public void An_older_file_reads_its_missing_members_as_empty_and_an_unset_save_writes_every_member()
    {
        // The text lacks many members, both at the top level and inside the character and the
        // house item, and has one that the save does not know. Reading must accept both: unknown
        // members are passed over and missing ones take empty values.
        Save save = JsonRecords.Deserialize<Save>("""
            {
              "money": 50,
              "tamagos": [ { "tamagoID": 1, "isActive": true } ],
              "backgroundID": 3,
              "houseItems": [ { "itemID": 7, "itemType": 1 } ],
              "somethingElse": { "a": 1 }
            }
            """);

        Assert.Equal(50, save.money);
        TamagoStruct tamago = Assert.Single(save.tamagos);
        // Missing texts and lists must come back empty rather than null, so code that loops over
        // them or reads them needs no null check.
        Assert.Equal("", tamago.tamagoName);
        Assert.Empty(tamago.outfits);
        Assert.Equal("", tamago.skinColor);
        Assert.Equal(Vector3.Zero, tamago.position);
        Assert.Equal("", save.unlockedTamagoSlots);
        Assert.Empty(SlotsText.Read(save.unlockedTamagoSlots));
        Assert.Empty(save.roomsItems);
        Assert.Empty(save.itemsUnlocked);
        Assert.Empty(save.outfitsUnlocked);
        Assert.Empty(save.tasks);
        Assert.Equal("", save.currentVersion);
        // The whole newItems record is absent from the text, yet its own members can be read and
        // are empty.
        Assert.Equal("", save.newItems.version);
        Assert.Empty(save.newItems.newOutfits);
        Assert.Empty(save.newItems.newFurniture);
        Assert.False(save.isSaveUpdatedToRooms);

        // Null is set on purpose for one list and one text: they must be written as [] and "",
        // never as null, and no member may be left out for holding its default.
        Assert.Equal("""
            {
              "money": 0,
              "tamagos": [],
              "unlockedTamagoSlots": "",
              "backgroundID": 0,
              "houseItems": [],
              "roomsItems": [],
              "itemsUnlocked": [],
              "outfitsUnlocked": [],
              "tasks": [],
              "currentVersion": "",
              "newItems": {
                "version": "",
                "newOutfits": [],
                "newFurniture": []
              },
              "isSaveUpdatedToRooms": false
            }
            """, JsonRecords.Serialize(new Save { tamagos = null!, currentVersion = null! }));
    }

    /// <summary>
    /// Each channel is clamped to 0..1, multiplied by 255 and rounded to the nearest byte. In the
    /// fifth row -0.5 gives 00, 0.2 gives 51 or 33, 0.002 gives 0.51 and rounds up to 01, and 0.998
    /// gives 254.49 and rounds down to FE. NaN is written as 00.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, "FFFFFFFF")]
    [InlineData(1.5f, 2f, 1f, 100f, "FFFFFFFF")]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, "80808080")]
    [InlineData(0f, 0f, 0f, 0f, "00000000")]
    [InlineData(-0.5f, 0.2f, 0.002f, 0.998f, "003301FE")]
    [InlineData(float.NaN, 1f, 0f, 1f, "00FF00FF")]
    public void A_colour_is_written_as_eight_upper_case_digits_clamped_to_one_byte_each(float r, float g, float b, float a, string text)
    {
        Assert.Equal(text, ColorText.ToText(new Color(r, g, b, a)));
    }

    /// <summary>
    /// Either letter case is read, and six digits mean an opaque colour. A wrong digit, a leading
    /// #, a space or a wrong length gives all zeros without an exception, which is the same value a
    /// valid 00000000 gives, so a caller cannot tell the two apart from the result.
    /// </summary>
    [Theory]
    [InlineData("FFFFFFFF", 1f, 1f, 1f, 1f)]
    [InlineData("ff000080", 1f, 0f, 0f, 128 / 255f)]
    [InlineData("00FF00", 0f, 1f, 0f, 1f)]
    [InlineData("00000000", 0f, 0f, 0f, 0f)]
    [InlineData("GG000000", 0f, 0f, 0f, 0f)]
    [InlineData("#FFFFFFFF", 0f, 0f, 0f, 0f)]
    [InlineData("FFFF FFF", 0f, 0f, 0f, 0f)]
    [InlineData("FFF", 0f, 0f, 0f, 0f)]
    public void A_colour_text_reads_back_and_one_that_does_not_parse_is_fully_transparent_black(string text, float r, float g, float b, float a)
    {
        Assert.Equal(new Color(r, g, b, a), ColorText.FromText(text));
    }

    [Fact]
    public void The_slot_string_ends_every_slot_in_a_semicolon_and_reads_back_skipping_pieces_that_are_not_slots()
    {
        Assert.Equal("0-False;1-True;2-True;", SlotsText.Write([(0, false), (1, true), (2, true)]));
        // No slots and the empty string stand for each other in both directions.
        Assert.Equal("", SlotsText.Write([]));
        Assert.Empty(SlotsText.Read(""));

        // Skipped are x, which is no number, maybe, which is no boolean, the negative slot -1, 8
        // without a value and 9 with a third part. The words true and false are read in any letter
        // case, and the last slot counts even without its closing semicolon. One bad piece does
        // not stop the slots after it from being read.
        Assert.Equal(
            [(4, false), (5, true), (6, false), (7, false)],
            SlotsText.Read("x-False;3-maybe;-1-False;4-false;5-TRUE;8;9-True-1;6-False;7-False"));
    }

    /// <summary>
    /// Save files hold these enums as bare numbers, so inserting, removing or reordering a member
    /// would make existing files read as something else. NONE is no fixed number: it is 18 for
    /// outfits, 5 for items and 0 for rooms, and a new outfit class placed before NONE would move
    /// it.
    /// </summary>
    [Theory]
    [InlineData(typeof(OutfitsHandler.OutfitClasses), "BackHair Blush Body Coat Eyebrow Eyes FaceProp Earrings Hair Head Mouth Outfit Pants PropHair PropNeck Shirt Shoes Socks NONE")]
    [InlineData(typeof(Inventory.ItemTypes), "Food Furniture Background Nubi Deco NONE")]
    [InlineData(typeof(HouseRoomsHandler.HouseRooms), "NONE Bathroom Bedroom Garden Kitchen LivingRoom")]
    [InlineData(typeof(TamagoVoicesHandler.VoicesType), "Voice1 Voice2")]
    public void The_enums_the_file_holds_as_numbers_count_from_zero_in_the_files_order(Type type, string names)
    {
        string[] expected = names.Split(' ');
        Assert.Equal(expected, Enum.GetNames(type));
        // Both name and value lists come ordered by value, so comparing the values with 0, 1, 2
        // and so on also catches a gap or two members sharing one number.
        Assert.Equal(Enumerable.Range(0, expected.Length), Enum.GetValues(type).Cast<object>().Select(Convert.ToInt32));
    }
}
