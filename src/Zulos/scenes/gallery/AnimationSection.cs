/*
 * Lays out eight running samples in a row of cells, each with a caption under it, on a card made
 * by GalleryPanel. Build starts six endless tweens itself and leaves the animator to Bouncer and
 * the particles to Stars. Cell turns a cell number into a position, so a sample and its caption
 * share one x. The animator's hop is set off from outside by HopEvery, whose trigger name must
 * match the one in the controller's transition.
 */
using System.Globalization;
using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Tweening;

namespace Zulos.Scenes.Gallery;

/// <summary>The strip along the bottom of the gallery (y -954..-730): one running tween of each kind, an animator and stars.</summary>
public static class AnimationSection
{
    private const float ShapeY = -842f;
    private const float LabelY = -916f;

    // Counter texts made once, so the running counter allocates nothing.
    private static readonly string[] numbers = Enumerable.Range(0, 101).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static void Build()
    {
        var root = GalleryPanel.Build("Animation", "Tweens, animator, particles", new Vector2(0f, -842f), new Vector2(1050f, 224f));

        var move = SceneKit.Shape("Move", root, ShapeKind.Ellipse, Cell(0), new Vector2(50f, 50f), Palette.Coral, order: 2, outline: true);
        // Starts 32 left of the cell's middle and swings to 32 right of it: x -480 to -416 in cell
        // 0.
        move.Transform.LocalPosition = new Vector3(Cell(0).X - 32f, ShapeY, 0f);
        move.Transform.TweenLocalPositionX(Cell(0).X + 32f, 1f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        Caption(root, 0, "move");

        var pulse = SceneKit.Shape("Pulse", root, ShapeKind.RoundedRectangle, Cell(1), new Vector2(56f, 56f), Palette.Sky, order: 2, radius: 14f, outline: true);
        pulse.Transform.TweenScale(1.4f, 0.7f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        Caption(root, 1, "scale");

        // The arm turns about z; its tip circles the hub.
        var hub = SceneKit.Shape("Hub", root, ShapeKind.Ellipse, Cell(2), new Vector2(22f, 22f), Palette.Ink, order: 3);
        // A child of the hub, so turning the hub carries it round. It reaches 42 + 16 = 58 from
        // the centre, inside the 64 that half a cell allows.
        SceneKit.Shape("Tip", hub.Transform, ShapeKind.Ellipse, new Vector2(42f, 0f), new Vector2(32f, 32f), Palette.Leaf, order: 2, outline: true);
        // A full turn ends where it began, so starting over shows no jump, and the linear ease
        // keeps the speed even across the join.
        hub.Transform.TweenLocalRotation(new Vector3(0f, 0f, 360f), 2f).SetEase(Ease.Linear).SetLoops(-1);
        Caption(root, 2, "rotate");

        var colour = SceneKit.Shape("Colour", root, ShapeKind.Ellipse, Cell(3), new Vector2(68f, 68f), Palette.Mint, order: 2, outline: true);
        colour.TweenColor(Palette.Coral, 1.2f).SetEase(Ease.InOutCubic).SetLoops(-1, LoopType.Yoyo);
        Caption(root, 3, "colour");

        var fade = SceneKit.Shape("Fade", root, ShapeKind.RoundedRectangle, Cell(4), new Vector2(68f, 68f), Palette.Lilac, order: 2, radius: 16f);
        fade.TweenAlpha(0.1f, 1f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        Caption(root, 4, "fade");

        var counter = SceneKit.Label("Counter", root, "0", Cell(5), 56f, Palette.Ink, order: 2);
        // The cast cuts the fraction off, so 57.9 shows "57". The value must stay within 0..100,
        // the range of the texts' indexes; an ease that overshoots would read outside the array.
        Tweens.Value(0f, 100f, 3f, v => counter.Text = numbers[(int)v]).SetEase(Ease.Linear).SetLoops(-1).SetTarget(counter);
        Caption(root, 5, "value");

        Bouncer(root);
        Caption(root, 6, "animator");

        Stars(root);
        Caption(root, 7, "stars");
    }

    /// <summary>
    /// Centres are 128 apart and even about x = 0: cell 0 is at -448 and cell 7 at 448.
    /// </summary>
    private static Vector2 Cell(int i) => new(-448f + (128f * i), ShapeY);

    private static void Caption(Transform root, int cell, string text) =>
        SceneKit.Label("Caption " + text, root, text, new Vector2(Cell(cell).X, LabelY), 24f, Palette.Ink, order: 1);

    private static void Bouncer(Transform root)
    {
        // Wide and low for the moment of landing: the 66 by 58 body becomes about 76 by 49.
        var squash = new Vector3(1.15f, 0.85f, 1f);
        // The first and last keys are equal, so the loop joins without a jump. The squash is gone
        // by 0.15 s and returns from 0.65 s, around the landing.
        var bounce = new AnimationClip("Bounce", 0.8f, loop: true)
            .PositionKey(0f, Vector3.Zero).PositionKey(0.4f, new Vector3(0f, 16f, 0f)).PositionKey(0.8f, Vector3.Zero)
            .ScaleKey(0f, squash).ScaleKey(0.15f, Vector3.One).ScaleKey(0.65f, Vector3.One).ScaleKey(0.8f, squash);
        var hop = new AnimationClip("Hop", 0.6f)
            .PositionKey(0f, Vector3.Zero).PositionKey(0.3f, new Vector3(0f, 55f, 0f)).PositionKey(0.6f, Vector3.Zero)
            .ColorKey(0f, Palette.Peach).ColorKey(0.3f, Palette.Butter).ColorKey(0.6f, Palette.Peach);
        // The trigger starts a hop from the bounce, and the end of the hop clip leads back. At 0.6
        // s a hop is over well before the next trigger, 2 s after the last.
        var controller = new AnimatorController()
            .AddState("Bounce", bounce)
            .AddState("Hop", hop)
            .AddTransition("Bounce", "Hop", AnimatorCondition.Trigger("Hop"))
            .AddTransition("Hop", "Bounce", exitTime: true);

        // The clips key positions around zero, so this parent holds the place in the row while the
        // body moves within it.
        var spot = GameObject.Create("Bouncer Spot", root);
        spot.Transform.LocalPosition = new Vector3(Cell(6).X, ShapeY - 20f, 0f);
        var body = SceneKit.Shape("Bouncer", spot.Transform, ShapeKind.Ellipse, Vector2.Zero, new Vector2(66f, 58f), Palette.Peach, order: 2, outline: true);
        body.GameObject.AddComponent<Animator>(a => a.Controller = controller);
        body.GameObject.AddComponent<HopEvery>(h => h.Seconds = 2f);
    }

    private static void Stars(Transform root)
    {
        var go = GameObject.Create("Stars", root);
        go.Transform.LocalPosition = new Vector3(Cell(7).X, ShapeY - 10f, 0f);
        go.AddComponent<ParticleEmitter>(e =>
        {
            e.Sprite = DrawingSection.StarPicture();
            e.Burst = 6;
            e.Rate = 14f;
            e.MaxParticles = 48;
            e.MinLifetime = 0.9f;
            e.MaxLifetime = 1.5f;
            e.MinSpeed = 40f;
            e.MaxSpeed = 80f;
            e.Direction = 90f;
            e.Spread = 80f;
            e.Gravity = new Vector2(0f, -70f);
            e.StartSize = 34f;
            e.EndSize = 10f;
            e.StartColor = Palette.Butter;
            // The same coral with no opacity, so a star fades out as it shrinks and does not
            // vanish abruptly at the end of its life.
            e.EndColor = Palette.Coral.WithAlpha(0f);
            e.MaxAngularSpeed = 180f;
            e.SortingOrder = 3;
        });
    }

    /// <summary>Fires the animator's hop trigger at a steady beat.</summary>
    private sealed class HopEvery : Component
    {
        private Animator? animator;
        private float waited;

        public float Seconds { get; set; } = 2f;

        protected override void OnStart() => animator = GetComponent<Animator>();

        protected override void OnUpdate()
        {
            waited += Time.DeltaTime;
            // Time keeps adding up while there is no live animator, so a hop is due as soon as one
            // is found.
            if (waited >= Seconds && animator.IsAlive())
            {
                // Taking the interval off, not setting zero, keeps the beat from drifting: 2.03 s
                // waited leaves 0.03 s towards the next hop.
                waited -= Seconds;
                animator.SetTrigger("Hop");
            }
        }
    }
}
