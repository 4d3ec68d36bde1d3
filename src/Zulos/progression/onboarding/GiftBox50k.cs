using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Shell;

namespace Zulos.Progression;

/// <summary>
/// Brings the celebration box into the house: at the end of the first run, or at a start while it waits unopened
/// after the first run or the first gift box.
/// </summary>
public sealed class GiftBox50k : Component
{
    /// <summary>Where the box stands in the furniture place.</summary>
    public static readonly Vector3 BoxPosition = new(-425f, 15f, -500f);

    public Introduction? introduction;
    public Template? giftBoxPrefab;

    private GameObject? giftBox;

    /// <summary>The box in the house, or none.</summary>
    public GameObject? GiftBox => giftBox.OrNull();

    protected override void OnStart()
    {
        var settings = Game.Settings;
        if (settings.HasKey(OnboardingKeys.celebrationBox50k))
        {
            return;
        }

        // An unopened box comes back at every start once the first run is behind the player.
        if (settings.HasKey(OnboardingKeys.showBoxTutorial) || settings.HasKey(OnboardingKeys.showNameTutorial))
        {
            SpawnBox();
            return;
        }

        if (introduction.IsAlive())
        {
            introduction.onTutorialEnded += Introduction_onTutorialEnded;
        }
    }

    private void Introduction_onTutorialEnded(object? sender, bool e)
    {
        if (sender is Introduction intro)
        {
            intro.onTutorialEnded -= Introduction_onTutorialEnded;
        }

        SpawnBox();
    }

    private void SpawnBox()
    {
        var place = GameManager.Instance.OrNull()?.customizeHouse.OrNull()?.furniturePlace.OrNull();
        if (giftBoxPrefab is null || place is null || giftBox.IsAlive())
        {
            return;
        }

        giftBox = GameObject.Instantiate(giftBoxPrefab, place.Transform);
        giftBox.Transform.LocalPosition = BoxPosition;
        HandSinalizerHandler.instance.OrNull()?.MakeNewHandSinalizer(giftBox.Transform);
    }
}
