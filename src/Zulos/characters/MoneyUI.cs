/*
 * Registers its text with the character menu's money list once at start, then writes the current
 * balance itself, so the label needn't wait for the next update.
 */
using System.Globalization;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell;

namespace Zulos.Characters;

/// <summary>A label showing the coin balance; the character menu keeps it up to date.</summary>
public sealed class MoneyUI : Component
{
    private Text? moneyText;

    protected override void OnStart()
    {
        moneyText = GetComponent<Text>();
        if (!moneyText.IsAlive())
        {
            Log.Warning($"The coin label '{Name}' has no text to show the balance in.");
            return;
        }

        GameManager.Instance.OrNull()?.tamagoHandlerUI.OrNull()?.AddToMoneyTextList(moneyText);
        var handler = TamagoHandler.instance;
        // Without a live handler the label keeps the text it already had.
        if (handler.IsAlive())
        {
            moneyText.Value = handler.Money.ToString(CultureInfo.InvariantCulture);
        }
    }
}
