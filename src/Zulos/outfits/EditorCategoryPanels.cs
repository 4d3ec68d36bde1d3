/*
 * Switches the colour panel on or off as the editor's category changes. OnStart subscribes and
 * sets the first state, later events go through the handler, and Colors.Colours decides for both.
 */
using Zulos.Engine.Core;
using Zulos.Shell;

namespace Zulos.Outfits;

/// <summary>Shows the colour panel only on the tabs whose colours it sets.</summary>
public sealed class EditorCategoryPanels : Component
{
    public GameObject? colorsPanel;

    private SetOutfit? setOutfit;

    protected override void OnStart()
    {
        setOutfit = GameManager.Instance.OrNull()?.setOutfit.OrNull();
        if (setOutfit is not null)
        {
            setOutfit.onCategoryChange += SetOutfit_onCategoryChange;
        }

        // Until a category has been chosen CurrentCategory is not consulted and the panel stays
        // hidden.
        colorsPanel.OrNull()?.SetActive(setOutfit is { CategoryChosen: true } && Colors.Colours(setOutfit.CurrentCategory));
    }

    protected override void OnDestroyed()
    {
        if (setOutfit.IsAlive())
        {
            setOutfit.onCategoryChange -= SetOutfit_onCategoryChange;
        }
    }

    private void SetOutfit_onCategoryChange(object? sender, SetOutfit.CategoryChange e) =>
        colorsPanel.OrNull()?.SetActive(Colors.Colours(e.CategoryName));
}
