/*
 * Checks how a placed bed puts a character to sleep, keeps it asleep and lets it go, using real
 * pointer input in a headless house. Most tests start from Care.Ready, place a bed with PlaceBed
 * and then drag Lulu with Carry, which presses, waits out the hold time, moves and optionally
 * releases. The results are read from the sleep flag, the face and the shadow object. The restart
 * test instead runs two games one after the other over one SaveRun, so the second loads what the
 * first saved.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Engine.Physics;
using Zulos.House;
using Zulos.Shell;
using Zulos.Tests.Shell.Saving;
using E = Zulos.Characters.ExpressionHandler.Expressions;
using F = Zulos.House.Inventory.ItemSubTypesFurniture;
using State = Zulos.Characters.Tamago.TamagoState;
using T = Zulos.House.Inventory.ItemTypes;

namespace Zulos.Tests.Characters.Care;

public sealed class BedTests
{
    // Clear of the side menu's buttons, so a press on a sleeper finds the sleeper.
    private static readonly Vector2 BedAt = new(250f, -150f);

    /// <summary>A bed placed in the living room, its outline and body taken.</summary>
    private static Bed PlaceBed(HeadlessGame game)
    {
        var row = Inventory.instance!.items.First(i => i.itemType == T.Furniture && i.subTypeFurniture == F.Sleep);
        var piece = GameManager.Instance!.customizeHouse.InstantiateItem(row)!;
        piece.Transform.Position = new Vector3(BedAt, -900f);
        // The Bed component and its body are not there as soon as the item is instantiated, so
        // frames run until rb2D is set; a carry begun earlier could meet a bed that cannot react
        // yet.
        game.RunUntil(() => piece.PictureObject.GameObject.GetComponent<Bed>() is { rb2D: not null }, 600);
        game.RunFrames(2);
        return piece.PictureObject.GameObject.GetComponent<Bed>()!;
    }

    private static Bounds Picture(Bed bed) => bed.GameObject.GetComponent<SpriteRenderer>()!.Bounds;

    private static Vector2 Screen(HeadlessGame game, Vector2 world) => game.Game.Drawing.MainCamera!.WorldToScreen(new Vector3(world, 0f));

    /// <summary>Picks the character up by its middle and carries it, a mouse move every frame, until the pointer is over <paramref name="to"/>.</summary>
    private static void Carry(HeadlessGame game, Tamago tamago, Vector2 to, bool release = true)
    {
        // Standing still, so the press finds it where it is: no wander starts within the carry.
        if (!tamago.IsSleepTime)
        {
            tamago.CurrentState = State.Idle;
        }

        // Taken after the state is set to idle, so the press point matches where the character now
        // stands. A sleeper keeps its state, which leaves waking it to the drag itself.
        var from = game.OnScreen(tamago);
        game.Press(from);
        // Twelve frames of holding still outlast the hold time, so the character is already picked
        // up when the pointer first moves.
        game.RunFrames(12);
        var target = Screen(game, to);
        const int steps = 30;
        // Counting from 1 to 30 makes the first move a thirtieth of the way and the last one
        // exactly the target; the float cast keeps the division from giving 0 until the final
        // step.
        for (var i = 1; i <= steps; i++)
        {
            game.MoveTo(Vector2.Lerp(from, target, i / (float)steps));
            game.Step();
        }

        game.RunFrames(2);
        if (release)
        {
            game.Release();
            game.RunFrames(2);
        }
    }

    /// <summary>
    /// The shadow is found by its place as the second child, so reordering the character's children
    /// breaks these tests.
    /// </summary>
    private static GameObject Shadow(Tamago tamago) => tamago.Transform.GetChild(1).GameObject;

    [Fact]
    public void A_character_dropped_with_the_pointer_on_the_bed_sleeps_and_one_released_beside_it_stays_awake()
    {
        using var game = Care.Ready();
        var lulu = House.Lulu;
        var bed = PlaceBed(game);
        var picture = Picture(bed);

        // Over the bed's top edge: the character overlaps the bed, the pointer does not.
        var outline = bed.GetComponent<PolygonCollider2D>()!;
        // Climbs in steps of 5 from a point left of the centre until the outline no longer
        // contains it. With the 40 added below, the pointer stops roughly 40 to 45 units above the
        // edge, while the character, gripped 100 above its position, still hangs down over the
        // bed.
        var above = new Vector2(picture.Center.X - 150f, picture.Center.Y);
        while (outline.OverlapPoint(above))
        {
            above.Y += 5f;
        }

        Carry(game, lulu, above + new Vector2(0f, 40f), release: false);
        // The shadow goes off while the character is merely held over the bed, so a missing shadow
        // alone does not mean sleep.
        Assert.False(Shadow(lulu).ActiveSelf);
        game.Release();
        game.RunFrames(2);
        Assert.False(lulu.IsSleepTime);
        Assert.Equal(State.Idle, lulu.CurrentState);

        Carry(game, lulu, new Vector2(picture.Center.X, picture.Center.Y));
        Assert.True(lulu.IsSleepTime);
        Assert.Equal(E.Sleeping, lulu.Face().CurrentExpression);
        Assert.False(Shadow(lulu).ActiveSelf);
        // Three more seconds show that the sleeping face has no short end of its own, unlike the
        // timed faces.
        game.RunFor(3.0);
        Assert.True(lulu.IsSleepTime);
        Assert.Equal(E.Sleeping, lulu.Face().CurrentExpression);
    }

    [Fact]
    public void A_sleeper_carried_off_wakes_happy_while_one_hidden_or_parked_sleeps_on_and_gets_its_shadow_back()
    {
        using var game = Care.Ready();
        var lulu = House.Lulu;
        var bed = PlaceBed(game);
        var centre = Picture(bed).Center;
        Carry(game, lulu, new Vector2(centre.X, centre.Y));
        Assert.True(lulu.IsSleepTime);

        TamagoHandler.instance!.HideNubis(true);
        game.RunFrames(2);
        Assert.True(lulu.IsSleepTime);
        // ActiveSelf reads the shadow's own flag, which can be on even while the character above
        // it is hidden.
        Assert.True(Shadow(lulu).ActiveSelf);
        TamagoHandler.instance.HideNubis(false);
        // Shown again, the sleeper must lose its shadow without being dropped on the bed a second
        // time.
        game.RunFrames(3);
        Assert.True(lulu.IsSleepTime);
        Assert.False(Shadow(lulu).ActiveSelf);

        // The target lies far to the left of the bed at x 250, so the release cannot count as
        // another drop on it.
        Carry(game, lulu, new Vector2(-300f, -100f));
        Assert.False(lulu.IsSleepTime);
        Assert.Equal(State.Idle, lulu.CurrentState);
        Assert.Equal(E.Happy, lulu.Face().CurrentExpression);
        Assert.True(Shadow(lulu).ActiveSelf);

        Carry(game, lulu, new Vector2(centre.X, centre.Y));
        Assert.True(lulu.IsSleepTime);
        TamagoHandler.instance.DisableTamago(lulu);
        game.RunFrames(3);
        Assert.True(lulu.IsSleepTime);
        Assert.True(Shadow(lulu).ActiveSelf);
    }

    [Fact]
    public void The_bed_switches_its_outline_back_on_fifteen_frames_after_the_inventory_closes_also_once_the_outline_was_rebuilt()
    {
        using var game = Care.Ready();
        var bed = PlaceBed(game);
        var global = GlobalObjects.instance!;

        // The pass with the first outline has to come before the one that destroys it, since both
        // use the same bed.
        foreach (var rebuilt in (ReadOnlySpan<bool>)[false, true])
        {
            if (rebuilt)
            {
                // The editor may put a new outline on the piece; the bed must serve with that one.
                Component.Destroy(bed.GetComponent<PolygonCollider2D>()!);
                // A frame passes between removal and replacement, so the lookups further down find
                // the new outline and not the destroyed one.
                game.Step();
                bed.GameObject.AddComponent<PolygonCollider2D>();
            }

            global.ChangeInventoryState(true, notify: true);
            game.RunFrames(20);
            global.ChangeInventoryState(false, notify: true);
            game.Step();
            var outline = bed.GetComponent<PolygonCollider2D>()!;
            // Switched off by hand so that the bed's own switching on can be seen. One frame has
            // passed since closing; 13 more make 14 and it must still be off, 2 more make 16 and
            // it must be on.
            outline.Enabled = false;
            game.RunFrames(13);
            Assert.False(outline.Enabled);
            game.RunFrames(2);
            Assert.True(outline.Enabled);
            // The bed's own reference must have moved to the collider now on the piece, which in
            // the second pass is the rebuilt one.
            Assert.Same(outline, bed.polygonCollider);
        }
    }

    [Fact]
    public void A_character_asleep_on_a_bed_is_still_asleep_on_it_after_a_restart()
    {
        using var run = new SaveRun();
        Vector3 slept;
        // The inner scope ends the first game before the second starts, and only the SaveRun
        // outlives it.
        using (var game = run.Start())
        {
            SaveRun.RunToReady(game);
            game.RunFor(1.5);
            // This game comes from SaveRun and not from Care.Ready, so the bounds and the starting
            // spot have to be set here.
            LocationMovementLimiter.Instance!.CurrentLocalValues = Care.Bounds;
            var lulu = House.Lulu;
            lulu.Transform.Position = Care.Spot;
            var bed = PlaceBed(game);
            var centre = Picture(bed).Center;
            Carry(game, lulu, new Vector2(centre.X, centre.Y));
            Assert.True(lulu.IsSleepTime);
            slept = lulu.Transform.Position;
            game.RunFor(0.5);
            // The sleep must reach a save before the game is disposed, or the second run would
            // have nothing to restore.
            SaveRun.RunToNextSave(game);
        }

        using (var again = run.Start())
        {
            SaveRun.RunToReady(again);
            again.RunFor(4.0);
            var lulu = House.Lulu;
            Assert.True(lulu.IsSleepTime);
            Assert.Equal((slept.X, slept.Y), (lulu.Transform.Position.X, lulu.Transform.Position.Y), new Near(1f));
            Assert.False(Shadow(lulu).ActiveSelf);
        }
    }

    /// <summary>
    /// Compares x and y separately: with a tolerance of 1, (10, 5) equals (10.8, 5.9) but not
    /// (11.2, 5).
    /// </summary>
    private sealed class Near(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) <= tolerance && MathF.Abs(a.Item2 - b.Item2) <= tolerance;

        /// <summary>
        /// Equal values must share a hash, and closeness can chain from one value to the next, so a
        /// single constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
