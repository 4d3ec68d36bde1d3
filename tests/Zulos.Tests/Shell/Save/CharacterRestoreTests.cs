using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Shell;
using static Zulos.Tests.Shell.Saving.SaveRun;
using C = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Tests.Shell.Saving;

public sealed class CharacterRestoreTests : IDisposable
{
    private const int Lulu = 1;
    private const int Pipo = 2;
    private const int Mimi = 3;

    private readonly SaveRun run = new();

    public void Dispose() => run.Dispose();

    // A coat of the catalogue, which has a second layer; a shoe that has no picture at all.
    private static readonly int CoatId = Zulos.Assets.GameAssets.CatalogueOutfits().First(o => o.category == C.Coat && o.id != 0).id;
    private const int MissingShoeId = 987654;

    private static List<TamagoOutfitStruct> Wearing(params (C slot, int id)[] worn) =>
        [.. Enum.GetValues<C>().Select(slot => new TamagoOutfitStruct { outfitClass = slot, outfitID = worn.FirstOrDefault(w => w.slot == slot).id })];

    private static Tamago Character(int id) => TamagoHandler.instance!.GetTamago(id)!;

    // Lulu's own coat with its second layer, and her shoes.
    private static (SpriteRenderer coat, SpriteRenderer coatLayer, SpriteRenderer shoes) DressLulu(HeadlessGame game)
    {
        game.Game.MakeCurrent();
        var registry = GameManager.Instance!.outfitsHandler;
        var (coat, coatLayer) = registry.GetBodyPartSpriteRenderer(C.Coat, Lulu);
        return (coat!, coatLayer!, registry.GetBodyPartSpriteRenderer(C.Shoes, Lulu).primary!);
    }

    [Fact]
    public void The_characters_come_back_one_after_another_and_the_next_autosave_writes_what_came_back()
    {
        // A first start stores the moment the hours away count from.
        run.Start().Dispose();
        run.Leave(new Zulos.Shell.Save
        {
            money = 4321,
            tamagos =
            [
                new TamagoStruct
                {
                    tamagoID = Lulu, tamagoName = "Lula", voice = 0, hunger = 80f, energy = 50f, hygiene = 60f, happiness = 150f,
                    isActive = true, outfits = Wearing((C.Coat, CoatId), (C.Shoes, MissingShoeId)),
                    skinColor = "FF000080", hairColor = "", backHairColor = "3366CCFF", eyeColor = "not a colour", eyebrowColor = "00000000",
                    isSleeping = true, position = new Vector3(120f, -30f, -10f),
                },
                new TamagoStruct { tamagoID = 99, tamagoName = "Nobody", outfits = Wearing() },
                new TamagoStruct
                {
                    tamagoID = Mimi, tamagoName = "Mia", voice = 0, hunger = 40f, energy = 50f, hygiene = 30f, happiness = 20f,
                    outfits = Wearing(), position = new Vector3(500f, 100f, -10f),
                },
            ],
            unlockedTamagoSlots = "0-False;1-True;5-false;7-True;x;",
            isSaveUpdatedToRooms = true,
        });

        using var game = run.Start(FirstDay.AddHours(2));
        game.Step();
        var (coat, coatLayer, shoes) = DressLulu(game);
        var lulu = Character(Lulu);
        var mimi = Character(Mimi);
        var pipoName = Character(Pipo).TamagoName;
        var mimiStartSkin = mimi.SkinColor;
        var luluStartHair = lulu.HairColor;
        // Lulu is asleep already: the restore puts her to sleep, it does not wake her.
        lulu.SetIsSleepTime(true, false);
        var names = new List<string>();
        lulu.onNameChanged += (_, name) => names.Add(name);
        var store = AssetStore.For(game.Game);
        store.HoldLoads = true;

        RunToReady(game);
        game.Step();
        Assert.Equal(2f, TimeBetweenPlay.instance!.timePassed, 0.01f);
        Assert.Equal(4321, TamagoHandler.instance!.Money);
        Assert.Equal(["Lula"], names);
        Assert.Equal(TamagoVoicesHandler.VoicesType.Voice1, lulu.voicesType);

        // Lulu waits for her hair; Mimi waits for Lulu, and the autosave waits for them both.
        Assert.False(Saves.tamagosLoaded);
        Assert.Equal("Mimi", mimi.TamagoName);
        game.RunFor(SaveHandler.TIME_BETWEEN_SAVES + SaveHandler.SAVE_DELAY + 1);
        Assert.DoesNotContain("[info] GAME SAVED!", game.LogLines);
        Assert.Equal("Mimi", mimi.TamagoName);

        store.HoldLoads = false;
        RunUntil(game, () => Saves.tamagosLoaded);
        var restoredAt = game.Frame;

        // Needs as saved (each held within 0 to 100), less two hours away; asleep, Lulu gains energy.
        Assert.Equal((80f - 9f, 100f, 100f - 7.2f, 60f - 8f), (lulu.Hunger, lulu.Energy, lulu.Happy, lulu.Hygiene), new NeedsComparer(0.2f));
        Assert.Equal(("Mia", TamagoVoicesHandler.VoicesType.Voice1), (mimi.TamagoName, mimi.voicesType));
        Assert.Equal((40f - 9f, 50f - 8f, 20f - 7.2f, 30f - 8f), (mimi.Hunger, mimi.Energy, mimi.Happy, mimi.Hygiene), new NeedsComparer(0.2f));
        Assert.Equal(pipoName, Character(Pipo).TamagoName);

        // Worn outfits by their pictures; a picture that cannot be loaded leaves nothing.
        Assert.Equal((CoatId, 0), (lulu.GetOutfitID(C.Coat), lulu.GetOutfitID(C.Shoes)));
        Assert.Equal((CoatId.ToString(System.Globalization.CultureInfo.InvariantCulture), CoatId + "_1"), (coat.Sprite?.Name, coatLayer.Sprite?.Name));
        Assert.Null(shoes.Sprite);

        // Asleep and in her saved place; Mimi, saved awake, stays where she was (parked).
        Assert.True(lulu.IsSleepTime);
        Assert.Equal(new Vector3(-8000f, 0f, 0f), mimi.Transform.Position);
        game.RunFor(1.1);
        Assert.Equal(new Vector2(120f, -30f), new Vector2(lulu.Transform.Position.X, lulu.Transform.Position.Y));

        // The colours two frames later: a damaged text is fully transparent, an empty one keeps the colour.
        Assert.True(game.Frame >= restoredAt + 2);
        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), lulu.SkinColor);
        Assert.Equal(luluStartHair, lulu.HairColor);
        Assert.Equal(Color.FromHex("3366CCFF"), lulu.BackHairColor);
        Assert.Equal(Color.Clear, lulu.EyeColor);
        Assert.Equal(Color.Clear, lulu.EyebrowColor);
        Assert.Equal(mimiStartSkin, mimi.SkinColor);

        // Slots saved open are opened; the others stay as the house sets them.
        var slots = TamagoHandler.instance.NubiSlots;
        Assert.Equal([0, 1, 5], slots.Where(s => !s.IsLocked).Select(s => s.nubiSlot.slotID));
        Assert.All(slots, s => Assert.Equal(s.IsLocked, s.lockedWindow!.ActiveSelf));

        RunToNextSave(game);
        var saved = run.Saved()!;
        Assert.Equal(4321, saved.money);
        Assert.Equal(Enumerable.Range(0, 25), saved.tamagos.Select(t => t.tamagoID));
        var savedLulu = saved.tamagos[Lulu];
        Assert.Equal(("Lula", 0, true, true), (savedLulu.tamagoName, savedLulu.voice, savedLulu.isSleeping, savedLulu.isActive));
        Assert.Equal(Enumerable.Range(0, 19), savedLulu.outfits.Select(o => (int)o.outfitClass));
        Assert.Equal([(C.Coat, CoatId)], savedLulu.outfits.Where(o => o.outfitID != 0).Select(o => (o.outfitClass, o.outfitID)));
        Assert.Equal(("FF000080", ColorText.ToText(luluStartHair), "3366CCFF", "00000000", "00000000"),
            (savedLulu.skinColor, savedLulu.hairColor, savedLulu.backHairColor, savedLulu.eyeColor, savedLulu.eyebrowColor));
        Assert.Equal(new Vector3(120f, -30f, -10f), savedLulu.position);
        Assert.Equal(new Vector3(-8000f, 0f, -10f), saved.tamagos[Mimi].position);
        Assert.Equal(string.Concat(Enumerable.Range(0, 25).Select(i => $"{i}-{(i is 0 or 1 or 5 ? "False" : "True")};")), saved.unlockedTamagoSlots);
    }

    [Fact]
    public void Characters_that_wear_nothing_come_back_over_what_the_living_room_did_with_its_residents()
    {
        run.Leave(new Zulos.Shell.Save
        {
            money = 7,
            tamagos =
            [
                new TamagoStruct { tamagoID = Lulu, tamagoName = "Lula", isActive = true, isSleeping = true, position = new Vector3(120f, -30f, -10f) },
                new TamagoStruct { tamagoID = Mimi, tamagoName = "Mia", isActive = true, position = new Vector3(400f, 100f, -10f) },
                new TamagoStruct { tamagoID = Pipo, tamagoName = "Pia", isSleeping = true, position = new Vector3(300f, 0f, -10f) },
            ],
            roomsItems = [new RoomItems { room = Zulos.House.HouseRoomsHandler.HouseRooms.LivingRoom, isUnlocked = true, items = [], tamagosInRoom = [Lulu, Mimi] }],
            isSaveUpdatedToRooms = true,
        });
        using var game = run.Start();
        RunToReady(game);
        game.Step();

        Assert.True(Saves.tamagosLoaded);
        Assert.Equal(7, TamagoHandler.instance!.Money);
        var (lulu, mimi) = (Character(Lulu), Character(Mimi));
        Assert.Equal(("Lula", "Mia"), (lulu.TamagoName, mimi.TamagoName));
        Assert.True(lulu.IsSleepTime);
        Assert.Equal(new Vector3(120f, -30f, -30f), lulu.Transform.Position);
        // Saved awake, Mimi is where the room brought her in: out in the house, not at her saved place.
        Assert.True(mimi.IsActive);
        Assert.False(mimi.IsSleepTime);
        Assert.True(Vector2.Distance(new Vector2(400f, 100f), new Vector2(mimi.Transform.Position.X, mimi.Transform.Position.Y)) > 100f);
        // Saved asleep but not out in the house, Pipo falls asleep where she is parked.
        Assert.True(Character(Pipo).IsSleepTime);
        Assert.Equal(new Vector3(-8000f, 0f, 0f), Character(Pipo).Transform.Position);
    }
}
