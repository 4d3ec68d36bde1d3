using System.Numerics;
using Zulos.Art;
using Zulos.Art.MiniGames;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Shell.Audio;
using Zulos.Art.Sound;
using Zulos.MiniGames;

namespace Zulos.Scenes.MiniGames;

/// <summary>What the three board games' screens are made of: the board area, the points plate, the clock bar and sounds.</summary>
public static class BoardGameKit
{
    /// <summary>The board area of Memory and Tile Match.</summary>
    public static readonly Vector2 BoardSize = new(960f, 1000f);

    public static readonly Vector2 BoardCentre = new(0f, -70f);

    /// <summary>The points plate and the clock bar stand at the top, clear of the banner.</summary>
    public static readonly Vector2 PointsPosition = new(0f, 690f);

    public static readonly Vector2 BarPosition = new(0f, 575f);

    public static readonly Vector2 BarSize = new(900f, 64f);

    /// <summary>
    /// A board game's panel from its card <paramref name="key"/>: the play field built by <paramref name="field"/>
    /// on the panel, its screen given the panel's windows, Play and play again bound to its rules.
    /// </summary>
    public static MiniGameRules Panel(MiniGamesWindow window, string key, string shownName, Sprite backdrop, MiniGameKit.Words howTo, Func<GameObject, Transform, (MiniGameRules rules, BoardGameScreen screen)> field)
    {
        var parts = MiniGameKit.Panel(key + "Panel", shownName, MiniGameArt.CardPicture(key), backdrop, howTo, window);
        var (rules, screen) = field(parts.Root, parts.Field);
        Wire(screen, parts);
        MiniGameKit.Bind(parts, rules, screen, rules.StartGame);
        MiniGameObjects.BindCard(window, key, parts.Panel);
        return rules;
    }

    /// <summary>Gives a board game's screen the panel's windows, buttons, labels and bonus.</summary>
    public static void Wire(BoardGameScreen screen, MiniGamePanelParts parts)
    {
        screen.gameOverWindow = parts.ResultWindow;
        screen.startGameWindow = parts.StartWindow;
        screen.startGameButton = parts.StartButton.GameObject;
        screen.returnButton = parts.ReturnButton.GameObject;
        screen.doubleRewardButton = parts.BonusButton;
        screen.playAgain = parts.PlayAgainLabel;
        screen.goBack = parts.BackLabel;
        screen.getMoreCoins = parts.BonusLabel;
        screen.description = parts.Comment;
        screen.gameOverScore = parts.Amount;
        screen.result = parts.Result;
    }

    public static RectTransform Board(Transform parent)
    {
        var board = DialogKit.Placed("TilesPlace", parent, BoardCentre, BoardSize);
        return board;
    }

    /// <summary>A rounded plate with a star and the points, "0" at first.</summary>
    public static Text Points(Transform parent)
    {
        var plate = DialogKit.Outlined(DialogKit.Panel("PointsPlate", parent, PointsPosition, new Vector2(340f, 110f), Palette.Cream, 55f));
        plate.RaycastTarget = false;
        DialogKit.Picture("Star", plate.Transform, Star(), new Vector2(-110f, 0f), new Vector2(84f, 84f));
        var label = DialogKit.Label("Points", plate.Transform, new Vector2(40f, 0f), new Vector2(220f, 100f), 70f, Palette.Ink);
        label.Value = "0";
        return label;
    }

    /// <summary>A hidden piece under <paramref name="parent"/> that boards copy; its copies show.</summary>
    public static GameObject Prototype(string name, Transform parent, Sprite face, bool takesTaps)
    {
        var piece = GameObject.CreateUI(name, parent);
        piece.RectTransform!.SizeDelta = new Vector2(200f, 200f);
        piece.AddComponent<Image>(i =>
        {
            i.Sprite = face;
            i.RaycastTarget = takesTaps;
        });
        piece.SetActive(false);
        return piece;
    }

    /// <summary>The picture child of a piece, filling it but for a margin on each side.</summary>
    public static Image PieceImage(GameObject piece, float margin)
    {
        var rect = GameObject.CreateUI("Picture", piece.Transform).RectTransform!;
        rect.AnchorMin = new Vector2(margin, margin);
        rect.AnchorMax = new Vector2(1f - margin, 1f - margin);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect.GameObject.AddComponent<Image>(i => i.RaycastTarget = false);
    }

    /// <summary>A horizontal bar that a slider fills from the left, in the given colour.</summary>
    public static Slider Bar(string name, Transform parent, Vector2 position, Vector2 size, Color fill, float max)
    {
        var back = DialogKit.Outlined(DialogKit.Panel(name, parent, position, size, Palette.Cream, size.Y / 2f));
        back.RaycastTarget = false;
        var area = DialogKit.Placed("FillArea", back.Transform, Vector2.Zero, size - new Vector2(16f, 16f));
        var bar = GameObject.CreateUI("Fill", area).RectTransform!;
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = Vector2.One;
        bar.SizeDelta = Vector2.Zero;
        var image = bar.GameObject.AddComponent<Image>(i =>
        {
            i.Color = fill;
            i.CornerRadius = (size.Y - 16f) / 2f;
            i.RaycastTarget = false;
        });
        return back.GameObject.AddComponent<Slider>(s =>
        {
            s.FillRect = bar;
            s.TargetGraphic = image;
            s.TintTransition = false;
            s.Interactable = false;
            s.MaxValue = max;
            s.Value = max;
        });
    }

    /// <summary>An effect source that follows the effects volume and the mute.</summary>
    public static AudioSource Sound(GameObject parent, string name, string clip)
    {
        var holder = GameObject.Create(name, parent.Transform);
        var source = holder.AddComponent<AudioSource>(a =>
        {
            a.Clip = SoundBank.Get(clip);
            a.Volume = SoundObjects.EffectsVolume;
        });
        holder.AddComponent<SfxVolumeHandler>();
        holder.AddComponent<MuteObjectSound>();
        return source;
    }

    private static Sprite Star() => Pictures.Get("Art/MiniGames/PointsStar", 84f, 84f, a => a.Star(42f, 44f, 36f, Palette.Gold));
}
