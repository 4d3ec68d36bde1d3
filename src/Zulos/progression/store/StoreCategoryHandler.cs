/*
 * Switches the store's scroll view between four lists of entries. SelectCategory hides the entries
 * of all four lists, puts the layout back to its left-aligned form, shows the chosen list and
 * scrolls to the start. Food alone then changes the layout again, which is why the reset comes
 * before the switch on each call.
 */
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using System.Numerics;

namespace Zulos.Progression;

/// <summary>The store's four tabs: each shows its own entries in the one horizontal scroll view.</summary>
public sealed class StoreCategoryHandler : Component
{
    public List<GameObject> clothes = new();
    public List<GameObject> furnitures = new();
    public List<GameObject> miscs = new();
    public List<GameObject> foods = new();

    public ScrollRect? itemsScrollView;
    public RectTransform? scrollViewContentRect;
    public GridLayoutGroup? gridLayout;
    public ContentSizeFitter? contentSizeFitter;

    /// <summary>
    /// The numbers are what SelectCategory receives as a plain int, so renumbering a member changes
    /// which tab a caller's number opens.
    /// </summary>
    public enum StoreCategories
    {
        Clothes = 0,
        Furniture = 1,
        Misc = 2,
        Food = 3,
    }

    public void SelectCategory(int category)
    {
        // Hiding everything first means the previous tab need not be remembered, and an entry that
        // stands in two lists still ends up shown.
        foreach (var list in new[] { clothes, furnitures, miscs, foods })
        {
            foreach (var entry in list)
            {
                entry.OrNull()?.SetActive(false);
            }
        }

        // Undoes what the food tab sets; without it, clothes opened after food would stay centred
        // in an unconstrained content.
        if (contentSizeFitter.IsAlive())
        {
            contentSizeFitter.HorizontalFit = FitMode.PreferredSize;
        }

        if (gridLayout.IsAlive())
        {
            gridLayout.ChildAlignment = TextAnchor.MiddleLeft;
        }

        // The cast accepts any int. A number outside 0 to 3, such as 4, matches no case and leaves
        // every listed entry hidden.
        switch ((StoreCategories)category)
        {
            case StoreCategories.Clothes:
                EnableCategory(clothes);
                break;
            case StoreCategories.Furniture:
                EnableCategory(furnitures);
                break;
            case StoreCategories.Misc:
                EnableCategory(miscs);
                break;
            case StoreCategories.Food:
                EnableCategory(foods);
                CentreTheOneCard();
                break;
        }

        if (itemsScrollView.IsAlive())
        {
            itemsScrollView.HorizontalNormalizedPosition = 0f;
        }
    }

    public void EnableCategory(List<GameObject> entries)
    {
        foreach (var entry in entries)
        {
            entry.OrNull()?.SetActive(true);
        }
    }

    // The food tab holds one card: it sits in the middle of a content as wide as the view.
    private void CentreTheOneCard()
    {
        if (gridLayout.IsAlive())
        {
            gridLayout.ChildAlignment = TextAnchor.MiddleCenter;
        }

        if (contentSizeFitter.IsAlive())
        {
            contentSizeFitter.HorizontalFit = FitMode.Unconstrained;
        }

        // Zero offsets put the content's edges on its anchors. The fitter is released first, so
        // that it does not size the width to the card instead.
        if (scrollViewContentRect.IsAlive())
        {
            scrollViewContentRect.OffsetMax = Vector2.Zero;
            scrollViewContentRect.OffsetMin = Vector2.Zero;
        }
    }
}
