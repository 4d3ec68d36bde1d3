namespace Zulos.Art.Care;

/// <summary>The painters of the characters' faces and dirt, as the main scene builds them.</summary>
public static class CareArt
{
    public static IFaceArt Faces { get; set; } = new PlaceholderFaceArt();

    public static IDirtArt Dirt { get; set; } = new PlaceholderDirtArt();
}
