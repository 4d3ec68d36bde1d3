using System.Numerics;
using Zulos.Art;
using Zulos.Art.Sound;
using Zulos.Characters;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Scenes.House;
using Zulos.Shell;
using Zulos.Shell.UI;

namespace Zulos.Scenes;

/// <summary>
/// The bath: a tiled corner with a tub far from the house, its camera and the props the care actions show, and
/// the full-screen window with the filmed view, the cleanliness bar, the five care buttons and the close button.
/// </summary>
public static class BathObjects
{
    /// <summary>Where the bath corner stands in the world, well away from the house, the park and the dressing place.</summary>
    public static readonly Vector2 BathPlace = new(0f, 40000f);

    /// <summary>Over the menus (60), the inventory (70) and the editor (80), under the chat (90).</summary>
    public const int BathOrder = 85;

    public static readonly Vector2 ViewSize = new(900f, 900f);
    public const float ViewHalfHeight = 290f;
    public const float ButtonSize = 170f;

    // Props draw over the character (whose parts lie within a few hundred orders of 0), the wall under it.
    private const int WallOrder = -3000;
    private const int TubOrder = 3000;
    private const int PropOrder = 3100;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    private static readonly string[] Title = ["Bath time!", "Hora do banho!", "¡Hora del baño!", "Ora del bagnetto!"];

    public static BathHandler Build()
    {
        Place(out var camera, out var animator, out var view);
        var window = Window(view, out var slider, out var buttons, out var close);
        return new GameObject("BathHandler").AddComponent<BathHandler>(b =>
        {
            b.animator = animator;
            b.dressingCamera = camera;
            b.bathWindow = window;
            b.cleanlinessSlider = slider;
            b.soapButton = buttons[0];
            b.showerButton = buttons[1];
            b.dryerButton = buttons[2];
            b.skinButton = buttons[3];
            b.brushTeethButton = buttons[4];
            b.soapSFX = SoundBank.Get(SoundBank.Bubbles);
            b.showerSFX = SoundBank.Get(SoundBank.Shower);
            b.dryerSFX = SoundBank.Get(SoundBank.Dryer);
            b.skinSFX = SoundBank.Get(SoundBank.Mask);
            b.teethSFX = SoundBank.Get(SoundBank.Brush);
            close.OnClick.AddPersistentListener(b.DisableBathWindow);
            window.AddComponent<ModalWindow>(m => m.close = b.DisableBathWindow);
        });
    }

    /// <summary>The corner: wall and floor, the tub in front of where the character stands, the props and the camera.</summary>
    private static void Place(out Camera camera, out Animator animator, out Texture view)
    {
        var place = new GameObject("BathPlace");
        place.Transform.LocalPosition = new Vector3(BathPlace, 0f);
        SceneKit.Picture("Wall", place.Transform, BathArt.Wall(), new Vector2(0f, 50f), WallOrder);
        SceneKit.Picture("ShowerHead", place.Transform, BathArt.ShowerHead(), new Vector2(40f, 300f), WallOrder + 1);
        SceneKit.Picture("Tub", place.Transform, BathArt.Tub(), new Vector2(0f, -70f), TubOrder);

        Prop(place, "Sponge", BathArt.Sponge());
        for (var i = 0; i < BathClips.FoamSpots.Length; i++)
        {
            Prop(place, "Foam" + i, CareToolArt.Bubbles(), 1.4f);
        }

        Prop(place, "Drops", CareToolArt.FallingWater(), 1.6f);
        Prop(place, "Dryer", BathArt.Dryer());
        Prop(place, "Wind", CareToolArt.Wind());
        Prop(place, "Mask", BathArt.Mask(), 0.8f);
        for (var i = 0; i < BathClips.SparkleSpots.Length; i++)
        {
            Prop(place, "Sparkle" + i, BathArt.Sparkle(), 1f, PropOrder + 10);
        }

        Prop(place, "Brush", BathArt.Toothbrush(), 0.55f);

        animator = place.AddComponent<Animator>(a =>
        {
            a.Controller = BathClips.Controller();

            // The care waits run on real time, so the clips do too.
            a.UseUnscaledTime = true;
        });

        view = Texture.RenderTarget("BathView", (int)ViewSize.X, (int)ViewSize.Y);
        var eye = GameObject.Create("BathCamera", place.Transform);
        eye.Transform.LocalPosition = new Vector3(0f, BathHandler.CHARACTER_DROP, -10f);
        var film = view;
        camera = eye.AddComponent<Camera>(c =>
        {
            c.TargetTexture = film;
            c.OrthographicSize = ViewHalfHeight;
            c.BackgroundColor = Palette.Lighter(Palette.Sky, 0.4f);
        });
    }

    private static void Prop(GameObject place, string name, Sprite sprite, float scale = 1f, int order = PropOrder)
    {
        var prop = SceneKit.Picture(name, place.Transform, sprite, Vector2.Zero, order, scale);
        prop.Color = prop.Color with { A = 0f };
    }

    /// <summary>The full-screen window; it takes every touch while it shows.</summary>
    private static GameObject Window(Texture view, out Slider slider, out Button[] buttons, out Button close)
    {
        var canvas = UiKit.ScreenCanvas("BathWindow", BathOrder);
        var backdrop = DialogKit.Stretched("Backdrop", canvas.Transform);
        backdrop.GameObject.AddComponent<Image>(i => i.Color = Palette.Lighter(Palette.Mint, 0.55f));

        var title = UiKit.Label("Title", canvas.Transform, Title[0], Top, new Vector2(700f, 110f), new Vector2(0f, -230f), 72f);
        title.ShrinkToFit(44f, 72f);
        title.Translate(Title);

        var frameSize = ViewSize + new Vector2(44f, 44f);
        var frame = UiKit.Rect("ViewFrame", canvas.Transform, Top, frameSize, new Vector2(0f, -320f), Top);
        var film = UiKit.Rect("BathView", frame, Centre, ViewSize + new Vector2(8f, 8f), Vector2.Zero);
        film.GameObject.AddComponent<RawImage>(r =>
        {
            r.Texture = view;
            r.RaycastTarget = false;
        });
        var rim = UiKit.Rect("Rim", frame, Centre, frameSize, Vector2.Zero);
        rim.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = BathArt.Frame(frameSize.X, frameSize.Y, 26f, 40f);
            i.RaycastTarget = false;
        });

        slider = Cleanliness(canvas.Transform);
        buttons = new Button[5];
        var kinds = (ReadOnlySpan<string>)["Soap", "Shower", "Dryer", "Skin", "Teeth"];
        var names = (ReadOnlySpan<string>)["SoapButton", "ShowerButton", "DryerButton", "SkinButton", "BrushTeethButton"];
        for (var i = 0; i < kinds.Length; i++)
        {
            var x = (i - 2) * (ButtonSize + 25f);
            var button = UiKit.RoundButton(names[i], canvas.Transform, BathArt.Button(kinds[i]), new Vector2(0.5f, 0f), new Vector2(x, 260f), static () => { }, ButtonSize);
            button.GameObject.AddComponent<GUIPong>(p => p.maximumSize = 1.06f);
            buttons[i] = button;
        }

        // Top right, below the advertisement banner, as the editor's.
        close = UiKit.RoundButton("CloseButton", canvas.Transform, ModeArt.Round("Close", Palette.Coral, ArtIcon.Cross), TopRight, new Vector2(-100f, -235f), static () => { }, 130f);
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>A bar with a bubble at its left that shows the character's hygiene; the player cannot move it.</summary>
    private static Slider Cleanliness(Transform canvas)
    {
        var size = new Vector2(720f, 54f);
        var bar = UiKit.Plate("CleanlinessSlider", canvas, new Vector2(0.5f, 0f), size, new Vector2(40f, 470f), Palette.White, size.Y / 2f);
        var fill = DialogKit.Stretched("Fill", bar);
        fill.GameObject.AddComponent<Image>(i =>
        {
            i.Color = Palette.Ocean;
            i.CornerRadius = size.Y / 2f;
            i.RaycastTarget = false;
        });
        var icon = UiKit.Rect("Icon", bar, new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(-60f, 0f));
        icon.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = CareToolArt.Bubbles();
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        return bar.GameObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill;
            s.MinValue = 0f;
            s.MaxValue = 100f;
            s.Interactable = false;
            s.TintTransition = false;
        });
    }
}
