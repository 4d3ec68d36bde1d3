/*
 * Checks when a character's dirt and flies appear and in which order they and the shadow are
 * drawn. Each test takes Lulu from StandingStill, sets her hygiene or position directly and steps
 * the game so the components can react. The last test also follows a parked character and passes
 * through the outfit editor, since both can affect what the overlay shows.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;

namespace Zulos.Tests.Characters.Care;

public sealed class DirtAndShadowTests
{
    private static TamagoDirtness Dirt(Tamago tamago) => tamago.GetComponent<TamagoDirtness>()!;

    private static HeadlessGame StandingStill(out Tamago lulu)
    {
        var game = Care.Ready();
        lulu = House.Lulu;
        // A hard stop keeps her from walking off, which would change the height the sorting orders
        // are worked out from.
        lulu.CurrentState = Tamago.TamagoState.HardStop;
        return game;
    }

    /// <summary>
    /// Both limits are inclusive: 35 and 10 count as reached, while 35.01 and 10.01 do not.
    /// </summary>
    [Theory]
    [InlineData(35f, true, false)]
    [InlineData(35.01f, false, false)]
    [InlineData(10f, true, true)]
    [InlineData(10.01f, true, false)]
    public void Dirt_shows_at_hygiene_35_and_below_and_flies_at_10_and_below(float hygiene, bool dirty, bool flies)
    {
        using var game = StandingStill(out var lulu);
        lulu.Hygiene = hygiene;
        game.Step();

        var dirt = Dirt(lulu);
        Assert.Equal("Dirtness(Clone)", dirt.Dirt!.Name);
        Assert.Same(lulu.TamagoBody.Transform, dirt.Dirt.Transform.Parent);
        Assert.Equal(dirty, dirt.Dirt.ActiveSelf);
        // The flies count as showing only if the dirt is active as well, so their own flag is not
        // enough.
        Assert.Equal(flies, dirt.Flies!.ActiveSelf && dirt.Dirt.ActiveSelf);
    }

    /// <summary>
    /// The rows fit minus y cut toward zero, plus 15 for the overlay, 16 for the spots and minus 1
    /// for the shadow. For 100.6 that starts at -100 and gives -85, -84 and -101; for -3.5 it
    /// starts at 3 and gives 18, 19 and 2.
    /// </summary>
    [Theory]
    [InlineData(100.6f, -85, -84, -101)]
    [InlineData(-3.5f, 18, 19, 2)]
    public void The_overlays_draw_in_front_and_the_shadow_just_behind_by_the_character_s_height(float y, int overlay, int spots, int shadow)
    {
        using var game = StandingStill(out var lulu);
        lulu.Hygiene = 5f;
        lulu.Transform.Position = new Vector3(0f, y, y);
        // The transform was set directly, so the position event is raised by hand for whatever
        // sorts by it.
        lulu.FirePositionChanged();
        game.RunFrames(2);

        var copy = Dirt(lulu).Dirt!;
        Assert.Equal(overlay, copy.GetComponent<SpriteRenderer>()!.SortingOrder);
        var flies = Dirt(lulu).Flies!;
        for (var i = 0; i < copy.Transform.ChildCount; i++)
        {
            var child = copy.Transform.GetChild(i).GameObject;
            if (child != flies)
            {
                Assert.Equal(spots, child.GetComponent<SpriteRenderer>()!.SortingOrder);
            }
        }

        Assert.Equal(overlay, flies.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.All(Enumerable.Range(0, flies.Transform.ChildCount), i => Assert.Equal(overlay, flies.Transform.GetChild(i).GameObject.GetComponent<SpriteRenderer>()!.SortingOrder));
        Assert.Equal(shadow, lulu.Transform.GetChild(1).GameObject.GetComponent<Renderer>()!.SortingOrder);
    }

    [Fact]
    public void A_bath_hides_dirt_and_flies_in_the_next_frame_and_a_closed_outfit_editor_has_them_decided_again()
    {
        using var game = StandingStill(out var lulu);
        var parked = House.Tamago(5);
        lulu.Hygiene = 5f;
        parked.Hygiene = 5f;
        game.Step();
        Assert.True(Dirt(parked).Dirt!.ActiveSelf);

        // 50 lies above both limits, so a single frame must clear the dirt and the flies together.
        lulu.Hygiene = 50f;
        game.Step();
        Assert.False(Dirt(lulu).Dirt!.ActiveSelf);
        Assert.False(Dirt(lulu).Flies!.ActiveSelf);

        // The editor shows the dirt overlay again when it closes; a clean character loses it once editing ends.
        Zulos.Shell.ScreenTransition.Instance!.testing = true;
        Zulos.Shell.GlobalObjects.instance!.OutfitChange(lulu);
        game.Step();
        Zulos.Shell.GlobalObjects.instance.OutfitChange();
        game.Step();
        Assert.False(Dirt(lulu).Dirt!.ActiveSelf);
    }
}
