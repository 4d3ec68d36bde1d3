namespace Zulos.Engine.Drawing;

/// <summary>
/// The named sorting layers shared by sprites and canvases, drawn in this order: "Default" (the world), "WorldUI"
/// (interfaces that stand in the world over it, such as the characters' own menus), "UI" (the screen's windows).
/// </summary>
public static class SortingLayers
{
    public const int Default = 0;
    public const int WorldUI = 1;
    public const int UI = 2;

    private static readonly string[] names = ["Default", "WorldUI", "UI"];

    public static int IndexOf(string name)
    {
        var index = Array.IndexOf(names, name);
        return index >= 0 ? index : throw new ArgumentException($"No sorting layer is named '{name}'.", nameof(name));
    }

    public static string NameOf(int index) => index >= 0 && index < names.Length ? names[index] : index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
