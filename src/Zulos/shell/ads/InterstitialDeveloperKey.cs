using Zulos.Engine.Core;
using Zulos.Engine.Input;

namespace Zulos.Shell.Ads;

/// <summary>A developer's key, Ctrl+I, that shows an interstitial with its sponsor window at once; only in developer mode.</summary>
public sealed class InterstitialDeveloperKey : Component
{
    public const Key key = Key.I;
    public const KeyModifiers modifiers = KeyModifiers.Ctrl;

    protected override void OnCreate()
    {
        if (!Game.Developer)
        {
            Enabled = false;
            Destroy(this);
        }
    }

    protected override void OnUpdate()
    {
        if (Game.Input.Pressed(key, modifiers))
        {
            GetComponent<InterstitialAds>().OrNull()?.ShowAd();
        }
    }
}
