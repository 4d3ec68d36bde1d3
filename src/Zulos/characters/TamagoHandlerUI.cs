using System.Globalization;
using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.Characters;

/// <summary>The character menu; keeps every coin label showing the balance.</summary>
public sealed class TamagoHandlerUI : Component
{
    private TamagoHandler? tamagoHandler;
    private readonly List<Text> moneyTexts = new();

    protected override void OnCreate() => tamagoHandler = GetComponent<TamagoHandler>();

    protected override void OnStart()
    {
        if (tamagoHandler.IsAlive())
        {
            tamagoHandler.onMoneyChanged += TamagoHandler_onMoneyChanged;
        }
    }

    /// <summary>Registers a coin label; each coin label registers itself at its start.</summary>
    public void AddToMoneyTextList(Text text) => moneyTexts.Add(text);

    private void TamagoHandler_onMoneyChanged(object? sender, int e)
    {
        var text = e.ToString(CultureInfo.InvariantCulture);
        foreach (var label in moneyTexts)
        {
            if (label.IsAlive())
            {
                label.Value = text;
            }
        }
    }
}
