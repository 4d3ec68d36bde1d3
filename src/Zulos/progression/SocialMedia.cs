using Zulos.Engine.Core;
using Zulos.Engine.Device;

namespace Zulos.Progression;

/// <summary>The link buttons' way out of the game: pages open in the browser, https addresses only.</summary>
public sealed class SocialMedia : Component
{
    public void OpenWebsite(string url) => Open(url);

    public void OpenPolitics(string url) => Open(url);

    /// <summary>Opens an https page through the device, never a shell; anything else is refused and logged.</summary>
    public static bool Open(string url)
    {
        if (!DeviceServices.TryParseHttps(url, out var uri))
        {
            Log.Warning($"Not a page the game opens: '{url}'.");
            return false;
        }

        Log.Info("Opening link: " + uri.AbsoluteUri);
        return DeviceServices.For(Game.Current).OpenUrl(uri.AbsoluteUri);
    }
}
