using System.Collections;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;
using Zulos.Shell;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Scenes;

/// <summary>
/// A developer's check outside the build list (reached with --scene OutfitEditor): the main scene, save included,
/// that opens the editor for character 1 a second after the game is ready, then shows the Hair tab and the Coat tab.
/// </summary>
public static class OutfitEditorScene
{
    public const string Name = "OutfitEditor";

    public static SceneDefinition Definition => new(Name, Build);

    private static void Build(Game game)
    {
        MainScene.Build(game);

        // The check dresses character 1 at once: a new player's naming would stand in its way.
        var introduction = GameObject.Find("Introduction").OrNull()?.GetComponent<Zulos.Progression.Introduction>();
        if (introduction is not null)
        {
            introduction.hasShownNameTutorial = true;
        }

        new GameObject("OutfitEditorCheck").AddComponent<OutfitEditorCheck>();
    }
}

/// <summary>Drives the check scene on real time from the game's ready signal, with the curtain instant.</summary>
public sealed class OutfitEditorCheck : Component
{
    public const float OpenDelay = 1f;
    public const float HairDelay = 1f;
    public const float CoatDelay = 4f;
    public const int CharacterID = 1;

    protected override void OnStart()
    {
        var save = GameManager.Instance.OrNull()?.saveHandler.OrNull();
        if (save is not null)
        {
            save.onGameLoadedEvent += (_, _) => StartRoutine(Run());
        }
    }

    private IEnumerator Run()
    {
        var curtain = ScreenTransition.Instance.OrNull();
        if (curtain is not null)
        {
            curtain.testing = true;
        }

        yield return new WaitForSecondsRealtime(OpenDelay);
        var tamago = TamagoHandler.instance.OrNull()?.GetTamago(CharacterID);
        GlobalObjects.instance.OrNull()?.OutfitChange(tamago);
        yield return new WaitForSecondsRealtime(HairDelay);
        GameManager.Instance.OrNull()?.setOutfit.OrNull()?.InstantiateCategory(Slot.Hair);
        yield return new WaitForSecondsRealtime(CoatDelay);
        GameManager.Instance.OrNull()?.setOutfit.OrNull()?.InstantiateCategory(Slot.Coat);
    }
}
