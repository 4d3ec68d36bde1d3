/*
 * Builds Cake Rabbit's panel in code and returns its rules, a CRMGHandler. Build takes the common
 * panel from MiniGameKit, puts the stack, rabbit, clock and arrows on its field, and then adds the
 * components that run the game. The order matters: the handler takes references to the pieces, so
 * they come first, and the rabbit's, result window's and bonus components take the handler, so
 * they follow it. Layers gives the handler one template per cake flavour, and Layer furnishes an
 * object made from such a template.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Art.MiniGames;
using Zulos.Art.Sound;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.MiniGames;
using Zulos.MiniGames.CakeRabbit;

namespace Zulos.Scenes.MiniGames;

/// <summary>Cake Rabbit's panel: the stack at the middle of the counter, the rabbit beside it, the arrows under it.</summary>
public static class CakeRabbitObjects
{
    public const string PanelName = "CakeRabbitPanel";

    /// <summary>Where the bottom layer's centre is on the screen, and how far from the stack's middle the rabbit stands.</summary>
    public const float StackBottomY = 470f;
    /// <summary>
    /// Build uses it negated, so the rabbit starts on the left of the stack.
    /// </summary>
    public const float RabbitX = 310f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Throws on a null window before anything is made, so a failed call leaves no half-built panel
    /// behind.
    /// </summary>
    public static CRMGHandler Build(MiniGamesWindow window)
    {
        ArgumentNullException.ThrowIfNull(window);
        var parts = MiniGameKit.Panel(PanelName, "Vidozavo", MiniGameArt.CardPicture("CakeRabbit"), CakeRabbitArt.Backdrop(),
            new MiniGameKit.Words(
                "Tap left or right (or the arrow keys) to eat the cake. Keep away from the bees and be quick!",
                "Toque à esquerda ou à direita (ou nas setas) para comer o bolo. Fuja das abelhas e seja rápido!",
                "Toca a la izquierda o a la derecha (o las flechas) para comer el pastel. ¡Esquiva las abejas y date prisa!",
                "Tocca a sinistra o a destra (o le frecce) per mangiare la torta. Evita le api e fai presto!"),
            window);
        var field = parts.Field;

        // The stack and the rabbit get columns of the same place and size, so heights in one match
        // heights in the other. Only the stack's column is masked; the rabbit stands 40 below the
        // column's edge and would lose its feet to a mask.
        var stack = Column("Stack", field);
        stack.GameObject.AddComponent<RectMask>();
        // The spacing must equal the height that Layer gives each piece, or the layers would gap
        // or overlap.
        stack.GameObject.AddComponent<CakeStack>(s => s.spacing = CakeRabbitArt.LayerHeight);
        var character = Column("character", field);
        var rabbit = DialogKit.Picture("Rabbit", character, CakeRabbitArt.Rabbit(biting: false), new Vector2(-RabbitX, 0f), new Vector2(CakeRabbitArt.RabbitWidth, CakeRabbitArt.RabbitHeight));
        var place = rabbit.RectTransform!;
        // The anchors and pivot move to the bottom middle, so the rabbit is placed by its feet.
        // The position is set again after them because it is measured from them.
        place.AnchorMin = new Vector2(0.5f, 0f);
        place.AnchorMax = new Vector2(0.5f, 0f);
        place.Pivot = new Vector2(0.5f, 0f);
        place.AnchoredPosition = new Vector2(-RabbitX, -40f);

        var hud = DialogKit.Placed("Hud", field, new Vector2(0f, 700f), new Vector2(1000f, 180f));
        var pointsPlate = DialogKit.Card("PointsPlate", hud, new Vector2(-320f, 0f), new Vector2(320f, 160f), Palette.Cream);
        var points = DialogKit.Label("Points", pointsPlate.Transform, Vector2.Zero, new Vector2(290f, 140f), 50f, Palette.Ink);
        // Bar uses START_TIME as both the maximum and the first value, so the clock starts full
        // and the slider counts in the handler's own unit.
        var clock = BoardGameKit.Bar("TimeSlider", hud, new Vector2(150f, 0f), new Vector2(560f, 70f), CakeRabbitArt.CarrotOrange, CRMGHandler.START_TIME);
        // The bar is 560 wide, so its left end is at -280 and the carrot's centre lies 20 beyond
        // it.
        DialogKit.Picture("Carrot", clock.Transform, CakeRabbitArt.Carrot(), new Vector2(-300f, 10f), new Vector2(90f, 110f));

        var left = ArrowButton("LeftButton", field, right: false);
        var right = ArrowButton("RightButton", field, right: true);

        var root = parts.Root;
        var rules = root.AddComponent<CRMGHandler>(h =>
        {
            h.blocks = Layers();
            h.whereBlocksSpawn = stack;
            h.playerCharacter = rabbit.GameObject;
            h.gameOverScreen = parts.ResultWindow;
            h.gameOverScore = parts.Amount;
            h.rightSideButton = right;
            h.leftSideButton = left;
            h.points_Text = points;
            h.time_Slider = clock;
            // Each sound has a source of its own under the root, so one can play while another is
            // still sounding.
            h.munchSound = BoardGameKit.Sound(root, "Munch", SoundBank.Munch);
            h.beeBuzzSound = BoardGameKit.Sound(root, "BeeBuzz", SoundBank.BeeBuzz);
            h.timeUpSound = BoardGameKit.Sound(root, "TimeUp", SoundBank.TimeUp);
            h.startGameWindow = parts.StartWindow;
            h.startGameButton = parts.StartButton.GameObject;
            h.returnButton = parts.ReturnButton.GameObject;
        });
        rabbit.GameObject.AddComponent<CRPlayerHandler>(p =>
        {
            p.cRMGHandler = rules;
            p.picture = rabbit;
            p.standing = CakeRabbitArt.Rabbit(biting: false);
            p.biting = CakeRabbitArt.Rabbit(biting: true);
        });

        var gameOverUI = parts.ResultWindow.AddComponent<GameOverUI>(g =>
        {
            g.cRMGHandler = rules;
            g.doubleRewardButton = parts.BonusButton;
            g.wonCoinsAmmount = parts.Amount;
            // Despite its name this field takes a label, as do playAgain and doubleReward; the
            // button itself goes only to doubleRewardButton.
            g.returnButton = parts.BackLabel;
            g.playAgain = parts.PlayAgainLabel;
            g.doubleReward = parts.BonusLabel;
            g.comment = parts.Comment;
        });
        parts.ResultWindow.AddComponent<DoubleRewardCR>(d =>
        {
            d.mgHandler = rules;
            d.gameOverUI = gameOverUI;
        });

        // The handler is passed as both the rules and the screen, where the board games pass two
        // objects, and the start action is PlayAgain.
        MiniGameKit.Bind(parts, rules, rules, rules.PlayAgain);
        MiniGameObjects.BindCard(window, "CakeRabbit", parts.Panel);
        return rules;
    }

    // A full-width column whose bottom edge is half a layer under the bottom layer's centre.
    private static RectTransform Column(string name, Transform field)
    {
        // With the pivot at the bottom, the column's lower edge is StackBottomY less half a layer.
        // For a layer 100 high that is 420, so a layer resting on the edge has its centre at 470.
        var rect = UiKit.Rect(name, field, new Vector2(0.5f, 0f), new Vector2(1080f, 1140f), new Vector2(0f, StackBottomY - (CakeRabbitArt.LayerHeight / 2f)), new Vector2(0.5f, 0f));
        return rect;
    }

    private static Button ArrowButton(string name, Transform field, bool right)
    {
        // The centres are 520 apart and each button is 400 wide, which leaves a gap of 120 where a
        // tap hits neither.
        var rect = UiKit.Rect(name, field, new Vector2(0.5f, 0f), new Vector2(400f, 220f), new Vector2(right ? 260f : -260f, 170f));
        rect.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = CakeRabbitArt.Arrow(right);
            i.PreserveAspect = true;
        });
        return rect.GameObject.AddComponent<Button>();
    }

    private static List<Template> Layers()
    {
        var layers = new List<Template>();
        for (var i = 0; i < CakeRabbitArt.Flavours.Length; i++)
        {
            // A for loop has a single i that its lambdas share. Without this copy, a template used
            // after the loop would pass Flavours.Length, one past the last flavour.
            var flavour = i;
            layers.Add(new Template("CakeLayer" + CakeRabbitArt.Flavours[i].Name, go => Layer(go, flavour), ui: true));
        }

        return layers;
    }

    private static void Layer(GameObject go, int flavour)
    {
        var rect = go.RectTransform!;
        // Anchored to the parent's bottom middle, so a layer's height is counted from the column's
        // lower edge.
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(CakeRabbitArt.LayerWidth, CakeRabbitArt.LayerHeight);

        // The bee is the first child, on the left in the template; the cake is drawn over it.
        var bee = DialogKit.Picture("Bee", rect, CakeRabbitArt.Bee(), new Vector2(-(CakeRabbitArt.LayerWidth + CakeRabbitArt.BeeWidth) / 2f + 20f, 0f), new Vector2(CakeRabbitArt.BeeWidth, CakeRabbitArt.BeeHeight));
        // The bee's offset tucks it 20 under the cake: with a layer 400 wide and a bee 100 wide,
        // its centre is at -230 and its right edge at -180, inside the cake's edge at -200.
        bee.GameObject.Tag = BlockLogic.BeeTag;
        // Eight taller than the layer, so the picture reaches 4 into each neighbour and covers the
        // seam. The name must stay "Cake", since EatenClip finds its target by it.
        DialogKit.Picture("Cake", rect, CakeRabbitArt.Layer(flavour), Vector2.Zero, new Vector2(CakeRabbitArt.LayerWidth, CakeRabbitArt.LayerHeight + 8f));
        go.AddComponent<BlockLogic>(b => b.bee = bee.GameObject);
        go.AddComponent<Animator>(an =>
        {
            an.Controller = new AnimatorController().AddState("Eaten", EatenClip());
            // Off at first, so a new layer rests in the stack instead of playing Eaten at once.
            an.Enabled = false;
        });
    }

    /// <summary>
    /// Moves only the child "Cake", so the bee and the layer itself stay put. The first keys match
    /// how Layer places the cake, so nothing jumps at the start. The end event is named by a
    /// string, which the compiler does not check when a method is renamed.
    /// </summary>
    private static AnimationClip EatenClip() => new AnimationClip("Eaten", 0.3f)
        .PositionKey(0f, Vector3.Zero, "Cake")
        .PositionKey(0.3f, new Vector3(0f, 260f, 0f), "Cake")
        .RotationZKey(0f, 0f, "Cake")
        .RotationZKey(0.3f, 24f, "Cake")
        .ScaleKey(0f, Vector3.One, "Cake")
        .ScaleKey(0.3f, new Vector3(0.7f, 0.7f, 1f), "Cake")
        .AlphaKey(0f, 1f, "Cake")
        .AlphaKey(0.3f, 0f, "Cake")
        .EventAtEnd("AnimationIsDone");
}
