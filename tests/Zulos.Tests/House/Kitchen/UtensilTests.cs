/*
 * Plays the kitchen with the pointer and checks which utensil lies on the table and which
 * ingredients it holds. Each test opens its own game from the shared run field, acts through the
 * statically imported KitchenRun helpers, and reads the outcome from the static UtensilHandler and
 * the UtensilInteraction components. Time is moved on by hand, because a utensil needs part of a
 * second to travel.
 */
using Zulos.Engine.Core;
using Zulos.House.Kitchen;
using Zulos.Tests.House.Tray;
using Zulos.Tests.Shell.Saving;
using static Zulos.Tests.House.Kitchen.KitchenRun;

namespace Zulos.Tests.House.Kitchen;

/// <summary>The four utensils beside the table, chosen, replaced and returned with the pointer.</summary>
public sealed class UtensilTests : IDisposable
{
    private readonly SaveRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Read anew at each use, not kept in a field, so it should be used only after Open has started
    /// a game.
    /// </summary>
    private static UtensilHandler Handler => UtensilHandler.instance!;

    [Fact]
    public void A_chosen_utensil_moves_to_the_table_another_sends_it_back_and_its_return_button_puts_it_in_its_place()
    {
        using var game = Open(run.Start());
        var table = Find("CraftingTable/TableUtensilPosition").Position;
        var pan = Find("CraftingTable/Pan").GameObject.GetComponent<UtensilInteraction>()!;
        var blender = Find("CraftingTable/Blender").GameObject.GetComponent<UtensilInteraction>()!;
        // Taken before the first tap, since the pan's later return is measured against this point.
        var panHome = pan.Transform.Position;
        Assert.Null(Handler.currentUtensil);
        Assert.False(pan.returnButton!.ActiveSelf);

        TapAt(game, "CraftingTable/Pan");
        game.RunFor(0.25);
        // At 0.25 s the pan is still on its way; 0.3 s later, 0.55 s in all, it must match the
        // table to one decimal.
        Assert.NotEqual(table.X, pan.Transform.Position.X);
        game.RunFor(0.3);
        Assert.Equal(table.X, pan.Transform.Position.X, 1);
        Assert.Equal(table.Y, pan.Transform.Position.Y, 1);
        Assert.Equal(("Pan", true, true), (Handler.currentUtensil, pan.isSelectedUtensil, pan.returnButton.ActiveSelf));
        Assert.True(pan.thisCollider!.Enabled);

        // A Carrot in the pan is listed; the blender put on the table sends the pan home and takes its place.
        var carrot = DropIntoUtensil(game, "Carrot");
        Assert.Equal([carrot.GameObject], Handler.itemsInsideUtensil);
        Choose(game, "Blender");
        Assert.Equal(("Blender", false, true), (Handler.currentUtensil, pan.isSelectedUtensil, blender.isSelectedUtensil));
        Assert.Equal(panHome.X, pan.Transform.Position.X, 1);
        // The pan's collider follows its place: enabled on the table, disabled again at home.
        Assert.False(pan.thisCollider.Enabled);

        // The carrot still lies on the table, now in the blender.
        game.RunFor(0.2);
        Assert.Equal([carrot.GameObject], Handler.itemsInsideUtensil);

        // Its return button puts the blender back and leaves no utensil on the table.
        game.Tap(game.ScreenOf(blender.returnButton!));
        game.RunFor(0.6);
        Assert.Null(Handler.currentUtensil);
        Assert.False(blender.isSelectedUtensil);
        Assert.Empty(Handler.itemsInsideUtensil);
        Assert.False(blender.returnButton!.ActiveSelf);
    }

    [Fact]
    public void Returning_a_utensil_that_is_not_the_current_one_leaves_the_current_name()
    {
        using var game = Open(run.Start());
        var pan = Choose(game, "Pan");
        // The name is overwritten by hand so that it no longer matches the pan. The return must
        // still clear the pan's own flag, but may empty the name only if it is the pan's.
        Handler.currentUtensil = "Blender";
        pan.OnClickReturnUtensil();
        Assert.Equal("Blender", Handler.currentUtensil);
        Assert.False(pan.isSelectedUtensil);
    }

    [Fact]
    public void Two_equal_ingredients_are_both_listed_and_a_recipe_of_one_takes_only_one_of_them()
    {
        using var game = Open(run.Start());
        Choose(game, "Board");
        var first = DropIntoUtensil(game, "Carrot");
        var second = DropIntoUtensil(game, "Carrot");
        Assert.Equal([first.GameObject, second.GameObject], Handler.itemsInsideUtensil);
        TapAt(game, "CraftingTable/CraftButton");
        game.Step();
        Assert.Equal("22", Assert.Single(Dishes()).itemName);
        // The carrot dropped first is the one used up; the second stays alive and listed.
        Assert.False(first.IsAlive());
        Assert.True(second.IsAlive());
        Assert.Equal([second.GameObject], Handler.itemsInsideUtensil);

        // The empty button does nothing more than one carrot can make.
        TapAt(game, "CraftingTable/CraftButton");
        // The second tap uses up the remaining carrot, which makes two dishes. The third finds
        // nothing in the list, so the count stays at two.
        Assert.Equal(2, Dishes().Count);
        TapAt(game, "CraftingTable/CraftButton");
        Assert.Equal(2, Dishes().Count);
    }
}
