/*
 * Checks the ways of asking what lies at a point or along a ray: the static Physics2D queries, a
 * collider's own OverlapPoint and the pointer raycaster. Scenes use simple sizes so that the
 * expected distances and edges follow from plain arithmetic. Several tests change a transform,
 * size or switch and ask again without a step between, because the answers must reflect the
 * present state.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.Physics;

namespace Zulos.Engine.Tests.Physics;

public sealed class QueryTests
{
    [Fact]
    public void Ray_casts_and_point_overlaps_honour_layer_masks_disabled_colliders_and_current_transforms()
    {
        GameObject? near = null;
        GameObject? far = null;
        using var game = TestScenes.Run(_ =>
        {
            near = PhysicsKit.Box("Near", Vector2.Zero, new Vector2(100f, 100f), layer: 3);
            far = PhysicsKit.Box("Far", new Vector2(300f, 0f), new Vector2(100f, 100f), RigidbodyType2D.Kinematic, trigger: true, layer: 4);
        });
        game.Step();
        var origin = new Vector2(-500f, 0f);

        var any = Physics2D.Raycast(origin, Vector2.UnitX);
        // The mask has one bit for each layer, so 1 << 4 lets the ray pass Near on layer 3.
        var onlyFar = Physics2D.Raycast(origin, Vector2.UnitX, 1000f, 1 << 4);
        // Reaches only x -100, short of Near's left face at -50.
        var tooShort = Physics2D.Raycast(origin, Vector2.UnitX, 400f);
        // From x -500 to Near's left face at -50 is 450, and the normal points back at the origin
        // of the ray. Far's left face at 250 gives 750 below.
        Assert.Equal((near!.GetComponent<BoxCollider2D>(), 450f, -1f), (any.Collider, any.Distance, any.Normal.X));
        Assert.Equal(new Vector2(-50f, 0f), any.Point);
        Assert.Equal((far!.GetComponent<BoxCollider2D>(), 750f), (onlyFar.Collider, onlyFar.Distance));
        Assert.False(tooShort.Hit);

        Assert.Equal(near.GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(new Vector2(40f, 40f), 1 << 3));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(40f, 40f), 1 << 4));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(60f, 0f)));

        // Answered from the transforms as they are now, without waiting for a step.
        far.Transform.Position = new Vector3(0f, 0f, -10f);
        // Both boxes now cover the origin, and Far, at z -10, is listed ahead of Near at z 0.
        Assert.Equal(["Far", "Near"], Names(Physics2D.OverlapPointAll(Vector2.Zero)));
        // A ray that starts inside a collider hits it at distance 0.
        Assert.Equal(0f, Physics2D.Raycast(Vector2.Zero, Vector2.UnitY, 10f, 1 << 4).Distance);

        near.GetComponent<BoxCollider2D>()!.Enabled = false;
        Assert.Equal(["Far"], Names(Physics2D.OverlapPointAll(Vector2.Zero)));
        Assert.Equal(far.GetComponent<BoxCollider2D>(), Physics2D.Raycast(origin, Vector2.UnitX).Collider);
        // Far's collider is still enabled; turning off its body's simulation is enough to hide it
        // from queries.
        far.GetComponent<Rigidbody2D>()!.Simulated = false;
        Assert.False(Physics2D.Raycast(origin, Vector2.UnitX).Hit);
    }

    [Fact]
    public void A_sprite_outline_follows_the_opaque_pixels_and_a_concave_outline_keeps_its_notch()
    {
        PolygonCollider2D? traced = null;
        PolygonCollider2D? concave = null;
        using var game = TestScenes.Run(_ =>
        {
            // 40 × 20 pixels, opaque only in the left half; the pivot is the centre, at (0, 0).
            var pixels = new byte[40 * 20 * 4];
            for (var y = 0; y < 20; y++)
            {
                for (var x = 0; x < 20; x++)
                {
                    // Four bytes per pixel with alpha last: pixel (1, 1) has its alpha at (40 + 1)
                    // * 4 + 3 = 167. The colour bytes stay 0, so alpha alone marks the outline.
                    pixels[((y * 40) + x) * 4 + 3] = 255;
                }
            }

            var sprite = new Sprite("Half", new Texture("Half", 40, 20, pixels));
            traced = new GameObject("Traced").AddComponent<PolygonCollider2D>(p => p.FromSpriteOutline(sprite));
            // Doubled, the opaque half covers x -40 to 0 and y -20 to 20, so (-38, 18) is just
            // inside and (10, 0) falls on the clear half.
            traced.Transform.LocalScale = new Vector3(2f, 2f, 1f);

            var l = new GameObject("L");
            l.Transform.Position = new Vector3(500f, 0f, 0f);
            // An L with arms 30 wide. The point (560, 60) tested below is (60, 60) here: in the
            // notch, yet inside the convex hull, so a collider that filled the shape out would
            // wrongly contain it.
            concave = l.AddComponent<PolygonCollider2D>(p => p.Points = [new(0, 0), new(100, 0), new(100, 30), new(30, 30), new(30, 100), new(0, 100)]);
        });

        Assert.True(traced!.OverlapPoint(new Vector2(-20f, 0f)));
        Assert.True(traced.OverlapPoint(new Vector2(-38f, 18f)));
        Assert.False(traced.OverlapPoint(new Vector2(10f, 0f)));
        Assert.True(concave!.OverlapPoint(new Vector2(590f, 10f)));
        Assert.True(concave.OverlapPoint(new Vector2(510f, 90f)));
        Assert.False(concave.OverlapPoint(new Vector2(560f, 60f)));
    }

    [Fact]
    public void A_box_on_an_interface_element_follows_the_rectangle_size_and_scale()
    {
        BoxCollider2D? box = null;
        using var game = TestScenes.Run(_ =>
        {
            var canvas = GameObject.CreateUI("Canvas");
            canvas.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            var item = GameObject.CreateUI("Item", canvas.Transform);
            // Under the canvas scale of 2 this is 200 by 80 in the world, with edges at x 100 and
            // y 40; (95, 0) is inside and (0, 45) outside.
            item.RectTransform!.SizeDelta = new Vector2(100f, 40f);
            box = item.AddComponent<BoxCollider2D>(b => b.AutoSizeFromRect = true);
        });

        Assert.True(box!.OverlapPoint(new Vector2(95f, 0f)));
        Assert.False(box.OverlapPoint(new Vector2(0f, 45f)));

        // The upper edge moves to y 60, and the box must follow with no frame run in between.
        box.GameObject.RectTransform!.SizeDelta = new Vector2(100f, 60f);
        Assert.True(box.OverlapPoint(new Vector2(0f, 55f)));
    }

    [Fact]
    public void The_pointer_raycaster_lists_the_colliders_under_the_point_topmost_first()
    {
        using var game = TestScenes.Run(_ =>
        {
            new GameObject("Camera").AddComponent<Camera>();
            Drawn("Floor", SortingLayers.Default, order: 5, z: 0f);
            Drawn("Bed", SortingLayers.Default, order: 10, z: 0f);
            // Ties with Bed on layer and order, so the lower z decides and Lamp comes first.
            Drawn("Lamp", SortingLayers.Default, order: 10, z: -5f);
            Drawn("Overlay", SortingLayers.UI, order: 0, z: 0f);
            // Has no renderer to sort by, and is expected after the drawn ones.
            PhysicsKit.Box("Bare", Vector2.Zero, new Vector2(100f, 100f));
            // This one and the next would lead the list with order 99 on the UI layer, so a
            // failure to skip them would show at once.
            Drawn("Hidden", SortingLayers.UI, order: 99, z: 0f).SetActive(false);
            Drawn("Off", SortingLayers.UI, order: 99, z: 0f).GetComponent<BoxCollider2D>()!.Enabled = false;
        });
        var raycaster = PhysicsRaycaster.For(game.Game);
        var hits = new List<RaycastHit>();

        raycaster.Raycast(new Vector2(540f, 960f), hits);

        Assert.Same(raycaster, PhysicsRaycaster.For(game.Game));
        Assert.Equal(100, raycaster.Priority);
        Assert.Equal(["Overlay", "Lamp", "Bed", "Floor", "Bare"], hits.Select(h => h.Target.Name));
        hits.Clear();
        // 240 above the centre point, while the boxes reach only 50.
        raycaster.Raycast(new Vector2(540f, 1200f), hits);
        Assert.Empty(hits);
    }

    private static GameObject Drawn(string name, int layer, int order, float z)
    {
        var go = PhysicsKit.Box(name, Vector2.Zero, new Vector2(100f, 100f));
        // Replaces the position set by Box, which puts objects at z 0.
        go.Transform.Position = new Vector3(0f, 0f, z);
        go.AddComponent<ShapeRenderer>(r =>
        {
            r.SortingLayer = layer;
            r.SortingOrder = order;
        });
        return go;
    }

    private static string[] Names(Collider2D[] colliders) => colliders.Select(c => c.Name).ToArray();
}
