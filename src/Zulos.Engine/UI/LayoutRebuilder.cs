namespace Zulos.Engine.UI;

/// <summary>Runs an element's layout and size fitting at once, rather than at the end of the frame.</summary>
public static class LayoutRebuilder
{
    public static void Rebuild(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var go = rect.GameObject;
        go.GetComponent<ContentSizeFitter>()?.Fit();
        go.GetComponent<GridLayoutGroup>()?.Layout();
    }
}
