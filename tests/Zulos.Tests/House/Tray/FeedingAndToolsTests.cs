/*
 * Plays feeding and washing with the pointer in the running house. House starts a game with Lulu
 * held still and the tray open on its food tab, Drop taps a card and waits for the dropped object,
 * and Drag or Scrub then carries it about. The tests read Lulu's needs, the object's layer and
 * life, and the discard area's picture. Lulu and the places are looked up in the current game, so
 * House must run before the other helpers.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.House;
using Zulos.Scenes;
using Zulos.Shell;
using Zulos.Tests.Shell.Saving;
using T = Zulos.House.Inventory.ItemTypes;

namespace Zulos.Tests.House.Tray;

/// <summary>Food and the care tools dropped from the tray into the game's own house and used with the pointer.</summary>
public sealed class FeedingAndToolsTests : IDisposable
{
    /// <summary>
    /// Height and depth are the same number, as they are for the walker placed further down.
    /// </summary>
    private static readonly Vector3 Spot = new(0f, -200f, -200f);

    private readonly SaveRun run = new();

    public void Dispose() => run.Dispose();

    private static InventoryUI Tray => GameManager.Instance!.inventoryUI;

    private static Transform FoodPlace => Inventory.instance!.itemsPlaceWorld!;

    /// <summary>
    /// Decay is off and Lulu is held in HardStop at a fixed spot, so that only the test's own
    /// actions change her needs and a drag aimed at her does not miss.
    /// </summary>
    private HeadlessGame House(bool developer = false)
    {
        var game = TrayTests.Ready(new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, dataRoot: run.DataRoot, start: SaveRun.FirstDay, developer: developer));
        var lulu = Lulu;
        lulu.decaySpeed = 0f;
        lulu.Transform.Position = Spot;
        lulu.CurrentState = Tamago.TamagoState.HardStop;
        TrayTests.OpenTray(game);
        game.Tap(game.ScreenOf(GlobalObjects.instance!.inventoryWindow!.Transform.Find("Bar/FoodTab")!.GameObject));
        return game;
    }

    private static Tamago Lulu => TamagoHandler.instance!.GetTamago(1)!;

    /// <summary>
    /// Aims 100 units above her origin, so the pointer meets her body and not the point she stands
    /// on.
    /// </summary>
    private static Vector2 OnLulu(HeadlessGame game) => game.ScreenOf(Lulu.Transform.Position + new Vector3(0f, 100f, 0f));

    // Taps the row's card and waits until what it dropped is ready to be picked up.
    private static GameObject Drop(HeadlessGame game, int id)
    {
        // The care tools are listed under the food type too, so this lookup serves the ids 901 to
        // 903 as well.
        var card = Tray.Listed.First(c => c.itemInfo!.itemType == T.Food && c.itemInfo.itemID == id);
        var content = Tray.itemsPlace!.GameObject.RectTransform!;
        // Scrolls the list so that the card comes to 520 from its start, where it can be tapped. A
        // card at 1520 moves the content to -1000.
        content.AnchoredPosition = new Vector2(-(card.GameObject.RectTransform!.AnchoredPosition.X - 520f), 0f);
        game.Step();
        // The count before the tap is also the index of the new child: with two children there,
        // the dropped one is at index 2. This relies on new objects being added at the end.
        var before = FoodPlace.ChildCount;
        game.Tap(game.ScreenOf(card.GameObject));
        Assert.Equal(before + 1, FoodPlace.ChildCount);
        var dropped = FoodPlace.GetChild(before).GameObject;
        // The outline used for picking the object up is added some frames after the drop. A drag
        // begun earlier would find nothing to hold.
        game.RunUntil(() => dropped.GetComponent<Zulos.Engine.Physics.PolygonCollider2D>() is not null, 300);
        game.Step();
        return dropped;
    }

    [Fact]
    public void A_food_dragged_onto_a_character_feeds_it_at_once_and_is_announced_once_0_8_seconds_later()
    {
        using var game = House();
        var lulu = Lulu;
        (lulu.Hunger, lulu.Energy, lulu.Happy) = (90f, 85f, 50f);
        // Read before the drop, because tapping the card is what pays the 100.
        var money = TamagoHandler.instance!.Money;
        var food = Drop(game, 23);
        Assert.Equal(money - 100, TamagoHandler.instance.Money);
        Assert.Equal(-900f, food.Transform.Position.Z);
        var fed = new List<(int id, int frame)>();
        TamagoHandler.instance.onTamagoFed += (_, id) => fed.Add((id, game.Frame));

        // Held over the character without letting go, nothing happens; the food lies at -500 while held.
        game.Drag(game.ScreenOf(food), OnLulu(game), release: false);
        Assert.Equal(-500f, food.Transform.Position.Z);
        Assert.Equal(Food.FOOD_LAYER, food.Layer);
        Assert.Equal((90f, 85f, 50f), (lulu.Hunger, lulu.Energy, lulu.Happy));
        game.Release();
        game.Step();
        var released = game.Frame;
        // The needs change on the frame of the release. Hunger and energy stop at 100, and
        // happiness rises by 3.
        Assert.Equal((100f, 100f, 53f), (lulu.Hunger, lulu.Energy, lulu.Happy));
        Assert.True(food.GetComponent<Food>()!.IsEating);

        game.RunFor(1.5);
        // At 60 frames a second, 0.8 seconds are 48 frames. The run of 1.5 seconds goes well past
        // that, so a single entry also shows that the event came only once.
        Assert.Equal([(1, released + 48)], fed.Select(f => (f.id, f.frame + 0)));
        Assert.False(food.IsAlive());
    }

    [Fact]
    public void A_food_let_go_on_the_floor_rests_there_on_no_food_layer_and_stops_no_walker()
    {
        using var game = House();
        var food = Drop(game, 1);
        // Far enough to the side of Lulu, who stands at x 0, that letting go here does not feed
        // her.
        var floor = game.ScreenOf(new Vector3(400f, -250f, 0f));
        game.Drag(game.ScreenOf(food), floor);
        Assert.Equal(Food.RESTING_LAYER, food.Layer);
        Assert.True(food.IsAlive());

        var lulu = Lulu;
        lulu.CurrentState = Tamago.TamagoState.Idle;
        // Starts the walk left of the food at x 400, with a goal at 700, so the path leads across
        // it.
        lulu.Transform.Position = new Vector3(330f, -250f, -250f);
        lulu.GetComponent<TamagoAnimation>()!.GoToPosition(new Vector3(700f, -250f, 0f), 1f);
        game.RunFrames(150);
        Assert.True(lulu.GetComponent<TamagoAnimation>()!.IsMoving);
        // Past 420 she has crossed the food. Still moving as well, she was not halted by it.
        Assert.True(lulu.Transform.Position.X > 420f, $"Stopped at {lulu.Transform.Position.X}.");
    }

    [Fact]
    public void Soap_shower_and_dryer_raise_hygiene_each_to_its_limit_and_the_bin_takes_a_tool_away()
    {
        using var game = House(developer: true);
        var lulu = Lulu;
        var bin = GameObject.Find("DiscardArea")!;
        Assert.False(bin.GetComponent<Zulos.Engine.Drawing.SpriteRenderer>()!.Enabled);

        // Just under 10, where the soap stops helping: in 60 frames hygiene gains 0.5 in all and
        // stays at 10.3. The step that crosses the limit is not cut back.
        lulu.Hygiene = 9.8f;
        var soap = Drop(game, 901).GetComponent<Soap>()!;
        Assert.Null(soap.GetComponent<Food>());
        game.Step();
        // The bin's picture appears once a tool is out, having been hidden before the first drop.
        Assert.True(bin.GetComponent<Zulos.Engine.Drawing.SpriteRenderer>()!.Enabled);
        var done = 0;
        soap.onSoapDone += (_, _) => done++;
        Scrub(game, soap.GameObject, 60);
        Assert.Equal(10.3f, lulu.Hygiene, 3);
        Assert.Equal(1, done);
        var bubbles = lulu.InteractablesPlace;
        Assert.Contains(Enumerable.Range(0, bubbles.ChildCount), i => bubbles.GetChild(i).GameObject.Name.Contains("Bubbles", StringComparison.Ordinal));
        // Laid aside, not thrown away, so that it is clear of Lulu for the next tool and still
        // there for the bin checks at the end.
        PutAside(game, soap.GameObject, new Vector3(-450f, -300f, 0f));

        // The same pattern as the soap, with the limit at 50: 49.9 ends at 50.4 even after 90
        // frames.
        lulu.Hygiene = 49.9f;
        var shower = Drop(game, 902).GetComponent<Shower>()!;
        Scrub(game, shower.GameObject, 90);
        Assert.Equal(50.4f, lulu.Hygiene, 3);
        Assert.Contains(Enumerable.Range(0, bubbles.ChildCount), i => bubbles.GetChild(i).GameObject.Name.Contains("WaterDrops", StringComparison.Ordinal));
        PutAside(game, shower.GameObject, new Vector3(450f, -300f, 0f));

        lulu.Hygiene = 99.5f;
        var dryer = Drop(game, 903).GetComponent<Dryer>()!;
        Scrub(game, dryer.GameObject, 90);
        // The dryer is the tool that reaches the top, and here the value ends at exactly 100.
        Assert.Equal(100f, lulu.Hygiene);

        // Let go over the bin: the dryer is gone, and the bin with it once no tool is left.
        game.Drag(game.ScreenOf(dryer.GameObject), game.ScreenOf(bin));
        game.Step();
        Assert.False(dryer.IsAlive());
        foreach (var tool in new[] { soap.GameObject, shower.GameObject })
        {
            game.Drag(game.ScreenOf(tool), game.ScreenOf(bin));
            game.Step();
        }

        Assert.False(soap.IsAlive() || shower.IsAlive());
        // The bin gets another frame to notice that the last tool has gone before its picture is
        // checked.
        game.Step();
        Assert.False(bin.GetComponent<Zulos.Engine.Drawing.SpriteRenderer>()!.Enabled);
    }

    [Fact]
    public void The_drop_area_is_seen_only_while_the_held_pointer_is_over_the_open_tray()
    {
        using var game = House();
        var food = Drop(game, 1);
        var overTray = new Vector2(540f, 150f);
        game.Drag(game.ScreenOf(food), overTray, release: false);
        // While the button is held, the object under the pointer is the tray's drop area.
        Assert.Equal("InventoryUICollisionDetect", MouseDrag.instance!.collidingObject?.Name);

        // Back into the room and let go there: the area is not kept as the pointer's object.
        game.MoveTo(new Vector2(540f, 1100f));
        game.Step();
        game.Release();
        game.Step();
        Assert.Null(MouseDrag.instance.collidingObject);
    }

    private static void PutAside(HeadlessGame game, GameObject tool, Vector3 floor)
    {
        game.Drag(game.ScreenOf(tool), game.ScreenOf(floor));
        game.RunFrames(2);
    }

    // Holds the tool on the character, moving a little every frame as a hand does.
    private static void Scrub(HeadlessGame game, GameObject tool, int frames)
    {
        // Taken once, so that the moves circle a fixed point on the character.
        var on = OnLulu(game);
        game.Drag(game.ScreenOf(tool), on, 10, release: false);
        for (var i = 0; i < frames; i++)
        {
            // The offset stays within 30 across and 20 up or down, beginning at (0, 20). Sine and
            // cosine run at different speeds, so the pointer keeps moving instead of resting on
            // one spot.
            game.MoveTo(on + new Vector2(MathF.Sin(i * 0.7f) * 30f, MathF.Cos(i * 0.5f) * 20f));
            game.Step();
        }

        game.Release();
        game.Step();
    }
}
