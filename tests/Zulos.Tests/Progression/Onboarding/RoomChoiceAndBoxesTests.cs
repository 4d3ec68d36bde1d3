/*
 * Checks what the player receives after the first run: the furniture of the chosen room, the
 * celebration box, the first gift box, and the hand that points at things to press. The tests
 * share one pattern: bring a fresh FirstRun to the needed stage, note how many items the house
 * holds, tap, let simulated time pass, and examine the items added after that count. This relies
 * on new pieces being appended to itemsInScene in the order they are placed. Amounts owned are
 * read from the inventory, and finished steps from the stored keys.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input;
using Zulos.House;
using Zulos.Progression;
using Zulos.Shell;

namespace Zulos.Tests.Progression.Onboarding;

public sealed class RoomChoiceAndBoxesTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AChosenRoomPlacesItsPiecesOwnedOnceAndIsRecordedAfterTheFade(int room)
    {
        using var run = new FirstRun();
        run.NameAndDress();
        run.Tap(run.Find("TutorialWindow/Card/NiceButton"));
        var table = room == 1 ? StartingRooms.Room1() : StartingRooms.Room2();
        var inventory = Inventory.instance!;
        // Starting from 3 tells setting from adding: the piece must end at an amount of 1, where a
        // grant that added one would leave 4.
        inventory.SetItemAmmmount(table[0].itemID, table[0].itemType, 3);
        var before = FirstRun.House.itemsInScene.Count;
        var savesBefore = FirstRun.Saves.SavesBuilt;

        var chosen = run.Find(room == 1 ? "SelectRoomWindow/Room1Button" : "SelectRoomWindow/Room2Button");
        var other = run.Find(room == 1 ? "SelectRoomWindow/Room2Button" : "SelectRoomWindow/Room1Button");
        var title = run.Find("SelectRoomWindow/Title");
        var window = run.Find("SelectRoomWindow");
        run.Tap(chosen);

        // Skipping the earlier count leaves only the new pieces, in placing order, so they can be
        // compared with the table index by index.
        var placed = FirstRun.House.itemsInScene.Skip(before).ToList();
        Assert.Equal(room == 1 ? 20 : 23, placed.Count);
        for (var i = 0; i < table.Count; i++)
        {
            Assert.Equal(table[i].itemID, placed[i].ItemInfo!.itemID);
            Assert.Equal(table[i].itemType, placed[i].ItemInfo!.itemType);
            Assert.Equal(table[i].itemPosition, placed[i].Transform.LocalPosition);
            Assert.Equal(1, inventory.GetItem(table[i].itemID, table[i].itemType)!.amount);
        }

        // Both buttons stop at the first tap: a second tap places nothing more.
        run.Tap(chosen);
        Assert.Equal(placed.Count, FirstRun.House.itemsInScene.Count - before);

        // A quarter of a second in, the title and the other button are already gone but the key is
        // not stored, so a game closed during the fade has no choice recorded.
        run.Game.RunFor(0.25);
        Assert.False(title.ActiveSelf);
        Assert.False(other.ActiveSelf);
        Assert.False(run.Stored(OnboardingKeys.selectedRoom));

        // Brings the time since the taps to about three seconds, by which the window is off and
        // the choice recorded; the save is given a further 0.6 seconds.
        run.Game.RunFor(2.75);
        Assert.False(window.ActiveSelf);
        Assert.True(run.Stored(OnboardingKeys.selectedRoom));
        run.Game.RunFor(0.6);
        Assert.True(FirstRun.Saves.SavesBuilt > savesBefore, "a save follows the choice");
    }

    [Fact]
    public void TheCelebrationBoxPlacesEighteenPiecesNearItselfOwnedOnce()
    {
        using var run = new FirstRun();
        run.ChooseRoom(1);
        run.Tap(FirstRun.Help.closeButton!.GameObject);
        var inventory = Inventory.instance!;
        // One granted piece starts at 2, so the amount of 1 expected below proves that the box
        // sets the amount and does not add to it.
        inventory.SetItemAmmmount(256, Inventory.ItemTypes.Deco, 2);
        var box = GameObject.Find("GiftBox50k")!.GetComponent<GiftBox50k>()!.GiftBox!;
        Assert.NotNull(box.GetComponent<HandSinalizerDirection>());
        var before = FirstRun.House.itemsInScene.Count;

        run.Tap(box);
        run.Game.RunFor(1.2);

        var placed = FirstRun.House.itemsInScene.Skip(before).ToList();
        Assert.Equal(18, placed.Count);
        // Ids 256 to 270 as decorations, then 232 to 234 as furniture: 15 + 3 = 18 pieces,
        // compared in this order. The type is part of the comparison because an id alone does not
        // identify an item.
        var expected = Enumerable.Range(256, 15).Select(id => (id, Inventory.ItemTypes.Deco))
            .Concat(new[] { 232, 233, 234 }.Select(id => (id, Inventory.ItemTypes.Furniture))).ToList();
        Assert.Equal(expected, placed.Select(p => (p.ItemInfo!.itemID, p.ItemInfo.itemType)).ToList());
        foreach (var piece in placed)
        {
            var at = piece.Transform.LocalPosition;
            // InRange includes both ends, so X may be -1 but not 0, and Y may be 149 but not 150.
            // Places vary within these limits, hence ranges and not exact points; X must also be a
            // whole number.
            Assert.InRange(at.X, -550f, -1f);
            Assert.InRange(at.Y, -150f, 149f);
            Assert.Equal(MathF.Round(at.X), at.X);
            Assert.Equal(-500f, at.Z);
            Assert.Equal(1, inventory.GetItem(piece.ItemInfo!.itemID, piece.ItemInfo.itemType)!.amount);
        }

        Assert.False(box.ActiveSelf);
        Assert.Null(box.GetComponent<HandSinalizerDirection>());
        Assert.True(run.Stored(OnboardingKeys.celebrationBox50k));
    }

    [Fact]
    public void TheFirstGiftBoxGivesATableABedAndASnackOnceAndGoesTwoSecondsLater()
    {
        using var run = new FirstRun();
        run.ChooseRoom(2);
        run.Tap(FirstRun.Help.closeButton!.GameObject);
        var gift = GameObject.Find("StartingGiftBox")!.GetComponent<StartingGiftBox>()!;
        Assert.True(gift.IsOffered);
        Assert.Equal(new Vector3(215f, 140f, -500f), gift.Transform.LocalPosition);
        var before = FirstRun.House.itemsInScene.Count;
        var foods = Inventory.instance!.itemsPlaceWorld!.ChildCount;

        run.Tap(gift.box!);
        // The burst exists as soon as the tap is over and must have removed itself 1.1 seconds
        // later, when the gifts are in place.
        Assert.Equal(12, GameObject.Find("GiftBurst")!.Transform.ChildCount);
        run.Game.RunFor(1.1);
        Assert.Null(GameObject.Find("GiftBurst"));
        var placed = FirstRun.House.itemsInScene.Skip(before).ToList();
        Assert.Equal([(3, Inventory.ItemSubTypesFurniture.Surface), (10, Inventory.ItemSubTypesFurniture.Sleep)], placed.Select(p => (p.ItemInfo!.itemID, p.ItemInfo.subTypeFurniture)).ToList());
        // The table lands 175 above the box (140 + 175 = 315) and the bed 170 below it (140 - 170
        // = -30), both with the box's X and Z.
        Assert.Equal(new Vector3(215f, 315f, -500f), placed[0].Transform.LocalPosition);
        Assert.Equal(new Vector3(215f, -30f, -500f), placed[1].Transform.LocalPosition);
        Assert.Same(placed[1].GameObject, gift.bedObject);
        Assert.Equal(foods + 1, Inventory.instance.itemsPlaceWorld.ChildCount);
        Assert.Equal(1, gift.foodObject!.GetComponent<Food>()!.itemInfo!.itemID);
        // The box is only transparent at this point; its object is still there and can still be
        // tapped, which the second press below depends on.
        Assert.Equal(0f, gift.boxRenderer!.Color.A);
        Assert.True(run.Stored(OnboardingKeys.showBoxTutorial));

        // A press in its last moments gives nothing again; then it is gone.
        run.Tap(gift.box!);
        Assert.Equal(2, FirstRun.House.itemsInScene.Count - before);
        // With the 1.1 seconds above this makes 2.1 since the opening tap, just past the two
        // seconds after which the box is destroyed.
        run.Game.RunFor(1.0);
        Assert.False(gift.IsAlive());
    }

    [Fact]
    public void TheBoxesBelongToNoRoom()
    {
        using var run = new FirstRun();
        run.ChooseRoom(1);
        var box = GameObject.Find("GiftBox50k")!.GetComponent<GiftBox50k>()!.GiftBox!;
        var gift = GameObject.Find("StartingGiftBox")!;
        // Changing rooms must not take the two boxes away. The gift is still unopened, so its
        // table, furniture 3, must not turn up among the living room's items either.
        FirstRun.Rooms.ChangeRoom(HouseRoomsHandler.HouseRooms.Kitchen);
        run.Game.RunFor(1);
        Assert.True(box.IsAlive() && gift.IsAlive());
        Assert.DoesNotContain(FirstRun.Rooms.GetRoom(HouseRoomsHandler.HouseRooms.LivingRoom).items!, i => i.itemID == 3 && i.itemType == Inventory.ItemTypes.Furniture);
    }

    [Fact]
    public void TheHandPulsesHidesOnAPressOnItsObjectAndGoesAfterAMinute()
    {
        // With the naming key stored and the living room help marked as seen, the celebration box
        // and its hand are there from the start, with no first run to play.
        using var run = new FirstRun(presets: [new(ReplaySettingKind.Int, OnboardingKeys.showNameTutorial, "1"), new(ReplaySettingKind.String, OnboardingKeys.sawLivingTutorial, OnboardingKeys.Seen)]);
        var box = GameObject.Find("GiftBox50k")!.GetComponent<GiftBox50k>()!.GiftBox!;
        var pointer = box.GetComponent<HandSinalizerDirection>()!;
        var hand = pointer.handObject!;
        Assert.Same(box.Transform, hand.Transform.Parent);
        var scales = new List<float>();
        // The scale is sampled over 50 frames and only its spread is tested, so the check does not
        // depend on where in the pulse the sampling begins.
        for (var i = 0; i < 50; i++)
        {
            run.Game.Step();
            scales.Add(hand.Transform.LocalScale.X);
        }

        Assert.True(scales.Max() > scales.Min() + 0.03f, "the hand pulses");

        // A press elsewhere leaves it; a press on the box hides it (let go off the box, so it does not open).
        run.Tap(new Vector2(900f, 300f));
        Assert.True(hand.ActiveSelf);
        var onBox = run.ScreenOf(box);
        run.Game.MoveTo(onBox);
        run.Game.Step();
        run.Game.Press(onBox);
        run.Game.Step();
        Assert.False(hand.ActiveSelf);
        // The pointer leaves in ten moves of 40, ending 400 from where it pressed, one frame each,
        // so the release comes well away from the box.
        for (var i = 1; i <= 10; i++)
        {
            run.Game.MoveTo(onBox + new Vector2(0f, 40f * i));
            run.Game.Step();
        }

        run.Game.Release();
        run.Game.Step();
        Assert.True(box.ActiveSelf, "the box is still closed");
        Assert.True(hand.IsAlive());

        // Runs only what is left of the hand's time, plus a tenth of a second. The timer keeps
        // counting while the hand is hidden, so hiding it does not prolong its life.
        run.Game.RunFor(HandSinalizerDirection.TIME_TO_DISABLE - pointer.timer + 0.1);
        Assert.False(hand.IsAlive());
        Assert.Null(box.GetComponent<HandSinalizerDirection>());
    }

    [Fact]
    public void AMovingHandGoesToItsPointAndBack()
    {
        using var run = new FirstRun();
        // The objects below are created by the test itself and not within a game step, so this
        // run's game has to be made current first.
        run.Game.Game.MakeCurrent();
        var place = new GameObject("Place");
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(300f, 0f, 0f);
        var hand = HandSinalizerHandler.instance!.MakeNewHandSinalizer(place, target.Transform)!;
        var xs = new List<float>();
        for (var i = 0; i < 200; i++)
        {
            run.Game.Step();
            xs.Add(hand.Transform.Position.X);
        }

        // The third argument is a tolerance: on step 51 the hand is within 1 of its start. Later
        // it must come within 10 of the target at 300 without passing it, and by step 200 be more
        // than 50 back.
        Assert.Equal(0f, xs[50], 1f);
        Assert.InRange(xs.Max(), 290f, 300.01f);
        Assert.True(xs[^1] < xs.Max() - 50f, "it comes back");
        // The picture sits on a child and not on the returned object, so code that needs the
        // renderer has to search the children.
        Assert.Null(hand.GetComponent<SpriteRenderer>());
        Assert.NotNull(hand.GetComponentInChildren<SpriteRenderer>());
    }
}
