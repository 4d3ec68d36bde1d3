using System.Collections;
using System.Numerics;
using Zulos.Assets;
using Zulos.Characters;
using Zulos.Engine.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Timing;
using Zulos.Engine.UI;
using Zulos.Shell;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Outfits;

/// <summary>The category tabs and the grid of icon cells borrowed from the pool.</summary>
public sealed partial class SetOutfit
{
    private const float CATEGORY_LOCK_SECONDS = 1f;

    // Five rows of the grid: what the view shows at the top.
    private const int FIRST_PAINTED_CELLS = 20;

    private Slot currentCategory = Slot.BackHair;

    public bool isInstantiatingCategory;
    public List<Button>? categoryButtons;
    public Transform? bodyColorsPlace;
    public Sprite? removeItemIcon;
    public List<OutfitPrefab> newItemsList = new();

    /// <summary>What shows the grid (its scroll view); the grid itself when none is set.</summary>
    public GameObject? iconsView;

    /// <summary>The scrolled content that holds the grid, sent back to the top at each switch.</summary>
    public RectTransform? iconsScrollContent;

    /// <summary>Shown in the grid's place until the first tab is chosen.</summary>
    public GameObject? categoryHint;

    /// <summary>Raised when a switch begins, before anything changes on screen.</summary>
    public event EventHandler<CategoryChange>? onCategoryChange;

    /// <summary>The category last chosen; BackHair before any tab.</summary>
    public Slot CurrentCategory
    {
        get => currentCategory;
        private set => currentCategory = value;
    }

    /// <summary>Whether any tab has been chosen since start.</summary>
    public bool CategoryChosen { get; private set; }

    /// <summary>Switches the grid to a category; refused for a second after the last switch.</summary>
    public void InstantiateCategory(Slot category)
    {
        if (isInstantiatingCategory)
        {
            return;
        }

        CurrentCategory = category;
        CategoryChosen = true;
        isInstantiatingCategory = true;
        onCategoryChange?.Invoke(this, new CategoryChange { CategoryName = category });
        ReleaseHandlesOutfitSetList();
        categoryHint.OrNull()?.SetActive(false);
        ShowGrid(category != Slot.Body);
        bodyColorsPlace.OrNull()?.GameObject.SetActive(category == Slot.Body);
        StartRoutine(InstantiateIcons(category));
        ChangeCategoryButtonsState(false);
        StartRoutine(WaitCategoryLoad());
    }

    public void ChangeCategoryButtonsState(bool state)
    {
        if (categoryButtons is null)
        {
            return;
        }

        foreach (var button in categoryButtons)
        {
            if (button.IsAlive())
            {
                button.Interactable = state;
            }
        }
    }

    public IEnumerator WaitCategoryLoad()
    {
        yield return new WaitForSecondsRealtime(CATEGORY_LOCK_SECONDS);
        isInstantiatingCategory = false;
        ChangeCategoryButtonsState(true);
    }

    /// <summary>Fills the grid within the call; the routine then waits one frame.</summary>
    public IEnumerator InstantiateIcons(Slot category)
    {
        ClearIconsPlace();
        if (category is Slot.Body or Slot.Head)
        {
            ShowGrid(false);
            yield break;
        }

        ShowGrid(true);
        var count = GetOutfitCategoryAmmount(category);
        for (var id = 0; id <= count; id++)
        {
            var row = GetOutfitFromDictionary(category, id);
            if (row is not null)
            {
                PrepareOutfitPrefab(row);
            }
        }

        if (iconsScrollContent.IsAlive())
        {
            iconsScrollContent.AnchoredPosition = iconsScrollContent.AnchoredPosition with { Y = 0f };
        }

        PaintShownIconsFirst();
        yield return null;
    }

    /// <summary>Returns every cell of the grid to the end of the pool.</summary>
    public void ClearIconsPlace()
    {
        if (iconsPlace.IsAlive() && outfitsIconsHolder.IsAlive())
        {
            for (var n = iconsPlace.ChildCount; n > 0; n--)
            {
                var cell = iconsPlace.GetChild(0);
                cell.GameObject.GetComponent<OutfitPrefab>().OrNull()?.DisableItem();
                var image = cell.GameObject.GetComponent<Image>();
                if (image.IsAlive())
                {
                    image.Sprite = null;
                }

                cell.SetParent(outfitsIconsHolder);
            }
        }

        newItemsList = new List<OutfitPrefab>();
    }

    /// <summary>Takes the cell that rested longest from the pool and gives it the row.</summary>
    public void PrepareOutfitPrefab(OutfitData? oD)
    {
        if (oD is null)
        {
            return;
        }

        if (oD.id == 0 && oD.category is Slot.Body or Slot.Eyes or Slot.Mouth)
        {
            return;
        }

        if (!outfitsIconsHolder.IsAlive() || !iconsPlace.IsAlive() || outfitsIconsHolder.ChildCount == 0)
        {
            return;
        }

        var cell = outfitsIconsHolder.GetChild(0);
        var prefab = cell.GameObject.GetComponent<OutfitPrefab>();
        if (!prefab.IsAlive())
        {
            return;
        }

        cell.SetParent(iconsPlace);
        cell.LocalScale = Vector3.One;
        prefab.isNew = NewItems.instance.OrNull()?.IsItemNewOutfit(oD.id, oD.category) ?? false;
        if (prefab.isNew)
        {
            newItemsList.Add(prefab);
        }

        prefab.OutfitData = oD;
        var image = prefab.thisImage;
        if (oD.id == 0)
        {
            if (image.IsAlive())
            {
                image.Sprite = removeItemIcon;
            }

            cell.GameObject.SetActive(true);
            newItemsList.Add(prefab);
        }

        if (image.IsAlive())
        {
            image.PreserveAspect = true;
        }

        for (var i = 0; i < outfitsIconsHolder.ChildCount; i++)
        {
            var resting = outfitsIconsHolder.GetChild(i);
            if (resting.LocalPosition.Z != 0f)
            {
                resting.LocalPosition = resting.LocalPosition with { Z = 0f };
            }
        }

        SortNewItems();
    }

    /// <summary>The take-off cell, then the new cells in the order prepared, lead the grid.</summary>
    public void SortNewItems()
    {
        if (newItemsList.Count == 0 || PlaceInOrder())
        {
            return;
        }

        for (var i = newItemsList.Count - 1; i >= 0; i--)
        {
            newItemsList[i].Transform.SetAsFirstSibling();
        }

        foreach (var cell in newItemsList)
        {
            if (cell.OutfitData is { id: 0 })
            {
                cell.Transform.SetAsFirstSibling();
                break;
            }
        }
    }

    // The order the sort makes, reached with at most one move when the grid already leads with all but the
    // cell just added (as it does after the last sort): a grid of 131 cells is not re-sorted 131 times. False
    // when that is not so, and the full sort runs.
    private bool PlaceInOrder()
    {
        if (!iconsPlace.IsAlive() || newItemsList.Count > iconsPlace.ChildCount)
        {
            return false;
        }

        var takeOff = -1;
        for (var i = 0; i < newItemsList.Count; i++)
        {
            if (newItemsList[i].OutfitData is { id: 0 })
            {
                takeOff = i;
                break;
            }
        }

        var last = newItemsList.Count - 1;
        var place = 0;
        for (var n = -1; n < newItemsList.Count; n++)
        {
            // The take-off cell leads, then the others in the order they were added.
            var i = n < 0 ? takeOff : n;
            if (i < 0 || (n >= 0 && i == takeOff))
            {
                continue;
            }

            var cell = newItemsList[i].Transform;
            if (iconsPlace.GetChild(place) != cell)
            {
                if (i != last || cell.Parent != iconsPlace || cell.SiblingIndex < place)
                {
                    return false;
                }

                cell.SiblingIndex = place;
            }

            place++;
        }

        return true;
    }

    // The icons were asked for in id order; the cells at the top of the grid, new ones first, show first.
    private void PaintShownIconsFirst()
    {
        if (!iconsPlace.IsAlive())
        {
            return;
        }

        var store = AssetStore.For(Game);
        for (var i = Math.Min(iconsPlace.ChildCount, FIRST_PAINTED_CELLS) - 1; i >= 0; i--)
        {
            if (iconsPlace.GetChild(i).GameObject.GetComponent<OutfitPrefab>().OrNull()?.OutfitData is { id: > 0 } row)
            {
                store.PaintFirst(GameAddresses.Outfit(row.category.ToString(), row.id, icon: true, clothesPath: defaultPath));
            }
        }
    }

    private void ShowGrid(bool shown) =>
        (iconsView.OrNull() ?? iconsPlace.OrNull()?.GameObject)?.SetActive(shown);

    /// <summary>The category a switch goes to.</summary>
    public sealed class CategoryChange : EventArgs
    {
        public Slot CategoryName;
    }
}
