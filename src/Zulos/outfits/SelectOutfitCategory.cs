/*
 * Ties one tab button to the outfit editor held by the game manager. A click only asks the editor
 * to switch; the tab rises or settles when the editor's category event comes back, so a click
 * refused during the one-second lock moves no tab.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell;

namespace Zulos.Outfits;

/// <summary>One category tab: its button switches the editor's grid to the category; the chosen tab stands raised.</summary>
public sealed class SelectOutfitCategory : Component
{
    private const float RAISED_SCALE = 1.12f;
    private const float RAISED_LIFT = 14f;

    public OutfitsHandler.OutfitClasses categories;

    private SetOutfit? listened;
    private Vector2 restingPosition;
    private bool raised;

    protected override void OnStart()
    {
        GetComponent<Button>().OrNull()?.OnClick.AddListener(CallCategory);
        restingPosition = GameObject.RectTransform?.AnchoredPosition ?? Vector2.Zero;
        listened = GameManager.Instance.OrNull()?.setOutfit.OrNull();
        if (listened is not null)
        {
            listened.onCategoryChange += SetOutfit_onCategoryChange;
            // CurrentCategory already reads BackHair before any choice, so without the
            // CategoryChosen test that tab would start raised.
            Raise(listened.CategoryChosen && listened.CurrentCategory == categories);
        }
    }

    protected override void OnDestroyed()
    {
        if (listened.IsAlive())
        {
            listened.onCategoryChange -= SetOutfit_onCategoryChange;
        }
    }

    public void CallCategory() => GameManager.Instance.OrNull()?.setOutfit.OrNull()?.InstantiateCategory(categories);

    private void SetOutfit_onCategoryChange(object? sender, SetOutfit.CategoryChange e) => Raise(e.CategoryName == categories);

    private void Raise(bool up)
    {
        raised = up;
        if (GameObject.RectTransform is not { } rect)
        {
            return;
        }

        rect.LocalScale = Vector3.One * (raised ? RAISED_SCALE : 1f);
        // Counted from the resting place, not the present one, so repeated calls do not add up: y
        // 10 becomes 24, then 10 again.
        rect.AnchoredPosition = restingPosition + new Vector2(0f, raised ? RAISED_LIFT : 0f);
    }
}
