using System.Text;

namespace Zulos.House.Kitchen;

/// <summary>One recipe of the book: its ingredients in the table's order and the utensil it needs, if any.</summary>
public sealed class CraftRecipiesData
{
    public List<string> items = new();
    public string? utensil;

    public override string ToString()
    {
        var text = new StringBuilder("Utensil is: ").Append(utensil).Append("\nIngredients are: ");
        foreach (var item in items)
        {
            text.Append(item).Append(", ");
        }

        return text.ToString();
    }
}
