using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.MiniGames;

/// <summary>Writes a mini-game label when the scene gave it one.</summary>
public static class MiniGameTexts
{
    public static void Set(Text? label, string value)
    {
        if (label.IsAlive())
        {
            label.Value = value;
        }
    }
}
