/*
 * Draws a banner advertisement as shapes and labels under one root object that outlives scene
 * loads. Show and Hide set one flag and a finished load sets the other, in either order; Refresh
 * turns the root on only while both hold. The network calls Place in each of its steps, which
 * keeps a visible banner at its screen edge as the camera moves or zooms.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Engine.Ads;

/// <summary>A banner view of a size: drawn at its place once it is both loaded and shown.</summary>
public sealed class AdBanner
{
    private readonly AdNetwork network;
    private readonly GameObject root;

    internal AdBanner(AdNetwork network, int width, int height, AdProduct product)
    {
        this.network = network;
        Width = width;
        Height = height;
        root = AdDrawing.Root("Banner Ad");
        var t = root.Transform;
        var size = new Vector2(width, height);
        AdDrawing.Shape(t, "Strip", ShapeKind.RoundedRectangle, Vector2.Zero, size, AdDrawing.Paper, AdDrawing.BannerOrder, radius: height / 4f, outline: 4f);
        // Positions are measured from the banner's centre: at width 600 the tag is centred at -240
        // and starts 24 from the left edge.
        AdDrawing.Shape(t, "Tag", ShapeKind.RoundedRectangle, new Vector2((-width / 2f) + 60f, 0f), new Vector2(72f, height * 0.5f), product.Accent, AdDrawing.BannerOrder + 1, radius: 12f);
        AdDrawing.Label(t, "Tag Text", "Ad", new Vector2((-width / 2f) + 60f, 0f), height * 0.3f, AdDrawing.Paper, AdDrawing.BannerOrder + 2);
        AdDrawing.Label(t, "Text", product.Name + " - " + product.Tagline, new Vector2(40f, 0f), height * 0.32f, AdDrawing.Ink, AdDrawing.BannerOrder + 1);
        root.SetActive(false);
    }

    public int Width { get; }

    public int Height { get; }

    public AdPosition Position { get; private set; } = AdPosition.TopCenter;

    public bool IsShown { get; private set; }

    public bool IsLoaded { get; private set; }

    /// <summary>Whether the banner is on screen: loaded and shown.</summary>
    public bool IsVisible => IsShown && IsLoaded;

    public void SetPosition(AdPosition position)
    {
        Position = position;
        Place();
    }

    public void Show()
    {
        IsShown = true;
        Refresh();
    }

    public void Hide()
    {
        IsShown = false;
        Refresh();
    }

    /// <summary>Fills the banner after the network's load delay; the callbacks run on the game thread.</summary>
    public void Load(Action? onLoaded = null, Action<string>? onFailed = null) =>
        network.RequestLoad(
            "banner",
            () =>
            {
                IsLoaded = true;
                // Refreshed before the callback, so the callback already finds the new state. A
                // failed load leaves IsLoaded as it was.
                Refresh();
                onLoaded?.Invoke();
            },
            onFailed);

    internal void Place()
    {
        // A hidden banner only remembers its position; Refresh places it once it becomes visible.
        if (!IsVisible || !root.IsAlive())
        {
            return;
        }

        // Screen y grows upwards and the root is the banner's centre, so a height of 100 puts it
        // 50 inside the edge.
        var y = Position == AdPosition.TopCenter ? Camera.ScreenHeight - (Height / 2f) : Height / 2f;
        AdDrawing.FollowCamera(root, root.Game, new Vector2(Camera.ScreenWidth / 2f, y));
    }

    private void Refresh()
    {
        if (!root.IsAlive())
        {
            return;
        }

        root.SetActive(IsVisible);
        Place();
    }
}
