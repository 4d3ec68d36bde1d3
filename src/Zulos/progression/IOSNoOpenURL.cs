/*
 * Rebinds a link button on iOS so that a tap shows an object in the game and opens no page.
 * OnStart starts a routine that waits, checks the platform and the components beside it, then
 * swaps the click listener; on other platforms, or without an OpenUrl or a Button, nothing
 * changes.
 */
using System.Collections;
using Zulos.Engine.Core;
using Zulos.Engine.Device;
using Zulos.Engine.Timing;
using Zulos.Engine.UI;

namespace Zulos.Progression;

/// <summary>On iOS a link button shows <see cref="objectToOpen"/> instead of leaving the game, from one second in.</summary>
public sealed class IOSNoOpenURL : Component
{
    public const float SWAP_DELAY = 1f;

    public GameObject? objectToOpen;

    protected override void OnStart() => StartRoutine(SwapRoutine());

    private IEnumerator SwapRoutine()
    {
        // OpenUrl adds its own click listener in its OnStart; the wait lets that happen first,
        // since a listener added after the swap would survive it.
        yield return new WaitForSeconds(SWAP_DELAY);
        if (DeviceServices.For(Game).Platform != MobilePlatform.IOS || GetComponent<OpenUrl>() is null)
        {
            yield break;
        }

        var button = GetComponent<Button>();
        if (button is null)
        {
            yield break;
        }

        // Clears every listener added in code, OpenUrl's included; without this a tap would open
        // the page as well as show the object.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(ShowObject);
    }

    /// <summary>
    /// With no object set, the tap does nothing.
    /// </summary>
    private void ShowObject() => objectToOpen.OrNull()?.SetActive(true);
}
