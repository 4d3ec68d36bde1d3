/*
 * Assembles its scene wholly in code: Definition hands Build to the engine, and Build lays down
 * the camera, backdrop and floor before the groups of objects. TickledCharacter has to run before
 * Blob, because the blob's caption reads the Tamago it returns; ball, box and garden depend on
 * neither. What the objects do comes from the components and start values given to them here, so
 * the colliders, bodies and fields are the parts to change with care. HappinessCaption is the one
 * piece with per-frame code of its own: it polls the character and rewrites a label.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Characters;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Physics;
using Zulos.Engine.UI;
using Zulos.House;

namespace Zulos.Scenes;

/// <summary>
/// A developer's check outside the build list (reached with --scene OlderScripts): the older touch and drag scripts
/// on plain objects. Hold the blob to tickle it or fling it, fling the ball, drag the seed bag and the watering can
/// over the pot, and try to drag the box, which keeps its place.
/// </summary>
public static class OlderScriptsScene
{
    public const string Name = "OlderScripts";

    /// <summary>Bodies that fall visibly in pixel units.</summary>
    public const float GravityScale = 250f;

    /// <summary>
    /// The blob (+120), the ball (+90) and their captions (-90) are placed relative to this height,
    /// so changing it moves them along with the floor. The box and the garden have heights of their
    /// own and stay where they are.
    /// </summary>
    public const float FloorY = -760f;

    /// <summary>
    /// Each read makes a new definition. Build is only passed along here and does not run until the
    /// definition is used.
    /// </summary>
    public static SceneDefinition Definition => new(Name, Build);

    private static void Build(Game game)
    {
        SceneKit.MainCamera(Palette.Cream);
        SceneKit.Picture("Background", null, BackgroundArt.Soft("Art/Background/Older", Palette.Cream, Palette.Mint), Vector2.Zero, order: -100);
        SceneKit.ShadowedLabel("Heading", null, "Older scripts", new Vector2(0f, 860f), 80f, Palette.Coral, order: 10);

        var floor = SceneKit.Picture("Floor", null, OlderArt.Floor(), new Vector2(0f, FloorY), order: 0);
        // The floor has a collider to land on but no Rigidbody2D, so gravity is never set up for
        // it as it is for the blob and the ball.
        floor.GameObject.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(OlderArt.FloorWidth, OlderArt.FloorHeight));

        var mind = TickledCharacter();
        Blob(mind);
        Ball();
        Box();
        Garden();
    }

    /// <summary>The character the tickling makes happier: found by its name, as the older scripts expect.</summary>
    private static Tamago TickledCharacter()
    {
        var go = new GameObject("TamagoHandler");
        // Far below the floor at -760, so this helper object stays away from the things being
        // tested.
        go.Transform.LocalPosition = new Vector3(0f, -3000f, 0f);
        var tamago = go.AddComponent<Tamago>(t =>
        {
            t.tamagoName = "Blob";
            t.isActive = false;
            t.happy = 50f;
        });
        go.AddComponent<TamagoAnimation>();
        // The children are told apart by name and exist before the Tamago is returned, so Blob
        // receives a finished hierarchy.
        GameObject.Create("Body", go.Transform).AddComponent<Animator>();
        GameObject.Create("Shadow", go.Transform).AddComponent<TamagoShadow>();
        GameObject.Create("Interactables", go.Transform);
        return tamago;
    }

    private static void Blob(Tamago mind)
    {
        var blob = SceneKit.Picture("Blob", null, OlderArt.Blob(), new Vector2(-280f, FloorY + 120f), order: 5);
        var go = blob.GameObject;
        go.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(160f, 136f));
        // Gravity is scaled up to suit distances in pixels, and frozen rotation keeps the blob
        // upright when it is flung or lands on an edge.
        go.AddComponent<Rigidbody2D>(r =>
        {
            r.GravityScale = GravityScale;
            r.FreezeRotation = true;
        });
        // The first and last keys are equal, so the loop joins without a jump. Halfway, at 0.8 s,
        // the blob is 6% wider and 6% flatter; 1.06 x 0.94 is about 0.996, so its area hardly
        // changes.
        var squash = new AnimationClip("Breathe", 1.6f, loop: true)
            .ScaleKey(0f, Vector3.One).ScaleKey(0.8f, new Vector3(1.06f, 0.94f, 1f)).ScaleKey(1.6f, Vector3.One);
        go.AddComponent<Animator>(a => a.Controller = new AnimatorController().AddState("Breathe", squash));
        go.AddComponent<TickleBimo>();
        go.AddComponent<BimoDragForce>();
        // Starts empty because HappinessCaption writes the text on its first update. Its place is
        // worked out from FloorY, not from the blob's position.
        var caption = SceneKit.Label("BlobCaption", null, "", new Vector2(-280f, FloorY - 90f), 34f, Palette.Ink, order: 10);
        go.AddComponent<HappinessCaption>(h =>
        {
            h.tamago = mind;
            h.caption = caption;
        });
    }

    private static void Ball()
    {
        var ball = SceneKit.Picture("Ball", null, OlderArt.Ball(), new Vector2(280f, FloorY + 90f), order: 5);
        var go = ball.GameObject;
        go.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(104f, 104f));
        // Falls under the same gravity scale as the blob, but with a mass of 0.01 a given force
        // changes its speed a hundred times as much as it would for a mass of 1.
        go.AddComponent<Rigidbody2D>(r =>
        {
            r.GravityScale = GravityScale;
            r.Mass = 0.01f;
        });
        // Order 6 is one above the ball's 5, so the line is drawn over the ball. No points are set
        // here, and the renderer is in place before the drag scripts are added.
        go.AddComponent<LineRenderer>(l =>
        {
            l.Width = 12f;
            l.Color = Palette.Berry;
            l.SortingOrder = 6;
        });
        go.AddComponent<DragAndReleaseEventHandler2D>();
        go.AddComponent<BimoDragger>();
        go.AddComponent<LineDrag>();
        SceneKit.Label("BallCaption", null, "Pull and let go", new Vector2(280f, FloorY - 90f), 34f, Palette.Ink, order: 10);
    }

    private static void Box()
    {
        // Without a Rigidbody2D the box has no gravity and hangs at -250, well above the floor.
        var box = SceneKit.Picture("Box", null, OlderArt.Box(), new Vector2(0f, -250f), order: 5);
        box.GameObject.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(120f, 120f));
        box.GameObject.AddComponent<DragSmooth>();
        SceneKit.Label("BoxCaption", null, "Stays put", new Vector2(0f, -350f), 34f, Palette.Ink, order: 10);
    }

    // A world canvas, so the seed bag, the can and the pot meet in the physics world.
    private static void Garden()
    {
        var garden = GameObject.CreateUI("Garden").AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.WorldSpace;
            c.SortingOrder = 20;
        });
        var rect = garden.RectTransform!;
        rect.SizeDelta = new Vector2(1080f, 700f);
        rect.Transform.LocalPosition = new Vector3(0f, 380f, 0f);

        var pot = UiKit.Rect("Pot", rect, new Vector2(0.5f, 0.5f), new Vector2(220f, 180f), new Vector2(0f, -180f));
        pot.GameObject.AddComponent<Image>(i => i.Sprite = OlderArt.Pot());
        var soil = UiKit.Rect("Soil", pot, new Vector2(0.5f, 1f), new Vector2(170f, 40f), new Vector2(0f, -24f));
        soil.GameObject.AddComponent<Image>(i => i.Sprite = OlderArt.Soil());
        var sprout = UiKit.Rect("Sprout", pot, new Vector2(0.5f, 1f), new Vector2(140f, 150f), new Vector2(0f, 60f));
        sprout.GameObject.AddComponent<Image>(i => i.Sprite = OlderArt.Sprout());
        // The sprout starts hidden and the soil visible. Both go to Colisor below, so look at
        // which object is assigned there rather than at the field names.
        sprout.GameObject.SetActive(false);
        // A trigger reports overlaps without pushing, so the bag and the can can pass over the pot
        // instead of bumping into it.
        pot.GameObject.AddComponent<BoxCollider2D>(b =>
        {
            b.IsTrigger = true;
            b.AutoSizeFromRect = true;
            b.Size = pot.SizeDelta;
        });
        // A kinematic body takes part in physics but is not pulled by gravity, so the pot keeps
        // its place on the canvas.
        pot.GameObject.AddComponent<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic);
        pot.GameObject.AddComponent<Colisor>(c =>
        {
            c.objectToBeShown = soil.GameObject;
            c.objectToBeHidden2 = sprout.GameObject;
        });

        // The object names are taken from Drag's own constants rather than typed again, which
        // keeps the two in step.
        Draggable(rect, Drag.SeedBag, OlderArt.SeedBag(), new Vector2(130f, 160f), new Vector2(-330f, 150f));
        Draggable(rect, Drag.WateringCan, OlderArt.WateringCan(), new Vector2(180f, 140f), new Vector2(330f, 150f));
        SceneKit.Label("GardenCaption", null, "Drag the bag and the can over the pot", new Vector2(0f, 700f), 34f, Palette.Ink, order: 10);
    }

    // Each sits in a home of its own, so its anchored origin is where it flies back to.
    private static void Draggable(RectTransform garden, string name, Sprite sprite, Vector2 size, Vector2 home)
    {
        // The home carries the offset and the item sits at (0, 0) inside it. The bag's home is at
        // (-330, 150) and the can's at (330, 150); parented straight to the garden, both would
        // have the garden's centre as their origin.
        var place = UiKit.Rect(name + "Home", garden, new Vector2(0.5f, 0.5f), size, home);
        var item = UiKit.Rect(name, place, new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        item.GameObject.AddComponent<Image>(i => i.Sprite = sprite);
        item.GameObject.AddComponent<BoxCollider2D>(b =>
        {
            b.AutoSizeFromRect = true;
            b.Size = size;
        });
        item.GameObject.AddComponent<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic);
        item.GameObject.AddComponent<Drag>();
    }

    /// <summary>Shows the tickled character's happiness under the blob.</summary>
    private sealed class HappinessCaption : Component
    {
        public Tamago? tamago;
        public TextRenderer? caption;
        /// <summary>
        /// No happiness of zero or more floors to -1, so the first update writes the caption even
        /// when the value is 0.
        /// </summary>
        private int shown = -1;

        protected override void OnUpdate()
        {
            // Either object may be unset or already destroyed while this component still updates.
            if (!tamago.IsAlive() || !caption.IsAlive())
            {
                return;
            }

            // Rounds down, so 50.9 shows as 50, and the text is rebuilt only when the whole number
            // changes, not every frame.
            var happy = (int)MathF.Floor(tamago.Happy);
            if (happy != shown)
            {
                shown = happy;
                caption.Text = $"Hold to tickle: {happy}";
            }
        }
    }
}
