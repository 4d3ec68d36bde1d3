using Zulos.Engine.Core;
using Zulos.Scenes.Gallery;

namespace Zulos.Scenes;

/// <summary>The game's build list: the logo (0), the play scene (1) and the main scene (2); the gallery by name only.</summary>
public static class ZulosScenes
{
    public static SceneList Create() => new SceneList()
        .Add(LogoScene.Definition)
        .Add(PlayScene.Definition)
        .Add(MainScene.Definition)
        .AddUnlisted(GalleryScene.Definition)
        .AddUnlisted(ItemTrayScene.Definition)
        .AddUnlisted(CharacterSheetScene.Definition)
        .AddUnlisted(OutfitEditorScene.Definition)
        .AddUnlisted(OlderScriptsScene.Definition);
}
