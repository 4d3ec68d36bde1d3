/*
 * Builds the Outfit Match screen in code. Build gets the common panel from MiniGameKit, lets Field
 * fill its play area, then hands the panel's start and result parts to the UI handler and binds
 * panel, rules and screen together. Field adds the rules component before anything that needs it:
 * the clock bar reads its round time, and the UI handler keeps a reference to it. Figure and
 * CoatButton leave their coat pictures empty and transparent, so a freshly built screen shows no
 * coat.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Art.Characters;
using Zulos.Art.MiniGames;
using Zulos.Art.Outfits;
using Zulos.Art.Sound;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.MiniGames;
using Zulos.MiniGames.OutfitMatch;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Scenes.MiniGames;

/// <summary>
/// Outfit Match's play screen on its panel: the figure on its stage, the nine coat buttons in a 3 × 3 grid, the
/// round clock bar and the day clock's sun.
/// </summary>
public static class OutfitMatchObjects
{
    /// <summary>The figure wears character 1's default outfit and colours.</summary>
    public const int FigureCharacter = 1;

    /// <summary>
    /// Set on the figure's root alone, so the layers below keep their sizes and offsets in the
    /// rig's own units.
    /// </summary>
    public const float FigureScale = 1.8f;

    /// <summary>
    /// Must stay below the grid steps in Field, 260 across and 245 down; at 220 the gaps are 40 and
    /// 25.
    /// </summary>
    public const float ButtonSize = 220f;

    /// <summary>The figure's layers back to front; the coat is the tenth, drawn over the clothes and under nothing the coat hides.</summary>
    public static readonly Slot[] FigureLayers =
    [
        Slot.Body, Slot.Socks, Slot.Pants, Slot.Shoes, Slot.Shirt, Slot.Head, Slot.Eyes, Slot.Mouth, Slot.Hair, Slot.Coat,
    ];

    /// <summary>
    /// Where the soles stand, not the middle of the figure: Figure moves the root's pivot to the
    /// feet.
    /// </summary>
    private static readonly Vector2 FeetPosition = new(0f, 112f);

    public const string PanelName = "OutfitMatchPanel";

    /// <summary>
    /// The same text in English, Portuguese, Spanish and Italian, told apart by position only, so
    /// the order must be kept.
    /// </summary>
    public static readonly MiniGameKit.Words HowTo = new(
        "Look at the coat the Zulo is wearing and tap the same one. A wrong pick costs time!",
        "Veja o casaco que o Zulo está usando e toque no mesmo. Errar custa tempo!",
        "Mira el abrigo que lleva el Zulo y toca el mismo. ¡Fallar cuesta tiempo!",
        "Guarda il cappotto che indossa lo Zulo e tocca quello uguale. Sbagliare costa tempo!");

    public static OutfitMatchMGHandler Build(MiniGamesWindow window)
    {
        var parts = MiniGameKit.Panel(PanelName, "DerOdeZera", MiniGameArt.CardPicture("OutfitMatch"), OutfitMatchArt.Backdrop(), HowTo, window);
        var screen = Field(parts.Root, parts.Field);
        screen.gameOverUI = parts.ResultWindow;
        screen.gameOverScore = parts.Amount;
        screen.doubleRewardButton = parts.BonusButton;
        screen.startGameWindow = parts.StartWindow;
        screen.startGameButton = parts.StartButton.GameObject;
        screen.returnButton = parts.ReturnButton.GameObject;
        screen.startGameAgainText = parts.PlayAgainLabel;
        screen.goBackAgainText = parts.BackLabel;
        screen.doubleRewardText = parts.BonusLabel;
        screen.commentText = parts.Comment;
        screen.result = parts.Result;
        // Field has set this reference, so it cannot be null here.
        var rules = screen.matchMGHandler!;
        MiniGameKit.Bind(parts, rules, screen, rules.ResetGame);
        MiniGameObjects.BindCard(window, "OutfitMatch", parts.Panel);
        return rules;
    }

    /// <summary>
    /// Returns only the UI handler; the caller reaches the rules through its matchMGHandler.
    /// </summary>
    private static OutfitMatchMGUIHandler Field(GameObject host, Transform screen)
    {
        var rules = host.AddComponent<OutfitMatchMGHandler>();
        var figure = Figure(screen);
        var buttons = new List<Button>();
        for (var i = 0; i < 9; i++)
        {
            // Column is i % 3 and row is i / 3, filled left to right and then downwards: button 0
            // lies at (-260, -160), button 4 at (0, -405) and button 8 at (260, -650).
            var position = new Vector2(((i % 3) - 1) * 260f, -160f - ((i / 3) * 245f));
            buttons.Add(CoatButton(screen, i, position));
        }

        // The bar gives up 140 of its width and moves left by half of that, so when placed by its
        // centre it keeps its left edge and leaves the room at the right to the sun.
        var bar = BoardGameKit.Bar("TimerBar", screen, BoardGameKit.BarPosition + new Vector2(-70f, 0f), BoardGameKit.BarSize - new Vector2(140f, 0f), Palette.Leaf, rules.defaultRoundTimer);
        var sun = DialogKit.Picture("DayTimer", screen, OutfitMatchArt.DaySun(), BoardGameKit.BarPosition + new Vector2(400f, 0f), new Vector2(130f, 130f));
        sun.Type = ImageType.Filled;
        sun.FillMethod = FillMethod.Radial360;
        sun.FillOrigin = 2;
        // The sun starts with nothing filled in, so at first only the faint copy made below is
        // seen.
        sun.FillAmount = 0f;
        var under = DialogKit.Picture("DayTimerShade", screen, OutfitMatchArt.DaySun(), sun.RectTransform.AnchoredPosition, new Vector2(130f, 130f));
        under.Color = new Color(1f, 1f, 1f, 0.3f);
        // Taking over the sun's index puts the faint copy behind it; left as the later sibling, it
        // would be drawn over the sun.
        under.Transform.SiblingIndex = sun.Transform.SiblingIndex;
        var points = BoardGameKit.Points(screen);
        return host.AddComponent<OutfitMatchMGUIHandler>(u =>
        {
            u.matchMGHandler = rules;
            u.matchesItems = buttons;
            u.imageToMatch = figure;
            u.timerBar = bar;
            u.dayTimerImage = sun;
            // The same colour the bar was built with, so going back to it after a wrong pick
            // restores the first look.
            u.defaultSliderColor = Palette.Leaf;
            u.wrongChoiceSliderColor = Palette.Coral;
            u.score = points;
            u.swishSFX = BoardGameKit.Sound(host, "Swish", SoundBank.Swish);
        });
    }

    /// <summary>The figure: each layer a child at its picture's own size, placed by the feet as the character rig places its parts.</summary>
    private static Transform Figure(Transform screen)
    {
        var root = DialogKit.Placed("ImageToMatch", screen, FeetPosition, new Vector2(RigFrame.Width, RigFrame.Height));
        // The feet as fractions of the rig frame. The vertical one is subtracted from 1 because
        // pivots count from the bottom, while FeetY is counted from the top.
        var feet = new Vector2(RigFrame.CenterX / RigFrame.Width, 1f - (RigFrame.FeetY / RigFrame.Height));
        root.Pivot = feet;
        // Set again now that the pivot has moved, so that the feet stand on this point and the
        // scaling leaves them there.
        root.AnchoredPosition = FeetPosition;
        root.LocalScale = new Vector3(FigureScale, FigureScale, 1f);
        foreach (var slot in FigureLayers)
        {
            // Coat 1 only lends its size and pivot to the coat layer; its picture is not put on.
            var id = slot == Slot.Coat ? 1 : CharacterRig.DefaultId(slot);
            var sprite = OutfitArt.Worn(slot, id);
            var layer = GameObject.CreateUI(slot.ToString(), root).RectTransform!;
            // Both anchors sit at the feet and the offset is zero, so each picture's own pivot
            // lands on that point whatever its size.
            layer.AnchorMin = feet;
            layer.AnchorMax = feet;
            layer.Pivot = sprite.Pivot;
            layer.SizeDelta = sprite.Size;
            layer.AnchoredPosition = Vector2.Zero;
            layer.GameObject.AddComponent<Image>(i =>
            {
                i.Sprite = slot == Slot.Coat ? null : sprite;
                i.Color = Tint(slot);
                i.RaycastTarget = false;
            });
            if (slot == Slot.Eyes)
            {
                // The iris hangs under the eyes layer, not the root, so the root keeps one child
                // per slot in the order of FigureLayers. It is a separate image because it takes a
                // colour while the eyes stay white.
                var iris = GameObject.CreateUI("Eyes_1", layer).RectTransform!;
                var irisSprite = OutfitArt.Worn(slot, id, secondLayer: true);
                DialogKit.Stretch(iris);
                iris.GameObject.AddComponent<Image>(i =>
                {
                    i.Sprite = irisSprite;
                    i.Color = RigColours.Iris(FigureCharacter);
                    i.RaycastTarget = false;
                });
            }
        }

        return root;
    }

    /// <summary>
    /// White leaves a picture's own colours as drawn; the coat gets alpha 0 because its layer has
    /// no picture yet.
    /// </summary>
    private static Color Tint(Slot slot) => slot switch
    {
        Slot.Body or Slot.Head => RigColours.Skin(FigureCharacter),
        Slot.Hair => RigColours.Hair(FigureCharacter),
        Slot.Coat => new Color(1f, 1f, 1f, 0f),
        _ => Color.White,
    };

    private static Button CoatButton(Transform screen, int index, Vector2 position)
    {
        var face = DialogKit.Picture("CoatButton" + index, screen, OutfitMatchArt.ButtonCard(), position, new Vector2(ButtonSize, ButtonSize));
        face.RaycastTarget = true;
        // The coat starts without a sprite, not shown and with alpha 0, so code that puts a coat
        // here has to change all three.
        var picture = DialogKit.Picture("Coat", face.Transform, null, new Vector2(0f, 4f), new Vector2(ButtonSize * 0.84f, ButtonSize * 0.84f), shown: false);
        picture.Color = new Color(1f, 1f, 1f, 0f);
        picture.Transform.SetAsFirstSibling();
        return face.GameObject.AddComponent<Button>();
    }
}
