/*
 * Builds one advertisement's screen under a root object and counts it down in real seconds from
 * the moment of construction. The constructor draws everything and runs Tick once. Later Tick
 * calls keep the root in front of the camera, refresh the text, tell the network when a rewarded
 * countdown has run out, and return whether to close. Closing goes through the network: a press on
 * the close area calls its Close with this overlay, while Remove only destroys the objects.
 */
using System.Globalization;
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input;

namespace Zulos.Engine.Ads;

/// <summary>
/// One shown full-screen advertisement: a made-up product, a countdown and a close button. A rewarded one earns
/// its reward when the countdown ends; an interstitial can be closed once its countdown ends.
/// </summary>
internal sealed class AdOverlay
{
    private static readonly Vector2 screenCentre = new(Camera.ScreenWidth / 2f, Camera.ScreenHeight / 2f);

    // The close disc, from the screen's centre.
    private static readonly Vector2 closeAt = new(430f, 830f);

    private readonly AdNetwork network;
    private readonly GameObject root;
    private readonly TextRenderer countdown;
    private readonly GameObject closeButton;
    private readonly GameObject cover;
    private readonly GameObject closeArea;
    private readonly double shownAt;
    /// <summary>
    /// Starts at a value no countdown can have, so the first Tick writes the text.
    /// </summary>
    private int shownSeconds = -1;

    public AdOverlay(AdNetwork network, Game game, bool rewarded, AdProduct product, Action? onWatched, Action? onClosed)
    {
        this.network = network;
        Rewarded = rewarded;
        OnWatched = onWatched;
        OnClosed = onClosed;
        shownAt = game.Time.RealElapsed;

        root = AdDrawing.Root(rewarded ? "Rewarded Ad" : "Interstitial Ad");
        var t = root.Transform;
        const int o = AdDrawing.OverlayOrder;
        AdDrawing.Shape(t, "Backdrop", ShapeKind.Rectangle, Vector2.Zero, new Vector2(Camera.ScreenWidth, Camera.ScreenHeight), product.Backdrop, o);
        AdDrawing.Label(t, "Notice", "Advertisement", new Vector2(-330f, 880f), 40f, AdDrawing.Paper, o + 1);
        AdDrawing.Shape(t, "Card", ShapeKind.RoundedRectangle, new Vector2(0f, 120f), new Vector2(880f, 1000f), AdDrawing.Paper, o + 1, radius: 80f, outline: 8f);
        AdDrawing.Shape(t, "Badge", ShapeKind.Ellipse, new Vector2(0f, 330f), new Vector2(440f, 440f), product.Accent, o + 2, outline: 8f);
        AdDrawing.Label(t, "Badge Text", product.Badge, new Vector2(0f, 330f), 120f, AdDrawing.Paper, o + 3);
        AdDrawing.Label(t, "Product", product.Name, new Vector2(0f, -20f), 76f, AdDrawing.Ink, o + 2);
        AdDrawing.Label(t, "Tagline", product.Tagline, new Vector2(0f, -120f), 48f, AdDrawing.Ink, o + 2);
        countdown = AdDrawing.Label(t, "Countdown", "", new Vector2(0f, -640f), 60f, AdDrawing.Paper, o + 1);

        closeButton = GameObject.Create("Close", t);
        closeButton.Transform.LocalPosition = new Vector3(closeAt, 0f);
        AdDrawing.Shape(closeButton.Transform, "Disc", ShapeKind.Ellipse, Vector2.Zero, new Vector2(120f, 120f), AdDrawing.Ink, o + 4);
        AdDrawing.Label(closeButton.Transform, "Cross", "X", Vector2.Zero, 64f, AdDrawing.Paper, o + 5);

        // Every press goes to the advertisement, as on a phone, whatever interface the game shows under it.
        (cover, closeArea) = AdDrawing.PointerCover(root.Name + " Cover", screenCentre + closeAt, 140f, () => network.Close(this));
        // A rewarded advertisement can be closed from the start, even before its reward is earned;
        // an interstitial's button and press area stay off until Tick switches them on.
        closeButton.SetActive(rewarded);
        closeArea.SetActive(rewarded);
        Tick(game);
    }

    public bool Rewarded { get; }

    public bool Watched { get; private set; }

    /// <summary>
    /// Only held here, as is OnClosed; nothing in this class invokes them.
    /// </summary>
    public Action? OnWatched { get; }

    public Action? OnClosed { get; }

    /// <summary>Keeps the advertisement on screen and its countdown current; true once it should close by itself.</summary>
    public bool Tick(Game game)
    {
        AdDrawing.FollowCamera(root, game, screenCentre);
        var options = network.Options;
        var elapsed = game.Time.RealElapsed - shownAt;
        // Read on each call, so a changed option also affects an advertisement already showing.
        var length = Rewarded ? options.RewardedSeconds : options.InterstitialCloseAfterSeconds;
        // Rounds up, so with a length of 5, 4.2 elapsed seconds still show 1, and 0 comes only
        // once the full time has passed. The 1e-9 keeps a tiny rounding remainder from showing as
        // another second.
        var left = Math.Max(0, (int)Math.Ceiling(length - elapsed - 1e-9));
        if (left != shownSeconds)
        {
            shownSeconds = left;
            countdown.Text = left > 0
                ? string.Format(CultureInfo.InvariantCulture, Rewarded ? "Reward in {0}" : "Close in {0}", left)
                : Rewarded ? "Reward earned!" : "";
        }

        if (left == 0 && Rewarded && !Watched)
        {
            // Set before the call, so the network is told once per advertisement.
            Watched = true;
            network.Watched(this);
        }
        else if (left == 0 && !Rewarded && !closeButton.ActiveSelf)
        {
            closeButton.SetActive(true);
            closeArea.SetActive(true);
        }

        // Checked after Watched is updated, so a reward earned in this very call prevents the
        // early close. With the defaults, a rewarded advertisement closes after 1 of its 5
        // seconds, unrewarded.
        return network.Effective(options.CloseEarly, AdNetwork.CloseEarlyKey) && !Watched && elapsed + 1e-9 >= options.EarlyCloseSeconds;
    }

    public void Remove()
    {
        root.Game.Destroy(root);
        // The cover is created without the root as parent, so it is destroyed separately.
        root.Game.Destroy(cover);
    }
}
