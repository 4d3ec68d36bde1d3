/*
 * Browses the editor's outfitsDictionary by position and tries rows on. slotIndex and rowIndex
 * hold the place; the four public steps move them with wrap-around, and Show writes the result to
 * the labels. Changing the slot just moves the view, while changing the outfit also loads the row
 * onto the character.
 */
using System.Globalization;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.Outfits;

/// <summary>A developer's panel inside the editor: picks a slot and steps through its catalogue ids, putting each on.</summary>
public sealed class OutfitDeveloperPanel : Component
{
    public SetOutfit? setOutfit;
    public Text? slotLabel;
    public Text? idLabel;

    private int slotIndex;
    /// <summary>
    /// A position in the slot's list, not an outfit id.
    /// </summary>
    private int rowIndex;

    protected override void OnEnabled() => Show();

    public void NextSlot() => ChangeSlot(1);

    public void PreviousSlot() => ChangeSlot(-1);

    public void NextOutfit() => ChangeOutfit(1);

    public void PreviousOutfit() => ChangeOutfit(-1);

    private void ChangeSlot(int step)
    {
        var count = setOutfit.IsAlive() ? setOutfit.outfitsDictionary.Count : 0;
        if (count == 0)
        {
            return;
        }

        // Adding count keeps the sum from going negative: with 5 slots, stepping back from 0 gives
        // (0 - 1 + 5) % 5 = 4.
        slotIndex = (slotIndex + step + count) % count;
        // The lists differ in length, so the old position might not exist in the new slot.
        rowIndex = 0;
        Show();
    }

    private void ChangeOutfit(int step)
    {
        if (!setOutfit.IsAlive() || setOutfit.outfitsDictionary.Count == 0)
        {
            return;
        }

        var (slot, rows) = setOutfit.outfitsDictionary.GetAt(slotIndex);
        // Wraps like the slots: with 12 rows, stepping on from 11 gives 24 % 12 = 0.
        rowIndex = (rowIndex + step + rows.Count) % rows.Count;
        // Goes straight to the load, without looking at the row's price or isBought.
        StartRoutine(setOutfit.LoadImage(rows[rowIndex].id, slot, true));
        Show();
    }

    private void Show()
    {
        if (!setOutfit.IsAlive() || setOutfit.outfitsDictionary.Count == 0)
        {
            return;
        }

        var (slot, rows) = setOutfit.outfitsDictionary.GetAt(slotIndex);
        if (slotLabel.IsAlive())
        {
            slotLabel.Value = slot.ToString();
        }

        if (idLabel.IsAlive())
        {
            // A slot without rows shows a dash, since there is no row to index.
            idLabel.Value = rows.Count > 0 ? rows[rowIndex].id.ToString(CultureInfo.InvariantCulture) : "-";
        }
    }
}
