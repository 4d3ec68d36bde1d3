using Zulos.Engine.Assets;
using Zulos.Engine.Drawing;

namespace Zulos.Assets;

/// <summary>The addresses of the game's pictures in the asset store, built from fixed prefixes.</summary>
public static class GameAddresses
{
    public const string ClothesPath = "Assets/Sprites/Clothes/";
    public const string FoodPath = "Assets/Sprites/Food/";
    public const string HousePath = "Assets/Sprites/House/";
    public const string IconPath = "Icons/";
    public const string PngEnd = ".png";
    public const string SecondLayerEnd = "_1.png";

    /// <summary>
    /// An item's picture by its type's name as the inventory writes it (Food, Furniture, Background, Nubi, Deco,
    /// NONE): food sits under the food prefix, furniture, decorations and backgrounds under the house prefix with
    /// their type's folder, Nubi and NONE under their type's folder alone.
    /// </summary>
    public static string Item(int id, string typeName, bool icon = false, bool secondLayer = false)
    {
        var prefix = typeName switch
        {
            "Food" => FoodPath,
            "Furniture" or "Background" or "Deco" => HousePath,
            "Nubi" or "NONE" => "",
            _ => throw new ArgumentException($"'{typeName}' is not an item type.", nameof(typeName)),
        };
        var folder = typeName == "Food" ? "" : typeName + "/";
        return prefix + (icon ? IconPath : "") + folder + Id(id) + (secondLayer ? SecondLayerEnd : PngEnd);
    }

    /// <summary>
    /// An outfit's picture by its slot's name; its icon has the icon folder before the slot, and its second layer
    /// ends in "_1.png".
    /// </summary>
    public static string Outfit(string slotName, int id, bool icon = false, bool secondLayer = false, string clothesPath = ClothesPath) =>
        clothesPath + (icon ? IconPath : "") + slotName + "/" + Id(id) + (secondLayer ? SecondLayerEnd : PngEnd);

    /// <summary>A kitchen ingredient's picture, named after the ingredient.</summary>
    public static string Ingredient(string name) => FoodPath + name + PngEnd;

    /// <summary>Gives an address its painter; the picture must be named as <see cref="AssetStore.SpriteNameOf"/> says.</summary>
    public static void Register(AssetStore store, string address, Func<Sprite> painter)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.Register(address, painter);
    }

    private static string Id(int id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
