/*
 * Assembles the kitchen's objects in code and wires them to the components that run it. Build
 * registers the ingredient pictures, isolates the kitchen's physics layer, makes the panel with
 * its fridge pages, book, tabs and table, hides it, and hands the parts to KitchenPanel. Helpers
 * queue pictures in the thread's Painted list instead of painting them, so that list has to exist
 * before the first helper call. Shelves and food places are gathered in one shared holders list
 * along the way.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Art.Kitchen;
using Zulos.Assets;
using Zulos.Engine.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Physics;
using Zulos.Engine.UI;
using Zulos.House;
using Zulos.House.Kitchen;
using Zulos.Shell;

namespace Zulos.Scenes.House;

/// <summary>
/// The kitchen: the cook button of the side menu and the panel it opens over the room, riding with the camera: the
/// page tabs, the two fridges and the recipe book, the table with its jars, the four utensils, and the craft button.
/// The recipe book and the utensil list live on an object that is always there.
/// </summary>
public static class KitchenObjects
{
    /// <summary>
    /// Build's loop covers layers 0 to 31 and skips this one, so the value has to stay in that
    /// range for the isolation to work.
    /// </summary>
    public const int KITCHEN_LAYER = 14;
    /// <summary>
    /// Sets the food's size, the size of its place in the fridge and the height at which it is laid
    /// on the shelf, so the three change together.
    /// </summary>
    public const float IngredientSize = 100f;
    public const float DishSize = 116f;
    public const float JarForce = 30000f;

    /// <summary>The panel's size and where its centre stands on the screen: over the room, clear of the bars and the side menu.</summary>
    public static readonly Vector2 PanelSize = new(870f, 1010f);
    public static readonly Vector2 PanelScreen = new(445f, 1090f);

    public static readonly string[] Title = ["Kitchen", "Cozinha", "Cocina", "Cucina"];
    public static readonly string[] CookText = ["Cook!", "Cozinhar!", "¡Cocinar!", "Cucina!"];

    /// <summary>
    /// Order decides placement: the last three names go on the lower shelf and those before them on
    /// the upper, here Flour, Egg and Milk above Sugar, Butter and Chocolate.
    /// </summary>
    public static readonly string[] DairyFridge = ["Flour", "Egg", "Milk", "Sugar", "Butter", "Chocolate"];
    public static readonly string[] FruitFridge = ["Strawberry", "Banana", "Apple", "Carrot", "Tomato", "Cheese", "Bread"];

    /// <summary>
    /// The two fridges and the book share this height, so a tab swaps them in place.
    /// </summary>
    private const float PageY = 147f;
    /// <summary>
    /// Height of the table's surface. The jars, the dishes, the utensil in use and the craft button
    /// are placed relative to it, while the side shelves have heights of their own.
    /// </summary>
    private const float TableTop = -326f;
    /// <summary>
    /// Surface heights measured from the page's centre. FridgePage treats index 0 as the upper
    /// shelf and any other as the lower, so a third entry would repeat the last three items. Food
    /// on the lower shelf reaches from -137 to -37, clear of the upper board's underside at 11.
    /// </summary>
    private static readonly float[] ShelfTops = [25f, -137f];

    public static void Build(Game game, GameManager hub, GlobalObjects global)
    {
        var store = AssetStore.For(game);
        foreach (var name in IngredientArt.Names)
        {
            var item = name;
            // An address already in the store is left alone, so building the kitchen again on the
            // same store does not register it twice. The store gets a function, so this loop
            // itself paints nothing.
            if (!store.Exists(GameAddresses.Ingredient(item)))
            {
                GameAddresses.Register(store, GameAddresses.Ingredient(item), () => IngredientArt.Picture(item));
            }
        }

        // The kitchen's bodies touch only each other, never the room's characters, pieces or tools.
        for (var layer = 0; layer < 32; layer++)
        {
            // Leaving out the kitchen's own layer keeps food, shelves and jars solid to one
            // another.
            if (layer != KITCHEN_LAYER)
            {
                Physics2D.IgnoreLayerCollision(KITCHEN_LAYER, layer, true);
            }
        }

        var painted = new List<(Image image, Func<Sprite?> paint)>();
        // Later and BookPage reach the list through this thread slot rather than a parameter, and
        // use it as non-null, so it must be set before the first page is built.
        Painted.Value = painted;
        var root = new GameObject("Kitchen");
        var recipes = root.AddComponent<CraftRecipes>(c => c.recipesJson = EmbeddedText.Read("recipes.json"));
        hub.craftRecipes = recipes;
        var utensils = root.AddComponent<UtensilHandler>();
        // Sits on the root object, not on the canvas, so it stays active while the panel it
        // controls is switched off.
        var kitchen = root.AddComponent<KitchenPanel>();

        var camera = GameObject.Find("Main Camera") ?? throw new InvalidOperationException("The kitchen rides with the main camera.");
        var canvas = GameObject.CreateUI("KitchenPanel", camera.Transform).AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.WorldSpace;
            c.SortingLayerName = "UI";
            c.SortingOrder = KitchenPanel.PANEL_ORDER;
        });
        var panel = canvas.RectTransform;
        panel.SizeDelta = PanelSize;
        // PanelScreen counts from the screen's corner, but a child of the camera is placed from
        // the camera's centre, hence the subtraction of half the screen. On a screen 1080 wide, x
        // becomes 445 - 540 = -95.
        panel.Transform.LocalPosition = new Vector3(PanelScreen.X - (Camera.ScreenWidth / 2f), PanelScreen.Y - (Camera.ScreenHeight / 2f), 20f);

        var frame = DialogKit.Stretched("Frame", panel);
        frame.GameObject.AddComponent<Image>(i =>
        {
            i.Color = Palette.Cream;
            i.CornerRadius = 56f;
        });
        frame.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline;
            o.Width = Palette.OutlineWidth;
        });
        UiKit.Label("Title", panel, "", new Vector2(0.5f, 0.5f), new Vector2(520f, 84f), new Vector2(0f, 452f), 60f).Translate(Title);
        // The button just stores the method here; the panel and canvas that KitchenPanel works on
        // are filled in near the end of Build.
        UiKit.RoundButton("CloseButton", panel, ModeArt.Round("Close", Palette.Coral, ArtIcon.Cross), new Vector2(0.5f, 0.5f), new Vector2(375f, 450f), kitchen.Close, 100f);

        var holders = new List<Transform>();
        var ingredient = Ingredient();
        var dairy = FridgePage("DairyFridge", panel, fruit: false, DairyFridge, ingredient, holders);
        var fruit = FridgePage("FruitFridge", panel, fruit: true, FruitFridge, ingredient, holders);
        var book = BookPage(panel);
        // The dairy page is left active, so it is the one showing at first and agrees with the
        // first tab.
        fruit.SetActive(false);
        book.SetActive(false);
        // A tab names the page it shows and both of the others, so a fourth page would need a
        // further field and a change to each tab.
        kitchen.tabs =
        [
            Tab("DairyTab", panel, "Dairy", -120f, dairy, fruit, book),
            Tab("FruitTab", panel, "Fruit", 0f, fruit, dairy, book),
            Tab("BookTab", panel, "Book", 120f, book, dairy, fruit),
        ];

        // Appends to holders after the fridge pages have added their four shelves: four side
        // shelves, the table top and the dishes' place follow, ten in all.
        var table = Table(panel, recipes, utensils, holders, out var tableTop);
        canvas.GameObject.SetActive(false);

        kitchen.panel = canvas.GameObject;
        kitchen.canvas = canvas;
        kitchen.frame = frame;
        kitchen.looseFood = tableTop;
        kitchen.foodHolders = holders;
        kitchen.cookButton = CookButton(global, kitchen);
        _ = table;

        // The panel's pictures are painted when it first opens, so the house starts without them.
        kitchen.dressOnFirstOpen = () =>
        {
            // The lambda keeps its own reference to the list, so emptying the thread slot below
            // does not lose the queued entries.
            foreach (var (image, paint) in painted)
            {
                // The painter runs whatever the state of its image. A null result means the entry
                // did its work itself, as the book's utensil entry does, and an image destroyed
                // meanwhile is passed over.
                if (paint() is { } sprite && image.IsAlive())
                {
                    image.Sprite = sprite;
                }
            }
        };
        Painted.Value = null;

        // Painted ahead on a worker, so the first opening finds them ready.
        _ = Task.Run(PaintAhead);
    }

    /// <summary>
    /// The results are dropped, so the gain rests on KitchenArt keeping its pictures for the later
    /// request. It runs on a worker thread, so these painters must not depend on the thread that
    /// builds the scene. Jar kinds 0 to 2 match the three jars placed by Table; a fourth would need
    /// a higher limit here.
    /// </summary>
    private static void PaintAhead()
    {
        _ = KitchenArt.Fridge(false);
        _ = KitchenArt.Fridge(true);
        _ = KitchenArt.Book();
        _ = KitchenArt.Table();
        for (var i = 0; i < 3; i++)
        {
            _ = KitchenArt.Jar(i);
        }

        foreach (var utensil in KitchenArt.Utensils)
        {
            _ = KitchenArt.Utensil(utensil);
        }
    }

    // The pictures of the panel being built, painted on its first opening.
    private static readonly ThreadLocal<List<(Image image, Func<Sprite?> paint)>?> Painted = new();

    /// <summary>
    /// Returns the image at once, still without a sprite, so callers can hang bodies and children
    /// on it; the queued painter supplies the sprite when the panel first opens. Usable only while
    /// Build runs, because the list is gone afterwards.
    /// </summary>
    private static Image Later(string name, Transform parent, Func<Sprite> paint, Vector2 position, Vector2 size)
    {
        var image = DialogKit.Picture(name, parent, null, position, size);
        Painted.Value!.Add((image, paint));
        return image;
    }

    /// <summary>An ingredient: a picture with a body that falls, tagged as food, on the kitchen's layer.</summary>
    public static Template Ingredient(string name = "Ingredient", bool dish = false) => new(name, go =>
    {
        go.Tag = ItemFood.FOOD_TAG;
        go.Layer = KITCHEN_LAYER;
        go.RectTransform!.SizeDelta = dish ? new Vector2(DishSize, DishSize) : new Vector2(IngredientSize, IngredientSize);
        go.AddComponent<Image>(i => i.PreserveAspect = true);
        if (dish)
        {
            // Unseen until its picture has come.
            go.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
        }

        // Starting kinematic keeps the food where it is placed; mass and gravity scale matter only
        // once something makes the body dynamic.
        go.AddComponent<Rigidbody2D>(b =>
        {
            b.BodyType = RigidbodyType2D.Kinematic;
            b.Mass = ItemFood.MADE_BODY_MASS;
            b.AngularDrag = 0.2f;
            b.GravityScale = ItemFood.MADE_BODY_GRAVITY;
            b.FreezeRotation = true;
        });
        go.AddComponent<BoxCollider2D>(b => b.RaycastTarget = false);
        // Spot fetches this component right after instantiating and treats it as present, so the
        // template has to keep adding it.
        go.AddComponent<InstantiatedFood>();
    }, ui: true);

    /// <summary>
    /// Needs at least three items, because the lower shelf takes the last three; with fewer, its
    /// first index is negative and the lookup throws.
    /// </summary>
    private static GameObject FridgePage(string name, RectTransform panel, bool fruit, string[] items, Template ingredient, List<Transform> holders)
    {
        var page = Later(name, panel, () => KitchenArt.Fridge(fruit), new Vector2(0f, PageY), new Vector2(KitchenArt.PageWidth, KitchenArt.PageHeight));
        var upper = items.Length - 3;
        for (var s = 0; s < ShelfTops.Length; s++)
        {
            var shelf = Shelf("Shelf" + (s + 1), page.Transform, new Vector2(0f, ShelfTops[s]), 740f);
            holders.Add(shelf);
            // For the seven names of FruitFridge, upper is 4: the upper shelf reads indexes 0 to 3
            // and the lower starts at 4, with Tomato.
            var first = s == 0 ? 0 : upper;
            var count = s == 0 ? upper : 3;
            for (var k = 0; k < count; k++)
            {
                // Centres the row on the shelf with 185 between neighbours: three items stand at
                // -185, 0 and 185, four at -277.5, -92.5, 92.5 and 277.5.
                var x = (k - ((count - 1) / 2f)) * 185f;
                // Measured from the centre of the 14-high board: 7 reaches its top, and half an
                // ingredient more puts the food's lower edge on it.
                Spot(shelf, items[first + k], ingredient, new Vector2(x, (IngredientSize / 2f) + 7f));
            }
        }

        return page.GameObject;
    }

    // A shelf's board: solid, tagged as a shelf, with a thin zone on its top in which an ingredient comes to rest.
    private static Transform Shelf(string name, Transform parent, Vector2 top, float width)
    {
        // The caller gives the middle of the surface, so the board's centre lies half its
        // thickness lower.
        var shelf = DialogKit.Placed(name, parent, top - new Vector2(0f, 7f), new Vector2(width, 14f));
        shelf.GameObject.Tag = ItemFood.SHELF_TAG;
        shelf.GameObject.Layer = KITCHEN_LAYER;
        shelf.GameObject.AddComponent<BoxCollider2D>(b =>
        {
            b.Size = new Vector2(width, 14f);
            b.RaycastTarget = false;
        });
        // Centred on the surface and 10 high, the zone reaches 5 into the board and 5 above it. As
        // a trigger it notices food without pushing it, and it carries the same tag and layer as
        // the board.
        var rest = DialogKit.Placed("Rest", shelf, new Vector2(0f, 7f), new Vector2(width, 10f));
        rest.GameObject.Tag = ItemFood.SHELF_TAG;
        rest.GameObject.Layer = KITCHEN_LAYER;
        rest.GameObject.AddComponent<BoxCollider2D>(b =>
        {
            b.Size = new Vector2(width, 10f);
            b.IsTrigger = true;
            b.RaycastTarget = false;
        });
        return shelf;
    }

    // A fridge place with its first ingredient already lying there.
    private static void Spot(Transform shelf, string item, Template ingredient, Vector2 position)
    {
        // The spot and its food are siblings under the shelf, not parent and child, so the spot
        // stays in place when the food is moved away.
        var spot = DialogKit.Placed(item + "Spot", shelf, position, new Vector2(IngredientSize, IngredientSize));
        var first = GameObject.Instantiate(ingredient, shelf);
        first.Name = item;
        first.RectTransform!.AnchoredPosition = position;
        var food = first.GetComponent<InstantiatedFood>()!;
        food.itemName = item;
        spot.GameObject.AddComponent<KitchenSpot>(k =>
        {
            k.itemName = item;
            k.ingredient = ingredient;
            k.current = food;
        });
    }

    private static GameObject BookPage(RectTransform panel)
    {
        var page = Later("RecipeBook", panel, KitchenArt.Book, new Vector2(0f, PageY), new Vector2(KitchenArt.PageWidth, KitchenArt.PageHeight));
        var utensil = DialogKit.Picture("Utensil", page.Transform, null, new Vector2(-200f, 40f), new Vector2(KitchenArt.UtensilWidth, KitchenArt.UtensilHeight));
        var number = DialogKit.Label("PageNumber", page.Transform, new Vector2(-200f, -100f), new Vector2(100f, 60f), 36f, Palette.Ink);
        var rows = DialogKit.Placed("Rows", page.Transform, new Vector2(195f, 0f), new Vector2(372f, 310f));
        var bookComponent = page.GameObject.AddComponent<RecipeBook>(r =>
        {
            r.rowsPlace = rows;
            r.utensilImage = utensil;
            r.pageText = number;
            r.utensilNames = [.. KitchenArt.Utensils];
        });
        // Queued for its side effect: it paints the utensils into the component in the order of
        // utensilNames, so one index fits both lists. Returning null makes the opening loop leave
        // the image itself alone.
        Painted.Value!.Add((utensil, () =>
        {
            bookComponent.utensilSprites = KitchenArt.Utensils.Select(KitchenArt.Utensil).ToList();
            return null;
        }));
        UiKit.RoundButton("PreviousPage", page.Transform, ModeArt.Back("BookBack", Palette.Berry), new Vector2(0.5f, 0.5f), new Vector2(-300f, -100f), bookComponent.PreviousPage, 80f);
        UiKit.RoundButton("NextPage", page.Transform, ModeArt.Round("BookNext", Palette.Berry, ArtIcon.Arrow), new Vector2(0.5f, 0.5f), new Vector2(-100f, -100f), bookComponent.NextPage, 80f);
        return page.GameObject;
    }

    private static ChangeCraftPages Tab(string name, RectTransform panel, string kind, float x, GameObject show, GameObject hide, GameObject hide2)
    {
        // The action is empty at first because ChangePages belongs to a component that can be
        // added only once the button exists; the listener is attached after that.
        var button = UiKit.RoundButton(name, panel, KitchenArt.Tab(kind), new Vector2(0.5f, 0.5f), new Vector2(x, 372f), static () => { }, 92f);
        var tab = button.GameObject.AddComponent<ChangeCraftPages>(c =>
        {
            c.pageToShow = show;
            c.pageToHide = hide;
            c.pageToHide2 = hide2;
        });
        button.OnClick.AddPersistentListener(tab.ChangePages);
        return tab;
    }

    /// <summary>
    /// Besides building the table, this completes recipes and utensils, which Build created without
    /// their places and buttons. The surface goes back through tableTop, and the new resting places
    /// are appended to holders.
    /// </summary>
    private static GameObject Table(RectTransform panel, CraftRecipes recipes, UtensilHandler utensils, List<Transform> holders, out Transform tableTop)
    {
        var table = DialogKit.Stretched("CraftingTable", panel);
        Later("Counter", table, KitchenArt.Table, new Vector2(0f, TableTop - 84f), new Vector2(KitchenArt.TableWidth, 180f));

        // The utensils wait on two small shelves at each side.
        var sides = new[] { (-330f, -262f), (-330f, -442f), (330f, -262f), (330f, -442f) };
        // The ledge is the visible board and Shelf adds the colliders. At 16 high around y - 7,
        // the ledge covers the 14-high body with 1 to spare above and below.
        foreach (var (x, y) in sides)
        {
            DialogKit.Panel("Ledge", table, new Vector2(x, y - 7f), new Vector2(200f, 16f), Palette.WoodDark, 8f).RaycastTarget = false;
            holders.Add(Shelf("SideShelf", table, new Vector2(x, y), 200f));
        }

        var jars = new List<Rigidbody2D>();
        // The last two jars stand 50 apart: their 64-wide pictures overlap, while their 48-wide
        // colliders keep a gap of 2.
        var jarsAt = new[] { -180f, 140f, 190f };
        for (var i = 0; i < jarsAt.Length; i++)
        {
            // The painter runs long after the loop. Without this copy the three jars would share
            // i, which is 3 by then.
            var kind = i;
            var jar = Later("Jar" + (i + 1), table, () => KitchenArt.Jar(kind), new Vector2(jarsAt[i], TableTop + 42f), new Vector2(64f, 84f));
            jar.GameObject.Layer = KITCHEN_LAYER;
            jar.GameObject.AddComponent<BoxCollider2D>(b =>
            {
                b.Size = new Vector2(48f, 82f);
                b.RaycastTarget = false;
            });
            jars.Add(jar.GameObject.AddComponent<Rigidbody2D>(b =>
            {
                // At rest on the table until a dish makes it hop.
                b.BodyType = RigidbodyType2D.Kinematic;
                b.GravityScale = ItemFood.MADE_BODY_GRAVITY;
                b.FreezeRotation = true;
                b.Mass = 1f;
            }));
        }

        for (var i = 0; i < KitchenArt.Utensils.Count; i++)
        {
            // Utensils take the side places in order, the left pair first, so a fifth would run
            // past the end of sides. Adding half the height stands each one on its shelf.
            var (x, y) = sides[i];
            Utensil(table, KitchenArt.Utensils[i], new Vector2(x, y + (KitchenArt.UtensilHeight / 2f)));
        }

        // Spans -220 to 220, ending 10 short of the side shelves, whose inner edges are at -230
        // and 230.
        tableTop = Shelf("TableTop", table, new Vector2(0f, TableTop), 440f);
        holders.Add(tableTop);
        var dishes = DialogKit.Placed("FoodItemsPlace", table, new Vector2(0f, TableTop), new Vector2(10f, 10f));
        holders.Add(dishes);
        var onTable = DialogKit.Placed("TableUtensilPosition", table, new Vector2(0f, TableTop + (KitchenArt.UtensilHeight / 2f) + 6f), new Vector2(10f, 10f));

        var cook = DialogKit.BigButton("CraftButton", table, new Vector2(0f, TableTop - 100f), new Vector2(250f, 88f), Palette.Leaf);
        // Relies on BigButton making its label the first child; with another child in front, the
        // next line would fail on null.
        var label = cook.Transform.GetChild(0).GameObject.GetComponent<Text>()!;
        label.FontSize = 46f;
        label.Translate(CookText);

        table.GameObject.AddComponent<CraftingTableHandler>(t =>
        {
            t.craftRecipes = recipes;
            t.collidingObjects = jars;
            t.craftButton = cook;
            t.forceToApply = JarForce;
        });
        recipes.utensilHandler = utensils;
        recipes.foodItemsPlace = dishes;
        // Dishes get a template apart from the fridge's ingredient, larger and transparent at
        // first.
        recipes.foodItem = Ingredient("FoodItem", dish: true);
        recipes.craftButton = cook;
        utensils.tableUtensilPosition = onTable;
        return table.GameObject;
    }

    /// <summary>
    /// The name serves as object name, picture key and utensilName, so it has to be one that
    /// KitchenArt knows.
    /// </summary>
    private static void Utensil(Transform table, string name, Vector2 position)
    {
        var image = Later(name, table, () => KitchenArt.Utensil(name), position, new Vector2(KitchenArt.UtensilWidth, KitchenArt.UtensilHeight));
        image.RaycastTarget = true;
        image.PreserveAspect = false;
        var go = image.GameObject;
        go.Layer = KITCHEN_LAYER;
        go.AddComponent<Button>();
        // As a trigger of the picture's full size, it detects food without blocking it; touches go
        // to the image instead.
        go.AddComponent<BoxCollider2D>(b =>
        {
            b.Size = new Vector2(KitchenArt.UtensilWidth, KitchenArt.UtensilHeight);
            b.IsTrigger = true;
            b.RaycastTarget = false;
        });
        UiKit.RoundButton("Return", go.Transform, ModeArt.Back("UtensilReturn", Palette.Ocean), new Vector2(1f, 1f), new Vector2(-10f, -6f), static () => { }, 66f);
        go.AddComponent<UtensilInteraction>(u => u.utensilName = name);
    }

    // The cook button joins the side menu right after the rooms button; hidden, it takes no room.
    private static GameObject CookButton(GlobalObjects global, KitchenPanel kitchen)
    {
        var side = global.sideMenu!.RectTransform!;
        var button = ModeObjects.SideMenuButton(side, "CookButton", KitchenArt.CookButton(), kitchen.Open);
        // Without a rooms button the new one stays where SideMenuButton put it. With rooms at
        // index 2, it moves to 3.
        if (side.Find("RoomsButton") is { } rooms)
        {
            button.Transform.SiblingIndex = rooms.SiblingIndex + 1;
        }

        button.GameObject.SetActive(false);
        return button.GameObject;
    }
}
