/*
 * Puts a single ingredient of a chosen ItemFood type into a small world-space scene and works it
 * with the pointer. Start builds the camera, the drag handler, the park, the shelf and the base,
 * steps the game once and hands back the ingredient with its Stand. The tests then press, carry
 * and release it, and compare its body type, collider, scale and parent at set times. Those times
 * and positions matter, since several checks look at a state that lasts only a moment after the
 * release.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Engine.Physics;
using Zulos.Engine.UI;
using Zulos.House;
using Zulos.House.Kitchen;
using Zulos.Tests.House.Tray;

namespace Zulos.Tests.House.Kitchen;

/// <summary>The three kinds of ingredient and the plain one, on a small stand of their own: a shelf, a base, a park holder.</summary>
public sealed class IngredientKindsTests
{
    private sealed class Stand
    {
        public GameObject Shelf = null!;
        public GameObject Base = null!;
        public Transform ParkFood = null!;
        public Transform Canvas = null!;
    }

    private static HeadlessGame Start<T>(out T food, out Stand stand, Vector2 at, bool dynamic = false) where T : ItemFood, new()
    {
        // The scene lambda cannot write to out parameters, so it fills these locals, and they are
        // handed out after the first step.
        T? made = null;
        var built = new Stand();
        var game = new HeadlessGame(new SceneList().Add(new SceneDefinition("Main", _ =>
        {
            var eye = new GameObject("Main Camera");
            eye.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            eye.AddComponent<Camera>();
            new GameObject("MouseDrag").AddComponent<MouseDrag>();
            var park = new GameObject("Park");
            built.ParkFood = GameObject.Create("FoodItemsInPark", park.Transform).Transform;
            park.AddComponent<ParkHandler>(p => p.foodItemsInParkTransform = built.ParkFood);
            var canvas = GameObject.CreateUI("Stand").AddComponent<Canvas>(c => c.RenderMode = RenderMode.WorldSpace);
            canvas.RectTransform.SizeDelta = new Vector2(1080f, 1920f);
            built.Canvas = canvas.Transform;
            // The solid shelf is centred at y -300 and 20 high, so its top is at -290. The Rest
            // trigger added below is centred at -288 and 10 high, reaching from -293 to -283, so a
            // falling ingredient meets it just before the solid top.
            built.Shelf = Solid("Shelf", canvas.Transform, new Vector2(-200f, -300f), new Vector2(300f, 20f));
            built.Shelf.Tag = ItemFood.SHELF_TAG;
            var rest = Solid("Rest", built.Shelf.Transform, new Vector2(0f, 12f), new Vector2(300f, 10f));
            rest.Tag = ItemFood.SHELF_TAG;
            rest.GetComponent<BoxCollider2D>()!.IsTrigger = true;
            built.Base = Solid("Base", canvas.Transform, new Vector2(300f, -300f), new Vector2(300f, 20f));
            var go = GameObject.CreateUI("Ingredient", canvas.Transform);
            go.Tag = ItemFood.FOOD_TAG;
            go.RectTransform!.SizeDelta = new Vector2(100f, 100f);
            go.RectTransform.AnchoredPosition = at;
            go.AddComponent<Image>();
            // The body has to be there before the ingredient component is added, because an
            // ingredient without one is given a kinematic body and would not fall by itself.
            if (dynamic)
            {
                go.AddComponent<Rigidbody2D>(b =>
                {
                    b.GravityScale = ItemFood.MADE_BODY_GRAVITY;
                    b.FreezeRotation = true;
                });
            }

            made = go.AddComponent<T>(f => f.itemName = "Egg");
        })));
        game.Step();
        food = made!;
        stand = built;
        return game;
    }

    /// <summary>
    /// The size goes to both the rectangle and the collider, and the collider is solid unless the
    /// caller turns it into a trigger, as is done for Rest.
    /// </summary>
    private static GameObject Solid(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform!.SizeDelta = size;
        go.RectTransform.AnchoredPosition = at;
        go.AddComponent<BoxCollider2D>(b => b.Size = size);
        return go;
    }

    [Fact]
    public void An_ingredient_made_without_a_body_gets_the_resting_one_and_a_plain_one_is_never_carried()
    {
        using var game = Start<ItemFood>(out var food, out _, new Vector2(-200f, 0f));
        var body = food.rigidbody2D!;
        Assert.Equal((RigidbodyType2D.Kinematic, 3f, 250f, 0.2f), (body.BodyType, body.Mass, body.GravityScale, body.AngularDrag));
        Assert.Equal(new Vector2(76f, 76f), food.boxCollider2D!.Size);
        Assert.NotNull(food.button);

        var from = game.ScreenOf(food.GameObject);
        // The pointer stays down, so the checks see the held state: a plain ingredient grows to
        // 1.2 but keeps its x of -200, although the pointer moved 200 to the right.
        game.Drag(from, from + new Vector2(200f, 0f), 10, release: false);
        Assert.Equal(1.2f, food.Transform.LocalScale.X);
        Assert.False(food.isDragging);
        Assert.Equal(-200f, food.Transform.Position.X, 1);
        game.Release();
        game.Step();
        Assert.Equal((1f, true), (food.Transform.LocalScale.X, food.boxCollider2D.Enabled));
    }

    [Fact]
    public void A_released_ingredient_counts_as_dragged_for_a_tenth_of_a_second_and_its_button_comes_back_after_a_fifth()
    {
        using var game = Start<InstantiatedFood>(out var food, out _, new Vector2(-200f, 0f));
        Assert.False(food.canGravity);
        var from = game.ScreenOf(food.GameObject);
        game.Drag(from, from + new Vector2(150f, 100f), 10, release: false);
        Assert.True(food.isDragging);
        Assert.Same(food.GameObject, MouseDrag.instance!.objectMouseIsDragging);
        // The start at (-200, 0) plus the drag of (150, 100) gives (-50, 100), and a carried
        // ingredient is held at z 100.
        Assert.Equal(new Vector3(-50f, 100f, 100f), food.Transform.Position);
        Assert.False(food.boxCollider2D!.Enabled);
        game.Release();
        game.Step();
        // One step after the release the body already falls and the collider is on again, while
        // isDragging is still true. It turns false only during the next tenth of a second.
        Assert.Equal((true, RigidbodyType2D.Dynamic, true), (food.isDragging, food.rigidbody2D!.BodyType, food.boxCollider2D.Enabled));
        game.RunFor(0.1);
        Assert.False(food.isDragging);
        Assert.True(food.button!.Interactable);
    }

    [Fact]
    public void A_kitchen_ingredient_let_go_over_a_shelf_lands_on_it_rests_and_becomes_its_child()
    {
        using var game = Start<InstantiatedFood>(out var food, out var stand, new Vector2(-200f, 0f));
        var from = game.ScreenOf(food.GameObject);
        // Only 50 units up, so the ingredient is let go at x -200, straight above the shelf, and
        // has to fall onto it.
        game.Drag(from, from + new Vector2(0f, 50f), 10);
        game.RunFor(1.0);
        Assert.Same(stand.Shelf.Transform, food.Transform.Parent);
        Assert.Equal(RigidbodyType2D.Kinematic, food.rigidbody2D!.BodyType);
        // The shelf's top at -290 plus half the ingredient's height of 100 gives -240, with 3
        // units allowed for how the physics settles.
        Assert.InRange(food.Transform.Position.Y, -290f + 50f - 3f, -290f + 50f + 3f);
    }

    [Fact]
    public void A_showcase_piece_let_go_only_shrinks_back_and_keeps_its_collider_off()
    {
        using var game = Start<ShowcaseFood>(out var food, out _, new Vector2(-200f, 0f));
        var from = game.ScreenOf(food.GameObject);
        game.Drag(from, from + new Vector2(100f, 0f), 10);
        // Unlike a kitchen ingredient, the showcase piece stays kinematic with its collider off
        // after the release, so it neither falls nor lands. The isDragging flag still runs out by
        // itself, here within 0.15 seconds.
        Assert.Equal((1f, false, RigidbodyType2D.Kinematic), (food.Transform.LocalScale.X, food.boxCollider2D!.Enabled, food.rigidbody2D!.BodyType));
        Assert.True(food.isDragging);
        game.RunFor(0.15);
        Assert.False(food.isDragging);
    }

    [Fact]
    public void A_machine_piece_is_pushed_once_by_its_button_carried_only_after_it_lands_on_the_base_and_rests_with_the_park_s_food()
    {
        // The piece starts at (300, 0) with a dynamic body, straight above the base at y -300, so
        // it falls without being touched.
        using var game = Start<MachineFood>(out var food, out var stand, new Vector2(300f, 0f), dynamic: true);
        // Pieces on the machine layer pass through each other instead of colliding.
        Assert.True(Physics2D.GetIgnoreLayerCollision(MachineFood.MACHINE_LAYER, MachineFood.MACHINE_LAYER));
        Assert.True(food.canGravity);
        food.button!.OnClick.Invoke();
        // The click removes its own listener, so a second press cannot push the piece again.
        Assert.Equal(0, food.button.OnClick.ListenerCount);
        Assert.False(food.button.TintTransition);

        // Falling onto the base makes it draggable; the base is no shelf, so it stays where it was.
        game.RunFor(1.0);
        Assert.False(food.canGravity);
        Assert.Same(stand.Canvas, food.Transform.Parent);

        // Carried onto the shelf, it rests there among the park's food.
        var from = game.ScreenOf(food.GameObject);
        game.Drag(from, game.ScreenOf(new Vector3(-200f, -150f, 0f)), 20);
        Assert.Equal(RigidbodyType2D.Dynamic, food.rigidbody2D!.BodyType);
        game.RunFor(1.0);
        // The landing on the shelf is the same as for a kitchen ingredient, but the new parent is
        // the holder given to ParkHandler, not the shelf.
        Assert.Same(stand.ParkFood, food.Transform.Parent);
        Assert.Equal(RigidbodyType2D.Kinematic, food.rigidbody2D.BodyType);
    }
}
