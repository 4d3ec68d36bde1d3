/*
 * Builds the advertising object and the hidden sponsor window in code. Build makes the window
 * first, because InterstitialAds is handed the window and its two texts while it is being added.
 * The window hangs under its own canvas, and its card picture is drawn by Card.
 */
using System.Numerics;
using SkiaSharp;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Shell.Ads;

namespace Zulos.Scenes;

/// <summary>The main scene's advertising object and the sponsor window that comes before each interstitial.</summary>
public static class AdObjects
{
    /// <summary>Over the game's windows, under the curtain.</summary>
    public const int SponsorCanvasOrder = 20000;

    /// <summary>
    /// Size of the visible card body. The card's rectangle and its picture are both 40 larger each
    /// way, 860 by 600, so the two must change together or the picture no longer fits.
    /// </summary>
    public const float CardWidth = 820f;
    public const float CardHeight = 560f;

    private const float MascotSize = 260f;

    /// <summary>
    /// Returns the AdsInitializer, which is added last, when the banner, interstitial and rewarded
    /// components are already on the same object.
    /// </summary>
    public static AdsInitializer Build()
    {
        var window = SponsorWindow(out var title, out var description);
        var ads = new GameObject("AdsInitializer");
        ads.AddComponent<BannerAds>();
        ads.AddComponent<InterstitialAds>(i =>
        {
            i.sponsorWindow = window;
            i.showAdTitleText = title;
            i.showAdDescriptionText = description;
        });
        ads.AddComponent<RewardedAds>();
        ads.AddComponent<InterstitialDeveloperKey>();
        return ads.AddComponent<AdsInitializer>();
    }

    // A card with the mascot over a soft shade that keeps touches off the game while it is shown.
    private static GameObject SponsorWindow(out Text title, out Text description)
    {
        // The canvas object itself stays active; only the window under it is switched on and off.
        var root = GameObject.CreateUI("SponsorCanvas");
        root.AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.ScreenSpaceOverlay;
            c.SortingOrder = SponsorCanvasOrder;
        });

        var window = DialogKit.Stretched("SponsorWindow", root.Transform);
        // The shade stays a raycast target, while the card and the mascot give theirs up, so a
        // touch on either picture reaches the shade and stops there.
        window.GameObject.AddComponent<Image>(i => i.Color = Palette.Shade with { A = 0.45f });

        var card = DialogKit.Placed("Card", window.Transform, new Vector2(0f, -40f), new Vector2(CardWidth + 40f, CardHeight + 40f));
        card.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = Card();
            i.RaycastTarget = false;
        });

        // The offset is 560 / 2 + 40 = 320, while half of the card's rectangle is 300, so the
        // mascot straddles the upper edge. Both texts sit lower to leave it room.
        var mascot = DialogKit.Placed("Mascot", card.Transform, new Vector2(0f, (CardHeight / 2f) + 40f), new Vector2(MascotSize, MascotSize * 1.04f));
        mascot.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = MascotArt.Mascot();
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });

        title = DialogKit.Label("Title", card.Transform, new Vector2(0f, 60f), new Vector2(CardWidth - 80f, 110f), 76f, Palette.Coral);
        description = DialogKit.Label("Description", card.Transform, new Vector2(0f, -120f), new Vector2(CardWidth - 120f, 220f), 48f, Palette.Ink);

        // Hidden from the start, so nothing shows or takes touches until the holder of
        // sponsorWindow activates it.
        window.GameObject.SetActive(false);
        return window.GameObject;
    }

    private static Sprite Card() => Pictures.Get("Art/Ads/SponsorCard", CardWidth + 40f, CardHeight + 40f, a =>
    {
        // The body runs from 20 to 840 across and from 16 to 576 down, leaving margins of 20 at
        // the sides, 16 above and 24 below within the 860 by 600 picture.
        a.RoundBody(new SKRect(20f, 16f, CardWidth + 20f, CardHeight + 16f), 70f, Palette.Cream);
        a.Star(90f, 90f, 30f, Palette.Gold);
        a.Star(CardWidth - 60f, 120f, 22f, Palette.Gold);
        a.Heart(CardWidth - 50f, CardHeight - 70f, 48f, Palette.Rose);
        a.Heart(80f, CardHeight - 60f, 36f, Palette.Rose);
    });
}
