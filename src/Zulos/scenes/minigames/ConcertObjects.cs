using System.Drawing;
using System.Numerics;
using Zulos.Art;
using Zulos.Art.MiniGames;
using Zulos.Art.Sound;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.MiniGames.Concert;
using Zulos.Shell;
using Zulos.Shell.Audio;
using Zulos.Shell.Localisation;
using Color = Zulos.Engine.Drawing.Color;

namespace Zulos.Scenes.MiniGames;

/// <summary>
/// The concert: the job's always-on object, the painted stage under the house, the seven stage cameras in a film
/// area of their own, the window with its slots, coins, clock, character choice and end window, the show's music
/// and the lower bar's microphone button.
/// </summary>
public static partial class ConcertObjects
{
    /// <summary>Over the games' panels, under the dialogs.</summary>
    public const int WindowOrder = 96;

    /// <summary>On the interface layer over the place buttons (50) and under the menus, which hide while it shows.</summary>
    public const int StageOrder = 55;

    /// <summary>Under every part of a staged figure.</summary>
    public const int SpotOrder = -5000;

    public const float MusicVolume = 0.5f;

    /// <summary>Where the stage cameras film, away from the house, the park and the stage.</summary>
    public static readonly Vector2 FilmArea = new(0f, -6000f);

    public const float CameraSpacing = 600f;

    /// <summary>
    /// Each camera's film is twice the slot's height: the slot shows its upper half, the figure's foot near its bottom.
    /// The seven films lie side by side in one texture, so the window switches to it once a frame, not seven times.
    /// </summary>
    public const int FilmWidth = 200;
    public const int FilmHeight = 520;
    public const float FilmHalfHeight = 500f;
    public const float FilmShownBottom = 0.44f;
    public const float FilmShownHeight = 0.5f;

    /// <summary>The part of the shared film texture that place <paramref name="k"/>'s slot shows.</summary>
    public static RectangleF FilmShown(int k) => new(k / (float)Places, FilmShownBottom, 1f / Places, FilmShownHeight);

    public const int Places = 7;

    public static readonly Vector2[] SlotPlaces =
    [
        new(180f, 1150f), new(420f, 1150f), new(660f, 1150f), new(900f, 1150f),
        new(300f, 850f), new(540f, 850f), new(780f, 850f),
    ];

    public static readonly Vector2 StartPlace = new(540f, 380f);
    public static readonly Vector2 ClockPlace = new(540f, 1620f);
    public static readonly Vector2 CoinAreaPlace = new(540f, 1000f);
    public static readonly Vector2 CoinAreaSize = new(900f, 700f);
    public static readonly Vector2 NicePlace = new(540f, 700f);

    public static ConcertJobUI Build(GlobalObjects global)
    {
        ArgumentNullException.ThrowIfNull(global);
        var cameras = Cameras(out var films);
        var stage = SceneKit.Picture("ConcertStage", null, ConcertArt.Stage(), Vector2.Zero, StageOrder, layer: SortingLayers.UI);
        stage.Transform.LocalPosition = new Vector3(0f, ConcertJobUI.CAMERA_VERTICAL_POSITION, 0f);
        stage.GameObject.SetActive(false);

        var root = new GameObject("ConcertJob");
        var music = GameObject.Create("ConcertMusic", root.Transform).AddComponent<AudioSource>(a =>
        {
            a.Clip = SoundBank.Get(SoundBank.MusicConcert);
            a.Volume = MusicVolume;
            a.Loop = true;
            a.Mute = true;
        });
        music.GameObject.AddComponent<MusicAudioSource>(m => m.isGameMusic = false);

        var holder = new Template("ConcertJobCharacterHolder", static go => go.AddComponent<ConcertJobCharacterHolder>());
        root.AddComponent<ConcertJobHandler>(h =>
        {
            h.camera1 = cameras[0];
            h.camera2 = cameras[1];
            h.camera3 = cameras[2];
            h.camera4 = cameras[3];
            h.camera5 = cameras[4];
            h.camera6 = cameras[5];
            h.camera7 = cameras[6];
            h.characterHolderPrefab = holder;
        });
        var ui = root.AddComponent<ConcertJobUI>(u =>
        {
            u.jobPlace = stage.GameObject;
            u.jobMusic = music;
        });
        Window(ui, films);

        ModeObjects.LowerBarButton(global, ModeObjects.ConcertSlot, "ConcertButton", ConcertArt.ConcertButton(), () =>
        {
            SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.MenuChange);
            ui.EnableJobWindow();
        }, out var caption);
        MiniGameKit.Translated(caption, new MiniGameKit.Words("Concert", "Show", "Concierto", "Concerto"));
        if (global.Game.Developer)
        {
            new GameObject("ConcertDeveloperKey").AddComponent<ConcertDeveloperKey>(k => k.concertJobUI = ui);
        }

        return ui;
    }

    // The seven cameras in a row under one parent, each over its lit spot, off until the window opens.
    private static Camera[] Cameras(out Texture films)
    {
        var parent = new GameObject("ConcertCameras");
        parent.Transform.LocalPosition = new Vector3(FilmArea, 0f);
        var cameras = new Camera[Places];
        var film = Texture.RenderTarget("ConcertFilms", FilmWidth * Places, FilmHeight);
        films = film;
        for (var k = 0; k < cameras.Length; k++)
        {
            var part = new RectangleF(k / (float)Places, 0f, 1f / Places, 1f);
            var eye = GameObject.Create("StageCamera" + (k + 1), parent.Transform);
            eye.Transform.LocalPosition = new Vector3((k - 3) * CameraSpacing, 0f, -10f);
            cameras[k] = eye.AddComponent<Camera>(c =>
            {
                c.TargetTexture = film;
                c.Viewport = part;
                c.OrthographicSize = FilmHalfHeight;
                c.BackgroundColor = Color.FromHex("24163A");
            });
            cameras[k].Enabled = false;
            var spot = SceneKit.Picture("Spot", eye.Transform, ConcertArt.Spot(k), Vector2.Zero, SpotOrder);
            spot.Transform.LocalPosition = new Vector3(0f, 0f, 20f);
        }

        parent.SetActive(false);
        return cameras;
    }

    /// <summary>From a point of the 1080 × 1920 screen (origin bottom-left) to a place from the screen's centre.</summary>
    private static Vector2 FromCentre(Vector2 screen) => screen - new Vector2(Engine.Drawing.Camera.ScreenWidth / 2f, Engine.Drawing.Camera.ScreenHeight / 2f);

    private static Text TranslatedKey(Text label, string key)
    {
        label.GameObject.AddComponent<UiTextLabel>();
        label.GameObject.AddComponent<GetSimpleTranslation>(t => t.textToSearch = key);
        return label;
    }
}
