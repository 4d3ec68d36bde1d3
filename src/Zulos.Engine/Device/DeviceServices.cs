using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using Zulos.Engine.Core;
using Zulos.Engine.Platform;

namespace Zulos.Engine.Device;

/// <summary>
/// What the game asks of the device: opening a web page, reading back the drawn screen, the application's
/// version and the phone platform it believes it runs on.
/// </summary>
public sealed class DeviceServices
{
    /// <summary>Setting naming the phone platform to believe in ("Android" or "IOS"), for tests.</summary>
    public const string PlatformSettingKey = "device.platform";
    private const int ShownUrlLength = 120;

    private readonly Game game;
    private MobilePlatform? platform;

    internal DeviceServices(Game game)
    {
        this.game = game;

        // A headless run (the tests, --headless) never starts a browser.
        UrlLauncher = game.Platform is Hosting.HeadlessPlatform ? static _ => { } : StartBrowser;
    }

    /// <summary>
    /// The phone platform the game believes it runs on: none unless a test or the setting says so. The setting is
    /// read when first asked, since the services are made with the game, before anything is set.
    /// </summary>
    public MobilePlatform Platform
    {
        get => platform ??= Enum.TryParse<MobilePlatform>(game.Settings.GetString(PlatformSettingKey), ignoreCase: true, out var p) && Enum.IsDefined(p)
            ? p
            : MobilePlatform.None;
        set => platform = value;
    }

    /// <summary>The application's version, "x.y.z".</summary>
    public string Version => game.Version;

    /// <summary>Starts the browser on a checked https address; tests replace it so that no process starts.</summary>
    public Action<Uri> UrlLauncher { get; set; }

    public static DeviceServices For(Game game) => game.Device;

    /// <summary>Opens a web page in the browser; anything but an absolute https address is refused with a log line.</summary>
    public bool OpenUrl(string? url)
    {
        if (!TryParseHttps(url, out var uri))
        {
            game.Logger.Warning($"Refused to open '{Sanitise(url)}': only https addresses are opened.");
            return false;
        }

        try
        {
            UrlLauncher(uri);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            game.Logger.Warning($"The browser could not be started for {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    /// <summary>Reads a rectangle of the screen (virtual pixels, origin bottom-left) once the frame is drawn.</summary>
    public void ReadScreenRect(int x, int y, int width, int height, ScreenReadCallback done)
    {
        ArgumentNullException.ThrowIfNull(done);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        game.Platform.RequestScreenRead(x, y, width, height, done);
    }

    /// <summary>The window and where the virtual screen sits in it; none in a run without a window.</summary>
    public WindowView? Window => game.Platform.Window;

    /// <summary>Reads a rectangle of window pixels (origin bottom-left) at the window's own size once the frame is drawn.</summary>
    public void ReadWindowRect(int x, int y, int width, int height, ScreenReadCallback done)
    {
        ArgumentNullException.ThrowIfNull(done);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        game.Platform.RequestWindowRead(x, y, width, height, done);
    }

    /// <summary>Whether a text is an absolute https address with a host, free of spaces, control characters and credentials.</summary>
    public static bool TryParseHttps(string? text, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        foreach (var c in text)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c))
            {
                return false;
            }
        }

        if (!Uri.TryCreate(text, UriKind.Absolute, out var parsed) ||
            parsed.Scheme != Uri.UriSchemeHttps ||
            parsed.Host.Length == 0 ||
            parsed.UserInfo.Length > 0)
        {
            return false;
        }

        uri = parsed;
        return true;
    }

    private static void StartBrowser(Uri uri)
    {
        // The opener gets the address as one argument, never through a shell.
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        using var process = Process.Start(start);
    }

    private static string Sanitise(string? text)
    {
        if (text is null)
        {
            return "";
        }

        var shown = new StringBuilder(Math.Min(text.Length, ShownUrlLength));
        foreach (var c in text.Length > ShownUrlLength ? text[..ShownUrlLength] : text)
        {
            shown.Append(char.IsControl(c) ? '?' : c);
        }

        return text.Length > ShownUrlLength ? shown.Append('…').ToString() : shown.ToString();
    }
}
