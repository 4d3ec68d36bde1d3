/*
 * Builds the game's object tree in code. Build takes the shared panel from MiniGameKit, then has
 * Stage make a separate world-space scene whose camera draws into a texture, and shows that
 * texture inside the panel's field. Next come the score, the clocks and the order strip, and then
 * the rules and screen components on the panel's root, which receive references to those objects.
 * The templates from Foods go both to the rules and to the ingredient buttons, so the two sides
 * share the same objects. The binding comes last because it needs the panel parts, the rules and
 * the screen to exist.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Art.MiniGames;
using Zulos.Art.Sound;
using Zulos.Engine.Animation;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Physics;
using Zulos.Engine.UI;
using Zulos.MiniGames;
using Zulos.MiniGames.FoodTower;

namespace Zulos.Scenes.MiniGames;

/// <summary>
/// Food Tower's panel: the client and the order strip at the top, the tower filmed from its stage in the middle,
/// the eight ingredient buttons at the bottom. The plate and the falling pieces live on a world canvas far from
/// the house, the park and the dressing place, where the physics can stack them.
/// </summary>
public static class FoodTowerObjects
{
    public const string PanelName = "FoodTowerPanel";

    /// <summary>Where the stage stands in the world, clear of everything else.</summary>
    public static readonly Vector2 StagePlace = new(-30000f, 30000f);

    /// <summary>
    /// Both numbers serve as stage units, texture pixels and the size of the picture in the panel,
    /// so the film is shown without stretching. The camera's height and half-size are derived from
    /// the view height and follow it when it changes.
    /// </summary>
    public const int StageViewWidth = 720;
    public const int StageViewHeight = 840;

    /// <summary>The plate's centre above the stage's foot.</summary>
    public const float PlateY = 150f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Returns the rules component so that the caller can hand it to the daily tasks. The window is
    /// needed twice: by the shared panel, and at the end to find this game's card.
    /// </summary>
    public static FoodTowerMGHandler Build(MiniGamesWindow window)
    {
        ArgumentNullException.ThrowIfNull(window);
        var parts = MiniGameKit.Panel(PanelName, "Ruzaravu", MiniGameArt.CardPicture("FoodTower"), FoodTowerArt.Backdrop(),
            new MiniGameKit.Words(
                "Tap the ingredients in the order shown. Finish each order before its clock runs out!",
                "Toque nos ingredientes na ordem mostrada. Termine cada pedido antes que o relógio acabe!",
                "Toca los ingredientes en el orden indicado. ¡Termina cada pedido antes de que se acabe su reloj!",
                "Tocca gli ingredienti nell'ordine indicato. Completa ogni ordine prima che scada il tempo!"),
            window);
        var root = parts.Root;
        var field = parts.Field;

        var view = Stage(out var plate);
        // The plate hangs directly under the stage canvas, so its parent is the object that Stage
        // switched off. An extra level between the two would hand the panel the wrong object.
        parts.Panel.stage = plate.Transform.Parent!.GameObject;
        // The card is 24 units larger than the film each way, 744 by 864, which leaves a cream
        // border of 12 units on every side.
        var frame = DialogKit.Card("StageFrame", field, new Vector2(0f, -60f), new Vector2(StageViewWidth + 24f, StageViewHeight + 24f), Palette.Cream);
        frame.RaycastTarget = false;
        var film = DialogKit.Placed("StageView", frame.Transform, Vector2.Zero, new Vector2(StageViewWidth, StageViewHeight));
        // A RawImage is used because the camera's output is a texture and not a sprite.
        film.GameObject.AddComponent<RawImage>(r =>
        {
            r.Texture = view;
            r.RaycastTarget = false;
        });

        // The top: score and day clock, then the client with the order in a bubble and its clock.
        var scorePlate = DialogKit.Card("ScorePlate", field, new Vector2(-330f, 700f), new Vector2(300f, 130f), Palette.Cream);
        scorePlate.RaycastTarget = false;
        DialogKit.Picture("Star", scorePlate.Transform, StarSprite(), new Vector2(-90f, 0f), new Vector2(80f, 80f));
        var score = DialogKit.Label("Score", scorePlate.Transform, new Vector2(40f, 0f), new Vector2(180f, 110f), 72f, Palette.Ink);
        score.Value = "0";
        // Same place and size as the sun and made before it, so it lies behind and shows wherever
        // the sun's fill amount is below 1.
        DialogKit.Picture("SunShadow", field, FoodTowerArt.SunShadow(), new Vector2(360f, 700f), new Vector2(170f, 170f));
        var sun = DialogKit.Picture("DayClock", field, FoodTowerArt.Sun(), new Vector2(360f, 700f), new Vector2(170f, 170f));
        sun.Type = ImageType.Filled;
        sun.FillMethod = FillMethod.Vertical;
        sun.FillAmount = 1f;

        var client = DialogKit.Picture("Client", field, FoodTowerArt.Client(0), new Vector2(-400f, 470f), new Vector2(230f, 230f));
        var bubble = DialogKit.Picture("Bubble", field, FoodTowerArt.Bubble(), new Vector2(110f, 480f), new Vector2(720f, 200f));
        var strip = DialogKit.Placed("OrderStrip", bubble.Transform, new Vector2(20f, 14f), new Vector2(640f, 110f));
        // Eight cells fill one row: 8 x 78 plus 7 gaps of 2 is 638, just inside the strip's 640. A
        // ninth icon would start a second row, and two rows of 78 do not fit in the strip's height
        // of 110.
        strip.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(78f, 78f);
            g.Spacing = new Vector2(2f, 0f);
            g.ChildAlignment = TextAnchor.MiddleCenter;
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 8;
        });
        var orderClock = BoardGameKit.Bar("OrderClock", bubble.Transform, new Vector2(20f, -62f), new Vector2(560f, 36f), FoodTowerArt.OrderClock, 10f);

        // Made before the food templates, because each template's builder holds on to the plop
        // source. The other two sounds go to the rules.
        var sounds = (Plop: BoardGameKit.Sound(root, "Plop", SoundBank.Plop), Ding: BoardGameKit.Sound(root, "OrderDing", SoundBank.OrderDing), TimeUp: BoardGameKit.Sound(root, "TimeUp", SoundBank.TimeUp));
        var foods = Foods(sounds.Plop);
        var icons = new List<Sprite>();
        // Runs over the same array as Foods, so entry i of the icons and entry i of the templates
        // are the same food. The lists must keep the same order.
        for (var i = 0; i < FoodTowerArt.Foods.Length; i++)
        {
            icons.Add(FoodTowerArt.Icon(i));
        }

        // Must come before the ingredient buttons and the binding, which both keep a reference to
        // this component. Pieces get the plate on the world stage as their place, while order
        // icons get the strip on the panel.
        var rules = root.AddComponent<FoodTowerMGHandler>(h =>
        {
            h.foodsPrefabs = foods;
            h.foodsIcons = icons;
            h.foodPrefabPlace = plate;
            h.ingredientUIPrefabPlace = strip;
            h.ingredientUIPrefab = new Template("OrderIcon", StripIcon, ui: true);
            h.orderDingSound = sounds.Ding;
            h.timeUpSound = sounds.TimeUp;
        });
        IngredientButtons(field, rules, foods);

        // Collects the pictures in the order of FoodTowerArt.Clients; number 0 is the one the
        // client image already shows when the panel is built.
        var clients = new List<Sprite>();
        for (var i = 0; i < FoodTowerArt.Clients.Length; i++)
        {
            clients.Add(FoodTowerArt.Client(i));
        }

        var screen = root.AddComponent<FoodTowerUI>(u =>
        {
            u.timerSlider = orderClock;
            u.dayTimerImage = sun;
            u.gameOverWindow = parts.ResultWindow;
            u.doubleRewardButton = parts.BonusButton;
            u.startGameWindow = parts.StartWindow;
            u.startGameButton = parts.StartButton.GameObject;
            u.returnButton = parts.ReturnButton.GameObject;
            u.clients = clients;
            u.clientImage = client;
            u.playAgain = parts.PlayAgainLabel;
            u.goBack = parts.BackLabel;
            u.getMoreCoins = parts.BonusLabel;
            u.description = parts.Comment;
            u.gameOverScore = parts.Amount;
            u.scoreText = score;
        });

        MiniGameKit.Bind(parts, rules, screen, rules.StartGame);
        // The key has to match an entry of MiniGameObjects.Games, otherwise BindCard throws and
        // the build stops here.
        MiniGameObjects.BindCard(window, "FoodTower", parts.Panel);
        return rules;
    }

    private static Sprite StarSprite() => Pictures.Get("Art/MiniGames/FoodTower/ScoreStar", 80f, 80f, a => a.Star(40f, 42f, 34f, Palette.Gold));

    // The world canvas with the counter and the plate, and the camera that films it while the panel shows it.
    private static Texture Stage(out RectTransform plate)
    {
        var canvas = GameObject.CreateUI("FoodTowerStage").AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.WorldSpace;
            c.SortingOrder = 0;
        });
        var stage = canvas.RectTransform!;
        stage.SizeDelta = new Vector2(StageViewWidth, StageViewHeight);
        // With the pivot at the middle of the lower edge, StagePlace is the stage's foot, and
        // heights on the stage are counted upwards from it.
        stage.Pivot = new Vector2(0.5f, 0f);
        stage.Transform.LocalPosition = new Vector3(StagePlace, 0f);
        // The counter is 200 tall and starts 70 below the foot, so its top is at 130, 20 under the
        // plate's centre. The part below the foot is outside the camera's view.
        var counter = UiKit.Rect("Counter", stage, new Vector2(0.5f, 0f), new Vector2(StageViewWidth, 200f), new Vector2(0f, -70f), new Vector2(0.5f, 0f));
        counter.GameObject.AddComponent<Image>(i => i.Sprite = FoodTowerArt.Counter());

        plate = UiKit.Rect("Plate", stage, new Vector2(0.5f, 0f), new Vector2(FoodTowerArt.PlateWidth, FoodTowerArt.PlateHeight), new Vector2(0f, PlateY));
        plate.GameObject.AddComponent<Image>(i => i.Sprite = FoodTowerArt.Plate());
        // The box follows the rect, so the plate's drawn size is also its physical size. It has a
        // collider and no rigid body, which makes it fixed ground for the pieces.
        plate.GameObject.AddComponent<BoxCollider2D>(b => b.AutoSizeFromRect = true);

        var texture = Texture.RenderTarget("FoodTowerView", StageViewWidth, StageViewHeight);
        var eye = GameObject.Create("FoodTowerCamera", stage);
        // Half the view height up with an orthographic size of the same half: 420 minus 420 to 420
        // plus 420 covers heights 0 to 840, exactly the stage. Moving one without the other would
        // cut off the foot or the top.
        eye.Transform.LocalPosition = new Vector3(0f, StageViewHeight / 2f, -10f);
        eye.AddComponent<Camera>(c =>
        {
            c.TargetTexture = texture;
            c.OrthographicSize = StageViewHeight / 2f;
            c.BackgroundColor = Palette.Lighter(Palette.Mint, 0.55f);
        });

        // Off until the panel opens: the house's camera would otherwise draw it too, far off its screen.
        canvas.GameObject.SetActive(false);
        return texture;
    }

    /// <summary>
    /// Sets up one icon of the order strip. The size equals the grid's cell, and the aspect is kept
    /// so that flat foods are not stretched into squares. No sprite is set here; the rules hold the
    /// icon list.
    /// </summary>
    private static void StripIcon(GameObject go)
    {
        go.RectTransform!.SizeDelta = new Vector2(78f, 78f);
        go.AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
    }

    private static List<Template> Foods(AudioSource plop)
    {
        var foods = new List<Template>();
        for (var i = 0; i < FoodTowerArt.Foods.Length; i++)
        {
            // Each builder needs its own copy of the index. A lambda over i itself would share the
            // loop's variable, and a builder run after the loop would read one past the last food.
            var food = i;
            foods.Add(new Template(FoodTowerArt.Foods[i].Name, go => Piece(go, food, plop), ui: true));
        }

        return foods;
    }

    // A falling piece: its first child is the picture that squashes when it lands.
    private static void Piece(GameObject go, int food, AudioSource plop)
    {
        var height = FoodTowerArt.Foods[food].Height;
        var rect = go.RectTransform!;
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        // The body is 20 units narrower than the picture, 10 on each side. The collider below
        // takes its size from this rect, so the drawn edges overhang the physical ones.
        rect.SizeDelta = new Vector2(FoodTowerArt.SlabWidth - 20f, height);
        var picture = DialogKit.Picture("Picture", rect, FoodTowerArt.Slab(food), Vector2.Zero, new Vector2(FoodTowerArt.SlabWidth, height));
        // The animator sits on the picture and not on the piece, so the squash scales only what is
        // seen and leaves the collider on the parent at full size. The trigger "Animate" starts
        // Land from whichever state is current.
        var animator = picture.GameObject.AddComponent<Animator>(an => an.Controller = new AnimatorController()
            .AddState("Still", new AnimationClip("Still", 0.1f).ScaleKey(0f, Vector3.One))
            .AddState("Land", LandClip())
            .AddAnyStateTransition("Land", AnimatorCondition.Trigger("Animate")));
        go.AddComponent<BoxCollider2D>(b => b.AutoSizeFromRect = true);
        // Gravity is zero, so a new piece does not drop by itself; FoodTowerPrefab receives the
        // body. Continuous detection keeps a fast piece from passing through a thin slab between
        // two physics steps, and the frozen rotation keeps the pieces level.
        var body = go.AddComponent<Rigidbody2D>(b =>
        {
            b.GravityScale = 0f;
            b.CollisionDetection = CollisionDetectionMode2D.Continuous;
            b.FreezeRotation = true;
        });
        go.AddComponent<FoodTowerPrefab>(p =>
        {
            p.rb2D = body;
            p.animator = animator;
            p.landSound = plop;
        });
    }

    /// <summary>
    /// Starts already flattened, since the hit has just happened, then overshoots and settles. A
    /// slab 100 high is drawn 75 high at once, 108 after 0.12 seconds and 100 again at 0.24.
    /// </summary>
    private static AnimationClip LandClip() => new AnimationClip("Land", 0.24f)
        .ScaleKey(0f, new Vector3(1.15f, 0.75f, 1f))
        .ScaleKey(0.12f, new Vector3(0.95f, 1.08f, 1f))
        .ScaleKey(0.24f, Vector3.One);

    /// <summary>
    /// Begins and ends at normal scale, so the icon is never left squashed. The end event is given
    /// by name, which must stay in step with the code that receives it.
    /// </summary>
    private static AnimationClip SquashClip() => new AnimationClip("Squash", 0.2f)
        .ScaleKey(0f, Vector3.One)
        .ScaleKey(0.08f, new Vector3(1.12f, 0.85f, 1f))
        .ScaleKey(0.2f, Vector3.One)
        .EventAtEnd("DisableAnimation");

    // Two rows of four, clear of the screen's lower edge.
    private static void IngredientButtons(Transform field, FoodTowerMGHandler rules, List<Template> foods)
    {
        for (var i = 0; i < foods.Count; i++)
        {
            // Columns stand at -375, -125, 125 and 375, rows at -580 and -760. Food 5, for
            // example, gets column 1 and row 1, so (-125, -760). A ninth food would open a third
            // row at -940.
            var column = i % 4;
            var row = i / 4;
            var face = DialogKit.Outlined(DialogKit.Panel(FoodTowerArt.Foods[i].Name + "Button", field, new Vector2(-375f + (column * 250f), -580f - (row * 180f)), new Vector2(230f, 160f), Palette.Cream, 40f));
            var icon = DialogKit.Picture("Icon", face.Transform, FoodTowerArt.Icon(i), Vector2.Zero, new Vector2(130f, 130f));
            icon.GameObject.AddComponent<Animator>(an =>
            {
                an.Controller = new AnimatorController().AddState("Squash", SquashClip());
                // Squash is the controller's only state, so an enabled animator would play it as
                // soon as the panel appears. It stays off until a squash is wanted.
                an.Enabled = false;
            });
            icon.GameObject.AddComponent<FoodTowerAnimationPlayer>();
            face.GameObject.AddComponent<Button>();
            // The same Template object that the rules hold in foodsPrefabs, not a new one, so
            // button and rules refer to one food.
            var food = foods[i];
            face.GameObject.AddComponent<FoodTowerIngredientButton>(b =>
            {
                b.handler = rules;
                b.foodToInstantiate = food;
            });
        }
    }
}
