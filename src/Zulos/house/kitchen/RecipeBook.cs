/*
 * Builds the recipe pages once from the loaded CraftRecipes and then only switches between them.
 * FillOnce is tried on enabling and on every update until the book is ready; it makes one spread
 * for each distinct utensil, adds a row for each recipe and ends by calling ShowPage. Turning a
 * page hides every spread but one and refreshes the utensil picture and page number. Food pictures
 * arrive later through the asset loader, so a row can be visible before its pictures are.
 */
using System.Globalization;
using System.Numerics;
using Zulos.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Shell;

namespace Zulos.House.Kitchen;

/// <summary>
/// The recipe book page: one spread a utensil, its picture on the left and, on the right, a row a recipe (the
/// utensil, the ingredients and the dish), read from the loaded book in its order.
/// </summary>
public sealed class RecipeBook : Component
{
    public const float ROW_HEIGHT = 74f;
    public const float PICTURE = 58f;

    public RectTransform? rowsPlace;
    public Image? utensilImage;
    public Text? pageText;
    /// <summary>
    /// Paired by position with utensilSprites: the name at index 2 takes the sprite at index 2.
    /// </summary>
    public List<string> utensilNames = new();
    public List<Sprite> utensilSprites = new();
    /// <summary>
    /// Zero-based. A value set before the book is filled picks the first spread shown; afterwards
    /// only ShowPage makes a change visible.
    /// </summary>
    public int page;

    /// <summary>
    /// Utensils in order of first appearance, paired by index with spreadRows. A null entry stands
    /// for the recipes that need no utensil.
    /// </summary>
    private readonly List<string?> spreads = new();
    private readonly List<GameObject> spreadRows = new();
    private bool filled;

    public int PageCount => spreads.Count;

    protected override void OnEnabled() => FillOnce();

    protected override void OnUpdate() => FillOnce();

    public void NextPage() => ShowPage(page + 1);

    public void PreviousPage() => ShowPage(page - 1);

    public void ShowPage(int index)
    {
        if (spreads.Count == 0)
        {
            return;
        }

        // Wraps both ways. With 3 spreads, index 3 gives 0, and index -1 gives -1 % 3 = -1, then
        // 2; the added count is needed because the remainder of a negative number is negative in
        // C#.
        page = ((index % spreads.Count) + spreads.Count) % spreads.Count;
        for (var i = 0; i < spreadRows.Count; i++)
        {
            spreadRows[i].SetActive(i == page);
        }

        if (utensilImage.IsAlive())
        {
            utensilImage.Sprite = SpriteOf(spreads[page]);
            // Hidden when the utensil has no sprite, rather than drawn as an empty image.
            utensilImage.Enabled = utensilImage.Sprite is not null;
        }

        if (pageText.IsAlive())
        {
            pageText.Value = string.Create(CultureInfo.InvariantCulture, $"{page + 1} / {spreads.Count}");
        }
    }

    private void FillOnce()
    {
        var book = CraftRecipes.instance;
        if (filled || rowsPlace is null || !book.IsAlive() || !book.IsLoaded)
        {
            return;
        }

        // Set before building, so the rows are made once only, even when the book turns out to
        // hold no recipes.
        filled = true;
        foreach (var (_, recipe) in book.craftRecipes)
        {
            if (!spreads.Contains(recipe.utensil))
            {
                spreads.Add(recipe.utensil);
                var spread = GameObject.CreateUI("Spread" + spreads.Count, rowsPlace);
                // The size must be set before any row is made, since Row works out its places from
                // the spread's SizeDelta.
                Place(spread.RectTransform!, rowsPlace.SizeDelta, Vector2.Zero);
                spreadRows.Add(spread);
            }
        }

        // The second pass needs the final number of spreads. Each counter holds the next free row
        // of its spread, so recipes sharing a utensil get rows 0, 1, 2 in book order.
        var counts = new int[spreads.Count];
        foreach (var (name, recipe) in book.craftRecipes)
        {
            var index = spreads.IndexOf(recipe.utensil);
            Row(spreadRows[index].RectTransform!, name, recipe, counts[index]++);
        }

        ShowPage(page);
    }

    private void Row(RectTransform spread, string dish, CraftRecipiesData recipe, int index)
    {
        var row = GameObject.CreateUI("Recipe" + dish, spread).RectTransform!;
        // Positions are measured from the spread's centre, upwards positive. For a spread 300
        // high, top is 150 - 37 - 6 = 107, so the rows sit at 107, 33 and -41.
        var top = (spread.SizeDelta.Y / 2f) - (ROW_HEIGHT / 2f) - 6f;
        Place(row, new Vector2(spread.SizeDelta.X, ROW_HEIGHT), new Vector2(0f, top - (index * ROW_HEIGHT)));
        // The x is a picture's centre, not its edge. For a spread 400 wide the utensil is at -167,
        // the first ingredient at -103 and the next at -43.
        var x = -(spread.SizeDelta.X / 2f) + (PICTURE / 2f) + 4f;
        var utensil = Picture(row, "Utensil", x, PICTURE * 0.8f);
        utensil.Sprite = SpriteOf(recipe.utensil);
        utensil.Enabled = utensil.Sprite is not null;
        x += PICTURE + 6f;
        foreach (var item in recipe.items)
        {
            Load(Picture(row, item, x, PICTURE), GameAddresses.Ingredient(item));
            x += PICTURE + 2f;
        }

        var equals = GameObject.CreateUI("Equals", row).AddComponent<Text>(t =>
        {
            t.Value = "=";
            t.FontSize = 44f;
            t.Alignment = TextAnchor.MiddleCenter;
            t.Color = Color.FromHex("3D2C3E");
            t.RaycastTarget = false;
        });
        // The dish is placed from the right edge, whatever the number of ingredients: at 165 in a
        // spread 400 wide, with the equals sign at 109.
        var end = (spread.SizeDelta.X / 2f) - (PICTURE / 2f) - 6f;
        Place(equals.RectTransform, new Vector2(34f, ROW_HEIGHT), new Vector2(end - PICTURE + 2f, 0f));
        Load(Picture(row, "Dish", end, PICTURE + 8f), GameAddresses.Ingredient(dish));
    }

    private static Image Picture(RectTransform row, string name, float x, float size)
    {
        var image = GameObject.CreateUI(name, row).AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        Place(image.RectTransform, new Vector2(size, size), new Vector2(x, 0f));
        return image;
    }

    private static void Load(Image image, string address)
    {
        var loader = AssetLoaderHelper.Instance;
        if (!loader.IsAlive())
        {
            return;
        }

        // Hidden until its sprite arrives, so no blank square shows meanwhile; the callback checks
        // the image again because it may be destroyed during the wait.
        image.Enabled = false;
        loader.RequestSprite(address, sprite =>
        {
            if (image.IsAlive())
            {
                image.Sprite = sprite;
                image.Enabled = true;
            }
        });
    }

    /// <summary>
    /// With both anchors at the parent's centre, SizeDelta is the real size and the position is an
    /// offset from that centre, which the sums in Row rely on.
    /// </summary>
    private static void Place(RectTransform rect, Vector2 size, Vector2 position)
    {
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }

    private Sprite? SpriteOf(string? utensil)
    {
        var index = utensil is null ? -1 : utensilNames.IndexOf(utensil);
        // An unknown or null utensil, or a name beyond the end of the sprite list, gives null, and
        // the callers then hide the picture.
        return index >= 0 && index < utensilSprites.Count ? utensilSprites[index] : null;
    }
}
