using Zulos.Engine.Core;

namespace Zulos.MiniGames;

/// <summary>The board games' pieces are copies of one hidden piece kept in the scene.</summary>
public static class BoardPiece
{
    public static T Copy<T>(GameObject prototype, Transform parent) where T : Component
    {
        var copy = GameObject.Instantiate(prototype, parent);
        copy.SetActive(true);
        return copy.GetComponent<T>() ?? throw new InvalidOperationException($"The piece '{prototype.Name}' has no {typeof(T).Name}.");
    }
}
