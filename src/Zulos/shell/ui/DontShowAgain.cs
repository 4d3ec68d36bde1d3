/*
 * Hides the news screen at creation once the player has opted out, a choice kept as a key in the
 * settings.
 */
using Zulos.Engine.Core;

namespace Zulos.Shell.UI;

/// <summary>The news screen's "don't show again": remembered in the stored settings.</summary>
public sealed class DontShowAgain : Component
{
    public const string DontShowAgainKey = "dontshowagain";

    public GameObject newsScreen = null!;

    protected override void OnCreate()
    {
        // Only the key's presence counts; the stored value is not read.
        if (Game.Settings.HasKey(DontShowAgainKey))
        {
            newsScreen.OrNull()?.SetActive(false);
        }
    }

    public void DontShowNewsAgain()
    {
        Game.Settings.SetInt(DontShowAgainKey, 1);
        newsScreen.OrNull()?.SetActive(false);
    }
}
